namespace Tukoburg.Platform.Audio;

/// <summary>
/// Keeps the stereo output within [-1, 1]: a fast-attack, slow-release gain rider pulls loud passages down to
/// <see cref="Threshold"/>, and a soft knee rounds off whatever peaks slip through before the rider reacts.
/// </summary>
internal sealed class SoftLimiter(int sampleRate)
{
    public const float Threshold = 0.9f;

    /// <summary>The shaper's ceiling, a little under full scale, so not even a 16-bit copy of the output hits its top code.</summary>
    public const float Ceiling = 0.98f;
    private const float Knee = 0.8f;
    private readonly float attack = 1f - MathF.Exp(-1f / (0.001f * sampleRate));
    private readonly float release = 1f - MathF.Exp(-1f / (0.25f * sampleRate));
    private float gain = 1f;

    public void Process(Span<float> interleavedStereo)
    {
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var left = interleavedStereo[i];
            var right = interleavedStereo[i + 1];
            if (!float.IsFinite(left) || !float.IsFinite(right))
            {
                left = right = 0f;
            }

            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            var wanted = peak > Threshold ? Threshold / peak : 1f;
            gain += (wanted - gain) * (wanted < gain ? attack : release);
            interleavedStereo[i] = Shape(left * gain);
            interleavedStereo[i + 1] = Shape(right * gain);
        }
    }

    /// <summary>Identity up to the knee, then a tanh curve that approaches but never reaches <see cref="Ceiling"/>.</summary>
    internal static float Shape(float x)
    {
        var magnitude = MathF.Abs(x);
        if (magnitude <= Knee)
        {
            return x;
        }

        var shaped = Knee + ((Ceiling - Knee) * MathF.Tanh((magnitude - Knee) / (Ceiling - Knee)));
        return MathF.CopySign(MathF.Min(shaped, Ceiling), x);
    }
}
