namespace Tukoburg.Platform.UI;

/// <summary>Measures a line of text as the painter will draw it (the desktop measures with the bundled font).</summary>
public interface ITextMeasurer
{
    /// <summary>The width of <paramref name="text"/> (one line) at <paramref name="fontSize"/>, in the same units as the size.</summary>
    float MeasureWidth(string text, float fontSize);
}
