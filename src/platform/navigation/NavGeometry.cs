using System.Numerics;

namespace Tukoburg.Platform.Navigation;

/// <summary>Plane geometry on the XZ ground plane. "Left" of a direction is where <see cref="Cross"/> is positive.</summary>
internal static class NavGeometry
{
    /// <summary>The Y component of the cross product of two ground-plane directions (x, z).</summary>
    public static float Cross(float ax, float az, float bx, float bz) => (ax * bz) - (az * bx);

    /// <summary>Positive when <paramref name="q"/> lies left of the ray from <paramref name="origin"/> through <paramref name="p"/>.</summary>
    public static float Side(Vector3 origin, Vector3 p, Vector3 q) =>
        Cross(p.X - origin.X, p.Z - origin.Z, q.X - origin.X, q.Z - origin.Z);

    public static float DistanceXZ(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    public static bool SameXZ(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Z - b.Z) < 1e-5f;

    /// <summary>The parameter (0..1) of the point of segment a-b closest to p in the ground plane.</summary>
    public static float ClosestParameter(Vector3 a, Vector3 b, float px, float pz)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        var lengthSquared = (dx * dx) + (dz * dz);
        if (lengthSquared < 1e-12f)
        {
            return 0f;
        }

        var t = (((px - a.X) * dx) + ((pz - a.Z) * dz)) / lengthSquared;
        return t < 0f ? 0f : t > 1f ? 1f : t;
    }
}
