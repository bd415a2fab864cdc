using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// Collects walkable convex polygons (world metres, corners in either winding, a height per corner) with their area
/// ids, then builds a <see cref="NavMeshData"/>: polygons that share all or part of an edge (within
/// <see cref="EdgeTolerance"/> and <see cref="StepHeight"/>) are connected. Bad polygons are logged and skipped.
/// </summary>
public sealed class NavMeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<int> firstVertex = [0];
    private readonly List<byte> areas = [];
    private readonly float[] areaCosts = Enumerable.Repeat(1f, NavMeshData.AreaCount).ToArray();

    /// <summary>How far apart (metres, ground plane) two edges may lie and still count as shared.</summary>
    public float EdgeTolerance { get; set; } = 0.05f;

    /// <summary>The largest height difference (metres) along a shared edge that agents may step over.</summary>
    public float StepHeight { get; set; } = 0.4f;

    /// <summary>Side of the cells (metres) of the grid used to locate points.</summary>
    public float CellSize { get; set; } = 8f;

    public int PolygonCount => areas.Count;

    /// <summary>Adds a convex polygon with area id 0–31; returns its index, or -1 when it was rejected (logged).</summary>
    public int AddPolygon(int area, params ReadOnlySpan<Vector3> corners)
    {
        if (area is < 0 or >= NavMeshData.AreaCount)
        {
            Log.Warning($"NavMeshBuilder: area {area} is outside 0..{NavMeshData.AreaCount - 1}; polygon skipped.");
            return -1;
        }

        var ring = new List<Vector3>(corners.Length);
        foreach (var c in corners)
        {
            if (!float.IsFinite(c.X) || !float.IsFinite(c.Y) || !float.IsFinite(c.Z))
            {
                Log.Warning("NavMeshBuilder: polygon with a non-finite corner skipped.");
                return -1;
            }

            if (ring.Count == 0 || !NavGeometry.SameXZ(ring[^1], c))
            {
                ring.Add(c);
            }
        }

        if (ring.Count > 1 && NavGeometry.SameXZ(ring[0], ring[^1]))
        {
            ring.RemoveAt(ring.Count - 1);
        }

        var signedArea = SignedArea(ring);
        if (ring.Count < 3 || MathF.Abs(signedArea) < 1e-6f)
        {
            Log.Warning($"NavMeshBuilder: polygon with {ring.Count} distinct corners and no area skipped.");
            return -1;
        }

        if (signedArea < 0f)
        {
            ring.Reverse();
        }

        if (!IsConvex(ring))
        {
            Log.Warning($"NavMeshBuilder: polygon starting at {ring[0]} is not convex; skipped.");
            return -1;
        }

        vertices.AddRange(ring);
        firstVertex.Add(vertices.Count);
        areas.Add((byte)area);
        return areas.Count - 1;
    }

    /// <summary>Adds a flat axis-aligned rectangle at <paramref name="height"/>.</summary>
    public int AddRectangle(int area, float minX, float minZ, float maxX, float maxZ, float height) =>
        AddPolygon(area, new Vector3(minX, height, minZ), new Vector3(maxX, height, minZ), new Vector3(maxX, height, maxZ), new Vector3(minX, height, maxZ));

    /// <summary>Cost per metre of walking through an area (at least 1; default 1).</summary>
    public void SetAreaCost(int area, float cost)
    {
        if (area is < 0 or >= NavMeshData.AreaCount)
        {
            Log.Warning($"NavMeshBuilder: area {area} is outside 0..{NavMeshData.AreaCount - 1}; cost ignored.");
            return;
        }

        areaCosts[area] = MathF.Max(1f, cost);
    }

    public NavMeshData Build()
    {
        var count = areas.Count;
        var bounds = new NavPolygonBounds[count];
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (var p = 0; p < count; p++)
        {
            bounds[p] = BoundsOf(p);
            minX = MathF.Min(minX, bounds[p].MinX);
            minZ = MathF.Min(minZ, bounds[p].MinZ);
            maxX = MathF.Max(maxX, bounds[p].MaxX);
            maxZ = MathF.Max(maxZ, bounds[p].MaxZ);
        }

        if (count == 0)
        {
            Log.Warning("NavMeshBuilder: no polygons; the mesh is empty.");
            minX = minZ = maxX = maxZ = 0f;
        }

        var cellSize = CellSize > 0.01f ? CellSize : 8f;
        var grid = NavPolygonGrid.Build(bounds, minX, minZ, maxX, maxZ, cellSize);
        var verts = vertices.ToArray();
        var first = firstVertex.ToArray();
        var (firstLink, links) = NavEdgeLinker.Link(verts, first, bounds, grid, MathF.Max(1e-4f, EdgeTolerance), StepHeight);
        return new NavMeshData(verts, first, [.. areas], bounds, firstLink, links, (float[])areaCosts.Clone(), grid);
    }

    private NavPolygonBounds BoundsOf(int polygon)
    {
        float minX = float.MaxValue, minZ = float.MaxValue, minY = float.MaxValue;
        float maxX = float.MinValue, maxZ = float.MinValue, maxY = float.MinValue;
        for (var i = firstVertex[polygon]; i < firstVertex[polygon + 1]; i++)
        {
            var v = vertices[i];
            minX = MathF.Min(minX, v.X);
            minZ = MathF.Min(minZ, v.Z);
            minY = MathF.Min(minY, v.Y);
            maxX = MathF.Max(maxX, v.X);
            maxZ = MathF.Max(maxZ, v.Z);
            maxY = MathF.Max(maxY, v.Y);
        }

        return new NavPolygonBounds(minX, minZ, maxX, maxZ, minY, maxY);
    }

    private static float SignedArea(List<Vector3> ring)
    {
        var sum = 0f;
        for (int i = 0, j = ring.Count - 1; i < ring.Count; j = i++)
        {
            sum += NavGeometry.Cross(ring[j].X, ring[j].Z, ring[i].X, ring[i].Z);
        }

        return sum * 0.5f;
    }

    /// <summary>Every corner lies left of (or on) every edge; collinear corners inside an edge are allowed.</summary>
    private static bool IsConvex(List<Vector3> ring)
    {
        for (int i = 0, j = ring.Count - 1; i < ring.Count; j = i++)
        {
            var ex = ring[i].X - ring[j].X;
            var ez = ring[i].Z - ring[j].Z;
            var tolerance = -1e-4f * MathF.Sqrt((ex * ex) + (ez * ez));
            foreach (var v in ring)
            {
                if (NavGeometry.Cross(ex, ez, v.X - ring[j].X, v.Z - ring[j].Z) < tolerance)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
