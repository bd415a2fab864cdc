using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>The picture the television shows once the secret is delivered: a golden star over a sunset sea, drawn in code.</summary>
public static class SecretShowPicture
{
    public const int Width = 160;
    public const int Height = 96;

    public static Texture Build()
    {
        var picture = new Texture(Width, Height, "Secret show");
        var star = new Vector2(Width * 0.5f, Height * 0.42f);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var colour = Background(x, y);
                if (InStar(new Vector2(x, y) - star, 26f, 11f))
                {
                    colour = new Color(1f, 0.84f, 0.18f);
                }

                picture.SetPixel(x, y, colour);
            }
        }

        picture.Apply();
        return picture;
    }

    /// <summary>Sky fading from violet at the top to orange at the horizon, a striped sea below (row 0 is the top).</summary>
    private static Color Background(int x, int y)
    {
        var horizon = Height * 0.68f;
        if (y < horizon)
        {
            var t = y / horizon;
            return new Color(0.35f + (0.6f * t), 0.15f + (0.4f * t), 0.55f - (0.35f * t));
        }

        var wave = ((y + (int)(3f * MathF.Sin(x * 0.2f))) / 4 % 2) == 0;
        return wave ? new Color(0.1f, 0.3f, 0.55f) : new Color(0.85f, 0.5f, 0.3f);
    }

    /// <summary>Whether <paramref name="p"/> (pixels from the centre, y down) lies in a five-pointed star of the given outer and inner radii.</summary>
    private static bool InStar(Vector2 p, float outer, float inner)
    {
        var radius = p.Length();
        if (radius > outer)
        {
            return false;
        }

        // Tips point at multiples of two half-points from straight up; the limit falls linearly to the notch between.
        var half = MathF.Tau / 10f;
        var angle = MathF.Atan2(p.X, -p.Y);
        var fromTip = MathF.Abs(angle - (MathF.Round(angle / (2f * half)) * 2f * half));
        var limit = inner + ((outer - inner) * (1f - (fromTip / half)));
        return radius <= limit;
    }
}
