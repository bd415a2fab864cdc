using Tukoburg.Platform.Audio.Synthesis;
using static Tukoburg.Game.Content.Sounds.SoundKit;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>Blows, vehicle hits, crashes, the door and the vehicle jump.</summary>
internal static class ImpactSounds
{
    private static readonly float[] MetalPartials = [1f, 2.41f, 3.87f, 5.53f, 7.1f];

    /// <summary>A fist landing: a dull low thud with a short muffled smack on top.</summary>
    public static Signal Punch(int seed)
    {
        var punch = Thump(130f, 55f, 0.06f, 0.3f);
        punch.Mix(Burst(seed, NoiseColor.White, 0.15f, 2200f, 500f, 0.025f), 0.8f);
        punch.Mix(Click(seed + 1, 0.0015f, 1200f), 0.4f);
        return punch.Distort(1.6f).FadeOut(0.03f).Normalize(0.9f);
    }

    /// <summary>An open hand on skin: a bright crack with almost no body.</summary>
    public static Signal Slap(int seed)
    {
        var slap = Noise.Make(NoiseColor.White, 0.18f, seed).BandPass(2600f, 0.8f).ExpDecay(0.018f, 0.0005f);
        slap.Mix(Click(seed + 1, 0.002f, 3500f), 0.8f);
        slap.Mix(Thump(300f, 180f, 0.015f, 0.1f), 0.25f);
        return slap.FadeOut(0.02f).Normalize(0.85f);
    }

    /// <summary>A vehicle striking a person: a heavy body thud, a crunch and a rattle of plastic.</summary>
    public static Signal CarManHit(int variant)
    {
        var seed = 300 + (variant * 17);
        var hit = Thump(95f + (variant * 12f), 38f, 0.12f, 0.6f);
        hit.Mix(Burst(seed, NoiseColor.Pink, 0.5f, 2500f, 300f, 0.07f), 1.1f);
        hit.Mix(Noise.Make(NoiseColor.White, 0.35f, seed + 1).BandPass(3200f + (variant * 500f), 3f).ExpDecay(0.06f), 0.5f, 0.015f);
        hit.Mix(Click(seed + 2, 0.003f, 1800f), 0.6f);
        return hit.Distort(2f).FadeOut(0.08f).Normalize(0.92f);
    }

    /// <summary>A vehicle crashing into something: a thump with clanging sheet-metal partials and grit.</summary>
    public static Signal CollisionHit(int variant)
    {
        var seed = 400 + (variant * 23);
        var crash = Thump(80f + (variant * 10f), 35f, 0.1f, 0.5f);
        crash.Mix(Burst(seed, NoiseColor.White, 0.6f, 7000f, 800f, 0.08f), 0.9f);
        crash.Mix(Ring(310f + (variant * 70f), MetalPartials, 0.25f, 0.9f), 0.45f, 0.005f);
        crash.Mix(Burst(seed + 1, NoiseColor.Pink, 0.7f, 1500f, 400f, 0.2f, 0.02f), 0.4f, 0.03f);
        return crash.Distort(1.8f).FadeOut(0.1f).Normalize(0.92f);
    }

    /// <summary>A wooden door creaking on its hinge: a stick-slip pulse train whose rate wanders, ringing the wood.</summary>
    public static Signal DoorCreak(int seed)
    {
        var creak = Signal.Silence(1.1f);
        var samples = creak.Samples;
        var t = 0.02f;
        var pulse = 0;
        while (t < 1.05f)
        {
            var index = Signal.FramesOf(t, Rate);
            samples[index] = 1f;
            var wander = 45f + (30f * MathF.Sin(t * 7f)) + (15f * Noise.Value(seed, pulse++));
            t += 1f / wander;
        }

        var wood = creak.Copy().BandPass(650f, 6f).Gain(1f)
            .Mix(creak.Copy().BandPass(1450f, 8f), 0.7f)
            .Mix(creak.Copy().BandPass(2700f, 10f), 0.4f);
        return wood.Shape(i => MathF.Sin(MathF.PI * i / wood.Length)).Distort(1.5f).Normalize(0.8f);
    }

    /// <summary>A two-wheeler hopping: a springy rising "boing" over a puff of air.</summary>
    public static Signal CycleJump(int seed)
    {
        var spring = Oscillator.Curve(Waveform.Triangle, t => (180f + (900f * t)) * (1f + (0.06f * MathF.Sin(2f * MathF.PI * 28f * t))), 0.45f)
            .LowPass(2500f).Adsr(0.005f, 0.1f, 0.6f, 0.25f);
        return spring.Mix(Air(seed, 0.35f, 300f, 1200f, 500f), 0.5f).Normalize(0.8f);
    }
}
