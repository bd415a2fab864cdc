/*
 * Shows adverts, a short notice and an exit question over the game, and sends an advert's reply
 * back to the scene. Create builds the three screens hidden. ShowAdvert stops game time and starts
 * a countdown, Update runs it down on real time, and CloseAdvert then restores time, delivers the
 * reply and takes the next advert from the queue. The advert and the exit dialog share one input
 * hold, worked out afresh whenever either opens or closes, whereas the notice only fades on its
 * own timer and leaves input and time alone.
 */
using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.UI.MenuWidgets;

namespace Tukoburg.Desktop.Host;

/// <summary>
/// The desktop host's screens on a top canvas: the sponsor advert with its countdown (real time, so it runs while the
/// game is paused; the game is paused while it shows) and a close button that appears at the end; the interstitial
/// notice (a link that could not be opened); the exit dialog. While the advert or the dialog is up it holds the
/// input, so the game's keys cannot resume play behind it. Kept across scene loads.
/// </summary>
public sealed class DesktopHostOverlay : Behaviour
{
    /// <summary>
    /// ShowCountdown divides by this, so it must stay above zero.
    /// </summary>
    public const float AdvertSeconds = 3f;
    /// <summary>
    /// Includes the fade: full strength for 2.1 s, then 0.4 s fading out.
    /// </summary>
    public const float ToastSeconds = 2.5f;
    public const int SortOrder = 1000;
    /// <summary>
    /// The address of messages to the overlay: failed links are sent to an object of this name, so
    /// Create must give it to the root.
    /// </summary>
    public const string ObjectName = "DesktopHost";
    public const string LinkFailedText = "Could not open the page";

    public bool closeAutomatically;
    public GameObject? advertScreen;
    public Text? headline;
    public Text? line;
    public Text? countdown;
    public Image? progress;
    public Button? closeButton;
    public GameObject? toast;
    public Text? toastText;
    public CanvasGroup? toastGroup;
    public GameObject? exitDialog;

    private readonly Queue<SponsorAdvert> waiting = new();
    private float advertLeft;
    private float toastLeft;
    /// <summary>
    /// The time scale to put back on closing, which need not be 1.
    /// </summary>
    private float scaleBeforeAdvert = 1f;

    /// <summary>The advert on screen, or null.</summary>
    public SponsorAdvert? Showing { get; private set; }

    public bool ExitDialogShown => exitDialog != null && exitDialog.ActiveSelf;

    public bool ToastShown => toast != null && toast.ActiveSelf;

    public static DesktopHostOverlay Create(bool closeAutomatically)
    {
        var root = new GameObject(ObjectName);
        Scene.DontDestroyOnLoad(root);
        // Inactive until the builders have filled the fields that Update and the show methods use
        // without a null check.
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var rect = root.AddComponent<RectTransform>();
        var overlay = root.AddComponent<DesktopHostOverlay>();
        overlay.closeAutomatically = closeAutomatically;
        BuildAdvert(rect, overlay);
        BuildToast(rect, overlay);
        BuildExitDialog(rect, overlay);
        root.SetActive(true);
        return overlay;
    }

    /// <summary>Shows a rewarded advert, or queues it behind the one on screen.</summary>
    public void ShowAdvert(SponsorAdvert advert)
    {
        // Returning here also protects scaleBeforeAdvert: a second advert would otherwise save the
        // paused 0 and leave the game stopped for good.
        if (Showing != null)
        {
            waiting.Enqueue(advert);
            return;
        }

        Showing = advert;
        advertLeft = AdvertSeconds;
        scaleBeforeAdvert = Time.TimeScale;
        Time.TimeScale = 0f;
        headline!.Value = advert.Headline;
        line!.Value = advert.Line;
        closeButton!.GameObject.SetActive(false);
        ShowCountdown();
        advertScreen!.SetActive(true);
        HoldInputWhileShown();
        Log.Info($"Desktop host: advert \"{advert.Headline}\" started");
    }

    /// <summary>The close button: ends the advert once its countdown is over and sends its reply.</summary>
    public void CloseAdvert()
    {
        // Refuses an early close, and a second one after the advert has gone, so an advert replies
        // at most once.
        if (Showing == null || advertLeft > 0f)
        {
            return;
        }

        // Kept aside because Showing must be null before HoldInputWhileShown works out the hold.
        // Time is restored before the reply, so its handler does not run in a paused game.
        var reply = Showing.Reply;
        Showing = null;
        advertScreen!.SetActive(false);
        Time.TimeScale = scaleBeforeAdvert;
        HoldInputWhileShown();
        Deliver(reply);
        // The scale is back by now, so the next advert saves the true value: 1, 0, 1, 0, 1 over
        // two adverts.
        if (waiting.TryDequeue(out var next))
        {
            ShowAdvert(next);
        }
    }

    /// <summary>Shows a short notice at the bottom of the screen, over any scene.</summary>
    public void ShowToast(string text)
    {
        // A notice already up is replaced and its time starts again; notices are not queued.
        toastText!.Value = text;
        toastLeft = ToastSeconds;
        toastGroup!.Alpha = 1f;
        toast!.SetActive(true);
    }

    /// <summary>A link could not be opened (no browser, the opener failed): the player is told so.</summary>
    [HostCallback]
    public void LinkFailed(string address)
    {
        // The address goes only to the log; the player sees the fixed text. The message channel
        // reaches this method by name.
        Log.Info($"Desktop host: told the player that {LogText.Clean(address)} could not be opened");
        ShowToast(LinkFailedText);
    }

    public void AskToExit()
    {
        Log.Info("Desktop host: asking whether to exit");
        exitDialog!.SetActive(true);
        HoldInputWhileShown();
    }

    /// <summary>The exit dialog's answer: Yes quits the game, No returns to it.</summary>
    public void AnswerExit(bool exit)
    {
        // Hidden first, since the hold is worked out from what is visible; it stays on if an
        // advert is still up.
        exitDialog!.SetActive(false);
        HoldInputWhileShown();
        if (exit)
        {
            Log.Info("Desktop host: exit confirmed");
            Application.Quit();
        }
    }

    protected override void Update()
    {
        // Unscaled, because the advert sets TimeScale to 0 and scaled time would never finish its
        // countdown.
        var dt = Time.UnscaledDeltaTime;
        if (Showing != null && advertLeft > 0f)
        {
            // Stops at exactly 0, so the bar ends full and CloseAdvert accepts.
            advertLeft = MathF.Max(0f, advertLeft - dt);
            ShowCountdown();
            if (advertLeft <= 0f)
            {
                closeButton!.GameObject.SetActive(true);
                if (closeAutomatically)
                {
                    CloseAdvert();
                }
            }
        }

        if (toastLeft > 0f)
        {
            toastLeft -= dt;
            // Over 1 until the last 0.4 s, so clamped to full: 2 s left gives 1, 0.2 s gives 0.5.
            toastGroup!.Alpha = Math.Clamp(toastLeft / 0.4f, 0f, 1f);
            if (toastLeft <= 0f)
            {
                toast!.SetActive(false);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Frees the input only if this overlay had reason to hold it, so a hold set elsewhere
        // survives.
        if (Showing != null || ExitDialogShown)
        {
            Input.HeldByOverlay = false;
        }
    }

    /// <summary>
    /// Call after every change to Showing or the dialog. Reading both keeps the input held when one
    /// closes while the other is still up.
    /// </summary>
    private void HoldInputWhileShown() => Input.HeldByOverlay = Showing != null || ExitDialogShown;

    private void ShowCountdown()
    {
        // Rounded up, so 2.1 s reads 3 and the last fraction of a second reads 1, not 0.
        countdown!.Value = advertLeft > 0f
            ? string.Format(CultureInfo.InvariantCulture, "Reward in {0}", (int)MathF.Ceiling(advertLeft))
            : "Reward unlocked";
        progress!.FillAmount = 1f - (advertLeft / AdvertSeconds);
    }

    /// <summary>Sends the reply, to the named object or to the object that carries the callback.</summary>
    private static void Deliver(HostReply reply)
    {
        // A null target means whichever scene object carries the callback, looked up now rather
        // than when the advert was asked for, so an object from a scene loaded since can answer.
        var target = reply.Target ?? HostMessageChannel.FindCarrier(reply.Method)?.Name;
        if (target == null)
        {
            Log.Error($"Desktop host: no scene object has the host callback {LogText.Clean(reply.Method)}; the advert's reward is not delivered");
            return;
        }

        Log.Info($"Desktop host: advert watched, calling back {LogText.Clean(target)}.{LogText.Clean(reply.Method)}({LogText.Clean(reply.Argument)})");
        HostMessageChannel.Send(target, reply.Method, reply.Argument);
    }

    private static void BuildAdvert(RectTransform canvas, DesktopHostOverlay overlay)
    {
        var screen = Backdrop("Advert", canvas, null, Color.Black.WithAlpha(0.88f));
        var card = Panel("Advert Card", screen.RectTransform, Centre, Vector2.Zero, new Vector2(1300f, 760f), Night, 36);
        var inside = card.RectTransform;
        var picture = Element<Image>("Advert Picture", inside, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(1240f, 540f));
        picture.Sprite = new Sprite(SkylinePicture.Get(SkylineMood.Dusk));
        picture.RaycastTarget = false;
        var tag = Panel("Sponsored", inside, new Vector2(0f, 1f), new Vector2(150f, -70f), new Vector2(220f, 60f), Accent, 20);
        tag.RaycastTarget = false;
        Label("Sponsored Caption", tag.RectTransform, "SPONSORED", 30f, Centre, Vector2.Zero, new Vector2(220f, 60f), TextAnchor.MiddleCenter, Night);
        overlay.headline = ShadowedLabel("Headline", inside, "", 110f, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(1200f, 140f), TextAnchor.MiddleCenter, Ink, 6f);
        overlay.line = Label("Line", inside, "", 42f, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1200f, 60f));
        overlay.countdown = Label("Countdown", inside, "", 40f, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(1200f, 56f), TextAnchor.MiddleCenter, Accent);
        var track = Element<Image>("Progress Track", inside, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(1180f, 14f));
        track.Color = Color.FromHex("#2c3358");
        overlay.progress = Element<Image>("Progress", track.RectTransform, Centre, Vector2.Zero, new Vector2(1180f, 14f));
        overlay.progress.Type = ImageType.Filled;
        overlay.progress.FillMethod = FillMethod.Horizontal;
        overlay.progress.Color = Accent;
        // Wired straight to CloseAdvert, which has its own guard; the button is hidden until the
        // countdown ends.
        overlay.closeButton = Button("Close Advert", inside, "CLOSE ×", new Vector2(1f, 1f), new Vector2(-150f, -70f), new Vector2(240f, 76f), Color.FromHex("#f6f1e6"), overlay.CloseAdvert, null, 36f, Night);
        overlay.advertScreen = screen.GameObject;
        screen.GameObject.SetActive(false);
    }

    private static void BuildToast(RectTransform canvas, DesktopHostOverlay overlay)
    {
        var toast = Panel("Toast", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(900f, 90f), Night.WithAlpha(0.92f), 30);
        overlay.toastText = Label("Toast Text", toast.RectTransform, "", 36f, Centre, Vector2.Zero, new Vector2(860f, 80f));
        overlay.toastGroup = toast.GameObject.AddComponent<CanvasGroup>();
        // The notice must not swallow clicks meant for what lies beneath it.
        overlay.toastGroup.BlocksRaycasts = false;
        overlay.toastGroup.Interactable = false;
        toast.RaycastTarget = false;
        overlay.toast = toast.GameObject;
        toast.GameObject.SetActive(false);
    }

    /// <summary>
    /// Both buttons go through AnswerExit, so the dialog is hidden and the input hold renewed
    /// whichever is pressed.
    /// </summary>
    private static void BuildExitDialog(RectTransform canvas, DesktopHostOverlay overlay)
    {
        var screen = Backdrop("Exit Dialog", canvas, null, Color.Black.WithAlpha(0.7f));
        var panel = Panel("Exit Panel", screen.RectTransform, Centre, Vector2.Zero, new Vector2(900f, 460f), Night, 36);
        var inside = panel.RectTransform;
        Label("Exit Question", inside, "Exit the game?", 72f, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(800f, 100f), TextAnchor.MiddleCenter, Ink);
        Button("Exit Yes", inside, "YES", new Vector2(0.5f, 0f), new Vector2(-190f, 110f), new Vector2(320f, 110f), Color.FromHex("#e0402f"), () => overlay.AnswerExit(true), null, 52f);
        Button("Exit No", inside, "NO", new Vector2(0.5f, 0f), new Vector2(190f, 110f), new Vector2(320f, 110f), Accent, () => overlay.AnswerExit(false), null, 52f, Night);
        overlay.exitDialog = screen.GameObject;
        screen.GameObject.SetActive(false);
    }
}
