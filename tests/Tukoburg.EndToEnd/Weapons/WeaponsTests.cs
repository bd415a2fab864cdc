using System.Globalization;
using System.Text;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Weapons;

/// <summary>
/// Plays the weapons in the city, in a 1280 × 720 window, facing the wall of the house beside the start with every
/// weapon unlocked: the mouse wheel takes each weapon in hand in turn and the left button fires it once (a launcher
/// rocket into the wall), G throws a grenade, then the pistol (key 2) is fired empty and reloads. Checked on the
/// screenshots: each weapon's own model, the muzzle flash, the bullet counter changing, the explosions' fire, and the
/// counter full again after the reload.
/// </summary>
public sealed class WeaponsTests
{
    /// <summary>Frame at which the wheel takes the first gun (the pistol) in hand; one weapon every <see cref="Step"/> frames.</summary>
    private const int FirstSwitch = 80;
    private const int Step = 60;
    private const int LauncherPlace = 5;
    private const int GrenadeSwitch = FirstSwitch + (LauncherPlace * Step);

    private static readonly string[] Guns = ["pistol", "rifle", "shotgun", "smg", "launcher"];

    [Fact]
    public void EveryWeapon_FiredAtAWall_ShowsItsModelFlashAndCounter_ExplodesAndReloads()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-weapons-").FullName;
        var unlocked = string.Concat(Enumerable.Range(0, 7).Select(i => $", \"WeaponLockState{i}\": 1"));
        File.WriteAllText(Path.Combine(data, "settings.json"), $"{{ \"ints\": {{ \"SC\": 1{unlocked} }}, \"floats\": {{}} }}");
        var script = Path.Combine(data, "weapons.txt");
        File.WriteAllText(script, Script());

        var shots = new Dictionary<string, int> { ["hand"] = 70 };
        for (var i = 0; i < Guns.Length; i++)
        {
            var at = FirstSwitch + (i * Step);
            shots[Guns[i]] = at + 20;
            shots[Guns[i] + "-flash"] = at + 25;
            shots[Guns[i] + "-after"] = at + 40;
        }

        shots["grenade"] = GrenadeSwitch + 20;
        shots["grenade-later"] = GrenadeSwitch + 65;
        for (var f = 560; f <= 640; f += 10)
        {
            shots[$"grenade-blast-{f}"] = f;
        }

        shots["emptied"] = 840;
        shots["reloaded"] = 960;
        string Shot(string name) => Path.Combine(data, name + ".png");
        var arguments = new List<string> { "--scene", "2", "--size", "1280x720", "--data", data, "--script", script, "--frames", "970" };
        foreach (var (name, frame) in shots)
        {
            arguments.AddRange(["--screenshot", $"{frame}={Shot(name)}"]);
        }

        var (code, output) = GameProcess.Run(arguments);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        var p = shots.Keys.ToDictionary(n => n, n => Picture.Load(Shot(n)));

        var previous = "hand";
        foreach (var gun in Guns)
        {
            var model = p[previous].Difference(p[gun], 620, 380, 660, 340);
            Assert.True(model > 6, $"the {gun} in hand looks unlike the {previous} (change {model:F1} in the lower right)");
            Assert.True(CounterChange(p[previous], p[gun]) > 15, $"taking the {gun} in hand changes the bullet counter");
            Assert.True(CounterChange(p[gun], p[gun + "-after"]) > 15, $"one shot of the {gun} changes the bullet counter");
            previous = gun;
        }

        foreach (var gun in Guns[..^1])
        {
            var flash = FireAtWeapon(p[gun + "-flash"]);
            var after = FireAtWeapon(p[gun + "-after"]);
            Assert.True(flash > after + 100, $"the {gun}'s muzzle flash shows as it fires: {flash} fire-coloured pixels, {after} after");
        }

        var rocketBlast = FireAtWall(p["launcher-after"]);
        Assert.True(rocketBlast > 300 && FireAtWall(p["launcher"]) < 30, $"the rocket explodes on the wall ({rocketBlast} fire-coloured pixels)");

        // The launcher loads its next rocket one gap after the shot, with the grenade already in hand: the counter stays the grenade's.
        Assert.True(CounterChange(p["launcher-after"], p["grenade"]) > 15, "taking the grenade in hand shows its own counter");
        Assert.True(CounterChange(p["grenade"], p["grenade-later"]) == 0, "the launcher's delayed reload leaves the grenade's counter alone");
        var grenadeBlast = p.Keys.Where(n => n.StartsWith("grenade-blast-", StringComparison.Ordinal)).Max(n => FireAtWall(p[n]));
        Assert.True(grenadeBlast > 200 && FireAtWall(p["grenade"]) < 30, $"the thrown grenade explodes ({grenadeBlast} fire-coloured pixels at most)");

        // Fired empty, the pistol reloads: the counter starts with a full magazine again, as when it was first taken in hand.
        var full = CounterLeft(p["pistol"], p["reloaded"]);
        var empty = CounterLeft(p["pistol"], p["emptied"]);
        Assert.True(full < 3 && empty > 15, $"after the reload the magazine count matches a full one ({full} pixels differ), emptied it did not ({empty})");
    }

    /// <summary>The input: mouse deltas turn to the wall, the wheel (down) takes the next weapon, the left button fires, G throws, 2 takes the pistol.</summary>
    private static string Script()
    {
        var s = new StringBuilder();
        void Line(int frame, string action) => s.AppendLine(CultureInfo.InvariantCulture, $"{frame} {action}");
        for (var f = 40; f < 50; f++)
        {
            Line(f, "mouse delta 16 0");
        }

        for (var f = 52; f < 57; f++)
        {
            Line(f, "mouse delta 14 -4");
        }

        for (var i = 0; i < Guns.Length; i++)
        {
            var at = FirstSwitch + (i * Step);
            Line(at, "wheel -1");
            Line(at + 25, "mouse down 0");
            Line(at + 27, "mouse up 0");
        }

        Line(GrenadeSwitch, "wheel -1");
        Line(GrenadeSwitch + 70, "key down G");
        Line(GrenadeSwitch + 130, "key up G");
        Line(640, "key press Alpha2");
        Line(660, "mouse down 0");
        Line(850, "mouse up 0");
        return s.ToString();
    }

    /// <summary>Fire-coloured pixels: bright orange to yellow, as flames and muzzle flashes are (not the red of the hurt flash).</summary>
    private static int Fire(Picture p, int x, int y, int width, int height) => p.Count(x, y, width, height, (r, g, b) => r > 220 && g > 90 && b < 90 && r - b > 140);

    /// <summary>Where the weapon in hand is drawn: the lower middle and right, left of the HUD's buttons.</summary>
    private static int FireAtWeapon(Picture p) => Fire(p, 620, 380, 360, 340);

    /// <summary>Fire in the middle of the view, where the wall is, clear of the HUD.</summary>
    private static int FireAtWall(Picture p) => Fire(p, 150, 150, 830, 350);

    /// <summary>Pixels of the bullet counter's text (bottom right) that differ clearly between two pictures.</summary>
    private static int CounterChange(Picture a, Picture b) => Changed(a, b, 1095, 645, 160, 48);

    /// <summary>Like <see cref="CounterChange"/> over the counter's left part, where the magazine count is written.</summary>
    private static int CounterLeft(Picture a, Picture b) => Changed(a, b, 1095, 645, 70, 48);

    private static int Changed(Picture a, Picture b, int x, int y, int width, int height)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var (ar, ag, ab, _) = a[i, j];
                var (br, bg, bb, _) = b[i, j];
                if (Math.Abs(ar - br) + Math.Abs(ag - bg) + Math.Abs(ab - bb) > 90)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
