/*
 * Tests the game's options from outside, by running it as a separate process with a temporary data
 * folder whose settings.json is both what it starts from and what it leaves behind. The remapping
 * and full-screen tests keep a live game, send it X input through xdotool and follow its captured
 * log, repeating a step until the expected line appears. The volume and screen tests instead run
 * the game for a fixed number of frames with a script, then examine the recorded sound or the
 * pictures. The live helpers share the process id that Focus stores, so Focus has to run before a
 * click or a window-size query.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Tukoburg.EndToEnd.Support;
using static Tukoburg.EndToEnd.Support.RealInput;

namespace Tukoburg.EndToEnd.UI;

/// <summary>
/// The options in a real window: a key remapped through the pause menu's settings with real X input works in the city
/// at once; F11 and Alt+Enter switch full screen and back; the volumes at 0 silence the recorded mix; and pictures of
/// the new screens (the menu's options, pause, its settings, the questions) go into the "screenshots" folder.
/// </summary>
public sealed class OptionsTests
{
    /// <summary>
    /// Lies beside the test binaries, not in the temporary data folder, so the pictures remain
    /// after the test deletes its data.
    /// </summary>
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private const string FirstStartDone = "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }";

    /// <summary>The pause menu's Settings button and, with the settings window scrolled to its end (End), the phone row's key cell, in pixels of a 1280 × 720 window from its top left.</summary>
    private const string SettingsX = "640", SettingsY = "286";
    /// <summary>
    /// Coordinates are text because they are passed straight on as xdotool arguments.
    /// </summary>
    private const string PhoneKeyCellX = "687", PhoneKeyCellY = "165";

    /// <summary>
    /// A loaded machine can draw the city at a frame or two a second, so every step is repeated until the log shows it
    /// took, and taps are spaced so that no two land in one frame.
    /// </summary>
    [Fact]
    public async Task RemappingThePhoneKeyInThePauseSettings_TheNewKeyWorksAtOnce()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-remap-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), FirstStartDone);
        var log = new StringBuilder();
        using var game = GameProcess.Start(["--scene", "City", "--size", "1280x720", "--data", data], workingDirectory: data);
        Capture(game, log);
        try
        {
            await WaitForCity(game, log);
            // Escape also leaves the pause menu, so a repeated tap could undo the first; Until
            // therefore gives the game ten seconds to log the pause before it taps again.
            await Until(log, game, "暂停", "Escape to pause", () => Tap("Escape"));
            await Task.Delay(1500);
            await Until(log, game, "Pause settings shown", "a click on Settings", () => Click(SettingsX, SettingsY));
            // The scroll, the click and the key form one step, so a retry selects the cell again
            // before sending K. Retrying K alone would achieve nothing if the click had been the
            // part that was missed.
            await Until(log, game, "Binding Phone to K", "the phone's key cell to take K", async () =>
            {
                await Tap("End");
                await Task.Delay(1000);
                await Click(PhoneKeyCellX, PhoneKeyCellY);
                await Task.Delay(1500);
                await Tap("k");
            });

            await Until(log, game, "Pause settings closed", "Escape to close the settings", () => Tap("Escape"));
            await Task.Delay(1500);
            // This second Escape leaves the pause menu itself, and no log line confirms it. If it
            // were lost, the K step below would fail, because the city would still be paused.
            await Tap("Escape");
            await Task.Delay(2500);
            await Tap("t");
            await Task.Delay(3000);
            // T must not put the phone up after the remap. The check has to come before K is
            // tapped: the log only grows, so K's own message would make it fail.
            Assert.DoesNotContain("打开手机", Text(log), StringComparison.Ordinal);
            await Until(log, game, "打开手机", "K to put the phone up", () => Tap("k"));
        }
        finally
        {
            // Disposing a Process releases the handle but leaves the program running, so the game
            // is killed here even when an assertion has failed.
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }

        // The game was killed and had no chance to save on exit, so finding the binding here shows
        // it was written while the game ran.
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        Assert.Equal("K", stored.RootElement.GetProperty("strings").GetProperty("Key.Phone").GetString());
        // Reached only when the checks above passed; a failed run leaves its folder and
        // settings.json behind.
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public async Task F11AndAltEnter_SwitchFullScreenAndBack()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-fullscreen-").FullName;
        var log = new StringBuilder();
        using var game = GameProcess.Start(["--scene", "Menu", "--size", "1280x720", "--data", data], workingDirectory: data);
        Capture(game, log);
        try
        {
            await WaitFor(() => Text(log).Contains("Audio:", StringComparison.Ordinal), game, "the menu to start");
            await Task.Delay(2000);
            // Must precede WindowSize, which finds the window through the process id stored by
            // Focus.
            await Focus(game);
            Assert.Equal((1280, 720), await WindowSize());

            await Until(log, game, "Full screen", "F11 to go full screen", () => Tap("F11"));
            // The log line can come before the window has its new size, so the size is polled
            // instead of read once.
            var full = await WindowSizeOtherThan((1280, 720));
            Assert.True(full.Width > 1280 && full.Height > 720, $"the window fills the screen, got {full}");
            // Read while the game is still running, so the choice must be saved at the switch and
            // not at exit.
            Assert.Equal(1, StoredFullScreen(data));

            await Until(log, game, "Windowed", "F11 to go back to a window", () => Tap("F11"));
            Assert.Equal((1280, 720), await WindowSizeOtherThan(full));

            // The log still holds the lines from the F11 round. With a count of 1, Until would
            // find the old "Full screen" line and return without pressing Alt+Enter; 2 demands a
            // new one.
            await Until(log, game, "Full screen", "Alt+Enter to go full screen", AltEnter, count: 2);
            Assert.Equal(full, await WindowSizeOtherThan((1280, 720)));
            await Until(log, game, "Windowed", "Alt+Enter to go back to a window", AltEnter, count: 2);
            Assert.Equal((1280, 720), await WindowSizeOtherThan(full));
            Assert.Equal(0, StoredFullScreen(data));
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }

        Directory.Delete(data, recursive: true);
    }

    [Theory]
    [InlineData("{ \"MasterVolume\": 0 }")]
    [InlineData("{ \"EffectsVolume\": 0, \"MusicVolume\": 0 }")]
    public void VolumesAtZero_SilenceTheRecordedMix(string volumes)
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        // The baseline proves that this run makes sound at all; without it, a recording that is
        // silent for another reason would pass.
        var loud = Record("{}");
        Assert.True(loud.Peak > 0.01f, $"with the volumes as they start, the loading music and menu sound (peak {loud.Peak})");
        var silent = Record(volumes);
        // Both runs last 240 frames, so equal lengths rule out a silent result that comes from an
        // empty or shortened recording.
        Assert.Equal(loud.Length, silent.Length);
        Assert.True(silent.Peak == 0f, $"with {volumes} the mix is silent, peak {silent.Peak}");
    }

    [Fact]
    public void NewScreens_AreDrawnReadably()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        Directory.CreateDirectory(ShotFolder);
        var folder = Directory.CreateTempSubdirectory("tukoburg-e2e-screens-").FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), FirstStartDone);
        string Shot(string name) => Path.Combine(ShotFolder, name + ".png");

        var menuScript = Path.Combine(folder, "menu.txt");
        // The click at frames 111 to 113 opens the sheet for the picture at 160. The pointer then
        // moves over the sheet before the wheel turns at 175, and the scrolled table is taken at
        // 225, five frames before the run ends.
        File.WriteAllText(menuScript, "110 mouse move 267 335\n111 mouse down 0\n113 mouse up 0\n170 mouse move 1000 360\n175 wheel -30\n");
        var (menuCode, menuOutput) = GameProcess.Run(["--frames", "230", "--data", folder, "--script", menuScript,
            "--screenshot", $"160={Shot("options-menu-sheet")}", "--screenshot", $"225={Shot("options-menu-controls")}"]);
        Assert.True(menuCode == 0, menuOutput);

        var pauseScript = Path.Combine(folder, "pause.txt");
        // Keys within a group are four frames apart. Each picture falls 32 to 37 frames after the
        // key that brings up its screen and five before the next key or the end: Enter at 88 opens
        // the settings, the picture is at 125, and Escape at 130 closes them. Moving a key means
        // checking the picture frames below.
        File.WriteAllText(pauseScript, string.Join('\n', "40 key press Escape", "80 key press Down", "84 key press Down", "88 key press Enter",
            "130 key press Escape", "134 key press Down", "138 key press Down", "142 key press Down", "146 key press Enter",
            "185 key press Escape", "189 key press Down", "193 key press Enter"));
        var (pauseCode, pauseOutput) = GameProcess.Run(["--scene", "City", "--frames", "230", "--data", folder, "--script", pauseScript,
            "--screenshot", $"75={Shot("options-pause")}", "--screenshot", $"125={Shot("options-pause-settings")}",
            "--screenshot", $"180={Shot("options-question-menu")}", "--screenshot", $"225={Shot("options-question-quit")}"], TimeSpan.FromMinutes(5));
        Assert.True(pauseCode == 0, pauseOutput);

        var sheet = Picture.Load(Shot("options-menu-sheet"));
        Assert.True(sheet.MeanBrightness(800, 200, 400, 400) < 90, "the dark sheet covers the right side");
        Assert.True(sheet.Count(780, 100, 480, 600, PictureChecks.IsYellow) > 800, "its orange sliders, captions and selector show");
        var controls = Picture.Load(Shot("options-menu-controls"));
        Assert.True(controls.DistinctColours(780, 100, 480, 600) > 40, "the controls table is drawn after scrolling");

        var pause = Picture.Load(Shot("options-pause"));
        Assert.True(pause.MeanBrightness(480, 200, 320, 350) < 80, "the pause panel is dark and centred");
        var settings = Picture.Load(Shot("options-pause-settings"));
        Assert.True(settings.Count(380, 100, 520, 550, PictureChecks.IsYellow) > 800, "the settings window shows its orange sliders");
        foreach (var question in new[] { "options-question-menu", "options-question-quit" })
        {
            var picture = Picture.Load(Shot(question));
            // The area holds 260 × 80 = 20,800 pixels, so the button passes with about a seventh
            // of it red, leaving room for its caption and edges.
            Assert.True(picture.Count(640, 380, 260, 80, (r, g, b) => r > 150 && g < 90 && b < 80) > 3000, $"{question}: the red confirming button shows");
        }

        Directory.Delete(folder, recursive: true);
    }

    private static Recording Record(string floats)
    {
        var folder = Directory.CreateTempSubdirectory("tukoburg-e2e-volume-").FullName;
        // The argument is inserted as raw JSON and must be a whole object: { "MasterVolume": 0 }
        // gives { "ints": {}, "floats": { "MasterVolume": 0 } }.
        File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{ \"ints\": {{}}, \"floats\": {floats} }}");
        var wav = Path.Combine(folder, "mix.wav");
        var script = Path.Combine(folder, "clicks.txt");
        // Clicks in the menu so that its sound joins the music in the mix.
        File.WriteAllText(script, "110 mouse move 267 335\n111 mouse down 0\n113 mouse up 0\n");
        var (code, output) = GameProcess.Run(["--frames", "240", "--data", folder, "--script", script, "--audio-out", wav]);
        Assert.True(code == 0, output);
        var recording = Recording.Load(wav);
        Directory.Delete(folder, recursive: true);
        return recording;
    }

    private static async Task WaitForCity(Process game, StringBuilder log)
    {
        await WaitFor(() => Text(log).Contains("Audio:", StringComparison.Ordinal), game, "the city to start");
        await Task.Delay(3000);
        await Focus(game);
    }

    private static async Task Focus(Process game)
    {
        // Set before Window is called, which searches by this id. One static field is enough
        // because xUnit runs the tests of a class one after another.
        gamePid = game.Id;
        await XdoTool("windowfocus", "--sync", await Window());
    }

    private static async Task Tap(string key)
    {
        // The 60 ms hold is timed inside a single xdotool call, so starting a second process
        // cannot lengthen it.
        await XdoTool("keydown", key, "sleep", "0.06", "keyup", key);
        await Task.Delay(250);
    }

    /// <summary>A click held long enough to span frames on a slow machine (a shorter one is another piece's concern).</summary>
    private static async Task Click(string x, string y)
    {
        // With --window the position counts from the window's corner, wherever it stands on the
        // display. The pause afterwards lets the game see the pointer there before the button goes
        // down.
        await XdoTool("mousemove", "--window", await Window(), x, y);
        await Task.Delay(400);
        await XdoTool("mousedown", "1", "sleep", "1.2", "mouseup", "1");
    }

    /// <summary>The window's size once it has settled on something other than <paramref name="than"/> (or after ten seconds).</summary>
    private static async Task<(int Width, int Height)> WindowSizeOtherThan((int, int) than)
    {
        var size = await WindowSize();
        // At most 20 waits of half a second. If the size never changes, the old one is returned
        // and the caller's assertion fails.
        for (var wait = 0; wait < 20 && size == than; wait++)
        {
            await Task.Delay(500);
            size = await WindowSize();
        }

        return size;
    }

    /// <summary>
    /// Alt goes down before Return and comes up after it, with gaps of 0.1 s, so the game can see
    /// Alt held when Return arrives.
    /// </summary>
    private static Task AltEnter() => XdoTool("keydown", "Alt_L", "sleep", "0.1", "keydown", "Return", "sleep", "0.1", "keyup", "Return", "sleep", "0.1", "keyup", "Alt_L");

    /// <summary>Does <paramref name="step"/> until the log holds <paramref name="count"/> lines ending in <paramref name="line"/> (a step the game missed is tried again, up to eight times).</summary>
    private static async Task Until(StringBuilder log, Process game, string line, string what, Func<Task> step, int count = 1)
    {
        // Counts over the whole log, so the step is skipped if enough lines are already there.
        for (var attempt = 0; attempt < 8 && Count(log, line) < count; attempt++)
        {
            await step();
            var watch = Stopwatch.StartNew();
            while (Count(log, line) < count && watch.Elapsed < TimeSpan.FromSeconds(10))
            {
                // Fails at once if the game has ended, instead of using up the remaining attempts.
                Assert.False(game.HasExited, $"the game ended while waiting for {what}");
                await Task.Delay(100);
            }
        }

        Assert.True(Count(log, line) >= count, $"the game never showed {what}; it logged:\n" + string.Join('\n', Text(log).Split('\n').Where(l => l.StartsWith('[') && !l.StartsWith("[0]", StringComparison.Ordinal))));
    }

    /// <summary>
    /// A line counts once, wherever in it the text stands.
    /// </summary>
    private static int Count(StringBuilder log, string line) =>
        Text(log).Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    /// <summary>The window of this test's game (by its process: other games may share the display).</summary>
    private static int gamePid;

    /// <summary>
    /// The search prints one window id per line and, with --sync, waits until there is one; the
    /// first is used.
    /// </summary>
    private static async Task<string> Window() => (await RealInput.Run("search", "--sync", "--pid", $"{gamePid}")).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    private static async Task<(int Width, int Height)> WindowSize()
    {
        var geometry = await RealInput.Run("getwindowgeometry", "--shell", await Window());
        // Picks the one line such as WIDTH=1280 and parses what follows the equals sign. Single
        // throws if the line is missing or repeated.
        int Value(string name) => int.Parse(geometry.Split('\n').Single(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    private static int StoredFullScreen(string data)
    {
        // Opens the file afresh on each call to see the latest save; a missing FullScreen entry
        // throws and so fails the test.
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        return stored.RootElement.GetProperty("ints").GetProperty("FullScreen").GetInt32();
    }
}
