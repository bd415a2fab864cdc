/*
 * Builds a ferris wheel from three meshes, for the stand, the wheel and a cabin, each made on
 * first use and then shared by later wheels. Create hangs the wheel on the root at hub height and
 * the cabins on the wheel, so turning the wheel carries the cabins round. The mesh code and Create
 * both work from the same hub height, radius and cabin count, which keeps the parts joined.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Lab.Props;

/// <summary>
/// A ferris wheel, base at the origin, wheel in the XY plane: the "Wheel" child turns about its local Z; its
/// "Cabin0".."CabinN" children hang from the rim (their pivots at the hanger), so a script can keep them upright.
/// </summary>
public static class FerrisWheelBuilder
{
    /// <summary>
    /// The hub must clear the radius plus a cabin's 2.6 drop: 15 - 12 - 2.6 leaves 0.4, exactly the
    /// top of the base slab.
    /// </summary>
    public const float HubHeight = 15f;
    public const float Radius = 12f;
    public const int Cabins = 12;

    private static readonly Lazy<Mesh> StandMesh = new(() => ArtObject.Build("FerrisStand", w =>
    {
        var paint = Palette.White;
        foreach (var z in (ReadOnlySpan<float>)[-1.6f, 1.6f])
        {
            // The legs lean inwards, from z = ±2.88 at the foot to ±1.12 at the hub.
            w.Tube(new Vector3(-6f, 0f, z * 1.8f), new Vector3(0f, HubHeight, z * 0.7f), 0.3f, 0.22f, 6, paint);
            w.Tube(new Vector3(6f, 0f, z * 1.8f), new Vector3(0f, HubHeight, z * 0.7f), 0.3f, 0.22f, 6, paint);
        }

        w.Box(new Vector3(-7f, 0f, -4f), new Vector3(7f, 0.4f, 4f), Palette.Kerb);
        w.Box(new Vector3(-1.5f, 0.4f, 2.6f), new Vector3(1.5f, 2.8f, 4f), Palette.Red);
        w.Box(new Vector3(-1.8f, 2.8f, 2.4f), new Vector3(1.8f, 3.1f, 4.2f), Palette.Yellow);
    }));

    private static readonly Lazy<Mesh> WheelMesh = new(() => ArtObject.Build("FerrisWheel", w =>
    {
        // Even segments get a spoke, so 24 segments make 12 spokes a side, 30° apart and in line
        // with the 12 cabins. Change this along with Cabins to keep them aligned.
        const int segments = 24;
        w.Tube(new Vector3(0f, 0f, -1.4f), new Vector3(0f, 0f, 1.4f), 0.7f, 0.7f, 8, Palette.Steel);
        foreach (var z in (ReadOnlySpan<float>)[-0.9f, 0.9f])
        {
            for (var i = 0; i < segments; i++)
            {
                var a0 = 2f * MathF.PI * i / segments;
                var a1 = 2f * MathF.PI * (i + 1) / segments;
                var p0 = new Vector3(MathF.Cos(a0) * Radius, MathF.Sin(a0) * Radius, z);
                var p1 = new Vector3(MathF.Cos(a1) * Radius, MathF.Sin(a1) * Radius, z);
                w.Tube(p0, p1, 0.16f, 0.16f, 5, i % 2 == 0 ? Palette.Pink : Palette.Shade(Palette.Pink, 1.1f));
                if (i % 2 == 0)
                {
                    w.Tube(new Vector3(0f, 0f, z * 1.4f), p0, 0.07f, 0.07f, 4, Palette.White);
                }
            }
        }

        for (var i = 0; i < Cabins; i++)
        {
            var a = 2f * MathF.PI * i / Cabins;
            var p = new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, 0f);
            // Crossbars reach z = ±1, just past the two rims at ±0.9, and carry the cabin pivots.
            w.Tube(p - new Vector3(0f, 0f, 1f), p + new Vector3(0f, 0f, 1f), 0.08f, 0.08f, 5, Palette.Steel);
        }
    }));

    /// <summary>
    /// Modelled downwards from the hanger at the origin, so that turning a cabin about its pivot
    /// swings it from the crossbar.
    /// </summary>
    private static readonly Lazy<Mesh> CabinMesh = new(() => ArtObject.Build("FerrisCabin", w =>
    {
        w.Tube(Vector3.Zero, new Vector3(0f, -0.8f, 0f), 0.05f, 0.05f, 4, Palette.Steel);
        w.Box(new Vector3(-0.9f, -2.6f, -0.7f), new Vector3(0.9f, -1.7f, 0.7f), Color.White);
        w.Box(new Vector3(-0.85f, -1.7f, -0.65f), new Vector3(0.85f, -1.2f, 0.65f), Palette.Glass);
        Span<Vector3> eaves = [new(-1f, -1.2f, -0.8f), new(1f, -1.2f, -0.8f), new(1f, -1.2f, 0.8f), new(-1f, -1.2f, 0.8f)];
        // Four coincident points, one per eaves corner, draw the roof to a tip, which leaves no
        // end face to cap.
        Span<Vector3> peak = [new(0f, -0.75f, 0f), new(0f, -0.75f, 0f), new(0f, -0.75f, 0f), new(0f, -0.75f, 0f)];
        w.Loft(eaves, peak, Palette.Shade(Color.White, 0.85f), capB: false);
    }));

    public static GameObject Create()
    {
        var root = GameObject.CreateTemplate("FerrisWheel");
        var painted = ContentMaterials.For(Surface.Painted);
        ArtObject.Child(root.Transform, "Stand", Vector3.Zero, StandMesh.Value, painted);
        var wheel = ArtObject.Child(root.Transform, "Wheel", new Vector3(0f, HubHeight, 0f), WheelMesh.Value, painted);
        for (var i = 0; i < Cabins; i++)
        {
            var a = 2f * MathF.PI * i / Cabins;
            var colour = ContentMaterials.Solid(Palette.Pick(Palette.Accents, i));
            // Uses the crossbars' angles: cabin 3 sits at 90°, at (0, 12) from the hub.
            ArtObject.Child(wheel.Transform, "Cabin" + i, new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, 0f), CabinMesh.Value, colour);
        }

        return root;
    }
}
