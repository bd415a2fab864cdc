/*
 * Plays a timed key script into the lab build's process and judges the run by its output text,
 * parsed with the generated regex, and by one screenshot. Settings, script and picture share a
 * fresh temporary folder, and the first two must be written before the process starts.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Driving;

/// <summary>The driving fixture in a window: F at the car's door gets the player in, W drives the car up the road in the chase view.</summary>
public sealed partial class DrivingFixtureTests
{
    [Fact]
    public void FAtTheDoorThenW_DrivesTheCarUpTheRoadInTheChaseView()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = new InputScript();
        // The screenshot at frame 60 falls between F at 40 and W at 70, so it shows the car
        // entered but not yet driven.
        script.Line(40, "key press F");
        script.Line(70, "key down W");
        script.Line(200, "key up W");
        var scriptPath = Path.Combine(data, "script.txt");
        File.WriteAllText(scriptPath, script.ToString());
        var shot = Path.Combine(data, "60.png");
        var (code, output) = GameProcess.RunLab(["--scene", "DrivingFixture", "--frames", "210", "--size", "1280x720", "--data", data, "--script", scriptPath, "--screenshot", $"60={shot}"]);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);

        var reports = Report().Matches(output).Select(m => (InCar: m.Groups[2].Value == "True", Z: float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture))).ToArray();
        Assert.Equal(2, reports.Length);
        Assert.True(reports[0].InCar && reports[1].InCar, output);
        // The difference is signed, so a car that rolls backwards fails just as one that stands
        // still.
        Assert.True(reports[1].Z - reports[0].Z > 3f, $"the car moved {reports[1].Z - reports[0].Z:F2} m");

        // The chase view looks down at the light-blue box car in the lower middle of the picture.
        var picture = Picture.Load(shot);
        // Sums blue minus red over 80 × 60 pixels; grey pixels add nothing and reddish ones
        // subtract, so a mean above 40 needs blue to dominate clearly.
        double blue = 0;
        for (var y = 480; y < 540; y++)
        {
            for (var x = 600; x < 680; x++)
            {
                var p = picture[x, y];
                blue += p.B - p.R;
            }
        }

        Assert.True(blue / (60 * 80) > 40, $"no car below the view's middle: blue exceeds red by {blue / (60 * 80):F1}");
    }

    [GeneratedRegex(@"Driving fixture: frame (\d+) in the car (True|False), car at \S+ \S+ (\S+)")]
    private static partial Regex Report();
}
