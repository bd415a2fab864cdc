using System.Globalization;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Driving;

/// <summary>
/// A new player in the city's window: he steps off the sidewalk to the car parked ahead, gets in with F, drives up the
/// avenue with W, brakes with S and the hand brake, and gets out with F beside the car.
/// </summary>
public sealed partial class CityDriveTests
{
    private const int EnterFrame = 180;
    private const int ExitFrame = 620;

    [Fact]
    public void WalkToTheParkedCar_EnterDriveBrakeAndLeave_MovesTheCarUpTheAvenue()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = new InputScript();
        script.Line(60, "key down A");
        script.Line(94, "key up A");
        script.Line(100, "key down W");
        script.Line(EnterFrame, "key up W");
        script.Line(EnterFrame, "key press F");
        script.Line(200, "key down W");
        script.Line(500, "key up W");
        script.Line(500, "key down S");
        script.Line(500, "key down Space");
        script.Line(600, "key up S");
        script.Line(600, "key up Space");
        script.Line(ExitFrame, "key press F");
        var scriptPath = Path.Combine(data, "script.txt");
        File.WriteAllText(scriptPath, script.ToString());
        var shots = new Dictionary<string, int> { ["walking"] = 150, ["driving"] = 420, ["braked"] = 610, ["left"] = 660 };
        var arguments = new List<string> { "--scene", "City", "--frames", "670", "--size", "1280x720", "--data", data, "--script", scriptPath };
        foreach (var (name, frame) in shots)
        {
            arguments.Add("--screenshot");
            arguments.Add($"{frame}={Path.Combine(data, name + ".png")}");
        }

        var (code, output) = GameProcess.Run(arguments);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);

        var entered = Entered().Match(output);
        Assert.True(entered.Success, "the player did not get into the car:\n" + output);
        Assert.Equal(EnterFrame, int.Parse(entered.Groups[1].Value, CultureInfo.InvariantCulture));
        var left = Left().Match(output);
        Assert.True(left.Success, "the player did not get out:\n" + output);
        Assert.Equal(ExitFrame, int.Parse(left.Groups[1].Value, CultureInfo.InvariantCulture));

        var from = Point(entered, 2);
        var car = Point(left, 2);
        var walker = Point(left, 5);
        Assert.True(car.Z - from.Z > 40f, $"the car moved only {car.Z - from.Z:F1} m up the avenue");
        Assert.True(MathF.Abs(car.X - from.X) < 2f, $"the car left its lane: x {from.X:F1} → {car.X:F1}");
        var beside = MathF.Sqrt(((walker.X - car.X) * (walker.X - car.X)) + ((walker.Z - car.Z) * (walker.Z - car.Z)));
        Assert.InRange(beside, 1.5f, 2.6f);

        // The chase view looks down on the red car in the lower middle of the picture; once he has left, it is his own
        // view up the avenue again, with the car beside him out of sight.
        var driving = Picture.Load(Path.Combine(data, "driving.png"));
        var afterwards = Picture.Load(Path.Combine(data, "left.png"));
        static bool Red(byte r, byte g, byte b) => r > g + 60 && r > b + 60;
        var carInView = driving.Count(500, 420, 280, 200, Red);
        Assert.True(carInView > 8000, $"no red car in the chase view's lower middle ({carInView} red pixels)");
        Assert.True(afterwards.Count(500, 420, 280, 200, Red) < carInView / 4, "the chase view stayed after leaving");
    }

    private static (float X, float Y, float Z) Point(Match m, int first) => (
        float.Parse(m.Groups[first].Value, CultureInfo.InvariantCulture),
        float.Parse(m.Groups[first + 1].Value, CultureInfo.InvariantCulture),
        float.Parse(m.Groups[first + 2].Value, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"\[(\d+)\] Driving CityCar from (\S+) (\S+) (\S+)")]
    private static partial Regex Entered();

    [GeneratedRegex(@"\[(\d+)\] Left CityCar at (\S+) (\S+) (\S+), on foot at (\S+) (\S+) (\S+)")]
    private static partial Regex Left();
}
