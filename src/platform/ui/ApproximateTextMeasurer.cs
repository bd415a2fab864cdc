namespace Tukoburg.Platform.UI;

/// <summary>
/// Widths without a font, for headless runs: East Asian wide characters take one em, narrow ones (Latin, digits,
/// punctuation) half an em, spaces a quarter.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize)
    {
        var ems = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            ems += rune.Value == ' ' ? 0.25f : TextLayout.IsWide(rune) ? 1f : 0.5f;
        }

        return ems * fontSize;
    }
}
