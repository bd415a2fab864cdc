using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Rova;

/// <summary>
/// One wheel's skid marks: a world-space triangle strip of two vertices per segment in arrays of a fixed size. Once
/// <see cref="Capacity"/> segments are laid the oldest are reused, so the mesh never grows; a new strip starts without
/// joining the last one.
/// </summary>
public sealed class RovaSkidStrip
{
    private readonly Vector3[] vertices;
    private readonly Vector3[] normals;
    private readonly Color[] colors;
    private readonly Vector2[] uv;
    private readonly int[] triangles;
    private int laid;
    private bool hasBounds;

    public RovaSkidStrip(string meshName, int capacity)
    {
        Capacity = Math.Max(2, capacity);
        vertices = new Vector3[2 * Capacity];
        normals = new Vector3[2 * Capacity];
        colors = new Color[2 * Capacity];
        uv = new Vector2[2 * Capacity];
        triangles = new int[6 * Capacity];
        Mesh = new Mesh(meshName) { Dynamic = true, Vertices = vertices, Normals = normals, Colors = colors, UV = uv };
        Mesh.Triangles = triangles;
        Mesh.Bounds = default;
    }

    public Mesh Mesh { get; }

    /// <summary>Segments kept at most.</summary>
    public int Capacity { get; }

    /// <summary>Segments laid so far, the reused ones included.</summary>
    public int SegmentsLaid => laid;

    /// <summary>Segments in the mesh now (at most <see cref="Capacity"/>).</summary>
    public int SegmentCount => Math.Min(laid, Capacity);

    /// <summary>Lays the segment with the edge vertices <paramref name="left"/> and <paramref name="right"/>, joined to the last one when <paramref name="continuing"/>.</summary>
    /// <param name="advance">how far the texture moves along since the last segment</param>
    public void Add(Vector3 left, Vector3 right, Vector3 normal, Color color, bool continuing, float advance)
    {
        var slot = laid % Capacity;
        var previous = (slot + Capacity - 1) % Capacity;
        int a = 2 * slot, b = a + 1;
        vertices[a] = left;
        vertices[b] = right;
        normals[a] = normals[b] = normal;
        colors[a] = colors[b] = color;
        var joined = continuing && laid > 0;
        if (joined)
        {
            uv[b] = uv[(2 * previous) + 1] + new Vector2(advance, 0f);
            uv[a] = uv[2 * previous] + new Vector2(advance, 0f);
            int p = 2 * previous, q = p + 1;
            Span<int> block = [a, p, q, q, b, a];
            block.CopyTo(triangles.AsSpan(6 * slot, 6));
        }
        else
        {
            uv[b] = Vector2.Zero;
            uv[a] = new Vector2(0f, 1f);
            triangles.AsSpan(6 * slot, 6).Clear();
        }

        // The next slot's segment joined the pair just overwritten: it no longer has a neighbour.
        triangles.AsSpan(6 * ((slot + 1) % Capacity), 6).Clear();
        laid++;
        var bounds = hasBounds ? Mesh.Bounds : new Bounds(left, Vector3.Zero);
        Mesh.Bounds = bounds.Encapsulate(left).Encapsulate(right);
        hasBounds = true;
        Mesh.MarkChanged();
    }

    /// <summary>Triangles with area in the mesh now (each joined segment has two).</summary>
    public int TriangleCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < triangles.Length; i += 3)
            {
                if (triangles[i] != triangles[i + 1])
                {
                    count++;
                }
            }

            return count;
        }
    }
}
