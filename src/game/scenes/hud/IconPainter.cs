/*
 * Rasterises simple shapes by signed distance. Each shape method supplies a bounding box and a
 * function that gives a point's distance to the outline, and Shape turns that distance into
 * coverage and blends the colour pixel by pixel. The methods return the same painter, so calls
 * chain, and their order matters because each works on what the earlier ones left. Finish comes
 * last and applies the pixels.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// Paints anti-aliased shapes into a texture for the HUD's icons. Coordinates are pixels from the top-left
/// (y down, like the texture's rows); each shape is blended over what is already there with one pixel of soft edge.
/// A fully transparent colour cuts the shape out of what was painted before.
/// </summary>
public sealed class IconPainter
{
    private readonly Texture texture;

    public IconPainter(int width, int height, string name)
    {
        texture = new Texture(width, height, name) { Repeat = false };
        texture.Fill(Color.Clear);
    }

    /// <summary>The finished picture.</summary>
    public Texture Finish()
    {
        // Applies the pixels written so far and returns the painter's own texture, not a copy.
        texture.Apply();
        return texture;
    }

    public IconPainter Circle(Vector2 centre, float radius, Color color) =>
        Shape(centre - new Vector2(radius), centre + new Vector2(radius), color, p => Vector2.Distance(p, centre) - radius);

    /// <summary>
    /// The radius runs to the middle of the band: radius 20 with thickness 7 fills the distances
    /// from 16.5 to 23.5.
    /// </summary>
    public IconPainter Ring(Vector2 centre, float radius, float thickness, Color color) =>
        Shape(centre - new Vector2(radius + thickness), centre + new Vector2(radius + thickness), color, p => MathF.Abs(Vector2.Distance(p, centre) - radius) - (thickness * 0.5f));

    /// <summary>A rectangle from <paramref name="min"/> to <paramref name="max"/> with rounded corners.</summary>
    public IconPainter RoundRect(Vector2 min, Vector2 max, float cornerRadius, Color color)
    {
        var centre = (min + max) * 0.5f;
        // Half the size less the corner radius, so it reaches to the centres of the corner arcs:
        // from (34, 14) to (94, 70) with radius 10 it is (20, 18). Keep the radius within half the
        // shorter side, or this turns negative and the outline is no longer the given rectangle.
        var half = ((max - min) * 0.5f) - new Vector2(cornerRadius);
        return Shape(min, max, color, p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            // Abs has folded the four quadrants into one. The first term measures points beyond
            // the inner box, the second is negative inside it, and taking off the radius rounds
            // the corners.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
        });
    }

    /// <summary>A stroke with round ends.</summary>
    public IconPainter Line(Vector2 a, Vector2 b, float width, Color color) =>
        Shape(Vector2.Min(a, b) - new Vector2(width), Vector2.Max(a, b) + new Vector2(width), color, p => SegmentDistance(p, a, b) - (width * 0.5f));

    /// <summary>A filled polygon (any winding, simple outline).</summary>
    public IconPainter Polygon(Color color, params Vector2[] points)
    {
        // Aggregate throws on an empty sequence, so at least one point is required.
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return Shape(min, max, color, p =>
        {
            var distance = float.MaxValue;
            var inside = false;
            // j trails i and starts at the last point, so the closing edge is included.
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                distance = MathF.Min(distance, SegmentDistance(p, points[j], points[i]));
                // Even-odd test: each edge crossed to the right of the point flips inside. A
                // horizontal edge fails the first condition, so the division never meets a zero
                // height.
                if ((points[i].Y > p.Y) != (points[j].Y > p.Y)
                    && p.X < points[j].X + ((points[i].X - points[j].X) * (p.Y - points[j].Y) / (points[i].Y - points[j].Y)))
                {
                    inside = !inside;
                }
            }

            return inside ? -distance : distance;
        });
    }

    /// <summary>A five-pointed star pointing up.</summary>
    public IconPainter Star(Vector2 centre, float outerRadius, float innerRadius, Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is up because y grows downwards, and steps by 36
            // degrees, with even points on the outer radius and odd ones on the inner.
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            points[i] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return Polygon(color, points);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping t to the segment gives strokes their round ends. Equal end points would divide
        // by zero, so t is 0 and the stroke becomes a dot.
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>Blends <paramref name="color"/> by the coverage of a signed distance (negative inside) over the bounds.</summary>
    private IconPainter Shape(Vector2 min, Vector2 max, Color color, Func<Vector2, float> signedDistance)
    {
        // The box is widened by a pixel for the soft edge and clipped to the texture; a shape
        // wholly outside leaves the loops empty.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(texture.Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(texture.Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Samples the pixel's centre: a distance of 0 gives coverage 0.5, and half a pixel
                // inside gives 1.
                var coverage = Math.Clamp(0.5f - signedDistance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                if (color.A <= 0f)
                {
                    var under = texture.GetPixel(x, y);
                    // Only the alpha drops: coverage 0.75 over an opaque pixel leaves 0.25, with
                    // the colour kept.
                    texture.SetPixel(x, y, under.WithAlpha(under.A * (1f - coverage)));
                }
                else
                {
                    Blend(x, y, color, coverage * color.A);
                }
            }
        }

        return this;
    }

    private void Blend(int x, int y, Color color, float alpha)
    {
        var under = texture.GetPixel(x, y);
        // Source-over blending with colours not premultiplied, hence the division by outAlpha
        // below. White at 0.5 over a clear pixel gives alpha 0.5 and stays pure white instead of
        // turning grey.
        var outAlpha = alpha + (under.A * (1f - alpha));
        if (outAlpha <= 0f)
        {
            return;
        }

        var r = ((color.R * alpha) + (under.R * under.A * (1f - alpha))) / outAlpha;
        var g = ((color.G * alpha) + (under.G * under.A * (1f - alpha))) / outAlpha;
        var b = ((color.B * alpha) + (under.B * under.A * (1f - alpha))) / outAlpha;
        texture.SetPixel(x, y, new Color(r, g, b, outAlpha));
    }
}
