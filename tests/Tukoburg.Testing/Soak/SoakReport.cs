/*
 * Holds the results of one soak run and turns them into a readable summary. SoakRun fills it once,
 * after its last frame, from the frame times, the log sink, the clock, the timer probe and its own
 * counters. The properties can be set only during initialisation, and ToString just formats them,
 * taking the clock, timer and working-set figures from the final sample.
 */
using System.Globalization;
using System.Text;

namespace Tukoburg.Testing.Soak;

/// <summary>
/// What a soak run did and measured. Memory in bytes of managed heap after a full collection; frame times in ms of wall
/// clock; the clocks, memory and timers at each sample and at the end in <see cref="Samples"/> and <see cref="End"/>.
/// </summary>
public sealed class SoakReport
{
    /// <summary>
    /// Frames × 1/60 s, so slow motion and pauses do not shorten it. It includes the boot frames
    /// and those stepped during saves, and so exceeds the length asked for.
    /// </summary>
    public double GameSeconds { get; init; }

    public double WallSeconds { get; init; }

    public long Frames { get; init; }

    /// <summary>
    /// Stays 0 when the run ends before the warm-up frame is reached.
    /// </summary>
    public long HeapAfterWarmUp { get; init; }

    public long HeapAtEnd { get; init; }

    /// <summary>
    /// Also fed by readings without a collection, taken at every 600th frame count, so it can lie
    /// well above the other two heap figures.
    /// </summary>
    public long PeakHeap { get; init; }

    /// <summary>
    /// Read from 0.01 ms buckets and rounded up to the bucket's top, but not beyond the worst
    /// frame: 2.344 ms is reported as 2.35.
    /// </summary>
    public double MedianFrameMs { get; init; }

    public double P99FrameMs { get; init; }

    /// <summary>
    /// The exact maximum, not a bucket value, so it can pass the 100 ms at which the percentiles
    /// stop.
    /// </summary>
    public double WorstFrameMs { get; init; }

    /// <summary>
    /// Counts each new city hub seen after a frame, the first load included.
    /// </summary>
    public int CityLoads { get; init; }

    public int Deaths { get; init; }

    /// <summary>
    /// Counts only visits after which the bank file had a new write time within ten frames.
    /// </summary>
    public int SavePointSaves { get; init; }

    /// <summary>
    /// Counts changes of the marker's position between frames; where it stands when a city loads is
    /// not counted.
    /// </summary>
    public int WaypointsPlaced { get; init; }

    public int MaxWantedLevel { get; init; }

    public int ErrorCount { get; init; }

    public int WarningCount { get; init; }

    /// <summary>
    /// At most 12 distinct messages, so ErrorCount can be far higher than the length of this list.
    /// </summary>
    public IReadOnlyList<string> FirstErrors { get; init; } = [];

    public IReadOnlyList<string> FirstWarnings { get; init; } = [];

    public IReadOnlyDictionary<string, int> Inputs { get; init; } = new Dictionary<string, int>();

    public IReadOnlyList<SoakSample> Samples { get; init; } = [];

    /// <summary>
    /// Also the last entry of Samples: a periodic sample that fell on the final frame is reused,
    /// otherwise a new one is taken and added.
    /// </summary>
    public SoakSample End { get; init; }

    /// <summary>The largest distance of a timer call or routine wake-up from its due time, in frames.</summary>
    public double WorstTimerFrames { get; init; }

    public string? FirstTimerMiss { get; init; }

    /// <summary>
    /// Numbers use the invariant culture, so reports from machines with different regional settings
    /// can be compared.
    /// </summary>
    public override string ToString()
    {
        static string Mb(long bytes) => SoakSample.Mb(bytes);
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"soak {GameSeconds:F0} s of game time ({Frames} frames) in {WallSeconds:F1} s of wall time");
        text.AppendLine(CultureInfo.InvariantCulture, $"  frame ms: median {MedianFrameMs:F2}, 99th percentile {P99FrameMs:F2}, worst {WorstFrameMs:F1} (city loads included)");
        text.AppendLine(CultureInfo.InvariantCulture, $"  managed heap: {Mb(HeapAfterWarmUp)} after warm-up, {Mb(HeapAtEnd)} at the end, peak {Mb(PeakHeap)}; working set at the end {Mb(End.WorkingSetBytes)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  clocks against frames × 1/60 s: real {SoakSample.Signed(End.RealClockDrift, 6)} s (float read-out {SoakSample.Signed(End.RealReadOutDrift, 4)} s), scaled {SoakSample.Signed(End.ScaledClockDrift, 6)} s of {End.ScaledSeconds:F0} s");
        // The first miss is added only when there is one; null leaves the line ending after the
        // worst distance.
        text.AppendLine(CultureInfo.InvariantCulture, $"  timers: {End.TimerCalls} calls and {End.RoutineWakes} routine wake-ups, {End.TimerMisses} off their frame (worst {SoakSample.Signed(WorstTimerFrames, 2)} frames){(FirstTimerMiss == null ? "" : ", first: " + FirstTimerMiss)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  city loads {CityLoads}, deaths {Deaths}, save-point saves {SavePointSaves}, waypoints {WaypointsPlaced}, highest wanted level {MaxWantedLevel}");
        // Sorted by action name, because the dictionary's own order depends on what the random
        // player happened to do first.
        text.AppendLine(CultureInfo.InvariantCulture, $"  inputs: {string.Join(", ", Inputs.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"))}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  log: {ErrorCount} errors, {WarningCount} warnings");
        foreach (var line in FirstErrors)
        {
            text.AppendLine("  error " + line);
        }

        foreach (var line in FirstWarnings)
        {
            text.AppendLine("  warning " + line);
        }

        return text.ToString();
    }
}
