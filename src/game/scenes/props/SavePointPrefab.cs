using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// A save point: a trigger volume tagged "Save" (walking in saves the game) marked by a glowing ring on the ground, a
/// slowly turning floppy disk above it and a soft light. The volume sits on the layer that view rays skip, so it never
/// hides what stands behind it.
/// </summary>
public static class SavePointPrefab
{
    public static readonly Vector3 VolumeSize = new(2.4f, 2.6f, 2.4f);

    private static readonly Color Glow = new(0.2f, 0.85f, 1f);
    private static readonly Lazy<Mesh> RingMesh = PropMesh.Of("Save ring", () => GlowPad.RingParts(16, 1.05f, 0.12f, 0.5f, new Color(0.6f, 0.9f, 1f)));
    private static readonly Lazy<Mesh> DiskMesh = PropMesh.Of("Save disk", DiskParts);
    private static readonly Lazy<Material> GlowMaterial = new(() => PropMesh.Glowing("Save glow", Glow, 0.9f));

    public static GameObject Build(Vector3 position, Transform? parent = null)
    {
        var point = GlowPad.Build("Save Point", position, VolumeSize, RingMesh.Value, GlowMaterial.Value, Glow, 1.2f, parent);
        point.Tag = GameTags.SavePoint;
        var disk = PropMesh.Show(new GameObject("Disk", point.Transform), DiskMesh.Value);
        disk.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        if (FxManager.Instance is { } fx)
        {
            fx.spinners.Add(new Spinner { obj = disk.Transform, axis = Vector3.UnitY, speed = 60f });
        }

        return point;
    }

    private static IEnumerable<MeshPart> DiskParts()
    {
        yield return PartKit.Box(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.06f), new Color(0.12f, 0.3f, 0.75f));
        yield return PartKit.Box(new Vector3(0f, 0.19f, 0f), new Vector3(0.32f, 0.2f, 0.07f), new Color(0.78f, 0.8f, 0.82f));
        yield return PartKit.Box(new Vector3(0.06f, 0.19f, 0f), new Vector3(0.07f, 0.14f, 0.075f), new Color(0.3f, 0.32f, 0.35f));
        yield return PartKit.Box(new Vector3(0f, -0.1f, 0f), new Vector3(0.46f, 0.3f, 0.07f), Color.White);
    }
}
