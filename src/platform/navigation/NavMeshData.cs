using System.Numerics;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// A built navigation mesh: convex polygons on the ground plane (world metres, a height per vertex), each with an area
/// id 0–31, the openings between neighbours, the cost of each area and a grid for locating points.
/// Made by <see cref="NavMeshBuilder"/>; made active with <see cref="NavMesh.Load"/>. Main thread only.
/// </summary>
public sealed class NavMeshData
{
    /// <summary>Number of area ids; an area mask has one bit per area.</summary>
    public const int AreaCount = 32;

    private readonly Vector3[] vertices;
    private readonly int[] firstVertex;
    private readonly byte[] areas;
    private readonly NavPolygonBounds[] bounds;
    private readonly int[] firstLink;
    private readonly NavLink[] links;
    private readonly float[] areaCosts;
    private readonly NavPolygonGrid grid;
    private readonly int[] visitStamps;
    private int visitStamp;
    private NavPathFinder? pathFinder;
    private NavSurfaceWalker? walker;

    internal NavMeshData(Vector3[] vertices, int[] firstVertex, byte[] areas, NavPolygonBounds[] bounds, int[] firstLink, NavLink[] links, float[] areaCosts, NavPolygonGrid grid)
    {
        this.vertices = vertices;
        this.firstVertex = firstVertex;
        this.areas = areas;
        this.bounds = bounds;
        this.firstLink = firstLink;
        this.links = links;
        this.areaCosts = areaCosts;
        this.grid = grid;
        visitStamps = new int[areas.Length];
    }

    public int PolygonCount => areas.Length;

    /// <summary>Number of one-way crossings between neighbouring polygons (each shared opening counts twice).</summary>
    public int LinkCount => links.Length;

    /// <summary>The area id (0–31) of a polygon.</summary>
    public int GetArea(int polygon) => areas[polygon];

    /// <summary>The corners of a polygon in world metres, counter-clockwise seen from above.</summary>
    public ReadOnlySpan<Vector3> GetVertices(int polygon) => vertices.AsSpan(firstVertex[polygon], firstVertex[polygon + 1] - firstVertex[polygon]);

    /// <summary>The polygons reached from <paramref name="polygon"/> through its openings.</summary>
    public IEnumerable<int> GetNeighbours(int polygon)
    {
        for (var i = firstLink[polygon]; i < firstLink[polygon + 1]; i++)
        {
            yield return links[i].Target;
        }
    }

    /// <summary>Cost per metre of walking through polygons of <paramref name="area"/> (1 unless set).</summary>
    public float GetAreaCost(int area) => area is >= 0 and < AreaCount ? areaCosts[area] : 1f;

    /// <summary>Sets the cost per metre of an area; costs below 1 are raised to 1 so path estimates stay exact.</summary>
    public void SetAreaCost(int area, float cost)
    {
        if (area is < 0 or >= AreaCount)
        {
            Core.Log.Warning($"NavMesh: area {area} is outside 0..{AreaCount - 1}; cost ignored.");
            return;
        }

        areaCosts[area] = MathF.Max(1f, cost);
    }

    internal static bool Allows(int areaMask, int area) => (areaMask & (1 << area)) != 0;

    internal bool AllowsPolygon(int areaMask, int polygon) => Allows(areaMask, areas[polygon]);

    internal NavPathFinder PathFinder => pathFinder ??= new NavPathFinder(this);

    internal NavSurfaceWalker Walker => walker ??= new NavSurfaceWalker(this);

    internal ReadOnlySpan<NavLink> Links(int polygon) => links.AsSpan(firstLink[polygon], firstLink[polygon + 1] - firstLink[polygon]);

    internal NavPolygonBounds Bounds(int polygon) => bounds[polygon];

    /// <summary>Whether the ground-plane point lies inside the polygon (edges included, with a small tolerance).</summary>
    internal bool Contains(int polygon, float x, float z)
    {
        var b = bounds[polygon];
        const float margin = 1e-3f;
        if (x < b.MinX - margin || x > b.MaxX + margin || z < b.MinZ - margin || z > b.MaxZ + margin)
        {
            return false;
        }

        var v = GetVertices(polygon);
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var ex = v[i].X - v[j].X;
            var ez = v[i].Z - v[j].Z;
            var cross = NavGeometry.Cross(ex, ez, x - v[j].X, z - v[j].Z);
            if (cross < -margin * MathF.Sqrt((ex * ex) + (ez * ez)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The surface height of the polygon above a ground-plane point (from a fan of triangles on its corners).</summary>
    internal float HeightAt(int polygon, float x, float z)
    {
        var b = bounds[polygon];
        if (b.MaxY - b.MinY < 1e-5f)
        {
            return b.MinY;
        }

        var v = GetVertices(polygon);
        var bestScore = float.NegativeInfinity;
        var bestHeight = v[0].Y;
        for (var i = 1; i + 1 < v.Length; i++)
        {
            var a = v[0];
            var p = v[i];
            var q = v[i + 1];
            var area = NavGeometry.Cross(p.X - a.X, p.Z - a.Z, q.X - a.X, q.Z - a.Z);
            if (MathF.Abs(area) < 1e-9f)
            {
                continue;
            }

            var wp = NavGeometry.Cross(x - a.X, z - a.Z, q.X - a.X, q.Z - a.Z) / area;
            var wq = NavGeometry.Cross(p.X - a.X, p.Z - a.Z, x - a.X, z - a.Z) / area;
            var wa = 1f - wp - wq;
            var score = MathF.Min(wa, MathF.Min(wp, wq));
            if (score > bestScore)
            {
                bestScore = score;
                bestHeight = (wa * a.Y) + (wp * p.Y) + (wq * q.Y);
            }
        }

        return bestHeight;
    }

    /// <summary>The point of the polygon's surface nearest to <paramref name="point"/> in the ground plane.</summary>
    internal Vector3 ClosestPoint(int polygon, Vector3 point)
    {
        if (Contains(polygon, point.X, point.Z))
        {
            return new Vector3(point.X, HeightAt(polygon, point.X, point.Z), point.Z);
        }

        var v = GetVertices(polygon);
        var best = v[0];
        var bestDistance = float.MaxValue;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var t = NavGeometry.ClosestParameter(v[j], v[i], point.X, point.Z);
            var candidate = Vector3.Lerp(v[j], v[i], t);
            var d = NavGeometry.DistanceXZ(candidate, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>The allowed polygon containing the ground-plane point whose surface is nearest in height, within <paramref name="maxHeight"/>; -1 if none.</summary>
    internal int FindContaining(Vector3 point, int areaMask, float maxHeight)
    {
        grid.CellRange(point.X, point.Z, point.X, point.Z, out var c, out var r, out _, out _);
        var found = -1;
        var bestGap = maxHeight;
        foreach (var p in grid.Cell(c, r))
        {
            if (!Allows(areaMask, areas[p]) || !Contains(p, point.X, point.Z))
            {
                continue;
            }

            var gap = MathF.Abs(HeightAt(p, point.X, point.Z) - point.Y);
            if (gap <= bestGap)
            {
                bestGap = gap;
                found = p;
            }
        }

        return found;
    }

    /// <summary>The allowed polygon nearest to <paramref name="point"/> (straight-line distance at most <paramref name="maxDistance"/>); -1 if none.</summary>
    internal int FindNearest(Vector3 point, float maxDistance, int areaMask, out Vector3 nearest)
    {
        nearest = point;
        var inside = FindContaining(point, areaMask, 0.05f);
        if (inside >= 0)
        {
            nearest = new Vector3(point.X, HeightAt(inside, point.X, point.Z), point.Z);
            return inside;
        }

        if (++visitStamp == int.MaxValue)
        {
            Array.Clear(visitStamps);
            visitStamp = 1;
        }

        var reach = MathF.Min(maxDistance, 1e6f);
        grid.CellRange(point.X - reach, point.Z - reach, point.X + reach, point.Z + reach, out var c0, out var r0, out var c1, out var r1);
        var found = -1;
        var bestDistance = maxDistance;
        for (var r = r0; r <= r1; r++)
        {
            for (var c = c0; c <= c1; c++)
            {
                foreach (var p in grid.Cell(c, r))
                {
                    if (visitStamps[p] == visitStamp)
                    {
                        continue;
                    }

                    visitStamps[p] = visitStamp;
                    if (!Allows(areaMask, areas[p]) || bounds[p].DistanceXZ(point.X, point.Z) > bestDistance)
                    {
                        continue;
                    }

                    var candidate = ClosestPoint(p, point);
                    var d = Vector3.Distance(candidate, point);
                    if (d <= bestDistance)
                    {
                        bestDistance = d;
                        found = p;
                        nearest = candidate;
                    }
                }
            }
        }

        return found;
    }
}
