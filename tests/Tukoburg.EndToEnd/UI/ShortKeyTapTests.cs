using System.Diagnostics;
using System.Text;
using Tukoburg.EndToEnd.Support;
using static Tukoburg.EndToEnd.Support.RealInput;

namespace Tukoburg.EndToEnd.UI;

/// <summary>
/// Real X key events from xdotool reach the game however short they are: a 30 ms tap of M in the city opens the map,
/// and taps whose press and release arrive together, inside one frame, close it and open it again.
/// </summary>
public sealed class ShortKeyTapTests
{
    private const string MapOpened = "打开地图";

    /// <summary>Pairs of taps, each pressed and let go at once: a pair closes the map and opens it again.</summary>
    private const int InstantTapPairs = 3;

    [Fact]
    public async Task ShortTapsOfM_OpenAndCloseTheMap()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-taps-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var log = new StringBuilder();
        using var game = GameProcess.Start(["--scene", "City", "--size", "1280x720", "--data", data], workingDirectory: data);
        Capture(game, log);
        try
        {
            await WaitFor(() => Log().Contains("Audio:", StringComparison.Ordinal), game, "the city to start");
            await Task.Delay(3000);
            await XdoTool("search", "--sync", "--name", "Tukoburg", "windowfocus");

            await XdoTool("keydown", "m", "sleep", "0.03", "keyup", "m");
            await WaitFor(() => MapOpenings() == 1, game, "the map to open after a 30 ms tap of M");

            await Task.Delay(500);
            var screenshot = await TakeScreenshot(data, game);
            await Task.Delay(300);
            Assert.True(Picture.Load(screenshot).Count(120, 100, 960, 520, IsMapBlockOrange) > 40000, "the map's orange city blocks fill the window");

            for (var reopen = 1; reopen <= InstantTapPairs; reopen++)
            {
                await XdoTool("keydown", "m", "keyup", "m");
                await Task.Delay(500);
                await XdoTool("keydown", "m", "keyup", "m");
                await Task.Delay(500);
            }

            await WaitFor(() => MapOpenings() == 1 + InstantTapPairs, game, "the map to close and open again after each pair of taps inside a frame");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }

        Directory.Delete(data, recursive: true);

        string Log() => Text(log);

        int MapOpenings() => Log().Split('\n').Count(l => l.Contains(MapOpened, StringComparison.Ordinal));
    }

    /// <summary>Holds F12, raylib's own screenshot key, until its picture appears in the working folder.</summary>
    private static async Task<string> TakeScreenshot(string folder, Process game)
    {
        var screenshot = Path.Combine(folder, "screenshot000.png");
        for (var attempt = 0; attempt < 5 && !File.Exists(screenshot); attempt++)
        {
            await XdoTool("keydown", "F12", "sleep", "0.3", "keyup", "F12");
            await Task.Delay(1000);
        }

        await WaitFor(() => File.Exists(screenshot), game, "raylib's F12 screenshot");
        return screenshot;
    }

    private static bool IsMapBlockOrange(byte r, byte g, byte b) => r > 200 && g is > 140 and < 195 && b is > 80 and < 140;
}
