using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// Cuts a chunk's merged mesh into cells by where each connected piece (a face, or a smooth part) lies. The pieces that
/// shape the street and the skyline go into cells of <see cref="LargeCellSize"/>, so that the camera and the shadow
/// map skip the parts of a chunk they do not see. The small pieces, under <see cref="SmallPiece"/> metres across (sills,
/// vents, rails, signs), go into finer cells drawn only within <see cref="CullDistance"/>: beyond it they cover a few
/// hazy pixels, while a software renderer pays for every one of their vertices.
/// </summary>
public static class ChunkDetail
{
    public const float SmallPiece = 1.5f;

    /// <summary>How far the small pieces are drawn at the medium quality level (metres from their cell's bounds).</summary>
    public const float CullDistance = 110f;

    public const float LargeCellSize = CityChunks.ChunkSize / 2;

    public const float CellSize = CityChunks.ChunkSize / 3;

    /// <summary>
    /// One mesh per cell holding large pieces, named "<paramref name="mesh"/>'s name K", then one per cell holding small
    /// pieces, named "… detail K".
    /// </summary>
    public static (List<Mesh> Large, List<Mesh> Detail) Split(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var pieces = new PieceFinder(vertices.Length);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            pieces.Join(triangles[t], triangles[t + 1]);
            pieces.Join(triangles[t + 1], triangles[t + 2]);
        }

        var min = new Vector3[vertices.Length];
        var max = new Vector3[vertices.Length];
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        for (var v = 0; v < vertices.Length; v++)
        {
            var root = pieces.RootOf(v);
            min[root] = Vector3.Min(min[root], vertices[v]);
            max[root] = Vector3.Max(max[root], vertices[v]);
        }

        var large = new SortedDictionary<(int X, int Z), List<int>>();
        var small = new SortedDictionary<(int X, int Z), List<int>>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var root = pieces.RootOf(triangles[t]);
            var size = max[root] - min[root];
            var isSmall = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < SmallPiece;
            var centre = (min[root] + max[root]) * 0.5f;
            var cellSize = isSmall ? CellSize : LargeCellSize;
            var cells = isSmall ? small : large;
            var cell = ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize));
            if (!cells.TryGetValue(cell, out var list))
            {
                list = [];
                cells[cell] = list;
            }

            list.AddRange(triangles.AsSpan(t, 3));
        }

        return (
            [.. large.Values.Select((list, k) => Subset(mesh, list, $"{mesh.Name} {k}"))],
            [.. small.Values.Select((list, k) => Subset(mesh, list, $"{mesh.Name} detail {k}"))]);
    }

    /// <summary>A new mesh of the given triangles of <paramref name="source"/>, holding only the vertices they use.</summary>
    private static Mesh Subset(Mesh source, List<int> triangles, string name)
    {
        var map = new Dictionary<int, int>();
        var indices = new int[triangles.Count];
        for (var i = 0; i < triangles.Count; i++)
        {
            if (!map.TryGetValue(triangles[i], out var index))
            {
                index = map.Count;
                map[triangles[i]] = index;
            }

            indices[i] = index;
        }

        var used = map.Keys.ToArray();
        var (positions, normals, uvs, colors) = (source.Vertices, source.Normals, source.UV, source.Colors);
        var mesh = new Mesh(name)
        {
            Vertices = [.. used.Select(v => positions[v])],
            Normals = normals.Length > 0 ? [.. used.Select(v => normals[v])] : [],
            UV = uvs.Length > 0 ? [.. used.Select(v => uvs[v])] : [],
            Colors = colors.Length > 0 ? [.. used.Select(v => colors[v])] : [],
        };
        mesh.Triangles = indices;
        return mesh;
    }

    /// <summary>Union-find over vertex indices: vertices that share a triangle belong to one piece.</summary>
    private sealed class PieceFinder
    {
        private readonly int[] parent;

        public PieceFinder(int count)
        {
            parent = new int[count];
            for (var i = 0; i < count; i++)
            {
                parent[i] = i;
            }
        }

        public int RootOf(int v)
        {
            while (parent[v] != v)
            {
                parent[v] = parent[parent[v]];
                v = parent[v];
            }

            return v;
        }

        public void Join(int a, int b)
        {
            int ra = RootOf(a), rb = RootOf(b);
            if (ra != rb)
            {
                parent[Math.Max(ra, rb)] = Math.Min(ra, rb);
            }
        }
    }
}
