/*
 * Builds two guidance markers from meshes that are made on first use and then shared. The waypoint
 * stacks a translucent beam on a pad and carries the finish tag on its root, while the arrow is a
 * single untagged mesh. Both take their look from materials chosen in the factory methods, and
 * their origins matter to callers: the pad's is on the ground, the arrow's is near its middle, so
 * it turns in place.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Lab.Props;

/// <summary>Line-up markers the player walks to: the waypoint beam ("Finish") and the 3D guidance arrow (points along +Z); the save point is the game's own prefab.</summary>
public static class MarkerBuilder
{
    private static readonly Lazy<Mesh> PadMesh = new(() => ArtObject.Build("MarkerPad", w =>
    {
        w.Cylinder(Vector3.Zero, 0.9f, 0.85f, 0.06f, 16, Palette.White);
        w.Cylinder(new Vector3(0f, 0.06f, 0f), 0.7f, 0.7f, 0.01f, 16, Color.White);
    }));

    private static readonly Lazy<Mesh> BeamMesh = new(() => ArtObject.Build("MarkerBeam", w => w.Cylinder(Vector3.Zero, 0.7f, 0.55f, 3f, 16, Color.White)));

    /// <summary>
    /// Two lofts meet at z = 0.05: the shaft from -0.5 and the head up to 0.55. The corner lists go
    /// round in the same order, since matching entries are joined and a different order would twist
    /// the sides.
    /// </summary>
    private static readonly Lazy<Mesh> ArrowMesh = new(() => ArtObject.Build("GuidanceArrow", w =>
    {
        Span<Vector3> shaft = [new(-0.15f, -0.06f, -0.5f), new(0.15f, -0.06f, -0.5f), new(0.15f, 0.06f, -0.5f), new(-0.15f, 0.06f, -0.5f)];
        Span<Vector3> shaftEnd = [new(-0.15f, -0.06f, 0.05f), new(0.15f, -0.06f, 0.05f), new(0.15f, 0.06f, 0.05f), new(-0.15f, 0.06f, 0.05f)];
        w.Loft(shaft, shaftEnd, Palette.Yellow);
        Span<Vector3> head = [new(-0.4f, -0.07f, 0.05f), new(0.4f, -0.07f, 0.05f), new(0.4f, 0.07f, 0.05f), new(-0.4f, 0.07f, 0.05f)];
        // Corners coincide in pairs at x = 0, narrowing the head from 0.8 wide to an upright edge.
        // Four points are still listed to pair with the four of the head.
        Span<Vector3> tip = [new(0f, -0.07f, 0.55f), new(0f, -0.07f, 0.55f), new(0f, 0.07f, 0.55f), new(0f, 0.07f, 0.55f)];
        w.Loft(head, tip, Palette.Orange);
    }));

    public static GameObject Waypoint()
    {
        var go = GameObject.CreateTemplate("Waypoint");
        go.Tag = GameTags.Finish;
        ArtObject.Child(go.Transform, "Pad", Vector3.Zero, PadMesh.Value, ContentMaterials.Solid(Palette.Yellow));
        // Starts at 0.07, the top of the pad's two layers (0.06 + 0.01).
        var beam = ArtObject.Child(go.Transform, "Beam", new Vector3(0f, 0.07f, 0f), BeamMesh.Value, ContentMaterials.Beam(Palette.Yellow.WithAlpha(0.4f)));
        // Stretches only the height, from 3 to 9, so the radii stay as modelled and the foot still
        // matches the pad's 0.7 disc.
        beam.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        // Keeps the see-through column from throwing a shadow like a solid one.
        beam.GetComponent<MeshRenderer>()!.CastShadows = false;
        return go;
    }

    /// <summary>A flat arrow pointing along +Z; turn its object towards the target.</summary>
    public static GameObject GuidanceArrow()
    {
        var go = GameObject.CreateTemplate("GuidanceArrow");
        ArtObject.Child(go.Transform, "Arrow", Vector3.Zero, ArrowMesh.Value, ContentMaterials.For(Surface.Painted));
        return go;
    }
}
