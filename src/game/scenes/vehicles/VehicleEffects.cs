using System.Numerics;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// What a vehicle sounds and shows: the engine's looping sound, the boost's loop, start and end with its flame at the
/// exhaust, the damage smoke under the bonnet, the crash sound and sparks, and glass shards for a shattering window.
/// </summary>
public static class VehicleEffects
{
    /// <summary>The scene's smoke rate of a wrecked engine, particles per second (the engine scales it by its damage).</summary>
    public const float SmokeRate = 40f;

    /// <summary>The engine's looping sound on its own object, its pitch range and wobble when damaged.</summary>
    public static AudioSource EngineSound(Motor engine, AudioClip clip, float minPitch, float maxPitch)
    {
        var sound = Looping(engine.GameObject, clip);
        sound.Volume = 0.3f;
        sound.MinDistance = 2f;
        sound.MaxDistance = 50f;
        engine.minPitch = minPitch;
        engine.maxPitch = maxPitch;
        engine.damagePitchWiggle = 1f;
        return sound;
    }

    /// <summary>The boost: a loop and its start and end on an object at <paramref name="exhaust"/>, and a flame out of it.</summary>
    public static void Boost(Motor engine, Transform root, Vector3 exhaust)
    {
        var holder = new GameObject("Boost", root);
        holder.Transform.LocalPosition = exhaust;
        var loop = Looping(holder, SoundLibrary.BoostLoop);
        loop.PlayOnAwake = false;
        engine.boostLoopSnd = loop;
        engine.boostStart = SoundLibrary.BoostStart;
        engine.boostEnd = SoundLibrary.BoostEnd;

        var flame = Emitter("Boost Flame", holder.Transform, Quaternion.Identity, ParticleSimulationSpace.Local, 80);
        flame.Transform.LocalRotation = QuaternionMath.Euler(0f, 180f, 0f);
        flame.Looping = true;
        flame.RateOverTime = 90f;
        flame.StartLifetime = MinMaxFloat.Between(0.1f, 0.18f);
        flame.StartSpeed = MinMaxFloat.Between(4f, 7f);
        flame.StartSize = MinMaxFloat.Between(0.12f, 0.22f);
        flame.StartColor = MinMaxColor.Between(new Color(1f, 0.75f, 0.3f, 0.9f), new Color(0.45f, 0.6f, 1f, 0.85f));
        flame.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 0.4f, 0.1f, 0f));
        flame.SizeOverLifetime = AnimationCurve.Line(0f, 1f, 1f, 0.4f);
        flame.Shape = ParticleShape.Cone(8f, 0.04f);
        engine.boostParticles = [flame];
    }

    /// <summary>Grey smoke rising from <paramref name="at"/> (vehicle space), running from the start with the rate the engine scales.</summary>
    public static void Smoke(Motor engine, Transform root, Vector3 at)
    {
        var smoke = Emitter("Damage Smoke", root, QuaternionMath.Euler(-90f, 0f, 0f), ParticleSimulationSpace.World, 120, at);
        smoke.PlayOnAwake = true;
        smoke.Looping = true;
        smoke.RateOverTime = SmokeRate;
        smoke.StartLifetime = MinMaxFloat.Between(1.4f, 2.4f);
        smoke.StartSpeed = MinMaxFloat.Between(0.6f, 1.4f);
        smoke.StartSize = MinMaxFloat.Between(0.35f, 0.6f);
        smoke.StartColor = MinMaxColor.Between(new Color(0.2f, 0.2f, 0.2f, 0.75f), new Color(0.45f, 0.45f, 0.45f, 0.6f));
        smoke.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        smoke.SizeOverLifetime = AnimationCurve.Line(0f, 1f, 1f, 3f);
        smoke.GravityModifier = -0.04f;
        smoke.Shape = ParticleShape.Cone(15f, 0.3f);
        engine.smoke = smoke;
    }

    /// <summary>The vehicle's crash sound (one of the collision hits) and the sparks a crash throws.</summary>
    public static void Crash(VehicleParent body)
    {
        var sound = body.GameObject.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.SpatialBlend = 1f;
        sound.MinDistance = 6f;
        sound.MaxDistance = 120f;
        body.crashSnd = sound;
        body.crashClips = SoundLibrary.CollisionHits;

        var sparks = Emitter("Crash Sparks", body.Transform, Quaternion.Identity, ParticleSimulationSpace.World, 60);
        sparks.Bursts = [new ParticleBurst(0f, 40)];
        sparks.StartLifetime = MinMaxFloat.Between(0.25f, 0.6f);
        sparks.StartSpeed = MinMaxFloat.Between(3f, 9f);
        sparks.StartSize = MinMaxFloat.Between(0.03f, 0.07f);
        sparks.StartColor = MinMaxColor.Between(new Color(1f, 0.95f, 0.6f, 1f), new Color(1f, 0.55f, 0.15f, 1f));
        sparks.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 0.3f, 0.05f, 0f));
        sparks.GravityModifier = 1f;
        sparks.Shape = ParticleShape.Cone(60f, 0.05f);
        body.sparks = sparks;
    }

    /// <summary>Shards of glass that fly when the window shatters.</summary>
    public static ParticleSystem Shards(Transform glass)
    {
        var shards = Emitter("Glass Shards", glass, QuaternionMath.Euler(-90f, 0f, 0f), ParticleSimulationSpace.World, 80);
        shards.Bursts = [new ParticleBurst(0f, 60)];
        shards.StartLifetime = MinMaxFloat.Between(0.5f, 1.1f);
        shards.StartSpeed = MinMaxFloat.Between(1.5f, 4f);
        shards.StartSize = MinMaxFloat.Between(0.03f, 0.06f);
        shards.StartColor = MinMaxColor.Between(new Color(0.85f, 0.95f, 1f, 0.9f), new Color(0.6f, 0.75f, 0.85f, 0.8f));
        shards.GravityModifier = 1f;
        shards.Shape = ParticleShape.Sphere(0.6f);
        return shards;
    }

    private static AudioSource Looping(GameObject host, AudioClip clip)
    {
        var sound = host.AddComponent<AudioSource>();
        sound.Clip = clip;
        sound.Loop = true;
        sound.SpatialBlend = 1f;
        sound.MinDistance = 4f;
        sound.MaxDistance = 80f;
        return sound;
    }

    private static ParticleSystem Emitter(string name, Transform parent, Quaternion rotation, ParticleSimulationSpace space, int max, Vector3 at = default) =>
        ParticleKit.Emitter(name, parent, at, rotation, space: space, max: max);
}
