using System.Numerics;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// The marker of a place the player walks into (a save point, the ride's boarding pad): a trigger volume standing on
/// the ground, on the layer that view rays skip so it never hides what stands behind it, a glowing ring and a soft light.
/// </summary>
internal static class GlowPad
{
    public static GameObject Build(string name, Vector3 position, Vector3 volumeSize, Mesh ring, Material glow, Color light, float lightHeight, Transform? parent)
    {
        var pad = new GameObject(name, parent) { Layer = Physics.IgnoreRaycastLayer };
        pad.Transform.Position = position;
        var volume = pad.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = volumeSize;
        volume.Center = new Vector3(0f, volumeSize.Y * 0.5f, 0f);
        PropMesh.Show(new GameObject("Ring", pad.Transform), ring, glow, castShadows: false);

        var lamp = new GameObject("Glow", pad.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, lightHeight, 0f);
        var point = lamp.AddComponent<Light>();
        point.Type = LightType.Point;
        point.Color = light;
        point.Range = 5f;
        point.Intensity = 1.2f;
        return pad;
    }

    /// <summary>A ring of <paramref name="segments"/> bars at <paramref name="radius"/> metres round a flat disc.</summary>
    public static IEnumerable<MeshPart> RingParts(int segments, float radius, float barDepth, float discRadius, Color disc)
    {
        for (var i = 0; i < segments; i++)
        {
            var rotation = PartKit.Yaw(i * 360f / segments);
            var at = Vector3.Transform(new Vector3(0f, 0.02f, radius), rotation);
            yield return PartKit.Box(at, new Vector3(0.44f, 0.04f, barDepth), rotation, Color.White);
        }

        yield return PartKit.Cylinder(new Vector3(0f, 0.01f, 0f), discRadius, 0.02f, disc);
    }
}
