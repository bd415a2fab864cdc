using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// A static triangle mesh in the object's local frame (scaled by the object). A triangle's front face is the side its
/// vertices run clockwise on, as seen from that side; rays hit front faces only. The mesh never moves with a rigid body.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] triangles = [];

    /// <summary>The mesh's vertex positions (local frame). Replace with <see cref="SetMesh"/>.</summary>
    public IReadOnlyList<Vector3> Vertices => vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Triangles => triangles;

    /// <summary>Replaces the mesh; the collision shape is rebuilt before the next step or query.</summary>
    public void SetMesh(Vector3[] meshVertices, int[] meshTriangles)
    {
        if (meshTriangles.Length % 3 != 0 || meshTriangles.Any(i => i < 0 || i >= meshVertices.Length))
        {
            Log.Error($"Mesh collider on {Name}: {meshTriangles.Length} indices do not form triangles over {meshVertices.Length} vertices; the mesh is not changed.");
            return;
        }

        vertices = [.. meshVertices];
        triangles = [.. meshTriangles];
        ShapeChanged();
    }

    internal override Vector3 LocalCenter => Vector3.Zero;

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale) => null;

    /// <summary>The triangle shapes for the mesh scaled by <paramref name="scale"/>, or none when the mesh is empty.</summary>
    internal List<RigidBodyShape> CreateTriangles(Vector3 scale)
    {
        if (triangles.Length == 0)
        {
            return [];
        }

        var points = new JVector[vertices.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = (vertices[i] * scale).ToJ();
        }

        var mesh = new TriangleMesh(points, triangles, true);
        var list = new List<RigidBodyShape>(mesh.Indices.Length);
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            list.Add(new MeshTriangleShape(this, mesh, i));
        }

        return list;
    }
}
