using System.Globalization;
using Tukoburg.EndToEnd.Support;
using Tukoburg.Game.Scenes.Shop;

namespace Tukoburg.EndToEnd.Economy;

/// <summary>
/// What the player earns and buys in the city survives a save at a save point and a new start with the same data
/// folder. The first run picks up the cash bundle ahead of the start, takes 50000 with Q, walks up the avenue to the
/// gun stall, buys the shotgun and a lot of its rounds with F, walks back to the first property's board and buys it
/// with its key-less HUD button (clicked with Alt held), then walks into the save point and quits. The second run
/// walks the same way and finds the shotgun sold, the gate gone and the money as saved.
/// </summary>
public sealed class SaveAndStartAgainTests
{
    private const string Size = "1280x720";

    /// <summary>The wall's shotgun and rifle in the player's weapon list (bare hand first).</summary>
    private const int Shotgun = 3;
    private const int Rifle = 2;
    private const int PropertyPrice = 2000;

    /// <summary>The first slot of the context-button stack, where the property's button shows alone (from the top-left).</summary>
    private const int SlotX = 787;
    private const int SlotY = 228;
    private const int SlotSize = 50;

    /// <summary>Mouse pixels in one frame that turn the view 90°: 6 a degree at the default sensitivity and 1/60 s frames.</summary>
    private const int QuarterTurn = 540;

    private static readonly Dictionary<string, int> FirstShots = new()
    {
        ["start"] = 30,
        ["at-wall"] = 330,
        ["gun-bought"] = 345,
        ["at-ammo"] = 375,
        ["ammo-bought"] = 390,
        ["at-board"] = 475,
        ["property-bought"] = 500,
        ["saving-1"] = 610,
        ["saving-2"] = 630,
        ["saving-3"] = 650,
        ["saving-4"] = 670,
    };

    private static readonly Dictionary<string, int> SecondShots = new()
    {
        ["start"] = 30,
        ["at-wall"] = 330,
        ["at-gate"] = 475,
    };

    [Fact]
    public void CashGunAmmoAndPropertySavedAtTheSavePoint_AreThereAfterTheNextStart()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");

        var (log, p) = Run(data, "first", FirstScript(), 700, FirstShots);
        Assert.Contains("] Cash", log, StringComparison.Ordinal);
        Assert.Contains("No save game for Property found", log, StringComparison.Ordinal);
        Assert.Contains("Buying Gun: Shop Shotgun", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Not Enough Money", log, StringComparison.Ordinal);
        Assert.True(HudReadouts.GreenDigits(p["start"]) < 20, "before the pickup the read-out shows 100$");

        // Q refreshes the read-out with the cheat's money at once; the purchase keeps five digits.
        Assert.True(HudReadouts.GreenDigits(p["at-wall"]) > 150, $"after Q the read-out shows five digits (green pixels {HudReadouts.GreenDigits(p["at-wall"])})");
        Assert.True(HudReadouts.GreenDigits(p["gun-bought"]) > 150, $"after the purchase the read-out shows five digits (green pixels {HudReadouts.GreenDigits(p["gun-bought"])})");

        // The shotgun's price label turns into a red "SOLD".
        Assert.True(ShopPictures.SoldPixels(p["at-wall"]) < 10 && ShopPictures.PricePixels(p["at-wall"]) > 60, $"before the purchase the shotgun shows its yellow price ({ShopPictures.PricePixels(p["at-wall"])} yellow, {ShopPictures.SoldPixels(p["at-wall"])} red)");
        Assert.True(ShopPictures.SoldPixels(p["gun-bought"]) > 60 && ShopPictures.PricePixels(p["gun-bought"]) < 10, $"after the purchase the shotgun shows a red SOLD ({ShopPictures.SoldPixels(p["gun-bought"])} red)");

        // The rounds bought with the shotgun in hand change its counter at the bottom right.
        var counter = p["at-ammo"].Difference(p["ammo-bought"], 1100, 645, 140, 45);
        Assert.True(counter > 5, $"the bullet counter changes by {counter:F1} when the rounds are bought");

        // The board shows the key-less house button; the click opens the gate and takes the board and the button away.
        Assert.True(ButtonShown(p["at-board"]), "looking at the board shows the house button");
        Assert.False(ButtonShown(p["property-bought"]), "the bought property's button is gone");
        var barsBefore = GateBars(p["at-board"]);
        var barsAfter = GateBars(p["property-bought"]);
        Assert.True(barsBefore > 2000 && barsAfter < barsBefore / 4, $"the gate's dark bars go from {barsBefore} to {barsAfter} pixels");

        // Walking back into the save point saves it all, with the notice.
        var notice = new[] { "saving-1", "saving-2", "saving-3", "saving-4" }.Max(n => HudReadouts.SavedNotice(p[n]));
        Assert.True(notice > 4000, $"the saved notice pops up on the way back ({notice} green pixels)");
        var saved = SavedGame.Read(data);
        Assert.InRange(saved.Money, 100 + 50000 + 10 - CityShop.Stock[Shotgun].Price - CityShop.AmmoPrice - PropertyPrice, 100 + 50000 + 35 - CityShop.Stock[Shotgun].Price - CityShop.AmmoPrice - PropertyPrice);
        Assert.True(saved.Guns.boughtGuns[Shotgun] && !saved.Guns.boughtGuns[Rifle], "the shotgun, and only it, is saved as bought");
        Assert.Equal([true, false], saved.Property.RealEstate.Take(2));
        var rounds = saved.Guns.ammo[Shotgun];

        var (again, q) = Run(data, "second", SecondScript(), 480, SecondShots);
        Assert.DoesNotContain("No save game for Property found", again, StringComparison.Ordinal);
        Assert.Contains("loading: 0 True", again, StringComparison.Ordinal);
        Assert.Contains("loading: 1 False", again, StringComparison.Ordinal);
        Assert.True(HudReadouts.GreenDigits(q["start"]) > 150, $"after the new start the read-out shows {saved.Money}$ (green pixels {HudReadouts.GreenDigits(q["start"])})");
        var barsAgain = GateBars(q["at-gate"]);
        Assert.True(barsAgain < barsBefore / 4 && !ButtonShown(q["at-gate"]), $"the bought property's gate stays open ({barsAgain} dark pixels) and its board gone");
        Assert.True(ShopPictures.SoldPixels(q["at-wall"]) > 60 && ShopPictures.PricePixels(q["at-wall"]) < 10, $"the shotgun still shows SOLD ({ShopPictures.SoldPixels(q["at-wall"])} red)");
        Assert.True(q["at-wall"].Count(150, 275, ShopPictures.ShotgunLabelX - 150, 40, PictureChecks.IsYellow) > 60, "the rifle beside it still shows its price");
        Assert.False(ButtonShown(q["at-wall"]), "the sold shotgun offers no buy button");

        var kept = SavedGame.Read(data);
        Assert.Equal(saved.Money, kept.Money);
        Assert.True(kept.Guns.boughtGuns[Shotgun]);
        Assert.True(kept.Guns.ammo[Shotgun] >= rounds, $"the shotgun keeps its {rounds} rounds (saved again: {kept.Guns.ammo[Shotgun]})");
        Assert.Equal([true, false], kept.Property.RealEstate.Take(2));
    }

    /// <summary>
    /// Pick up the cash ahead, Q, walk 33 m up the avenue and face the wall east, F buys the shotgun; 4 takes it, a turn
    /// onto the ammunition box on the counter, F buys rounds; a turn south, 6 m back to the board, a turn east, Alt and a
    /// click on the house button; a turn south and the walk over the save point.
    /// </summary>
    private static string FirstScript()
    {
        var s = new InputScript();
        s.Line(20, "mouse delta -42 -110");
        s.Line(40, "key press F");
        s.Line(50, "key press Q");
        s.Line(60, "mouse delta 42 110");
        s.Line(70, "key down W");
        s.Line(290, "key up W");
        s.Line(315, $"mouse delta {QuarterTurn} 0");
        s.Line(335, "key press F");
        s.Line(350, "key press Alpha4");
        s.Line(360, "mouse delta -238 -42");
        s.Line(380, "key press F");
        s.Line(400, "mouse delta 778 42");
        s.Line(410, "key down W");
        s.Line(449, "key up W");
        s.Line(460, $"mouse delta -{QuarterTurn} 0");
        s.Line(480, "key down LeftAlt");
        s.Click(483, SlotX + (SlotSize / 2), 720 - SlotY - (SlotSize / 2));
        s.Line(490, "key up LeftAlt");
        s.Line(510, $"mouse delta {QuarterTurn} 0");
        s.Line(520, "key down W");
        s.Line(640, "key up W");
        return s.ToString();
    }

    /// <summary>The first run's walk without the purchases: 33 m up the avenue and a look at the wall, 6 m back and a look at the gate.</summary>
    private static string SecondScript()
    {
        var s = new InputScript();
        s.Line(70, "key down W");
        s.Line(290, "key up W");
        s.Line(315, $"mouse delta {QuarterTurn} 0");
        s.Line(400, $"mouse delta {QuarterTurn} 0");
        s.Line(410, "key down W");
        s.Line(449, "key up W");
        s.Line(460, $"mouse delta -{QuarterTurn} 0");
        return s.ToString();
    }

    private static (string Output, Dictionary<string, Picture> Shots) Run(string data, string name, string script, int frames, Dictionary<string, int> shots)
    {
        var scriptPath = Path.Combine(data, name + ".script");
        File.WriteAllText(scriptPath, script);
        string Shot(string shot) => Path.Combine(data, $"{name}-{shot}.png");
        var arguments = new List<string> { "--scene", "2", "--size", Size, "--data", data, "--script", scriptPath, "--frames", frames.ToString(CultureInfo.InvariantCulture) };
        foreach (var (shot, frame) in shots)
        {
            arguments.AddRange(["--screenshot", $"{frame}={Shot(shot)}"]);
        }

        var (code, output) = GameProcess.Run(arguments);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        return (output, shots.Keys.ToDictionary(n => n, n => Picture.Load(Shot(n))));
    }

    /// <summary>The context button's dark disc and its white icon fill the stack's first slot.</summary>
    private static bool ButtonShown(Picture p) =>
        p.Count(SlotX, SlotY, SlotSize, SlotSize, (r, g, b) => r < 60 && g < 60 && b < 65 && Math.Abs(r - b) < 25) > 150
        && p.Count(SlotX, SlotY, SlotSize, SlotSize, PictureChecks.IsWhite) > 150;

    /// <summary>Near-black pixels of the gate's bars across the alley, right of the board, left of the HUD's buttons and above the gun in hand.</summary>
    private static int GateBars(Picture p) => p.Count(700, 255, 280, 180, (r, g, b) => r < 45 && g < 45 && b < 50);
}
