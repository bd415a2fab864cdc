using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tukoburg.Platform.Physics;

/// <summary>A primitive placed in its body's frame, tagged with the collider it stands for.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation)
{
    public Collider Owner { get; } = owner;

    /// <summary>The collider behind a tree proxy, or null for proxies the wrapper did not make.</summary>
    public static Collider? OwnerOf(object? proxy) => proxy switch
    {
        ColliderShape s => s.Owner,
        MeshTriangleShape t => t.Owner,
        _ => null,
    };
}
