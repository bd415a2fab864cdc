/*
 * Expands an integer seed into four words of state and draws everything else from them. NextUInt
 * is the one step that moves the state on; floats, ranges, vectors, rotations and list picks are
 * built from its results. A run therefore repeats only when the same calls come in the same order,
 * since one extra draw shifts what follows.
 */
using System.Numerics;

namespace Tukoburg.Platform.Core;

/// <summary>A seeded random sequence (xoshiro128**): the same seed gives the same numbers on every run.</summary>
public sealed class RandomStream
{
    private uint s0, s1, s2, s3;

    public RandomStream(int seed)
    {
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        // Taken before s1 changes below; the steps that follow depend on this order.
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        // An empty range returns without a draw, so the sequence does not move on.
        if (maxExclusive <= min)
        {
            return min;
        }

        var span = (uint)(maxExclusive - min);
        // Multiply and shift scale the draw into the span: with span 6, a draw of 2147483648 gives
        // 3 and the largest draw gives 5.
        return min + (int)(((ulong)NextUInt() * span) >> 32);
    }

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                // Points of the cube that fall outside the sphere are drawn again, which keeps the
                // spread even; each try costs three draws.
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = InsideUnitSphere;
                var length = v.Length();
                // Too short a vector has no dependable direction and could divide by zero.
                if (length > 1e-3f)
                {
                    return v / length;
                }
            }
        }
    }

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }

    public Quaternion Rotation => QuaternionMath.Euler(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
