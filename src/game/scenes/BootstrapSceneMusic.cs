/*
 * Synthesises the loading music from layered pads, bass, arpeggio and drums on first use, then
 * keeps the clip for later calls.
 */
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Scenes;

/// <summary>The loading screen's music: four bars of a calm synth loop in D minor at 96 beats a minute, without a seam.</summary>
public static class BootstrapSceneMusic
{
    private static AudioClip? loop;

    /// <summary>The loop, rendered once and kept; play it with looping on.</summary>
    public static AudioClip LoadingLoop => loop ??= Render().ToClip("loadingMusic");

    private static Signal Render()
    {
        // A beat lasts 0.625 s and a bar 2.5 s, so the four chords make a 10 s loop.
        const float beat = 60f / 96f;
        const float bar = beat * 4f;
        // MIDI note numbers, lowest first: D minor, B flat major, C major and A major.
        float[][] chords = [[50, 57, 62, 65], [46, 53, 58, 62], [48, 55, 60, 64], [45, 52, 57, 61]];
        var music = Signal.Silence(bar * chords.Length);
        for (var b = 0; b < chords.Length; b++)
        {
            var chord = chords[b];
            foreach (var note in chord)
            {
                var pad = Oscillator.Tone(Waveform.Saw, Midi(note), bar).LowPass(1100f).Adsr(0.6f, 0.5f, 0.7f, 0.6f);
                music.Mix(pad, 0.08f, b * bar);
            }

            music.Mix(Note(Waveform.Triangle, chord[0] - 12f, bar * 0.95f, 700f), 0.35f, b * bar);
            for (var step = 0; step < 8; step++)
            {
                // Steps 0 to 3 climb the chord and 4 to 7 repeat it an octave higher. In the first
                // bar step 5 gives 57 + 12, played as 81 after the further octave below.
                var note = chord[step % 4] + (step >= 4 ? 12f : 0f);
                music.Mix(Note(Waveform.Triangle, note + 12f, beat * 0.4f, 3200f), 0.12f, (b * bar) + (step * beat * 0.5f));
                music.Mix(Hat(700 + (b * 8) + step), step % 2 == 1 ? 0.18f : 0.08f, (b * bar) + (step * beat * 0.5f));
            }

            music.Mix(Kick(), 0.35f, b * bar);
            music.Mix(Kick(), 0.25f, (b * bar) + (beat * 2f));
        }

        // The echo rings on past the last bar, so its tail is wrapped to the loop's length before
        // the level is set.
        return WrapTail(music.Echo(beat * 0.75f, 0.3f, 0.2f), bar * chords.Length).Normalize(0.45f);
    }
}
