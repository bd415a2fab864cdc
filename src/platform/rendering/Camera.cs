using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// Draws the world as seen from its object: looking along the transform's +Z with +Y up. Screen points are pixels from
/// the bottom-left corner of the camera's target (the window, or <see cref="TargetTexture"/>); viewport points are
/// fractions of the camera's rectangle (0..1). Cameras with a lower <see cref="Depth"/> draw first.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance in metres.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance in metres (also limited by the quality level's draw distance).</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Drawing order: lower first; the window's last camera draws on top.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draw into this texture instead of the window when set.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the target drawn into.</summary>
    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>Layers drawn: bit n set draws layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in metres when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The enabled camera tagged "MainCamera" that was enabled first, or null.</summary>
    public static Camera? Main
    {
        get
        {
            if (!Engine.IsRunning)
            {
                return null;
            }

            foreach (var camera in VisibilitySystem.Of(Engine.Current).Cameras)
            {
                if (camera.CompareTag("MainCamera"))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => Engine.IsRunning ? VisibilitySystem.Of(Engine.Current).Cameras : [];

    /// <summary>Width of the target in pixels (window or texture).</summary>
    public int TargetWidth => TargetTexture?.Width ?? Screen.Width;

    public int TargetHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>The camera's rectangle on its target in pixels, from the bottom-left.</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var r = Rect;
            return (r.X * TargetWidth, r.Y * TargetHeight, MathF.Max(1f, r.Width * TargetWidth), MathF.Max(1f, r.Height * TargetHeight));
        }
    }

    public float Aspect
    {
        get
        {
            var (_, _, w, h) = PixelRect;
            return w / h;
        }
    }

    /// <summary>The far distance actually drawn: the far clip plane or the quality level's draw distance, whichever is nearer.</summary>
    public float EffectiveFarClip => MathF.Max(NearClipPlane + 0.01f, MathF.Min(FarClipPlane, QualitySettings.Current.DrawDistance));

    public Matrix4x4 ViewMatrix => ProjectionMath.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? ProjectionMath.Orthographic(OrthographicSize, Aspect, NearClipPlane, EffectiveFarClip)
        : ProjectionMath.Perspective(FieldOfView, Aspect, NearClipPlane, EffectiveFarClip);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>The view volume in world space, up to <see cref="EffectiveFarClip"/>.</summary>
    public Frustum Frustum => new(ViewProjectionMatrix);

    /// <summary>World point to viewport (x, y in 0..1 of the camera's rectangle, z = metres in front of the camera).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var depth = Vector3.Transform(world, ViewMatrix).Z;
        if (MathF.Abs(clip.W) < 1e-7f)
        {
            return new Vector3(0.5f, 0.5f, depth);
        }

        return new Vector3(((clip.X / clip.W) + 1f) * 0.5f, ((clip.Y / clip.W) + 1f) * 0.5f, depth);
    }

    /// <summary>World point to screen pixels (from the bottom-left of the target) and z = metres in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var (x, y, w, h) = PixelRect;
        return new Vector3(x + (v.X * w), y + (v.Y * h), v.Z);
    }

    /// <summary>Half the height of a perspective view one metre in front of the camera (the tangent of half the field of view).</summary>
    public float HalfHeightPerMetre => MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);

    /// <summary>Viewport point (x, y in 0..1, z = metres in front of the camera) to a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var nx = (viewport.X * 2f) - 1f;
        var ny = (viewport.Y * 2f) - 1f;
        var halfHeight = Orthographic ? OrthographicSize : viewport.Z * HalfHeightPerMetre;
        var local = new Vector3(nx * halfHeight * Aspect, ny * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    /// <summary>The ray from the near plane through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewport(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        var far = ViewportToWorldPoint(viewport with { Z = NearClipPlane + 1f });
        return new Ray(near, far - near);
    }

    private Vector3 ScreenToViewport(Vector3 screen)
    {
        var (x, y, w, h) = PixelRect;
        return new Vector3((screen.X - x) / w, (screen.Y - y) / h, screen.Z);
    }

    protected override void OnEnable() => VisibilitySystem.Of(Engine.Current).AddCamera(this);

    protected override void OnDisable() => VisibilitySystem.Of(Engine.Current).RemoveCamera(this);
}
