using System.Globalization;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.UI;

/// <summary>
/// Runs the UI fixture scene in a window and checks the screenshot: the Chinese labels are drawn with real glyphs
/// (not the '?' a font draws for characters it lacks, not empty boxes or blanks) and typed text reaches the input field.
/// </summary>
public sealed partial class UiFixtureTests
{
    private const int ScreenshotFrame = 20;

    [GeneratedRegex("UiFixture text \"(?<text>[^\"]+)\" at (?<x>[0-9.]+) (?<y>[0-9.]+) size (?<size>[0-9.]+) width (?<width>[0-9.]+)")]
    private static partial Regex TextLine();

    private sealed record DrawnText(string Text, int X, int Y, int Size, int Width);

    [Fact]
    public void ChineseLabels_AreDrawnWithDistinctGlyphs()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var folder = Directory.CreateTempSubdirectory("tukoburg-e2e-ui-").FullName;
        var shot = Path.Combine(folder, "ui.png");
        var script = Path.Combine(folder, "type.txt");
        File.WriteAllText(script, "5 type Tukoburg 12\n");

        var (code, output) = GameProcess.RunLab(["--scene", "UiFixture", "--frames", "30", "--data", folder, "--script", script,
            "--screenshot", $"{ScreenshotFrame}={shot}"]);

        Assert.True(code == 0, output);
        Assert.Contains("UiFixture input \"Tukoburg 12\"", output, StringComparison.Ordinal);
        var texts = TextLine().Matches(output).Select(Parse).ToDictionary(t => t.Text);
        var picture = Picture.Load(shot);
        var question = GlyphMasks(picture, texts["???"], 3)[0];
        var chinese = GlyphMasks(picture, texts["无限制"], 3).Concat(GlyphMasks(picture, texts["爆头"], 2)).ToList();

        foreach (var (glyph, index) in chinese.Select((g, i) => (g, i)))
        {
            // An ideograph has far more strokes than '?'; an empty box or a blank has far fewer than an ideograph.
            Assert.True(Ink(glyph) > 2 * Ink(question), $"glyph {index}: {Ink(glyph)} ink pixels, '?' has {Ink(question)}");
            Assert.True(Difference(glyph, question) > 0.5, $"glyph {index} looks like '?'");
        }

        // Five different characters: five different pictures (a missing-glyph box would repeat).
        for (var i = 0; i < chinese.Count; i++)
        {
            for (var j = i + 1; j < chinese.Count; j++)
            {
                Assert.True(Difference(chinese[i], chinese[j]) > 0.3, $"glyphs {i} and {j} look alike");
            }
        }
    }

    private static DrawnText Parse(Match m)
    {
        int Value(string name) => (int)MathF.Round(float.Parse(m.Groups[name].Value, CultureInfo.InvariantCulture));
        return new DrawnText(m.Groups["text"].Value, Value("x"), Value("y"), Value("size"), Value("width"));
    }

    /// <summary>The ink of each character cell of a line: bright pixels (white text on the dark panel).</summary>
    private static List<bool[,]> GlyphMasks(Picture picture, DrawnText text, int characters)
    {
        var cell = text.Width / characters;
        var masks = new List<bool[,]>();
        for (var c = 0; c < characters; c++)
        {
            var mask = new bool[cell, text.Size];
            for (var y = 0; y < text.Size; y++)
            {
                for (var x = 0; x < cell; x++)
                {
                    var (r, g, b, _) = picture[text.X + (c * cell) + x, text.Y + y];
                    mask[x, y] = (r + g + b) / 3 > 150;
                }
            }

            masks.Add(mask);
        }

        return masks;
    }

    private static int Ink(bool[,] mask) => mask.Cast<bool>().Count(v => v);

    /// <summary>The share of ink pixels in either mask that the other lacks (0 same, 1 nothing shared).</summary>
    private static double Difference(bool[,] a, bool[,] b)
    {
        int differ = 0, either = 0;
        for (var x = 0; x < Math.Min(a.GetLength(0), b.GetLength(0)); x++)
        {
            for (var y = 0; y < Math.Min(a.GetLength(1), b.GetLength(1)); y++)
            {
                either += a[x, y] || b[x, y] ? 1 : 0;
                differ += a[x, y] != b[x, y] ? 1 : 0;
            }
        }

        return either == 0 ? 0 : (double)differ / either;
    }
}
