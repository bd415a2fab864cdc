/*
 * Follows a skin from a tapped lock, through the host's video request and reply, to the stored
 * choice and the opened lock. Screen builds the smallest usable SelectSkin, a click asks the
 * recording host for a video, and VideoWatched plays the reply. xUnit creates a new instance for
 * each test, so the constructor and Dispose surround each one with a fresh world and host.
 * HostBridge.Activity is static and is the state that has to be put back.
 */
using Tukoburg.Game.Economy;
using Tukoburg.Game.Host;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Storage;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Skins;

/// <summary>The skin screen's locks and choices, with the host's video replies sent through the message channel.</summary>
[Collection(EngineCollection.Name)]
public sealed class SelectSkinTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly RecordingHost host = new();

    public SelectSkinTests()
    {
        HostBridge.Activity = host;
        // Two bare scenes are enough: loading either one removes the screen that was open.
        world.Engine.Scenes.Register(0, "Menu", () => _ = new GameObject("Menu"));
        world.Engine.Scenes.Register(1, "City", () => _ = new GameObject("City"));
        world.Engine.Scenes.LoadImmediately(0);
    }

    public void Dispose()
    {
        // Cleared so that the static bridge doesn't keep this test's host for the next one.
        HostBridge.Activity = null;
        world.Dispose();
    }

    [Fact]
    public void WatchingTheVideoBehindALock_ChoosesItsSkin_AndOpensItsLockOnTheNextFrame()
    {
        var screen = Screen();
        screen.OnClickLock3(3);
        Assert.Equal("3", screen.pendingSkinKey);
        Assert.True(world.LogSink.Contains("解锁皮肤3"));
        // The host is asked for event 4, whichever skin was tapped. The skin number is kept only
        // in pendingSkinKey, here "3".
        Assert.Equal(["GameVideo1(4)"], host.Calls);

        VideoWatched();
        Assert.Equal(3, StoredSettings.GetInt(MyPlayerPrefs.Skin));
        Assert.False(screen.l3!.ActiveSelf);
        Assert.False(screen.Skinlock!.ActiveSelf);
        Assert.True(screen.l2!.ActiveSelf);

        // Called directly, without the frame that VideoWatched adds, to show the state in between:
        // the callback switches Skinlock on and the next frame switches it off.
        screen.OnClickLock3CallBack();
        Assert.True(screen.Skinlock.ActiveSelf);
        world.Frames(1);
        Assert.False(screen.Skinlock.ActiveSelf);
    }

    [Fact]
    public void TheLastLockTappedBeforeTheReplyDecides()
    {
        var screen = Screen();
        screen.OnClickLock2(2);
        screen.OnClickLock4(4);
        // Two requests are open but only one reply comes. It grants skin 4, and skin 2 stays
        // locked.
        VideoWatched();
        Assert.Equal(4, StoredSettings.GetInt(MyPlayerPrefs.Skin));
        Assert.False(SelectSkin.IsUnlocked(2));
    }

    [Fact]
    public void APaidUnlockSurvivesChoosingAnotherColourAndANewLoad()
    {
        var screen = Screen();
        screen.OnClickLock2(2);
        VideoWatched();
        // Choosing skin 0 overwrites the stored choice, so the unlock of skin 2 has to be
        // remembered separately.
        screen.OringeSkin();
        Assert.Equal(0, StoredSettings.GetInt(MyPlayerPrefs.Skin));

        world.Engine.Scenes.LoadImmediately(0);
        var again = Screen();
        // The new screen needs a frame to hide the locks of skins that are already unlocked.
        world.Frames(1);
        Assert.False(again.l2!.ActiveSelf);
        Assert.True(again.l1!.ActiveSelf);
        Assert.True(SelectSkin.IsUnlocked(2));
        again.GreenSkin();
        Assert.Equal(2, StoredSettings.GetInt(MyPlayerPrefs.Skin));
    }

    [Fact]
    public void WithNothingStored_EveryLockShows_AndOrangeIsWorn()
    {
        var screen = Screen();
        world.Frames(1);
        Assert.All(new[] { screen.l1, screen.l2, screen.l3, screen.l4, screen.l5 }, l => Assert.True(l!.ActiveSelf));
        Assert.Equal(0, SelectSkin.StoredSkin());
    }

    [Fact]
    public void AReplyAfterTheScreenIsGone_StillGrantsTheSkin_WithoutTouchingTheGoneScreen()
    {
        var screen = Screen();
        screen.OnClickLock5(5);
        // The scene change removes the screen while its request is still open, so the reply has to
        // work without it.
        world.Engine.Scenes.LoadImmediately(1);
        VideoWatched();
        Assert.Empty(world.Errors);
        Assert.Equal(5, StoredSettings.GetInt(MyPlayerPrefs.Skin));
        Assert.True(SelectSkin.IsUnlocked(5));
    }

    [Fact]
    public void TheHudsFreeMoneyAndASkinLockShareTheEventId_AndEachReplyGoesToTheLastRequest()
    {
        var screen = Screen();
        var money = 0;
        // The money request is made first and is then replaced by the skin request, so its
        // callback must not run and money stays 0. Asked again with nothing after it, it pays 200.
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, () => money += 200);
        screen.OnClickLock1(1);
        VideoWatched();
        Assert.Equal(1, StoredSettings.GetInt(MyPlayerPrefs.Skin));
        Assert.Equal(0, money);

        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, () => money += 200);
        VideoWatched();
        Assert.Equal(200, money);
        Assert.Equal(1, StoredSettings.GetInt(MyPlayerPrefs.Skin));
    }

    /// <summary>
    /// -3 and 6 lie outside 0 to 5 and read as 0; 4 is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(6, 0)]
    [InlineData(4, 4)]
    public void AStoredNumberOutsideTheSkinsReadsAsOrange(int stored, int skin)
    {
        StoredSettings.SetInt(MyPlayerPrefs.Skin, stored);
        Assert.Equal(skin, SelectSkin.StoredSkin());
    }

    /// <summary>
    /// The parts are children of the screen's object, so they go away with it on a scene change.
    /// Skinlock starts off and the five locks start on. No frame has run yet when the screen is
    /// returned.
    /// </summary>
    private SelectSkin Screen()
    {
        var go = new GameObject("Skin screen");
        var screen = go.AddComponent<SelectSkin>();
        screen.Skinlock = new GameObject("Skinlock", go.Transform);
        screen.Skinlock.SetActive(false);
        screen.l1 = new GameObject("l1", go.Transform);
        screen.l2 = new GameObject("l2", go.Transform);
        screen.l3 = new GameObject("l3", go.Transform);
        screen.l4 = new GameObject("l4", go.Transform);
        screen.l5 = new GameObject("l5", go.Transform);
        return screen;
    }

    private void VideoWatched()
    {
        // "4" is the event id from the host call GameVideo1(4). The extra frame lets the screen
        // finish its update before the test looks.
        HostMessageChannel.Send(AndroidTool.ObjectName, nameof(AndroidTool.OnHostCallBack), "4");
        world.Frames(1);
    }
}
