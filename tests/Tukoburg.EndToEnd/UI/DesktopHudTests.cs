using System.Globalization;
using System.Text;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.UI;

/// <summary>
/// The city's HUD as a desktop player sees it, in a 1280 × 720 window: in English, then with "Language" set to 中文,
/// then in English again; the map with its points of interest, legend and the GPS line to a waypoint, the same line on
/// the minimap; the gun shop's price labels; and F12 writing a PNG into the pictures folder.
/// </summary>
public sealed class DesktopHudTests
{
    [Fact]
    public void Language_SwitchedToChineseAndBack_ChangesEveryHudWord_AndTheLogKeepsItsOwnLines()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-language-").FullName;
        var shots = new Dictionary<string, Picture>();
        var outputs = new StringBuilder();
        foreach (var (name, language) in new[] { ("english", "en"), ("chinese", "zh"), ("english-again", "en") })
        {
            Settings(data, language);
            var shot = Path.Combine(data, name + ".png");
            var (code, output) = GameProcess.Run(["--scene", "2", "--size", "1280x720", "--data", data, "--frames", "50", "--screenshot", $"40={shot}"]);
            Assert.True(code == 0, output);
            outputs.AppendLine(output);
            shots[name] = Picture.Load(shot);
        }

        // The wanted caption, the prompt strip and the ammunition read-out are words; they change with the language.
        foreach (var (x, y, w, h, what) in new[] { (140, 108, 90, 30, "wanted caption"), (30, 672, 660, 28, "prompt strip"), (1080, 645, 170, 50, "ammunition read-out") })
        {
            var switched = shots["english"].Difference(shots["chinese"], x, y, w, h);
            var back = shots["english"].Difference(shots["english-again"], x, y, w, h);
            Assert.True(switched > 3 && back < 0.5, $"the {what} changes in 中文 by {switched:F1} and comes back in English ({back:F1})");
        }

        var log = outputs.ToString();
        Assert.Contains("Language: Chinese", log, StringComparison.Ordinal);
        // The log keeps the game's own lines: switching the language does not translate it.
        Assert.DoesNotContain("通缉", log, StringComparison.Ordinal);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Map_ShowsPointsLegendAndRoute_TheMinimapTheRoute_TheShopItsLabels_AndF12SavesAPicture()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-map-").FullName;
        var pictures = Path.Combine(data, "pictures");
        Settings(data, "en");
        var script = Path.Combine(data, "map.txt");
        File.WriteAllText(script, Script());
        string Shot(string name) => Path.Combine(data, name + ".png");
        var frames = new Dictionary<string, int> { ["before"] = 50, ["map"] = 100, ["minimap"] = 140, ["shop"] = 330 };
        var arguments = new List<string> { "--scene", "2", "--size", "1280x720", "--data", data, "--script", script, "--frames", "360" };
        foreach (var (name, frame) in frames)
        {
            arguments.AddRange(["--screenshot", $"{frame}={Shot(name)}"]);
        }

        var (code, output) = GameProcess.Run(arguments, environment: new Dictionary<string, string> { ["TUKOBURG_PICTURES_DIR"] = pictures });
        Assert.True(code == 0, output);
        var p = frames.Keys.ToDictionary(n => n, n => Picture.Load(Shot(n)));

        Assert.True(RoutePixels(p["map"], 120, 100, 950, 520) > 400, "the GPS line runs across the map window");
        Assert.True(p["map"].Count(180, 125, 200, 200, IsShopOrange) > 30, "the legend shows the shop's orange icon");
        Assert.True(p["map"].Count(520, 250, 120, 100, IsPropertyViolet) > 30, "the properties beside the start show on the map");
        Assert.True(RoutePixels(p["before"], 1045, 25, 210, 210) < 20, "no route on the minimap before a waypoint is set");
        Assert.True(RoutePixels(p["minimap"], 1045, 25, 210, 210) > 60, "the route shows on the minimap once the map is closed");
        Assert.True(p["shop"].Count(150, 250, 1000, 150, PictureChecks.IsYellow) > 150, "the shop's yellow price labels show");

        var saved = Directory.Exists(Path.Combine(pictures, "Tukoburg")) ? Directory.GetFiles(Path.Combine(pictures, "Tukoburg"), "*.png") : [];
        Assert.True(saved.Length == 1, $"F12 writes one PNG into the pictures folder's Tukoburg folder ({saved.Length} found)\n{output}");
        Assert.True(Picture.Load(saved[0]).Width == 1280);
        Directory.Delete(data, recursive: true);
    }

    private static void Settings(string data, string language) =>
        File.WriteAllText(Path.Combine(data, "settings.json"), $"{{ \"ints\": {{ \"SC\": 1 }}, \"floats\": {{}}, \"strings\": {{ \"Language\": \"{language}\" }} }}");

    /// <summary>M opens the map, a click far up and to the left sets the waypoint, M closes it; W walks to the gun stall, the mouse turns to it, F12 takes a picture.</summary>
    private static string Script()
    {
        var s = new StringBuilder();
        void Line(int frame, string action) => s.AppendLine(CultureInfo.InvariantCulture, $"{frame} {action}");
        Line(60, "key press M");
        for (var f = 79; f <= 83; f++)
        {
            Line(f, "mouse move 300 600");
        }

        Line(80, "mouse down 0");
        Line(82, "mouse up 0");
        Line(110, "key press M");
        Line(150, "key down W");
        Line(300, "key up W");
        for (var f = 305; f < 312; f++)
        {
            Line(f, "mouse delta 40 0");
        }

        Line(340, "key press F12");
        return s.ToString();
    }

    private static int RoutePixels(Picture p, int x, int y, int w, int h) => p.Count(x, y, w, h, (r, g, b) => r < 120 && g > 150 && b > 210);

    private static bool IsShopOrange(byte r, byte g, byte b) => r > 220 && g is > 120 and < 190 && b < 90;

    private static bool IsPropertyViolet(byte r, byte g, byte b) => r is > 150 and < 215 && g is > 100 and < 170 && b > 220;
}
