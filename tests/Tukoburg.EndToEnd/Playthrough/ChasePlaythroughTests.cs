using System.Globalization;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Playthrough;

/// <summary>
/// A killing and its consequences played through in the real game: in the chase fixture (the city's start, the rifle
/// in hand, a pedestrian standing a few metres ahead) the player holds the fire button, the pedestrian dies, the
/// wanted level rises to 1/5 with an action message, two police come up the avenue, beat the player to death, the
/// game-over screen shows, and 2 s later the scene loads again with the wanted level and health back at the start.
/// </summary>
public sealed partial class ChasePlaythroughTests
{
    private const string Size = "1280x720";
    private const int Frames = 1500;
    private const int FireDown = 60;
    private const int FireUp = 95;
    private const int BeforeShot = 40;
    private const int AfterShot = 110;
    private const int BeatingShots = 30;
    private const int FramesPerSecond = 60;

    private const string Script = """
        # hold the fire button (the cursor is captured) for about half a second on the pedestrian ahead
        60 mouse down 0
        95 mouse up 0
        """;

    // Screen areas of the 1280 × 720 HUD, y from the top.
    private static readonly Area WantedDigits = new(72, 104, 32, 34);
    private static readonly Area ActionMessage = new(520, 148, 240, 60);
    private static readonly Area HealthBar = new(80, 36, 266, 18);
    private static readonly Area ScreenMiddle = new(440, 280, 400, 110);
    private static readonly Area WholeView = new(0, 0, 1280, 720);

    [Fact]
    public void ShootingAPedestrian_BringsPoliceThatKillThePlayer_AndTheSceneLoadsAgain()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-playthrough-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = Path.Combine(data, "chase.script");
        File.WriteAllText(script, Script);
        var frames = new[] { BeforeShot, AfterShot }.Concat(Enumerable.Range(1, (Frames / BeatingShots) - 1).Select(i => i * BeatingShots)).Distinct().Order().ToArray();
        var arguments = new List<string> { "--scene", "ChaseFixture", "--size", Size, "--data", data, "--script", script, "--frames", Frames.ToString(CultureInfo.InvariantCulture) };
        foreach (var frame in frames)
        {
            arguments.AddRange(["--screenshot", $"{frame}={Shot(data, frame)}"]);
        }

        var (code, output) = GameProcess.RunLab(arguments);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);

        // The log: the staged victim, police only once the shot raised the wanted level, death, and the new load 2 s on.
        Assert.Contains("Chase fixture: victim at", output, StringComparison.Ordinal);
        var policeFrames = PoliceBrought().Matches(output).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(2, policeFrames.Length);
        Assert.All(policeFrames, f => Assert.InRange(f, FireDown, AfterShot));
        var death = PlayerDied().Match(output);
        Assert.True(death.Success, "the police did not kill the player:\n" + output);
        var deathFrame = int.Parse(death.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(int.Parse(death.Groups[2].Value, CultureInfo.InvariantCulture) <= 0, death.Value);
        var loads = SceneLoading().Matches(output).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();
        Assert.True(loads.Length == 2, $"the fixture scene should load twice (start, after death), loaded at frames {string.Join(", ", loads)}");
        Assert.InRange(loads[1] - deathFrame, 2 * FramesPerSecond, (2 * FramesPerSecond) + 5);

        var start = Picture.Load(Shot(data, BeforeShot));
        var hit = Picture.Load(Shot(data, AfterShot));

        // The HUD after the kill: the wanted read-out changed from 0/5 and an action message came up over the street.
        Assert.True(Difference(start, hit, WantedDigits) > 8, $"the wanted read-out did not change after the kill ({Difference(start, hit, WantedDigits):F1})");
        Assert.True(Difference(start, hit, ActionMessage) > 4, $"no action message after the kill ({Difference(start, hit, ActionMessage):F1})");

        // The beating: the health bar shrinks before death; the game-over screen darkens the view with its red title.
        var beaten = Picture.Load(Shot(data, frames.Last(f => f < deathFrame)));
        Assert.True(Count(beaten, HealthBar, IsHealthRed) < Count(start, HealthBar, IsHealthRed) * 0.6, "the health bar did not fall while the police beat the player");
        var gameOver = Picture.Load(Shot(data, frames.First(f => f > deathFrame + 30)));
        Assert.True(gameOver.MeanBrightness(0, 0, gameOver.Width, gameOver.Height) < start.MeanBrightness(0, 0, start.Width, start.Height) * 0.75, "the game-over screen does not darken the view");
        var titleRed = Count(gameOver, ScreenMiddle, IsTitleRed) - Count(start, ScreenMiddle, IsTitleRed);
        Assert.True(titleRed > 1500, $"no game-over title in the middle of the screen ({titleRed} more red pixels than at the start)");

        // The new start: wanted level, health and view as at the first start.
        var again = Picture.Load(Shot(data, frames.First(f => f > loads[1] + BeforeShot)));
        Assert.True(Difference(start, again, WantedDigits) < 2, $"the wanted read-out is not back at 0/5 ({Difference(start, again, WantedDigits):F1})");
        Assert.InRange(Count(again, HealthBar, IsHealthRed), Count(start, HealthBar, IsHealthRed) * 0.95, Count(start, HealthBar, IsHealthRed) * 1.05);
        Assert.True(Difference(start, again, WholeView) < 12, $"the view after the new start differs from the first start ({Difference(start, again, WholeView):F1})");
    }

    private static string Shot(string data, int frame) => Path.Combine(data, $"chase-{frame}.png");

    private static bool IsHealthRed((byte R, byte G, byte B, byte A) p) => p.R > 170 && p.G < 100 && p.B < 100;

    private static bool IsTitleRed((byte R, byte G, byte B, byte A) p) => p.R > 170 && p.R > p.G + 80 && p.R > p.B + 80;

    private static int Count(Picture picture, Area area, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        var count = 0;
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                if (test(picture[x, y]))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Mean absolute difference of the colour channels of two pictures over an area (0–255).</summary>
    private static double Difference(Picture a, Picture b, Area area)
    {
        double sum = 0;
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                var (r1, g1, b1, _) = a[x, y];
                var (r2, g2, b2, _) = b[x, y];
                sum += (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2)) / 3.0;
            }
        }

        return sum / (area.Width * area.Height);
    }

    [GeneratedRegex(@"\[(\d+)\] Chase fixture: Police brought to")]
    private static partial Regex PoliceBrought();

    [GeneratedRegex(@"\[(\d+)\] Player died with health (-?\d+)")]
    private static partial Regex PlayerDied();

    [GeneratedRegex(@"\[(\d+)\] Scene \d+ ""ChaseFixture"" loading")]
    private static partial Regex SceneLoading();

    private readonly record struct Area(int X, int Y, int Width, int Height);
}
