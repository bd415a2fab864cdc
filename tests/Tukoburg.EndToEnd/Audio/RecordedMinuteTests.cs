using Tukoburg.EndToEnd.Support;

namespace Tukoburg.EndToEnd.Audio;

/// <summary>
/// Listens to the recorded minute: each kind of event sounds at the frame its log line gives (the mix in the 0.25 s
/// from that frame is at least 6 dB over the 150 ms before it), the mix never reaches full scale, slow motion lowers
/// the pitch, and the same script and seed record the same samples.
/// </summary>
public sealed class RecordedMinuteTests(RecordedMinute minute) : IClassFixture<RecordedMinute>
{
    /// <summary>A sound counts as heard when the mix after it is this many times louder than just before (6 dB).</summary>
    private const double HeardRatio = 2.0;

    /// <summary>And at least this loud (−50 dBFS).</summary>
    private const double HeardLevel = 0.003;

    /// <summary>Slow motion's mixer pitch ("MyPitch").</summary>
    private const double SlowPitch = 0.7;

    public static TheoryData<string> Events =>
    [
        "walking footstep", "running footstep", "jump", "land", "swing", "pistolShot", "rifleShot", "shotgunShot", "smgShot",
        "rocketLaunch", "throw", "explosion", "reload", "scream", "hitMarker", "cash", "savePoint", "slow-motion shot",
        "DigiButton", "loadingMusic",
    ];

    [Theory]
    [MemberData(nameof(Events))]
    public void Event_IsHeardAtTheFrameItsLogLineGives(string name)
    {
        var instances = minute.Plays.Where(p => Matches(name, p)).ToList();
        Assert.True(instances.Count > 0, $"the minute plays no {name}");
        var clear = instances.Where(IsClear).ToList();
        Assert.True(clear.Count > 0, $"every {name} starts right after another sound: {string.Join(", ", instances.Select(p => p.Frame))}");
        var levels = clear.Select(p => (p.Frame, Before: Before(p.Frame), After: minute.Mix.LoudestMid(Recording.At(p.Frame), 0.25))).ToList();
        Assert.True(
            levels.Any(l => l.After >= HeardLevel && l.After >= HeardRatio * l.Before),
            $"no {name} is heard: " + string.Join("; ", levels.Select(l => $"frame {l.Frame}: {Db(l.Before):0.0} dB before, {Db(l.After):0.0} dB after")));
    }

    [Fact]
    public void Scream_ComesFromThePersonsPlace_WhileEverythingElseThenIsInTheMiddle()
    {
        // The bank's own sounds are flat (left equals right to the bit); only a positional source reaches the side.
        var scream = minute.Plays.First(p => Matches("scream", p));
        var others = minute.Plays.Where(p => Math.Abs(p.Frame - scream.Frame) < 30 && p != scream).ToList();
        Assert.All(others, p => Assert.True(p.Source == "Managers" && p.Clip is not ("explosion" or "pistolShot"), $"{p.Clip} from {p.Source} is placed in the world too"));
        var at = Recording.At(scream.Frame);
        var before = minute.Mix.SideRms(at - Recording.Samples(0.3), Recording.Samples(0.3));
        var after = minute.Mix.SideRms(at, Recording.Samples(0.5));
        Assert.True(after > 10 * before && after > 1e-5, $"the scream adds {Db(after):0.0} dB to the side, over {Db(before):0.0} dB before");
    }

    [Fact]
    public void Purchase_ChimesOnTheFrameOfTheSale()
    {
        var sale = minute.FrameOf("Buying Gun:");
        Assert.Contains(minute.Plays, p => p.Clip == "cash" && p.Frame == sale);
    }

    [Fact]
    public void Peak_NeverReachesFullScale()
    {
        var peak = minute.Mix.Peak;
        Assert.True(peak < 0.99f, $"the mix peaks at {peak}");
        Assert.True(peak > 0.2f, $"the mix is far too quiet ({peak})");
    }

    [Fact]
    public void SlowMotion_LowersThePitchOfThePistolShot()
    {
        var (on, off) = (minute.FrameOf("Slow motion on"), minute.FrameOf("Slow motion off"));
        var shots = minute.Plays.Where(p => p.Clip == "pistolShot").ToList();
        var slow = shots.Where(p => p.Frame > on && p.Frame < off).Select(p => minute.Mix.SpectralCentroid(Recording.At(p.Frame), 0.15 / SlowPitch)).ToList();
        var normal = shots.Where(p => p.Frame < on || p.Frame > off).Select(p => minute.Mix.SpectralCentroid(Recording.At(p.Frame), 0.15)).ToList();
        Assert.True(slow.Count >= 2 && normal.Count >= 2, $"{slow.Count} shots in slow motion, {normal.Count} outside it");
        var ratio = Median(slow) / Median(normal);
        Assert.True(ratio is > 0.6 and < 0.82, $"in slow motion the shot's spectral centroid is {Median(slow):0} Hz against {Median(normal):0} Hz ({ratio:0.00} of it, the pitch is {SlowPitch})");
    }

    [Fact]
    public void SameScriptAndSeed_RecordTheSameSamples() =>
        Assert.Equal(RecordedMinute.Hash(minute.FirstPath), RecordedMinute.Hash(minute.SecondPath));

    private bool Matches(string name, Play p) => name switch
    {
        "walking footstep" => p.Clip.StartsWith("footstep", StringComparison.Ordinal) && p.Frame is > RecordedMinute.WalkFrom and < RecordedMinute.WalkTo,
        "running footstep" => p.Clip.StartsWith("footstep", StringComparison.Ordinal) && p.Frame is > RecordedMinute.RunFrom and < RecordedMinute.RunTo,
        "scream" => p.Clip.StartsWith("manScream", StringComparison.Ordinal) && p.Source != "Managers",
        "slow-motion shot" => p.Clip == "pistolShot" && p.Frame > minute.FrameOf("Slow motion on") && p.Frame < minute.FrameOf("Slow motion off"),
        _ => p.Clip == name,
    };

    /// <summary>No other sound (pedestrians' own tunes aside) started in the 0.3 s before, so the level before is the floor.</summary>
    private bool IsClear(Play play) =>
        !minute.Plays.Any(p => p.Frame < play.Frame && p.Frame >= play.Frame - 18 && p.Clip != "happySong");

    private double Before(int frame) => minute.Mix.MidRms(Recording.At(frame) - Recording.Samples(0.155), Recording.Samples(0.15));

    private static double Db(double rms) => 20 * Math.Log10(rms + 1e-9);

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
