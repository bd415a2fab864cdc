/*
 * Builds the settings sheet with its dim layer, and supplies the state machine that moves them.
 * Build creates both objects in their hidden state; the clips made by Controller look them up by
 * name and drive the sheet's x and the dim's alpha. The quality, switch and slider widgets report
 * to the MenuUI, while the option rows below them work through an OptionsPanel added to the sheet.
 * Object names and hidden values have to agree between Build and the clips, which is why they
 * share constants.
 */
using System.Globalization;
using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.UI.MenuWidgets;

namespace Tukoburg.Game.Scenes;

/// <summary>
/// The menu's settings sheet, a full-height panel on the right that the menu's animator slides in and out with the
/// bool "ShowSettings": quality buttons with their highlight, switches, the resolution and sensitivity sliders, then
/// the player's options (<see cref="OptionsSheet"/>), all in a column that scrolls under the fixed header.
/// </summary>
public static class MenuSceneSettings
{
    /// <summary>
    /// Used both to create the object and to find it from the animation; a sheet under another name
    /// would leave the SheetX curve without a target.
    /// </summary>
    public const string SheetName = "SettingsSheet";
    public const string DimName = "SettingsDim";

    /// <summary>Anchored x of the sheet when shown and when out of sight beyond the right edge.</summary>
    public const float ShownX = 0f;
    /// <summary>
    /// The sheet's pivot is its right edge, so at 820 its left edge lies 820 - 800 = 20 units
    /// beyond the canvas. A wider sheet needs a larger value here.
    /// </summary>
    public const float HiddenX = 820f;

    private const float SheetWidth = 800f;
    private const float RowWidth = 660f;
    private const float DimAlpha = 0.55f;

    /// <summary>Canvas units from the sheet's top to its scrolling rows (the header and close button stay above).</summary>
    private const float ScrollTop = 150f;

    /// <summary>
    /// Neither object is deactivated here: the sheet waits at HiddenX and the dim at alpha 0, ready
    /// for the animator.
    /// </summary>
    public static void Build(RectTransform canvas, MenuUI menu)
    {
        var dim = Backdrop(DimName, canvas, null, Color.Black.WithAlpha(0f));
        // The dim stays active while invisible, so it must not catch clicks meant for the menu
        // behind it.
        dim.RaycastTarget = false;

        var sheetRect = RectTransform.Create(SheetName, canvas);
        sheetRect.AnchorMin = new Vector2(1f, 0f);
        sheetRect.AnchorMax = new Vector2(1f, 1f);
        sheetRect.Pivot = new Vector2(1f, 0.5f);
        // The anchors span the right edge from bottom to top, so a height delta of 0 gives the
        // full canvas height and only the width is fixed.
        sheetRect.SizeDelta = new Vector2(SheetWidth, 0f);
        sheetRect.AnchoredPosition = new Vector2(HiddenX, 0f);
        var sheet = sheetRect.GameObject.AddComponent<Image>();
        sheet.Color = Night.WithAlpha(0.97f);
        var stripe = Element<Image>("Stripe", sheetRect, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(8f, 0f));
        // Replaces the anchors Element was given, so the zero-height stripe stretches down the
        // sheet. Centred at x 4 and 8 wide, it covers the sheet's first 8 units.
        stripe.RectTransform.AnchorMin = Vector2.Zero;
        stripe.RectTransform.AnchorMax = new Vector2(0f, 1f);
        stripe.Color = Accent;
        stripe.RaycastTarget = false;

        var top = new Vector2(0.5f, 1f);
        Label("Header", sheetRect, "SETTINGS", 72f, top, new Vector2(-60f, -90f), new Vector2(RowWidth - 120f, 100f), TextAnchor.MiddleLeft, Accent);
        Button("Close Settings", sheetRect, "×", top, new Vector2(RowWidth * 0.5f - 40f, -90f), new Vector2(96f, 96f), Color.FromHex("#2c3358"), () => menu.ShowSettings(false), null, 64f);

        // The 40 units left free at the bottom make room for the status label, which is a child of
        // the sheet and so stays put while the rows scroll.
        var scroll = OptionsSheet.ScrollArea(sheetRect, ScrollTop, 40f);
        var column = scroll.content!;
        Label("Quality Caption", column, "GRAPHICS QUALITY", 40f, top, new Vector2(0f, -50f), new Vector2(RowWidth, 56f), TextAnchor.MiddleLeft);
        var quality = RectTransform.Create("Quality", column);
        quality.Place(top, Centre, new Vector2(0f, -140f), new Vector2(RowWidth, 100f));
        // Starts under MEDIUM, whose button has the same x of 12, and is handed to the MenuUI as
        // the highlight.
        var selector = Panel("Quality Selecter", quality, Centre, new Vector2(12f, -68f), new Vector2(176f, 14f), Accent, 7);
        selector.RaycastTarget = false;
        menu.qualitySelecter = selector.RectTransform;
        (string Caption, int Level, float X)[] levels = [("LOW", 1, -187f), ("MEDIUM", 2, 12f), ("HIGH", 3, 208f)];
        // A foreach variable is new on each pass, so every click action keeps its own level of 1,
        // 2 or 3.
        foreach (var (caption, level, x) in levels)
        {
            Button($"Quality {caption}", quality, caption, Centre, new Vector2(x, 0f), new Vector2(186f, 96f), Color.FromHex("#2c3358"), () => menu.SetQuality(level), null, 38f);
        }

        menu.shadowTGL = Switch("Shadows", column, "SHADOWS", new Vector2(0f, -290f), RowWidth);
        // The listener drops the new value, so SetShadows has to get the state by itself; the next
        // two switches work the same way.
        menu.shadowTGL.OnValueChanged.AddListener(_ => menu.SetShadows());
        menu.fpsToggle = Switch("Fps Counter", column, "FPS COUNTER", new Vector2(0f, -385f), RowWidth);
        menu.fpsToggle.OnValueChanged.AddListener(_ => menu.SetFPS());
        menu.SMKToggle = Switch("Slow Motion Kills", column, "SLOW-MOTION KILLS", new Vector2(0f, -480f), RowWidth);
        menu.SMKToggle.OnValueChanged.AddListener(_ => menu.SetSlowMoKills());

        menu.ResSlider = Slider("Resolution", column, "RESOLUTION", new Vector2(0f, -610f), RowWidth, 1f, 3f, ResolutionCaption);
        menu.senSlider = Slider("Sensitivity", column, "LOOK SENSITIVITY", new Vector2(0f, -750f), RowWidth, 2f, 25f, v => v.ToString("0.0", CultureInfo.InvariantCulture));
        var hint = Label("Hint", column, "Resolution and sensitivity apply when you close this sheet.", 30f, top, new Vector2(0f, -860f), new Vector2(RowWidth, 50f), TextAnchor.MiddleCenter, Ink.WithAlpha(0.6f));
        hint.Wrap = true;
        var options = sheetRect.GameObject.AddComponent<OptionsPanel>();
        options.close = () => menu.ShowSettings(false);
        // Rows start at -900, just below the hint, which ends at -885. Build returns the negative
        // y where they end, and the minus sign turns that into the height to scroll.
        scroll.contentHeight = -OptionsSheet.Build(column, options, -900f);
        options.status = Label("Options Status", sheetRect, "", 30f, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(RowWidth, 40f), TextAnchor.MiddleCenter, Ink.WithAlpha(0.8f));
        var navigator = OptionsSheet.Navigator(sheetRect, options.Back, scroll);
        // The sheet's object stays active while out of sight, so being open is read from the
        // animator's bool instead. Without an animator it counts as closed.
        navigator.isOpen = () => menu.menuAnimator?.GetBool(MenuUI.ShowSettingsParameter) ?? false;
    }

    /// <summary>The state machine that slides the sheet: Hidden → In when "ShowSettings" is set, In ⇄ Out as it changes.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("MenuSettings");
        controller.AddBool(MenuUI.ShowSettingsParameter);
        var layer = controller.BaseLayer;
        // Both ends of this clip are equal, so it holds the sheet still and the dim clear. No
        // transition leads back here: after the first opening the machine only alternates between
        // SlideIn and SlideOut.
        var hidden = layer.AddState("Hidden", Slide("SettingsHidden", 0.1f, HiddenX, HiddenX, 0f, 0f));
        var slideIn = layer.AddState("SlideIn", Slide("SettingsIn", 0.35f, HiddenX, ShownX, 0f, DimAlpha));
        // Starts from the values SlideIn ends with and ends with those SlideIn starts from, so a
        // finished slide hands over to the other without a jump.
        var slideOut = layer.AddState("SlideOut", Slide("SettingsOut", 0.3f, ShownX, HiddenX, DimAlpha, 0f));
        hidden.AddTransition(slideIn).When(MenuUI.ShowSettingsParameter, AnimatorConditionMode.If);
        slideIn.AddTransition(slideOut).When(MenuUI.ShowSettingsParameter, AnimatorConditionMode.IfNot);
        slideOut.AddTransition(slideIn).When(MenuUI.ShowSettingsParameter, AnimatorConditionMode.If);
        return controller;
    }

    /// <summary>
    /// Both curves have the same key times and interpolation, so the dim fades in step with the
    /// sheet's movement.
    /// </summary>
    private static AnimationClip Slide(string name, float seconds, float fromX, float toX, float fromDim, float toDim) =>
        new AnimationClipBuilder(name, seconds)
            .Float("SheetX", SheetX, CurveInterpolation.Smooth, (0f, fromX), (1f, toX))
            .Float("DimAlpha", Dim, CurveInterpolation.Smooth, (0f, fromDim), (1f, toDim))
            .Build();

    /// <summary>
    /// Reads and writes the live position, changing only X so that Y is kept. Gives null when the
    /// sheet or its RectTransform is not found.
    /// </summary>
    private static AnimatedFloat? SheetX(GameObject menu) =>
        menu.Transform.Find(SheetName)?.GameObject.GetComponent<RectTransform>() is { } sheet
            ? new AnimatedFloat(() => sheet.AnchoredPosition.X, v => sheet.AnchoredPosition = sheet.AnchoredPosition with { X = v })
            : null;

    /// <summary>
    /// Changes only the alpha, so the colour given in Build stays; null when the dim or its Image
    /// is missing.
    /// </summary>
    private static AnimatedFloat? Dim(GameObject menu) =>
        menu.Transform.Find(DimName)?.GameObject.GetComponent<Image>() is { } dim
            ? new AnimatedFloat(() => dim.Color.A, v => dim.Color = dim.Color.WithAlpha(v))
            : null;

    /// <summary>
    /// The cast cuts off the fraction: 1.9 shows 50% and 2.9 shows 75%, so on this 1 to 3 slider
    /// 100% appears only at the right end.
    /// </summary>
    private static string ResolutionCaption(float value) => (int)value switch
    {
        1 => "50%",
        2 => "75%",
        _ => "100%",
    };
}
