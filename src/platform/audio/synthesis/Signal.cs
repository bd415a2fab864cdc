namespace Tukoburg.Platform.Audio.Synthesis;

/// <summary>
/// A mono sound being built in code: float samples at <see cref="SampleRate"/>. Generators make signals
/// (<see cref="Oscillator"/>, <see cref="Noise"/>); the shaping methods (<see cref="Envelopes"/>, <see cref="Filters"/>,
/// <see cref="Effects"/>) change them in place and return the same signal, so steps chain. Offline work: it allocates
/// freely and runs on whatever thread builds the sound.
/// </summary>
public sealed class Signal
{
    /// <summary>The rate sounds are built at unless told otherwise (Hz).</summary>
    public const int DefaultRate = 44100;

    public Signal(int length, int sampleRate = DefaultRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        Samples = new float[length];
        SampleRate = sampleRate;
    }

    public Signal(float[] samples, int sampleRate = DefaultRate)
        : this(0, sampleRate) => Samples = samples;

    /// <summary>The samples, nominally in [-1, 1]; writable.</summary>
    public float[] Samples { get; private set; }

    public int SampleRate { get; }

    public int Length => Samples.Length;

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>The largest magnitude.</summary>
    public float Peak => Samples.Length == 0 ? 0f : Samples.Max(MathF.Abs);

    /// <summary>Root mean square level.</summary>
    public float Rms => Samples.Length == 0 ? 0f : MathF.Sqrt(Samples.Average(s => s * s));

    public static Signal Silence(float seconds, int sampleRate = DefaultRate) => new(FramesOf(seconds, sampleRate), sampleRate);

    /// <summary>Sample frames in <paramref name="seconds"/> at <paramref name="sampleRate"/>, rounded.</summary>
    public static int FramesOf(float seconds, int sampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    public Signal Copy() => new((float[])Samples.Clone(), SampleRate);

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public Signal Gain(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }

        return this;
    }

    /// <summary>Scales the signal so that its peak is <paramref name="peak"/> (silence stays silent).</summary>
    public Signal Normalize(float peak = 0.9f)
    {
        var current = Peak;
        return current > 1e-9f ? Gain(peak / current) : this;
    }

    /// <summary>
    /// Adds <paramref name="other"/> × <paramref name="gain"/> starting <paramref name="atSeconds"/> in, growing this
    /// signal when the other runs past its end. Both must share a sample rate.
    /// </summary>
    public Signal Mix(Signal other, float gain = 1f, float atSeconds = 0f)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException("Mixed signals need the same sample rate.", nameof(other));
        }

        var offset = FramesOf(atSeconds, SampleRate);
        var end = offset + other.Length;
        if (end > Samples.Length)
        {
            var grown = Samples;
            Array.Resize(ref grown, end);
            Samples = grown;
        }

        for (var i = 0; i < other.Length; i++)
        {
            Samples[offset + i] += other.Samples[i] * gain;
        }

        return this;
    }

    /// <summary>Appends <paramref name="other"/> after the end.</summary>
    public Signal Append(Signal other) => Mix(other, 1f, Seconds);

    /// <summary>Multiplies sample by sample with <paramref name="other"/> (ring modulation, a drawn envelope); past its end the result is silent.</summary>
    public Signal Multiply(Signal other)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= i < other.Length ? other.Samples[i] : 0f;
        }

        return this;
    }

    /// <summary>Keeps the first <paramref name="seconds"/> (padding with silence when longer).</summary>
    public Signal Trim(float seconds)
    {
        var samples = Samples;
        Array.Resize(ref samples, FramesOf(seconds, SampleRate));
        Samples = samples;
        return this;
    }

    /// <summary>Cuts the quiet end: everything after the last sample louder than <paramref name="threshold"/> (default -60 dB).</summary>
    public Signal TrimSilence(float threshold = 0.001f)
    {
        var last = Samples.Length - 1;
        while (last >= 0 && MathF.Abs(Samples[last]) < threshold)
        {
            last--;
        }

        return Trim((last + 1) / (float)SampleRate);
    }

    /// <summary>A mono clip of the samples.</summary>
    public AudioClip ToClip(string name) => AudioClip.Create(name, Samples, 1, SampleRate);

    /// <summary>A stereo clip with <paramref name="right"/> as the right channel (the shorter side is padded with silence).</summary>
    public AudioClip ToStereoClip(string name, Signal right)
    {
        var frames = Math.Max(Length, right.Length);
        var interleaved = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            interleaved[2 * i] = i < Length ? Samples[i] : 0f;
            interleaved[(2 * i) + 1] = i < right.Length ? right.Samples[i] : 0f;
        }

        return AudioClip.Create(name, interleaved, 2, SampleRate);
    }
}
