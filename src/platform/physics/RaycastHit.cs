using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>Where a cast met a collider: world point and surface normal, distance in metres from the cast's origin.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The rigid body the collider moves with, or null for static geometry.</summary>
    public Rigidbody? Rigidbody => Collider.home?.Rigidbody;

    /// <summary>The rigid body's transform, or the collider's when it is static.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;
}
