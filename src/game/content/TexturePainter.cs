using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>Drawing helpers for generated textures: value noise from a seed, filled rectangles, speckle.</summary>
public static class TexturePainter
{
    /// <summary>A repeatable number in [0, 1] for a pixel and a seed (no state, so pictures are the same on every run).</summary>
    public static float Hash(int x, int y, int seed)
    {
        var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777215f;
    }

    /// <summary>Smooth value noise in [0, 1] at cell size <paramref name="cell"/> pixels, tiling every <paramref name="period"/> cells.</summary>
    public static float Noise(float x, float y, int cell, int period, int seed)
    {
        var fx = x / cell;
        var fy = y / cell;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        tx = tx * tx * (3f - (2f * tx));
        ty = ty * ty * (3f - (2f * ty));
        float Corner(int cx, int cy) => Hash(((cx % period) + period) % period, ((cy % period) + period) % period, seed);
        var top = Corner(ix, iy) + ((Corner(ix + 1, iy) - Corner(ix, iy)) * tx);
        var bottom = Corner(ix, iy + 1) + ((Corner(ix + 1, iy + 1) - Corner(ix, iy + 1)) * tx);
        return top + ((bottom - top) * ty);
    }

    public static Texture Create(int width, int height, string name, Color fill)
    {
        var texture = new Texture(width, height, name);
        texture.Fill(fill);
        return texture;
    }

    /// <summary>Fills the pixel rectangle [x0, x1) × [y0, y1) (row 0 at the top), clipped to the picture.</summary>
    public static void Rect(Texture t, int x0, int y0, int x1, int y1, Color color)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(t.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(t.Width, x1); x++)
            {
                t.SetPixel(x, y, color);
            }
        }
    }

    /// <summary>Darkens or lightens every pixel by up to ±<paramref name="amount"/> with tiling noise: worn, uneven surfaces.</summary>
    public static void Grain(Texture t, float amount, int cell, int seed)
    {
        var period = Math.Max(1, t.Width / cell);
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                var k = 1f + (((Noise(x, y, cell, period, seed) * 0.7f) + (Hash(x, y, seed + 1) * 0.3f) - 0.5f) * 2f * amount);
                t.SetPixel(x, y, Palette.Shade(t.GetPixel(x, y), k));
            }
        }
    }
}
