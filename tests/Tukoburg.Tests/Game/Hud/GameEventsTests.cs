/*
 * Checks that the static GameEvents.Hud refers to a HUD only while that HUD lives, taking it
 * through a destroyed HUD, a second rig and a bare world.
 */
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

[Collection(EngineCollection.Name)]
public sealed class GameEventsTests
{
    [Fact]
    public void Hud_ListensWhileItLives_AndNeitherADestroyedNorAnEarlierEnginesHudHearsAnything()
    {
        using (var rig = new HudRig())
        {
            Assert.Same(rig.Ui, GameEvents.Hud);
            GameEvents.WantedLevelChanged(3);
            Assert.Equal("3/5", rig.Ui.wantedText.Value);

            Scene.Destroy(rig.Root);
            rig.World.Frames(1);
            Assert.Null(GameEvents.Hud);
        }

        using (new HudRig())
        {
            Assert.NotNull(GameEvents.Hud);
        }

        // This world has no HUD, so both events below must return without an exception.
        using var later = new TestWorld();
        Assert.Null(GameEvents.Hud);
        GameEvents.MoneyChanged();
        GameEvents.PersonKilled(new PersonKilled(default, Police: false, ByPlayer: true, WasHostile: false, Headshot: true));
    }
}
