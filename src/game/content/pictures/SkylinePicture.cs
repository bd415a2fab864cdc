/*
 * Paints a skyline back to front: sky, stars, sun or moon, far towers, ferris wheel, middle
 * towers, near towers, then the ground strip and lamps. Get looks in its dictionary, then asks
 * PictureStore, which runs Paint if it has no stored picture. One random stream, seeded by mood,
 * passes through the stars, Towers and Windows in turn, so adding, removing or reordering a draw
 * changes everything random that follows it. Such a change alters the picture and calls for a
 * higher PictureStore.ContentVersion.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>
/// Stylised pictures of the city's skyline: a sky gradient with a low sun or a moon, stars, three layers of towers
/// (the nearest with lit windows), the ferris wheel and a row of street lamps. Each mood has its own palette and seed.
/// </summary>
public static class SkylinePicture
{
    /// <summary>
    /// SunY and SunRadius are fractions of the picture's height, and Stars is the share of 260
    /// stars to draw. Sky stops must ascend, as Painter.Sample requires.
    /// </summary>
    private sealed record Palette((float, Color)[] Sky, Color Sun, float SunY, float SunRadius, Color Far, Color Middle, Color Near, Color Window, float Stars);

    private static readonly Dictionary<(SkylineMood, int, int), Texture> Cache = [];

    /// <summary>The picture of <paramref name="mood"/> at <paramref name="width"/> × <paramref name="height"/> pixels, built once and kept.</summary>
    public static Texture Get(SkylineMood mood, int width = 1280, int height = 720)
    {
        if (!Cache.TryGetValue((mood, width, height), out var texture))
        {
            texture = PictureStore.Get($"skyline-{mood}-{width}x{height}", () => Paint(mood, width, height));
            Cache[(mood, width, height)] = texture;
        }

        return texture;
    }

    /// <summary>
    /// Dusk has no arm of its own: it takes the default, as would a mood added without a palette.
    /// </summary>
    private static Palette PaletteOf(SkylineMood mood) => mood switch
    {
        SkylineMood.Night => new Palette(
            [(0f, Color.FromHex("#060818")), (0.45f, Color.FromHex("#16204a")), (0.75f, Color.FromHex("#3b3a78")), (1f, Color.FromHex("#5a4c8c"))],
            Color.FromHex("#f4f1dc"), 0.2f, 0.045f, Color.FromHex("#2a2f62"), Color.FromHex("#1a1d44"), Color.FromHex("#0b0c22"), Color.FromHex("#ffd873"), 1f),
        SkylineMood.Dawn => new Palette(
            [(0f, Color.FromHex("#1d3a66")), (0.4f, Color.FromHex("#4d7fa8")), (0.7f, Color.FromHex("#f0b27a")), (1f, Color.FromHex("#ffd9a0"))],
            Color.FromHex("#fff1c4"), 0.66f, 0.09f, Color.FromHex("#8a9cc2"), Color.FromHex("#4f5f8c"), Color.FromHex("#1f2644"), Color.FromHex("#ffe8a8"), 0.15f),
        _ => new Palette(
            [(0f, Color.FromHex("#1a0f3a")), (0.35f, Color.FromHex("#4a1f6e")), (0.62f, Color.FromHex("#c2407a")), (0.85f, Color.FromHex("#f7894a")), (1f, Color.FromHex("#ffc46b"))],
            Color.FromHex("#ffe08a"), 0.63f, 0.12f, Color.FromHex("#7a3f7e"), Color.FromHex("#4a2458"), Color.FromHex("#1c0f2c"), Color.FromHex("#ffcf6b"), 0.5f),
    };

    private static Texture Paint(SkylineMood mood, int width, int height)
    {
        var palette = PaletteOf(mood);
        // Only the mood enters the seed, not the size: 1000 for Dusk, 1001 for Night, 1002 for
        // Dawn.
        var random = new RandomStream(1000 + (int)mood);
        var painter = new Painter(width, height);
        var w = (float)width;
        var h = (float)height;
        painter.VerticalGradient(palette.Sky);

        // Gives 130 stars at Dusk and 260 at Night.
        var starCount = (int)(260 * palette.Stars);
        for (var i = 0; i < starCount; i++)
        {
            var p = new Vector2(random.Range(0f, w), random.Range(0f, h * 0.55f));
            var size = random.Range(0.6f, 1.8f);
            // Stars fade towards the horizon. The factor is 1 at the top and about 0.08 at the
            // lowest possible star, at 0.55 of the height; dividing by 0.6 keeps it above zero.
            painter.Circle(p, size, Color.White.WithAlpha(random.Range(0.3f, 0.95f) * (1f - (p.Y / (h * 0.6f)))));
        }

        var sun = new Vector2(w * 0.68f, h * palette.SunY);
        // The glow goes first so that the disc lies over it with a crisp edge.
        painter.Glow(sun, h * 0.7f, palette.Sun, 0.35f);
        painter.Circle(sun, h * palette.SunRadius, palette.Sun);
        if (mood == SkylineMood.Dusk)
        {
            // Bands of sky across the low sun.
            for (var i = 0; i < 4; i++)
            {
                // Bands start at 0.15, 0.37, 0.59 and 0.81 of the radius below the sun's centre
                // and are 3, 5, 7 and 9 pixels thick. At a height of 720 the first starts at about
                // y 467.
                var y = sun.Y + (h * palette.SunRadius * (0.15f + (i * 0.22f)));
                // Half the band's width, 0.13 of the height, exceeds Dusk's sun radius of 0.12, so
                // a band crosses the whole disc. Sampling the sky at the same height makes it look
                // like a gap.
                painter.Rect(new Vector2(sun.X - (h * 0.13f), y), new Vector2(sun.X + (h * 0.13f), y + 3f + (i * 2f)), Painter.Sample(palette.Sky, y / h));
            }
        }

        var horizon = h * 0.8f;
        // Without a window colour this layer skips Windows, and so takes no draws for them.
        Towers(painter, random, palette.Far, horizon - (h * 0.02f), h * 0.12f, h * 0.3f, 38f, 70f, null);
        // Painted between two layers, so the wheel stands before the far towers and behind the
        // others.
        FerrisWheel(painter, new Vector2(w * 0.16f, horizon - (h * 0.2f)), h * 0.17f, palette.Middle);
        // The lower alpha dims these windows compared with the nearest layer's.
        Towers(painter, random, palette.Middle, horizon, h * 0.1f, h * 0.36f, 50f, 95f, palette.Window.WithAlpha(0.45f));
        Towers(painter, random, palette.Near, h * 0.9f, h * 0.1f, h * 0.4f, 70f, 140f, palette.Window);

        // Starts where the near towers end and shares their colour, so both merge into one
        // silhouette.
        painter.Rect(new Vector2(0f, h * 0.9f), new Vector2(w, h), palette.Near);
        // Lamp spacing and size are in pixels and do not scale with the picture: a width of 1280
        // gets nine lamps, at x 40 to 1240.
        for (var x = 40f; x < w; x += 150f)
        {
            var lamp = new Vector2(x, h * 0.9f - 46f);
            painter.Rect(new Vector2(x - 2f, lamp.Y), new Vector2(x + 2f, h * 0.9f), palette.Near);
            painter.Glow(lamp, 60f, palette.Window, 0.5f);
            painter.Circle(lamp, 5f, palette.Window);
        }

        return painter.ToTexture($"Skyline{mood}");
    }

    /// <summary>A row of towers standing on <paramref name="baseY"/>; with <paramref name="window"/> their windows are lit at random.</summary>
    private static void Towers(Painter painter, RandomStream random, Color colour, float baseY, float minHeight, float maxHeight, float minWidth, float maxWidth, Color? window)
    {
        // Starting at or left of the border lets the first tower be cut by it, so the row does not
        // always begin with a whole tower.
        var x = random.Range(-40f, 0f);
        while (x < painter.Width)
        {
            var width = random.Range(minWidth, maxWidth);
            var top = baseY - random.Range(minHeight, maxHeight);
            painter.Rect(new Vector2(x, top), new Vector2(x + width, baseY), colour);
            var roof = random.Value;
            // One draw picks the roof: 25% a mast with a light, 20% a gable, 15% a smaller block
            // and the remaining 40% flat. Thresholds are cumulative, so changing one also shifts
            // the share of the next.
            if (roof < 0.25f)
            {
                painter.Rect(new Vector2(x + (width * 0.45f), top - 40f), new Vector2(x + (width * 0.5f), top), colour);
                // On a layer without windows the mast's tip takes the tower's own colour.
                painter.Circle(new Vector2(x + (width * 0.475f), top - 40f), 2.5f, window ?? colour);
            }
            else if (roof < 0.45f)
            {
                painter.Polygon(colour, new Vector2(x, top), new Vector2(x + (width * 0.5f), top - (width * 0.45f)), new Vector2(x + width, top));
            }
            else if (roof < 0.6f)
            {
                painter.Rect(new Vector2(x + (width * 0.2f), top - 18f), new Vector2(x + (width * 0.8f), top), colour);
            }

            if (window is { } lit)
            {
                Windows(painter, random, x, top, width, baseY, lit);
            }

            x += width + random.Range(2f, 18f);
        }
    }

    private static void Windows(Painter painter, RandomStream random, float x, float top, float width, float baseY, Color lit)
    {
        const float cell = 14f;
        // Whole columns that fit after keeping 10 pixels free. A tower 70 wide gets four, and the
        // 14 pixels left over are split evenly by the next line.
        var columns = (int)((width - 10f) / cell);
        var left = x + ((width - (columns * cell)) * 0.5f);
        // Rows are 18 pixels apart and windows 10 tall; stopping 14 above the base leaves more
        // than 4 pixels of wall below the last one.
        for (var y = top + 12f; y < baseY - 14f; y += cell + 4f)
        {
            for (var c = 0; c < columns; c++)
            {
                if (random.Value < 0.38f)
                {
                    var min = new Vector2(left + (c * cell) + 3f, y);
                    // Brightness is drawn only for lit windows, so the number of draws taken
                    // depends on earlier results. Scaling by lit.A keeps the layer's own dimming.
                    painter.Rect(min, min + new Vector2(cell - 6f, cell - 4f), lit.WithAlpha(lit.A * random.Range(0.55f, 1f)));
                }
            }
        }
    }

    private static void FerrisWheel(Painter painter, Vector2 hub, float radius, Color colour)
    {
        // The ring reaches 2.5 pixels beyond its radius, so the box's margin of 4 holds it with
        // its soft edge.
        painter.Shape(hub - new Vector2(radius + 4f), hub + new Vector2(radius + 4f), p => Sdf.Ring(p, hub, radius, 5f), colour);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12f;
            var rim = hub + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            painter.Capsule(hub, rim, 1.4f, colour);
            // Cabins are offset straight down from the rim, 2 pixels above to 16 below, instead of
            // turning with the spoke, so they hang upright all around.
            painter.RoundedRect(rim - new Vector2(9f, 2f), rim + new Vector2(9f, 16f), 4f, colour);
        }

        // With the radius Paint passes, the feet end at 0.8125 of the picture's height, just below
        // the middle towers' base at 0.8.
        var ground = hub.Y + (radius * 1.25f);
        painter.Capsule(hub, new Vector2(hub.X - (radius * 0.55f), ground), 4f, colour);
        painter.Capsule(hub, new Vector2(hub.X + (radius * 0.55f), ground), 4f, colour);
        painter.Circle(hub, 8f, colour);
    }
}
