using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>
/// Voices by formant synthesis: a buzzing glottal source at the voice's pitch, shaped by three resonances that give
/// the vowel, plus breath noise.
/// </summary>
internal static class VoiceSounds
{
    // First three formants (Hz) of a male voice.
    private static readonly Vowel Ah = new(730f, 1090f, 2440f);
    private static readonly Vowel Ae = new(660f, 1720f, 2410f);
    private static readonly Vowel Oh = new(570f, 840f, 2410f);
    private static readonly Vowel Ee = new(270f, 2290f, 3010f);
    private static readonly Vowel Eh = new(530f, 1840f, 2480f);
    private static readonly Vowel Er = new(490f, 1350f, 1690f);

    /// <summary>A man's scream: the pitch leaps up, strains with a wobble and breaks downward at the end.</summary>
    public static Signal ManScream(int variant)
    {
        var seed = 500 + (variant * 31);
        var top = 380f + (variant * 45f);
        var seconds = 1.0f + (variant * 0.2f);
        var vowel = variant switch { 0 => Ah, 1 => Ae, _ => Oh };
        var scream = Speak(
            t => Contour(t / seconds, 230f, top, top * 0.7f) * (1f + (0.03f * MathF.Sin(2f * MathF.PI * 7f * t))),
            _ => vowel,
            seconds,
            seed,
            breath: 0.25f);
        return scream.Distort(2.5f).Adsr(0.04f, 0.2f, 0.85f, 0.25f).Normalize(0.9f);
    }

    /// <summary>A frightened cry: a gasp drawn in, then a short "whoa" that falls.</summary>
    public static Signal Fear(int variant)
    {
        var seed = 600 + (variant * 13);
        var gasp = Noise.Make(NoiseColor.Pink, 0.22f, seed).Filter(FilterKind.BandPass, 900f, 2200f, 2f)
            .Shape(i => MathF.Sin(MathF.PI * i / (0.22f * Rate))).Gain(0.5f);
        var cry = Speak(
            t => (210f + (variant * 30f)) * (1f + (0.5f * MathF.Exp(-t * 6f))) * (1f + (0.04f * MathF.Sin(2f * MathF.PI * 9f * t))),
            t => Vowel.Blend(Oh, Ah, Math.Min(1f, t * 4f)),
            0.55f + (variant * 0.1f),
            seed + 1,
            breath: 0.35f).Adsr(0.02f, 0.15f, 0.7f, 0.25f);
        return gasp.Mix(cry.Distort(1.6f), 1f, 0.18f).Normalize(0.85f);
    }

    /// <summary>A friendly "hi there!": breath, an "ai" glide up, a soft "th", and a falling "ere".</summary>
    public static Signal HiThere(int seed)
    {
        var h = Noise.Make(NoiseColor.Pink, 0.07f, seed).BandPass(1100f, 1.5f).FadeIn(0.03f).Gain(0.35f);
        var hi = Speak(t => 125f + (60f * t / 0.22f), t => Vowel.Blend(Ah, Ee, t / 0.22f), 0.22f, seed + 1, 0.1f).Adsr(0.02f, 0.05f, 0.9f, 0.04f);
        var th = Noise.Make(NoiseColor.White, 0.06f, seed + 2).BandPass(6000f, 1.2f).Shape(i => MathF.Sin(MathF.PI * i / (0.06f * Rate))).Gain(0.06f);
        var there = Speak(t => 185f - (80f * t / 0.3f), t => Vowel.Blend(Eh, Er, t / 0.3f), 0.3f, seed + 3, 0.1f).Adsr(0.02f, 0.1f, 0.8f, 0.12f);
        var phrase = h.Mix(hi, 1f, 0.05f);
        phrase.Mix(th, 1f, 0.28f);
        phrase.Mix(there, 1f, 0.33f);
        return phrase.Normalize(0.8f);
    }

    /// <summary>Rise to the peak over the first fifth, hold, and fall to <paramref name="end"/> over the last fifth.</summary>
    private static float Contour(float u, float start, float peak, float end) =>
        u < 0.2f ? start + ((peak - start) * u / 0.2f)
        : u < 0.8f ? peak
        : peak + ((end - peak) * (u - 0.8f) / 0.2f);

    private static Signal Speak(Func<float, float> pitchAt, Func<float, Vowel> vowelAt, float seconds, int seed, float breath)
    {
        var frames = Signal.FramesOf(seconds, Rate);

        // Slight pitch jitter keeps the buzz from sounding like a machine.
        var source = Oscillator.Curve(Waveform.Saw, t => pitchAt(t) * (1f + (0.012f * Noise.Value(seed, (int)(t * 80f)))), seconds).LowPass(4000f);
        source.Mix(Noise.Make(NoiseColor.White, seconds, seed + 1), breath);
        var voice = Signal.Silence(seconds);
        float[] gains = [1f, 0.55f, 0.3f];
        for (var f = 0; f < 3; f++)
        {
            var formant = f;
            var band = source.Copy().Filter(FilterKind.BandPass, u => vowelAt(u * seconds)[formant], 6f + (formant * 3f));
            voice.Mix(band, gains[f]);
        }

        return voice.Trim(frames / (float)Rate);
    }

    private readonly record struct Vowel(float F1, float F2, float F3)
    {
        public float this[int index] => index switch { 0 => F1, 1 => F2, _ => F3 };

        public static Vowel Blend(Vowel a, Vowel b, float t)
        {
            t = Math.Clamp(t, 0f, 1f);
            return new Vowel(a.F1 + ((b.F1 - a.F1) * t), a.F2 + ((b.F2 - a.F2) * t), a.F3 + ((b.F3 - a.F3) * t));
        }
    }
}
