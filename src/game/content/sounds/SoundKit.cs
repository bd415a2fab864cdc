using Tukoburg.Platform.Audio.Synthesis;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>Building blocks shared by the generated sounds: thumps, clicks, bursts of filtered noise, bells, notes.</summary>
internal static class SoundKit
{
    public const int Rate = Signal.DefaultRate;

    /// <summary>A falling sine: the body of punches, kicks and impacts.</summary>
    public static Signal Thump(float startHertz, float endHertz, float decay, float seconds) =>
        Oscillator.Sweep(Waveform.Sine, startHertz, endHertz, seconds).ExpDecay(decay, 0.002f);

    /// <summary>A sharp high-passed tick of noise: the crack at the start of a hit or a shot.</summary>
    public static Signal Click(int seed, float decay = 0.004f, float highPass = 2500f) =>
        Noise.Make(NoiseColor.White, decay * 8f, seed).HighPass(highPass).ExpDecay(decay, 0.0003f);

    /// <summary>Noise through a low-pass that closes from <paramref name="openHertz"/> to <paramref name="closedHertz"/>, decaying.</summary>
    public static Signal Burst(int seed, NoiseColor color, float seconds, float openHertz, float closedHertz, float decay, float attack = 0.001f) =>
        Noise.Make(color, seconds, seed)
            .Filter(FilterKind.LowPass, openHertz, closedHertz)
            .ExpDecay(decay, attack);

    /// <summary>A struck bell or metal ring: sine partials at <paramref name="ratios"/> × <paramref name="hertz"/>, higher ones dying faster.</summary>
    public static Signal Ring(float hertz, float[] ratios, float decay, float seconds)
    {
        var ring = Signal.Silence(seconds);
        for (var i = 0; i < ratios.Length; i++)
        {
            var partial = Oscillator.Tone(Waveform.Sine, hertz * ratios[i], seconds).ExpDecay(decay / (1f + (i * 0.6f)), 0.0015f);
            ring.Mix(partial, 1f / (1f + i));
        }

        return ring;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>One note of <paramref name="wave"/> with a plucked shape, low-passed to soften the edges.</summary>
    public static Signal Note(Waveform wave, float midi, float seconds, float brightness = 3000f, float duty = 0.5f)
    {
        var hertz = Midi(midi);
        return Oscillator.Sweep(wave, hertz, hertz, seconds, Rate, duty)
            .LowPass(brightness)
            .Adsr(0.005f, seconds * 0.3f, 0.6f, Math.Min(0.05f, seconds * 0.4f));
    }

    /// <summary>A drum-kit kick.</summary>
    public static Signal Kick() => Thump(140f, 45f, 0.09f, 0.3f).Mix(Click(91, 0.002f, 1500f), 0.3f);

    /// <summary>A drum-kit snare: a short tone under a bright noise rattle.</summary>
    public static Signal Snare(int seed) =>
        Thump(220f, 180f, 0.04f, 0.2f).Gain(0.5f)
            .Mix(Noise.Make(NoiseColor.White, 0.2f, seed).HighPass(1500f).ExpDecay(0.05f), 0.6f);

    /// <summary>A closed hi-hat tick.</summary>
    public static Signal Hat(int seed) => Noise.Make(NoiseColor.White, 0.06f, seed).HighPass(7000f).ExpDecay(0.012f).Gain(0.5f);

    /// <summary>A rush of air: band-passed noise gliding between pitches, swelling in and out.</summary>
    public static Signal Air(int seed, float seconds, float startHertz, float peakHertz, float endHertz, float q = 1.5f)
    {
        var air = Noise.Make(NoiseColor.Pink, seconds, seed);
        air.Filter(FilterKind.BandPass, t => t < 0.5f
            ? startHertz * MathF.Pow(peakHertz / startHertz, t * 2f)
            : peakHertz * MathF.Pow(endHertz / peakHertz, (t - 0.5f) * 2f), q);
        return air.Shape(i => MathF.Pow(MathF.Sin(MathF.PI * i / air.Length), 1.5f));
    }

    /// <summary>Adds what runs past <paramref name="seconds"/> back onto the start, so the sound loops without a seam.</summary>
    public static Signal WrapTail(Signal signal, float seconds)
    {
        var length = Signal.FramesOf(seconds, signal.SampleRate);
        var samples = signal.Samples;
        for (var i = length; i < samples.Length; i++)
        {
            samples[i % length] += samples[i];
        }

        return signal.Trim(seconds);
    }

    /// <summary>
    /// Outdoor reflections off the street's walls: each (delay, gain, low-pass) adds a copy of the dry sound that much
    /// later and that much duller, as hard walls give back the body of a bang but not its crack.
    /// </summary>
    public static Signal Reflections(Signal dry, params (float Seconds, float Gain, float LowPassHertz)[] walls)
    {
        var wet = dry.Copy();
        foreach (var (seconds, gain, lowPass) in walls)
        {
            wet.Mix(dry.Copy().LowPass(lowPass), gain, seconds);
        }

        return wet;
    }

    /// <summary>
    /// Cuts <paramref name="signal"/> to <paramref name="seconds"/> and blends what runs past that point into the start
    /// with an equal-power crossfade of <paramref name="fade"/> seconds, so a steady noise loops without a click.
    /// </summary>
    public static Signal LoopCrossfade(Signal signal, float seconds, float fade)
    {
        var length = Signal.FramesOf(seconds, signal.SampleRate);
        var fadeFrames = Math.Min(Signal.FramesOf(fade, signal.SampleRate), signal.Length - length);
        var samples = signal.Samples;
        for (var i = 0; i < fadeFrames; i++)
        {
            var t = (i + 0.5f) / fadeFrames;
            samples[i] = (samples[i] * MathF.Sqrt(t)) + (samples[length + i] * MathF.Sqrt(1f - t));
        }

        return signal.Trim(seconds);
    }
}
