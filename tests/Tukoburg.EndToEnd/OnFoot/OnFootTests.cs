using System.Globalization;
using System.Text;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.OnFoot;

/// <summary>
/// Plays the player on foot in the city, in a 1280 × 720 window, from his start beside the first house: he turns to the
/// house, opens its door with the HUD's door button, grabs the bin beside it and throws it across the pavement, turns
/// back up the street, jumps, opens the map and sets a waypoint up the street, walks there over the save point ahead,
/// then pauses and resumes. Each step is checked on its screenshot (the HUD, the map window, the guidance arrow, the
/// saved notice, the pause screen) and on the log.
/// </summary>
public sealed class OnFootTests
{
    /// <summary>The first slot of the context-button stack, and its key badge, in a 1280 × 720 picture (from the top-left).</summary>
    private const int SlotX = 787;
    private const int SlotY = 228;
    private const int SlotSize = 50;
    private const int BadgeX = 828;
    private const int BadgeY = 268;
    private const int BadgeSize = 24;

    private static readonly Dictionary<string, int> Shots = new()
    {
        ["start"] = 30,
        ["at-door"] = 68,
        ["door-open"] = 110,
        ["at-prop"] = 135,
        ["holding"] = 150,
        ["thrown"] = 230,
        ["standing"] = 260,
        ["mid-air"] = 275,
        ["landed"] = 330,
        ["map"] = 350,
        ["waypoint"] = 370,
        ["arrow"] = 395,
        ["walking"] = 450,
        ["saving-1"] = 520,
        ["saving-2"] = 540,
        ["saving-3"] = 560,
        ["saving-4"] = 580,
        ["arrived"] = 700,
        ["paused"] = 800,
        ["resumed"] = 850,
    };

    [Fact]
    public void CityOnFoot_LookDoorGrabThrowJumpMapWaypointSavePointPause_EachStepShows()
    {
        Assert.True(GameProcess.HasDisplay, "The window tests need a display: run them through test.sh, which starts Xvfb.");
        var data = Directory.CreateTempSubdirectory("tukoburg-e2e-onfoot-").FullName;
        // A started game: no tutorial window over the view.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"ints\": { \"SC\": 1 }, \"floats\": {} }");
        var script = Path.Combine(data, "walk.txt");
        File.WriteAllText(script, Script());
        string Shot(string name) => Path.Combine(data, name + ".png");
        var arguments = new List<string> { "--scene", "2", "--size", "1280x720", "--data", data, "--script", script, "--frames", "860" };
        foreach (var (name, frame) in Shots)
        {
            arguments.AddRange(["--screenshot", $"{frame}={Shot(name)}"]);
        }

        var (code, output) = GameProcess.Run(arguments);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output, StringComparison.Ordinal);
        var p = Shots.Keys.ToDictionary(n => n, n => Picture.Load(Shot(n)));

        // Looking round: the turn towards the house changes the view; the door in view shows the door button (no key badge).
        Assert.True(p["start"].Difference(p["at-door"], 0, 150, 1280, 400) > 20, "turning with the mouse changes the view");
        Assert.True(ButtonShown(p["at-door"]) && !BadgeShown(p["at-door"]), "looking at the door shows the door button, which has no key");

        // The door button, clicked with the cursor freed by Alt, swings the door open: the doorway changes, the rest stays.
        var doorway = p["at-door"].Difference(p["door-open"], 612, 290, 40, 110);
        var still = p["at-door"].Difference(p["door-open"], 400, 20, 250, 120);
        Assert.True(doorway > 20 && doorway > 3 * still, $"the doorway changes by {doorway:F1} when the door opens, the sky and towers by {still:F1}");

        // Grabbing: the prop in view shows the grab button with its F badge; F lifts it before the view; F again throws it.
        Assert.True(ButtonShown(p["at-prop"]) && BadgeShown(p["at-prop"]), "looking at the bin shows the grab button with its F badge");
        Assert.True(ButtonShown(p["holding"]) && BadgeShown(p["holding"]), "while the bin is held the grab button stays up");
        var lifted = p["at-prop"].Difference(p["holding"], 540, 260, 200, 200);
        Assert.True(lifted > 25, $"the held bin fills the middle of the view (change {lifted:F1})");
        Assert.False(ButtonShown(p["thrown"]), "after the throw, looking up the street, no context button shows");

        // Jumping: the view rises and comes back to where it was.
        var up = p["standing"].Difference(p["mid-air"]);
        var back = p["standing"].Difference(p["landed"]);
        Assert.True(up > 8 && up > 2.5 * back, $"mid-air the view differs by {up:F1} from standing, after landing by {back:F1}");

        // The map window covers the view; a click on it sets the red waypoint pin.
        Assert.Contains("打开地图", output, StringComparison.Ordinal);
        Assert.True(p["landed"].Difference(p["map"], 200, 120, 800, 480) > 25, "the map window covers the street");
        Assert.True(MapWindow.PinPixels(p["waypoint"]) > 40, "the click puts the red waypoint pin on the map");
        Assert.True(MapWindow.PinPixels(p["map"]) < 10, "before the click the map holds no pin there");

        // The guidance arrow floats ahead once the map closes, pointing up the street at the waypoint, until he reaches it.
        Assert.True(ArrowPixels(p["landed"]) < 20, "no arrow before a waypoint is set");
        Assert.True(ArrowPixels(p["arrow"]) > 150, $"the guidance arrow shows ({ArrowPixels(p["arrow"])} yellow pixels)");
        var arrow = p["arrow"].Bounds(380, 0, 340, 260, PictureChecks.IsYellow)!.Value;
        var (arrowWidth, arrowHeight) = (arrow.Right - arrow.Left + 1, arrow.Bottom - arrow.Top + 1);
        Assert.True(Math.Abs(((arrow.Left + arrow.Right) / 2) - 640) < 80 && arrowWidth < 1.4 * arrowHeight, $"the arrow points straight ahead, at the waypoint up the street (box {arrow})");
        Assert.True(ArrowPixels(p["walking"]) > 100, "the arrow stays while he walks towards the waypoint");
        Assert.True(ArrowPixels(p["arrived"]) < 20, "reaching the waypoint takes the arrow away");

        // The save point on the way saves the game and pops up the notice.
        Assert.NotEmpty(Directory.GetFiles(data, "*.marnu"));
        Assert.True(HudReadouts.SavedNotice(p["walking"]) < 1000, "no saved notice before the save point");
        var notice = new[] { "saving-1", "saving-2", "saving-3", "saving-4" }.Max(n => HudReadouts.SavedNotice(p[n]));
        Assert.True(notice > 4000, $"the saved notice pops up over the pavement ({notice} green pixels)");

        // Pause and resume: the dark pause screen with its yellow title, then the street again.
        Assert.Contains("暂停", output, StringComparison.Ordinal);
        Assert.True(p["paused"].Count(560, 120, 160, 45, PictureChecks.IsYellow) > 150, "the pause screen shows its yellow title");
        Assert.True(p["resumed"].Count(560, 120, 160, 45, PictureChecks.IsYellow) < 20, "resuming takes the pause screen away");
        var darkened = p["paused"].MeanBrightness(450, 170, 380, 380);
        var lit = p["resumed"].MeanBrightness(450, 170, 380, 380);
        Assert.True(darkened < 0.7 * lit, $"the pause panel darkens the middle of the screen: {darkened:F1} against {lit:F1}");
    }

    /// <summary>The input: mouse deltas turn the view, Alt frees the cursor to click HUD buttons, F grabs and lets go, Space jumps, M opens and closes the map, W walks, P pauses.</summary>
    private static string Script()
    {
        var s = new StringBuilder();
        void Line(int frame, string action) => s.AppendLine(CultureInfo.InvariantCulture, $"{frame} {action}");
        void Turn(int frame, int frames, int dx, int dy)
        {
            for (var f = frame; f < frame + frames; f++)
            {
                Line(f, $"mouse delta {dx} {dy}");
            }
        }

        void Click(int frame, int x, int y)
        {
            for (var f = frame - 1; f <= frame + 3; f++)
            {
                Line(f, $"mouse move {x} {y}");
            }

            Line(frame, "mouse down 0");
            Line(frame + 2, "mouse up 0");
        }

        Turn(40, 10, 16, 0);          // towards the house beside the start
        Turn(52, 5, 9, -4);           // onto its door
        Line(70, "key down LeftAlt"); // the cursor is freed while Alt is held
        Click(73, SlotX + (SlotSize / 2), 720 - SlotY - (SlotSize / 2));
        Line(80, "key up LeftAlt");
        Turn(120, 4, 7, -9);          // down onto the bin beside the door
        Line(137, "key press F");     // grab it
        Turn(160, 8, -40, 10);        // swing it to the left...
        Line(165, "key press F");     // ...and let go mid-swing
        Turn(240, 3, 30, -8);         // back up the street, level
        Line(262, "key press Space");
        Line(340, "key press M");     // the map pauses the game and frees the cursor
        Click(361, MapWindow.PlayerX, MapWindow.PlayerY + MapWindow.WaypointAbove);
        Line(380, "key press M");
        Line(400, "key down W");      // over the save point to the waypoint
        Line(760, "key up W");
        Line(790, "key press P");
        Line(830, "key press P");
        return s.ToString();
    }

    /// <summary>The context button's dark disc and its white icon fill the stack's first slot.</summary>
    private static bool ButtonShown(Picture p) =>
        p.Count(SlotX, SlotY, SlotSize, SlotSize, (r, g, b) => r < 60 && g < 60 && b < 65 && Math.Abs(r - b) < 25) > 150
        && p.Count(SlotX, SlotY, SlotSize, SlotSize, PictureChecks.IsWhite) > 150;

    private static bool BadgeShown(Picture p) => p.Count(BadgeX, BadgeY, BadgeSize, BadgeSize, PictureChecks.IsYellow) > 60;

    /// <summary>Yellow pixels where the guidance arrow floats, ahead and above the view's middle, left of the HUD's buttons.</summary>
    private static int ArrowPixels(Picture p) => p.Count(380, 0, 340, 260, PictureChecks.IsYellow);
}
