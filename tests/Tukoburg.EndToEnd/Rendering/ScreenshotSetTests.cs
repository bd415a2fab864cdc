using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Rendering;

/// <summary>
/// The city views of the screenshot set, from the fixture scenes that put the player elsewhere than the start: a
/// downtown street of glass towers at 1920 × 1080 (with a close-up of its top-left HUD cut out of the same picture) and
/// the park's ferris wheel. The pictures go into the test output's "screenshots" folder.
/// </summary>
public sealed class ScreenshotSetTests
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>The HUD's top-left panel (health, money, wanted) in a 1920 × 1080 picture, with a margin.</summary>
    private const int HudWidth = 630;
    private const int HudHeight = 250;

    [Fact]
    public void DowntownStreet_ShowsGlassTowers_AndItsHudCloseUpShowsHealthMoneyAndWanted()
    {
        var street = Shoot("CityDowntown", "1920x1080", "downtown-street.png");
        Assert.Equal((1920, 1080), (street.Width, street.Height));
        var glass = street.Count(0, 0, 1920, 540, IsTowerGlass);
        Assert.True(glass > 60000, $"glass towers fill the upper half of the downtown street ({glass} blue glass pixels)");
        var (skyR, _, skyB, _) = street[1300, 10];
        Assert.True(skyB > skyR, "the sky or the towers' blue shows at the top of the view");

        var closeUpPath = Path.Combine(ShotFolder, "hud-closeup.png");
        PngWriter.WriteCrop(street, 0, 0, HudWidth, HudHeight, closeUpPath);
        var closeUp = Picture.Load(closeUpPath);
        Assert.Equal((HudWidth, HudHeight), (closeUp.Width, closeUp.Height));
        foreach (var (x, y) in new[] { (0, 0), (120, 60), (300, 130), (HudWidth - 1, HudHeight - 1) })
        {
            Assert.Equal(street[x, y], closeUp[x, y]);
        }

        var health = closeUp.Count(0, 30, HudWidth, 60, (r, g, b) => r > 170 && g < 100 && b < 100);
        var money = closeUp.Count(0, 90, HudWidth, 70, (r, g, b) => g > 150 && g > r + 40 && g > b + 40);
        var wanted = closeUp.Count(0, 150, 320, 70, PictureChecks.IsYellow);
        Assert.True(health > 4000 && money > 500 && wanted > 500, $"the close-up shows the red health bar ({health}), the green money ({money}) and the yellow wanted read-out ({wanted})");
    }

    [Fact]
    public void Park_ShowsTheFerrisWheel()
    {
        var park = Shoot("CityPark", "1280x720", "park-ferris-wheel.png");
        var wheel = park.Bounds(380, 0, 480, 300, IsSpokeRed);
        Assert.True(wheel != null, "the wheel's red spokes rise over the park");
        var (left, top, right, bottom) = wheel!.Value;
        Assert.True(right - left > 250 && bottom - top > 250, $"the spokes span a wheel, not a speck (box {wheel})");
        var gondolas = park.Count(left, top, right - left + 1, bottom - top + 1, (r, g, b) => b > 170 && b > r + 100 && g < 170);
        Assert.True(gondolas > 400, $"blue gondolas hang on the wheel ({gondolas} pixels)");
        Assert.True(park.Count(0, 400, 1280, 200, (r, g, b) => g > 150 && g > r + 50 && g > b + 60) > 20000, "the park's lawn is green below the wheel");
    }

    private static Picture Shoot(string scene, string size, string name)
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-set-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        var (code, output) = GameProcess.RunLab(["--scene", scene, "--size", size, "--frames", "40", "--data", data, "--screenshot", $"30={path}"]);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        return Picture.Load(path);
    }

    /// <summary>The towers' blue glass: clearly blue and darker than the pale sky.</summary>
    private static bool IsTowerGlass(byte r, byte g, byte b) => b > 120 && b > r + 60 && r < 130;

    private static bool IsSpokeRed(byte r, byte g, byte b) => r > 150 && g < 90 && b < 100;
}
