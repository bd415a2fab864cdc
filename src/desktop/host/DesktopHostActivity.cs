using Tukoburg.Game.Host;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;

namespace Tukoburg.Desktop.Host;

/// <summary>
/// The desktop's stand-in for the phone's host activity. Rewarded videos are in-game sponsor overlays with a short
/// countdown, after which the host sends the matching callback; interstitials are only logged (a desktop game shows
/// no break adverts); customer service and more games open configured pages, and a page that cannot be opened is said
/// so in a notice; the exit request asks "Exit the game?" first. Called on the main thread.
/// </summary>
public sealed class DesktopHostActivity(bool closeAdvertsAutomatically = false) : IHostActivity
{
    public const string CustomerServiceUrl = "https://www.tukoburg-game.com/support";
    public const string MoreGamesUrl = "https://www.tukoburg-game.com/games";

    private DesktopHostOverlay? overlay;

    /// <summary>True in headless runs: an advert closes itself when its countdown ends, so its callback still comes.</summary>
    public bool CloseAdvertsAutomatically { get; } = closeAdvertsAutomatically;

    /// <summary>The overlay of the running engine, created (and kept across scene loads) on first use.</summary>
    public DesktopHostOverlay Overlay
    {
        get
        {
            if (!Scene.Exists(overlay))
            {
                overlay = DesktopHostOverlay.Create(CloseAdvertsAutomatically);
            }

            return overlay!;
        }
    }

    public void Call(string method, params string[] arguments)
    {
        switch (method)
        {
            case AndroidTool.VideoMethod:
                if (arguments.Length != 1)
                {
                    throw new HostCallException($"{method} expects one argument (the advert event id), got {arguments.Length}.");
                }

                Overlay.ShowAdvert(new SponsorAdvert("WATCH & EARN", "Your reward is ready when the countdown ends.", new HostReply(AndroidTool.ObjectName, nameof(AndroidTool.OnHostCallBack), arguments[0])));
                break;
            case "AddCar":
                Overlay.ShowAdvert(new SponsorAdvert("TUKO MOTORS", "New rides delivered to your door, every day.", new HostReply(null, "carvideo_CallBack")));
                break;
            case "AddMoneyByPhone":
                Overlay.ShowAdvert(new SponsorAdvert("FREE COINS", "Thanks for watching: 200 coins are on their way.", new HostReply(null, "Click_GetFreeCoinsCallBack")));
                break;
            case "UnLockBoost":
                Overlay.ShowAdvert(new SponsorAdvert("NITRO BOOST", "Leave the traffic behind.", new HostReply(null, "BoostVideo_CallBack")));
                break;
            case "BtnClick":
                Overlay.ShowAdvert(new SponsorAdvert("TEST VIDEO", "A test advert for the video test button.", new HostReply(null, "OnClickBtnCallBack")));
                break;
            case AndroidTool.InterstitialMethod:
                Log.Info("Desktop host: interstitial advert left out on the desktop");
                break;
            case "KeFu":
                Application.OpenUrl(CustomerServiceUrl);
                break;
            case "MoreGame":
                Application.OpenUrl(MoreGamesUrl);
                break;
            case "ZedToAndroidExit":
                Overlay.AskToExit();
                break;
            default:
                throw new HostCallException($"The desktop host has no method {method}.");
        }
    }
}
