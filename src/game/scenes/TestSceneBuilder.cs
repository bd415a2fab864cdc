/*
 * Sets the shared render settings, then creates the sun, ground, boxes, spinner and camera in
 * turn. Nothing is returned, so the result lives in the created objects and in RenderSettings.
 * Build attaches TestSpinner to one box, and that component's Update then moves it frame by frame.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes;

/// <summary>A small lit scene that shows the pipeline working: ground, coloured boxes, a turning box, a sun with shadows, sky and fog.</summary>
public static class TestSceneBuilder
{
    public static void Build()
    {
        RenderSettings.AmbientSkyColor = new Color(0.32f, 0.36f, 0.45f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.62f, 0.75f, 0.88f);
        RenderSettings.FogDensity = 0.012f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Shadows = LightShadows.Soft;

        var ground = Primitives.Create(PrimitiveShape.Plane, "Ground", new Material("Grass") { Color = new Color(0.35f, 0.55f, 0.3f) });
        ground.Tag = "Ground";
        ground.Transform.LocalScale = new Vector3(8f, 1f, 8f);

        Color[] colours = [new(0.85f, 0.25f, 0.2f), new(0.95f, 0.75f, 0.2f), new(0.25f, 0.5f, 0.9f), new(0.9f, 0.9f, 0.9f)];
        // Colours repeat every four boxes and heights every three, so boxes of one colour differ
        // in height: box 0 is 1 m tall, while box 4 has the same red at 2 m.
        for (var i = 0; i < 8; i++)
        {
            var box = Primitives.Create(PrimitiveShape.Box, $"Box {i}", new Material($"Box {i}") { Color = colours[i % colours.Length] });
            var height = 1f + (i % 3);
            box.Transform.LocalScale = new Vector3(1.5f, height, 1.5f);
            // Half the height as y rests a centred box on the ground. Box 4 (height 2) lands at x
            // = 1.4, y = 1, z = 10; odd boxes stand 4 m further back.
            box.Transform.Position = new Vector3(-9f + (i * 2.6f), height * 0.5f, 10f + (i % 2 * 4f));
        }

        var spinner = Primitives.Create(PrimitiveShape.Box, "Spinner", new Material("Spinner") { Color = new Color(0.9f, 0.3f, 0.8f) });
        spinner.Transform.Position = new Vector3(0f, 1.5f, 6f);
        spinner.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        spinner.AddComponent<TestSpinner>();

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 5f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 8f));
        var view = camera.AddComponent<Camera>();
        view.BackgroundColor = new Color(0.55f, 0.72f, 0.92f);
    }
}

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class TestSpinner : Behaviour
{
    /// <summary>
    /// At 45 a full turn takes 8 seconds.
    /// </summary>
    public float degreesPerSecond = 45f;

    /// <summary>
    /// Scaling by the frame time keeps the speed independent of frame rate: a 0.02 s frame turns
    /// 0.9 degrees.
    /// </summary>
    protected override void Update() => Transform.Rotate(new Vector3(0f, degreesPerSecond * Time.DeltaTime, 0f));
}
