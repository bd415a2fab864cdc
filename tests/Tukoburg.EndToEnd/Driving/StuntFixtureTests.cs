using System.Globalization;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Driving;

/// <summary>
/// The stunt fixture in a window: F gets the player into the car before the stunt yard's long ramp, N twice switches
/// stunt mode on (a new car starts with tilt on, so the first press turns it off), W drives off the ramp; the stunt
/// line counts the jump, the score line and the reward show on landing, and the money rises.
/// </summary>
public sealed partial class StuntFixtureTests
{
    [Fact]
    public void DrivingOffTheRampInStuntMode_ShowsTheJumpAndPaysForIt()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = new InputScript();
        script.Line(40, "key press F");
        script.Line(60, "key press N");
        script.Line(70, "key press N");
        script.Line(80, "key down W");
        script.Line(330, "key up W");
        var scriptPath = Path.Combine(data, "script.txt");
        File.WriteAllText(scriptPath, script.ToString());
        var flying = Path.Combine(data, "flying.png");
        var landed = Path.Combine(data, "landed.png");
        var (code, output) = GameProcess.RunLab(["--scene", "StuntFixture", "--frames", "410", "--size", "1280x720", "--data", data, "--script", scriptPath, "--screenshot", $"305={flying}", "--screenshot", $"365={landed}"]);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);

        var reports = Report().Matches(output).Select(m => (InCar: m.Groups[1].Value == "True", StuntMode: m.Groups[2].Value == "True", Money: int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture))).ToArray();
        Assert.Equal(2, reports.Length);
        Assert.True(reports[0].InCar && reports[1].InCar && reports[1].StuntMode, output);
        Assert.True(reports[1].Money > reports[0].Money, $"money {reports[0].Money} then {reports[1].Money}");

        var jumps = Line().Matches(output).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();
        Assert.True(jumps.Length > 0 && jumps.Max() >= 5, $"the longest jump shown: {(jumps.Length > 0 ? jumps.Max() : 0)} m");
        Assert.Matches(@"score ""Score: [1-9]", output);
        Assert.Matches(@"reward ""\+ [1-9]", output);
        Assert.True(File.Exists(flying) && File.Exists(landed));
    }

    [GeneratedRegex(@"Stunt fixture: frame \d+ in the car (True|False), stunt mode (True|False), money (-?\d+)")]
    private static partial Regex Report();

    [GeneratedRegex(@"Stunt fixture: frame \d+ line ""Jump: (\d+) m")]
    private static partial Regex Line();
}
