using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;

namespace Tukoburg.Game.Scenes.Hub;

/// <summary>The particle emitters prefab builders start from: a child object with a system that plays once, only when told.</summary>
public static class ParticleKit
{
    /// <summary>
    /// A non-looping, silent emitter (no rate, a 0.05 s cycle) on a new child of <paramref name="parent"/>, holding at most
    /// <paramref name="max"/> particles; the caller adds bursts or a rate.
    /// </summary>
    public static ParticleSystem Emitter(string name, Transform parent, Vector3 position, Quaternion rotation, bool playOnAwake = false, ParticleSimulationSpace space = ParticleSimulationSpace.World, int max = 64)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        var system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = playOnAwake;
        system.Looping = false;
        system.Duration = 0.05f;
        system.RateOverTime = 0f;
        system.SimulationSpace = space;
        system.MaxParticles = max;
        return system;
    }
}
