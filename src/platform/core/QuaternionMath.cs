/*
 * Builds, converts and compares rotations on System.Numerics quaternions, with angles in degrees
 * at the public surface and radians inside. In a product the right-hand factor acts first, which
 * fixes the Euler order that ToEuler undoes. Near-parallel and near-opposite inputs get their own
 * branches, because the general formulas lose their axis or divide by zero there.
 */
using System.Numerics;

namespace Tukoburg.Platform.Core;

/// <summary>Rotation helpers. Euler angles are in degrees, applied Z, then X, then Y about the world axes.</summary>
public static class QuaternionMath
{
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Mathf.Deg2Rad);

    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.UnitY) * AngleAxis(x, Vector3.UnitX) * AngleAxis(z, Vector3.UnitZ);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles in degrees in [0, 360), the inverse of <see cref="Euler(float, float, float)"/>.</summary>
    public static Vector3 ToEuler(this Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinX = 2f * ((q.W * q.X) - (q.Y * q.Z));
        float x, y, z;
        // Within about 0.8° of straight up or down, Y and Z turn about the same axis and cannot be
        // told apart. Z becomes 0 and Y takes the whole turn: Euler(90, 30, 10) comes back as (90,
        // 20, 0). This also keeps Asin from an input rounded past 1.
        if (MathF.Abs(sinX) >= 0.9999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            z = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }

        return new Vector3(Wrap(x * Mathf.Rad2Deg), Wrap(y * Mathf.Rad2Deg), Wrap(z * Mathf.Rad2Deg));
    }

    private static float Wrap(float degrees)
    {
        var d = Mathf.Repeat(degrees, 360f);
        // A tiny negative angle wraps to just under 360; it is returned as 0.
        return d >= 359.9999f ? 0f : d;
    }

    /// <summary>The rotation that turns +Z to <paramref name="forward"/> and keeps +Y as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.Normalized();
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        // A zero cross product means up is parallel to forward, so another axis stands in, X when
        // forward is itself nearly vertical.
        var r = Vector3.Cross(up, f).Normalized();
        if (r == Vector3.Zero)
        {
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f).Normalized();
        }

        var u = Vector3.Cross(f, r);
        // The rows are the images of X, Y and Z, as System.Numerics multiplies row vectors.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var f = from.Normalized();
        var t = to.Normalized();
        var dot = Vector3.Dot(f, t);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            // Opposite directions leave the axis open, so any perpendicular one serves; X fails
            // only when f lies along it.
            var axis = Vector3.Cross(Vector3.UnitX, f);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, f);
            }

            return Quaternion.CreateFromAxisAngle(axis.Normalized(), MathF.PI);
        }

        var c = Vector3.Cross(f, t);
        // The cross product has length sin θ and W is 1 + cos θ, which normalizes to the
        // half-angle form: at 90° both parts become 0.707.
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
    }

    /// <summary>Angle between two rotations in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs because q and -q are the same rotation; Min keeps rounding from giving Acos a value
        // above 1.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // Angles under about 0.16° count as 0 and snap to the target, avoiding the division. With
        // 90° to go and a limit of 30, the fraction is 1/3.
        return angle == 0f ? to : Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Vector3 Rotate(this Quaternion q, Vector3 v) => Vector3.Transform(v, q);
}
