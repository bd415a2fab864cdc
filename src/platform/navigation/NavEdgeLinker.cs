/*
 * Turns separate polygons into a graph by finding where their borders meet. Link takes nearby
 * polygons from the grid, drops pairs whose boxes lie apart and hands the rest to LinkPair, which
 * tries the edges of one against those of the other. TryOverlap decides whether two edges meet and
 * returns the shared stretch, which is stored as one link in each direction. The per-polygon lists
 * are finally flattened into one array with an offset table.
 */
using System.Numerics;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// Finds the openings between polygons: two edges running in opposite directions along the same line (within a
/// tolerance) connect their polygons over the stretch where they overlap, when the heights there differ by no more
/// than a step.
/// </summary>
internal static class NavEdgeLinker
{
    /// <summary>
    /// Links of polygon p run from FirstLink[p] up to, not including, FirstLink[p + 1]; equal
    /// values mean it has none. firstVertex is read the same way, so it needs one entry more than
    /// bounds. Polygons must be wound with their interior on the left of each edge, or Left and
    /// Right come out swapped.
    /// </summary>
    public static (int[] FirstLink, NavLink[] Links) Link(Vector3[] vertices, int[] firstVertex, NavPolygonBounds[] bounds, NavPolygonGrid grid, float tolerance, float stepHeight)
    {
        var count = bounds.Length;
        var perPolygon = new List<NavLink>?[count];
        var seen = new int[count];
        // Zero is a real polygon index, so zeroed marks would make every b look handled while a is
        // 0.
        Array.Fill(seen, -1);
        for (var a = 0; a < count; a++)
        {
            var ba = bounds[a];
            grid.CellRange(ba.MinX - tolerance, ba.MinZ - tolerance, ba.MaxX + tolerance, ba.MaxZ + tolerance, out var c0, out var r0, out var c1, out var r1);
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    foreach (var b in grid.Cell(c, r))
                    {
                        // Each pair is left to its lower index because LinkPair records both
                        // directions; the mark stops a polygon listed in several cells from being
                        // linked twice.
                        if (b <= a || seen[b] == a || !Touch(ba, bounds[b], tolerance, stepHeight))
                        {
                            continue;
                        }

                        seen[b] = a;
                        LinkPair(vertices, firstVertex, a, b, tolerance, stepHeight, perPolygon);
                    }
                }
            }
        }

        var firstLink = new int[count + 1];
        var links = new List<NavLink>();
        for (var p = 0; p < count; p++)
        {
            firstLink[p] = links.Count;
            if (perPolygon[p] is { } list)
            {
                links.AddRange(list.OrderBy(l => l.Edge));
            }
        }

        firstLink[count] = links.Count;
        return (firstLink, [.. links]);
    }

    private static bool Touch(NavPolygonBounds a, NavPolygonBounds b, float tolerance, float stepHeight) =>
        a.MinX <= b.MaxX + tolerance && b.MinX <= a.MaxX + tolerance &&
        a.MinZ <= b.MaxZ + tolerance && b.MinZ <= a.MaxZ + tolerance &&
        a.MinY <= b.MaxY + stepHeight && b.MinY <= a.MaxY + stepHeight;

    private static void LinkPair(Vector3[] vertices, int[] firstVertex, int a, int b, float tolerance, float stepHeight, List<NavLink>?[] perPolygon)
    {
        var aStart = firstVertex[a];
        var aCount = firstVertex[a + 1] - aStart;
        var bStart = firstVertex[b];
        var bCount = firstVertex[b + 1] - bStart;
        for (var i = 0; i < aCount; i++)
        {
            var a0 = vertices[aStart + i];
            var a1 = vertices[aStart + ((i + 1) % aCount)];
            for (var j = 0; j < bCount; j++)
            {
                var b0 = vertices[bStart + j];
                var b1 = vertices[bStart + ((j + 1) % bCount)];
                if (TryOverlap(a0, a1, b0, b1, tolerance, stepHeight, out var low, out var high))
                {
                    // Walking out of a, the far end of a's edge is on the left; out of b it is the near end.
                    (perPolygon[a] ??= []).Add(new NavLink(b, i, high, low));
                    (perPolygon[b] ??= []).Add(new NavLink(a, j, low, high));
                }
            }
        }
    }

    /// <summary>The overlapping stretch of edge a0→a1 with the opposite edge b0→b1, as points along a's direction.</summary>
    private static bool TryOverlap(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1, float tolerance, float stepHeight, out Vector3 low, out Vector3 high)
    {
        low = high = default;
        var length = NavGeometry.DistanceXZ(a0, a1);
        if (length <= tolerance)
        {
            return false;
        }

        var ux = (a1.X - a0.X) / length;
        var uz = (a1.Z - a0.Z) / length;
        // With equal winding, neighbours run along a common border in opposite directions, so
        // parallel and perpendicular edges drop out here.
        if ((ux * (b1.X - b0.X)) + (uz * (b1.Z - b0.Z)) >= 0f)
        {
            return false;
        }

        if (MathF.Abs(NavGeometry.Cross(ux, uz, b0.X - a0.X, b0.Z - a0.Z)) > tolerance ||
            MathF.Abs(NavGeometry.Cross(ux, uz, b1.X - a0.X, b1.Z - a0.Z)) > tolerance)
        {
            return false;
        }

        // Since b runs backwards along a, b1 gives the start and b0 the end. With a from 0 to 4
        // and b from 6 to 1, the stretch is 1 to 4.
        var s0 = MathF.Max(0f, (ux * (b1.X - a0.X)) + (uz * (b1.Z - a0.Z)));
        var s1 = MathF.Min(length, (ux * (b0.X - a0.X)) + (uz * (b0.Z - a0.Z)));
        // Polygons meeting only at a corner stop here.
        if (s1 - s0 <= tolerance)
        {
            return false;
        }

        var lowOnA = Vector3.Lerp(a0, a1, s0 / length);
        var highOnA = Vector3.Lerp(a0, a1, s1 / length);
        var lowOnB = Vector3.Lerp(b0, b1, NavGeometry.ClosestParameter(b0, b1, lowOnA.X, lowOnA.Z));
        var highOnB = Vector3.Lerp(b0, b1, NavGeometry.ClosestParameter(b0, b1, highOnA.X, highOnA.Z));
        // Both ends must pass, so a ramp level with a floor at one end but too high at the other
        // gives no link.
        if (MathF.Abs(lowOnA.Y - lowOnB.Y) > stepHeight || MathF.Abs(highOnA.Y - highOnB.Y) > stepHeight)
        {
            return false;
        }

        // Averaging gives both links the same end points.
        low = (lowOnA + lowOnB) * 0.5f;
        high = (highOnA + highOnB) * 0.5f;
        return true;
    }
}
