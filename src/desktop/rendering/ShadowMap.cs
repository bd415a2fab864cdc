using System.Numerics;
using Raylib_cs;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: a depth-only framebuffer with a sampleable depth texture, and the orthographic light view
/// that covers the ground near the camera. Remade when the quality level changes its resolution.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const float LightBackOff = 300f;
    private RenderTexture2D target;

    public int Resolution { get; private set; }

    public Texture2D DepthTexture => target.Depth;

    /// <summary>Light view × projection of the last <see cref="Place"/> (row vectors).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public RenderTexture2D Target => target;

    /// <summary>Makes sure the map has <paramref name="resolution"/> texels a side; false when the framebuffer cannot be made.</summary>
    public bool Ensure(int resolution)
    {
        if (resolution == Resolution && target.Id != 0)
        {
            return true;
        }

        Dispose();
        target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        target.Texture.Width = resolution;
        target.Texture.Height = resolution;
        Rlgl.EnableFramebuffer(target.Id);
        target.Depth.Id = Rlgl.LoadTextureDepth(resolution, resolution, false);
        target.Depth.Width = resolution;
        target.Depth.Height = resolution;
        target.Depth.Format = (PixelFormat)19;
        target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Platform.Core.Log.Warning($"Shadow map of {resolution}x{resolution} could not be made; shadows are off");
            Dispose();
            return false;
        }

        Resolution = resolution;
        return true;
    }

    /// <summary>
    /// Aims the light view along <paramref name="sunDirection"/> over a square of 2 × <paramref name="halfSize"/> metres
    /// around <paramref name="focus"/>, snapped to whole texels so that shadows do not shimmer as the camera moves.
    /// </summary>
    public void Place(Vector3 focus, Vector3 sunDirection, float halfSize)
    {
        var rotation = QuaternionMathLook(sunDirection);
        var view = ProjectionMath.View(Vector3.Zero, rotation);
        var local = Vector3.Transform(focus, view);
        var texel = 2f * halfSize / Math.Max(1, Resolution);
        local.X = MathF.Round(local.X / texel) * texel;
        local.Y = MathF.Round(local.Y / texel) * texel;
        var eye = Vector3.Transform(local - (Vector3.UnitZ * LightBackOff), rotation);
        LightViewProjection = ProjectionMath.View(eye, rotation) * ProjectionMath.Orthographic(halfSize, 1f, 1f, LightBackOff + (halfSize * 2f));
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            // Also deletes the attached depth texture.
            Rlgl.UnloadFramebuffer(target.Id);
        }

        target = default;
        Resolution = 0;
    }

    private static Quaternion QuaternionMathLook(Vector3 direction) =>
        Platform.Core.QuaternionMath.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
}
