using System.Numerics;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// View and projection matrices for the engine's left-handed frame (camera looks along +Z, +Y up, +X right), row-vector
/// convention (System.Numerics), clip depth −w..w as OpenGL expects. Nothing is mirrored: a point right of the camera
/// lands right on the screen.
/// </summary>
public static class ProjectionMath
{
    /// <summary>World to camera space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (scale ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));

    /// <summary>Perspective projection; <paramref name="verticalFieldOfView"/> in degrees, distances in metres.</summary>
    public static Matrix4x4 Perspective(float verticalFieldOfView, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFieldOfView * 0.5f * MathF.PI / 180f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, 1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }

    /// <summary>Orthographic projection showing <paramref name="halfHeight"/> metres above and below the view axis.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var depth = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            0f, 0f, -(far + near) / depth, 1f);
    }
}
