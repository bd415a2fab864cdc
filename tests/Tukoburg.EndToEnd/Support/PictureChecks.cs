namespace Tukoburg.EndToEnd.Support;

/// <summary>Broad measures of screenshots that hold when the scenery's look changes: pixel counts by colour and mean differences.</summary>
public static class PictureChecks
{
    /// <summary>How many pixels of a rectangle (x, y from the top-left) satisfy <paramref name="test"/>.</summary>
    public static int Count(this Picture picture, int x, int y, int width, int height, Func<byte, byte, byte, bool> test)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var (r, g, b, _) = picture[i, j];
                if (test(r, g, b))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>The bounding box (left, top, right, bottom) of the pixels of a rectangle that satisfy <paramref name="test"/>, or null when none does.</summary>
    public static (int Left, int Top, int Right, int Bottom)? Bounds(this Picture picture, int x, int y, int width, int height, Func<byte, byte, byte, bool> test)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var (r, g, b, _) = picture[i, j];
                if (test(r, g, b))
                {
                    left = Math.Min(left, i);
                    right = Math.Max(right, i);
                    top = Math.Min(top, j);
                    bottom = Math.Max(bottom, j);
                }
            }
        }

        return right < 0 ? null : (left, top, right, bottom);
    }

    /// <summary>Mean absolute difference of the two pictures' brightness (0–255) over a rectangle, sampled every other pixel.</summary>
    public static double Difference(this Picture a, Picture b, int x, int y, int width, int height)
    {
        double sum = 0;
        var count = 0;
        for (var j = y; j < y + height; j += 2)
        {
            for (var i = x; i < x + width; i += 2)
            {
                var (ar, ag, ab, _) = a[i, j];
                var (br, bg, bb, _) = b[i, j];
                sum += Math.Abs(((ar + ag + ab) / 3.0) - ((br + bg + bb) / 3.0));
                count++;
            }
        }

        return sum / count;
    }

    /// <summary>
    /// How many pixels of a rectangle satisfy <paramref name="test"/> in one picture and not in the other: a change of
    /// text drawn in that colour, whatever lies behind it.
    /// </summary>
    public static int MaskChange(this Picture a, Picture b, int x, int y, int width, int height, Func<byte, byte, byte, bool> test)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var (ar, ag, ab, _) = a[i, j];
                var (br, bg, bb, _) = b[i, j];
                if (test(ar, ag, ab) != test(br, bg, bb))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Mean absolute brightness difference over the whole picture.</summary>
    public static double Difference(this Picture a, Picture b) => a.Difference(b, 0, 0, Math.Min(a.Width, b.Width), Math.Min(a.Height, b.Height));

    /// <summary>A warm yellow: the HUD's key badges, the guidance arrow, the pause title.</summary>
    public static bool IsYellow(byte r, byte g, byte b) => r > 190 && g > 130 && b < 100 && r - b > 120;

    /// <summary>Near white.</summary>
    public static bool IsWhite(byte r, byte g, byte b) => r > 235 && g > 235 && b > 235;
}
