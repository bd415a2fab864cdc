namespace Tukoburg.Platform.Physics;

/// <summary>What a simulated body stands for.</summary>
internal enum BodyKind
{
    /// <summary>A <see cref="Rigidbody"/> and the colliders of its subtree.</summary>
    Rigid,

    /// <summary>The body-less colliders under one root object.</summary>
    StaticGroup,

    /// <summary>The capsule of a <see cref="CharacterController"/>, moved by its transform.</summary>
    Controller,

    /// <summary>One mesh collider without a rigid body.</summary>
    StaticMesh,
}
