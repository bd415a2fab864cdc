namespace Tukoburg.Platform.Audio.Synthesis;

/// <summary>Tones: sine, square (with a duty cycle), saw and triangle, at a fixed pitch, a sweep or a drawn pitch curve.</summary>
public static class Oscillator
{
    /// <summary>A tone of <paramref name="hertz"/> lasting <paramref name="seconds"/>, peak 1.</summary>
    public static Signal Tone(Waveform wave, float hertz, float seconds, int sampleRate = Signal.DefaultRate) =>
        Sweep(wave, hertz, hertz, seconds, sampleRate);

    /// <summary>A tone gliding exponentially from <paramref name="startHertz"/> to <paramref name="endHertz"/> (an even musical slide).</summary>
    public static Signal Sweep(Waveform wave, float startHertz, float endHertz, float seconds, int sampleRate = Signal.DefaultRate, float duty = 0.5f)
    {
        var ratio = endHertz / startHertz;
        return Curve(wave, t => startHertz * MathF.Pow(ratio, t / seconds), seconds, sampleRate, duty);
    }

    /// <summary>A tone whose pitch in Hz is <paramref name="hertzAt"/>(seconds since the start): vibrato, drops, melodies.</summary>
    public static Signal Curve(Waveform wave, Func<float, float> hertzAt, float seconds, int sampleRate = Signal.DefaultRate, float duty = 0.5f)
    {
        var signal = Signal.Silence(seconds, sampleRate);
        var samples = signal.Samples;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Shape(wave, (float)phase, duty);
            phase += hertzAt(i / (float)sampleRate) / sampleRate;
            phase -= Math.Floor(phase);
        }

        return signal;
    }

    /// <summary>One waveform's value at <paramref name="phase"/> (0..1 of a cycle).</summary>
    public static float Shape(Waveform wave, float phase, float duty = 0.5f) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < duty ? 1f : -1f,
        Waveform.Saw => (2f * phase) - 1f,
        Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
        _ => 0f,
    };
}
