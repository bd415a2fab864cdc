using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hub;

/// <summary>
/// A white picket fence along a straight line: one object whose children are 2 m panels tagged "Fence", each with its
/// own collider. An explosion or a vehicle breaks a panel, and the whole fence (the panels' parent) goes with it.
/// </summary>
public static class FencePrefab
{
    public const float PanelLength = 2f;
    public const float Height = 1.1f;

    private static readonly Lazy<Mesh> PanelMesh = new(BuildPanelMesh);

    /// <summary>A fence from <paramref name="from"/> to <paramref name="to"/> (world, on the ground), under <paramref name="parent"/>.</summary>
    public static GameObject Build(Vector3 from, Vector3 to, Transform? parent = null)
    {
        var fence = new GameObject("Fence", parent);
        var along = to - from;
        var length = along.Length();
        fence.Transform.Position = from;
        fence.Transform.Rotation = QuaternionMath.LookRotation(along / MathF.Max(length, 0.001f));
        var panels = Math.Max(1, (int)MathF.Round(length / PanelLength));
        var material = new Material("Fence") { Color = new Color(0.93f, 0.92f, 0.88f) };
        for (var i = 0; i < panels; i++)
        {
            var panel = new GameObject($"Panel {i}", fence.Transform) { Tag = GameTags.Fence };
            panel.Transform.LocalPosition = new Vector3(0f, 0f, (i + 0.5f) * PanelLength);
            panel.AddComponent<MeshFilter>().Mesh = PanelMesh.Value;
            var renderer = panel.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            PropCulling.Apply(renderer, PanelMesh.Value);
            var box = panel.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.12f, Height, PanelLength);
            box.Center = new Vector3(0f, Height * 0.5f, 0f);
        }

        return fence;
    }

    /// <summary>Two rails and pickets along local +Z, centred on the panel, standing on y = 0.</summary>
    private static Mesh BuildPanelMesh()
    {
        var parts = new List<MeshPart>
        {
            PartKit.Box(new Vector3(0f, 0.35f, 0f), new Vector3(0.05f, 0.08f, PanelLength), Color.White),
            PartKit.Box(new Vector3(0f, 0.8f, 0f), new Vector3(0.05f, 0.08f, PanelLength), Color.White),
            PartKit.Box(new Vector3(0f, Height * 0.5f, PanelLength * -0.5f), new Vector3(0.12f, Height + 0.1f, 0.12f), Color.White),
        };
        for (var k = 0; k < 8; k++)
        {
            var z = (PanelLength * -0.5f) + 0.2f + (k * 0.22f);
            parts.Add(PartKit.Box(new Vector3(0.04f, Height * 0.48f, z), new Vector3(0.03f, Height * 0.96f, 0.1f), Color.White));
        }

        return MeshBuilder.Merge(parts, "Fence panel");
    }
}
