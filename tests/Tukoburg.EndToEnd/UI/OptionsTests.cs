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
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private const string FirstStartDone = "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }";

    /// <summary>Where the map row's key cell sits, in window pixels of a 1280 × 720 window, after the settings window has been wheeled to its end.</summary>
    private const int MapKeyCellX = 687;
    private const int MapKeyCellY = 458;

    /// <summary>Wheel notches that scroll the settings window far enough to bring the map row to <see cref="MapKeyCellY"/>.</summary>
    private const int WheelNotches = 24;

    [Fact]
    public async Task RemappingTheMapKeyInThePauseSettings_TheNewKeyOpensTheMap()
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
            await Tap("Escape");
            await WaitFor(() => Text(log).Contains("暂停", StringComparison.Ordinal), game, "the pause menu");
            await Task.Delay(800);
            await Tap("Down");
            await Tap("Down");
            await Tap("Return");
            await WaitFor(() => Text(log).Contains("Pause settings shown", StringComparison.Ordinal), game, "Down, Down, Enter to open the settings");
            await XdoTool("mousemove", $"{MapKeyCellX}", $"{MapKeyCellY}");
            await Task.Delay(300);
            await XdoTool("click", "--repeat", $"{WheelNotches}", "--delay", "60", "5");
            await Task.Delay(1500);
            await XdoTool("click", "1");
            await Task.Delay(600);
            await Tap("k");
            await WaitFor(() => Text(log).Contains("Binding Map to K: Bound", StringComparison.Ordinal), game, "the map's key cell to take K");

            await Tap("Escape");
            await Task.Delay(400);
            await Tap("Escape");
            await Task.Delay(800);
            await Tap("m");
            await Task.Delay(1500);
            Assert.DoesNotContain("打开地图", Text(log), StringComparison.Ordinal);
            await Tap("k");
            await WaitFor(() => Text(log).Contains("打开地图", StringComparison.Ordinal), game, "K to open the map");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }

        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        Assert.Equal("K", stored.RootElement.GetProperty("strings").GetProperty("Key.Map").GetString());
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
            await XdoTool("search", "--sync", "--name", "Tukoburg", "windowfocus");
            Assert.Equal((1280, 720), await WindowSize());

            await Tap("F11");
            await WaitFor(() => Count(log, "Full screen") == 1, game, "F11 to go full screen");
            await Task.Delay(1000);
            var full = await WindowSize();
            Assert.True(full.Width > 1280 && full.Height > 720, $"the window fills the 1920 × 1080 screen, got {full}");
            Assert.Equal(1, StoredFullScreen(data));

            await Tap("F11");
            await WaitFor(() => Count(log, "Windowed") == 1, game, "F11 to go back to a window");
            await Task.Delay(1000);
            Assert.Equal((1280, 720), await WindowSize());

            await XdoTool("keydown", "Alt_L", "keydown", "Return", "sleep", "0.08", "keyup", "Return", "keyup", "Alt_L");
            await WaitFor(() => Count(log, "Full screen") == 2, game, "Alt+Enter to go full screen");
            await XdoTool("keydown", "Alt_L", "keydown", "Return", "sleep", "0.08", "keyup", "Return", "keyup", "Alt_L");
            await WaitFor(() => Count(log, "Windowed") == 2, game, "Alt+Enter to go back to a window");
            await Task.Delay(1000);
            Assert.Equal((1280, 720), await WindowSize());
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
        var loud = Record("{}");
        Assert.True(loud.Peak > 0.01f, $"with the volumes as they start, the loading music and menu sound (peak {loud.Peak})");
        var silent = Record(volumes);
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
        File.WriteAllText(menuScript, "110 mouse move 267 335\n111 mouse down 0\n113 mouse up 0\n170 mouse move 1000 360\n175 wheel -30\n");
        var (menuCode, menuOutput) = GameProcess.Run(["--frames", "230", "--data", folder, "--script", menuScript,
            "--screenshot", $"160={Shot("options-menu-sheet")}", "--screenshot", $"225={Shot("options-menu-controls")}"]);
        Assert.True(menuCode == 0, menuOutput);

        var pauseScript = Path.Combine(folder, "pause.txt");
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
            Assert.True(picture.Count(640, 380, 260, 80, (r, g, b) => r > 150 && g < 90 && b < 80) > 3000, $"{question}: the red confirming button shows");
        }

        Directory.Delete(folder, recursive: true);
    }

    private static Recording Record(string floats)
    {
        var folder = Directory.CreateTempSubdirectory("tukoburg-e2e-volume-").FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{ \"ints\": {{}}, \"floats\": {floats} }}");
        var wav = Path.Combine(folder, "mix.wav");
        var script = Path.Combine(folder, "clicks.txt");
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
        await XdoTool("search", "--sync", "--name", "Tukoburg", "windowfocus");
    }

    private static async Task Tap(string key)
    {
        await XdoTool("keydown", key, "sleep", "0.06", "keyup", key);
        await Task.Delay(250);
    }

    private static int Count(StringBuilder log, string line) =>
        Text(log).Split('\n').Count(l => l.EndsWith(line, StringComparison.Ordinal));

    private static async Task<(int Width, int Height)> WindowSize()
    {
        var window = (await RealInput.Run("search", "--name", "Tukoburg")).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        var geometry = await RealInput.Run("getwindowgeometry", "--shell", window);
        int Value(string name) => int.Parse(geometry.Split('\n').Single(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    private static int StoredFullScreen(string data)
    {
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        return stored.RootElement.GetProperty("ints").GetProperty("FullScreen").GetInt32();
    }
}
