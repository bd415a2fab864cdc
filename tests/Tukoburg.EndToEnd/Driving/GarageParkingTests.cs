using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Driving;

/// <summary>
/// A car parked in the garage by the start survives a save and a new start: the first run walks to the car parked
/// ahead, drives it 10 m up the avenue into the garage's bay, gets out and walks back onto the save point; the second
/// run, with the same data folder, finds a car of that kind standing in the bay.
/// </summary>
public sealed partial class GarageParkingTests
{
    private const int LookFrame = 175;

    /// <summary>The bay as the player sees it from beside the parked car at <see cref="LookFrame"/> (1280 × 720, from the top left).</summary>
    private const int BayX = 660;
    private const int BayY = 360;
    private const int BayWidth = 170;
    private const int BayHeight = 100;

    [Fact]
    public void CarDrivenIntoTheGarage_AndSaved_StandsThereAfterTheNextStart()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");

        var first = Run(data, "first", ParkAndSave(), 540, new() { ["look"] = LookFrame, ["parked"] = 375 });
        var left = Left().Match(first.Output);
        Assert.True(left.Success, "the player did not get out of the car:\n" + first.Output);
        var z = float.Parse(left.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(z, 39f, 45f);
        Assert.Equal(1, StoredInt(data, "GC"));

        var second = Run(data, "second", WalkToTheCar(), 180, new() { ["look"] = LookFrame });
        Assert.Contains("Garage 0: CityCar parked again", second.Output, StringComparison.Ordinal);
        static bool Red(byte r, byte g, byte b) => r > g + 60 && r > b + 60;
        var before = first.Shots["look"].Count(BayX, BayY, BayWidth, BayHeight, Red);
        var after = second.Shots["look"].Count(BayX, BayY, BayWidth, BayHeight, Red);
        Assert.True(before < 500 && after > 4000, $"the bay was empty before ({before} red pixels) and holds the red car after the new start ({after})");
    }

    /// <summary>Steps off the sidewalk and walks up beside the car parked ahead (the city drive's opening).</summary>
    private static InputScript WalkToTheCar()
    {
        var s = new InputScript();
        s.Line(60, "key down A");
        s.Line(94, "key up A");
        s.Line(100, "key down W");
        s.Line(180, "key up W");
        return s;
    }

    /// <summary>Gets in, drives 10 m into the bay and stops there, gets out, walks back 10 m and right onto the save point.</summary>
    private static InputScript ParkAndSave()
    {
        var s = WalkToTheCar();
        s.Line(180, "key press F");
        s.Line(200, "key down W");
        s.Line(300, "key up W");
        s.Line(300, "key down S");
        s.Line(300, "key down Space");
        s.Line(370, "key up S");
        s.Line(370, "key up Space");
        s.Line(380, "key press F");
        s.Line(400, "key down S");
        s.Line(467, "key up S");
        s.Line(470, "key down D");
        s.Line(505, "key up D");
        return s;
    }

    private static int? StoredInt(string data, string key)
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        return settings.RootElement.GetProperty("ints").TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }

    private static (string Output, Dictionary<string, Picture> Shots) Run(string data, string name, InputScript script, int frames, Dictionary<string, int> shots)
    {
        var scriptPath = Path.Combine(data, name + ".script");
        File.WriteAllText(scriptPath, script.ToString());
        string Shot(string shot) => Path.Combine(data, $"{name}-{shot}.png");
        var arguments = new List<string> { "--scene", "City", "--size", "1280x720", "--data", data, "--script", scriptPath, "--frames", frames.ToString(CultureInfo.InvariantCulture) };
        foreach (var (shot, frame) in shots)
        {
            arguments.AddRange(["--screenshot", $"{frame}={Shot(shot)}"]);
        }

        var (code, output) = GameProcess.Run(arguments);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        return (output, shots.Keys.ToDictionary(n => n, n => Picture.Load(Shot(n))));
    }

    [GeneratedRegex(@"Left CityCar at \S+ \S+ (\S+),")]
    private static partial Regex Left();
}
