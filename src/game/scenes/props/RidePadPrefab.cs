using System.Numerics;
using Tukoburg.Game.Content.Hub;
using Tukoburg.Game.Props;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>
/// The ferris wheel's boarding pad: a trigger volume carrying the <see cref="FerrisWheelRide"/>, marked by a glowing
/// ring and disc on the ground and a soft light, on the layer that view rays skip.
/// </summary>
public static class RidePadPrefab
{
    public static readonly Vector3 VolumeSize = new(2.6f, 2.6f, 2.6f);

    private static readonly Color Glow = new(1f, 0.55f, 0.85f);
    private static readonly Lazy<Mesh> PadMesh = PropMesh.Of("Ride pad", PadParts);
    private static readonly Lazy<Material> GlowMaterial = new(() => PropMesh.Glowing("Ride glow", Glow, 0.9f));

    /// <param name="position">World point on the ground at the pad's centre.</param>
    /// <param name="rideSeconds">Seconds of one turn of the wheel.</param>
    public static FerrisWheelRide Build(Vector3 position, float rideSeconds, Transform? parent = null)
    {
        var pad = new GameObject("Ride Pad", parent) { Layer = Physics.IgnoreRaycastLayer };
        pad.Transform.Position = position;
        var volume = pad.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = VolumeSize;
        volume.center = new Vector3(0f, VolumeSize.Y * 0.5f, 0f);
        PropMesh.Show(new GameObject("Ring", pad.Transform), PadMesh.Value, GlowMaterial.Value, castShadows: false);

        var lamp = new GameObject("Glow", pad.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Glow;
        light.Range = 5f;
        light.Intensity = 1.2f;

        var ride = pad.AddComponent<FerrisWheelRide>();
        ride.rideSeconds = rideSeconds;
        ride.boardNotice = HudTexts.RideNotice;
        return ride;
    }

    private static IEnumerable<MeshPart> PadParts()
    {
        const int segments = 18;
        for (var i = 0; i < segments; i++)
        {
            var rotation = PartKit.Yaw(i * 360f / segments);
            var at = Vector3.Transform(new Vector3(0f, 0.02f, 1.15f), rotation);
            yield return PartKit.Box(at, new Vector3(0.44f, 0.04f, 0.14f), rotation, Color.White);
        }

        yield return PartKit.Cylinder(new Vector3(0f, 0.01f, 0f), 0.75f, 0.02f, new Color(1f, 0.8f, 0.95f));
    }
}
