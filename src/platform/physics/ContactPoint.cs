using System.Numerics;

namespace Tukoburg.Platform.Physics;

/// <summary>One point of a contact, seen from <see cref="thisCollider"/>: world point, and the normal pointing from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation);
