using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>Interface and gadget sounds: money, the phone, the camera, the waypoint, orders.</summary>
internal static class UiSounds
{
    private static readonly float[] BellPartials = [1f, 2.76f, 5.4f, 8.93f];

    /// <summary>"Cha-ching": the drawer's mechanical clunk, then a bright bell and a jingle of coins.</summary>
    public static Signal CashRegister(int seed)
    {
        var till = Burst(seed, NoiseColor.White, 0.12f, 2500f, 600f, 0.02f).Mix(Thump(160f, 90f, 0.03f, 0.1f), 0.6f);
        till.Mix(Ring(2093f, BellPartials, 0.35f, 1.0f), 0.7f, 0.09f);
        till.Mix(Ring(2637f, BellPartials, 0.3f, 0.9f), 0.5f, 0.1f);
        for (var i = 0; i < 6; i++)
        {
            var pitch = 4200f + (1500f * Noise.Value(seed + 1, i));
            till.Mix(Ring(pitch, [1f, 1.5f], 0.04f, 0.15f), 0.2f, 0.2f + (0.05f * i) + (0.02f * Noise.Value(seed + 2, i)));
        }

        return till.FadeOut(0.1f).Normalize(0.8f);
    }

    /// <summary>A camera shutter: two crisp clicks around a short mechanical whirr.</summary>
    public static Signal Shutter(int seed)
    {
        var shutter = Click(seed, 0.003f, 3000f);
        shutter.Mix(Noise.Make(NoiseColor.White, 0.06f, seed + 1).BandPass(1800f, 2f).Adsr(0.005f, 0.02f, 0.6f, 0.02f), 0.25f, 0.01f);
        shutter.Mix(Click(seed + 2, 0.004f, 2200f), 0.9f, 0.075f);
        shutter.Mix(Thump(600f, 300f, 0.01f, 0.05f), 0.2f, 0.075f);
        return shutter.Normalize(0.8f);
    }

    /// <summary>A tiny dry tick for a zoom step.</summary>
    public static Signal Tick(int seed) =>
        Oscillator.Tone(Waveform.Square, 3200f, 0.02f).LowPass(6000f).ExpDecay(0.003f, 0.0002f)
            .Mix(Click(seed, 0.001f, 4000f), 0.5f).Normalize(0.6f);

    /// <summary>A whoosh for the phone sliding in or out.</summary>
    public static Signal Woosh(int seed) => Air(seed, 0.42f, 300f, 2600f, 500f, 1.3f).Normalize(0.75f);

    /// <summary>A two-step digital button beep.</summary>
    public static Signal DigiButton()
    {
        var beep = Oscillator.Tone(Waveform.Square, 1320f, 0.045f).LowPass(5000f).Adsr(0.002f, 0.01f, 0.7f, 0.01f);
        beep.Mix(Oscillator.Tone(Waveform.Square, 1980f, 0.05f).LowPass(5000f).Adsr(0.002f, 0.01f, 0.7f, 0.02f), 1f, 0.045f);
        return beep.Normalize(0.55f);
    }

    /// <summary>A rising blip: the waypoint switched on.</summary>
    public static Signal Blip() =>
        Oscillator.Sweep(Waveform.Sine, 880f, 1760f, 0.12f).Mix(Oscillator.Sweep(Waveform.Triangle, 1760f, 3520f, 0.12f), 0.2f)
            .Adsr(0.003f, 0.04f, 0.6f, 0.05f).Normalize(0.6f);

    /// <summary>"Dun": two falling soft tones, the waypoint switched off.</summary>
    public static Signal Dun()
    {
        var first = Note(Waveform.Triangle, 69f, 0.12f, 2500f);
        var second = Note(Waveform.Triangle, 62f, 0.3f, 1800f).ExpDecay(0.12f);
        return first.Mix(second, 1f, 0.11f).Normalize(0.6f);
    }

    /// <summary>A pleasant three-note rising chime: an ordered vehicle has arrived.</summary>
    public static Signal OrderChime()
    {
        var chime = Signal.Silence(0.1f);
        float[] notes = [84f, 88f, 91f, 96f];
        for (var i = 0; i < notes.Length; i++)
        {
            var bell = Ring(Midi(notes[i]), [1f, 2f, 3.01f], 0.35f, 0.9f);
            chime.Mix(bell, i == notes.Length - 1 ? 0.8f : 0.6f, i * 0.11f);
        }

        return chime.FadeOut(0.2f).Normalize(0.7f);
    }

    /// <summary>The hit marker: a short, high, dry tick that a shot landed on someone.</summary>
    public static Signal HitMarker(int seed) =>
        Oscillator.Tone(Waveform.Triangle, 2400f, 0.05f).ExpDecay(0.012f, 0.0005f)
            .Mix(Click(seed, 0.0015f, 5000f), 0.5f).Normalize(0.5f);

    /// <summary>Picking up cash: two quick bright coin rings.</summary>
    public static Signal CoinPickup()
    {
        var coins = Ring(Midi(93f), [1f, 2.4f, 4.1f], 0.08f, 0.25f);
        coins.Mix(Ring(Midi(100f), [1f, 2.4f, 4.1f], 0.12f, 0.4f), 0.9f, 0.07f);
        return coins.FadeOut(0.05f).Normalize(0.6f);
    }

    /// <summary>The save point: a warm rising major arpeggio with a soft pad under it.</summary>
    public static Signal SavePoint()
    {
        var save = Note(Waveform.Triangle, 60f, 0.9f, 1500f).Gain(0.35f);
        float[] notes = [72f, 76f, 79f, 84f];
        for (var i = 0; i < notes.Length; i++)
        {
            save.Mix(Ring(Midi(notes[i]), [1f, 2f, 3f], 0.3f, 0.7f), 0.55f, i * 0.09f);
        }

        return save.FadeOut(0.2f).Normalize(0.65f);
    }
}
