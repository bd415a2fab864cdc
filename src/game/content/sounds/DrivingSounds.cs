using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>A car's own sounds: the engine's steady note and the tyres' squeal (seamless loops), and a wheel's thump.</summary>
internal static class DrivingSounds
{
    /// <summary>Firing pulses per second at pitch 1; the loop holds a whole number of them.</summary>
    private const float FiringHertz = 60f;

    private const float Fade = 0.15f;

    /// <summary>
    /// A four-cylinder's note at pitch 1: a low-passed saw at the firing rate, its half-order rumble, and exhaust noise
    /// pulsing with each firing. One second, looping without a seam; the vehicle raises the pitch with the revs.
    /// </summary>
    public static Signal Engine(int seed)
    {
        const float seconds = 1f;
        const float made = seconds + Fade;
        var note = Oscillator.Tone(Waveform.Saw, FiringHertz, made).LowPass(700f).Gain(0.55f);
        note.Mix(Oscillator.Tone(Waveform.Sine, FiringHertz / 2f, made), 0.45f);
        note.Mix(Oscillator.Tone(Waveform.Square, FiringHertz * 2f, made).LowPass(500f), 0.12f);
        var exhaust = Noise.Make(NoiseColor.Brown, made, seed).LowPass(900f);
        exhaust.Shape(i => 0.3f + (0.7f * MathF.Pow(0.5f + (0.5f * MathF.Cos(2f * MathF.PI * FiringHertz * i / exhaust.SampleRate)), 3f)));
        note.Mix(exhaust, 0.9f);
        return LoopCrossfade(note.Distort(1.3f), seconds, Fade).Normalize(0.75f);
    }

    /// <summary>Tyres sliding on tarmac: a narrow band of noise round 1.1 kHz with a wavering squeal over it. One second, looping.</summary>
    public static Signal Skid(int seed)
    {
        const float seconds = 1f;
        const float made = seconds + Fade;
        var hiss = Noise.Make(NoiseColor.Pink, made, seed).BandPass(1100f, 5f).Gain(2.5f);
        var squeal = Oscillator.Curve(Waveform.Triangle, t => 960f + (40f * MathF.Sin(2f * MathF.PI * 6f * t)), made);
        hiss.Mix(squeal.LowPass(2500f), 0.18f);
        return LoopCrossfade(hiss, seconds, Fade).Normalize(0.7f);
    }

    /// <summary>A wheel dropping onto a bump: a dull low thump with a rattle of the body.</summary>
    public static Signal WheelThump(int seed)
    {
        var thump = Thump(95f, 40f, 0.07f, 0.3f);
        thump.Mix(Burst(seed, NoiseColor.Brown, 0.25f, 600f, 150f, 0.05f), 0.6f);
        return thump.FadeOut(0.05f).Normalize(0.8f);
    }
}
