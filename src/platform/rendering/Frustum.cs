using System.Numerics;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// The six planes of a camera's view volume in world space, built from a view-projection matrix (row vectors, clip
/// depth −w..w). Plane normals point inwards.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalize(cw + cx);
        right = Normalize(cw - cx);
        bottom = Normalize(cw + cy);
        top = Normalize(cw - cy);
        near = Normalize(cw + cz);
        far = Normalize(cw - cz);
    }

    /// <summary>True when the box is at least partly inside (conservative: boxes near a corner may pass).</summary>
    public bool Intersects(Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    public bool Contains(Vector3 point) =>
        Distance(left, point) >= 0f && Distance(right, point) >= 0f && Distance(bottom, point) >= 0f &&
        Distance(top, point) >= 0f && Distance(near, point) >= 0f && Distance(far, point) >= 0f;

    private static bool Inside(Vector4 plane, Bounds box)
    {
        var reach = (MathF.Abs(plane.X) * box.Extents.X) + (MathF.Abs(plane.Y) * box.Extents.Y) + (MathF.Abs(plane.Z) * box.Extents.Z);
        return Distance(plane, box.Center) + reach >= 0f;
    }

    private static float Distance(Vector4 plane, Vector3 point) => (plane.X * point.X) + (plane.Y * point.Y) + (plane.Z * point.Z) + plane.W;

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
