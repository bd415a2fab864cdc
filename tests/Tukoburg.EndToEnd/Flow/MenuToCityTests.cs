using System.Globalization;
using System.Text;
using System.Text.Json;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Flow;

/// <summary>
/// Plays the start of the game in a window: the bootstrap opens the menu, the script opens and closes the settings
/// sheet, then Play → difficulty → level, the loading screen shows and the city follows. The menu applies its stored
/// resolution step (first start: three quarters) to the 3D picture only: the window stays 1280 × 720, two thirds of the
/// reference layout.
/// </summary>
public sealed class MenuToCityTests
{
    private const float LayoutScale = 1280f / 1920f;

    /// <summary>Centres of the controls clicked, in the menu's 1920 × 1080 layout units from the bottom-left.</summary>
    private static readonly (string Name, float X, float Y, int Frame)[] Clicks =
    [
        ("Settings", 400f, 502f, 110),
        ("Close Settings", 1810f, 990f, 160),
        ("Play", 400f, 650f, 190),
        ("Difficulty NORMAL", 960f, 510f, 220),
        ("Level FREE ROAM Play", 500f, 290f, 250),
    ];

    [Fact]
    public void BootMenuSettingsPlayLoadingCity_ShowsEachScreen_AndStoresTheSettings()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var folder = Directory.CreateTempSubdirectory("tukoburg-e2e-flow-").FullName;
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, Script());
        string Shot(string name) => Path.Combine(folder, name + ".png");

        var (code, output) = GameProcess.Run(["--frames", "480", "--data", folder, "--script", script,
            "--screenshot", $"100={Shot("menu")}", "--screenshot", $"150={Shot("settings")}",
            "--screenshot", $"300={Shot("loading")}", "--screenshot", $"470={Shot("city")}"]);

        Assert.True(code == 0, output);
        Assert.Contains("Scene 1 \"Menu\" loading", output, StringComparison.Ordinal);
        Assert.Contains("Settings opened", output, StringComparison.Ordinal);
        Assert.Contains("Difficulty panel opened", output, StringComparison.Ordinal);
        Assert.Contains("Level panel opened", output, StringComparison.Ordinal);
        Assert.Contains("Scene 2 \"City\" loading", output, StringComparison.Ordinal);

        var menu = Picture.Load(Shot("menu"));
        Assert.Equal((1280, 720), (menu.Width, menu.Height));
        var (playR, playG, playB, _) = menu[267, 720 - 433];
        Assert.True(playR > 200 && playG > 120 && playB < 90, $"the Play button is orange, got {playR} {playG} {playB}");
        Assert.True(menu.DistinctColours(640, 133, 533, 400) > 200, "the skyline picture fills the background");

        var settings = Picture.Load(Shot("settings"));
        Assert.True(settings.MeanBrightness(800, 267, 400, 400) < 80, "the dark settings sheet covers the right side");
        Assert.True(settings.MeanBrightness(800, 267, 400, 400) < menu.MeanBrightness(800, 267, 400, 400) - 15, "the sheet slid in over the picture");

        var loading = Picture.Load(Shot("loading"));
        Assert.True(loading.DistinctColours(0, 0, 1280, 720) > 300, "the loading screen shows a picture, not a flat colour");
        var (coverR, coverG, coverB, _) = loading[267, 720 - 433];
        Assert.False(coverR > 200 && coverG > 120 && coverB < 90, "the loading screen covers the menu's Play button");

        var city = Picture.Load(Shot("city"));
        var (skyR, _, skyB, _) = city[640, 80];
        Assert.True(skyB > skyR, "the city's sky is blue above the horizon");
        Assert.True(Difference(city, loading) > 40, "the loading screen faded out over the city");

        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "settings.json")));
        var text = stored.RootElement.GetRawText();
        foreach (var key in new[] { "QT", "SHD", "RES", "SNS" })
        {
            Assert.Contains($"\"{key}\"", text, StringComparison.Ordinal);
        }
    }

    private static string Script()
    {
        var script = new StringBuilder();
        foreach (var (name, x, y, frame) in Clicks)
        {
            var px = (x * LayoutScale).ToString("0", CultureInfo.InvariantCulture);
            var py = (y * LayoutScale).ToString("0", CultureInfo.InvariantCulture);
            // The window's own mouse is read every frame too, so the scripted pointer is placed in each frame of the click.
            for (var f = frame; f <= frame + 3; f++)
            {
                script.AppendLine(CultureInfo.InvariantCulture, $"{f} mouse move {px} {py}  # {name}");
            }

            script.AppendLine(CultureInfo.InvariantCulture, $"{frame + 1} mouse down 0");
            script.AppendLine(CultureInfo.InvariantCulture, $"{frame + 3} mouse up 0");
        }

        return script.ToString();
    }

    /// <summary>Mean absolute difference of the two pictures' brightness on a coarse grid (0–255).</summary>
    private static double Difference(Picture a, Picture b)
    {
        double sum = 0;
        var count = 0;
        for (var y = 5; y < Math.Min(a.Height, b.Height); y += 10)
        {
            for (var x = 5; x < Math.Min(a.Width, b.Width); x += 10)
            {
                var (ar, ag, ab, _) = a[x, y];
                var (br, bg, bb, _) = b[x, y];
                sum += Math.Abs(((ar + ag + ab) / 3.0) - ((br + bg + bb) / 3.0));
                count++;
            }
        }

        return sum / count;
    }
}
