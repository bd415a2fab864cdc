namespace Tukoburg.Platform.Animation;

/// <summary>
/// A float curve over keys sorted by time. Before the first key and after the last the curve holds the end value.
/// The time axis means whatever the user gives it (normalised clip time for clips, any unit elsewhere).
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1), constant beyond.</summary>
    public static AnimationCurve Line(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>Adds a key, keeping the keys sorted.</summary>
    public void AddKey(Keyframe key) => keys = [.. keys.Append(key).OrderBy(k => k.Time)];

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var n = keys.Length;
        if (n == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[n - 1].Time)
        {
            return keys[n - 1].Value;
        }

        var i = FindSegment(time);
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }

        var u = (time - a.Time) / span;
        return a.Interpolation switch
        {
            CurveInterpolation.Constant => a.Value,
            CurveInterpolation.Smooth => Hermite(a.Value, b.Value, Tangent(i) * span, Tangent(i + 1) * span, u),
            _ => a.Value + ((b.Value - a.Value) * u),
        };
    }

    private int FindSegment(float time)
    {
        int lo = 0, hi = keys.Length - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }

    /// <summary>Slope at key <paramref name="i"/> from its neighbours; flat at the first and last key.</summary>
    private float Tangent(int i)
    {
        if (i == 0 || i == keys.Length - 1)
        {
            return 0f;
        }

        var span = keys[i + 1].Time - keys[i - 1].Time;
        return span > 0f ? (keys[i + 1].Value - keys[i - 1].Value) / span : 0f;
    }

    private static float Hermite(float p0, float p1, float m0, float m1, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return (((2f * u3) - (3f * u2) + 1f) * p0) + ((u3 - (2f * u2) + u) * m0) + (((-2f * u3) + (3f * u2)) * p1) + ((u3 - u2) * m1);
    }
}
