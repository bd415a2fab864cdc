using System.Numerics;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>Signed distances in pixels (negative inside) of the shapes the painter draws.</summary>
public static class Sdf
{
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    public static float RoundedBox(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var centre = (min + max) * 0.5f;
        var half = ((max - min) * 0.5f) - new Vector2(radius);
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Distance to a convex polygon: to the nearest edge outside, the largest edge-line distance inside.</summary>
    public static float ConvexPolygon(Vector2 p, Vector2[] corners)
    {
        var area = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        var sign = area >= 0f ? 1f : -1f;
        var inside = float.MinValue;
        var outside = float.MaxValue;
        var isOutside = false;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = Vector2.Normalize(b - a);
            var normal = new Vector2(edge.Y, -edge.X) * sign;
            var d = Vector2.Dot(p - a, normal);
            inside = MathF.Max(inside, d);
            if (d > 0f)
            {
                isOutside = true;
            }

            outside = MathF.Min(outside, Segment(p, a, b));
        }

        return isOutside ? outside : inside;
    }

    /// <summary>A ring of <paramref name="radius"/> and <paramref name="thickness"/> around <paramref name="centre"/>.</summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - (thickness * 0.5f);

    /// <summary>An approximate distance to an ellipse (exact on the axes), good for anti-aliased edges.</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii) =>
        (((p - centre) / radii).Length() - 1f) * MathF.Min(radii.X, radii.Y);
}
