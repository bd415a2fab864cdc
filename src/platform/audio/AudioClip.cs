namespace Tukoburg.Platform.Audio;

/// <summary>
/// A sound in memory: float PCM samples in [-1, 1], mono or stereo (interleaved left, right), at its own sample rate.
/// The samples are copied at creation and never change afterwards, so the mixing thread reads them without locks.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        Name = name;
        this.data = data;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second (Hz).</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int Samples => data.Length / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples / (float)Frequency;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> Data => data;

    internal float[] RawData => data;

    /// <summary>
    /// Creates a clip from a copy of <paramref name="samples"/> (interleaved when stereo). Values outside [-1, 1] are
    /// kept; the mixer's limiter handles loud material.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono (1) or stereo (2).");
        }

        if (frequency is < 1000 or > 384000)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), "A clip's frequency lies between 1 kHz and 384 kHz.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("A stereo clip needs an even number of samples.", nameof(samples));
        }

        return new AudioClip(name, samples.ToArray(), channels, frequency);
    }

    public override string ToString() => $"{Name} ({Channels} ch, {Frequency} Hz, {Length:F3} s)";
}
