using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>
/// White rounded rectangles for buttons and panels, tinted by the image colour: a soft light top edge and a darker
/// bottom give them some depth. Built once per size and kept.
/// </summary>
public static class PanelPicture
{
    private static readonly Dictionary<(int, int, int), Texture> Cache = [];

    public static Texture Get(int width, int height, int radius) => Kept((width, height, radius), $"panel-{width}x{height}r{radius}", () =>
    {
        var p = new Painter(width, height);
        var min = Vector2.Zero;
        var max = new Vector2(width, height);
        p.RoundedRect(min, max, radius, q =>
        {
            var t = q.Y / height;
            var light = 1f - (0.16f * t);
            return new Color(light, light, light);
        });
        p.Shape(min, max, q => MathF.Max(Sdf.RoundedBox(q, min, max, radius), -Sdf.RoundedBox(q, min + new Vector2(3f), max - new Vector2(3f), Math.Max(0f, radius - 3f))), Color.White.WithAlpha(0.5f));
        return p.ToTexture($"Panel{width}x{height}r{radius}");
    });

    /// <summary>A horizontal fade from <paramref name="left"/> to <paramref name="right"/> alpha (a shade behind text).</summary>
    public static Texture HorizontalShade(float left, float right)
    {
        var key = ((int)(left * 1000f), (int)(right * 1000f), -1);
        return Kept(key, $"shade-h{key.Item1}-{key.Item2}", () =>
        {
            var p = new Painter(256, 4);
            p.Shape(Vector2.Zero, new Vector2(256f, 4f), _ => -1f, q => Color.Black.WithAlpha(left + ((right - left) * MathF.Pow(q.X / 256f, 1.4f))));
            return p.ToTexture("Shade");
        });
    }

    /// <summary>A vertical fade from <paramref name="top"/> to <paramref name="bottom"/> alpha.</summary>
    public static Texture VerticalShade(float top, float bottom)
    {
        var key = ((int)(top * 1000f), (int)(bottom * 1000f), -2);
        return Kept(key, $"shade-v{key.Item1}-{key.Item2}", () =>
        {
            var p = new Painter(4, 256);
            p.Shape(Vector2.Zero, new Vector2(4f, 256f), _ => -1f, q => Color.Black.WithAlpha(top + ((bottom - top) * (q.Y / 256f))));
            return p.ToTexture("VerticalShade");
        });
    }

    /// <summary>A switch that is on: a pill of <paramref name="colour"/>, 140 × 64 pixels, with a white knob at its right end.</summary>
    public static Texture SwitchOn(Color colour)
    {
        var key = ((int)(colour.R * 255f), (int)(colour.G * 255f), -3 - (int)(colour.B * 255f));
        return Kept(key, $"switch-{key.Item1}-{key.Item2}-{-3 - key.Item3}", () =>
        {
            var p = new Painter(140, 64);
            p.RoundedRect(Vector2.Zero, new Vector2(140f, 64f), 32f, colour);
            p.Circle(new Vector2(108f, 32f), 26f, Color.White);
            return p.ToTexture("SwitchOn");
        });
    }

    /// <summary>The picture of <paramref name="key"/> from this run, else kept in the data folder under <paramref name="name"/>, else painted.</summary>
    private static Texture Kept((int, int, int) key, string name, Func<Texture> paint)
    {
        if (!Cache.TryGetValue(key, out var texture))
        {
            texture = PictureStore.Get(name, paint);
            Cache[key] = texture;
        }

        return texture;
    }
}
