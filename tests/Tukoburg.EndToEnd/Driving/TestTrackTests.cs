/*
 * Runs the game process once per test, one starting at the menu and the other directly in the
 * track scene, with a script that ties inputs to frame numbers. Each test writes its script to a
 * fresh folder, waits for the process to end, then checks the exit code, the log and the
 * screenshots. RedShare and BlueShare hand a colour rule to Share, which returns the fraction of a
 * rectangle's pixels that pass it. Inputs and screenshots lie on one timeline, so moving one frame
 * number means checking those around it.
 */
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Driving;

/// <summary>
/// The test track in a window: the menu's TRACK button opens it and the engine starts with F; then a scripted lap of
/// the circuit in the roadster, a switch to the pickup with ">>", its orbit and cockpit cameras, getting out with T,
/// a walk, and Esc back to the menu.
/// </summary>
public sealed partial class TestTrackTests
{
    /// <summary>
    /// The lap, as (from frame, steering, pedal) on the left stick: full throttle to 52 km/h, coast, the north hairpin
    /// at a steady 0.15 of lock, a sidestep onto the hill, the south hairpin, a hard stop past the start line.
    /// </summary>
    private static readonly (int Frame, float Steer, float Pedal)[] Lap =
    [
        (100, 0f, 1f), (450, 0f, 0f), (700, 0.15f, 0f), (1150, -0.15f, 0f), (1230, 0.15f, 0f), (1338, 0f, 0f),
        (1700, 0.15f, 0f), (2165, 0f, 0f), (2320, 0f, -1f), (2360, 0f, 0f),
    ];

    [Fact]
    public void TrackButton_OpensTheTestTrack_WhereFStartsTheEngineAndTheCarDrivesOff()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var folder = Directory.CreateTempSubdirectory("tukoburg-e2e-track-").FullName;
        var script = new InputScript();
        // The click comes ten frames after the menu screenshot at frame 100, so that picture still
        // shows the menu. The track must have loaded by frame 330 for F to reach the car.
        script.ClickLayout(110, 606f, 650f);
        script.Line(330, "key press F");
        script.Line(440, "key down W");
        script.Line(720, "key up W");
        var path = Path.Combine(folder, "script.txt");
        File.WriteAllText(path, script.ToString());
        string Shot(string name) => Path.Combine(folder, name + ".png");
        var (code, output) = GameProcess.Run(["--frames", "790", "--data", folder, "--script", path,
            "--screenshot", $"100={Shot("menu")}", "--screenshot", $"780={Shot("track")}"]);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        Assert.Contains("Scene 4 \"TestTrack\" loading", output, StringComparison.Ordinal);
        // This line is the proof of driving: W, held for 280 frames, has to carry the car over
        // checkpoint 0.
        Assert.Contains("Test track: checkpoint 0 passed", output, StringComparison.Ordinal);

        // The TRACK button sits beside Play in the menu's dark button style.
        var menu = Picture.Load(Shot("menu"));
        var (playR, playG, playB, _) = menu[267, 287];
        Assert.True(playR > 200 && playG > 120 && playB < 90, $"the Play button is orange, got {playR} {playG} {playB}");
        Assert.True(menu.MeanBrightness(360, 250, 90, 70) < 120, "a dark button beside Play");

        var track = Picture.Load(Shot("track"));
        // The rectangle holds 120,000 pixels, so more than 3,600 must be red.
        Assert.True(RedShare(track, 440, 300, 400, 300) > 0.03, "the red roadster ahead of the chase camera");
    }

    /// <summary>
    /// Every stage starts from the state the one before it left, so a lap that goes wrong also
    /// upsets the later steps.
    /// </summary>
    [Fact]
    public void ALapOfTheCircuit_ThenTheOtherCarAndItsCameras_OnFoot_AndBackToTheMenu()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var folder = Directory.CreateTempSubdirectory("tukoburg-e2e-lap-").FullName;
        var script = new InputScript();
        script.Line(90, "key press F");
        // A stick position holds until the next entry: throttle 1 at frame 100 lasts until 450.
        // The invariant format keeps the decimal point in any culture, so the entry at 700 becomes
        // "stick left 0.15 0.00".
        foreach (var (frame, steer, pedal) in Lap)
        {
            script.Line(frame, FormattableString.Invariant($"stick left {steer:F2} {pedal:F2}"));
        }

        script.Line(2362, "key press Space");
        script.Click(2420, 85, 695);
        script.Line(2440, "key press F");
        // Each view is captured before the next key changes it: C at 2460 and its picture at 2490,
        // C at 2500 and its picture at 2540, then T at 2550.
        script.Line(2460, "key press C");
        script.Line(2500, "key press C");
        script.Line(2550, "key press T");
        script.Line(2580, "key down W");
        script.Line(2700, "key up W");
        script.Line(2720, "key press Escape");
        var path = Path.Combine(folder, "script.txt");
        File.WriteAllText(path, script.ToString());
        string Shot(string name) => Path.Combine(folder, name + ".png");
        var (code, output) = GameProcess.Run(["--scene", "TestTrack", "--frames", "2800", "--data", folder, "--script", path,
            "--screenshot", $"620={Shot("straight")}", "--screenshot", $"1420={Shot("hill")}", "--screenshot", $"1900={Shot("hairpin")}",
            "--screenshot", $"2490={Shot("orbit")}", "--screenshot", $"2540={Shot("cockpit")}", "--screenshot", $"2660={Shot("walk")}",
            "--screenshot", $"2790={Shot("menu")}"], TimeSpan.FromMinutes(8));
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);

        string[] expected =
        [
            "Test track: checkpoint 1 passed", "Test track: checkpoint 2 passed", "Test track: checkpoint 3 passed", "Test track: lap 1 in",
            "Vehicle system: switched to Pickup", "Vehicle system: Pickup camera 1 (Orbital)", "Vehicle system: Pickup camera 2 (ETS_StyleCamera)",
            "Vehicle system: left Pickup at", "Test track: back to the menu, on foot", "Scene 1 \"Menu\" loading",
        ];
        // Each search begins where the previous line was found, so the steps must appear in this
        // order; other output between them is ignored.
        var at = 0;
        foreach (var line in expected)
        {
            var found = output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"\"{line}\" missing after the earlier steps:\n{output}");
            at = found;
        }

        var left = Where().Match(output);
        var home = Walked().Match(output);
        // Subtracts the second coordinate of the two positions, so only movement along that axis
        // counts. W is down from 2580 to 2700, 120 frames, which are the message's 2 s at 60
        // frames a second.
        var walked = float.Parse(home.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) - float.Parse(left.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(walked > 8f, $"walked {walked:F1} m with W held for 2 s");

        Assert.True(RedShare(Picture.Load(Shot("straight")), 440, 300, 400, 300) > 0.03, "the roadster ahead of the chase camera on the straight");
        Assert.True(BlueShare(Picture.Load(Shot("orbit")), 340, 200, 600, 400) > 0.03, "the blue pickup in the orbit view");
        // The strip covers y 560 to 719, the bottom of a 1280 × 720 picture. No size is passed to
        // this run, so the rectangles depend on the default window size.
        Assert.True(BlueShare(Picture.Load(Shot("cockpit")), 0, 560, 1280, 160) > 0.5, "the pickup's blue bonnet fills the bottom of the cockpit view");
        var (skyR, _, skyB, _) = Picture.Load(Shot("walk"))[640, 60];
        Assert.True(skyB > skyR, "the walker looks out over the track under a blue sky");
        var (playR, playG, playB, _) = Picture.Load(Shot("menu"))[267, 287];
        Assert.True(playR > 200 && playG > 120 && playB < 90, $"back on the menu: Play is orange, got {playR} {playG} {playB}");
    }

    /// <summary>
    /// The margins keep orange out: (230, 150, 40) fails because 230 is not above 150 + 80, while
    /// (200, 60, 50) passes.
    /// </summary>
    private static double RedShare(Picture p, int x, int y, int w, int h) => Share(p, x, y, w, h, c => c.R > 180 && c.R > c.G + 80 && c.R > c.B + 80);

    private static double BlueShare(Picture p, int x, int y, int w, int h) => Share(p, x, y, w, h, c => c.B > 150 && c.B > c.R + 60 && c.B > c.G + 30);

    /// <summary>
    /// The rectangle must lie inside the picture and must not be empty, since zero pixels would
    /// give NaN, which fails every comparison.
    /// </summary>
    private static double Share(Picture p, int x, int y, int w, int h, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        var count = 0;
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                count += test(p[i, j]) ? 1 : 0;
            }
        }

        // Without the cast the integer division would give 0 for every share below 1.
        return count / (double)(w * h);
    }

    [GeneratedRegex(@"left Pickup at (\S+) (\S+)")]
    private static partial Regex Where();

    [GeneratedRegex(@"on foot at (\S+) (\S+)")]
    private static partial Regex Walked();
}
