using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>Machines that run all the time in the city: the fly-over helicopter and the park's ferris wheel (seamless loops).</summary>
internal static class WorldSounds
{
    /// <summary>Blade passes per second of the helicopter's main rotor; the loop holds a whole number of them.</summary>
    private const float BladePassHertz = 5f;

    /// <summary>Seconds of crossfade where a loop's end runs into its start.</summary>
    private const float Fade = 0.2f;

    /// <summary>
    /// A helicopter: the main rotor's low chop (noise bursts at the blade-pass rate over a deep hum), the tail rotor's
    /// faster buzz and the turbine's thin whine. Two seconds, looping without a seam.
    /// </summary>
    public static Signal Helicopter(int seed)
    {
        const float seconds = 2f;
        const float made = seconds + Fade;
        var rotor = Noise.Make(NoiseColor.Brown, made, seed).LowPass(400f);
        rotor.Shape(i => 0.25f + (0.75f * BladePulse((i * BladePassHertz / rotor.SampleRate) % 1f)));

        // The low-pass after the pulses keeps each blade's "whup" round instead of a click.
        var chop = rotor.LowPass(700f).Gain(1.6f);
        chop.Mix(Oscillator.Tone(Waveform.Sine, BladePassHertz * 8f, made), 0.25f);
        var tail = Noise.Make(NoiseColor.Pink, made, seed + 1).BandPass(900f, 3f);
        tail.Shape(i => 0.5f + (0.5f * MathF.Sin(2f * MathF.PI * 24f * i / tail.SampleRate)));
        chop.Mix(tail, 0.25f);
        chop.Mix(Oscillator.Tone(Waveform.Sine, 3150f, made), 0.012f);
        return LoopCrossfade(chop, seconds, Fade).Normalize(0.8f);
    }

    /// <summary>One blade's pressure pulse over its pass (0..1): a quick swell, then a slower die-away, continuous at both ends.</summary>
    private static float BladePulse(float phase)
    {
        const float rise = 0.1f;
        return phase < rise ? MathF.Sin(0.5f * MathF.PI * phase / rise) : MathF.Exp(-(phase - rise) * 7f) * (1f - phase) / (1f - rise);
    }

    /// <summary>
    /// The ferris wheel turning: a low electric motor hum, the rumble of the bearing and, twice per loop, a cabin's
    /// soft metal creak. Four seconds, looping without a seam.
    /// </summary>
    public static Signal FerrisWheel(int seed)
    {
        const float seconds = 4f;
        var wheel = Oscillator.Tone(Waveform.Triangle, 50f, seconds).LowPass(300f).Gain(0.35f);
        wheel.Mix(Oscillator.Tone(Waveform.Sine, 100f, seconds), 0.15f);
        wheel.Mix(LoopCrossfade(Noise.Make(NoiseColor.Brown, seconds + Fade, seed).LowPass(250f), seconds, Fade), 0.5f);
        for (var i = 0; i < 2; i++)
        {
            var creak = Oscillator.Curve(Waveform.Saw, t => 420f + (160f * MathF.Sin(MathF.PI * t / 0.5f)) + (35f * MathF.Sin(40f * t)), 0.5f)
                .BandPass(900f, 2f).Adsr(0.12f, 0.2f, 0.6f, 0.15f);
            wheel.Mix(creak, 0.35f, 0.6f + (i * 2f));
        }

        return wheel.Normalize(0.6f);
    }
}
