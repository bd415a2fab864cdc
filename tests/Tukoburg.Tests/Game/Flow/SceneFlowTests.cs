/*
 * Follows the game across its scenes: build index 0 is the bootstrap, 1 the menu and 2 the city.
 * The bootstrap creates the loader and the settings holder, which stay alive through later scene
 * changes, and the tests check that returning there adds no second copy and loses no setting.
 * Timed steps are checked just before and just after they are due.
 */
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Flow;

[Collection(EngineCollection.Name)]
public sealed class SceneFlowTests : IDisposable
{
    private readonly GameFlowWorld flow = new();

    public void Dispose() => flow.Dispose();

    [Fact]
    public void Bootstrap_AfterOneSecond_OpensTheMenuDirectly_KeepingItsObject()
    {
        // The two checks at 0.9 s and 1.1 s enclose the one-second wait, so a change of scene that
        // comes too early or too late fails.
        flow.World.Seconds(0.9f);
        Assert.Equal(0, flow.World.Engine.Scenes.Active.BuildIndex);
        flow.World.Seconds(0.2f);
        Assert.Equal(1, flow.World.Engine.Scenes.Active.BuildIndex);
        Assert.True(Scene.Exists(GameFlowWorld.Loader) && Scene.Exists(GameFlowWorld.Holder));
        Assert.False(GameFlowWorld.Loader.IsLoading);
        Assert.Equal(0f, GameFlowWorld.Loader.fadeGroup!.Alpha);
    }

    [Fact]
    public void ReturningToTheBootstrap_KeepsOneLiveLoaderAndHolder_WithTheChosenSettings()
    {
        var menu = flow.BootToMenu();
        var (loader, holder) = (GameFlowWorld.Loader, GameFlowWorld.Holder);
        // Both values differ from the defaults, so a holder that was replaced or set up again
        // would be noticed.
        menu.ApplySensitivity(21f);
        menu.SetQuality(3);

        flow.World.Engine.Scenes.LoadScene(0);
        // The scene is not swapped inside the LoadScene call, so frames must run before the new
        // one can be examined.
        flow.World.Frames(2);
        Assert.Equal(0, flow.World.Engine.Scenes.Active.BuildIndex);
        Assert.Single(Scene.FindAll<Loader>());
        Assert.Single(Scene.FindAll<ProgressManager>());
        Assert.Single(Scene.FindAll<DDOL>());
        Assert.Same(loader, Loader.Instance);
        Assert.Same(holder, ProgressManager.Instance);
        Assert.Equal((21f, 3, 3f), (holder.sensitivity, holder.qualityLevel, holder.drawDistanceMultiplyer));

        // The menu starts a second time here and must take up the chosen values without putting
        // its first-start defaults back.
        flow.World.Seconds(1.1f);
        Assert.Equal(1, flow.World.Engine.Scenes.Active.BuildIndex);
        Assert.Equal((21f, 3), (holder.sensitivity, holder.qualityLevel));
    }

    [Fact]
    public void Play_ShowsTheLoadingScreenAndOpensTheCityAfterTwoSeconds_IgnoringASecondPress()
    {
        var menu = flow.BootToMenu();
        menu.Play();
        menu.Play();
        // Had the second press restarted the two-second wait or failed, the city would not be open
        // without errors at 2.1 s.
        flow.World.Seconds(1.9f);
        Assert.Equal(1, flow.World.Engine.Scenes.Active.BuildIndex);
        Assert.True(GameFlowWorld.Loader.IsLoading);
        Assert.Equal(1f, GameFlowWorld.Loader.fadeGroup!.Alpha);
        flow.World.Seconds(0.2f);
        Assert.Equal(2, flow.World.Engine.Scenes.Active.BuildIndex);
        Assert.Empty(flow.World.Errors);
    }

    [Fact]
    public void HoldersBaseResolution_IsTheWindowsSize_NotTheLastResolutionAskedFor()
    {
        flow.World.Frames(1);
        Assert.Equal(new System.Numerics.Vector2(1280f, 720f), GameFlowWorld.Holder.maxRes);
        // Booting applies step 2, which shrinks the screen to 960 x 540. The base must stay at
        // 1280 x 720, or each later step would be a share of an already reduced size.
        flow.BootToMenu();
        Assert.Equal((960, 540), (Platform.Rendering.Screen.Width, Platform.Rendering.Screen.Height));
        Assert.Equal(new System.Numerics.Vector2(1280f, 720f), GameFlowWorld.Holder.maxRes);
    }
}
