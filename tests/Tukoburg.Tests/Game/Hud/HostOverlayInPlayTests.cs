/*
 * Drives the desktop host's overlay while a HUD rig runs the game. xUnit builds the class anew for
 * each case, so each gets its own rig and host; the constructor puts the host into the static
 * HostBridge.Activity and Dispose takes it out again. The tests act through keys, HUD calls or
 * AndroidTool and then read the overlay, the time scale and the log. The link tests also set the
 * static Application.Host and clear it in a finally block.
 */
using Tukoburg.Desktop.Host;
using Tukoburg.Game.Host;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>The desktop host's screens over the city: a sponsor advert owns the input; interstitials show nothing; a link that fails is said so.</summary>
[Collection(EngineCollection.Name)]
public sealed class HostOverlayInPlayTests : IDisposable
{
    private readonly HudRig rig = new();
    private readonly DesktopHostActivity host = new();

    public HostOverlayInPlayTests() => HostBridge.Activity = host;

    public void Dispose()
    {
        // The bridge is static, so a host left in it would still be there for the next test.
        HostBridge.Activity = null;
        rig.Dispose();
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    public void PauseKeys_DuringASponsorAdvert_NeitherResumeBehindItNorCaptureTheCursor(string key)
    {
        HostBridge.Call("UnLockBoost");
        rig.Play($"0 key press {key}");

        Assert.Equal(0f, Time.TimeScale);
        // Time stands still here because of the advert; IsPaused staying false shows that the key
        // did not open the pause menu as well.
        Assert.False(rig.Ui.IsPaused);
        Assert.Equal((CursorLockMode.None, true), (Screen.CursorLockState, Screen.CursorVisible));

        rig.World.Seconds(DesktopHostOverlay.AdvertSeconds);
        host.Overlay.closeButton!.OnClick.Invoke();
        rig.World.Frames(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(CursorLockMode.Locked, Screen.CursorLockState);
        rig.Play($"0 key press {key}");
        Assert.True(rig.Ui.IsPaused, "the keys reach the game again once the advert is closed");
    }

    [Theory]
    [InlineData("play")]
    [InlineData("pause menu")]
    [InlineData("map")]
    [InlineData("game over")]
    public void Interstitials_AreLoggedAndShowNothing_NorStopTime(string moment)
    {
        // The pause menu and the map stop time themselves, so the advert must leave 0 there and 1
        // in the other two cases.
        var scaleBefore = 1f;
        switch (moment)
        {
            case "play":
                AndroidTool.single.Ad2Func();
                break;
            case "pause menu":
                rig.Ui.PauseGame();
                scaleBefore = 0f;
                break;
            case "map":
                rig.Ui.OpenMap(true);
                scaleBefore = 0f;
                break;
            case "game over":
                rig.Player.TakeDamage(100);
                AndroidTool.single.Ad2Func();
                break;
        }

        rig.World.Frames(1);
        Assert.False(host.Overlay.ToastShown);
        Assert.Null(host.Overlay.Showing);
        Assert.Equal(scaleBefore, Time.TimeScale);
        // Both log lines are needed: without them, an empty overlay could also mean that no advert
        // was ever asked for.
        Assert.Contains(rig.World.LogSink.Lines, l => l.Message == "插屏广告");
        Assert.Contains(rig.World.LogSink.Lines, l => l.Message == "Desktop host: interstitial advert left out on the desktop");
    }

    [Fact]
    public void ALinkThatCannotBeOpened_IsSaidSoInTheGame_AndTheNoticeGoes()
    {
        Application.Host = new DesktopApplicationHost { Opener = "/nonexistent/opener" };
        try
        {
            AndroidTool.single.KeFu();
            rig.World.Frames(2);
            Assert.True(host.Overlay.ToastShown);
            Assert.Equal(DesktopHostOverlay.LinkFailedText, host.Overlay.toastText!.Value);
            Assert.Contains(rig.World.LogSink.Lines, l => l.Message.StartsWith("Could not open " + DesktopHostActivity.CustomerServiceUrl, StringComparison.Ordinal));
            rig.World.Seconds(DesktopHostOverlay.ToastSeconds + 0.1f);
            Assert.False(host.Overlay.ToastShown);
        }
        finally
        {
            Application.Host = null;
        }
    }

    [Fact]
    public void AnOpenerThatFails_IsSaidSoToo()
    {
        // The Unix command "false" starts normally and exits with a failure status, so the error
        // appears only after the launch has succeeded.
        Application.Host = new DesktopApplicationHost { Opener = "false" };
        try
        {
            AndroidTool.single.KeFu();
            // The failure arrives outside the game's frames, hence a wait in real time; the frame
            // after it delivers the message.
            Assert.True(SpinWait.SpinUntil(() => HostMessageChannel.PendingCount > 0, TimeSpan.FromSeconds(10)), "the opener's failure reaches the message channel");
            rig.World.Frames(1);
            Assert.True(host.Overlay.ToastShown);
        }
        finally
        {
            Application.Host = null;
        }
    }
}
