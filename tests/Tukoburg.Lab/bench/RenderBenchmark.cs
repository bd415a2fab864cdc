/*
 * Compares the scene renderer with hand-written raylib calls on the same field of boxes, first
 * without shadows and then with them. Run opens one window and, for each setting, calls
 * MeasureOurs and MeasureBare, which both take their boxes from Layout, their colours from
 * ColourOf and their view from CameraAt, and hand a draw callback to Measure. The ratio means
 * something only while both paths do equal work, so a change to light, fog, ground or shadow size
 * in one has to be matched in the other.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tukoburg.Desktop.Rendering;
using Tukoburg.Desktop.Runner;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using static Raylib_cs.Raylib;
using PColor = Tukoburg.Platform.Rendering.Color;

namespace Tukoburg.Lab.Bench;

/// <summary>
/// Frames per second of 2,000 lit boxes on a ground plane at 1280×720, drawn through the scene renderer and by bare
/// raylib calls doing the same work (same shader, instanced by colour, same shadow map), without and with shadows.
/// Prints both figures and their ratio.
/// </summary>
public static class RenderBenchmark
{
    private const int BoxCount = 2000;
    private const int ColourCount = 8;
    private const int WarmUpFrames = 20;
    private const double MeasureSeconds = 4.0;

    public static int Run(RunnerOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(1280, 720, "Tukoburg render benchmark");
        SetTargetFPS(0);
        try
        {
            foreach (var shadows in new[] { false, true })
            {
                var ours = MeasureOurs(shadows, options.Seed);
                var bare = MeasureBare(shadows, options.Seed);
                // A ratio below 1 means the scene renderer is slower: 120 fps against 150 gives
                // 0.80, or 8.33 ms against 6.67 ms.
                Console.WriteLine($"render {BoxCount} boxes 1280x720 shadows={(shadows ? "1024" : "off")}: ours {ours:F1} fps ({1000 / ours:F2} ms), bare raylib {bare:F1} fps ({1000 / bare:F2} ms), ratio {ours / bare:F2}");
            }
        }
        finally
        {
            CloseWindow();
        }

        return 0;
    }

    /// <summary>
    /// Reseeding the shared generator on entry gives both paths the same heights for the same seed.
    /// The side is 45 (the root of 2000 is 44.7, rounded up), so rows 0 to 43 are full and row 44
    /// holds the last 20 boxes. Positions run from -110 to 110 in steps of 5.
    /// </summary>
    private static (Vector3 Position, Vector3 Scale, int Colour)[] Layout(int seed)
    {
        GameRandom.Seed(seed);
        var side = (int)MathF.Ceiling(MathF.Sqrt(BoxCount));
        var boxes = new (Vector3, Vector3, int)[BoxCount];
        for (var i = 0; i < BoxCount; i++)
        {
            var height = 2f + (GameRandom.Value * 12f);
            var x = ((i % side) - (side / 2)) * 5f;
            var z = ((i / side) - (side / 2)) * 5f;
            // Centring at half the height stands the box on y = 0. The colour index cycles through
            // 8, which gives 250 boxes of each colour.
            boxes[i] = (new Vector3(x, height / 2f, z), new Vector3(3f, height, 3f), i % ColourCount);
        }

        return boxes;
    }

    /// <summary>
    /// Stays inside 0 to 1 for indices 0 to 7: red climbs to 0.92 and green falls to 0.41. More
    /// colours would need smaller steps.
    /// </summary>
    private static PColor ColourOf(int index) => new(0.5f + (0.06f * index), 0.9f - (0.07f * index), 0.6f + (0.04f * (index % 3)));

    /// <summary>
    /// Depends on the frame number alone, so frame n shows the same view in both paths. The eye
    /// stands in the gap between boxes, which are 3 wide and 5 apart, and the target circles it
    /// once in about 3,142 frames.
    /// </summary>
    private static (Vector3 Position, Vector3 Target) CameraAt(int frame)
    {
        var t = frame * 0.002f;
        return (new Vector3(2.5f, 1.7f, 2.5f), new Vector3(60f * MathF.Cos(t), 4f, 60f * MathF.Sin(t)));
    }

    private static void SetUpLighting(bool shadows)
    {
        QualitySettings.SetQualityLevel(7);
        // Set after the quality level so that the argument has the last word on shadows.
        QualitySettings.ShadowsEnabled = shadows;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new PColor(0.62f, 0.75f, 0.88f);
        RenderSettings.FogDensity = 0.008f;
    }

    private static double MeasureOurs(bool shadows, int seed)
    {
        var engine = new Engine(seed);
        SetUpLighting(shadows);
        var boxMesh = MeshBuilder.Box(Vector3.One);
        // One material per colour, shared by its 250 boxes, mirrors the one instanced draw per
        // colour in the bare path.
        var materials = Enumerable.Range(0, ColourCount).Select(i => new Platform.Rendering.Material($"Box {i}") { Color = ColourOf(i) }).ToArray();
        foreach (var (position, scale, colour) in Layout(seed))
        {
            var box = new GameObject("Box");
            box.AddComponent<MeshFilter>().Mesh = boxMesh;
            box.AddComponent<MeshRenderer>().SharedMaterial = materials[colour];
            box.Transform.Position = position;
            box.Transform.LocalScale = scale;
        }

        var ground = Primitives.Create(PrimitiveShape.Plane, "Ground", new Platform.Rendering.Material("Ground") { Color = new PColor(0.5f, 0.5f, 0.5f) });
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        var sun = new GameObject("Sun");
        // The same direction as sunDirection in MeasureBare, so that both paths light and shadow
        // the boxes alike.
        sun.Transform.Forward = new Vector3(-0.5f, -1f, -0.35f);
        sun.AddComponent<Light>().Shadows = LightShadows.Hard;
        var cameraObject = new GameObject("Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Platform.Rendering.Camera>().FieldOfView = 70f;
        using var renderer = new SceneRenderer();
        engine.Renderer = renderer;
        return Measure(frame =>
        {
            var (position, target) = CameraAt(frame);
            cameraObject.Transform.Position = position;
            cameraObject.Transform.LookAt(target);
            engine.RunFrame(1f / 60f);
        });
    }

    /// <summary>
    /// Does by hand what the scene renderer is measured on: an optional depth pass from the sun,
    /// then the ground and one instanced draw per colour. It is unsafe because the shader locations
    /// and material maps are raw pointers.
    /// </summary>
    private static unsafe double MeasureBare(bool shadows, int seed)
    {
        var boxes = Layout(seed);
        var transforms = new Matrix4x4[ColourCount][];
        for (var c = 0; c < ColourCount; c++)
        {
            // Scale comes before translation so that the position isn't scaled: a box at x = 10
            // with scale 3 would otherwise land at 30. The transpose turns System.Numerics'
            // row-vector matrix into the column-vector layout raylib expects.
            transforms[c] = [.. boxes.Where(b => b.Colour == c).Select(b => Matrix4x4.Transpose(Matrix4x4.CreateScale(b.Scale) * Matrix4x4.CreateTranslation(b.Position)))];
        }

        var cube = GenMeshCube(1f, 1f, 1f);
        // Reaches 200 units each way, well past the outermost boxes at 110.
        var ground = GenMeshPlane(400f, 400f, 1, 1);
        var shader = LoadShaderFromMemory(ShaderSources.LitInstancedVertex, ShaderSources.LitFragment);
        // DrawMeshInstanced finds the per-instance matrix attribute through this slot, so it holds
        // an attribute location instead of a uniform's.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        shader.Locs[(int)ShaderLocationIndex.VectorView] = GetShaderLocation(shader, "viewPos");
        // The shadow map travels as the material's height map: raylib binds that texture to
        // whatever sampler this slot names.
        shader.Locs[(int)ShaderLocationIndex.MapHeight] = GetShaderLocation(shader, "shadowMap");
        var groundShader = LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        groundShader.Locs[(int)ShaderLocationIndex.VectorView] = GetShaderLocation(groundShader, "viewPos");
        groundShader.Locs[(int)ShaderLocationIndex.MapHeight] = GetShaderLocation(groundShader, "shadowMap");
        var depthShader = LoadShaderFromMemory(ShaderSources.DepthInstancedVertex, ShaderSources.DepthFragment);
        depthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depthShader, "instanceTransform");
        var sunDirection = Vector3.Normalize(new Vector3(-0.5f, -1f, -0.35f));
        // These uniforms don't change between frames and keep their values in the shader program,
        // so setting them once is enough. The fog values repeat those in SetUpLighting.
        foreach (var s in new[] { shader, groundShader })
        {
            SetShaderValue(s, GetShaderLocation(s, "sunDir"), sunDirection, ShaderUniformDataType.Vec3);
            SetShaderValue(s, GetShaderLocation(s, "sunColor"), Vector3.One, ShaderUniformDataType.Vec3);
            SetShaderValue(s, GetShaderLocation(s, "ambient"), new Vector3(0.35f, 0.38f, 0.45f), ShaderUniformDataType.Vec3);
            SetShaderValue(s, GetShaderLocation(s, "fogColor"), new Vector3(0.62f, 0.75f, 0.88f), ShaderUniformDataType.Vec3);
            SetShaderValue(s, GetShaderLocation(s, "fogDensity"), 0.008f, ShaderUniformDataType.Float);
            SetShaderValue(s, GetShaderLocation(s, "shadowOn"), shadows ? 1f : 0f, ShaderUniformDataType.Float);
            SetShaderValue(s, GetShaderLocation(s, "shadowStrength"), 1f, ShaderUniformDataType.Float);
        }

        var material = LoadMaterialDefault();
        material.Shader = shader;
        var groundMaterial = LoadMaterialDefault();
        groundMaterial.Shader = groundShader;
        var depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        using var shadowMap = new ShadowMap();
        // The shadow target is requested only when shadows are on, and both lit materials then
        // sample the same depth texture.
        if (shadows && shadowMap.Ensure(1024))
        {
            material.Maps[(int)MaterialMapIndex.Height].Texture = shadowMap.DepthTexture;
            groundMaterial.Maps[(int)MaterialMapIndex.Height].Texture = shadowMap.DepthTexture;
        }

        var camera = new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 70f, CameraProjection.Perspective);
        var result = Measure(frame =>
        {
            (camera.Position, camera.Target) = CameraAt(frame);
            BeginDrawing();
            if (shadows)
            {
                var forward = Vector3.Normalize(camera.Target - camera.Position);
                // Centres the shadowed area 30 units ahead of the eye, so it has to be placed
                // again as the view turns.
                shadowMap.Place(camera.Position + (forward * 30f), sunDirection, 36f);
                BeginTextureMode(shadowMap.Target);
                ClearBackground(Raylib_cs.Color.White);
                // Flushes what raylib has batched before the matrices change, or it would be drawn
                // with the light's matrices.
                Rlgl.DrawRenderBatchActive();
                // Has to follow BeginTextureMode, which sets a projection of its own. The light's
                // view and projection are already combined, hence the identity model-view below.
                Rlgl.SetMatrixProjection(Matrix4x4.Transpose(shadowMap.LightViewProjection));
                Rlgl.SetMatrixModelView(Matrix4x4.Identity);
                // Without the depth test OpenGL writes no depth either, and the shadow map would
                // stay empty.
                Rlgl.EnableDepthTest();
                for (var c = 0; c < ColourCount; c++)
                {
                    DrawMeshInstanced(cube, depthMaterial, transforms[c], transforms[c].Length);
                }

                EndTextureMode();
                // The light matrix moves with the camera, so both lit shaders need it again before
                // the main pass.
                SetShaderValueMatrix(shader, GetShaderLocation(shader, "lightVP"), Matrix4x4.Transpose(shadowMap.LightViewProjection));
                SetShaderValueMatrix(groundShader, GetShaderLocation(groundShader, "lightVP"), Matrix4x4.Transpose(shadowMap.LightViewProjection));
            }

            SetShaderValue(shader, shader.Locs[(int)ShaderLocationIndex.VectorView], camera.Position, ShaderUniformDataType.Vec3);
            SetShaderValue(groundShader, groundShader.Locs[(int)ShaderLocationIndex.VectorView], camera.Position, ShaderUniformDataType.Vec3);
            // The fog colour in bytes (0.62 × 255 is about 158), so distant ground fades into the
            // background.
            ClearBackground(new Raylib_cs.Color(158, 191, 224, 255));
            BeginMode3D(camera);
            DrawMesh(ground, groundMaterial, Matrix4x4.Identity);
            for (var c = 0; c < ColourCount; c++)
            {
                var (r, g, b, a) = ColourOf(c).ToBytes();
                // One material can serve all the colours because each instanced draw sends its
                // colour at once.
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(r, g, b, a);
                DrawMeshInstanced(cube, material, transforms[c], transforms[c].Length);
            }

            EndMode3D();
            EndDrawing();
        });
        UnloadMesh(cube);
        UnloadMesh(ground);
        UnloadShader(shader);
        UnloadShader(groundShader);
        UnloadShader(depthShader);
        return result;
    }

    /// <summary>
    /// Returns the mean frame rate over about 4 s, after 20 untimed frames.
    /// </summary>
    private static double Measure(Action<int> drawFrame)
    {
        for (var f = 0; f < WarmUpFrames; f++)
        {
            drawFrame(f);
        }

        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (watch.Elapsed.TotalSeconds < MeasureSeconds)
        {
            // Numbering goes on from the warm-up, so the camera doesn't jump back when timing
            // starts.
            drawFrame(WarmUpFrames + frames);
            frames++;
        }

        // Reads the clock again so that the last frame's overrun counts: 1,000 frames in 4.01 s
        // give 249.4 fps.
        return frames / watch.Elapsed.TotalSeconds;
    }
}
