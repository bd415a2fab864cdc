using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>Shots, explosions, the rocket and throws.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// A gunshot: a bright crack, a noise blast whose top closes quickly, a low punch, and an outdoor tail with a
    /// slap-back echo. <paramref name="size"/> 0 is a pistol, 1 a rifle, 2 a shotgun.
    /// </summary>
    public static Signal Gunshot(int size, int seed)
    {
        var body = 0.035f + (size * 0.03f);
        var shot = Click(seed, 0.002f + (size * 0.001f), 2000f).Gain(0.9f);
        shot.Mix(Burst(seed + 1, NoiseColor.White, 0.5f, 9000f - (size * 1500f), 700f, body), 1f);
        shot.Mix(Thump(180f - (size * 30f), 45f, 0.04f + (size * 0.02f), 0.4f), 0.6f + (size * 0.15f));
        shot.Mix(Burst(seed + 2, NoiseColor.Pink, 1.2f, 1800f, 300f, 0.18f + (size * 0.08f), 0.01f), 0.35f, 0.01f);
        if (size == 2)
        {
            // Pellets leave the barrel a hair apart: a second, slightly duller blast thickens the shotgun.
            shot.Mix(Burst(seed + 3, NoiseColor.White, 0.4f, 5000f, 500f, 0.06f), 0.6f, 0.004f);
        }

        return Reflections(shot.Distort(2.2f), (0.11f, 0.22f, 3000f), (0.19f, 0.12f, 1800f), (0.31f, 0.06f, 1000f)).FadeOut(0.05f).Normalize(0.95f);
    }

    /// <summary>An explosion: a crack, a roar that darkens as it dies, a deep rumble and scattered debris crackle.</summary>
    public static Signal Explosion(int seed)
    {
        var blast = Click(seed, 0.006f, 1000f);
        blast.Mix(Burst(seed + 1, NoiseColor.Pink, 2.6f, 5000f, 150f, 0.45f, 0.004f), 1.3f);
        blast.Mix(Burst(seed + 2, NoiseColor.Brown, 2.6f, 600f, 80f, 0.7f, 0.01f), 1.2f);
        blast.Mix(Thump(90f, 28f, 0.5f, 2.2f), 0.9f);
        for (var i = 0; i < 24; i++)
        {
            var at = 0.15f + (1.6f * MathF.Pow((Noise.Value(seed + 7, i) + 1f) / 2f, 1.5f));
            var bit = Click(seed + 100 + i, 0.003f, 1500f + (1500f * Noise.Value(seed + 8, i)));
            blast.Mix(bit, 0.25f * (1f - (at / 2f)), at);
        }

        return Reflections(blast.Distort(3f), (0.23f, 0.22f, 1500f), (0.41f, 0.12f, 800f)).FadeOut(0.3f).Normalize(0.97f);
    }

    /// <summary>A rocket leaving the tube: a pop, a roaring jet that recedes and a hiss that falls away.</summary>
    public static Signal RocketLaunch(int seed)
    {
        var rocket = Click(seed, 0.004f, 1200f).Mix(Thump(120f, 50f, 0.08f, 0.3f), 0.7f);
        var jet = Noise.Make(NoiseColor.Pink, 1.8f, seed + 1).Filter(FilterKind.LowPass, 3500f, 900f).Adsr(0.03f, 0.4f, 0.5f, 1.2f);
        rocket.Mix(jet.Distort(1.8f), 0.9f, 0.01f);
        rocket.Mix(Air(seed + 2, 1.6f, 4000f, 2500f, 600f, 2f), 0.6f, 0.02f);
        return rocket.FadeOut(0.4f).Normalize(0.9f);
    }

    /// <summary>A quick swing through the air for a throw.</summary>
    public static Signal Throw(int seed) =>
        Air(seed, 0.32f, 400f, 1800f, 700f, 1.2f).Normalize(0.7f);

    /// <summary>A dry fire: the hammer falls on an empty chamber, one small metallic click with a faint ring.</summary>
    public static Signal EmptyClick(int seed) =>
        Click(seed, 0.002f, 2500f).Mix(Ring(3400f, [1f, 1.9f], 0.012f, 0.06f), 0.25f).Normalize(0.5f);

    /// <summary>A fist or a bat cutting through the air: a short, fast swish.</summary>
    public static Signal Swing(int seed) =>
        Air(seed, 0.2f, 600f, 2600f, 900f, 1.6f).Normalize(0.6f);

    /// <summary>A magazine change: the empty one clicks out, a slide scrapes, the fresh one seats and the bolt snaps home.</summary>
    public static Signal Reload(int seed)
    {
        var reload = Signal.Silence(0.7f).Mix(Click(seed, 0.006f, 1800f), 0.6f);
        reload.Mix(Air(seed + 1, 0.12f, 2500f, 4000f, 2000f, 2f), 0.25f, 0.12f);
        reload.Mix(Click(seed + 2, 0.008f, 1200f).Mix(Thump(220f, 140f, 0.02f, 0.05f), 0.4f), 0.9f, 0.38f);
        reload.Mix(Click(seed + 3, 0.003f, 3000f), 0.8f, 0.58f);
        return reload.Normalize(0.8f);
    }
}
