using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Phone;

/// <summary>
/// The phone in the city, in a 1280 × 720 window: T puts it up; the car app orders a kart, the sponsor overlay plays
/// and is closed, and the vehicle drops in ahead; the coin app is looked at; a cheat is typed and Enter runs it, Esc
/// closes the app; the camera app opens the selfie camera facing the player, turns it round and back, zooms with the
/// wheel and takes a photo; the photo view shows and sharing keeps the photo in the test's pictures folder.
/// </summary>
public sealed class PhoneTests
{
    /// <summary>Centres of the phone's controls in the 1920 × 1080 layout, from the bottom-left (the phone is up).</summary>
    private static readonly (float X, float Y) CarsIcon = (1190f, 480f);
    private static readonly (float X, float Y) CoinsIcon = (1370f, 480f);
    private static readonly (float X, float Y) CheatsIcon = (1190f, 290f);
    private static readonly (float X, float Y) CameraIcon = (1370f, 290f);
    private static readonly (float X, float Y) KartTile = (1280f, 440f);
    private static readonly (float X, float Y) BackButton = (1126f, 716f);
    private static readonly (float X, float Y) Shutter = (960f, 110f);
    private static readonly (float X, float Y) SwitchCamera = (1260f, 110f);
    private static readonly (float X, float Y) ShareButton = (440f, 180f);

    private static readonly Dictionary<string, int> Shots = new()
    {
        ["phone"] = 70,
        ["car-app"] = 110,
        ["advert"] = 200,
        ["delivered"] = 420,
        ["coin-app"] = 470,
        ["cheat-typed"] = 545,
        ["cheat-done"] = 575,
        ["selfie-front"] = 680,
        ["selfie-back"] = 720,
        ["selfie-zoomed"] = 790,
        ["photo-view"] = 900,
        ["share-card"] = 960,
    };

    [Fact]
    public void Phone_OrderAVehicle_TypeACheat_TakeAndShareASelfie()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-phone-").FullName;
        var pictures = Path.Combine(data, "pictures");
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = new InputScript();
        script.Line(30, "key press T");
        script.ClickLayout(90, CarsIcon.X, CarsIcon.Y);
        script.ClickLayout(130, KartTile.X, KartTile.Y);
        // The sponsor overlay's close button, after its three-second countdown.
        script.Click(340, 973, 567);
        script.ClickLayout(440, BackButton.X, BackButton.Y);
        script.ClickLayout(455, CoinsIcon.X, CoinsIcon.Y);
        script.ClickLayout(490, BackButton.X, BackButton.Y);
        script.ClickLayout(510, CheatsIcon.X, CheatsIcon.Y);
        script.Line(525, "type featherfall");
        script.Line(550, "key press Enter");
        script.Line(600, "key press Escape");
        script.ClickLayout(630, CameraIcon.X, CameraIcon.Y);
        script.ClickLayout(700, SwitchCamera.X, SwitchCamera.Y);
        script.ClickLayout(740, SwitchCamera.X, SwitchCamera.Y);
        for (var f = 760; f < 770; f += 2)
        {
            script.Line(f, "wheel 1");
        }

        script.ClickLayout(810, Shutter.X, Shutter.Y);
        script.ClickLayout(920, ShareButton.X, ShareButton.Y);
        var arguments = new List<string> { "--scene", "2", "--size", "1280x720", "--data", data, "--script", script.WriteTo(Path.Combine(data, "phone.txt")), "--frames", "980" };
        foreach (var (name, frame) in Shots)
        {
            arguments.AddRange(["--screenshot", $"{frame}={Shot(name)}"]);
        }

        var (code, output) = GameProcess.Run(arguments, environment: new Dictionary<string, string> { ["TUKOBURG_PICTURES_DIR"] = pictures });
        Assert.True(code == 0, output);

        Assert.Single(output.Split('\n'), l => l.Contains("Delivered ", StringComparison.Ordinal));
        Assert.Contains("Cheat 0: Cheat Activated!", output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(data, "TukoSelfie.jpg")), output);
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(pictures, "Tukoburg")));
        Assert.Contains("Photo shared as " + kept, output, StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(Path.Combine(data, "TukoSelfie.jpg")), File.ReadAllBytes(kept));

        // Pictures from the top-left of the 1280 × 720 window.
        var home = Picture.Load(Shot("phone"));
        Assert.True(home.Count(760, 360, 240, 240, IsOrange) > 2000, "the car app's orange tile on the home screen");
        Assert.True(Picture.Load(Shot("car-app")).Count(720, 215, 265, 55, IsOrange) > 8000, "the car app's orange title bar");
        Assert.True(Picture.Load(Shot("advert")).MeanBrightness(100, 100, 1080, 520) < 120, "the sponsor overlay covers the city");
        Assert.True(Picture.Load(Shot("cheat-typed")).Count(740, 445, 225, 45, IsTerminalGreen) > 150, "the typed code in the cheat field");
        var front = Picture.Load(Shot("selfie-front"));
        var back = Picture.Load(Shot("selfie-back"));
        Assert.True(front.Difference(back, 200, 120, 880, 400) > 30, "turning the camera round changes the view");
        Assert.True(Picture.Load(Shot("photo-view")).MeanBrightness(95, 500, 690, 50) > 200, "the photo's light frame");
        Assert.True(Picture.Load(Shot("share-card")).Count(830, 150, 360, 60, PictureChecks.IsYellow) > 500, "the share card's title");
        Directory.Delete(data, recursive: true);

        string Shot(string name) => Path.Combine(data, name + ".png");
    }

    private static bool IsOrange(byte r, byte g, byte b) => r > 200 && g is > 80 and < 150 && b < 80;

    private static bool IsTerminalGreen(byte r, byte g, byte b) => g > 180 && r < 160 && b < 170 && g - r > 60;
}
