using System.Globalization;

namespace Tukoburg.Testing.Soak;

/// <summary>
/// The soak's figures at one moment. Game time is real frames × 1/60 s (the soak's own count); each drift is an engine
/// clock minus that count, in seconds. Memory in bytes: the managed heap after a full collection and the process's
/// working set.
/// </summary>
public readonly record struct SoakSample(
    double GameSeconds,
    double ScaledSeconds,
    double WallSeconds,
    long Frames,
    double RealClockDrift,
    double RealReadOutDrift,
    double ScaledClockDrift,
    long HeapBytes,
    long WorkingSetBytes,
    int TimerCalls,
    int RoutineWakes,
    int TimerMisses)
{
    public override string ToString()
    {
        var game = TimeSpan.FromSeconds(Math.Round(GameSeconds));
        return string.Create(
            CultureInfo.InvariantCulture,
            $"  {(int)game.TotalHours}:{game:mm\\:ss} game, {Frames} frames, wall {WallSeconds:F0} s | drift real {Signed(RealClockDrift, 6)} s (float read-out {Signed(RealReadOutDrift, 4)}), scaled {Signed(ScaledClockDrift, 6)} s | heap {Mb(HeapBytes)}, working set {Mb(WorkingSetBytes)} | timer calls {TimerCalls}, routine wake-ups {RoutineWakes}, off time {TimerMisses}");
    }

    /// <summary>The value with its sign always written, also when it rounds to zero.</summary>
    internal static string Signed(double value, int decimals) =>
        (value < 0 ? "-" : "+") + Math.Abs(value).ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    internal static string Mb(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture) + " MB";
}
