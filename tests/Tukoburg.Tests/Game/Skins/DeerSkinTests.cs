/*
 * Checks which skin material the player's figures wear, depending on the stored skin number, and
 * how the selfie model is dressed and animated. The tests store a number, build the player and run
 * a frame before looking, since DeerSkin reads the setting while the player starts. Materials
 * gathers what a figure wears, and the results are compared with the list in TukoLook.
 */
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Props;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Skins;

[Collection(EngineCollection.Name)]
public sealed class DeerSkinTests
{
    /// <summary>
    /// Numbers 0 to 5 are valid. Nothing stored gives skin 0 silently, while 6, -1 and the largest
    /// integer also give 0 but must log a warning.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(3, 3, false)]
    [InlineData(5, 5, false)]
    [InlineData(6, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(int.MaxValue, 0, true)]
    public void TheStoredSkinDressesThePlayer_AndABadNumberFallsBackToTheFirst(int? stored, int worn, bool warned)
    {
        using var world = new TestWorld();
        // The null row stores nothing at all, which is a different case from storing 0.
        if (stored is { } value)
        {
            StoredSettings.SetInt(MyPlayerPrefs.Skin, value);
        }

        var player = PlayerPrefab.Build(new System.Numerics.Vector3(0f, 1f, 0f), 0f);
        world.Frames(1);

        var skin = player.GetComponent<DeerSkin>()!;
        Assert.Equal(worn, skin.SkinIndex);
        var hoodie = TukoLook.SkinMaterials[worn];
        Assert.Contains(Materials(player.selfieTuko!), m => m == hoodie);
        Assert.Contains(Materials(player.PlayerRagdoll!.GameObject), m => m == hoodie);
        // Finding the right hoodie isn't enough: no other skin's material may be left on the
        // model.
        Assert.DoesNotContain(Materials(player.selfieTuko!), m => TukoLook.SkinMaterials.Contains(m) && m != hoodie);
        Assert.True(world.LogSink.Contains("aaaaaaaaaaaaa=========" + player.GameObject.Name));
        Assert.True(world.LogSink.Contains("ssssssssss=========" + hoodie.Name));
        Assert.Equal(warned, world.LogSink.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("is not one of the 6 skins")));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void ADriverShownLaterWearsTheSameSkin()
    {
        using var world = new TestWorld();
        StoredSettings.SetInt(MyPlayerPrefs.Skin, 4);
        var player = PlayerPrefab.Build(new System.Numerics.Vector3(0f, 1f, 0f), 0f);
        world.Frames(1);
        // The driver is created in the default look after the player has been dressed, so only
        // DressToo can give it skin 4.
        var driver = Scene.Instantiate(FigureBuilder.Create(TukoLook.Default, "Driver"));

        player.GetComponent<DeerSkin>()!.DressToo(driver);

        Assert.Contains(Materials(driver), m => m == TukoLook.SkinMaterials[4]);
        Assert.DoesNotContain(Materials(driver), m => m == TukoLook.SkinMaterials[0]);
    }

    [Fact]
    public void InSelfieMode_TheModelWearsOneHat_AndWalksWhileAMoveKeyIsHeld()
    {
        // S is down from 30 to 90. The check after 61 frames falls inside that span, and the one a
        // second later falls after it.
        using var world = new TestWorld(inputScript: "30 key down S\n90 key up S");
        var player = PlayerPrefab.Build(new System.Numerics.Vector3(0f, 1f, 0f), 0f);
        player.EnableSelfieMode(true);
        world.Frames(1);
        var animator = player.selfieTuko!.GetComponent<Animator>()!;
        // Exactly one hat may be active; none or two would fail.
        Assert.Single(PlayerModel.Headware(player.selfieTuko!), h => h.ActiveSelf);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);

        world.Frames(60);
        Assert.Equal("Walk", animator.GetCurrentStateInfo().Name);
        world.Seconds(1f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.DoesNotContain(world.LogSink.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Inactive renderers are included because a figure such as the selfie model may be hidden when
    /// its materials are checked.
    /// </summary>
    private static IEnumerable<Material> Materials(GameObject figure) =>
        figure.GetComponentsInChildren<Renderer>(includeInactive: true).SelectMany(r => r.SharedMaterials);
}
