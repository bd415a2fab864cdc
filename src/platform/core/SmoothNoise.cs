namespace Tukoburg.Platform.Core;

/// <summary>
/// Smooth 2D gradient noise in 0..1: equal inputs give equal outputs on every run and machine, neighbouring points
/// give neighbouring values, and the value is 0.5 at every whole-number lattice point.
/// </summary>
public static class SmoothNoise
{
    // A fixed shuffle of 0..255 (doubled so lookups never wrap), made once from a seeded generator.
    private static readonly int[] Lattice = MakeLattice();

    public static float Perlin(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var xi = (int)fx & 255;
        var yi = (int)fy & 255;
        var dx = x - fx;
        var dy = y - fy;
        var u = Fade(dx);
        var v = Fade(dy);
        var a = Lattice[xi] + yi;
        var b = Lattice[xi + 1] + yi;
        var n00 = Gradient(Lattice[a], dx, dy);
        var n10 = Gradient(Lattice[b], dx - 1f, dy);
        var n01 = Gradient(Lattice[a + 1], dx, dy - 1f);
        var n11 = Gradient(Lattice[b + 1], dx - 1f, dy - 1f);
        var value = Mathf.LerpUnclamped(Mathf.LerpUnclamped(n00, n10, u), Mathf.LerpUnclamped(n01, n11, u), v);

        // Eight unit-ish gradients keep the raw value within about ±0.71 × √2; scale into 0..1.
        return Mathf.Clamp01(0.5f + (value * 0.5f));
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => x - y,
        2 => -x + y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static int[] MakeLattice()
    {
        var order = new int[256];
        for (var i = 0; i < 256; i++)
        {
            order[i] = i;
        }

        // A plain linear congruential shuffle: fixed, independent of the game's random source.
        var state = 0x2545F491u;
        for (var i = 255; i > 0; i--)
        {
            state = (state * 1664525u) + 1013904223u;
            var j = (int)(state % (uint)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }

        var table = new int[513];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = order[i & 255];
        }

        return table;
    }
}
