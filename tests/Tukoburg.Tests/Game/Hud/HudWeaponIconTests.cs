using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>The weapon icon on the on-foot controls: every weapon has its own picture, and the HUD draws that of the weapon in hand only.</summary>
[Collection(EngineCollection.Name)]
public sealed class HudWeaponIconTests
{
    [Fact]
    public void EveryWeapon_HasItsOwnSilhouette_AndTheHudDrawsOnlyThatOfTheWeaponInHand()
    {
        using var rig = new HudRig();
        var shooter = rig.Hub.shooter!;
        var pictures = shooter.Guns.Select(g => g.icon?.GetComponent<Image>()?.Sprite?.Texture).ToList();
        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(shooter.Guns.Count, pictures.Distinct().Count());
        Assert.All(pictures, p => Assert.InRange(Coverage(p!), 0.08f, 0.6f));

        for (var i = 0; i < shooter.Guns.Count; i++)
        {
            var drawn = Engine.Current.GetSystem<EventSystem>().BuildDrawList().OfType<QuadCommand>().Select(q => q.Texture).ToHashSet();
            var inHand = shooter.CurrentGun!;
            Assert.All(shooter.Guns, g => Assert.Equal(g == inHand, drawn.Contains(pictures[shooter.Guns.IndexOf(g)])));
            shooter.SwitchWeapon(true);
            rig.World.Frames(1);
        }
    }

    /// <summary>The share of the picture's pixels that the silhouette covers.</summary>
    private static float Coverage(Texture picture)
    {
        var covered = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                covered += picture.GetPixel(x, y).A > 0.5f ? 1 : 0;
            }
        }

        return covered / (float)(picture.Width * picture.Height);
    }
}
