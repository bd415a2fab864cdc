namespace Tukoburg.Platform.Audio.Synthesis;

/// <summary>Loudness shapes applied to a signal in place. Times in seconds.</summary>
public static class Envelopes
{
    /// <summary>
    /// Attack to 1, decay to <paramref name="sustain"/>, hold, and release to 0 over the last
    /// <paramref name="release"/> seconds of the signal.
    /// </summary>
    public static Signal Adsr(this Signal signal, float attack, float decay, float sustain, float release)
    {
        var rate = signal.SampleRate;
        var releaseStart = signal.Length - Signal.FramesOf(release, rate);
        return signal.Shape(i =>
        {
            var t = i / (float)rate;
            float level = t < attack ? t / attack
                : t < attack + decay ? 1f - ((1f - sustain) * (t - attack) / decay)
                : sustain;
            return i < releaseStart ? level : level * (signal.Length - i) / (float)Math.Max(1, signal.Length - releaseStart);
        });
    }

    /// <summary>A quick linear rise over <paramref name="attack"/>, then exponential decay with time constant <paramref name="decay"/> (falls to 37 % per constant).</summary>
    public static Signal ExpDecay(this Signal signal, float decay, float attack = 0.001f)
    {
        var rate = signal.SampleRate;
        return signal.Shape(i =>
        {
            var t = i / (float)rate;
            return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
        });
    }

    /// <summary>Linear fade from silence over the first <paramref name="seconds"/>.</summary>
    public static Signal FadeIn(this Signal signal, float seconds)
    {
        var frames = Math.Max(1, Signal.FramesOf(seconds, signal.SampleRate));
        return signal.Shape(i => i < frames ? i / (float)frames : 1f);
    }

    /// <summary>Linear fade to silence over the last <paramref name="seconds"/>.</summary>
    public static Signal FadeOut(this Signal signal, float seconds)
    {
        var frames = Math.Max(1, Signal.FramesOf(seconds, signal.SampleRate));
        var start = signal.Length - frames;
        return signal.Shape(i => i < start ? 1f : (signal.Length - i) / (float)frames);
    }

    /// <summary>Multiplies each sample by <paramref name="gainAt"/>(sample index).</summary>
    public static Signal Shape(this Signal signal, Func<int, float> gainAt)
    {
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gainAt(i);
        }

        return signal;
    }
}
