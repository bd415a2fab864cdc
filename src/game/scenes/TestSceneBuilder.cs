using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes;

/// <summary>A small scene that shows the pipeline working: a few objects on a ground plane and a turning box.</summary>
public static class TestSceneBuilder
{
    public static void Build()
    {
        var ground = new GameObject("Ground") { Tag = "Ground" };
        ground.Transform.LocalScale = new Vector3(40f, 0.2f, 40f);
        var spinner = new GameObject("Spinner");
        spinner.Transform.Position = new Vector3(0f, 1f, 6f);
        spinner.AddComponent<TestSpinner>();
    }
}

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class TestSpinner : Behaviour
{
    public float degreesPerSecond = 45f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, degreesPerSecond * Time.DeltaTime, 0f));
}
