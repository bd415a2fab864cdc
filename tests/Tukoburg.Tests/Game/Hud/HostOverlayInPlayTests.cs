using Tukoburg.Desktop.Host;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Host;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>The desktop host's screens over the city: a sponsor advert owns the input; the interstitial toast shows only in play.</summary>
[Collection(EngineCollection.Name)]
public sealed class HostOverlayInPlayTests : IDisposable
{
    private readonly HudRig rig = new();
    private readonly DesktopHostActivity host = new();

    public HostOverlayInPlayTests() => HostBridge.Activity = host;

    public void Dispose()
    {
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
    [InlineData("play", true)]
    [InlineData("pause menu", true)]
    [InlineData("map", false)]
    [InlineData("game over", false)]
    [InlineData("back to the menu", false)]
    [InlineData("loading screen", false)]
    public void InterstitialToast_ShowsOnlyInPlay(string moment, bool shown)
    {
        rig.World.Engine.Scenes.Register(0, "Boot", () => { });
        switch (moment)
        {
            case "play":
                AndroidTool.single.Ad2Func();
                break;
            case "pause menu":
                rig.Ui.PauseGame();
                break;
            case "map":
                rig.Ui.OpenMap(true);
                break;
            case "game over":
                rig.Player.TakeDamage(100);
                break;
            case "back to the menu":
                rig.Ui.GoToMenu();
                break;
            case "loading screen":
                new GameObject("Loader").AddComponent<Loader>().IsLoading = true;
                AndroidTool.single.Ad2Func();
                break;
        }

        rig.World.Frames(1);
        Assert.Equal(shown, host.Overlay.ToastShown);
        Assert.Contains(rig.World.LogSink.Lines, l => l.Message == "插屏广告");
    }

    [Fact]
    public void InterstitialToast_NeverPauses_AndGoesWhenItsTimeIsUp()
    {
        AndroidTool.single.Ad2Func();
        rig.World.Frames(1);
        Assert.True(host.Overlay.ToastShown);
        Assert.Equal(1f, Time.TimeScale);
        rig.World.Seconds(DesktopHostOverlay.ToastSeconds + 0.1f);
        Assert.False(host.Overlay.ToastShown);
    }

    [Fact]
    public void InterstitialToast_GoesAtOnceWhenPlayStops()
    {
        AndroidTool.single.Ad2Func();
        rig.World.Frames(1);
        Assert.True(host.Overlay.ToastShown);

        rig.Player.TakeDamage(100);
        rig.World.Frames(1);

        Assert.False(host.Overlay.ToastShown);
    }
}
