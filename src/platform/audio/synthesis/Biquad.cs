/*
 * Filters a signal one sample at a time: Tune sets the coefficients, then Process combines each
 * input with the two previous inputs and outputs.
 */
namespace Tukoburg.Platform.Audio.Synthesis;

/// <summary>A second-order filter section (the common "cookbook" low-, high- and band-pass designs), direct form I.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    /// <summary>
    /// Tune leaves this history alone, so retuning mid-signal continues from the same state.
    /// </summary>
    private float x1, x2, y1, y2;

    public void Tune(FilterKind kind, float hertz, float q, int sampleRate)
    {
        // Stays below half the sample rate: at 48000 Hz the limit is 23520 Hz.
        var w = 2f * MathF.PI * Math.Clamp(hertz, 10f, sampleRate * 0.49f) / sampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * MathF.Max(0.05f, q));
        var a0 = 1f + alpha;
        (b0, b1, b2) = kind switch
        {
            FilterKind.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
            FilterKind.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
            _ => (alpha, 0f, -alpha),
        };
        // Dividing by a0 here spares Process a division per sample.
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
