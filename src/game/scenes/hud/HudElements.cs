using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>Small constructors for the HUD's rectangles, labels, panels and icon buttons (reference units of 1920 × 1080).</summary>
public static class HudElements
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 RightCentre = new(1f, 0.5f);

    public static readonly Color PanelColor = new(0.05f, 0.06f, 0.09f, 0.62f);
    public static readonly Color Accent = new(1f, 0.78f, 0.18f);

    /// <summary>An empty rectangle placed at <paramref name="anchor"/> with its pivot on the same point.</summary>
    public static RectTransform Rect(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, anchor, position, size);
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, RectTransform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    public static Image Image(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color color, bool raycast = false)
    {
        var image = Rect(name, parent, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A rounded dark panel behind read-outs.</summary>
    public static Image Panel(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, HudIcons icons) =>
        RoundedBox(name, parent, anchor, position, size, icons, PanelColor);

    /// <summary>A rectangle with rounded corners of <paramref name="color"/>, its picture made for its size so the corners stay round.</summary>
    public static Image RoundedBox(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, HudIcons icons, Color color, bool raycast = false) =>
        Image(name, parent, anchor, position, size, icons.RoundedPanel(size), color, raycast);

    public static Text Label(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize, TextAnchor alignment, Color color)
    {
        var text = Rect(name, parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A text that fills its parent, for longer wrapped texts.</summary>
    public static Text Paragraph(string name, RectTransform parent, string value, float fontSize, Color color)
    {
        var text = Fill(name, parent).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.UpperLeft;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A round button centred on <paramref name="position"/>: a dark disc with <paramref name="icon"/> on it and, when given,
    /// a small badge naming what presses it: the key or gamepad button bound to <paramref name="key"/> (left out on a
    /// touch screen), or the fixed key <paramref name="fixedKey"/>. <paramref name="onClick"/> runs on a click.
    /// </summary>
    public static Button IconButton(string name, RectTransform parent, Vector2 anchor, Vector2 position, float diameter, Sprite icon, HudIcons icons, Action? onClick, InputAction? key = null, Color? iconColor = null, string? fixedKey = null)
    {
        var face = Image(name, parent, anchor, position, new Vector2(diameter, diameter), icons.Disc, Color.White, raycast: true);
        face.RectTransform.Pivot = Centre;
        Image("Icon", face.RectTransform, Centre, Vector2.Zero, new Vector2(diameter * 0.56f, diameter * 0.56f), icon, iconColor ?? Color.White);
        if (key != null)
        {
            KeyBadge(face.RectTransform, key, icons);
        }
        else if (fixedKey != null)
        {
            var size = KeyPrompt.BadgeSize(fixedKey.Length);
            var badge = RoundedBox("Key", face.RectTransform, BottomRight, new Vector2(-2f, 6f), size, icons, Accent);
            Label("KeyText", badge.RectTransform, Centre, Vector2.Zero, size, fixedKey, 22f, TextAnchor.MiddleCenter, new Color(0.08f, 0.08f, 0.1f));
        }

        var button = face.GameObject.AddComponent<Button>();
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>The badge in a button's lower right corner that names the key or gamepad button bound to <paramref name="action"/>.</summary>
    public static void KeyBadge(RectTransform face, InputAction action, HudIcons icons)
    {
        var size = KeyPrompt.BadgeSize(KeyPrompt.KeyNameOf(action).Length);
        var badge = RoundedBox("Key", face, BottomRight, new Vector2(-2f, 6f), size, icons, Accent);
        var prompt = face.GameObject.AddComponent<KeyPrompt>();
        prompt.action = action;
        prompt.badge = badge.RectTransform;
        prompt.label = Label("KeyText", badge.RectTransform, Centre, Vector2.Zero, size, KeyPrompt.KeyNameOf(action), 22f, TextAnchor.MiddleCenter, new Color(0.08f, 0.08f, 0.1f));
    }

    /// <summary>
    /// A zoom slider standing upright: a dark track <paramref name="height"/> tall with a fill of
    /// <paramref name="fillColour"/>, a white handle <paramref name="handleWidth"/> wide, "+" above and "−" below
    /// (<paramref name="labelOffset"/> off its ends), from <paramref name="min"/> at the bottom to <paramref name="max"/> at the top.
    /// </summary>
    public static Slider VerticalSlider(RectTransform parent, Vector2 anchor, Vector2 position, float height, float handleWidth, float labelOffset, Color fillColour, HudIcons icons, float min, float max, float value)
    {
        var track = RoundedBox("Zoom", parent, anchor, position, new Vector2(26f, height), icons, new Color(0f, 0f, 0f, 0.6f), raycast: true);
        var area = Fill("HandleArea", track.RectTransform);
        var fill = Image("Fill", area, Centre, Vector2.Zero, Vector2.Zero, null, fillColour);
        fill.RectTransform.SizeDelta = new Vector2(-10f, 0f);
        var handle = Image("Handle", area, Centre, Vector2.Zero, new Vector2(60f, 0f), icons.Disc, Color.White);
        handle.RectTransform.SizeDelta = new Vector2(handleWidth, 60f);
        Label("ZoomIn", track.RectTransform, TopCentre, new Vector2(0f, labelOffset), new Vector2(60f, 50f), "+", 48f, TextAnchor.MiddleCenter, Color.White);
        Label("ZoomOut", track.RectTransform, BottomCentre, new Vector2(0f, -labelOffset), new Vector2(60f, 50f), "−", 48f, TextAnchor.MiddleCenter, Color.White);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A flat text button (menus, windows).</summary>
    public static Button TextButton(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, HudIcons icons, Action onClick)
    {
        var face = RoundedBox(name, parent, anchor, position, size, icons, new Color(0.16f, 0.18f, 0.24f, 0.95f), raycast: true);
        Label("Caption", face.RectTransform, Centre, Vector2.Zero, size, caption, 40f, TextAnchor.MiddleCenter, Color.White);
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A canvas group on the rectangle, starting transparent and letting pointers through.</summary>
    public static CanvasGroup HiddenGroup(RectTransform rect)
    {
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return group;
    }
}
