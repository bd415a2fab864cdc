using System.Numerics;
using System.Text;

namespace Tukoburg.Platform.UI;

/// <summary>
/// Breaks text into lines and places them in a box. Lines break at '\n'; with wrapping also after spaces and around
/// East Asian wide characters (which need no spaces), and inside a word only when it is wider than the box.
/// Offsets are from the box's top-left corner with y down, in the units of the font size.
/// </summary>
public static class TextLayout
{
    /// <summary>Distance between the tops of two lines, as a multiple of the font size.</summary>
    public const float LineHeightFactor = 1.2f;

    /// <summary>The measurer for the whole process; the desktop painter installs its font's one. Main thread only.</summary>
    public static ITextMeasurer Measurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>East Asian wide characters: CJK ideographs, kana, Hangul, full-width forms and CJK punctuation.</summary>
    public static bool IsWide(Rune rune)
    {
        var v = rune.Value;
        return v is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60)
            or (>= 0xFFE0 and <= 0xFFE6) or (>= 0x20000 and <= 0x3FFFD);
    }

    public static float Measure(string text, float fontSize) => Measurer.MeasureWidth(text, fontSize);

    /// <summary>The lines of <paramref name="text"/>; with <paramref name="wrap"/> none is wider than <paramref name="maxWidth"/> unless one character is.</summary>
    public static List<string> BreakLines(string text, float fontSize, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            var paragraph = raw.TrimEnd('\r');
            if (!wrap || maxWidth <= 0f || Measure(paragraph, fontSize) <= maxWidth)
            {
                lines.Add(paragraph);
            }
            else
            {
                Wrap(paragraph, fontSize, maxWidth, lines);
            }
        }

        return lines;
    }

    /// <summary>The lines of <paramref name="text"/> placed in a box of <paramref name="boxSize"/> by <paramref name="anchor"/>.</summary>
    public static List<PlacedLine> Place(string text, float fontSize, Vector2 boxSize, TextAnchor anchor, bool wrap)
    {
        var lines = BreakLines(text, fontSize, boxSize.X, wrap);
        var lineHeight = fontSize * LineHeightFactor;
        var blockHeight = fontSize + ((lines.Count - 1) * lineHeight);
        var row = (int)anchor / 3;
        var column = (int)anchor % 3;
        var top = row switch
        {
            0 => 0f,
            1 => (boxSize.Y - blockHeight) * 0.5f,
            _ => boxSize.Y - blockHeight,
        };
        var placed = new List<PlacedLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = Measure(lines[i], fontSize);
            var x = column switch
            {
                0 => 0f,
                1 => (boxSize.X - width) * 0.5f,
                _ => boxSize.X - width,
            };
            placed.Add(new PlacedLine(lines[i], new Vector2(x, top + (i * lineHeight)), width));
        }

        return placed;
    }

    private static void Wrap(string paragraph, float fontSize, float maxWidth, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var rune in paragraph.EnumerateRunes())
        {
            var glyph = rune.ToString();
            while (line.Length > 0 && Measure(line + glyph, fontSize) > maxWidth)
            {
                if (rune.Value == ' ')
                {
                    break;
                }

                var breakAt = IsWide(rune) || EndsWithBreak(line) ? line.Length : LastBreak(line.ToString());
                if (breakAt <= 0 || breakAt == line.Length)
                {
                    lines.Add(line.ToString().TrimEnd());
                    line.Clear();
                }
                else
                {
                    lines.Add(line.ToString(0, breakAt).TrimEnd());
                    var tail = line.ToString(breakAt, line.Length - breakAt).TrimStart();
                    line.Clear().Append(tail);
                }
            }

            if (rune.Value == ' ' && line.Length > 0 && Measure(line + glyph, fontSize) > maxWidth)
            {
                lines.Add(line.ToString().TrimEnd());
                line.Clear();
                continue;
            }

            if (rune.Value != ' ' || line.Length > 0)
            {
                line.Append(glyph);
            }
        }

        lines.Add(line.ToString().TrimEnd());
    }

    private static bool EndsWithBreak(StringBuilder line)
    {
        var last = line[^1];
        return last == ' ' || (!char.IsSurrogate(last) && IsWide(new Rune(last)));
    }

    /// <summary>The last index where <paramref name="line"/> may be split: after a space, before or after a wide character.</summary>
    private static int LastBreak(string line)
    {
        var best = -1;
        var index = 0;
        var previousWide = false;
        var previousSpace = false;
        foreach (var rune in line.EnumerateRunes())
        {
            var wide = IsWide(rune);
            if (index > 0 && (previousSpace || previousWide || wide))
            {
                best = index;
            }

            previousWide = wide;
            previousSpace = rune.Value == ' ';
            index += rune.Utf16SequenceLength;
        }

        return best;
    }
}
