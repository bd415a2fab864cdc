namespace Tukoburg.Testing.Soak;

/// <summary>Frame times in 0.01 ms buckets up to 100 ms (longer ones in the last), so hours of frames cost no memory.</summary>
public sealed class FrameTimes
{
    private const double BucketMs = 0.01;
    private readonly long[] buckets = new long[10_000];

    public long Count { get; private set; }

    public double WorstMs { get; private set; }

    public void Add(double ms)
    {
        buckets[Math.Clamp((int)(ms / BucketMs), 0, buckets.Length - 1)]++;
        WorstMs = Math.Max(WorstMs, ms);
        Count++;
    }

    /// <summary>The time below which <paramref name="share"/> of the frames fell (the top of its bucket), in ms.</summary>
    public double Percentile(double share)
    {
        var wanted = (long)Math.Ceiling(share * Count);
        var seen = 0L;
        for (var i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= wanted && seen > 0)
            {
                return Math.Min((i + 1) * BucketMs, WorstMs);
            }
        }

        return WorstMs;
    }
}
