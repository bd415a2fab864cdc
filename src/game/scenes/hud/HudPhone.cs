/*
 * Builds the in-game phone once under the HUD root and returns its ITuko component, on which the
 * tiles, pages and selfie buttons call. Build first makes the phone's hidden frame and adds its
 * components, because the click handlers and later builders need those instances. It then lays out
 * the home screen, has HudPhoneApps make the three app pages inside the phone's screen, and has
 * HudSelfie make the camera's layers under the root. References the rest of the game needs are
 * stored in fields of UIManager, ITuko and ShareImage along the way.
 */
using Tukoburg.Game.Controls;
using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The phone that slides up from below the bottom-right corner, with its <see cref="ITuko"/> and <see cref="ShareImage"/>:
/// the home screen with four apps, the car, coin and cheats apps' pages (HudPhoneApps) and the selfie camera's
/// controls, logo and photo view (HudSelfie).
/// </summary>
public static class HudPhone
{
    /// <summary>
    /// The screen box and the app pages both take their size from these two constants, so a page
    /// covers the home screen exactly; keep them within the 440 by 760 body.
    /// </summary>
    public const float ScreenWidth = 396f;
    public const float ScreenHeight = 640f;

    public static readonly Color ScreenColor = new(0.13f, 0.24f, 0.4f);
    /// <summary>
    /// An app's colour is used for its tile and for its page's title bar. The green also colours
    /// the buy and enter buttons, and the yellow the coin shop's pictures, so a change shows there
    /// too.
    /// </summary>
    public static readonly Color CarAppColor = new(0.95f, 0.45f, 0.15f);
    public static readonly Color CoinAppColor = new(0.95f, 0.72f, 0.12f);
    public static readonly Color CheatAppColor = new(0.2f, 0.72f, 0.4f);
    public static readonly Color CameraAppColor = new(0.3f, 0.55f, 0.95f);

    public static ITuko Build(UIManager ui, RectTransform root, HudIcons icons)
    {
        var phoneIcons = new PhoneIcons();
        // The object's name and lowered height come from HudAnimations, so they stay in step with
        // it. With the pivot at the bottom right, x = -420 puts the phone's right edge 420 units
        // left of the root's right edge.
        var phone = Rect(HudAnimations.PhonePath, root, BottomRight, new Vector2(-420f, HudAnimations.PhoneDownY), new Vector2(440f, 760f));
        phone.Pivot = BottomRight;
        HiddenGroup(phone);
        var share = phone.GameObject.AddComponent<ShareImage>();
        var tuko = phone.GameObject.AddComponent<ITuko>();
        phone.GameObject.AddComponent<SelfieKeys>();
        RoundedBox("Body", phone, Centre, Vector2.Zero, new Vector2(440f, 760f), icons, new Color(0.08f, 0.08f, 0.1f));
        // Raised by 20, the 640-unit screen leaves 40 units of body above it and 80 below, where
        // the home button is anchored.
        var screen = RoundedBox("Screen", phone, Centre, new Vector2(0f, 20f), new Vector2(ScreenWidth, ScreenHeight), icons, ScreenColor, raycast: true).RectTransform;
        RoundedBox("Glow", screen, TopCentre, new Vector2(0f, -160f), new Vector2(ScreenWidth, 320f), icons, new Color(0.3f, 0.5f, 0.8f, 0.35f));
        ui.dateTxt = Label("Date", screen, TopCentre, new Vector2(0f, -40f), new Vector2(360f, 50f), "", 34f, TextAnchor.MiddleCenter, Color.White);
        Label("Brand", screen, TopCentre, new Vector2(0f, -110f), new Vector2(360f, 60f), "TUKOBURG", 48f, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.85f));

        AppIcon("CarAppIcon", screen, new Vector2(-90f, 40f), "Cars", icons.Car, CarAppColor, icons, () => tuko.Click_OpenCarApp(true));
        AppIcon("CoinAppIcon", screen, new Vector2(90f, 40f), "Coins", phoneIcons.Coin, CoinAppColor, icons, () => tuko.Click_OpenCoinApp(true));
        AppIcon("CheatAppIcon", screen, new Vector2(-90f, -150f), "Cheats", phoneIcons.Cheat, CheatAppColor, icons, () => tuko.Click_OpenCheatsApp(true));
        // The camera has no page inside the phone: ShowMobileExit(false) runs first, then the
        // selfie camera opens with controls that HudSelfie builds under the root.
        AppIcon("CameraAppIcon", screen, new Vector2(90f, -150f), "Camera", icons.Camera, CameraAppColor, icons, () =>
        {
            ui.ShowMobileExit(false);
            tuko.OpenSelfieCamera(true);
        });

        // The pages are added after the tiles so that an open page lies over them, and each is
        // kept on ITuko.
        tuko.carApp = HudPhoneApps.BuildCarApp(tuko, screen, icons, phoneIcons);
        tuko.coinApp = HudPhoneApps.BuildCoinApp(tuko, screen, icons, phoneIcons);
        tuko.cheatApp = HudPhoneApps.BuildCheatApp(ui, tuko, screen, icons, phoneIcons);
        IconButton("Home", phone, BottomCentre, new Vector2(0f, 36f), 64f, icons.Close, icons, () => ui.ShowMobile(false), GameActions.Phone);

        HudSelfie.Build(ui, tuko, share, root, icons, phoneIcons);
        return tuko;
    }

    /// <summary>An app's tile on the home screen: a coloured rounded square with its picture and its name below.</summary>
    private static void AppIcon(string name, RectTransform screen, Vector2 position, string caption, Sprite picture, Color color, HudIcons icons, Action open)
    {
        // The button sits on the tile alone; the caption belongs to the screen, 86 units lower.
        // For "Cars" at (-90, 40) the caption is centred at (-90, -46), 4 units clear of the
        // tile's lower edge.
        var tile = RoundedBox(name, screen, Centre, position, new Vector2(124f, 124f), icons, color, raycast: true);
        Image("Picture", tile.RectTransform, Centre, Vector2.Zero, new Vector2(80f, 80f), picture, Color.White);
        Label("Caption", screen, Centre, position + new Vector2(0f, -86f), new Vector2(170f, 40f), caption, 30f, TextAnchor.MiddleCenter, Color.White);
        tile.GameObject.AddComponent<Button>().OnClick.AddListener(open);
    }

    /// <summary>A page over the whole phone screen with a title bar and a back button; hidden until its app opens.</summary>
    internal static RectTransform Page(string name, RectTransform screen, string title, Color color, HudIcons icons, Action back)
    {
        // The page takes raycasts itself, so presses on its empty areas do not reach the home
        // screen tiles beneath.
        var page = RoundedBox(name, screen, Centre, Vector2.Zero, new Vector2(ScreenWidth, ScreenHeight), icons, new Color(0.09f, 0.1f, 0.14f), raycast: true).RectTransform;
        var bar = RoundedBox("TitleBar", page, TopCentre, Vector2.Zero, new Vector2(ScreenWidth, 88f), icons, color);
        Label("Title", bar.RectTransform, Centre, new Vector2(24f, 0f), new Vector2(300f, 80f), title, 38f, TextAnchor.MiddleCenter, Color.White);
        IconButton("Back", bar.RectTransform, new Vector2(0f, 0.5f), new Vector2(44f, 0f), 64f, icons.ChevronLeft, icons, back);
        // The page is already inactive when the caller receives it; whatever the caller adds below
        // it stays hidden until the page is activated.
        page.GameObject.SetActive(false);
        return page;
    }
}
