using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Content.Hub;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// A save point: a trigger volume tagged "Save" (walking in saves the game) marked by a glowing ring on the ground, a
/// slowly turning floppy disk above it and a soft light. The volume sits on the layer that view rays skip, so it never
/// hides what stands behind it.
/// </summary>
public static class SavePointPrefab
{
    public const string Tag = "Save";
    public static readonly Vector3 VolumeSize = new(2.4f, 2.6f, 2.4f);

    private static readonly Color Glow = new(0.2f, 0.85f, 1f);
    private static readonly Lazy<Mesh> RingMesh = PropMesh.Of("Save ring", RingParts);
    private static readonly Lazy<Mesh> DiskMesh = PropMesh.Of("Save disk", DiskParts);
    private static readonly Lazy<Material> GlowMaterial = new(() => PropMesh.Glowing("Save glow", Glow, 0.9f));

    public static GameObject Build(Vector3 position, Transform? parent = null)
    {
        var point = new GameObject("Save Point", parent) { Tag = Tag, Layer = Physics.IgnoreRaycastLayer };
        point.Transform.Position = position;
        var volume = point.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = VolumeSize;
        volume.center = new Vector3(0f, VolumeSize.Y * 0.5f, 0f);

        PropMesh.Show(new GameObject("Ring", point.Transform), RingMesh.Value, GlowMaterial.Value, castShadows: false);
        var disk = PropMesh.Show(new GameObject("Disk", point.Transform), DiskMesh.Value);
        disk.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        if (FxManager.Instance is { } fx)
        {
            fx.spinners.Add(new Spinner { obj = disk.Transform, axis = Vector3.UnitY, speed = 60f });
        }

        var lamp = new GameObject("Glow", point.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Glow;
        light.Range = 5f;
        light.Intensity = 1.2f;
        return point;
    }

    private static IEnumerable<MeshPart> RingParts()
    {
        const int segments = 16;
        for (var i = 0; i < segments; i++)
        {
            var angle = i * 360f / segments;
            var rotation = PartKit.Yaw(angle);
            var at = Vector3.Transform(new Vector3(0f, 0.02f, 1.05f), rotation);
            yield return PartKit.Box(at, new Vector3(0.44f, 0.04f, 0.12f), rotation, Color.White);
        }

        yield return PartKit.Cylinder(new Vector3(0f, 0.01f, 0f), 0.5f, 0.02f, new Color(0.6f, 0.9f, 1f));
    }

    private static IEnumerable<MeshPart> DiskParts()
    {
        yield return PartKit.Box(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.06f), new Color(0.12f, 0.3f, 0.75f));
        yield return PartKit.Box(new Vector3(0f, 0.19f, 0f), new Vector3(0.32f, 0.2f, 0.07f), new Color(0.78f, 0.8f, 0.82f));
        yield return PartKit.Box(new Vector3(0.06f, 0.19f, 0f), new Vector3(0.07f, 0.14f, 0.075f), new Color(0.3f, 0.32f, 0.35f));
        yield return PartKit.Box(new Vector3(0f, -0.1f, 0f), new Vector3(0.46f, 0.3f, 0.07f), Color.White);
    }
}
