/*
 * Builds the waypoint marker with its origin at ground level and returns it inactive, to be placed
 * and activated by the caller. The root carries the trigger box, while the beam and the merged
 * ring are children without colliders of their own here, so only the root's box reports contact.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Hub;

/// <summary>The waypoint in the world: a tall see-through beam over a ring, with a trigger tagged "Finish" at its foot.</summary>
public static class MarkerPrefab
{
    public const float TriggerSize = 4f;

    public static GameObject Build(Transform? parent = null)
    {
        var marker = new GameObject("World Marker", parent) { Tag = GameTags.Finish, Layer = Tukoburg.Platform.Physics.Physics.IgnoreRaycastLayer };
        var trigger = marker.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(TriggerSize, TriggerSize, TriggerSize);
        // Raised by half its height, the box spans y = 0 to 4 above the marker's origin and is not
        // half buried.
        trigger.Center = new Vector3(0f, TriggerSize * 0.5f, 0f);

        var beam = new GameObject("Beam", marker.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        // The cylinder primitive is 2 m tall, so a scale of 20 gives 40 m; centred at y = 20, the
        // beam starts at the ground.
        beam.Transform.LocalScale = new Vector3(2.4f, 20f, 2.4f);
        beam.AddComponent<MeshFilter>().Mesh = Primitives.MeshOf(PrimitiveShape.Cylinder);
        var glow = beam.AddComponent<MeshRenderer>();
        glow.SharedMaterial = new Material("Marker beam") { Color = new Color(1f, 0.85f, 0.15f, 0.35f), Transparent = true };
        glow.CastShadows = false;

        PartKit.Draw("Ring", Ring(), marker.Transform, castShadows: false);
        marker.SetActive(false);
        return marker;
    }

    private static IEnumerable<MeshPart> Ring()
    {
        const int Segments = 16;
        const float Radius = 1.8f;
        var colour = new Color(1f, 0.6f, 0.1f);
        for (var i = 0; i < Segments; i++)
        {
            // Steps of 22.5 degrees; the loop ends at 337.5, so no box is doubled at 360.
            var angle = 360f * i / Segments;
            var direction = Vector3.Transform(Vector3.UnitZ, PartKit.Yaw(angle));
            // Lifting the centre by 0.05, half the box's height, rests it on the ground plane.
            yield return PartKit.Box(direction * Radius + new Vector3(0f, 0.05f, 0f), new Vector3(0.72f, 0.1f, 0.2f), PartKit.Yaw(angle + 90f), colour);
        }
    }
}
