namespace Tukoburg.Platform.Audio.Synthesis;

/// <summary>
/// Noise signals. Each sample is a hash of the seed and the sample index, so a seed always gives the same sound and
/// building sounds never touches the game's random sequence.
/// </summary>
public static class Noise
{
    /// <summary>Noise of <paramref name="color"/>, roughly peak 1.</summary>
    public static Signal Make(NoiseColor color, float seconds, int seed, int sampleRate = Signal.DefaultRate)
    {
        var signal = Signal.Silence(seconds, sampleRate);
        var samples = signal.Samples;
        float b0 = 0f, b1 = 0f, b2 = 0f, brown = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = Value(seed, i);
            switch (color)
            {
                case NoiseColor.Pink:
                    // Three leaky integrators at spread corner frequencies approximate the -3 dB/octave slope.
                    b0 = (0.99765f * b0) + (white * 0.0990460f);
                    b1 = (0.96300f * b1) + (white * 0.2965164f);
                    b2 = (0.57000f * b2) + (white * 1.0526913f);
                    samples[i] = (b0 + b1 + b2 + (white * 0.1848f)) * 0.25f;
                    break;
                case NoiseColor.Brown:
                    brown = (brown + (white * 0.02f)) * 0.998f;
                    samples[i] = brown * 3.5f;
                    break;
                default:
                    samples[i] = white;
                    break;
            }
        }

        return signal;
    }

    /// <summary>A value in [-1, 1) fixed by (<paramref name="seed"/>, <paramref name="index"/>).</summary>
    public static float Value(int seed, int index)
    {
        var x = (uint)index * 0x9E3779B1u;
        x ^= (uint)seed * 0x85EBCA77u;
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }
}
