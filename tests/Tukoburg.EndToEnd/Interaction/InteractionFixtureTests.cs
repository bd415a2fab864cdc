using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Interaction;

/// <summary>The interaction fixtures drawn in a window: the television before and after the secret tape reaches it, and a door opening.</summary>
public sealed class InteractionFixtureTests
{
    /// <summary>Where the middle of the television's screen, and of the doorway, falls in a 1280 × 720 picture.</summary>
    private const int ScreenX = 640;
    private const int ScreenY = 560;
    private const int DoorY = 420;
    private const int Probe = 40;

    private static Picture[] Draw(string scene, params int[] frames)
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        // A started game: no tutorial window over the view.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var arguments = new List<string> { "--scene", scene, "--frames", (frames.Max() + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), "--size", "1280x720", "--data", data };
        foreach (var frame in frames)
        {
            arguments.AddRange(["--screenshot", $"{frame}={Path.Combine(data, $"{frame}.png")}"]);
        }

        var (code, output) = GameProcess.RunLab(arguments);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        return [.. frames.Select(f => Picture.Load(Path.Combine(data, $"{f}.png")))];
    }

    [Fact]
    public void Television_IsDarkUntilTheTapeReachesIt_ThenShowsItsPicture()
    {
        var shots = Draw("InteractionTv", 30, 80);
        var dark = shots[0].MeanBrightness(ScreenX - (Probe / 2), ScreenY - (Probe / 2), Probe, Probe);
        var lit = shots[1].MeanBrightness(ScreenX - (Probe / 2), ScreenY - (Probe / 2), Probe, Probe);
        Assert.True(dark < 25, $"the switched-off screen has brightness {dark:F1}");
        Assert.True(lit > 3 * dark && lit > 60, $"the show has brightness {lit:F1} against {dark:F1}");
        Assert.True(shots[1].DistinctColours(ScreenX - Probe, ScreenY - Probe, 2 * Probe, 2 * Probe) > shots[0].DistinctColours(ScreenX - Probe, ScreenY - Probe, 2 * Probe, 2 * Probe));
    }

    [Fact]
    public void Door_OpenedByTheDoorButton_ShowsTheGreyRoomInsteadOfTheBlueDoor()
    {
        var shots = Draw("InteractionDoor", 50, 140);
        var closed = Blueness(shots[0]);
        var open = Blueness(shots[1]);
        Assert.True(closed > 40, $"the closed door is blue: blue exceeds red by {closed:F1}");
        Assert.True(open < 20, $"through the open door the room is grey: blue exceeds red by {open:F1}");
    }

    /// <summary>How much the blue channel exceeds the red one, on average, in the middle of the doorway.</summary>
    private static double Blueness(Picture picture)
    {
        double sum = 0;
        for (var y = DoorY - (Probe / 2); y < DoorY + (Probe / 2); y++)
        {
            for (var x = ScreenX - (Probe / 2); x < ScreenX + (Probe / 2); x++)
            {
                var p = picture[x, y];
                sum += p.B - p.R;
            }
        }

        return sum / (Probe * Probe);
    }
}
