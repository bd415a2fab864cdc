namespace Tukoburg.Platform.Particles;

/// <summary>Where in the emitter's local frame particles start and which way they fly.</summary>
public enum ParticleShapeKind
{
    /// <summary>From a disc of <see cref="ParticleShape.Radius"/> in the local XY plane, spreading up to <see cref="ParticleShape.Angle"/> from +Z.</summary>
    Cone,

    /// <summary>From inside a ball of <see cref="ParticleShape.Radius"/>, flying outwards.</summary>
    Sphere,

    /// <summary>From inside a box of <see cref="ParticleShape.BoxSize"/> centred on the emitter, flying along +Z.</summary>
    Box,

    /// <summary>From a line along local X from −Radius to +Radius, flying along +Z.</summary>
    Edge,
}
