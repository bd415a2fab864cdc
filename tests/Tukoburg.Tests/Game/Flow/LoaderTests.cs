/*
 * Drives the loading screen through a LoaderRig inside a TestWorld. Each test asks the loader for
 * scene 11, lets simulated time pass, then reads the builds the rig recorded, the alpha of its
 * fade group, the music volume or the transforms of the art. The loader leaves its busy flag set,
 * so a test that wants the screen to fade out clears the flag by hand, as an arriving scene would.
 * xUnit builds a new instance for each test, so no test inherits another's world.
 */
using System.Numerics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Flow;

[Collection(EngineCollection.Name)]
public sealed class LoaderTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LoaderRig rig;

    public LoaderTests()
    {
        rig = new LoaderRig(world.Engine);
        world.Frames(1);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void StartLoading_TwiceInOneFrame_StartsOnlyTheFirstRequest()
    {
        rig.Loader.StartLoading(11, 0.5f);
        rig.Loader.StartLoading(12, 0f);
        // 0.4 s is past the second request's delay of 0 but short of the first one's 0.5 s, so the
        // old scene still being active shows that the later call did not shorten the wait.
        world.Seconds(0.4f);
        Assert.Equal("Old", world.Engine.Scenes.Active.Name);
        world.Seconds(0.2f);
        Assert.Equal([11], rig.Builds);
        // The extra second would reveal a request that had been queued instead of dropped.
        world.Seconds(1f);
        Assert.Equal([11], rig.Builds);
        Assert.True(rig.Loader.IsLoading, "the flag stays set until the new scene clears it");
    }

    /// <summary>Delay 0 (the player's death) begins the load in the next frame; the new scene replaces the old one a frame later.</summary>
    [Theory]
    [InlineData(0f, 1, 2)]
    [InlineData(2f, 114, 128)]
    public void StartLoading_AfterItsDelay_LoadsTheScene_WhileTheScreenFadesIn(float delay, int framesStillOld, int framesLoaded)
    {
        rig.Loader.StartLoading(11, delay);
        world.Frames(framesStillOld);
        Assert.Empty(rig.Builds);
        Assert.True(rig.Group.Alpha > 0f, "the loading screen fades in over the old scene");
        // Only the difference is run, because the first frames have already passed: for the 2 s
        // delay, 128 - 114 = 14 more.
        world.Frames(framesLoaded - framesStillOld);
        Assert.Equal([11], rig.Builds);
    }

    [Fact]
    public void ClearedFlag_FadesThePictureInAboutATenthAndTheMusicInAboutASecond_KeepingTheArt()
    {
        rig.Loader.StartLoading(11, 0f);
        world.Seconds(1.5f);
        Assert.Equal((1f, 1f), (rig.Group.Alpha, rig.Music.Volume));
        Assert.True(rig.Music.IsPlaying);

        rig.Loader.IsLoading = false;
        world.Seconds(0.05f);
        Assert.InRange(rig.Group.Alpha, 0.1f, 0.9f);
        // At 0.12 s in total the picture is gone, while music that takes about a second to fade
        // should still be near 0.88.
        world.Seconds(0.07f);
        Assert.Equal(0f, rig.Group.Alpha);
        Assert.InRange(rig.Music.Volume, 0.8f, 0.95f);
        world.Seconds(0.9f);
        Assert.Equal(0f, rig.Music.Volume);
        Assert.True(rig.Loader.currentBackground!.GameObject.ActiveSelf, "the showing's background stays under the transparent screen");
        Assert.True(rig.Loader.currentFigure!.GameObject.ActiveSelf);
    }

    [Fact]
    public void LoadingScreen_WhileLoading_SlidesTheFigureZoomsAndTurnsTheBackgroundAndSpinsTheIcon()
    {
        // The 5 s delay keeps the screen up for the whole measured second. In that second the
        // figure moves 100 units, the scale drops by 0.01, the background turns 10 degrees and the
        // icon 200.
        rig.Loader.StartLoading(11, 5f);
        world.Seconds(1f);
        var figure = rig.Loader.currentFigure!.RectTransform.AnchoredPosition;
        Assert.Equal(-265f + 100f, figure.X, 1f);
        Assert.Equal(-120f, figure.Y);
        var background = rig.Loader.currentBackground!.Transform;
        Assert.Equal(1f - 0.01f, background.LocalScale.X, 3);
        Assert.Equal(10f, background.LocalEulerAngles.Z, 0.5f);
        Assert.Equal(200f, rig.Loader.loadingIcon!.Transform.LocalEulerAngles.Z, 1f);
    }

    [Fact]
    public void NextShowing_HidesTheLastPairAndResetsTheNewOne()
    {
        // Two seconds of showing move the first pair away from its starting pose, so the reset
        // checked below has something to undo.
        rig.Loader.StartLoading(11, 0f);
        world.Seconds(2f);
        rig.Loader.IsLoading = false;
        world.Seconds(0.5f);

        for (var showing = 0; showing < 6; showing++)
        {
            rig.Loader.PickLoadingArt();
            var (background, figure) = (rig.Loader.currentBackground!, rig.Loader.currentFigure!);
            var activeBackgrounds = rig.Loader.backgrounds.Count(b => b.GameObject.ActiveSelf);
            var activeFigures = rig.Loader.tukos.Count(f => f.GameObject.ActiveSelf);
            Assert.Equal((1, 1), (activeBackgrounds, activeFigures));
            Assert.Equal(Vector3.One, background.Transform.LocalScale);
            Assert.Equal(Quaternion.Identity, background.Transform.LocalRotation);
            Assert.Equal(new Vector2(-265f, -120f), figure.RectTransform.AnchoredPosition);
        }
    }
}
