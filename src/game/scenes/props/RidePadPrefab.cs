using System.Numerics;
using Tukoburg.Game.Props;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Platform.Core;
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
    private static readonly Lazy<Mesh> PadMesh = PropMesh.Of("Ride pad", () => GlowPad.RingParts(18, 1.15f, 0.14f, 0.75f, new Color(1f, 0.8f, 0.95f)));
    private static readonly Lazy<Material> GlowMaterial = new(() => PropMesh.Glowing("Ride glow", Glow, 0.9f));

    /// <param name="position">World point on the ground at the pad's centre.</param>
    /// <param name="rideSeconds">Seconds of one turn of the wheel.</param>
    public static FerrisWheelRide Build(Vector3 position, float rideSeconds, Transform? parent = null)
    {
        var pad = GlowPad.Build("Ride Pad", position, VolumeSize, PadMesh.Value, GlowMaterial.Value, Glow, 1f, parent);
        var ride = pad.AddComponent<FerrisWheelRide>();
        ride.rideSeconds = rideSeconds;
        ride.boardNotice = HudTexts.RideNotice;
        return ride;
    }
}
