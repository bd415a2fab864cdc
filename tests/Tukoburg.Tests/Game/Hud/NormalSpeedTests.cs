/*
 * Starts slow motion through FxManager, leaves it by one of six ways and checks that time scale,
 * physics step and look sensitivity are back to normal. Each case runs in its own HudRig, and the
 * closing assertions are shared, so a new way out needs just an InlineData line and a switch
 * branch.
 */
using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>Every way back to normal time started in slow motion brings the normal physics step with it and ends slow motion.</summary>
[Collection(EngineCollection.Name)]
public sealed class NormalSpeedTests
{
    [Theory]
    [InlineData("resume")]
    [InlineData("close the map")]
    [InlineData("escape from the map")]
    [InlineData("stunt help")]
    [InlineData("back to the menu")]
    [InlineData("death")]
    public void LeavingSlowMotionAnyWay_RestoresTheNormalStep(string way)
    {
        using var rig = new HudRig();
        // Empty scenes stand behind build indexes 0 and 2, so the menu and death cases can change
        // scene without loading real content.
        rig.World.Engine.Scenes.Register(0, "Boot", () => { });
        rig.World.Engine.Scenes.Register(2, "City", () => { });
        new GameObject("Loader").AddComponent<Loader>();
        var fx = new GameObject("Fx").AddComponent<FxManager>();
        rig.World.Frames(1);
        var sensitivity = fx.look!.sensitivity;
        fx.SloMoButton();
        Assert.Equal(0.006f, Time.FixedDeltaTime, 5);

        switch (way)
        {
            case "resume":
                rig.Ui.PauseGame();
                rig.Ui.ResumeGame();
                break;
            case "close the map":
                rig.Ui.OpenMap(true);
                rig.Ui.OpenMap(false);
                break;
            case "escape from the map":
                rig.Ui.OpenMap(true);
                rig.Play("0 key press Escape");
                break;
            case "stunt help":
                rig.Ui.HideStuntHelp();
                break;
            case "back to the menu":
                rig.Ui.GoToMenu();
                rig.World.Frames(2);
                break;
            case "death":
                rig.Player.TakeDamage(100);
                // The death delay runs in slowed time, so dividing by the scale gives the longer
                // wait it needs. At a scale of 0.5, for example, a 2.1 s wait becomes 4.2 s.
                rig.World.Seconds((PlayerController.DieDelaySeconds + 0.1f) / fx.scale);
                Assert.Equal(2, rig.World.Engine.Scenes.Active.BuildIndex);
                break;
        }

        Assert.Equal((1f, GameSpeed.NormalFixedStep), (Time.TimeScale, Time.FixedDeltaTime));
        // A scene change may have destroyed the FxManager, so its own state is checked where it
        // still exists.
        if (Scene.Exists(fx))
        {
            Assert.False(fx.IsSlowMo);
            Assert.Equal(sensitivity, fx.look.sensitivity);
        }
    }
}
