using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Tests.Content;

/// <summary>Assertions shared by the content tests: a mesh the renderer can draw as intended.</summary>
internal static class MeshChecks
{
    /// <summary>Indices in range and in threes, one unit normal per vertex, and every triangle wound to face along its vertex normals.</summary>
    public static void AssertWellFormed(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        Assert.True(t.Length > 0 && t.Length % 3 == 0, $"{mesh.Name}: {t.Length} indices");
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.Colors.Length);
        Assert.All(t, i => Assert.InRange(i, 0, v.Length - 1));
        for (var i = 0; i < n.Length; i++)
        {
            Assert.True(MathF.Abs(n[i].Length() - 1f) < 1e-3f, $"{mesh.Name}: normal {i} has length {n[i].Length()}");
        }

        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var normal = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{mesh.Name}: triangle {i / 3} is wound against its normals");
        }
    }

    /// <summary>
    /// A closed surface: every edge a → b of a triangle (corners matched by position, since facets have their own
    /// vertices) is met by an edge b → a of another, so no hole or flipped facet shows a gap.
    /// </summary>
    public static void AssertClosed(Mesh mesh)
    {
        var open = new Dictionary<(Vector3, Vector3), int>();
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Vector3 Key(int i) => new(MathF.Round(v[i].X, 4), MathF.Round(v[i].Y, 4), MathF.Round(v[i].Z, 4));
        for (var i = 0; i < t.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var a = Key(t[i + k]);
                var b = Key(t[i + ((k + 1) % 3)]);
                if (a == b)
                {
                    continue;
                }

                if (open.TryGetValue((b, a), out var pending))
                {
                    open[(b, a)] = pending - 1;
                    if (pending == 1)
                    {
                        open.Remove((b, a));
                    }
                }
                else
                {
                    open[(a, b)] = open.GetValueOrDefault((a, b)) + 1;
                }
            }
        }

        Assert.True(open.Count == 0, $"{mesh.Name}: {open.Count} edges without a twin, first {open.Keys.FirstOrDefault()}");
    }

    /// <summary>World-space bounds of every active renderer under <paramref name="root"/>.</summary>
    public static Bounds WorldBounds(GameObject root)
    {
        Bounds? total = null;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var b = renderer.Mesh!.Bounds.Transformed(renderer.Transform.LocalToWorldMatrix);
            total = total?.Encapsulate(b) ?? b;
        }

        return total ?? default;
    }
}
