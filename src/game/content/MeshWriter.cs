using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>
/// Collects flat-shaded, vertex-coloured facets into one mesh. Every facet gets its own vertices and the normal of its
/// plane (the faceted low-poly look); facets are wound so that they face the outward hint given with them, the way
/// <see cref="Mesh"/> expects. Points pass through <see cref="Transform"/> (row vectors) before they are stored;
/// texture coordinates are box-mapped from the untransformed points, scaled by <see cref="UvScale"/> (per metre, per axis)
/// after subtracting <see cref="UvOrigin"/>, so tiled textures line up with a shape's own corners.
/// </summary>
public sealed class MeshWriter
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];

    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public Vector3 UvScale { get; set; } = Vector3.One;

    public Vector3 UvOrigin { get; set; } = Vector3.Zero;

    public int VertexCount => positions.Count;

    /// <summary>Resets the transform and sets the texture mapping for the next parts: UV = (point − origin) × scale.</summary>
    public MeshWriter Mapped(Vector3 origin, Vector3 scale)
    {
        Transform = Matrix4x4.Identity;
        UvOrigin = origin;
        UvScale = scale;
        return this;
    }

    public bool IsEmpty => triangles.Count == 0;

    /// <summary>One triangle facing the side <paramref name="outward"/> points to (a local direction).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color) => Polygon([a, b, c], outward, color);

    /// <summary>A flat quad (corners in order round its edge) facing <paramref name="outward"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color) => Polygon([a, b, c, d], outward, color);

    /// <summary>A flat convex polygon (corners in order round its edge), fan-triangulated, facing <paramref name="outward"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Vector3 outward, Color color) => Polygon(corners, outward, color, []);

    /// <summary>A flat quad with its own texture coordinates, one per corner (roads, signs, pictures).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD) =>
        Polygon([a, b, c, d], outward, color, [uvA, uvB, uvC, uvD]);

    /// <summary>A flat convex polygon; texture coordinates given per corner, or box-mapped when <paramref name="cornerUvs"/> is empty.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Vector3 outward, Color color, ReadOnlySpan<Vector2> cornerUvs)
    {
        if (corners.Length < 3)
        {
            return;
        }

        var local = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            local += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        if (local.LengthSquared() < 1e-12f)
        {
            return;
        }

        var flip = Vector3.Dot(local, outward) < 0f;
        var mapping = Vector3.Normalize(flip ? -local : local);
        var first = positions.Count;
        for (var i = 0; i < corners.Length; i++)
        {
            positions.Add(Vector3.Transform(corners[i], Transform));
            uvs.Add(i < cornerUvs.Length ? cornerUvs[i] : BoxMap(corners[i], mapping));
            colors.Add(color);
        }

        var world = Vector3.Cross(positions[first + 1] - positions[first], positions[first + 2] - positions[first]);
        for (var i = 3; i < corners.Length && world.LengthSquared() < 1e-12f; i++)
        {
            world = Vector3.Cross(positions[first + i - 1] - positions[first], positions[first + i] - positions[first]);
        }

        var reverse = flip ^ (Transform.GetDeterminant() < 0f);
        var normal = Vector3.Normalize(world) * (reverse ? -1f : 1f);
        for (var i = 0; i < corners.Length; i++)
        {
            normals.Add(normal);
        }

        for (var i = 2; i < corners.Length; i++)
        {
            triangles.Add(first);
            triangles.Add(first + (reverse ? i : i - 1));
            triangles.Add(first + (reverse ? i - 1 : i));
        }
    }

    /// <summary>Copies a finished mesh in, placed by <paramref name="placement"/> and then <see cref="Transform"/>, colours multiplied by <paramref name="tint"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 placement, Color tint)
    {
        var matrix = placement * Transform;
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = positions.Count;
        var source = mesh.Vertices;
        for (var i = 0; i < source.Length; i++)
        {
            positions.Add(Vector3.Transform(source[i], matrix));
            normals.Add(i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)) : Vector3.UnitY);
            uvs.Add(i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero);
            colors.Add((i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * tint);
        }

        var mirrored = matrix.GetDeterminant() < 0f;
        var indices = mesh.Triangles;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            triangles.Add(first + indices[i]);
            triangles.Add(first + indices[mirrored ? i + 2 : i + 1]);
            triangles.Add(first + indices[mirrored ? i + 1 : i + 2]);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { Vertices = [.. positions], Normals = [.. normals], UV = [.. uvs], Colors = [.. colors] };
        mesh.Triangles = [.. triangles];
        return mesh;
    }

    private Vector2 BoxMap(Vector3 point, Vector3 normal)
    {
        var p = (point - UvOrigin) * UvScale;
        var ax = MathF.Abs(normal.X);
        var ay = MathF.Abs(normal.Y);
        var az = MathF.Abs(normal.Z);
        if (ay >= ax && ay >= az)
        {
            return new Vector2(p.X, p.Z);
        }

        return ax >= az ? new Vector2(normal.X > 0f ? -p.Z : p.Z, p.Y) : new Vector2(normal.Z > 0f ? p.X : -p.X, p.Y);
    }
}
