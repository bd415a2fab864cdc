using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tukoburg.Platform.Physics;

/// <summary>A primitive placed off its body's origin (moved, and turned when it has a rotation), tagged with its collider.</summary>
internal sealed class ColliderShape : TransformedShape, IOwnedShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation)
        : base(shape, translation) => Owner = owner;

    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation) => Owner = owner;

    public Collider Owner { get; }

    /// <summary>The collider behind a tree proxy, or null for proxies the wrapper did not make.</summary>
    public static Collider? OwnerOf(object? proxy) => (proxy as IOwnedShape)?.Owner;
}
