using System.Numerics;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// Builds common shapes centred on the origin (normals outward, winding as described on <see cref="Mesh"/>) and merges
/// many placed meshes into one, so that static scenery draws in few calls.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box of <paramref name="size"/> metres, 4 vertices per face, UVs 0..1 per face.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new ShapeWriter();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var center = n * h;
            var du = u * h;
            var dv = v * h;
            var first = b.Count;
            b.Add(center - du - dv, n, new Vector2(0f, 0f));
            b.Add(center + du - dv, n, new Vector2(1f, 0f));
            b.Add(center + du + dv, n, new Vector2(1f, 1f));
            b.Add(center - du + dv, n, new Vector2(0f, 1f));
            b.Quad(first, first + 1, first + 2, first + 3);
        }

        return b.Build("Box");
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y, <paramref name="width"/> along X and <paramref name="depth"/> along Z; UVs repeat <paramref name="uvRepeat"/> times.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1, float uvRepeat = 1f)
    {
        var b = new ShapeWriter();
        var n = Math.Max(1, subdivisions);
        for (var z = 0; z <= n; z++)
        {
            for (var x = 0; x <= n; x++)
            {
                float fx = (float)x / n, fz = (float)z / n;
                b.Add(new Vector3((fx - 0.5f) * width, 0f, (fz - 0.5f) * depth), Vector3.UnitY, new Vector2(fx, fz) * uvRepeat);
            }
        }

        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var i = (z * (n + 1)) + x;
                b.Quad(i, i + 1, i + n + 2, i + n + 1);
            }
        }

        return b.Build("Plane");
    }

    /// <summary>An upright rectangle in the XY plane facing −Z (towards a camera looking along +Z); UV (0, 0) at its bottom-left.</summary>
    public static Mesh Quad(float width, float height)
    {
        var b = new ShapeWriter();
        float x = width * 0.5f, y = height * 0.5f;
        var n = -Vector3.UnitZ;
        b.Add(new Vector3(-x, -y, 0f), n, new Vector2(0f, 0f));
        b.Add(new Vector3(-x, y, 0f), n, new Vector2(0f, 1f));
        b.Add(new Vector3(x, y, 0f), n, new Vector2(1f, 1f));
        b.Add(new Vector3(x, -y, 0f), n, new Vector2(1f, 0f));
        b.Quad(0, 1, 2, 3);
        return b.Build("Quad");
    }

    /// <summary>A sphere of <paramref name="radius"/> metres from <paramref name="segments"/> slices around and half as many rings.</summary>
    public static Mesh Sphere(float radius, int segments = 24) => Capsule(radius, radius * 2f, segments, "Sphere");

    /// <summary>
    /// An upright capsule: total <paramref name="height"/> (at least 2 × radius) along Y, two half spheres joined by a
    /// cylinder. With height = 2 × radius it is a sphere.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments = 24) => Capsule(radius, height, segments, "Capsule");

    /// <summary>An upright closed cylinder of <paramref name="height"/> metres along Y.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        var b = new ShapeWriter();
        var s = Math.Max(3, segments);
        var half = height * 0.5f;
        for (var i = 0; i <= s; i++)
        {
            var a = 2f * MathF.PI * i / s;
            var n = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.Add((n * radius) - (Vector3.UnitY * half), n, new Vector2((float)i / s, 0f));
            b.Add((n * radius) + (Vector3.UnitY * half), n, new Vector2((float)i / s, 1f));
        }

        for (var i = 0; i < s; i++)
        {
            var k = i * 2;
            b.Quad(k, k + 2, k + 3, k + 1);
        }

        Cap(b, radius, half, s, 1f);
        Cap(b, radius, -half, s, -1f);
        return b.Build("Cylinder");
    }

    /// <summary>
    /// One mesh holding every part, transformed and tinted (tints go into vertex colours). Parts that mirror (negative
    /// determinant) keep their outward faces. A single sub-mesh; draw it with one material.
    /// </summary>
    public static Mesh Merge(IEnumerable<MeshPart> parts, string name = "Merged")
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var baseIndex = positions.Count;
            Matrix4x4.Invert(part.Transform, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var source = mesh.Vertices;
            for (var i = 0; i < source.Length; i++)
            {
                positions.Add(Vector3.Transform(source[i], part.Transform));
                normals.Add(i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)) : Vector3.UnitY);
                uvs.Add(i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero);
                colors.Add((i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * part.Tint);
            }

            var mirrored = part.Transform.GetDeterminant() < 0f;
            var indices = mesh.Triangles;
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                triangles.Add(baseIndex + indices[i]);
                triangles.Add(baseIndex + indices[mirrored ? i + 2 : i + 1]);
                triangles.Add(baseIndex + indices[mirrored ? i + 1 : i + 2]);
            }
        }

        var merged = new Mesh(name) { Vertices = [.. positions], Normals = [.. normals], UV = [.. uvs], Colors = [.. colors] };
        merged.Triangles = [.. triangles];
        return merged;
    }

    private static Mesh Capsule(float radius, float height, int segments, string name)
    {
        var b = new ShapeWriter();
        var s = Math.Max(3, segments);
        var rings = Math.Max(2, s / 2);
        if (rings % 2 == 1)
        {
            rings++;
        }

        var straight = MathF.Max(0f, height - (2f * radius)) * 0.5f;
        var rows = rings + 1 + (straight > 0f ? 1 : 0);
        var row = 0;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            var ny = -MathF.Cos(phi);
            var ringRadius = MathF.Sin(phi);
            var offsets = straight > 0f && r == rings / 2 ? new[] { -straight, straight } : new[] { ny < 0f ? -straight : straight };
            foreach (var offset in offsets)
            {
                for (var i = 0; i <= s; i++)
                {
                    var a = 2f * MathF.PI * i / s;
                    var n = new Vector3(MathF.Cos(a) * ringRadius, ny, MathF.Sin(a) * ringRadius);
                    b.Add((n * radius) + (Vector3.UnitY * offset), n, new Vector2((float)i / s, (float)row / (rows - 1)));
                }

                row++;
            }
        }

        for (var r = 0; r < rows - 1; r++)
        {
            for (var i = 0; i < s; i++)
            {
                var k = (r * (s + 1)) + i;
                b.Quad(k, k + 1, k + s + 2, k + s + 1);
            }
        }

        return b.Build(name);
    }

    private static void Cap(ShapeWriter b, float radius, float y, int segments, float facing)
    {
        var n = Vector3.UnitY * facing;
        var center = b.Count;
        b.Add(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var a = 2f * MathF.PI * i / segments;
            var (sin, cos) = MathF.SinCos(a);
            b.Add(new Vector3(cos * radius, y, sin * radius), n, new Vector2(0.5f + (cos * 0.5f), 0.5f + (sin * 0.5f)));
        }

        for (var i = 0; i < segments; i++)
        {
            b.Triangle(center, center + 1 + i, center + 2 + i);
        }
    }

    /// <summary>Collects vertices and orders each triangle so that it faces along its vertices' normals.</summary>
    private sealed class ShapeWriter
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<int> triangles = [];

        public int Count => positions.Count;

        public void Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (face.LengthSquared() < 1e-14f)
            {
                return;
            }

            var outward = normals[a] + normals[b] + normals[c];
            triangles.Add(a);
            if (Vector3.Dot(face, outward) >= 0f)
            {
                triangles.Add(b);
                triangles.Add(c);
            }
            else
            {
                triangles.Add(c);
                triangles.Add(b);
            }
        }

        public Mesh Build(string name) => new(name) { Vertices = [.. positions], Normals = [.. normals], UV = [.. uvs], Triangles = [.. triangles] };
    }
}
