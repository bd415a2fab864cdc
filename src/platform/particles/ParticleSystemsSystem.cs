using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Particles;

/// <summary>Steps every enabled <see cref="ParticleSystem"/> after Update with scaled frame time; lists them for drawing. Main thread.</summary>
public sealed class ParticleSystemsSystem : EngineSystem
{
    private readonly List<ParticleSystem> systems = [];
    private ParticleSystem[] snapshot = [];
    private bool changed;

    /// <summary>World acceleration that <see cref="ParticleSystem.GravityModifier"/> scales, in m/s².</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Particle systems that are enabled on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem system)
    {
        systems.Add(system);
        changed = true;
    }

    internal void Remove(ParticleSystem system) => changed |= systems.Remove(system);

    protected internal override void AfterUpdate()
    {
        if (changed)
        {
            snapshot = [.. systems];
            changed = false;
        }

        var dt = Time.DeltaTime;
        foreach (var s in snapshot)
        {
            if (s.IsActiveAndEnabled)
            {
                s.Step(dt, Gravity);
            }
        }
    }
}
