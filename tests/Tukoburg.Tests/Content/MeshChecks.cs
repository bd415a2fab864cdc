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
