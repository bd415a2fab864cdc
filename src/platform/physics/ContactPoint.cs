using System.Numerics;

namespace Tukoburg.Platform.Physics;

/// <summary>One point of a contact, seen from <see cref="ThisCollider"/>: world point, and the normal pointing from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider, float Separation);
