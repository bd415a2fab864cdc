using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Particles;

/// <summary>Colour keys over 0..1 (a particle's age over its lifetime), blended linearly, constant beyond the end keys.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Gradient Between(Color start, Color end) => new((0f, start), (1f, end));

    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    public Color Evaluate(float t)
    {
        if (keys.Length == 0)
        {
            return Color.White;
        }

        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }

        return keys[^1].Color;
    }
}
