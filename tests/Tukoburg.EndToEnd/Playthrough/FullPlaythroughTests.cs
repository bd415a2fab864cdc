using System.Globalization;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;
using Tukoburg.Game.Scenes.Shop;

namespace Tukoburg.EndToEnd.Playthrough;

/// <summary>
/// A new player's first session in the real game, in one data folder and a 1280 × 720 window. The first process boots
/// into the menu, switches the frame-rate counter on in the settings sheet, plays (difficulty, level, loading screen),
/// closes the tutorial, takes 50000 with Q, unlocks the rifle, turns round and shoots the pedestrian on the phone behind
/// the start, which raises the wanted level; walks up the avenue until the police come, steps into the first officer's
/// reach and is beaten to death; after the game-over screen the city loads again, he walks to the gun stall, buys the
/// shotgun, walks back over the save point, pauses, goes to the main menu and quits through the exit dialog. The second
/// process starts the same way and finds the money and the shotgun kept, and sets a waypoint on the map.
/// </summary>
public sealed partial class FullPlaythroughTests
{
    /// <summary>The seed under which the shot pedestrian flees rather than fights back (a hostile victim raises no wanted level).</summary>
    private const string Seed = "2";

    /// <summary>The shotgun's place in the player's weapon list (bare hand first) and its key.</summary>
    private const int Shotgun = 3;

    /// <summary>Mouse pixels per degree of turn: the menu's default look sensitivity (12.5) at 1/60 s frames.</summary>
    private const float PixelsPerDegree = 60f / 12.5f;

    /// <summary>Frames of the first run: the city loads at 384 (1 s bootstrap, the menu clicks, the loader's 2 s) and again 2 s after the death.</summary>
    private const int FirstFrames = 3700;
    private const int FirstCity = 384;
    private const int Reload = 2677;

    private const int SecondFrames = 450;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private static readonly string RunFolder = Path.Combine(ShotFolder, "playthrough");

    private static readonly Dictionary<string, int> FirstShots = new()
    {
        ["menu"] = 100,
        ["settings"] = 160,
        ["settings-closed"] = 195,
        ["loading"] = 300,
        ["tutorial"] = 470,
        ["street"] = 495,
        ["aim"] = 569,
        ["killed"] = 650,
        ["walk-start"] = 700,
        ["walking"] = 900,
        ["police-1"] = 1900,
        ["police-2"] = 1930,
        ["police-3"] = 1960,
        ["police-4"] = 1990,
        ["beaten"] = 2500,
        ["game-over"] = 2600,
        ["again"] = Reload + 70,
        ["at-wall"] = Reload + 290,
        ["gun-bought"] = Reload + 315,
        ["saving-1"] = Reload + 500,
        ["saving-2"] = Reload + 515,
        ["saving-3"] = Reload + 530,
        ["saving-4"] = Reload + 545,
        ["paused"] = Reload + 580,
        ["menu-again"] = Reload + 710,
        ["exit-dialog"] = Reload + 755,
    };

    private static readonly Dictionary<string, int> SecondShots = new()
    {
        ["city"] = 340,
        ["shotgun"] = 375,
        ["map"] = 410,
        ["map-waypoint"] = 440,
    };

    [Fact]
    public void NewPlayer_MenuCityKillPoliceDeathShopSaveAndExit_FindsTheProgressKeptAtTheNextStart()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        if (Directory.Exists(RunFolder))
        {
            Directory.Delete(RunFolder, recursive: true);
        }

        Directory.CreateDirectory(RunFolder);
        var data = Path.Combine(RunFolder, "data");
        Directory.CreateDirectory(data);

        var (log, p) = Run(data, "first", FirstScript(), FirstFrames, FirstShots);
        CheckMenuAndSettings(log, p, data);
        CheckCityStart(log, p);
        CheckKillAndWantedLevel(p);
        CheckPoliceAndDeath(log, p);
        CheckPurchaseAndSave(log, p, data);
        CheckExit(log, p);
        var saved = SavedGame.Read(data);
        Assert.Equal(100 + 50000 - CityShop.Stock[Shotgun].Price, saved.Money);
        Assert.True(saved.Guns.boughtGuns[Shotgun], "the shotgun is saved as bought");

        var (again, q) = Run(data, "second", SecondScript(), SecondFrames, SecondShots);
        CheckSecondStart(again, q, saved);
        Assert.Equal(saved.Money, SavedGame.Read(data).Money);

        CopyToSet(ShotName("first", "menu"), "menu.png");
        CopyToSet(ShotName("first", "loading"), "loading.png");
        CopyToSet(ShotName("first", "game-over"), "game-over.png");
        CopyToSet(ShotName("second", "map-waypoint"), "map-waypoint.png");
        var chase = new[] { "police-1", "police-2", "police-3", "police-4" }.MaxBy(n => PoliceBlue(p[n]))!;
        CopyToSet(ShotName("first", chase), "police-chase.png");
    }

    private static void CheckMenuAndSettings(string log, Dictionary<string, Picture> p, string data)
    {
        Assert.Contains("Scene 1 \"Menu\" loading", log, StringComparison.Ordinal);
        Assert.Contains("打开设置", log, StringComparison.Ordinal);
        Assert.Equal((1280, 720), (p["menu"].Width, p["menu"].Height));
        Assert.True(PlayButtonShown(p["menu"]), "the menu shows its orange Play button");
        Assert.True(p["menu"].DistinctColours(640, 133, 533, 400) > 200, "the skyline picture fills the menu's background");

        // The settings sheet slides in over the picture; the frame-rate switch, clicked, shows its orange "on" face.
        Assert.True(p["settings"].MeanBrightness(800, 267, 250, 400) < p["menu"].MeanBrightness(800, 267, 250, 400) - 15, "the dark settings sheet covers the right side");
        var fpsOn = FpsSwitchOrange(p["settings"]);
        Assert.True(fpsOn > 1000, $"the frame-rate switch shows on ({fpsOn} orange pixels)");
        Assert.True(p["settings-closed"].MeanBrightness(800, 267, 250, 400) > p["settings"].MeanBrightness(800, 267, 250, 400) + 15, "closing the sheet uncovers the picture");
        var settings = File.ReadAllText(Path.Combine(data, "settings.json"));
        Assert.Matches(FpsStoredOn(), settings);

        Assert.Contains("打开选择难度", log, StringComparison.Ordinal);
        Assert.Contains("打开关卡选择", log, StringComparison.Ordinal);
        Assert.True(p["loading"].DistinctColours(0, 0, 1280, 720) > 300, "the loading screen shows a picture, not a flat colour");
        Assert.False(PlayButtonShown(p["loading"]), "the loading screen covers the menu");
    }

    private static void CheckCityStart(string log, Dictionary<string, Picture> p)
    {
        Assert.Contains($"[{FirstCity}] Scene 2 \"City\" loading", log, StringComparison.Ordinal);
        Assert.Contains("No save game for Property found", log, StringComparison.Ordinal);

        // The first start opens the tutorial's dark window over the street; F1 closes it.
        var covered = p["tutorial"].MeanBrightness(380, 250, 520, 200);
        var open = p["street"].MeanBrightness(380, 250, 520, 200);
        Assert.True(covered < 60 && open > covered + 40, $"the tutorial window covers the view at the first start ({covered:F0}), then F1 closes it ({open:F0})");
        var (skyR, _, skyB, _) = p["street"][640, 20];
        Assert.True(skyB > skyR, "the city's sky is blue above the street");
        // Key 3 takes the locked rifle in hand, with its UNLOCK button; U unlocks it.
        Assert.True(HudReadouts.UnlockButton(p["street"]) > 150, $"the locked rifle shows the UNLOCK button ({HudReadouts.UnlockButton(p["street"])} yellow pixels)");
        Assert.Contains("UnLockClick 2", log, StringComparison.Ordinal);
        Assert.True(HudReadouts.UnlockButton(p["aim"]) < 30, "the unlocked rifle has no UNLOCK button");

        // Walking up the avenue moves the view.
        var walked = p["walk-start"].Difference(p["walking"], 0, 150, 1280, 400);
        Assert.True(walked > 15, $"walking up the avenue changes the view by {walked:F1}");
    }

    private static void CheckKillAndWantedLevel(Dictionary<string, Picture> p)
    {
        // The rifle's burst kills the pedestrian ahead: the wanted read-out leaves 0/5 and an action message comes up.
        var wanted = HudReadouts.WantedChange(p["aim"], p["killed"]);
        Assert.True(wanted > 30, $"the wanted read-out did not change after the kill ({wanted} pixels changed)");
        var message = p["aim"].Difference(p["killed"], 520, 148, 240, 60);
        Assert.True(message > 4, $"no action message after the kill ({message:F1})");
        Assert.True(HudReadouts.WantedChange(p["killed"], p["walking"]) < 10, $"the wanted level stays up while he walks ({HudReadouts.WantedChange(p["killed"], p["walking"])} pixels changed)");
    }

    private static void CheckPoliceAndDeath(string log, Dictionary<string, Picture> p)
    {
        // Police in their navy uniforms come down the avenue towards the middle of the view.
        var police = new[] { "police-1", "police-2", "police-3", "police-4" }.Max(n => PoliceBlue(p[n]));
        Assert.True(police > 1500 && PoliceBlue(p["walking"]) < police / 4, $"police come into view ({police} navy pixels near the middle, {PoliceBlue(p["walking"])} before)");

        var death = PlayerDied().Match(log);
        Assert.True(death.Success, "the police did not kill the player:\n" + log);
        var deathFrame = int.Parse(death.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(deathFrame, FirstShots["beaten"], FirstShots["game-over"]);
        var full = HudReadouts.HealthRed(p["aim"]);
        Assert.True(HudReadouts.HealthRed(p["beaten"]) < full * 0.6, $"the health bar falls while the police beat him ({HudReadouts.HealthRed(p["beaten"])} red pixels of {full})");

        var over = p["game-over"];
        Assert.True(over.MeanBrightness(0, 0, 1280, 720) < p["aim"].MeanBrightness(0, 0, 1280, 720) * 0.75, "the game-over screen darkens the view");
        var title = over.Count(440, 280, 400, 110, IsTitleRed) - p["aim"].Count(440, 280, 400, 110, IsTitleRed);
        Assert.True(title > 1500, $"no red game-over title in the middle ({title} more red pixels than before)");

        // The city loads again 2 s on (the loader's fade), with the wanted level and health back at the start.
        var loads = CityLoading().Matches(log).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal([FirstCity, Reload], loads);
        Assert.InRange(Reload - deathFrame, 120, 125);
        Assert.True(HudReadouts.WantedChange(p["street"], p["again"]) < 10, $"the wanted read-out is back at 0/5 ({HudReadouts.WantedChange(p["street"], p["again"])} pixels differ)");
        Assert.InRange(HudReadouts.HealthRed(p["again"]), full * 0.95, full * 1.05);
    }

    private static void CheckPurchaseAndSave(string log, Dictionary<string, Picture> p, string data)
    {
        // The death's save kept the cheat's money: the read-out shows five digits before and after the purchase, and changes.
        Assert.Contains("Buying Gun: Shop Shotgun", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Not Enough Money", log, StringComparison.Ordinal);
        Assert.True(HudReadouts.GreenDigits(p["again"]) > 150, $"after the new load the read-out shows the saved 50100$ ({HudReadouts.GreenDigits(p["again"])} green pixels)");
        var money = HudReadouts.MoneyChange(p["at-wall"], p["gun-bought"]);
        Assert.True(money > 100, $"the purchase changes the money read-out ({money} pixels)");
        Assert.True(ShopPictures.PricePixels(p["at-wall"]) > 60 && ShopPictures.SoldPixels(p["at-wall"]) < 10, $"before the purchase the shotgun shows its yellow price ({ShopPictures.PricePixels(p["at-wall"])} yellow)");
        Assert.True(ShopPictures.SoldPixels(p["gun-bought"]) > 60, $"after the purchase the shotgun shows a red SOLD ({ShopPictures.SoldPixels(p["gun-bought"])} red)");

        var notice = new[] { "saving-1", "saving-2", "saving-3", "saving-4" }.Max(n => HudReadouts.SavedNotice(p[n]));
        Assert.True(notice > 4000, $"the saved notice pops up at the save point ({notice} green pixels)");
        Assert.Equal(3, Directory.GetFiles(data, "*.marnu").Length);
    }

    private static void CheckExit(string log, Dictionary<string, Picture> p)
    {
        Assert.Contains("暂停", log, StringComparison.Ordinal);
        Assert.True(p["paused"].Count(560, 120, 160, 45, PictureChecks.IsYellow) > 150, "the pause screen shows its yellow title");
        Assert.Contains("转到菜单", log, StringComparison.Ordinal);
        Assert.True(PlayButtonShown(p["menu-again"]), "the pause menu's Main menu button leads back to the menu");
        Assert.Contains("Desktop host: asking whether to exit", log, StringComparison.Ordinal);
        var yes = p["exit-dialog"].Count(420, 405, 190, 70, (r, g, b) => r > 180 && g < 100 && b < 80);
        Assert.True(yes > 1500, $"the exit dialog shows its red YES button ({yes} red pixels)");
        Assert.Contains("Desktop host: exit confirmed", log, StringComparison.Ordinal);
        var closed = WindowClosed().Match(log);
        Assert.True(closed.Success && int.Parse(closed.Groups[1].Value, CultureInfo.InvariantCulture) < FirstFrames, "the YES button ends the game before the frame limit:\n" + log);
    }

    private static void CheckSecondStart(string log, Dictionary<string, Picture> q, SavedGame saved)
    {
        Assert.Contains("Scene 2 \"City\" loading", log, StringComparison.Ordinal);
        Assert.DoesNotContain("No save game for Property found", log, StringComparison.Ordinal);
        Assert.True(HudReadouts.GreenDigits(q["city"]) > 150, $"the read-out shows the saved {saved.Money}$ ({HudReadouts.GreenDigits(q["city"])} green pixels)");
        Assert.True(HudReadouts.CounterChange(q["city"], q["shotgun"]) > 15, "key 4 takes the kept shotgun in hand: its bullet counter shows");
        Assert.True(HudReadouts.UnlockButton(q["shotgun"]) < 30, $"the bought shotgun is not locked ({HudReadouts.UnlockButton(q["shotgun"])} yellow pixels of an UNLOCK button)");
        Assert.Contains("打开地图", log, StringComparison.Ordinal);
        Assert.True(q["shotgun"].Difference(q["map"], 200, 120, 800, 480) > 25, "the map window covers the street");
        Assert.True(MapWindow.PinPixels(q["map-waypoint"]) > 40 && MapWindow.PinPixels(q["map"]) < 10, "a click on the map sets the red waypoint pin");
    }

    /// <summary>
    /// The menu's clicks (1920 × 1080 layout units from the bottom-left): Settings, the frame-rate switch, close, Play,
    /// NORMAL, the free-roam level's Play. In the city: F1, Q, key 3 and U; a half turn onto the pedestrian behind the
    /// start and a rifle burst; a half turn back and 6 s up the avenue; when the first officer stops in front, a step
    /// into his reach. After the new load: 33 m up to the stall, a quarter turn, F; another quarter turn, back over the
    /// save point; P, Main menu and its confirmation, Exit, YES.
    /// </summary>
    private static InputScript FirstScript()
    {
        var s = new InputScript();
        s.ClickLayout(111, 400f, 502f);
        s.ClickLayout(141, 1780f, 545f);
        s.ClickLayout(171, 1810f, 990f);
        s.ClickLayout(201, 400f, 650f);
        s.ClickLayout(231, 960f, 510f);
        s.ClickLayout(261, 500f, 290f);

        s.Line(480, "key press F1");
        s.Line(490, "key press Q");
        s.Line(495, "key press Alpha3");
        s.Line(498, "key press U");
        s.Turn(500, 40, 18, 0);
        s.Turn(540, 5, 25, -3);
        s.Line(570, "mouse down 0");
        s.Line(600, "mouse up 0");
        s.Turn(620, 5, -25, 3);
        s.Turn(625, 40, -18, 0);
        s.Line(680, "key down W");
        s.Line(1060, "key up W");
        s.Line(2040, "key down W");
        s.Line(2060, "key up W");

        var quarter = (int)(90f * PixelsPerDegree / 24f);
        s.Line(Reload + 30, "key down W");
        s.Line(Reload + 253, "key up W");
        s.Turn(Reload + 265, 24, quarter, 0);
        s.Line(Reload + 300, "key press F");
        s.Turn(Reload + 330, 24, quarter, 0);
        s.Line(Reload + 370, "key down W");
        s.Line(Reload + 530, "key up W");
        s.Line(Reload + 560, "key press P");
        s.ClickLayout(Reload + 590, 960f, 320f);
        s.ClickLayout(Reload + 596, 1150f, 429f);
        s.ClickLayout(Reload + 730, 400f, 166f);
        s.ClickLayout(Reload + 770, 770f, 420f);
        return s;
    }

    /// <summary>Play, NORMAL, the level's Play; in the city key 4 (the shotgun), then M and a click on the map up the street.</summary>
    private static InputScript SecondScript()
    {
        var s = new InputScript();
        s.ClickLayout(111, 400f, 650f);
        s.ClickLayout(141, 960f, 510f);
        s.ClickLayout(171, 500f, 290f);
        s.Line(350, "key press Alpha4");
        s.Line(390, "key press M");
        s.Click(421, MapWindow.PlayerX, MapWindow.PlayerY + MapWindow.WaypointAbove);
        return s;
    }

    private static (string Output, Dictionary<string, Picture> Shots) Run(string data, string name, InputScript script, int frames, Dictionary<string, int> shots)
    {
        var scriptPath = script.WriteTo(Path.Combine(data, name + ".script"));
        var arguments = new List<string> { "--seed", Seed, "--size", "1280x720", "--data", data, "--script", scriptPath, "--frames", frames.ToString(CultureInfo.InvariantCulture) };
        foreach (var (shot, frame) in shots)
        {
            arguments.AddRange(["--screenshot", $"{frame}={ShotName(name, shot)}"]);
        }

        var (code, output) = GameProcess.Run(arguments, TimeSpan.FromMinutes(5));
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        return (output, shots.Keys.ToDictionary(n => n, n => Picture.Load(ShotName(name, n))));
    }

    private static string ShotName(string run, string shot) => Path.Combine(RunFolder, $"{run}-{shot}.png");

    private static void CopyToSet(string shot, string name) => File.Copy(shot, Path.Combine(ShotFolder, name), overwrite: true);

    /// <summary>The orange Play button, at the centre of its left part.</summary>
    private static bool PlayButtonShown(Picture p)
    {
        var (r, g, b, _) = p[267, 287];
        return r > 200 && g > 120 && b < 90;
    }

    /// <summary>Orange pixels of the frame-rate switch on the settings sheet.</summary>
    private static int FpsSwitchOrange(Picture p) => p.Count(1140, 335, 95, 45, (r, g, b) => r > 200 && g > 120 && g < 200 && b < 90);

    /// <summary>Navy pixels of police uniforms and caps in the middle of the view, clear of the HUD.</summary>
    private static int PoliceBlue(Picture p) => p.Count(300, 150, 680, 480, (r, g, b) => r < 70 && g < 90 && b > 90 && b > r + 50 && b > g + 30);

    private static bool IsTitleRed(byte r, byte g, byte b) => r > 170 && r > g + 80 && r > b + 80;

    [GeneratedRegex(@"\[(\d+)\] Player died with health")]
    private static partial Regex PlayerDied();

    [GeneratedRegex(@"\[(\d+)\] Scene 2 ""City"" loading")]
    private static partial Regex CityLoading();

    [GeneratedRegex(@"Window closed after (\d+) frames")]
    private static partial Regex WindowClosed();

    [GeneratedRegex(@"""FPS"":\s*1\b")]
    private static partial Regex FpsStoredOn();
}
