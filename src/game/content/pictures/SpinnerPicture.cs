using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>A loading spinner: a thick arc that fades towards its tail and ends in a bright head.</summary>
public static class SpinnerPicture
{
    private static Texture? cached;

    public static Texture Get() => cached ??= PictureStore.Get("spinner", Paint);

    private static Texture Paint()
    {
        const int size = 160;
        const float radius = 58f;
        var centre = new Vector2(size * 0.5f);
        var p = new Painter(size, size);
        var colour = Color.FromHex("#ffc24a");
        p.Shape(Vector2.Zero, new Vector2(size), q => Sdf.Ring(q, centre, radius, 16f), q =>
        {
            // Angle measured so the arc's head sits at the top and its tail fades clockwise behind it.
            var angle = MathF.Atan2(q.X - centre.X, centre.Y - q.Y);
            var t = (angle + MathF.PI) / MathF.Tau;
            return colour.WithAlpha(MathF.Pow(t, 1.6f));
        });
        p.Circle(centre + new Vector2(0f, -radius), 11f, Color.FromHex("#fff2c8"));
        return p.ToTexture("Spinner");
    }
}
