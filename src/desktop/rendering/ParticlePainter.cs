using System.Numerics;
using Raylib_cs;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using PlatformTexture = Tukoburg.Platform.Rendering.Texture;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// Draws the live particles of every enabled particle system as camera-facing quads, one batch per texture, with depth
/// testing but no depth writes. Uploads particle textures on first use and again when their version changes.
/// Render thread (the main thread), inside an active raylib 3D mode.
/// </summary>
public sealed class ParticlePainter : IDisposable
{
    /// <summary>Quads sent between two batch-limit checks; well below raylib's default batch.</summary>
    private const int QuadsPerChunk = 1024;

    private readonly Dictionary<PlatformTexture, (int Version, Texture2D Gpu)> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PlatformTexture, List<ParticleSystem>> byTexture = new(ReferenceEqualityComparer.Instance);
    private readonly PlatformTexture softDot = MakeSoftDot(32);

    /// <summary>
    /// Draws every live particle. <paramref name="cameraPosition"/> and <paramref name="cameraUp"/> are in world space;
    /// <paramref name="toRender"/> turns a world point into raylib's frame (for example by mirroring Z).
    /// </summary>
    public void Draw(Vector3 cameraPosition, Vector3 cameraUp, Func<Vector3, Vector3> toRender)
    {
        var systems = Engine.Current.FindSystem<ParticleSystemsSystem>()?.Systems;
        if (systems == null || systems.Count == 0)
        {
            return;
        }

        foreach (var list in byTexture.Values)
        {
            list.Clear();
        }

        foreach (var system in systems)
        {
            if (system.ParticleCount > 0)
            {
                var texture = system.Texture ?? softDot;
                if (!byTexture.TryGetValue(texture, out var list))
                {
                    byTexture[texture] = list = [];
                }

                list.Add(system);
            }
        }

        var eye = toRender(cameraPosition);
        var up = Vector3.Normalize(toRender(cameraPosition + cameraUp) - eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (texture, list) in byTexture)
        {
            if (list.Count > 0)
            {
                DrawBatch(Upload(texture).Id, list, eye, up, toRender);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in uploaded.Values)
        {
            Raylib.UnloadTexture(gpu);
        }

        uploaded.Clear();
    }

    private static void DrawBatch(uint textureId, List<ParticleSystem> systems, Vector3 eye, Vector3 up, Func<Vector3, Vector3> toRender)
    {
        var inChunk = 0;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var system in systems)
        {
            foreach (ref readonly var p in system.Particles)
            {
                if (inChunk == QuadsPerChunk)
                {
                    Rlgl.End();
                    Rlgl.CheckRenderBatchLimit(4 * QuadsPerChunk);
                    Rlgl.SetTexture(textureId);
                    Rlgl.Begin((int)DrawMode.Quads);
                    inChunk = 0;
                }

                Quad(toRender(p.Position), p, eye, up);
                inChunk++;
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad facing the eye, turned by the particle's rotation about the view axis, wound counter-clockwise.</summary>
    private static void Quad(Vector3 centre, in Particle p, Vector3 eye, Vector3 up)
    {
        var view = centre - eye;
        if (view.LengthSquared() < 1e-8f)
        {
            return;
        }

        view = Vector3.Normalize(view);
        var right = Vector3.Cross(view, up);
        right = right.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(right);
        var billboardUp = Vector3.Cross(right, view);
        var (sin, cos) = MathF.SinCos(p.Rotation * Mathf.Deg2Rad);
        var half = p.Size * 0.5f;
        var r = ((right * cos) + (billboardUp * sin)) * half;
        var u = ((billboardUp * cos) - (right * sin)) * half;
        var (cr, cg, cb, ca) = p.Color.ToBytes();
        Rlgl.Color4ub(cr, cg, cb, ca);
        Vertex(centre - r - u, 0f, 1f);
        Vertex(centre + r - u, 1f, 1f);
        Vertex(centre + r + u, 1f, 0f);
        Vertex(centre - r + u, 0f, 0f);
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    private unsafe Texture2D Upload(PlatformTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Gpu;
        }

        if (uploaded.ContainsKey(texture))
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        uploaded[texture] = (texture.Version, gpu);
        return gpu;
    }

    /// <summary>A white dot whose alpha falls off smoothly from the centre, for particles without a texture.</summary>
    private static PlatformTexture MakeSoftDot(int size)
    {
        var dot = new PlatformTexture(size, size, "ParticleDot") { Repeat = false };
        var pixels = dot.Pixels;
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre))) / (size * 0.5f);
                var alpha = Mathf.Clamp01(1f - d);
                var i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * alpha * 255f);
            }
        }

        return dot;
    }
}
