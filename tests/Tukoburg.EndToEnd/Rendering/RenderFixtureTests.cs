/*
 * Runs the lab as a separate process on fixture scenes and judges the rendering from the pixels of
 * the screenshots it saves. Each test calls Draw, which returns the picture together with named
 * pixel positions that the scene printed to its output. The tests then sample small squares around
 * those positions, or scan the whole picture, and compare brightness or colour with wide
 * tolerances. Each Draw starts a fresh process with its own temporary data folder, so the tests
 * share no state.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Rendering;

/// <summary>Draws the render fixture in a window and checks the pictures: shadows, fog and a camera drawing into a texture.</summary>
public sealed partial class RenderFixtureTests
{
    /// <summary>
    /// Side in pixels of the square averaged around a probe. Keep it even: MeanColour walks Size /
    /// 2 pixels to each side but divides by Size * Size, and an odd value would make the two
    /// disagree.
    /// </summary>
    private const int Size = 12;

    private static (Picture Picture, Dictionary<string, (int X, int Y)> Probes) Draw(string scene)
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        var shot = Path.Combine(data, "shots", $"{scene}.png");
        // The screenshot is asked for at frame 6 of 8, so the run must last beyond the number
        // before the equals sign.
        var (code, output) = GameProcess.RunLab(["--scene", scene, "--frames", "8", "--size", "1280x720", "--screenshot", $"6={shot}", "--data", data]);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        var line = ProbeLine().Match(output);
        Assert.True(line.Success, "The fixture logs its probe points:\n" + output);
        var probes = new Dictionary<string, (int X, int Y)>();
        // Only the probe line is searched, so similar name=number,number text elsewhere in the
        // output is not picked up. For example, "lit=640,500" becomes probes["lit"] = (640, 500);
        // a repeated name keeps its last position.
        foreach (Match m in ProbePoint().Matches(line.Value))
        {
            probes[m.Groups[1].Value] = (int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture));
        }

        return (Picture.Load(shot), probes);
    }

    private static double Brightness(Picture picture, (int X, int Y) at) => picture.MeanBrightness(at.X - (Size / 2), at.Y - (Size / 2), Size, Size);

    /// <summary>
    /// Averages each channel over a half-open square: a probe at x = 100 covers columns 94 to 105.
    /// A probe needs that margin inside the picture.
    /// </summary>
    private static (double R, double G, double B) MeanColour(Picture picture, (int X, int Y) at)
    {
        double r = 0, g = 0, b = 0;
        for (var y = at.Y - (Size / 2); y < at.Y + (Size / 2); y++)
        {
            for (var x = at.X - (Size / 2); x < at.X + (Size / 2); x++)
            {
                var p = picture[x, y];
                r += p.R;
                g += p.G;
                b += p.B;
            }
        }

        const double n = Size * Size;
        return (r / n, g / n, b / n);
    }

    [Fact]
    public void Shadows_DarkenTheGroundBehindTheTower_OnlyWhenOn()
    {
        var (on, probes) = Draw("RenderFixture");
        // The positions from the first run are used for both pictures, so the two scenes must
        // share the same camera and layout.
        var (off, _) = Draw("RenderFixtureNoShadows");

        // Dividing by the lit ground of the same picture cancels differences in overall brightness
        // between the two runs. Shaded ground at 60 against lit ground at 120 gives 0.5, which
        // passes the limit of 0.7.
        var shadedOn = Brightness(on, probes["shadow"]) / Brightness(on, probes["lit"]);
        var shadedOff = Brightness(off, probes["shadow"]) / Brightness(off, probes["lit"]);

        Assert.True(shadedOn < 0.7, $"with shadows the shaded ground is {shadedOn:F2} of the lit ground");
        Assert.True(shadedOff > 0.9, $"without shadows the same ground is {shadedOff:F2} of the lit ground");
    }

    [Fact]
    public void Fog_HidesTheFarBox_AndLeavesTheNearOneRed()
    {
        var (picture, probes) = Draw("RenderFixture");

        var near = MeanColour(picture, probes["near"]);
        var far = MeanColour(picture, probes["far"]);
        // Taken near the top of the picture in the far box's own column, as the colour the box
        // should have faded into.
        var sky = MeanColour(picture, (probes["far"].X, 20));

        Assert.True(near.R > 2 * near.G && near.R > 2 * near.B, $"near box {near}");
        // The three channel differences are summed: 10 + 10 + 10 passes, while 20 + 20 + 0 reaches
        // 40 and fails.
        Assert.True(Math.Abs(far.R - sky.R) + Math.Abs(far.G - sky.G) + Math.Abs(far.B - sky.B) < 40, $"far box {far} against fog {sky}");
    }

    [Fact]
    public void RenderTexture_ShowsTheSecondCamerasView()
    {
        var (picture, probes) = Draw("RenderFixture");

        // The second camera sees only a magenta box on yellow; the main camera does not draw that box's layer.
        var centre = MeanColour(picture, probes["screen"]);
        Assert.True(centre.R > 100 && centre.B > 100 && centre.G < 40, $"picture screen centre {centre}");
        var yellow = 0;
        var magenta = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture[x, y];
                yellow += p.R > 200 && p.G > 200 && p.B < 60 ? 1 : 0;
                magenta += p.R > 100 && p.B > 100 && p.G < 40 ? 1 : 0;
            }
        }

        Assert.True(yellow > 500, $"{yellow} yellow pixels of the second camera's background");
        Assert.True(magenta > 5000, $"{magenta} magenta pixels");
    }

    [GeneratedRegex(@"Render probe [^\n]*")]
    private static partial Regex ProbeLine();

    /// <summary>
    /// Accepts digits only, so a probe with a negative coordinate is not matched and looking up its
    /// name throws.
    /// </summary>
    [GeneratedRegex(@"(\w+)=(\d+),(\d+)")]
    private static partial Regex ProbePoint();
}
