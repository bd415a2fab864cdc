namespace Tukoburg.Platform.Audio.Synthesis;

/// <summary>Colouring in place: distortion, bit crushing, echoes.</summary>
public static class Effects
{
    /// <summary>Soft saturation: tanh(<paramref name="drive"/> × x), rescaled so a full-scale input stays full scale.</summary>
    public static Signal Distort(this Signal signal, float drive)
    {
        var norm = 1f / MathF.Tanh(MathF.Max(drive, 1e-3f));
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i] * drive) * norm;
        }

        return signal;
    }

    /// <summary>Hard clipping at ±<paramref name="level"/>: a harsher, buzzier distortion.</summary>
    public static Signal Clip(this Signal signal, float level)
    {
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -level, level);
        }

        return signal;
    }

    /// <summary>Rounds samples to <paramref name="levels"/> steps: a lo-fi digital grain.</summary>
    public static Signal Crush(this Signal signal, int levels)
    {
        var half = Math.Max(1, levels / 2);
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Round(samples[i] * half) / half;
        }

        return signal;
    }

    /// <summary>
    /// Echoes every <paramref name="delaySeconds"/>, each <paramref name="feedback"/> times the one before, the first
    /// at <paramref name="wet"/> of the original. The signal grows by the tail until the echoes fall below -60 dB.
    /// </summary>
    public static Signal Echo(this Signal signal, float delaySeconds, float feedback, float wet)
    {
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        var delay = Math.Max(1, Signal.FramesOf(delaySeconds, signal.SampleRate));
        var repeats = feedback <= 0f ? 1 : (int)MathF.Ceiling(MathF.Log(0.001f) / MathF.Log(feedback));
        var dryLength = signal.Length;
        signal.Trim(signal.Seconds + (delay * (float)repeats / signal.SampleRate));
        var samples = signal.Samples;
        var echoes = new float[samples.Length];
        for (var i = delay; i < samples.Length; i++)
        {
            var delayed = i - delay < dryLength ? samples[i - delay] : 0f;
            echoes[i] = delayed + (feedback * echoes[i - delay]);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * echoes[i];
        }

        return signal;
    }
}
