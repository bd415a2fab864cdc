using System.Globalization;
using System.Text;

namespace Tukoburg.Testing.Soak;

/// <summary>What a soak run did and measured. Memory in bytes of managed heap after a full collection; times in ms of wall clock.</summary>
public sealed class SoakReport
{
    public double GameSeconds { get; init; }

    public double WallSeconds { get; init; }

    public int Frames { get; init; }

    public long HeapAfterWarmUp { get; init; }

    public long HeapAtEnd { get; init; }

    public long PeakHeap { get; init; }

    public double MedianFrameMs { get; init; }

    public double P99FrameMs { get; init; }

    public double WorstFrameMs { get; init; }

    public int CityLoads { get; init; }

    public int Deaths { get; init; }

    public int SavePointSaves { get; init; }

    public int WaypointsPlaced { get; init; }

    public int MaxWantedLevel { get; init; }

    public int ErrorCount { get; init; }

    public int WarningCount { get; init; }

    public IReadOnlyList<string> FirstErrors { get; init; } = [];

    public IReadOnlyList<string> FirstWarnings { get; init; } = [];

    public IReadOnlyDictionary<string, int> Inputs { get; init; } = new Dictionary<string, int>();

    public override string ToString()
    {
        static string Mb(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture) + " MB";
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"soak {GameSeconds:F0} s of game time ({Frames} frames) in {WallSeconds:F1} s of wall time");
        text.AppendLine(CultureInfo.InvariantCulture, $"  frame ms: median {MedianFrameMs:F2}, 99th percentile {P99FrameMs:F2}, worst {WorstFrameMs:F1} (city loads included)");
        text.AppendLine(CultureInfo.InvariantCulture, $"  managed heap: {Mb(HeapAfterWarmUp)} after warm-up, {Mb(HeapAtEnd)} at the end, peak {Mb(PeakHeap)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  city loads {CityLoads}, deaths {Deaths}, save-point saves {SavePointSaves}, waypoints {WaypointsPlaced}, highest wanted level {MaxWantedLevel}");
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
