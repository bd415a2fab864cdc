using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>The player's body: footsteps on paving, the push-off of a jump and the thud of a landing.</summary>
internal static class MovementSounds
{
    /// <summary>
    /// One footstep on paving: the heel's soft low knock, then the sole's gritty scuff. Each variant shifts the knock's
    /// pitch and the scuff's colour a little so a walk does not sound like one sample repeated.
    /// </summary>
    public static Signal Footstep(int variant)
    {
        var seed = 300 + (variant * 7);
        var shift = Noise.Value(seed, 0);
        var step = Thump(95f + (15f * shift), 55f, 0.025f, 0.12f).Gain(0.9f);
        step.Mix(Burst(seed + 1, NoiseColor.Pink, 0.09f, 2600f + (600f * shift), 700f, 0.018f, 0.002f).HighPass(250f), 0.55f, 0.006f);
        step.Mix(Click(seed + 2, 0.0015f, 1500f).LowPass(5000f), 0.12f, 0.004f);
        return step.FadeOut(0.02f).Normalize(0.7f);
    }

    /// <summary>A jump's push-off: both soles scuff hard and a short rush of clothing.</summary>
    public static Signal Jump(int seed)
    {
        var jump = Burst(seed, NoiseColor.Pink, 0.12f, 3000f, 800f, 0.03f, 0.002f).HighPass(200f);
        jump.Mix(Thump(120f, 70f, 0.02f, 0.08f), 0.6f);
        jump.Mix(Air(seed + 1, 0.22f, 500f, 1500f, 900f, 1.1f), 0.45f, 0.03f);
        return jump.FadeOut(0.03f).Normalize(0.65f);
    }

    /// <summary>A landing: a heavy body thud with a crunch of grit under the shoes.</summary>
    public static Signal Land(int seed)
    {
        var land = Thump(85f, 40f, 0.07f, 0.3f);
        land.Mix(Burst(seed, NoiseColor.Brown, 0.25f, 900f, 150f, 0.06f, 0.002f), 0.8f);
        land.Mix(Burst(seed + 1, NoiseColor.Pink, 0.12f, 3500f, 900f, 0.025f, 0.001f).HighPass(400f), 0.4f, 0.005f);
        return land.FadeOut(0.05f).Normalize(0.85f);
    }
}
