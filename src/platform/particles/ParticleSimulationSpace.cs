namespace Tukoburg.Platform.Particles;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the emitter's frame: they move with it.</summary>
    Local,

    /// <summary>In the world: once emitted they stay behind when the emitter moves (smoke trails).</summary>
    World,
}
