/*
 * Paints the surface and clothing textures in code, each one when it is first asked for. Every
 * property hands `Get` a name and a painting function; `Get` returns the texture cached under that
 * name or paints and stores it. The painters work from back to front: a base fill, grain where
 * wanted, then shapes laid over it. `ContentMaterials` uses the results as main textures and
 * multiplies colour in, so white areas take the tint fully. Callers share one instance per name,
 * so changing a returned texture changes it for all its users.
 */
using System.Collections.Concurrent;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>
/// The game's generated textures, made once and shared. Most are light or grey so that vertex colours and material
/// colours tint them; one tile spans the surface unit its user maps to (a window bay and a floor, 8 m of road, a paving slab).
/// </summary>
public static class ContentTextures
{
    /// <summary>
    /// Keyed by name alone: two painters given the same name would both return whichever texture
    /// was stored first.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Texture> Cache = new();

    /// <summary>Office glass: 4 × 4 bays of tinted panes between light mullions, each pane a slightly different shade.</summary>
    public static Texture CurtainWall => Get("CurtainWall", () =>
    {
        var t = TexturePainter.Create(128, 128, "CurtainWall", Color.FromHex("#EEF2F4"));
        for (var by = 0; by < 4; by++)
        {
            for (var bx = 0; bx < 4; bx++)
            {
                // The shade depends only on the bay's indices and a fixed number, so the pattern
                // needs no random source.
                var k = 0.82f + (TexturePainter.Hash(bx, by, 7) * 0.22f);
                var pane = Palette.Shade(Color.FromHex("#A9C4D8"), k);
                // A pane covers 28 × 27 of its 32 × 32 pixel bay. The base colour left between
                // panes forms the mullions: 4 pixels between columns (30 to 34) and 5 between rows
                // (30 to 35).
                TexturePainter.Rect(t, (bx * 32) + 2, (by * 32) + 3, (bx * 32) + 30, (by * 32) + 30, pane);
                // The highlight is derived from the pane's own shade, so it stays brighter than
                // its pane whatever the bay's shade.
                TexturePainter.Rect(t, (bx * 32) + 4, (by * 32) + 5, (bx * 32) + 9, (by * 32) + 20, Palette.Shade(pane, 1.18f));
            }
        }

        return t;
    });

    /// <summary>Plastered wall with 2 × 2 windows (frame, sill, dark glass with a highlight); white wall so vertex colours paint it.</summary>
    public static Texture PunchedWindows => Get("PunchedWindows", () =>
    {
        var t = TexturePainter.Create(128, 128, "PunchedWindows", Color.White);
        // Grain goes on before the windows, which then cover it, so only the wall looks rough.
        TexturePainter.Grain(t, 0.04f, 16, 3);
        for (var by = 0; by < 2; by++)
        {
            for (var bx = 0; bx < 2; bx++)
            {
                // Larger y is lower on the wall. The first window's glass spans x 16 to 48 and y
                // 12 to 50, with its sill at y 50 to 55.
                int x0 = (bx * 64) + 16, y0 = (by * 64) + 12;
                TexturePainter.Rect(t, x0 - 3, y0 - 3, x0 + 35, y0 + 41, Color.FromHex("#FFFFFF"));
                TexturePainter.Rect(t, x0, y0, x0 + 32, y0 + 38, Color.FromHex("#3A4A63"));
                TexturePainter.Rect(t, x0 + 15, y0, x0 + 17, y0 + 38, Color.FromHex("#F2F2F2"));
                TexturePainter.Rect(t, x0 + 3, y0 + 3, x0 + 8, y0 + 20, Color.FromHex("#6F86A8"));
                TexturePainter.Rect(t, x0 + 20, y0 + 3, x0 + 24, y0 + 14, Color.FromHex("#5E7596"));
                // Painted last because it covers the frame's lowest three rows and sticks out 2
                // pixels past the frame on each side.
                TexturePainter.Rect(t, x0 - 5, y0 + 38, x0 + 37, y0 + 43, Color.FromHex("#D8D8D8"));
            }
        }

        return t;
    });

    /// <summary>A shop's ground floor: a wide window over a kick panel, dark frame.</summary>
    public static Texture Shopfront => Get("Shopfront", () =>
    {
        var t = TexturePainter.Create(64, 64, "Shopfront", Color.FromHex("#3B3F47"));
        TexturePainter.Rect(t, 3, 4, 61, 50, Color.FromHex("#8FB7CF"));
        TexturePainter.Rect(t, 6, 7, 14, 40, Color.FromHex("#C3DDEA"));
        // Repeats the base colour over the glass, splitting the window into two panes.
        TexturePainter.Rect(t, 31, 4, 33, 50, Color.FromHex("#3B3F47"));
        TexturePainter.Rect(t, 3, 53, 61, 62, Color.FromHex("#D9D4CB"));
        return t;
    });

    public static Texture Brick => Get("Brick", () =>
    {
        var t = TexturePainter.Create(64, 64, "Brick", Color.FromHex("#D8D2CA"));
        for (var row = 0; row < 8; row++)
        {
            // Odd rows shift by half a 16-pixel brick to give the running bond.
            var offset = row % 2 == 0 ? 0 : 8;
            // Starts at -1 so shifted rows have no gap at the left: there x0 is -8 and the brick
            // reaches x 8. In unshifted rows that brick lies wholly outside the texture.
            for (var col = -1; col < 4; col++)
            {
                var k = 0.85f + (TexturePainter.Hash(col, row, 11) * 0.2f);
                var x0 = (col * 16) + offset;
                TexturePainter.Rect(t, x0 + 1, (row * 8) + 1, x0 + 16, (row * 8) + 8, Palette.Shade(Color.FromHex("#FFFFFF"), k));
            }
        }

        return t;
    });

    /// <summary>Corrugated sheet metal: vertical ridges.</summary>
    public static Texture Corrugated => Get("Corrugated", () =>
    {
        var t = TexturePainter.Create(64, 64, "Corrugated", Color.White);
        for (var x = 0; x < 64; x++)
        {
            // The absolute sine repeats every 8 pixels, from 0.82 at x = 0 to 1 at x = 4. Eight
            // whole ridges fit in 64 pixels, so repeated tiles join without a break.
            var k = 0.82f + (0.18f * MathF.Abs(MathF.Sin(x * MathF.PI / 8f)));
            TexturePainter.Rect(t, x, 0, x + 1, 64, Palette.Shade(Color.White, k));
        }

        TexturePainter.Grain(t, 0.03f, 16, 5);
        return t;
    });

    /// <summary>Roof tiles in overlapping rows.</summary>
    public static Texture RoofTiles => Get("RoofTiles", () =>
    {
        var t = TexturePainter.Create(64, 64, "RoofTiles", Color.White);
        for (var row = 0; row < 8; row++)
        {
            for (var y = 0; y < 8; y++)
            {
                // Each row darkens from 1 to 0.755 over its 8 pixels; the jump back to 1 at the
                // next row reads as an overlapping edge.
                TexturePainter.Rect(t, 0, (row * 8) + y, 64, (row * 8) + y + 1, Palette.Shade(Color.White, 1f - (y * 0.035f)));
            }

            for (var col = 0; col < 8; col++)
            {
                // Odd rows move their joints by 4 pixels, half a tile.
                var x = (col * 8) + (row % 2 * 4);
                TexturePainter.Rect(t, x, row * 8, x + 1, (row * 8) + 8, Palette.Shade(Color.White, 0.7f));
            }
        }

        return t;
    });

    /// <summary>12 m of carriageway across (u) by 8 m along (v): asphalt, solid edge lines, a dashed centre line.</summary>
    public static Texture RoadLanes => Get("RoadLanes", () =>
    {
        var t = TexturePainter.Create(64, 64, "RoadLanes", Palette.Asphalt);
        TexturePainter.Grain(t, 0.08f, 8, 21);
        TexturePainter.Rect(t, 3, 0, 5, 64, Palette.LaneWhite);
        TexturePainter.Rect(t, 59, 0, 61, 64, Palette.LaneWhite);
        // Covers half the tile's length, so repeating it gives 4 m dashes with 4 m gaps.
        TexturePainter.Rect(t, 31, 0, 33, 32, Palette.LaneYellow);
        return t;
    });

    /// <summary>Plain asphalt, for junctions.</summary>
    public static Texture Asphalt => Get("Asphalt", () =>
    {
        var t = TexturePainter.Create(64, 64, "Asphalt", Palette.Asphalt);
        // Same size, base colour and grain arguments as `RoadLanes` and `Zebra`; change them
        // together or the asphalt will differ where they meet.
        TexturePainter.Grain(t, 0.08f, 8, 21);
        return t;
    });

    /// <summary>A zebra crossing: one tile is a whole crossing, stripes along v.</summary>
    public static Texture Zebra => Get("Zebra", () =>
    {
        var t = TexturePainter.Create(64, 64, "Zebra", Palette.Asphalt);
        TexturePainter.Grain(t, 0.08f, 8, 21);
        for (var i = 0; i < 6; i++)
        {
            // Stripes and gaps are both 5 pixels wide, running from x = 4 to x = 59.
            TexturePainter.Rect(t, 4 + (i * 10), 6, 9 + (i * 10), 58, Palette.LaneWhite);
        }

        return t;
    });

    /// <summary>Square paving slabs, one per tile, with dark joints.</summary>
    public static Texture Paving => Get("Paving", () =>
    {
        var t = TexturePainter.Create(32, 32, "Paving", Color.White);
        TexturePainter.Grain(t, 0.05f, 8, 31);
        // Joints go on two edges only; the neighbouring tile's joints close the other two, so they
        // are not doubled.
        TexturePainter.Rect(t, 0, 0, 32, 1, Palette.Shade(Color.White, 0.72f));
        TexturePainter.Rect(t, 0, 0, 1, 32, Palette.Shade(Color.White, 0.72f));
        return t;
    });

    public static Texture Grass => Get("Grass", () =>
    {
        var t = TexturePainter.Create(64, 64, "Grass", Color.White);
        // Only brightness varies here; the green has to come from the tint.
        TexturePainter.Grain(t, 0.12f, 8, 41);
        return t;
    });

    /// <summary>Soft ripples, light so the material colour shows.</summary>
    public static Texture Water => Get("Water", () =>
    {
        var t = TexturePainter.Create(64, 64, "Water", Color.White);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var n = TexturePainter.Noise(x, y, 8, 8, 51);
                // Values above 0.72 jump to full white as crests. Below that the shade rises
                // gently, for example 0.91 at n = 0.5, and stops near 0.93.
                t.SetPixel(x, y, Palette.Shade(Color.White, n > 0.72f ? 1f : 0.86f + (n * 0.1f)));
            }
        }

        return t;
    });

    /// <summary>A clothing print, white and light grey so the garment's colour tints it.</summary>
    public static Texture Clothing(ClothingPattern pattern) => Get("Clothing" + pattern, () =>
    {
        var t = TexturePainter.Create(32, 32, "Clothing" + pattern, Color.White);
        var shade = Palette.Shade(Color.White, 0.62f);
        switch (pattern)
        {
            case ClothingPattern.Stripes:
                for (var y = 0; y < 32; y += 8)
                {
                    TexturePainter.Rect(t, 0, y, 32, y + 4, shade);
                }

                break;
            case ClothingPattern.Checks:
                for (var y = 0; y < 32; y++)
                {
                    for (var x = 0; x < 32; x++)
                    {
                        // Squares are 8 pixels wide: x = 9, y = 3 gives 1 + 0, which is odd, so
                        // 0.7.
                        var k = ((x / 8) + (y / 8)) % 2 == 0 ? 1f : 0.7f;
                        // Darkens each square's first row and column as a thread line, on light
                        // and dark squares alike.
                        k *= (x % 8 == 0 || y % 8 == 0) ? 0.85f : 1f;
                        t.SetPixel(x, y, Palette.Shade(Color.White, k));
                    }
                }

                break;
            case ClothingPattern.Dots:
                for (var y = 2; y < 32; y += 8)
                {
                    // Alternate rows start 4 pixels further on: x = 2 when y = 2, x = 6 when y =
                    // 10.
                    for (var x = 2 + (y / 8 % 2 * 4); x < 32; x += 8)
                    {
                        TexturePainter.Rect(t, x, y, x + 3, y + 3, shade);
                    }
                }

                break;
            case ClothingPattern.Denim:
                TexturePainter.Grain(t, 0.12f, 2, 61);
                break;
            case ClothingPattern.Knit:
                for (var x = 0; x < 32; x += 4)
                {
                    TexturePainter.Rect(t, x, 0, x + 1, 32, Palette.Shade(Color.White, 0.82f));
                }

                break;
            // `Plain` lands here, as would a pattern added to the enum without its own case.
            default:
                TexturePainter.Grain(t, 0.03f, 4, 71);
                break;
        }

        return t;
    });

    /// <summary>
    /// Threads asking at once may each run `make`, but one result is kept and returned to them all,
    /// so painters should do nothing beyond building their texture. If `make` throws, nothing is
    /// stored and the next call tries again.
    /// </summary>
    private static Texture Get(string name, Func<Texture> make) => Cache.GetOrAdd(name, _ => make());
}
