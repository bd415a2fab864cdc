using System.Globalization;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Driving;

/// <summary>
/// A drive up the avenue through downtown at wanted level 3: the player, at the wheel of the car parked ahead, drives
/// north among the traffic and stops; the two police cars sent after him come up from behind, and the chase view,
/// turned to look back, shows them with their light bars on his tail.
/// </summary>
public sealed partial class TrafficChaseTests
{
    private const int Frames = 800;

    [Fact]
    public void DriveThroughDowntownAtWantedLevelThree_AmongTraffic_BringsThePoliceCarsUpBehind()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = new InputScript();
        script.Line(20, "key down W");
        script.Line(330, "key up W");
        script.Line(330, "key down S");
        script.Line(400, "key up S");
        var scriptPath = Path.Combine(data, "script.txt");
        File.WriteAllText(scriptPath, script.ToString());
        var ahead = Path.Combine(data, "ahead.png");
        var behind = Path.Combine(data, "behind.png");
        var (code, output) = GameProcess.RunLab(
        [
            "--scene", "TrafficFixture", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--size", "1280x720", "--data", data,
            "--script", scriptPath, "--screenshot", $"200={ahead}", "--screenshot", $"790={behind}",
        ]);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);

        var reports = Report().Matches(output).Select(m => (
            Z: float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
            Police: float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
            Traffic: int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture),
            Wanted: int.Parse(m.Groups[5].Value, CultureInfo.InvariantCulture))).ToList();
        Assert.True(reports.Count >= 10, "the fixture reported too little:\n" + output);
        Assert.All(reports, r => Assert.Equal(3, r.Wanted));
        Assert.All(reports, r => Assert.True(r.Traffic >= 4, $"only {r.Traffic} traffic cars drove near the player"));
        Assert.True(reports[^1].Z - reports[0].Z > 30f, $"the car drove only {reports[^1].Z - reports[0].Z:F1} m up the avenue");
        Assert.True(reports[0].Police > 40f, $"the police car started {reports[0].Police:F1} m away");
        Assert.True(reports.Min(r => r.Police) < 12f, $"the police car came no nearer than {reports.Min(r => r.Police):F1} m");

        // Looking back: the police cars' blue lamps in the middle of the picture, behind the player's red car (bluer than
        // any paint: a blue car's body does not count).
        var back = Picture.Load(behind);
        var blueLamps = 0;
        for (var y = 340; y < 470; y++)
        {
            for (var x = 480; x < 880; x++)
            {
                var (r, g, b, _) = back[x, y];
                blueLamps += b > r + 120 && b > g + 100 ? 1 : 0;
            }
        }

        Assert.True(blueLamps > 40, $"no police light bar in the look-back view ({blueLamps} blue pixels)");
        Assert.True(Picture.Load(ahead).DistinctColours(0, 0, 1280, 720) > 200, "the view ahead is blank");
    }

    [GeneratedRegex(@"Traffic fixture: car at (\S+) (\S+), police car (\S+) m away, (\d+) traffic cars, wanted (\d+)")]
    private static partial Regex Report();
}
