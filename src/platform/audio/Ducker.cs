namespace Tukoburg.Platform.Audio;

/// <summary>
/// The mixing side of <see cref="AudioDucking"/>: follows the key bus's peak level and rides the ducked bus's gain.
/// Settings are written by the main thread and read by the mixing thread (single floats, so no tearing matters).
/// </summary>
internal sealed class Ducker(int sampleRate)
{
    /// <summary>Decay of the key's peak follower, so the gain holds through the gaps between a blast's crackles.</summary>
    private readonly float peakDecay = MathF.Exp(-1f / (0.15f * sampleRate));
    private volatile bool enabled;
    private float threshold = 1f;
    private float depth;
    private float attack = 1f;
    private float release = 1f;
    private float peak;
    private float gain = 1f;

    /// <summary>The ducked bus's gain at the end of the last mixed block.</summary>
    public float Gain => Volatile.Read(ref gain);

    public void Configure(AudioDucking? ducking)
    {
        if (ducking == null)
        {
            enabled = false;
            return;
        }

        threshold = Math.Max(1e-4f, ducking.Threshold);
        depth = Math.Clamp(ducking.Depth, 0f, 1f);
        attack = Coefficient(ducking.AttackSeconds);
        release = Coefficient(ducking.ReleaseSeconds);
        enabled = true;
    }

    /// <summary>Adds <paramref name="key"/> and <paramref name="ducked"/> × the riding gain to <paramref name="output"/>.</summary>
    public void MixInto(Span<float> output, ReadOnlySpan<float> key, ReadOnlySpan<float> ducked)
    {
        var on = enabled;
        var g = gain;
        var p = peak;
        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            var level = MathF.Max(MathF.Abs(key[i]), MathF.Abs(key[i + 1]));
            p = level > p ? level : p * peakDecay;
            var wanted = on ? AudioDucking.GainFor(p, threshold, depth) : 1f;
            g += (wanted - g) * (wanted < g ? attack : release);
            output[i] += key[i] + (ducked[i] * g);
            output[i + 1] += key[i + 1] + (ducked[i + 1] * g);
        }

        peak = float.IsFinite(p) ? p : 0f;
        Volatile.Write(ref gain, float.IsFinite(g) ? g : 1f);
    }

    private float Coefficient(float seconds) => 1f - MathF.Exp(-1f / (Math.Max(1e-4f, seconds) * sampleRate));
}
