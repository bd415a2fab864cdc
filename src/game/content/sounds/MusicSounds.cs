using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>Stings and short pieces of music, written as note lists and rendered with the kit's instruments.</summary>
internal static class MusicSounds
{
    /// <summary>The death sting: a low minor chord that sags a semitone over a timpani roll and rings out.</summary>
    public static Signal Wasted(int seed)
    {
        var sting = Signal.Silence(3f);
        foreach (var note in new[] { 45f, 52f, 57f, 60f })
        {
            var hertz = Midi(note);
            var voice = Oscillator.Curve(Waveform.Saw, t => hertz * MathF.Pow(2f, -Math.Min(t, 1.5f) / 1.5f / 12f), 3f)
                .Filter(FilterKind.LowPass, 2200f, 400f).Adsr(0.02f, 0.6f, 0.6f, 1.2f);
            sting.Mix(voice, 0.3f);
        }

        sting.Mix(Thump(75f, 55f, 0.8f, 2.5f), 0.9f);
        for (var i = 0; i < 8; i++)
        {
            sting.Mix(Thump(70f, 60f, 0.15f, 0.4f), 0.25f * (1f - (i / 8f)), 0.06f * i);
        }

        sting.Mix(Noise.Make(NoiseColor.Pink, 0.6f, seed).LowPass(900f).ExpDecay(0.2f), 0.3f);
        return sting.Distort(1.3f).Echo(0.19f, 0.35f, 0.25f).FadeOut(0.8f).Normalize(0.9f);
    }

    /// <summary>A shock stab: a sharp, slightly detuned high cluster with a low boom, as a pedestrian turns to fight.</summary>
    public static Signal Shock(int seed)
    {
        var stab = Signal.Silence(1.2f);
        foreach (var note in new[] { 76f, 77f, 83f, 88f })
        {
            var hertz = Midi(note);
            stab.Mix(Oscillator.Curve(Waveform.Saw, t => hertz * (1f + (0.008f * MathF.Sin(2f * MathF.PI * 6.5f * t))), 1.1f)
                .LowPass(5000f).Adsr(0.004f, 0.25f, 0.35f, 0.6f), 0.25f);
        }

        stab.Mix(Thump(110f, 40f, 0.3f, 1f), 0.8f);
        stab.Mix(Noise.Make(NoiseColor.White, 0.3f, seed).HighPass(3000f).ExpDecay(0.05f), 0.3f);
        return stab.Echo(0.13f, 0.3f, 0.2f).FadeOut(0.3f).Normalize(0.85f);
    }

    /// <summary>A short bouncy tune in C major: square lead, triangle bass, kick and hats, about seven seconds.</summary>
    public static Signal HappySong(int seed)
    {
        const float beat = 60f / 132f;
        float[] melody = [72, 76, 79, 76, 77, 81, 79, 0, 76, 79, 84, 83, 81, 77, 79, 0, 72, 76, 79, 81, 79, 77, 76, 74, 72, 74, 76, 79, 77, 74, 72, 0];
        float[] bass = [48, 55, 53, 55, 52, 55, 53, 55, 48, 55, 53, 55, 43, 50, 48, 48];
        var song = Signal.Silence(beat * 16f);
        for (var i = 0; i < melody.Length; i++)
        {
            if (melody[i] > 0f)
            {
                song.Mix(Note(Waveform.Square, melody[i], beat * 0.48f, 3500f, 0.25f), 0.32f, i * beat / 2f);
            }
        }

        for (var i = 0; i < bass.Length; i++)
        {
            song.Mix(Note(Waveform.Triangle, bass[i], beat * 0.9f, 1500f), 0.5f, i * beat);
            song.Mix(i % 2 == 0 ? Kick() : Snare(seed + i), i % 2 == 0 ? 0.5f : 0.3f, i * beat);
            song.Mix(Hat(seed + 50 + i), 0.3f, (i + 0.5f) * beat);
        }

        return song.Mix(Note(Waveform.Square, 84f, beat * 1.5f, 3000f, 0.25f), 0.3f, beat * 16f)
            .FadeOut(0.2f).Normalize(0.85f);
    }

    /// <summary>Four bars of tense chase music in A minor at 160 beats a minute that loop without a seam.</summary>
    public static Signal RunMusic(int seed)
    {
        const float beat = 60f / 160f;
        const float bars = 4f;
        float[] roots = [45, 45, 41, 43];
        float[] stabs = [69, 72, 76, 65, 69, 72, 67, 71, 74, 67, 71, 74];
        var loop = Signal.Silence(beat * 4f * bars);
        for (var bar = 0; bar < roots.Length; bar++)
        {
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var at = ((bar * 4f) + (eighth / 2f)) * beat;
                var octave = eighth % 4 == 3 ? 12f : 0f;
                loop.Mix(Note(Waveform.Saw, roots[bar] + octave, beat * 0.42f, 900f).Distort(1.5f), 0.35f, at);
                loop.Mix(Hat(seed + (bar * 8) + eighth), eighth % 2 == 0 ? 0.25f : 0.4f, at);
            }

            for (var step = 0; step < 4; step++)
            {
                var at = ((bar * 4f) + step) * beat;
                loop.Mix(step % 2 == 0 ? Kick() : Snare(seed + 100 + (bar * 4) + step), step % 2 == 0 ? 0.6f : 0.4f, at);
            }

            for (var n = 0; n < 3; n++)
            {
                var note = stabs[((bar % 4) * 3) + n];
                loop.Mix(Note(Waveform.Square, note, beat * 0.3f, 2500f, 0.3f), 0.15f, ((bar * 4f) + 1.5f) * beat);
                loop.Mix(Note(Waveform.Square, note, beat * 0.3f, 2500f, 0.3f), 0.12f, ((bar * 4f) + 3f) * beat);
            }
        }

        return WrapTail(loop, beat * 4f * bars).Normalize(0.85f);
    }
}
