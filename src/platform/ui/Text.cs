using System.Numerics;

namespace Tukoburg.Platform.UI;

/// <summary>
/// A text label drawn with the bundled font. <see cref="FontSize"/> is in the canvas's reference units; text that does
/// not fit overflows the rectangle (no best fit). With <see cref="Wrap"/> lines break at the rectangle's width.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    [NonSerialized] private List<PlacedLine>? layout;
    [NonSerialized] private (string Text, int Language, float Size, Vector2 Box, TextAnchor Anchor, bool Wrap) layoutKey;

    /// <summary>The text shown; null is shown as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    public float FontSize = 32f;

    public TextAnchor Alignment = TextAnchor.UpperLeft;

    public bool Wrap = true;

    /// <summary>Whether the label shows its text in the player's language (<see cref="TextTranslation"/>); off for what the player types.</summary>
    public bool Translated = true;

    /// <summary>The text as it is shown: <see cref="Value"/> in the player's language.</summary>
    public string ShownValue => Translated ? TextTranslation.Shown(value) : value;

    /// <summary>Where an editing caret is drawn (index into <see cref="Value"/>), or -1 for none; set by <see cref="InputField"/>.</summary>
    internal int CaretIndex { get; set; } = -1;

    /// <summary>The width of the caret in reference units.</summary>
    internal const float CaretWidth = 3f;

    /// <summary>The lines as they are laid out in the current rectangle (offsets from its top-left, y down).</summary>
    public IReadOnlyList<PlacedLine> Lines => Layout(RectTransform.Rect);

    /// <summary>The width of the text's widest line in reference units.</summary>
    public float PreferredWidth => TextLayout.BreakLines(ShownValue, FontSize, 0f, false).Max(l => TextLayout.Measure(l, FontSize));

    internal override void Populate(UiMeshWriter writer, UiRect rect)
    {
        var color = DrawColor;
        var lines = Layout(rect);
        foreach (var line in lines)
        {
            writer.AddText(line.Text, new Vector2(rect.XMin + line.Offset.X, rect.YMax - line.Offset.Y), FontSize, color);
        }

        if (CaretIndex >= 0)
        {
            var (x, y) = CaretOffset(lines);
            writer.AddRect(new UiRect(rect.XMin + x, rect.YMax - y - FontSize, CaretWidth, FontSize), new UiRect(0f, 0f, 1f, 1f), color, null);
        }
    }

    private List<PlacedLine> Layout(UiRect rect)
    {
        var key = (value, Translated ? TextTranslation.Version : 0, FontSize, rect.Size, Alignment, Wrap);
        if (layout == null || key != layoutKey)
        {
            layout = TextLayout.Place(ShownValue, FontSize, rect.Size, Alignment, Wrap);
            layoutKey = key;
        }

        return layout;
    }

    /// <summary>The caret's top-left offset in the box: after the characters before <see cref="CaretIndex"/>.</summary>
    private (float X, float Y) CaretOffset(List<PlacedLine> lines)
    {
        var remaining = Math.Min(CaretIndex, value.Length);
        foreach (var line in lines)
        {
            if (remaining <= line.Text.Length)
            {
                return (line.Offset.X + TextLayout.Measure(line.Text[..remaining], FontSize), line.Offset.Y);
            }

            remaining -= line.Text.Length + 1;
        }

        var last = lines[^1];
        return (last.Offset.X + last.Width, last.Offset.Y);
    }
}
