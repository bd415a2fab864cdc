/*
 * Assembles the whole in-game HUD in code and stores the parts that change during play in the
 * UIManager's fields. Build creates the root with its canvas, animator and UIManager, then passes
 * that manager through the builders, which add their objects and fill its fields. The order
 * matters, because some builders read fields that an earlier one has set. Object names matter too:
 * HudAnimations finds its targets by path below the root, and several lookups here go by child
 * name.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Language;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// Builds the game scene's HUD: one screen canvas with the control sets, the read-outs, the minimap, the map window,
/// the phone, the overlays, the pause menu, the game-over screen and the tutorial, wired into a <see cref="UIManager"/>
/// on the root with its animator, keyboard and cursor helpers.
/// </summary>
public static class HudBuilder
{
    public const string RootName = "HUD";

    private static readonly Color MoneyGreen = new(0.45f, 0.95f, 0.5f);

    /// <summary>The HUD for the city of <paramref name="plan"/>; returns its root object (which carries the <see cref="UIManager"/>).</summary>
    public static GameObject Build(CityPlan plan)
    {
        LanguageWatcher.Start();
        var icons = new HudIcons();
        // Drawn once and shared: the minimap and HudWindows both get this same texture.
        var mapTexture = MapPicture.Draw(plan);

        var root = new GameObject(RootName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        var rootRect = root.GetComponent<RectTransform>()!;
        var animator = root.AddComponent<Animator>();
        animator.Controller = HudAnimations.Build();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var ui = root.AddComponent<UIManager>();

        // Must come before the next two calls, which attach to ui.FPSControls, a field set in
        // here. It also links the fire button to GameManager's shooter; if there is no shooter
        // yet, that step is skipped silently, so the shooter has to exist before the HUD is built.
        HudControlSets.Build(ui, rootRect, icons);
        HudWeaponLock.Build(ui.FPSControls.GetComponent<RectTransform>()!, icons);
        HudWeaponIcons.Build(ui.FPSControls.GetComponent<RectTransform>()!, icons);
        // This name is the first part of HudAnimations.ActionPath ("Hud/Action"). If it is changed
        // on one side alone, the path lookup finds nothing and the action pop-up's fade has no
        // target.
        var hud = Fill("Hud", rootRect);
        ui.Hud = hud.GameObject;
        BuildStatus(ui, hud, icons);
        BuildMiniMap(ui, hud, icons, mapTexture);
        BuildMessages(ui, hud);
        HudControlSets.BuildContextButtons(ui, hud, icons);
        HudControlSets.BuildTopButtons(ui, hud, icons);
        // Searches the scene at this moment for a ferris-wheel ride and adds nothing if there is
        // none, so a ride created later gets no get-off button.
        HudControlSets.BuildRideButton(hud, icons);
        HudWindows.Build(ui, rootRect, icons, mapTexture);
        // Needs ui.Map to be set and to have a direct "Frame" child, so it has to stay after the
        // map window is built. The ! operators only quiet the compiler: a missing frame fails with
        // a null reference.
        HudMapPoints.Build(ui, ui.Map.Transform.Find("Frame")!.GameObject.GetComponent<RectTransform>()!, icons);

        ui.actionMsgs = [.. HudTexts.ActionMessages];
        ui.gameOverMsgs = [.. HudTexts.GameOverMessages];
        ui.stuntOn = icons.StuntOn;
        ui.stuntOff = icons.StuntOff;

        root.AddComponent<HudKeyboard>();
        root.AddComponent<ScreenshotKey>();
        root.AddComponent<HudCursor>();
        root.AddComponent<HudTextScale>();
        return root;
    }

    /// <summary>Top left: health bar, money and wanted level.</summary>
    private static void BuildStatus(UIManager ui, RectTransform hud, HudIcons icons)
    {
        var panel = Panel("Status", hud, TopLeft, new Vector2(28f, -28f), new Vector2(520f, 190f), icons).RectTransform;
        // Pivot at the middle of the left edge: an element's position then gives where it starts
        // and the centre line of its row. Icons use a centre pivot with the same y, so both line
        // up on the rows at -40, -98 and -154 whatever their heights.
        var left = new Vector2(0f, 0.5f);

        Image("HeartIcon", panel, TopLeft, new Vector2(48f, -40f), new Vector2(46f, 46f), icons.Heart, new Color(1f, 0.3f, 0.35f)).RectTransform.Pivot = Centre;
        var back = RoundedBox("HealthBack", panel, TopLeft, new Vector2(88f, -40f), new Vector2(404f, 30f), icons, new Color(0.25f, 0.05f, 0.06f, 0.9f));
        back.RectTransform.Pivot = left;
        var bar = Image("HealthBar", back.RectTransform, Centre, Vector2.Zero, new Vector2(396f, 22f), null, new Color(0.92f, 0.2f, 0.25f));
        // A filled image is cut off by its fill amount and not resized, so health can drop without
        // moving the bar or its backing.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        ui.healthBarImg = bar;
        // A separate image over the bar, so it keeps its full width while the bar's fill shrinks.
        Image("HealthShine", back.RectTransform, Centre, new Vector2(0f, 5f), new Vector2(396f, 6f), null, new Color(1f, 1f, 1f, 0.18f));

        Image("CashIcon", panel, TopLeft, new Vector2(48f, -98f), new Vector2(52f, 52f), icons.Cash, MoneyGreen).RectTransform.Pivot = Centre;
        // The starting text comes from UIManager's own formatter, which keeps the money format in
        // one place.
        ui.moneyText = Label("Money", panel, TopLeft, new Vector2(88f, -98f), new Vector2(410f, 60f), UIManager.MoneyLabel(0), 54f, TextAnchor.MiddleLeft, MoneyGreen);
        ui.moneyText.RectTransform.Pivot = left;

        Image("StarIcon", panel, TopLeft, new Vector2(48f, -154f), new Vector2(48f, 48f), icons.Star, Accent).RectTransform.Pivot = Centre;
        ui.wantedText = Label("Wanted", panel, TopLeft, new Vector2(88f, -154f), new Vector2(110f, 56f), "0/5", 50f, TextAnchor.MiddleLeft, Accent);
        ui.wantedText.RectTransform.Pivot = left;
        Label("WantedCaption", panel, TopLeft, new Vector2(196f, -156f), new Vector2(200f, 40f), "WANTED", 28f, TextAnchor.MiddleLeft, new Color(1f, 1f, 1f, 0.6f))
            .RectTransform.Pivot = left;

        // Bottom right: rounds in the magazine and in reserve.
        var ammo = Panel("AmmoPanel", hud, BottomRight, new Vector2(-28f, 28f), new Vector2(330f, 100f), icons).RectTransform;
        // With the pivot in the same corner as the anchor, the offset (-28, 28) is exactly the
        // margin to the screen's right and bottom edges.
        ammo.Pivot = BottomRight;
        Image("BulletIcon", ammo, Centre, new Vector2(-120f, 0f), new Vector2(56f, 56f), icons.Bullet, Accent);
        ui.bulletCountText = Label("Bullets", ammo, Centre, new Vector2(30f, 0f), new Vector2(240f, 80f), "—", 56f, TextAnchor.MiddleCenter, Color.White);

        // Left: slow motion button, energy bar and label.
        var slowMo = Rect("SlowMo", hud, BottomLeft, new Vector2(60f, 470f), new Vector2(400f, 110f));
        slowMo.Pivot = BottomLeft;
        // FxManager.Instance is read on each press and not captured here, so the manager may
        // appear after the HUD is built; while there is none, a press does nothing.
        var slowButton = IconButton("SlowMoButton", slowMo, new Vector2(0f, 0.5f), new Vector2(55f, 0f), 110f, icons.Clock, icons, () => FxManager.Instance?.SloMoButton());
        // The field holds the image of the button's "Icon" child, not the button's background, so
        // tinting or swapping it changes the clock alone.
        ui.SlowMoBTN = slowButton.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var energyBack = RoundedBox("SlowMoBack", slowMo, new Vector2(0f, 0.5f), new Vector2(250f, -20f), new Vector2(240f, 18f), icons, new Color(0f, 0f, 0f, 0.55f));
        var energy = Image("SlowMoEnergy", energyBack.RectTransform, Centre, Vector2.Zero, new Vector2(232f, 12f), null, new Color(0.35f, 0.8f, 1f));
        energy.Type = ImageType.Filled;
        ui.slowMoSlider = energy;
        ui.slowMoTxt = Label("SlowMoLabel", slowMo, new Vector2(0f, 0.5f), new Vector2(250f, 18f), new Vector2(240f, 40f), "SLOW MOTION", 28f, TextAnchor.MiddleCenter, Accent).GameObject;
        // Only the caption starts hidden; the button and energy bar beside it stay visible.
        ui.slowMoTxt.SetActive(false);

        Image("Crosshair", hud, Centre, Vector2.Zero, new Vector2(44f, 44f), icons.Crosshair, new Color(1f, 1f, 1f, 0.85f));
    }

    /// <summary>Top right: the minimap turning with the player, and the frame-rate counter below it.</summary>
    private static void BuildMiniMap(UIManager ui, RectTransform hud, HudIcons icons, Texture mapTexture)
    {
        var frame = RoundedBox("MiniMapFrame", hud, TopRight, new Vector2(-28f, -28f), new Vector2(330f, 330f), icons, new Color(0.92f, 0.92f, 0.95f, 0.9f));
        frame.RectTransform.Pivot = TopRight;
        var view = Image("MiniMapView", frame.RectTransform, Centre, Vector2.Zero, new Vector2(310f, 310f), null, new Color(0.16f, 0.38f, 0.56f));
        // Clips what lies below the view to its rectangle, as the map picture would otherwise show
        // outside the frame when it is moved or turned.
        view.GameObject.AddComponent<RectMask>();
        // Whatever must turn with the map goes under this anchor, which are the picture and the
        // north mark. The player arrow is a child of the view instead, so it stays fixed in the
        // centre while the map turns around it.
        var rotAnchor = Fill("MiniMapRotAnchor", view.RectTransform);
        ui.miniMapRotAnchor = rotAnchor;
        var picture = Rect("MiniMap", rotAnchor, Centre, Vector2.Zero, new Vector2(MapPicture.SizeInMapUnits, MapPicture.SizeInMapUnits));
        var raw = picture.GameObject.AddComponent<RawImage>();
        raw.Texture = mapTexture;
        raw.RaycastTarget = false;
        // The picture is sized in map units, so this ratio converts it to the minimap's own scale.
        // If, say, a metre were 2 units on the map and 3 on the minimap, the zoom would be 1.5.
        var zoom = UIManager.MiniMapPerMetre / UIManager.MapUnitsPerMetre;
        picture.Transform.LocalScale = new Vector3(zoom, zoom, 1f);
        ui.miniMap = picture;
        Image("MiniMapPlayer", view.RectTransform, Centre, Vector2.Zero, new Vector2(40f, 40f), icons.PlayerArrow, Color.White);

        // North turns with the map, on a ring inside the frame; the minimap keeps its letter upright.
        var north = RoundedBox("North", rotAnchor, Centre, new Vector2(0f, UIManager.MiniMapNorthRadius), new Vector2(40f, 40f), icons, new Color(0.92f, 0.92f, 0.95f, 0.92f)).RectTransform;
        north.Pivot = Centre;
        Label("Letter", north, Centre, Vector2.Zero, new Vector2(40f, 36f), "N", 28f, TextAnchor.MiddleCenter, new Color(0.75f, 0.1f, 0.1f));
        ui.miniMapNorth = north;

        // The frame above starts at -28 and is 330 high, so it ends at -358; starting at -366
        // leaves a gap of 8 with the right edges aligned.
        var fpsRow = Rect("FpsRow", hud, TopRight, new Vector2(-28f, -366f), new Vector2(330f, 34f));
        fpsRow.Pivot = TopRight;
        Label("FpsCaption", fpsRow, RightCentre, new Vector2(-70f, 0f), new Vector2(80f, 34f), "FPS", 24f, TextAnchor.MiddleRight, new Color(1f, 1f, 1f, 0.6f))
            .RectTransform.Pivot = RightCentre;
        ui.fps = Label("Fps", fpsRow, RightCentre, Vector2.Zero, new Vector2(64f, 34f), "", 26f, TextAnchor.MiddleRight, Color.White);
        ui.fps.RectTransform.Pivot = RightCentre;
        // Switches off the number alone; the row and its caption stay active, and the row is
        // handed over separately.
        ui.fps.GameObject.SetActive(false);
        ui.fpsRow = fpsRow.GameObject;
    }

    /// <summary>Top centre: the action pop-up and the stunt lines.</summary>
    private static void BuildMessages(UIManager ui, RectTransform hud)
    {
        // Takes "Action" out of "Hud/Action", so the object's name follows the path the animator
        // looks up. This works only while the path has the HUD layer as its first part and this
        // object as its second.
        var action = Rect(HudAnimations.ActionPath.Split('/')[1], hud, TopCentre, new Vector2(0f, -210f), new Vector2(1000f, 110f));
        HiddenGroup(action);
        // The text is a child because the pop-up clip animates the parent's group alpha and scale,
        // and the label follows both.
        ui.actionText = Label("ActionText", action, Centre, Vector2.Zero, new Vector2(1000f, 110f), "", 84f, TextAnchor.MiddleCenter, Color.White);

        // The three stunt lines hang on the HUD layer, outside the action group, so the pop-up's
        // fade and scale leave them alone. They start with empty text and thus show nothing until
        // it is set.
        ui.stuntTxt = Label("StuntName", hud, TopCentre, new Vector2(0f, -320f), new Vector2(1000f, 70f), "", 60f, TextAnchor.MiddleCenter, Accent);
        ui.stuntScoreText = Label("StuntScore", hud, TopCentre, new Vector2(0f, -385f), new Vector2(800f, 50f), "", 40f, TextAnchor.MiddleCenter, Color.White);
        ui.moneyAddedText = Label("StuntReward", hud, TopCentre, new Vector2(0f, -440f), new Vector2(800f, 54f), "", 46f, TextAnchor.MiddleCenter, MoneyGreen);
    }
}
