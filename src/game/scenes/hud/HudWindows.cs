/*
 * Builds the HUD's window hierarchy in code and hands the pieces that change at run time to the
 * UIManager through its fields. Build is the entry point: it attaches the map, phone, overlays,
 * pause menu, game-over screen, tutorial and pause windows in that order under one root, leaving
 * the phone and pause parts to their own builders. The map and tutorial windows are built complete
 * and then deactivated, so their references exist before they are first opened, while the overlays
 * and the game-over screen start as hidden groups.
 */
using Tukoburg.Game.Controls;
using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>The HUD's windows and overlays, in drawing order: map, phone, frost and pause menu, game over, tutorial, the pause menu's settings and questions, then the hurt and flash overlays and the saved notice, which show over all of them.</summary>
public static class HudWindows
{
    /// <summary>Zoom range of the map window's slider.</summary>
    public const float MinMapZoom = 2.5f;
    public const float MaxMapZoom = 14f;

    /// <summary>The frosted layer under the pause menu that softens the game view while paused.</summary>
    public const string FrostPath = "Frost";

    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.05f, 0.78f);

    public static void Build(UIManager ui, RectTransform root, HudIcons icons, Texture mapTexture)
    {
        BuildMap(ui, root, icons, mapTexture);
        HudPhone.Build(ui, root, icons);
        BuildOverlays(ui, root, icons);
        HudPause.Build(ui, root, icons);
        BuildGameOver(ui, root);
        BuildTutorial(ui, root, icons);
        HudPause.BuildWindows(ui, root, icons);
    }

    /// <summary>
    /// Only the inner window goes to ui.Map and is deactivated at the end; the MapLayer around it
    /// stays active, so showing the window again needs just that one object.
    /// </summary>
    private static void BuildMap(UIManager ui, RectTransform root, HudIcons icons, Texture mapTexture)
    {
        var layer = Fill("MapLayer", root);
        var window = Fill("Map", layer);
        ui.Map = window.GameObject;
        window.GameObject.AddComponent<Image>().Color = Backdrop;

        var frame = RoundedBox("Frame", window, Centre, Vector2.Zero, new Vector2(1640f, 960f), icons, new Color(0.1f, 0.12f, 0.16f, 0.96f)).RectTransform;
        Label("Title", frame, TopLeft, new Vector2(40f, -20f), new Vector2(600f, 60f), "MAP", 52f, TextAnchor.MiddleLeft, Color.White).RectTransform.Pivot = TopLeft;
        Label("Hint", frame, BottomLeft, new Vector2(40f, 14f), new Vector2(1300f, 44f), "Click to set a waypoint   ·   drag to move   ·   wheel or slider to zoom", 28f, TextAnchor.MiddleLeft, new Color(1f, 1f, 1f, 0.6f))
            .RectTransform.Pivot = BottomLeft;

        // The viewport's colour equals the water colour of MapPicture, so an area dragged or
        // zoomed past the picture's edge still looks like water. It is 1440 wide and shifted 60 to
        // the left in a frame of 1640, which leaves 40 units free on the left and 160 on the right
        // for the slider and the buttons.
        var viewport = Image("Viewport", frame, Centre, new Vector2(-60f, 0f), new Vector2(1440f, 780f), null, new Color(0.16f, 0.38f, 0.56f));
        viewport.GameObject.AddComponent<RectMask>();
        // The size comes from the metres covered and not from the texture's pixels, so the
        // texture's resolution can change without moving anything on the map. The picture's centre
        // is the world origin, and the mask above clips whatever reaches beyond the viewport.
        var picture = Rect("MapImage", viewport.RectTransform, Centre, Vector2.Zero, new Vector2(MapPicture.SizeInMapUnits, MapPicture.SizeInMapUnits));
        var raw = picture.GameObject.AddComponent<RawImage>();
        raw.Texture = mapTexture;
        picture.GameObject.AddComponent<PlaceMarker>();
        picture.GameObject.AddComponent<MapDrag>();
        ui.mapImage = picture;

        // The player arrow and the pin are children of the picture, so they move and scale with
        // it. Placed under the viewport, they would stay put while the map is dragged.
        var player = Image("PlayerIcon", picture, Centre, Vector2.Zero, new Vector2(52f, 52f), icons.PlayerArrow, Color.White, raycast: true);
        ui.mapPlayerPos = player.RectTransform;
        var pin = Image("Marker", picture, Centre, Vector2.Zero, new Vector2(60f, 60f), icons.Pin, new Color(1f, 0.3f, 0.3f));
        // With the pivot at the bottom centre, the pin's lower edge rests on the marked spot; a
        // centred pivot would put that spot in the middle of the icon.
        pin.RectTransform.Pivot = BottomCentre;
        ui.marker = pin.RectTransform;
        pin.GameObject.SetActive(false);

        ui.mapZSlider = ZoomSlider(frame, icons);
        IconButton("Locate", frame, RightCentre, new Vector2(-90f, -300f), 100f, icons.Locate, icons, ui.LocatePlayerOnMap);
        IconButton("Close", frame, TopRight, new Vector2(-70f, -60f), 90f, icons.Close, icons, () => ui.OpenMap(false), GameActions.Map);
        window.GameObject.SetActive(false);
    }

    /// <summary>
    /// Shares its anchor and its -90 offset with the Locate button, so both form one column at the
    /// right. The slider is 520 long and centred at 60, so it spans -200 to 320; the button, 100
    /// high at -300, ends at -250 and leaves a gap of 50.
    /// </summary>
    private static Slider ZoomSlider(RectTransform frame, HudIcons icons) =>
        VerticalSlider(frame, RightCentre, new Vector2(-90f, 60f), 520f, 34f, 50f, new Color(0.35f, 0.8f, 1f, 0.9f), icons, MinMapZoom, MaxMapZoom, UIManager.MapOpenZoom);

    private static void BuildOverlays(UIManager ui, RectTransform root, HudIcons icons)
    {
        // The container's name is the first segment of HurtPath, so a rename there carries over to
        // this object. The names of its children are literals and have to be kept in step by hand.
        var overlays = Fill(HudAnimations.HurtPath.Split('/')[0], root);
        var hurt = Fill("Hurt", overlays);
        HiddenGroup(hurt);
        hurt.GameObject.AddComponent<Image>().Sprite = icons.Vignette;
        hurt.GameObject.GetComponent<Image>()!.Color = new Color(0.85f, 0.05f, 0.05f);
        // The vignette fills the screen, so as a raycast target it would catch clicks meant for
        // the controls beneath it. The flash image below is switched off for the same reason.
        hurt.GameObject.GetComponent<Image>()!.RaycastTarget = false;

        var flash = Fill("Flash", overlays);
        HiddenGroup(flash);
        var white = flash.GameObject.AddComponent<Image>();
        white.RaycastTarget = false;

        var saved = Fill("Saved", overlays);
        HiddenGroup(saved);
        var box = RoundedBox("Box", saved, BottomCentre, new Vector2(0f, 250f), new Vector2(520f, 96f), icons, UIManager.SavedColor);
        ui.savedNoticeBox = box;
        ui.savedNoticeText = Label("Notice", box.RectTransform, Centre, Vector2.Zero, new Vector2(500f, 90f), HudTexts.SavedNotice, 44f, TextAnchor.MiddleCenter, Color.White);
    }

    private static void BuildGameOver(UIManager ui, RectTransform root)
    {
        var over = Fill(HudAnimations.GameOverPath, root);
        HiddenGroup(over);
        over.GameObject.AddComponent<Image>().Color = new Color(0.18f, 0f, 0f, 0.72f);
        var title = Rect("Title", over, Centre, new Vector2(0f, 40f), new Vector2(1600f, 200f));
        // The message starts empty, and its text is set later through ui.gameOverTxt. The parent
        // Title carries the offset of 40, so the label itself sits at zero inside it.
        ui.gameOverTxt = Label("Message", title, Centre, Vector2.Zero, new Vector2(1600f, 200f), "", 150f, TextAnchor.MiddleCenter, new Color(1f, 0.3f, 0.2f));
    }

    private static void BuildTutorial(UIManager ui, RectTransform root, HudIcons icons)
    {
        var window = Fill("Tutorial", root);
        ui.Tutorial = window.GameObject;
        window.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
        var panel = RoundedBox("Panel", window, Centre, Vector2.Zero, new Vector2(1180f, 720f), icons, new Color(0.1f, 0.12f, 0.16f, 0.97f)).RectTransform;
        for (var i = 0; i < HudTexts.TutorialPages.Length; i++)
        {
            var (title, touch, keys, pad) = HudTexts.TutorialPages[i];
            var page = Rect($"Page{i + 1}", panel, Centre, new Vector2(0f, 30f), new Vector2(1040f, 560f));
            Label("Title", page, TopLeft, Vector2.Zero, new Vector2(1040f, 80f), title, 60f, TextAnchor.MiddleLeft, Accent).RectTransform.Pivot = TopLeft;
            var bodyRect = Rect("Body", page, TopLeft, new Vector2(0f, -110f), new Vector2(1040f, 440f));
            // With a top-left pivot the body hangs down from 110 below the page's top; its height
            // of 440 ends at 550, just inside the page's 560.
            bodyRect.Pivot = TopLeft;
            var text = Paragraph("Text", bodyRect, keys, 38f, Color.White);
            // The paragraph starts with the keyboard text, and DeviceText receives all three
            // versions for the same label.
            DeviceText.Add(page.GameObject, text, touch, keys, pad);
            Label("Number", page, TopRight, Vector2.Zero, new Vector2(200f, 80f), $"{i + 1} / {HudTexts.TutorialPages.Length}", 32f, TextAnchor.MiddleRight, new Color(1f, 1f, 1f, 0.5f))
                .RectTransform.Pivot = TopRight;
            // Just the first page starts active. Pages join ui.tutPages in the order of the texts,
            // so list index 0 is the object Page1, numbered "1 / N".
            page.GameObject.SetActive(i == 0);
            ui.tutPages.Add(page.GameObject);
        }

        // The buttons belong to the panel and not to a page, so they stay in place while the pages
        // are switched.
        IconButton("Previous", panel, BottomLeft, new Vector2(90f, 80f), 100f, icons.ChevronLeft, icons, () => ui.NavTutorial(-1));
        IconButton("Next", panel, BottomRight, new Vector2(-90f, 80f), 100f, icons.ChevronRight, icons, () => ui.NavTutorial(1));
        TextButton("Close", panel, BottomCentre, new Vector2(0f, 80f), new Vector2(300f, 84f), "Got it", icons, () => ui.ShowTutorial(false));
        window.GameObject.SetActive(false);
    }
}
