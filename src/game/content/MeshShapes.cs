using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>Convex low-poly solids written into a <see cref="MeshWriter"/>: boxes, lofts between two rings, cylinders, cones, gables and faceted balls.</summary>
public static class MeshShapes
{
    /// <summary>An axis-aligned box between two corners (local metres).</summary>
    public static void Box(this MeshWriter w, Vector3 min, Vector3 max, Color color, bool top = true, bool bottom = true)
    {
        Span<Vector3> lower = [new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z)];
        Span<Vector3> upper = [new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z)];
        w.Loft(lower, upper, color, bottom, top);
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static void BoxAt(this MeshWriter w, Vector3 centre, Vector3 size, Color color) => w.Box(centre - (size * 0.5f), centre + (size * 0.5f), color);

    /// <summary>
    /// A solid between two convex rings with the same number of corners (corner i of one joins corner i of the other):
    /// tapered boxes, prisms, frustums. Caps close the rings when asked.
    /// </summary>
    public static void Loft(this MeshWriter w, ReadOnlySpan<Vector3> ringA, ReadOnlySpan<Vector3> ringB, Color color, bool capA = true, bool capB = true)
    {
        var n = ringA.Length;
        var centre = Vector3.Zero;
        for (var i = 0; i < n; i++)
        {
            centre += ringA[i] + ringB[i];
        }

        centre /= 2 * n;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var faceCentre = (ringA[i] + ringA[j] + ringB[i] + ringB[j]) * 0.25f;
            if (Vector3.DistanceSquared(ringB[i], ringB[j]) < 1e-10f)
            {
                w.Triangle(ringA[i], ringA[j], ringB[i], faceCentre - centre, color);
            }
            else if (Vector3.DistanceSquared(ringA[i], ringA[j]) < 1e-10f)
            {
                w.Triangle(ringA[i], ringB[j], ringB[i], faceCentre - centre, color);
            }
            else
            {
                w.Quad(ringA[i], ringA[j], ringB[j], ringB[i], faceCentre - centre, color);
            }
        }

        if (capA)
        {
            w.Polygon(ringA, Average(ringA) - centre, color);
        }

        if (capB)
        {
            w.Polygon(ringB, Average(ringB) - centre, color);
        }
    }

    /// <summary>An upright frustum: <paramref name="segments"/> sides from radius <paramref name="bottomRadius"/> at <paramref name="baseCentre"/> to <paramref name="topRadius"/> at <paramref name="height"/> above; a cone when the top radius is 0.</summary>
    public static void Cylinder(this MeshWriter w, Vector3 baseCentre, float bottomRadius, float topRadius, float height, int segments, Color color)
    {
        var axis = Vector3.UnitY * height;
        w.Tube(baseCentre, baseCentre + axis, bottomRadius, topRadius, segments, color);
    }

    /// <summary>A frustum between two points along any direction: a bar, a barrel, a limb.</summary>
    public static void Tube(this MeshWriter w, Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int segments, Color color, float twistDegrees = 0f)
    {
        var axis = Vector3.Normalize(to - from);
        var side = MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(side, axis));
        var v = Vector3.Cross(axis, u);
        var s = Math.Max(3, segments);
        Span<Vector3> a = stackalloc Vector3[s];
        Span<Vector3> b = stackalloc Vector3[s];
        var twist = twistDegrees * MathF.PI / 180f;
        for (var i = 0; i < s; i++)
        {
            var (sin, cos) = MathF.SinCos(twist + (2f * MathF.PI * i / s));
            var dir = (u * cos) + (v * sin);
            a[i] = from + (dir * radiusFrom);
            b[i] = to + (dir * radiusTo);
        }

        w.Loft(a, b, color, radiusFrom > 0f, radiusTo > 0f);
    }

    /// <summary>A gable roof over the rectangle <paramref name="min"/>..<paramref name="max"/> (XZ at height min.Y) rising to a ridge at max.Y, the ridge along the longer side.</summary>
    public static void Gable(this MeshWriter w, Vector3 min, Vector3 max, Color color)
    {
        var alongX = max.X - min.X >= max.Z - min.Z;
        if (alongX)
        {
            var midZ = (min.Z + max.Z) * 0.5f;
            Span<Vector3> a = [new(min.X, min.Y, min.Z), new(min.X, min.Y, max.Z), new(min.X, max.Y, midZ)];
            Span<Vector3> b = [new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(max.X, max.Y, midZ)];
            w.Loft(a, b, color);
        }
        else
        {
            var midX = (min.X + max.X) * 0.5f;
            Span<Vector3> a = [new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(midX, max.Y, min.Z)];
            Span<Vector3> b = [new(min.X, min.Y, max.Z), new(max.X, min.Y, max.Z), new(midX, max.Y, max.Z)];
            w.Loft(a, b, color);
        }
    }

    /// <summary>A faceted ellipsoid (rings of flat quads), the low-poly stand-in for heads, tree crowns and balls.</summary>
    public static void Ball(this MeshWriter w, Vector3 centre, Vector3 radii, int segments, int rings, Color color)
    {
        var s = Math.Max(3, segments);
        var r = Math.Max(2, rings);
        Vector3 Point(int ring, int seg)
        {
            var phi = MathF.PI * ring / r;
            var theta = 2f * MathF.PI * seg / s;
            var (sinPhi, cosPhi) = MathF.SinCos(phi);
            var (sinTheta, cosTheta) = MathF.SinCos(theta);
            return centre + new Vector3(radii.X * sinPhi * cosTheta, -radii.Y * cosPhi, radii.Z * sinPhi * sinTheta);
        }

        for (var ring = 0; ring < r; ring++)
        {
            for (var seg = 0; seg < s; seg++)
            {
                var a = Point(ring, seg);
                var b = Point(ring, seg + 1);
                var c = Point(ring + 1, seg + 1);
                var d = Point(ring + 1, seg);
                var outward = ((a + b + c + d) * 0.25f) - centre;
                if (ring == 0)
                {
                    w.Triangle(a, c, d, outward, color);
                }
                else if (ring == r - 1)
                {
                    w.Triangle(a, b, d, outward, color);
                }
                else
                {
                    w.Quad(a, b, c, d, outward, color);
                }
            }
        }
    }

    private static Vector3 Average(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points)
        {
            sum += p;
        }

        return sum / points.Length;
    }
}
