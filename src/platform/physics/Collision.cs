using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>A contact between two colliders, as seen from one side.</summary>
public sealed class Collision
{
    /// <summary>The other side's collider.</summary>
    public required Collider Collider { get; init; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
