/*
 * Holds a picture as an array of float colours, transparent at first, which drawing calls change
 * in place and ToTexture copies out at the end. The named shapes pass a distance function and a
 * bounding box to Shape, which turns distance into coverage and lets Blend mix the colour in.
 * VerticalGradient and Glow write to the array directly: the first replaces what is there, so it
 * belongs before other drawing, and the second adds to it. Calls take effect in order, later ones
 * on top.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>
/// Paints generated pictures: gradients and anti-aliased shapes given as signed distance functions, blended "over"
/// with straight alpha. Coordinates are pixels with y down from the top row, like <see cref="Texture"/>.
/// </summary>
public sealed class Painter
{
    private readonly Vector4[] pixels;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills the whole picture top to bottom through the colour stops (position 0 = top row, 1 = bottom row).</summary>
    public void VerticalGradient(params (float At, Color Color)[] stops)
    {
        for (var y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 makes the last row land exactly on position 1. The Max keeps
            // a picture of one row from dividing by zero; it gets the colour at position 0.
            var c = Sample(stops, y / (float)Math.Max(1, Height - 1)).ToVector4();
            for (var x = 0; x < Width; x++)
            {
                pixels[(y * Width) + x] = c;
            }
        }
    }

    /// <summary>Paints a shape: <paramref name="distance"/> is negative inside, in pixels; <paramref name="colour"/> may vary per pixel.</summary>
    public void Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance, Func<Vector2, Color> colour)
    {
        // One extra pixel on every side leaves room for the soft edge, and clamping to the picture
        // lets shapes hang over its border or miss it altogether. Distance is not asked for beyond
        // this box, so min and max must enclose the shape or it is cut off.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Distance is measured at the middle of the pixel, half a pixel in from its
                // corner.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // The edge fades over one pixel: a distance of -0.5 or less gives full coverage, 0
                // gives half, and 0.5 or more gives none.
                var coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, colour(p), coverage);
                }
            }
        }
    }

    public void Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color colour) => Shape(min, max, distance, _ => colour);

    public void Circle(Vector2 centre, float radius, Color colour) =>
        Shape(centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.Distance(p, centre) - radius, colour);

    /// <summary>
    /// The box grows by the radius because the distance is taken from the bare line. Equal end
    /// points give a disc, since Sdf.Segment treats a very short segment as a point.
    /// </summary>
    public void Capsule(Vector2 a, Vector2 b, float radius, Color colour) =>
        Shape(Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius), p => Sdf.Segment(p, a, b) - radius, colour);

    public void RoundedRect(Vector2 min, Vector2 max, float radius, Color colour) =>
        Shape(min, max, p => Sdf.RoundedBox(p, min, max, radius), colour);

    public void RoundedRect(Vector2 min, Vector2 max, float radius, Func<Vector2, Color> colour) =>
        Shape(min, max, p => Sdf.RoundedBox(p, min, max, radius), colour);

    public void Rect(Vector2 min, Vector2 max, Color colour) => Shape(min, max, p => Sdf.RoundedBox(p, min, max, 0f), colour);

    /// <summary>A convex polygon with corners in clockwise or counter-clockwise order.</summary>
    public void Polygon(Color colour, params Vector2[] corners)
    {
        // Aggregate throws on an empty array, so at least one corner is required.
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        Shape(min, max, p => Sdf.ConvexPolygon(p, corners), colour);
    }

    /// <summary>Adds light around a point: colour × strength fading with the square of the distance over <paramref name="radius"/>.</summary>
    public void Glow(Vector2 centre, float radius, Color colour, float strength)
    {
        var light = colour.ToVector4() * strength;
        var x0 = Math.Max(0, (int)(centre.X - radius));
        var y0 = Math.Max(0, (int)(centre.Y - radius));
        var x1 = Math.Min(Width - 1, (int)(centre.X + radius));
        var y1 = Math.Min(Height - 1, (int)(centre.Y + radius));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), centre) / radius;
                if (d < 1f)
                {
                    // Full strength at the centre, a quarter at half the radius, nothing at the
                    // rim. With strength 0.35, a channel of 1 adds 0.35 in the middle and about
                    // 0.09 halfway out.
                    var falloff = (1f - d) * (1f - d);
                    ref var px = ref pixels[(y * Width) + x];
                    px = new Vector4(Vector3.Min(Vector3.One, new Vector3(px.X, px.Y, px.Z) + (new Vector3(light.X, light.Y, light.Z) * falloff)), Math.Min(1f, px.W + (light.W * falloff)));
                }
            }
        }
    }

    /// <summary>The finished picture as a texture (smooth, clamped at the edges).</summary>
    public Texture ToTexture(string name)
    {
        var texture = new Texture(Width, Height, name) { Repeat = false };
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var v = pixels[(y * Width) + x];
                texture.SetPixel(x, y, new Color(v.X, v.Y, v.Z, v.W));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Needs at least one stop, with positions ascending. Values of t before the first stop or
    /// after the last take that stop's colour.
    /// </summary>
    public static Color Sample((float At, Color Color)[] stops, float t)
    {
        if (t <= stops[0].At)
        {
            return stops[0].Color;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                var span = stops[i].At - stops[i - 1].At;
                // The share of the way between the two neighbouring stops: with stops at 0 and
                // 0.35, a t of 0.07 gives 0.2.
                return Color.Lerp(stops[i - 1].Color, stops[i].Color, span <= 0f ? 1f : (t - stops[i - 1].At) / span);
            }
        }

        return stops[^1].Color;
    }

    private void Blend(int x, int y, Color colour, float coverage)
    {
        ref var dst = ref pixels[(y * Width) + x];
        var a = colour.A * coverage;
        var outA = a + (dst.W * (1f - a));
        // Nothing visible results, and the division by outA below would fail to give a colour.
        if (outA <= 0f)
        {
            return;
        }

        var src = new Vector3(colour.R, colour.G, colour.B);
        var under = new Vector3(dst.X, dst.Y, dst.Z);
        // Dividing by outA keeps the colour unmultiplied. White at half coverage over an empty
        // pixel stays pure white with alpha 0.5; over opaque black it becomes mid grey with alpha
        // 1.
        var rgb = ((src * a) + (under * dst.W * (1f - a))) / outA;
        dst = new Vector4(rgb, outA);
    }
}
