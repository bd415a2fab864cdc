using Jitter2.Collision.Shapes;

namespace Tukoburg.Platform.Physics;

/// <summary>One triangle of a mesh collider, tagged with its collider.</summary>
internal sealed class MeshTriangleShape(MeshCollider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IOwnedShape
{
    public Collider Owner { get; } = owner;
}
