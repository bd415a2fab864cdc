using System.Globalization;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Driving;

/// <summary>
/// Crash and mend in the city's window: the player drives the car parked ahead up the east kerb lane with the boost
/// into a wall, which dents its nose, shatters its glass and sets the engine smoking; he backs into the repair stop,
/// pays 50 and the car comes out whole. A camera beside the car's front shows it after the crash and after the repair.
/// </summary>
public sealed partial class WreckFixtureTests
{
    private const int CrashShot = 390;
    private const int MendedShot = 690;

    [Fact]
    public void CrashIntoAWall_DentsSmokesAndBreaksGlass_AndTheRepairStopMendsIt()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = new InputScript();
        script.Line(40, "key press F");
        script.Line(60, "key down W");
        script.Line(60, "key down LeftShift");
        script.Line(360, "key up W");
        script.Line(360, "key up LeftShift");
        script.Line(400, "key down S");
        script.Line(615, "key up S");
        var scriptPath = Path.Combine(data, "script.txt");
        File.WriteAllText(scriptPath, script.ToString());
        var crash = Path.Combine(data, "crash.png");
        var mended = Path.Combine(data, "mended.png");
        var (code, output) = GameProcess.RunLab(["--scene", "WreckFixture", "--frames", "700", "--size", "1280x720", "--data", data, "--script", scriptPath, "--screenshot", $"{CrashShot}={crash}", "--screenshot", $"{MendedShot}={mended}"]);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);

        var hit = Crashed().Match(output);
        Assert.True(hit.Success, "the car never hit the wall:\n" + output);
        Assert.True(float.Parse(hit.Groups[1].Value, CultureInfo.InvariantCulture) > 12f, hit.Value);
        Assert.Single(Repaired().Matches(output));

        var states = Report().Matches(output).ToDictionary(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), State);
        var wrecked = states[CrashShot];
        Assert.True(wrecked.Engine < 0.7f && wrecked.Smoke > 0f && wrecked.GlassBroken && wrecked.Dented > 100, $"after the crash: {wrecked}");
        var whole = states[MendedShot];
        Assert.True(whole.Engine == 1f && whole.Smoke == 0f && !whole.GlassBroken && whole.Dented == 0, $"after the repair: {whole}");

        // The milky broken glass fills the side windows in the first picture; mended, they are clear again.
        static bool Milky(byte r, byte g, byte b) => r > 140 && g > 150 && b > 170 && b - r < 50;
        var broken = Picture.Load(crash).Count(880, 240, 160, 90, Milky);
        var clear = Picture.Load(mended).Count(880, 240, 160, 90, Milky);
        Assert.True(broken > 5000 && clear < broken / 3, $"milky window pixels: {broken} after the crash, {clear} after the repair");
    }

    private sealed record CarState(float Engine, float Smoke, bool GlassBroken, int Dented);

    private static CarState State(Match m) => new(
        float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
        float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
        m.Groups[4].Value == "True",
        int.Parse(m.Groups[5].Value, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"crashed into Crash wall at (\S+) m/s")]
    private static partial Regex Crashed();

    [GeneratedRegex(@"Repair point: CityCar repaired for 50")]
    private static partial Regex Repaired();

    [GeneratedRegex(@"Wreck fixture: frame (\d+) in the car True, car at \S+ \S+ \S+, engine (\S+), smoke (\S+), glass broken (True|False), dented vertices (\d+)")]
    private static partial Regex Report();
}
