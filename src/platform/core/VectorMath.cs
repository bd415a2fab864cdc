using System.Numerics;

namespace Tukoburg.Platform.Core;

/// <summary>Vector helpers. The world frame: +X right, +Y up, +Z forward (left-handed); metres.</summary>
public static class VectorMath
{
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Right = Vector3.UnitX;

    public static Vector3 Normalized(this Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var length = v.Length();
        return length > maxLength && length > 0f ? v * (maxLength / length) : v;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal)
    {
        var n = planeNormal.Normalized();
        return v - (Vector3.Dot(v, n) * n);
    }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        var sq = onNormal.LengthSquared();
        return sq < 1e-12f ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sq);
    }

    /// <summary>Unsigned angle between two vectors in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        var dot = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees from <paramref name="from"/> to <paramref name="to"/>, signed about <paramref name="axis"/> (positive turns clockwise seen from the axis' tip in this left-handed frame).</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        var cross = Vector3.Cross(to, from);
        return Vector3.Dot(axis, cross) < 0f ? -angle : angle;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDistance || distance == 0f ? target : current + (delta / distance * maxDistance);
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Spherical interpolation: the direction turns from <paramref name="a"/>'s toward <paramref name="b"/>'s by the
    /// share <paramref name="t"/> (0..1) of the angle between them, the length goes linearly. Opposite directions turn
    /// about a perpendicular axis (world up where it is one).
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return Lerp(a, b, t);
        }

        var turn = Quaternion.Slerp(Quaternion.Identity, QuaternionMath.FromToRotation(a, b), t);
        return Vector3.Transform(a / la, turn) * (la + ((lb - la) * t));
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

    public static Vector3 XZ(this Vector3 v) => new(v.X, 0f, v.Z);
}
