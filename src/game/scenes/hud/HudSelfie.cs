/*
 * Builds the three layers of the selfie camera under the HUD root and leaves them inactive: the
 * camera controls, the logo and the photo view. Build stores the controls and logo on UIManager
 * and the photo view on ITuko, through which they can be switched on later. The photo view also
 * gives ShareImage its picture, card and card text, so that component must exist before Build is
 * called. Most buttons call ITuko; the folder button goes straight to ShareImage.
 */
using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The selfie camera's screens: the controls over the camera's picture (close, zoom, shutter, front/back), the logo a
/// photo carries, and the photo view with its share button and the share card that says where the copy went.
/// </summary>
public static class HudSelfie
{
    public const string ControlsName = "SelfieUI";
    public const string LogoName = "SelfieLogo";
    public const string PhotoViewName = "PhotoView";

    /// <summary>
    /// See-through black, so the camera's picture remains visible behind the top and bottom bars.
    /// </summary>
    private static readonly Color Bar = new(0f, 0f, 0f, 0.45f);

    public static void Build(UIManager ui, ITuko tuko, ShareImage share, RectTransform root, HudIcons icons, PhoneIcons phoneIcons)
    {
        // The layers are added to the root in this order, so the photo view comes after the
        // controls and the logo and lies over them when shown.
        ui.selfieUi = BuildControls(ui, tuko, root, icons, phoneIcons);
        ui.logo = BuildLogo(root, icons);
        tuko.viewPic = BuildPhotoView(tuko, share, root, icons, phoneIcons);
    }

    private static GameObject BuildControls(UIManager ui, ITuko tuko, RectTransform root, HudIcons icons, PhoneIcons phoneIcons)
    {
        var layer = Fill(ControlsName, root);
        Image("TopBar", layer, TopCentre, new Vector2(0f, -50f), new Vector2(1920f, 100f), null, Bar);
        Image("BottomBar", layer, BottomCentre, new Vector2(0f, 110f), new Vector2(1920f, 220f), null, Bar);
        Label("Title", layer, TopCentre, new Vector2(0f, -50f), new Vector2(600f, 80f), "SELFIE", 48f, TextAnchor.MiddleCenter, Color.White);
        ViewfinderCorners(layer);
        // This button, the shutter and the switch button give their key as literal text, where the
        // phone's home button passes a GameActions entry. If the selfie keys change, these strings
        // have to be changed by hand.
        IconButton("Close", layer, TopLeft, new Vector2(70f, -50f), 84f, icons.Close, icons, () => tuko.OpenSelfieCamera(false), fixedKey: "Bksp");
        IconButton("Shutter", layer, BottomCentre, new Vector2(0f, 110f), 160f, phoneIcons.Shutter, icons, tuko.CapturePhoto, fixedKey: "Enter");
        IconButton("SwitchCamera", layer, BottomCentre, new Vector2(300f, 110f), 110f, phoneIcons.Switch, icons, tuko.SwitchCameraMode, fixedKey: "V");
        // The slider is stored before its listener is added, so building it at its starting value
        // cannot trigger a zoom. SetCamZoom takes no argument, so the listener drops the new
        // value, which remains readable from ui.camSLider.
        ui.camSLider = ZoomSlider(layer, icons);
        ui.camSLider.OnValueChanged.AddListener(_ => tuko.SetCamZoom());
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }

    /// <summary>Thin white corners of a viewfinder around the middle of the screen.</summary>
    private static void ViewfinderCorners(RectTransform layer)
    {
        var white = new Color(1f, 1f, 1f, 0.8f);
        // Each pair holds the signs of one corner: x is -1 for left and 1 for right, y is 1 for
        // top and -1 for bottom.
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            // The added 60 raises the whole frame, so the corners lie at y = 360 and y = -240.
            var corner = new Vector2(x * 620f, (y * 300f) + 60f);
            // Each 80-unit bar is moved 40 units, half its length, towards the middle so that it
            // ends at the corner. At the top left, corner (-620, 360), the horizontal bar is
            // centred at (-580, 360) and the vertical one at (-620, 320).
            Image("CornerH", layer, Centre, corner - new Vector2(x * 40f, 0f), new Vector2(80f, 6f), null, white);
            Image("CornerV", layer, Centre, corner - new Vector2(0f, y * 40f), new Vector2(6f, 80f), null, white);
        }
    }

    /// <summary>The zoom slider at the left edge: 0 is the wide view at the bottom, 1 the closest at the top.</summary>
    private static Slider ZoomSlider(RectTransform layer, HudIcons icons) =>
        VerticalSlider(layer, new Vector2(0f, 0.5f), new Vector2(90f, 60f), 480f, 44f, 44f, new Color(1f, 0.85f, 0.3f, 0.9f), icons, 0f, 1f, 0f);

    /// <summary>The game's mark in the bottom-right corner, shown only while a photo is taken.</summary>
    private static GameObject BuildLogo(RectTransform root, HudIcons icons)
    {
        var logo = RoundedBox(LogoName, root, BottomRight, new Vector2(-230f, 70f), new Vector2(400f, 96f), icons, new Color(0.05f, 0.06f, 0.09f, 0.7f));
        Image("Star", logo.RectTransform, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(60f, 60f), icons.Star, Accent);
        Label("Name", logo.RectTransform, Centre, new Vector2(30f, 0f), new Vector2(320f, 90f), "TUKOBURG", 56f, TextAnchor.MiddleCenter, Color.White);
        logo.GameObject.SetActive(false);
        return logo.GameObject;
    }

    /// <summary>The photo just taken in a white frame, with share and close buttons and the card a share fills in.</summary>
    private static GameObject BuildPhotoView(ITuko tuko, ShareImage share, RectTransform root, HudIcons icons, PhoneIcons phoneIcons)
    {
        var view = Fill(PhotoViewName, root);
        view.GameObject.AddComponent<Image>().Color = new Color(0.02f, 0.03f, 0.05f, 0.85f);
        // Frame and share card have the same height and centre line. The frame ends at x = 220 and
        // the card starts at 280, leaving a gap of 60.
        var frame = RoundedBox("Frame", view, Centre, new Vector2(-300f, 40f), new Vector2(1040f, 660f), icons, new Color(0.96f, 0.96f, 0.94f));
        var photo = Image("Photo", frame.RectTransform, Centre, new Vector2(0f, 30f), new Vector2(960f, 540f), null, new Color(0.2f, 0.22f, 0.28f));
        Label("NoPreview", photo.RectTransform, Centre, Vector2.Zero, new Vector2(900f, 60f), "Photo saved", 40f, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.5f));
        // The picture has the size and place of the backing and is added after the "Photo saved"
        // label, so a photo drawn here covers both.
        var picture = Rect("Picture", photo.RectTransform, Centre, Vector2.Zero, new Vector2(960f, 540f)).GameObject.AddComponent<RawImage>();
        // The picture is display only and must not catch presses.
        picture.RaycastTarget = false;
        share.image = picture;
        Label("Caption", frame.RectTransform, BottomCentre, new Vector2(0f, 30f), new Vector2(960f, 50f), "#Tukoburg", 36f, TextAnchor.MiddleCenter, new Color(0.15f, 0.15f, 0.2f));

        TextButton("Share", view, Centre, new Vector2(-520f, -360f), new Vector2(300f, 90f), "Share", icons, tuko.SharePhoto);
        TextButton("Close", view, Centre, new Vector2(-120f, -360f), new Vector2(300f, 90f), "Close", icons, () => tuko.ShowShareScreen(false));
        // The icon is a child of the view, not of the button, and lies over the button's left end,
        // which spans x = -670 to -370. Move the two together; the folder icon on the card is
        // placed the same way.
        Image("ShareIcon", view, Centre, new Vector2(-630f, -360f), new Vector2(48f, 48f), phoneIcons.Share, Accent);

        var card = RoundedBox("ShareCard", view, Centre, new Vector2(560f, 40f), new Vector2(560f, 660f), icons, new Color(0.1f, 0.12f, 0.16f, 0.97f)).RectTransform;
        Label("Title", card, TopCentre, new Vector2(0f, -60f), new Vector2(500f, 70f), "SHARED", 56f, TextAnchor.MiddleCenter, Accent);
        var bodyRect = Rect("Body", card, TopCentre, new Vector2(0f, -120f), new Vector2(490f, 380f));
        // With the pivot at the top, the text area hangs from 120 to 500 units below the card's
        // upper edge, clear of the title and the folder button.
        bodyRect.Pivot = TopCentre;
        share.shareCardText = Paragraph("Text", bodyRect, "", 30f, Color.White);
        TextButton("OpenFolder", card, BottomCentre, new Vector2(0f, 90f), new Vector2(400f, 90f), "Open folder", icons, share.OpenSharedFolder);
        Image("FolderIcon", card, BottomCentre, new Vector2(-160f, 90f), new Vector2(48f, 48f), phoneIcons.Folder, Accent);
        share.shareCard = card.GameObject;
        // The card has its own active state, so showing the photo view alone does not reveal it;
        // ShareImage holds the reference needed to switch it on.
        card.GameObject.SetActive(false);
        view.GameObject.SetActive(false);
        return view.GameObject;
    }
}
