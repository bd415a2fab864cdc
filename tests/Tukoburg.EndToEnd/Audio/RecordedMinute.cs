using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Audio;

/// <summary>
/// A scripted minute of the game, headless, recorded twice with --audio-out under the same seed: boot, menu, the city;
/// a grenade thrown and a rifle burst at the pedestrian on the phone behind the start (he screams), a walk past the
/// save point to the gun stall, a purchase, a run back, a jump, then every weapon in turn (fist, pistol, shotgun,
/// submachine gun, launcher, grenade), pistol shots before, during and after slow motion, and a last walk.
/// </summary>
public sealed partial class RecordedMinute
{
    public const string Seed = "2";
    public const int Frames = 3600;

    /// <summary>The script's frames (after the menu's clicks the city loads at about 294).</summary>
    public const int WalkFrom = 714;
    public const int PauseFrom = 775;
    public const int PauseTo = 815;
    public const int WalkTo = 977;
    public const int RunFrom = 1094;
    public const int RunTo = 1170;

    /// <summary>Mouse pixels per degree of turn: the default look sensitivity (12.5) at 1/60 s frames.</summary>
    private const float PixelsPerDegree = 60f / 12.5f;

    public RecordedMinute()
    {
        var folder = Directory.CreateTempSubdirectory("tukoburg-minute-").FullName;
        var script = Script().WriteTo(Path.Combine(folder, "minute.script"));
        (Log, FirstPath) = Record(folder, script, "first");
        (_, SecondPath) = Record(folder, script, "second");
        Mix = Recording.Load(FirstPath);
        Plays = [.. PlayLine().Matches(Log).Select(m => new Play(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m.Groups[2].Value, m.Groups[3].Value.TrimEnd('\r')))];
    }

    public string Log { get; }

    public string FirstPath { get; }

    public string SecondPath { get; }

    public Recording Mix { get; }

    /// <summary>Every "Audio: plays CLIP from OBJECT" line, with its frame.</summary>
    public IReadOnlyList<Play> Plays { get; }

    public static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    /// <summary>The frame of the first log line that holds <paramref name="text"/>.</summary>
    public int FrameOf(string text)
    {
        var line = Log.Split('\n').FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
        Assert.True(line != null, $"the log has no line \"{text}\"");
        return int.Parse(FrameNumber().Match(line!).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static (string Log, string Wav) Record(string folder, string script, string name)
    {
        var data = Path.Combine(folder, name);
        var wav = Path.Combine(folder, name + ".wav");
        var (code, output) = GameProcess.Run(["--headless", "--seed", Seed, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data", data, "--script", script, "--audio-out", wav], TimeSpan.FromMinutes(4));
        Assert.True(code == 0, output);
        Assert.Contains("Audio: recorded 60.000 s to", output, StringComparison.Ordinal);
        return (output, wav);
    }

    private static InputScript Script()
    {
        var s = new InputScript();
        s.ClickLayout(111, 400f, 650f);
        s.ClickLayout(141, 960f, 510f);
        s.ClickLayout(171, 500f, 290f);

        // In the city: close the tutorial, take the money, a grenade and a rifle burst at the pedestrian behind the start.
        s.Line(450, "key press F1");
        s.Line(460, "key press Q");
        s.Line(465, "key press Alpha7");
        s.Turn(470, 40, 18, 0);
        s.Turn(510, 5, 25, -3);
        Fire(s, 540, 544);
        s.Line(580, "key press Alpha3");
        s.Line(582, "key press U");
        Fire(s, 594, 624);
        s.Turn(650, 5, -25, 3);
        s.Turn(655, 40, -18, 0);

        // Up the avenue to the stall, with a stop just before the save point so its chime comes between two steps; buy,
        // turn back and run (stopping short of the save point), jump.
        s.Line(WalkFrom, "key down W");
        s.Line(PauseFrom, "key up W");
        s.Line(PauseTo, "key down W");
        s.Line(WalkTo, "key up W");
        var quarter = (int)(90f * PixelsPerDegree / 24f);
        s.Turn(989, 24, quarter, 0);
        s.Line(1024, "key press F");
        s.Turn(1054, 24, quarter, 0);
        s.Line(RunFrom, "key down LeftShift");
        s.Line(RunFrom, "key down W");
        s.Line(RunTo, "key up W");
        s.Line(RunTo, "key up LeftShift");
        s.Line(1224, "key press Space");

        // Every weapon: fist, pistol (a whole magazine and the reload), shotgun, submachine gun, launcher, grenade (U
        // unlocks through the advert).
        s.Line(1294, "key press Alpha1");
        Fire(s, 1304, 1334);
        s.Line(1394, "key press Alpha2");
        Fire(s, 1414, 1624);
        s.Line(1684, "key press Alpha4");
        s.Line(1689, "key press U");
        Fire(s, 1704, 1764);
        s.Line(1824, "key press Alpha5");
        s.Line(1829, "key press U");
        Fire(s, 1844, 1884);
        s.Line(1964, "key press Alpha6");
        s.Line(1969, "key press U");
        Fire(s, 1984, 1994);
        s.Line(2164, "key press Alpha7");
        Fire(s, 2174, 2184);

        // Pistol shots before, during and after slow motion (Tab), then a last walk.
        s.Line(2464, "key press Alpha2");
        Fire(s, 2474, 2494);
        s.Line(2564, "key press Tab");
        Fire(s, 2624, 2764);
        s.Line(2864, "key press Tab");
        Fire(s, 2964, 3004);
        s.Line(3064, "key down W");
        s.Line(3364, "key up W");
        return s;
    }

    private static void Fire(InputScript s, int down, int up)
    {
        s.Line(down, "mouse down 0");
        s.Line(up, "mouse up 0");
    }

    [GeneratedRegex(@"^\[(\d+)\] Audio: plays (\S+) from (.+)$", RegexOptions.Multiline)]
    private static partial Regex PlayLine();

    [GeneratedRegex(@"^\[(\d+)\]")]
    private static partial Regex FrameNumber();
}

/// <summary>One sound that started: the frame, the clip's name and the object whose source plays it.</summary>
public sealed record Play(int Frame, string Clip, string Source);
