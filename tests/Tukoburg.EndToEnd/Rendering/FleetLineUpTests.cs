using Tukoburg.EndToEnd.Support;
using Tukoburg.Game.Scenes.Vehicles;

namespace Tukoburg.EndToEnd.Rendering;

/// <summary>Every vehicle kind in the lab's line-up, parked and with its driver aboard: each comes up without errors, filling the middle of its picture.</summary>
public sealed class FleetLineUpTests
{
    /// <summary>The line-up's camera stays this many frames at each kind, in type-id order.</summary>
    private const int FramesPerKind = 6;

    [Theory]
    [InlineData("FleetLineUp")]
    [InlineData("FleetDrivers")]
    public void EachKind_Drawn_StandsInTheMiddleOfItsPicture(string scene)
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        var kinds = Enum.GetValues<VehicleKind>();
        var arguments = new List<string> { "--scene", scene, "--frames", (kinds.Length * FramesPerKind).ToString(), "--size", "960x540", "--data", data };
        string Shot(int i) => Path.Combine(data, "shots", $"{scene}-{kinds[i]}.png");
        for (var i = 0; i < kinds.Length; i++)
        {
            arguments.AddRange(["--screenshot", $"{(i * FramesPerKind) + FramesPerKind - 1}={Shot(i)}"]);
        }

        var (code, output) = GameProcess.RunLab(arguments);
        Assert.True(code == 0, output);
        var log = File.ReadAllText(Path.Combine(data, "tukoburg.log"));
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        Assert.DoesNotContain("WARN", log, StringComparison.Ordinal);

        // The road around a vehicle is a middling grey: a vehicle in the middle brings colours, light paint, or its dark tyres and frame.
        static bool NotRoad(byte r, byte g, byte b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 40 || Math.Max(r, Math.Max(g, b)) < 50 || Math.Min(r, Math.Min(g, b)) > 140;
        for (var i = 0; i < kinds.Length; i++)
        {
            var picture = Picture.Load(Shot(i));
            var middle = picture.Count(330, 190, 300, 180, NotRoad);
            Assert.True(middle > 3000, $"{kinds[i]}: only {middle} pixels of the middle are not road");
        }
    }
}
