using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>A contact between two bodies, as seen from one side (passed to OnCollisionEnter/Stay/Exit on the main thread).</summary>
public sealed class Collision
{
    /// <summary>The other side's collider.</summary>
    public required Collider Collider { get; init; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other side's rigid body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; init; }

    /// <summary>The other side's velocity minus this side's, at the contact, metres per second (when the contact began, for enter).</summary>
    public Vector3 RelativeVelocity { get; init; }

    /// <summary>The contact points (none on exit).</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; init; } = [];

    public int ContactCount => Contacts.Count;

    public ContactPoint GetContact(int index) => Contacts[index];
}
