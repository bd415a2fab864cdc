/*
 * Builds the option rows and the shared parts around them: the scroll area, the focus frame and
 * the navigator. Build walks down the column with a cursor y that starts negative and shrinks;
 * each row helper places its widgets relative to it and then moves it on, so the order of the
 * calls is the order of the rows. Every widget is stored on the OptionsPanel or added to it, and
 * user input goes to the panel's methods or, for a controls cell, to its KeyRebindButton.
 * ScrollArea comes before Build, since it creates the column, and the end position Build returns
 * gives the scroll height.
 */
using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Controls;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.UI.MenuWidgets;

namespace Tukoburg.Game.Scenes;

/// <summary>
/// Builds the player's options (<see cref="OptionsPanel"/>) as rows in a column: sound, display, language and the
/// controls table; and the scrolling area the menu's sheet and the pause menu's settings window put them in.
/// </summary>
public static class OptionsSheet
{
    public const float RowWidth = 660f;

    /// <summary>Centres of the controls table's key and gamepad columns, from the row's middle.</summary>
    private const float KeyColumn = 70f;
    /// <summary>
    /// Half a row is 330 units. The 150-wide gamepad cell covers 175 to 325 and the 180-wide key
    /// cell -20 to 160, while the caption ends at -30, so widening any of them soon makes them
    /// touch.
    /// </summary>
    private const float PadColumn = 250f;

    private static readonly Color CellColour = Color.FromHex("#2c3358");
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// A clipped area filling <paramref name="parent"/> between <paramref name="top"/> and <paramref name="bottom"/>
    /// canvas units from its top and bottom edges, its content column anchored at the top, and a thumb on the right.
    /// </summary>
    public static ScrollView ScrollArea(RectTransform parent, float top, float bottom)
    {
        var viewport = RectTransform.Create("Scroll Viewport", parent);
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        viewport.Pivot = new Vector2(0.5f, 1f);
        viewport.AnchoredPosition = new Vector2(0f, -top);
        // With the anchors at the parent's corners and the pivot on top, the area moves down by
        // top and shrinks by both margins. For margins of 150 and 40 in a 1080-high parent it is
        // 890 high.
        viewport.SizeDelta = new Vector2(0f, -(top + bottom));
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Scroll Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        // The final height is not known until the rows are laid out; the settings sheet then
        // passes it to the ScrollView as contentHeight.
        content.SizeDelta = new Vector2(0f, 10f);

        // Half the difference of the margins puts the track level with the viewport: for 150 above
        // and 40 below it moves down by 55. The anchors and size set next stretch it to the
        // viewport's height.
        var track = Element<Image>("Scroll Track", parent, new Vector2(1f, 0.5f), new Vector2(-24f, (bottom - top) * 0.5f), new Vector2(10f, 0f));
        track.RectTransform.AnchorMin = new Vector2(1f, 0f);
        track.RectTransform.AnchorMax = Vector2.One;
        track.RectTransform.SizeDelta = new Vector2(10f, -(top + bottom));
        track.Color = Ink.WithAlpha(0.12f);
        track.RaycastTarget = false;
        // Anchor and pivot are both at the top, so the thumb's y is its distance from the track's
        // top, zero at the start.
        var thumb = Element<Image>("Scroll Thumb", track.RectTransform, Top, Vector2.Zero, new Vector2(10f, 100f), new Vector2(0.5f, 1f));
        thumb.Color = Accent.WithAlpha(0.8f);
        thumb.RaycastTarget = false;

        var scroll = parent.GameObject.AddComponent<ScrollView>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.track = track.RectTransform;
        scroll.thumb = thumb.RectTransform;
        return scroll;
    }

    /// <summary>The focus frame a <see cref="MenuNavigator"/> moves over the focused control, as <paramref name="parent"/>'s last child.</summary>
    public static RectTransform FocusFrame(RectTransform parent)
    {
        var frame = RectTransform.Create("Focus Frame", parent);
        frame.SizeDelta = new Vector2(100f, 100f);
        (Vector2 Min, Vector2 Max)[] edges = [(Vector2.Zero, new Vector2(1f, 0f)), (new Vector2(0f, 1f), Vector2.One), (Vector2.Zero, new Vector2(0f, 1f)), (new Vector2(1f, 0f), Vector2.One)];
        // The pairs are the bottom, top, left and right sides. Each edge is anchored to two
        // corners of the frame, so resizing the frame is enough to fit it round another control.
        foreach (var (min, max) in edges)
        {
            var edge = Element<Image>("Edge", frame, Centre, Vector2.Zero, Vector2.Zero);
            edge.RectTransform.AnchorMin = min;
            edge.RectTransform.AnchorMax = max;
            // Where both anchors share a coordinate the edge gets its thickness of 6; along the
            // other axis 0 lets it stretch. The bottom edge has equal Y and different X, so it
            // becomes full width and 6 high.
            edge.RectTransform.SizeDelta = new Vector2(min.X == max.X ? 6f : 0f, min.Y == max.Y ? 6f : 0f);
            edge.Color = Ink;
            // The frame lies over the focused control, so its edges must let clicks through.
            edge.RaycastTarget = false;
        }

        frame.GameObject.SetActive(false);
        return frame;
    }

    /// <summary>A navigator for the screen <paramref name="root"/>, with its focus frame and, when given, the area it scrolls.</summary>
    public static MenuNavigator Navigator(RectTransform root, Action? back, ScrollView? scroll = null)
    {
        // Call this once the screen's other children exist, because the focus frame is appended at
        // this moment and anything added to the root later would follow it. isOpen is left for the
        // caller to set; the settings sheet does so because its object stays active when hidden.
        var navigator = root.GameObject.AddComponent<MenuNavigator>();
        navigator.back = back;
        navigator.scroll = scroll;
        navigator.highlight = FocusFrame(root);
        return navigator;
    }

    /// <summary>Adds the option rows to <paramref name="column"/> from <paramref name="y"/> (negative, from its top) down; returns where they end.</summary>
    public static float Build(RectTransform column, OptionsPanel panel, float y)
    {
        y = Header(column, "SOUND", y);
        // The helper moves y on through the ref parameter, so each row starts where the one before
        // it ended.
        panel.masterSlider = VolumeSlider(column, "Master Volume", "MASTER VOLUME", ref y, GameSettings.MasterVolume, panel);
        panel.effectsSlider = VolumeSlider(column, "Effects Volume", "EFFECTS VOLUME", ref y, GameSettings.EffectsVolume, panel);
        panel.musicSlider = VolumeSlider(column, "Music Volume", "MUSIC VOLUME", ref y, GameSettings.MusicVolume, panel);

        y = Header(column, "DISPLAY", y);
        // Placed directly rather than through a helper, but with the volume sliders' spacing:
        // centred 65 below the cursor and taking 140 units in all.
        panel.fovSlider = Slider("Field Of View", column, "FIELD OF VIEW", new Vector2(0f, y - 65f), RowWidth, GameSettings.FieldOfView.Min, GameSettings.FieldOfView.Max, v => v.ToString("0", CultureInfo.InvariantCulture) + "°");
        panel.fovSlider.OnValueChanged.AddListener(panel.SetFieldOfView);
        y -= 140f;
        panel.fullScreenToggle = SwitchRow(column, "Full Screen", "FULL SCREEN (F11)", ref y, panel.SetFullScreen);
        panel.vsyncToggle = SwitchRow(column, "VSync", "V-SYNC", ref y, panel.SetVSync);
        panel.frameCapLabel = Stepper(column, "Frame Cap", "FRAME CAP", ref y, panel.StepFrameCap);
        // The setting is a factor and only the caption is a percentage: 1.5 shows as 150%, while
        // SetTextScale receives 1.5.
        panel.textScaleSlider = Slider("Text Scale", column, "HUD TEXT SIZE", new Vector2(0f, y - 65f), RowWidth, GameSettings.TextScale.Min, GameSettings.TextScale.Max, v => (v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%");
        panel.textScaleSlider.OnValueChanged.AddListener(panel.SetTextScale);
        y -= 140f;

        y = Header(column, "LANGUAGE", y);
        y = LanguageRow(column, panel, y);

        y = Header(column, "CONTROLS", y);
        panel.invertToggle = SwitchRow(column, "Invert Y", "INVERT LOOK UP / DOWN", ref y, panel.SetInvertY);
        y = ControlsTable(column, panel, y);
        Button("Reset Controls", column, "RESET CONTROLS", Top, new Vector2(0f, y - 50f), new Vector2(RowWidth, 86f), CellColour, panel.ResetControls, null, 36f);
        // The button's lower edge is at y - 93, so the column ends with 17 spare units. Rows added
        // after it have to lower this value too, or the scroll area would stop short of them.
        return y - 110f;
    }

    /// <summary>
    /// Takes 95 units: the caption is centred 50 below the cursor and the rule 80 below, which
    /// leaves about 13 before the next row's space begins.
    /// </summary>
    private static float Header(RectTransform column, string caption, float y)
    {
        Label(caption + " Header", column, caption, 34f, Top, new Vector2(0f, y - 50f), new Vector2(RowWidth, 50f), TextAnchor.MiddleLeft, Accent);
        var rule = Element<Image>(caption + " Rule", column, Top, new Vector2(0f, y - 80f), new Vector2(RowWidth, 3f));
        rule.Color = Accent.WithAlpha(0.5f);
        rule.RaycastTarget = false;
        return y - 95f;
    }

    private static Slider VolumeSlider(RectTransform column, string name, string caption, ref float y, StoredOption volume, OptionsPanel panel)
    {
        var slider = Slider(name, column, caption, new Vector2(0f, y - 65f), RowWidth, 0f, 1f, v => (v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%");
        // The option is captured with the listener, so all three volume sliders can share
        // SetVolume and still change their own setting.
        slider.OnValueChanged.AddListener(v => panel.SetVolume(volume, v));
        y -= 140f;
        return slider;
    }

    private static Toggle SwitchRow(RectTransform column, string name, string caption, ref float y, Action<bool> changed)
    {
        var toggle = Switch(name, column, caption, new Vector2(0f, y - 45f), RowWidth);
        toggle.OnValueChanged.AddListener(v => changed(v));
        y -= 95f;
        return toggle;
    }

    /// <summary>A caption with a step-down and a step-up button either side of the value on the right; returns the value's label.</summary>
    private static Text Stepper(RectTransform column, string name, string caption, ref float y, Action<int> step)
    {
        var row = RectTransform.Create(name + " Row", column);
        row.Place(Top, Centre, new Vector2(0f, y - 45f), new Vector2(RowWidth, 90f));
        Label(name + " Caption", row, caption, 40f, new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(340f, 80f), TextAnchor.MiddleLeft);
        var right = new Vector2(1f, 0.5f);
        // Both buttons call the same action with -1 or 1. Measured from the row's right edge, this
        // one covers -325 to -255, the value -250 to -70 and the other button -70 to 0.
        Button(name + " Down", row, "<", right, new Vector2(-290f, 0f), new Vector2(70f, 70f), CellColour, () => step(-1), null, 48f);
        // Created empty and returned, so that the panel can write the current value into it.
        var value = Label(name + " Value", row, "", 36f, right, new Vector2(-160f, 0f), new Vector2(180f, 70f), TextAnchor.MiddleCenter, Accent);
        Button(name + " Up", row, ">", right, new Vector2(-35f, 0f), new Vector2(70f, 70f), CellColour, () => step(1), null, 48f);
        y -= 95f;
        return value;
    }

    private static float LanguageRow(RectTransform column, OptionsPanel panel, float y)
    {
        var row = RectTransform.Create("Language Row", column);
        row.Place(Top, Centre, new Vector2(0f, y - 50f), new Vector2(RowWidth, 100f));
        panel.englishButton = Button("Language English", row, "English", Centre, new Vector2(-170f, 0f), new Vector2(310f, 86f), CellColour, () => panel.ChooseLanguage(GameSettings.English), null, 38f);
        panel.chineseButton = Button("Language Chinese", row, "中文", Centre, new Vector2(170f, 0f), new Vector2(310f, 86f), CellColour, () => panel.ChooseLanguage(GameSettings.Chinese), null, 38f);
        // Starts under English, at the same x of -170, and is handed to the panel as the mark of
        // the chosen language.
        var selector = Panel("Language Selecter", row, Centre, new Vector2(-170f, -56f), new Vector2(290f, 12f), Accent, 6);
        selector.RaycastTarget = false;
        panel.languageSelector = selector.RectTransform;
        return y - 130f;
    }

    /// <summary>A row per action: its caption, the key cell and the gamepad cell.</summary>
    private static float ControlsTable(RectTransform column, OptionsPanel panel, float y)
    {
        Label("Controls Key Heading", column, "KEY", 28f, Top, new Vector2(KeyColumn, y - 30f), new Vector2(180f, 40f), TextAnchor.MiddleCenter, Ink.WithAlpha(0.6f));
        Label("Controls Pad Heading", column, "GAMEPAD", 28f, Top, new Vector2(PadColumn, y - 30f), new Vector2(160f, 40f), TextAnchor.MiddleCenter, Ink.WithAlpha(0.6f));
        y -= 60f;
        // The table grows with GameActions.Listed: each action adds 82 units, 76 for the row and 6
        // as a gap. The returned y carries that on to the reset button and the scroll height.
        foreach (var action in GameActions.Listed)
        {
            var row = RectTransform.Create($"Bind {action.Name} Row", column);
            row.Place(Top, Centre, new Vector2(0f, y - 38f), new Vector2(RowWidth, 76f));
            var caption = Label($"Bind {action.Name} Caption", row, action.Caption, 30f, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(300f, 70f), TextAnchor.MiddleLeft);
            // The caption has only 300 units before the key cell, so a long one has to break onto
            // a second line.
            caption.Wrap = true;
            // Registers both cells with the panel, the key cell first, so that it can reach every
            // binding shown.
            panel.Add(Cell(row, action, gamepad: false, x: KeyColumn));
            panel.Add(Cell(row, action, gamepad: true, x: PadColumn));
            y -= 82f;
        }

        return y;
    }

    private static KeyRebindButton Cell(RectTransform row, InputAction action, bool gamepad, float x)
    {
        // The click action needs the component, which can only be added once the button exists.
        // The lambda captures the variable, not its present null, so by the time of a click it
        // finds the component assigned below.
        KeyRebindButton? cell = null;
        var button = Button($"Bind {action.Name} {(gamepad ? "Pad" : "Key")}", row, "", Centre, new Vector2(x, 0f), new Vector2(gamepad ? 150f : 180f, 66f), CellColour, () => cell!.StartListening(), null, 28f);
        cell = button.GameObject.AddComponent<KeyRebindButton>();
        cell.action = action;
        cell.gamepad = gamepad;
        // Takes the first Text under the button, counting inactive ones because the screen may be
        // built while switched off. It relies on Button creating a Text even for an empty caption;
        // with none, the index would throw.
        cell.label = button.GameObject.GetComponentsInChildren<Text>(includeInactive: true)[0];
        return cell;
    }
}
