using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// An editable triangle mesh in its object's local space (metres). Winding: a triangle (a, b, c) faces the side from
/// which its corners run clockwise, and its face normal is normalize(cross(b − a, c − a)); back faces are not drawn.
/// Normals, UVs and colours are per vertex and optional (empty, or one per vertex). Assigning any array marks the mesh
/// changed (<see cref="Version"/> grows) and the desktop renderer uploads it again; edit an array you got and assign it back.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[] colors = [];
    private readonly List<int[]> subMeshes = [[]];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Grows with every change, so the renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Bounds of the vertices in local space, as of the last <see cref="RecalculateBounds"/> (vertex assignment recalculates).</summary>
    public Bounds Bounds { get; set; }

    /// <summary>A hint that the mesh changes often (deforming bodies): the renderer keeps it in updatable buffers.</summary>
    public bool Dynamic { get; set; }

    public int VertexCount => vertices.Length;

    /// <summary>Vertex positions. Assigning recalculates the bounds.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? [];
            RecalculateBounds();
            Changed();
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value ?? [];
            Changed();
        }
    }

    /// <summary>Texture coordinates, (0, 0) at the bottom-left of the picture.</summary>
    public Vector2[] UV
    {
        get => uv;
        set
        {
            uv = value ?? [];
            Changed();
        }
    }

    public Color[] Colors
    {
        get => colors;
        set
        {
            colors = value ?? [];
            Changed();
        }
    }

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            var count = Math.Max(1, value);
            while (subMeshes.Count < count)
            {
                subMeshes.Add([]);
            }

            if (subMeshes.Count > count)
            {
                subMeshes.RemoveRange(count, subMeshes.Count - count);
            }

            Changed();
        }
    }

    /// <summary>Vertex indices, three per triangle: every sub-mesh in order. Assigning sets a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => subMeshes.Count == 1 ? subMeshes[0] : [.. subMeshes.SelectMany(s => s)];
        set
        {
            value ??= [];
            if (Valid(value))
            {
                subMeshes.Clear();
                subMeshes.Add(value);
                Changed();
            }
        }
    }

    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    /// <summary>Sets the triangles of one sub-mesh. Indices outside the vertices, or a count not a multiple of 3, are refused and logged.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh < 0 || subMesh >= subMeshes.Count)
        {
            Log.Error($"Mesh \"{Name}\": no sub-mesh {subMesh} (it has {subMeshes.Count})");
            return;
        }

        if (Valid(triangles))
        {
            subMeshes[subMesh] = triangles;
            Changed();
        }
    }

    private bool Valid(int[] triangles)
    {
        if (triangles.Length % 3 != 0)
        {
            Log.Error($"Mesh \"{Name}\": {triangles.Length} triangle indices is not a multiple of 3; triangles left unchanged");
            return false;
        }

        foreach (var index in triangles)
        {
            if (index < 0 || index >= vertices.Length)
            {
                Log.Error($"Mesh \"{Name}\": triangle index {index} is outside the {vertices.Length} vertices; triangles left unchanged");
                return false;
            }
        }

        return true;
    }

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        uv = [];
        colors = [];
        subMeshes.Clear();
        subMeshes.Add([]);
        Bounds = default;
        Changed();
    }

    /// <summary>Marks the mesh changed after editing its arrays in place.</summary>
    public void MarkChanged() => Changed();

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        foreach (var triangles in subMeshes)
        {
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                result[a] += face;
                result[b] += face;
                result[c] += face;
            }
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = result[i].Normalized();
        }

        Normals = result;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
        Version++;
    }

    private void Changed() => Version++;
}
