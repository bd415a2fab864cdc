using System.Numerics;
using Raylib_cs;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using static Raylib_cs.Raylib;
using PCamera = Tukoburg.Platform.Rendering.Camera;
using PColor = Tukoburg.Platform.Rendering.Color;
using PMaterial = Tukoburg.Platform.Rendering.Material;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// Draws a frame with raylib: the cameras that render into textures, the window's cameras by depth, the sun's shadow
/// map for the next frames (the cameras use the one drawn before), then <see cref="DrawOverlay"/> (the UI canvases and
/// the immediate-mode GUI) and the screenshots. Cameras use the engine's own left-handed view and projection matrices
/// (nothing mirrored); visible renderers of the same mesh and material are drawn with one instanced call. Create it
/// after the window exists; main thread only.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer, IDisposable
{
    private const int ReleaseCheckInterval = 120;
    private const int UnusedFramesBeforeRelease = 300;
    private const int ShadowRefreshFrames = 2;

    private readonly LitShader lit = new(instanced: false);
    private readonly LitShader litInstanced = new(instanced: true);
    private readonly DepthShader depth = new(instanced: false);
    private readonly DepthShader depthInstanced = new(instanced: true);
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly ShadowMap shadowMap = new();
    private readonly DrawQueue queue = new();
    private readonly ParticlePainter particles = new();
    private readonly List<Light> pointScratch = [];
    private readonly WindowSettings window = new();
    private readonly ScaledScene scaledScene = new();
    private readonly DrawPacer scenePacer = new(verticesPerFlush: 20000);
    private readonly DrawPacer shadowPacer = new(verticesPerFlush: 12000);
    private int frame;
    private bool shadowReady;
    private int shadowDrawnFrame;
    private Vector3 shadowSunDirection;

    /// <summary>False leaves the frame cap off (automation running fixed frames as fast as it can).</summary>
    public bool CapsFrameRate
    {
        get => window.CapsFrameRate;
        set => window.CapsFrameRate = value;
    }

    public SceneRenderer()
    {
        if (!lit.IsValid || !litInstanced.IsValid || !depth.IsValid || !depthInstanced.IsValid)
        {
            Log.Error("The lit shaders did not compile; the 3D scene will not be drawn correctly");
        }

        RaylibImageDecoding.Install();
    }

    /// <summary>Called after the 3D cameras: draws the frame's canvases and GUI over the picture (the UI painter's Paint).</summary>
    public Action<FrameDrawData>? DrawOverlay { get; set; }

    /// <summary>Called at the end of each part of a frame, on the main thread (a benchmark's profile times them).</summary>
    public Action<RenderPhase>? PhaseEnded { get; set; }

    /// <summary>Draw calls issued in the last frame (all passes).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Vertices sent in the last frame (all passes, instances counted each): software renderers pay per vertex.</summary>
    public int VerticesDrawn { get; private set; }

    /// <summary>The part of <see cref="VerticesDrawn"/> that went into the shadow map.</summary>
    public int ShadowVertices { get; private set; }

    /// <summary>The GPU texture of a platform texture, stored bottom row first (draw 2D with a negative source height).</summary>
    internal Texture2D TextureFor(Platform.Rendering.Texture? texture) => textures.Get(texture, frame);

    public void Draw(FrameDrawData frameData)
    {
        PhaseEnded?.Invoke(RenderPhase.Simulation);
        frame++;
        DrawCalls = 0;
        VerticesDrawn = 0;
        window.Apply();
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        foreach (var list in frameData.Cameras)
        {
            if (list.Camera.TargetTexture is { } texture)
            {
                var target = textures.GetTarget(texture, frame);
                BeginTextureMode(target);
                RenderCamera(list, texture.Width, texture.Height);
                EndTextureMode();
            }
        }

        var scaled = RenderWindowCameras(frameData.Cameras);
        PhaseEnded?.Invoke(RenderPhase.Scene);

        // The shadow map for the frames to come, sent while the rasteriser is still shading this frame's scene.
        RenderShadowMap(frameData);
        PhaseEnded?.Invoke(RenderPhase.Shadows);
        if (scaled)
        {
            scaledScene.EndAndPresent(GetRenderWidth(), GetRenderHeight());
        }

        DrawOverlay?.Invoke(frameData);
        PhaseEnded?.Invoke(RenderPhase.Overlay);
        ScreenshotWriter.WritePending();
        EndDrawing();
        PhaseEnded?.Invoke(RenderPhase.Present);
        if (frame % ReleaseCheckInterval == 0)
        {
            meshes.ReleaseUnused(frame, UnusedFramesBeforeRelease);
            textures.ReleaseUnused(frame, UnusedFramesBeforeRelease);
        }
    }

    public void Dispose()
    {
        scaledScene.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shadowMap.Dispose();
        particles.Dispose();
        lit.Dispose();
        litInstanced.Dispose();
        depth.Dispose();
        depthInstanced.Dispose();
        ImageDecoder.Backend = null;
    }

    /// <summary>
    /// The cameras that draw to the window, straight into it or, below full resolution, into the scaled target; true
    /// when they drew into the target, which is then still to be stretched over the window.
    /// </summary>
    private bool RenderWindowCameras(IReadOnlyList<CameraRenderList> cameras)
    {
        int windowWidth = GetRenderWidth(), windowHeight = GetRenderHeight();
        var scaled = window.RenderScale < 1f;
        if (scaled)
        {
            scaledScene.Begin(windowWidth, windowHeight, window.RenderScale);
        }

        int width = scaled ? scaledScene.Width : windowWidth, height = scaled ? scaledScene.Height : windowHeight;
        foreach (var list in cameras)
        {
            if (list.Camera.TargetTexture == null)
            {
                RenderCamera(list, width, height);
                Rlgl.Viewport(0, 0, width, height);
            }
        }

        return scaled;
    }

    private void RenderShadowMap(FrameDrawData frameData)
    {
        ShadowVertices = 0;
        var sun = RenderSettings.Sun;
        var resolution = QualitySettings.EffectiveShadowResolution;
        var focusCamera = PCamera.Main ?? (frameData.Cameras.Count > 0 ? frameData.Cameras[^1].Camera : null);
        if (sun == null || sun.Shadows == LightShadows.None || resolution == 0 || focusCamera == null)
        {
            shadowReady = false;
            return;
        }

        // The map of the frame before still fits (same sun, same size, the view texel-snapped): objects' shadows
        // follow at half the frame rate, which the eye does not catch, for half the cost.
        if (shadowReady && frame - shadowDrawnFrame < ShadowRefreshFrames && resolution == shadowMap.Resolution && sun.Direction == shadowSunDirection)
        {
            return;
        }

        shadowReady = false;
        if (!shadowMap.Ensure(resolution))
        {
            return;
        }

        shadowDrawnFrame = frame;
        shadowSunDirection = sun.Direction;

        var distance = QualitySettings.Current.ShadowDistance;
        var focus = focusCamera.Transform.Position + (focusCamera.Transform.Forward * distance * 0.5f);
        shadowMap.Place(focus, Vector3.Normalize(sun.Direction), distance * 0.6f);
        // Every layer and size throws its shadow; the distance is the focus camera's, as for drawing.
        var lightView = new CullingView(new Frustum(shadowMap.LightViewProjection), mask: -1, focusCamera.Transform.Position, smallestRatio: 0f);
        queue.Clear();
        foreach (var renderer in frameData.Renderers)
        {
            if (renderer is MeshRenderer { CastShadows: true } meshRenderer && meshRenderer.Mesh is { } mesh && lightView.Draws(renderer, out _))
            {
                var gpu = meshes.Get(mesh, frame);
                if (gpu != null)
                {
                    var model = Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix);
                    for (var p = 0; p < gpu.Parts.Count; p++)
                    {
                        queue.Add(gpu, p, null, false, model);
                    }
                }
            }
        }

        BeginTextureMode(shadowMap.Target);
        ClearBackground(Raylib_cs.Color.White);
        var saved = BeginMatrices(Matrix4x4.Identity, shadowMap.LightViewProjection);
        shadowPacer.Begin();
        foreach (var batch in queue.Batches)
        {
            var sent = Send(batch, batch.Count == 1 ? depth.Material : depthInstanced.Material);
            ShadowVertices += sent;
            shadowPacer.Sent(sent);
        }

        EndMatrices(saved);
        EndTextureMode();
        shadowReady = true;
    }

    private void RenderCamera(CameraRenderList list, int targetWidth, int targetHeight)
    {
        var camera = list.Camera;
        var r = camera.Rect;
        int x = (int)(r.X * targetWidth), y = (int)(r.Y * targetHeight);
        int w = Math.Max(1, (int)(r.Width * targetWidth)), h = Math.Max(1, (int)(r.Height * targetHeight));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Clear(camera, x, y, w, h);
        var viewPosition = camera.Transform.Position;
        Queue(list);
        var lighting = FrameLighting.FromScene(camera, viewPosition, pointScratch);
        var sun = RenderSettings.Sun;
        lighting.ShadowOn = shadowReady;
        lighting.ShadowSoft = QualitySettings.Current.SoftShadows && sun?.Shadows == LightShadows.Soft;
        lighting.LightViewProjection = shadowMap.LightViewProjection;
        lighting.ShadowTexture = shadowReady ? shadowMap.DepthTexture : GpuTextureCache.White;
        lit.SetFrame(lighting, viewPosition);
        litInstanced.SetFrame(lighting, viewPosition);
        var saved = BeginMatrices(camera.ViewMatrix, camera.ProjectionMatrix);
        scenePacer.Begin();
        foreach (var batch in queue.Batches)
        {
            var strength = batch.ReceiveShadows ? lighting.ShadowStrength : 0f;
            scenePacer.Sent(Send(batch, Surface(batch.Count == 1 ? lit : litInstanced, batch.Material, strength)));
        }

        if (queue.Transparent.Count > 0)
        {
            queue.SortTransparent(viewPosition);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var item in queue.Transparent)
            {
                var material = Surface(lit, item.Material, item.ReceiveShadows ? lighting.ShadowStrength : 0f);
                DrawMesh(item.Gpu.Parts[item.Part].Mesh, material, item.RaylibModel);
                DrawCalls++;
                VerticesDrawn += item.Gpu.Parts[item.Part].Mesh.VertexCount;
            }

            Rlgl.EnableDepthMask();
        }

        // The engine's own matrices are loaded, so world points go to raylib unchanged.
        particles.Draw(viewPosition, camera.Transform.Up, static p => p);
        EndMatrices(saved);
    }

    private void Clear(PCamera camera, int x, int y, int w, int h)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Sky:
                ClearBackground(ToRaylib(FrameLighting.SkyClearColor(camera)));
                break;
            case CameraClearFlags.SolidColor:
                ClearBackground(ToRaylib(camera.BackgroundColor));
                break;
            default:
                Gl.ClearDepth();
                break;
        }

        Rlgl.DisableScissorTest();
    }

    private void Queue(CameraRenderList list)
    {
        queue.Clear();
        foreach (var (renderer, sqrDistance) in list.Items)
        {
            if (renderer is not MeshRenderer meshRenderer || meshRenderer.Mesh is not { } mesh || meshes.Get(mesh, frame) is not { } gpu)
            {
                continue;
            }

            var model = Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix);
            for (var p = 0; p < gpu.Parts.Count; p++)
            {
                var material = renderer.MaterialFor(gpu.Parts[p].SubMesh);
                if (material is { Transparent: true })
                {
                    queue.Transparent.Add(new TransparentDraw(gpu, p, material, renderer.ReceiveShadows, model, renderer.Bounds.Center));
                }
                else
                {
                    queue.Add(gpu, p, material, renderer.ReceiveShadows, model, sqrDistance);
                }
            }
        }

        queue.SortFrontToBack();
    }

    /// <summary>
    /// Draws a batch with <paramref name="material"/>: a plain draw for one placement, else an instanced one (the
    /// material's shader must be of that form). Returns the vertices sent.
    /// </summary>
    private int Send(DrawBatch batch, Raylib_cs.Material material)
    {
        var mesh = batch.Gpu.Parts[batch.Part].Mesh;
        if (batch.Count == 1)
        {
            DrawMesh(mesh, material, batch.Transforms[0]);
        }
        else
        {
            DrawMeshInstanced(mesh, material, batch.Transforms, batch.Count);
        }

        var sent = mesh.VertexCount * batch.Count;
        DrawCalls++;
        VerticesDrawn += sent;
        return sent;
    }

    private Raylib_cs.Material Surface(LitShader shader, PMaterial? material, float shadowStrength)
    {
        if (material == null)
        {
            return shader.ForSurface(GpuTextureCache.White, Raylib_cs.Color.White, new SurfaceValues(0f, Vector3.Zero, false), shadowStrength);
        }

        var emission = material.GetColor("_EmissionColor");
        var surface = new SurfaceValues(material.GetFloat("_Glossiness"), new Vector3(emission.R, emission.G, emission.B), material.GetFloat("_Unlit") > 0.5f);
        return shader.ForSurface(textures.Get(material.MainTexture, frame), ToRaylib(material.Color), surface, shadowStrength);
    }

    /// <summary>Sets raylib's matrices to an engine view and projection (row vectors), returning the previous ones.</summary>
    private static (Matrix4x4 Projection, Matrix4x4 ModelView) BeginMatrices(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        return saved;
    }

    private static void EndMatrices((Matrix4x4 Projection, Matrix4x4 ModelView) saved)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(saved.Projection);
        Rlgl.SetMatrixModelView(saved.ModelView);
        Rlgl.DisableDepthTest();
    }

    private static Raylib_cs.Color ToRaylib(PColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
