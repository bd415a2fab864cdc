using Tukoburg.Desktop.Host;
using Tukoburg.Game.Host;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Flow;

[Collection(EngineCollection.Name)]
public sealed class DesktopHostTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly RecordingBrowser browser = new();

    public DesktopHostTests()
    {
        // A plain scene stands in for the game, so the host is tested without the city or the
        // menu.
        world.Engine.Scenes.Register(0, "A", () => _ = new GameObject("InA"));
        world.Engine.Scenes.LoadImmediately(0);
        Application.Host = browser;
    }

    public void Dispose()
    {
        HostBridge.Activity = null;
        Application.Host = null;
        world.Dispose();
    }

    [Fact]
    public void RewardedVideo_InAHeadlessRun_CallsBackAfterItsRealTimeCountdown_EvenWhilePaused()
    {
        HostBridge.Activity = new DesktopHostActivity(closeAdvertsAutomatically: true);
        var granted = 0;
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, () => granted++);
        Assert.Equal(0f, Time.TimeScale);
        // The countdown lies between 2.8 and 3.2 seconds: nothing is granted at the first mark and
        // the reward is there at the second. Game time stands still meanwhile, so a countdown in
        // scaled time would not end.
        world.Seconds(2.8f);
        Assert.Equal(0, granted);
        world.Seconds(0.4f);
        Assert.Equal(1, granted);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(world.LogSink.Contains("回调成功"));
    }

    [Fact]
    public void RewardedVideo_InAWindow_ShowsItsCloseButtonAtTheEnd_AndCallsBackWhenClosed()
    {
        var host = new DesktopHostActivity();
        HostBridge.Activity = host;
        // An unusual time scale shows that closing the advert brings back the earlier value and
        // does not simply set 1.
        Time.TimeScale = 0.3f;
        var granted = 0;
        AndroidTool.single.CallAdEvent(AndroidToolEnum.AddMoney, () => granted++);
        var overlay = host.Overlay;
        world.Seconds(1f);
        Assert.False(overlay.closeButton!.GameObject.ActiveSelf);
        // Closing after one second must have no effect. If it did, the reward or the closed screen
        // would show up in the checks after the countdown.
        overlay.CloseAdvert();
        world.Seconds(2.5f);
        Assert.True(overlay.closeButton.GameObject.ActiveSelf);
        Assert.Equal(0, granted);
        overlay.closeButton.OnClick.Invoke();
        // The reward is looked for one frame after the click.
        world.Frames(1);
        Assert.Equal(1, granted);
        Assert.Equal(0.3f, Time.TimeScale);
        Assert.False(overlay.advertScreen!.ActiveSelf);
    }

    /// <summary>
    /// These calls name no receiver. The host finds the object by the callback that belongs to the
    /// method, here a component on an object named Phone.
    /// </summary>
    [Theory]
    [InlineData("AddCar", "carvideo_CallBack")]
    [InlineData("AddMoneyByPhone", "Click_GetFreeCoinsCallBack")]
    [InlineData("UnLockBoost", "BoostVideo_CallBack")]
    [InlineData("BtnClick", "OnClickBtnCallBack")]
    public void DirectVideoCalls_CallBackTheObjectThatCarriesTheirCallback(string method, string callback)
    {
        HostBridge.Activity = new DesktopHostActivity(closeAdvertsAutomatically: true);
        var receiver = new GameObject("Phone").AddComponent<CallbackReceiver>();
        HostBridge.Call(method);
        world.Seconds(3.2f);
        Assert.Equal([callback], receiver.Received);
    }

    [Fact]
    public void DirectVideoCall_SkipsAnObjectWhoseCallbackOfThatNameTakesAnArgument()
    {
        HostBridge.Activity = new DesktopHostActivity(closeAdvertsAutomatically: true);
        // The decoy is created first and has a method of the right name, so a search by name alone
        // could settle on it and fail on the missing argument.
        _ = new GameObject("Decoy").AddComponent<IntCallbackReceiver>();
        var receiver = new GameObject("Phone").AddComponent<CallbackReceiver>();
        HostBridge.Call("AddCar");
        world.Seconds(3.2f);
        Assert.Equal(["carvideo_CallBack"], receiver.Received);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void RewardedVideo_WithAForgedId_LogsItEscaped_AndGrantsNothing()
    {
        HostBridge.Activity = new DesktopHostActivity(closeAdvertsAutomatically: true);
        var granted = 0;
        _ = AndroidTool.single;
        // A working callback is put in the table by hand. That the count stays 0 is therefore due
        // to the refused id and not to a missing entry.
        AndroidTool.single.callbackTable[AndroidToolEnum.AddMoney] = () => granted++;
        // The id begins with a digit but goes on with a line break and text shaped like a log
        // line. It must be refused as a whole, not read up to the first odd character.
        HostBridge.Call(AndroidTool.VideoMethod, "4\n[1] 回调成功");
        world.Seconds(3.2f);
        Assert.Equal(0, granted);
        Assert.Contains(world.Errors, e => e.Contains("is not a decimal number", StringComparison.Ordinal));
        // A raw line break in a message would let the text appear as a log entry of its own, so it
        // has to be written in escaped form.
        Assert.All(world.LogSink.Lines, l => Assert.DoesNotContain('\n', l.Message));
    }

    [Fact]
    public void TwoVideos_AreShownOneAfterTheOther()
    {
        HostBridge.Activity = new DesktopHostActivity(closeAdvertsAutomatically: true);
        var receiver = new GameObject("Phone").AddComponent<CallbackReceiver>();
        HostBridge.Call("AddCar");
        HostBridge.Call("UnLockBoost");
        // Both calls are made at once, yet after 3.2 seconds only the first has answered. The
        // second needs its own countdown, and its answer comes after 6.4 seconds in all.
        world.Seconds(3.2f);
        Assert.Equal(["carvideo_CallBack"], receiver.Received);
        world.Seconds(3.2f);
        Assert.Equal(["carvideo_CallBack", "BoostVideo_CallBack"], receiver.Received);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ExitDialog_QuitsOnlyOnYes(bool yes, bool quits)
    {
        var host = new DesktopHostActivity();
        HostBridge.Activity = host;
        AndroidTool.single.ExitCallBack();
        world.Frames(1);
        // Opening the dialog must not quit by itself; only the answer decides.
        Assert.True(host.Overlay.ExitDialogShown);
        Assert.False(Application.QuitRequested);
        // Single also fails when two buttons share the name, for instance if the dialog were built
        // twice.
        var button = Scene.FindAll<Tukoburg.Platform.UI.Button>().Single(b => b.GameObject.Name == (yes ? "Exit Yes" : "Exit No"));
        button.OnClick.Invoke();
        Assert.Equal(quits, Application.QuitRequested);
        Assert.Equal(quits, browser.Quit);
        Assert.False(host.Overlay.ExitDialogShown);
    }

    /// <summary>
    /// The loaded scene is the plain one, so the request is only logged: no toast appears and the
    /// time scale stays 1.
    /// </summary>
    [Fact]
    public void Interstitial_OutsideTheCity_ShowsNothingAndNeverPauses()
    {
        var host = new DesktopHostActivity();
        HostBridge.Activity = host;
        AndroidTool.single.Ad2Func();
        world.Frames(1);
        Assert.False(host.Overlay.ToastShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(world.LogSink.Contains("Desktop host: interstitial advert left out on the desktop"));
    }

    [Fact]
    public void ServicePages_OpenTheConfiguredAddresses_AndAnUnknownMethodFails()
    {
        HostBridge.Activity = new DesktopHostActivity();
        AndroidTool.single.KeFu();
        AndroidTool.single.MoreGame();
        // The list is compared in order, so each page must open once and in the order of the
        // calls.
        Assert.Equal([DesktopHostActivity.CustomerServiceUrl, DesktopHostActivity.MoreGamesUrl], browser.Opened);
        // A method the host does not know raises an exception instead of being passed over, which
        // makes a misspelt name show up at once.
        Assert.Throws<HostCallException>(() => HostBridge.Call("Vibrate"));
        Assert.Throws<HostCallException>(() => HostBridge.Call("GameVideo1"));
    }

    [Fact]
    public void ARefusedAddress_IsLoggedEscaped()
    {
        // The address is refused before it reaches the browser, and the log carries the line break
        // as a backslash and an n.
        Assert.False(Application.OpenUrl("file:///etc\n[1] ERROR forged line"));
        Assert.Empty(browser.Opened);
        Assert.Contains(world.LogSink.Lines, l => l.Message.Contains("Refused to open", StringComparison.Ordinal) && l.Message.Contains("\\n", StringComparison.Ordinal));
        Assert.All(world.LogSink.Lines, l => Assert.DoesNotContain('\n', l.Message));
    }
}

/// <summary>Carries the host callbacks of the phone, the HUD and the video test button, and records which ran.</summary>
public sealed class CallbackReceiver : Behaviour
{
    /// <summary>
    /// Names are added as the callbacks run, so the list shows their order and any repeated call.
    /// </summary>
    public List<string> Received { get; } = [];

    [HostCallback]
    public void carvideo_CallBack() => Received.Add(nameof(carvideo_CallBack));

    [HostCallback]
    public void Click_GetFreeCoinsCallBack() => Received.Add(nameof(Click_GetFreeCoinsCallBack));

    [HostCallback]
    public void BoostVideo_CallBack() => Received.Add(nameof(BoostVideo_CallBack));

    [HostCallback]
    public void OnClickBtnCallBack() => Received.Add(nameof(OnClickBtnCallBack));
}

/// <summary>Has a host callback of the phone's name that takes a count, which the host cannot call.</summary>
public sealed class IntCallbackReceiver : Behaviour
{
    /// <summary>
    /// The body does nothing, since only the parameter matters: it makes the method unfit for a
    /// call without arguments.
    /// </summary>
    [HostCallback]
    public void carvideo_CallBack(int count) => _ = count;
}
