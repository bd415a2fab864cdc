using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>Engines and boost: seamless loops that the vehicles bend by pitch, and the boost's start and end.</summary>
internal static class VehicleSounds
{
    /// <summary>Seconds of crossfade where a loop's end runs into its start.</summary>
    private const float Fade = 0.15f;

    /// <summary>
    /// A four-cylinder engine at a steady speed: firing pulses at <paramref name="firingHertz"/> (a whole number of them in
    /// the loop) over their harmonics, an uneven rumble of exhaust noise beating with them and a little valve tick.
    /// Played at pitch 1 it idles; the vehicle raises the pitch with the engine speed.
    /// </summary>
    public static Signal Engine(int seed, float firingHertz = 36f)
    {
        const float seconds = 1f;
        var engine = Signal.Silence(seconds);
        float[] harmonics = [1f, 0.55f, 0.4f, 0.18f, 0.12f, 0.06f];
        for (var i = 0; i < harmonics.Length; i++)
        {
            engine.Mix(Oscillator.Tone(i % 2 == 0 ? Waveform.Saw : Waveform.Sine, firingHertz * (i + 1), seconds), harmonics[i] * 0.3f);
        }

        engine.LowPass(900f);
        var exhaust = Noise.Make(NoiseColor.Brown, seconds + Fade, seed).LowPass(500f);
        exhaust.Shape(i => 0.35f + (0.65f * Pulse(i * firingHertz / exhaust.SampleRate)));
        engine.Mix(LoopCrossfade(exhaust, seconds, Fade), 1.2f);
        var tick = Noise.Make(NoiseColor.White, seconds + Fade, seed + 1).BandPass(3200f, 4f);
        tick.Shape(i => MathF.Pow(Pulse(i * firingHertz * 2f / tick.SampleRate), 6f));
        engine.Mix(LoopCrossfade(tick, seconds, Fade), 0.05f);

        // Kept low: a parked car idles beside the pavement, under the street's footsteps and voices.
        return engine.Normalize(0.25f);
    }

    /// <summary>A hover car's drive: a smooth electric hum of a few pure partials with a soft airy hiss of the fans.</summary>
    public static Signal Hover(int seed)
    {
        const float seconds = 2f;
        var hum = Oscillator.Tone(Waveform.Sine, 110f, seconds).Gain(0.5f);
        hum.Mix(Oscillator.Tone(Waveform.Sine, 220f, seconds), 0.25f);
        hum.Mix(Oscillator.Tone(Waveform.Triangle, 330f, seconds), 0.12f);
        hum.Mix(Oscillator.Tone(Waveform.Sine, 111f, seconds), 0.3f);
        var fans = Noise.Make(NoiseColor.Pink, seconds + Fade, seed).BandPass(1400f, 1.2f);
        hum.Mix(LoopCrossfade(fans, seconds, Fade), 0.3f);
        return hum.Normalize(0.25f);
    }

    /// <summary>The boost burning: a roaring rush of low noise with a hot hiss on top.</summary>
    public static Signal BoostLoop(int seed)
    {
        const float seconds = 1.5f;
        var roar = Noise.Make(NoiseColor.Brown, seconds + Fade, seed).LowPass(700f).Gain(1.4f);
        roar.Mix(Noise.Make(NoiseColor.Pink, seconds + Fade, seed + 1).BandPass(2500f, 0.8f), 0.35f);
        return LoopCrossfade(roar, seconds, Fade).Normalize(0.7f);
    }

    /// <summary>Boost kicking in: a thump and a rising whoosh.</summary>
    public static Signal BoostStart(int seed) =>
        Thump(120f, 60f, 0.08f, 0.3f).Mix(Air(seed, 0.6f, 300f, 2400f, 1500f), 0.8f).Normalize(0.8f);

    /// <summary>Boost running out: a falling whoosh and a soft pop.</summary>
    public static Signal BoostEnd(int seed) =>
        Air(seed, 0.5f, 1800f, 900f, 250f).Mix(Thump(90f, 50f, 0.05f, 0.2f), 0.5f, 0.05f).Normalize(0.6f);

    /// <summary>One combustion pulse over its phase (0..1 in each cycle): quick swell, slower die-away, continuous across cycles.</summary>
    private static float Pulse(float cycles)
    {
        var phase = cycles % 1f;
        return phase < 0.15f ? MathF.Sin(0.5f * MathF.PI * phase / 0.15f) : MathF.Exp(-(phase - 0.15f) * 6f) * (1f - phase) / 0.85f;
    }
}
