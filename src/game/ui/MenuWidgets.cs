using System.Numerics;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// Builds the menu-style controls used by the bootstrap, menu and host overlay screens: rounded buttons with an icon,
/// switch toggles, sliders with a knob, labels with a drop shadow. Positions and sizes are canvas reference units.
/// </summary>
public static class MenuWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static readonly Color Ink = Color.FromHex("#f6f1e6");

    public static readonly Color Accent = Color.FromHex("#ff9f1c");

    public static readonly Color Night = Color.FromHex("#141a33");

    /// <summary>A graphic of kind <typeparamref name="T"/> on a new rectangle under <paramref name="parent"/>.</summary>
    public static T Element<T>(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) where T : Graphic, new()
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, pivot ?? Centre, position, size);
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, RectTransform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    /// <summary>An image that fills its parent with <paramref name="texture"/> (or a plain colour).</summary>
    public static Image Backdrop(string name, RectTransform parent, Texture? texture, Color colour)
    {
        var image = Fill(name, parent).GameObject.AddComponent<Image>();
        image.Sprite = texture == null ? null : new Sprite(texture);
        image.Color = colour;
        return image;
    }

    /// <summary>A rounded panel of <paramref name="size"/>, tinted <paramref name="colour"/>.</summary>
    public static Image Panel(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, Color colour, int radius = 28, Vector2? pivot = null)
    {
        var image = Element<Image>(name, parent, anchor, position, size, pivot);
        image.Sprite = new Sprite(PanelPicture.Get((int)size.X, (int)size.Y, radius));
        image.Color = colour;
        return image;
    }

    public static Text Label(string name, RectTransform parent, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null)
    {
        var label = Element<Text>(name, parent, anchor, position, size);
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Wrap = false;
        label.Color = colour ?? Ink;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label over a dark copy of itself, offset down and right, so it reads over any picture.</summary>
    public static Text ShadowedLabel(string name, RectTransform parent, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment, Color colour, float offset = 5f)
    {
        Label(name + " Shadow", parent, text, fontSize, anchor, position + new Vector2(offset, -offset), size, alignment, Color.Black.WithAlpha(0.55f));
        return Label(name, parent, text, fontSize, anchor, position, size, alignment, colour);
    }

    /// <summary>A rounded button with a caption and an optional icon on its left; <paramref name="onClick"/> runs on click.</summary>
    public static Button Button(string name, RectTransform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color colour, Action onClick, IconKind? icon = null, float fontSize = 46f, Color? textColour = null, Vector2? pivot = null)
    {
        var background = Panel(name, parent, anchor, position, size, colour, (int)Math.Min(34f, size.Y * 0.3f), pivot);
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = new ColorBlock(Color.White, new Color(1.1f, 1.1f, 1.1f), new Color(0.75f, 0.75f, 0.75f), new Color(0.6f, 0.6f, 0.6f, 0.6f));
        button.OnClick.AddListener(onClick);
        var textLeft = 0f;
        if (icon is { } kind)
        {
            var side = size.Y * 0.5f;
            var image = Element<Image>(name + " Icon", background.RectTransform, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.55f, 0f), new Vector2(side, side));
            image.Sprite = new Sprite(IconPicture.Get(kind));
            image.Color = textColour ?? Ink;
            image.RaycastTarget = false;
            textLeft = size.Y * 0.5f;
        }

        var label = Label(name + " Caption", background.RectTransform, caption, fontSize, Centre, new Vector2(textLeft * 0.5f, 0f), size - new Vector2(textLeft, 0f), TextAnchor.MiddleCenter, textColour ?? Ink);
        label.Wrap = false;
        return button;
    }

    /// <summary>A switch: a pill track with a knob that shows while on, "ON" or "OFF" beside it, and a caption on the left.</summary>
    public static Toggle Switch(string name, RectTransform parent, string caption, Vector2 position, float width)
    {
        var row = RectTransform.Create(name + " Row", parent);
        row.Place(new Vector2(0.5f, 1f), Centre, position, new Vector2(width, 90f));
        Label(name + " Caption", row, caption, 40f, new Vector2(0f, 0.5f), new Vector2((width - 250f) * 0.5f, 0f), new Vector2(width - 250f, 80f), TextAnchor.MiddleLeft);
        var track = Panel(name, row, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(140f, 64f), Color.FromHex("#3a4266"), 32);
        var offKnob = Element<Image>(name + " Off Knob", track.RectTransform, new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(52f, 52f));
        offKnob.Sprite = new Sprite(PanelPicture.Get(52, 52, 26));
        offKnob.Color = Color.FromHex("#9aa3c7");
        offKnob.RaycastTarget = false;
        var on = Element<Image>(name + " On", track.RectTransform, Centre, Vector2.Zero, new Vector2(140f, 64f));
        on.Sprite = new Sprite(PanelPicture.SwitchOn(Accent));
        on.RaycastTarget = false;
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Checkmark = on;
        var state = row.GameObject.AddComponent<SwitchStateLabel>();
        state.toggle = toggle;
        state.label = Label(name + " State", row, "OFF", 30f, new Vector2(1f, 0.5f), new Vector2(-190f, 0f), new Vector2(90f, 60f), TextAnchor.MiddleRight, Ink.WithAlpha(0.75f));
        return toggle;
    }

    /// <summary>A slider from <paramref name="min"/> to <paramref name="max"/> with a caption above and the value shown by <paramref name="format"/>.</summary>
    public static Slider Slider(string name, RectTransform parent, string caption, Vector2 position, float width, float min, float max, Func<float, string> format)
    {
        var row = RectTransform.Create(name + " Row", parent);
        row.Place(new Vector2(0.5f, 1f), Centre, position, new Vector2(width, 130f));
        Label(name + " Caption", row, caption, 40f, new Vector2(0f, 1f), new Vector2(width * 0.35f, -28f), new Vector2(width * 0.7f, 56f), TextAnchor.MiddleLeft);
        var value = Label(name + " Value", row, "", 40f, new Vector2(1f, 1f), new Vector2(-width * 0.15f, -28f), new Vector2(width * 0.3f, 56f), TextAnchor.MiddleRight, Accent);
        var track = Panel(name, row, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(width - 40f, 26f), Color.FromHex("#3a4266"), 13);
        var area = Fill(name + " Fill Area", track.RectTransform);
        var fill = Backdrop(name + " Fill", area, PanelPicture.Get((int)width - 40, 26, 13), Accent);
        fill.RaycastTarget = false;
        var handleArea = Fill(name + " Handle Area", track.RectTransform);
        var handle = Element<Image>(name + " Handle", handleArea, Vector2.Zero, Vector2.Zero, new Vector2(60f, 60f));
        handle.RectTransform.SizeDelta = new Vector2(60f, 34f);
        handle.Sprite = new Sprite(PanelPicture.Get(60, 60, 30));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        var shown = slider.GameObject.AddComponent<MenuSliderLabel>();
        shown.slider = slider;
        shown.label = value;
        shown.format = format;
        return slider;
    }
}
