/*
 * Assembles a helicopter from a fixed body and two rotors, each a mesh built on first use and
 * shared between the helicopters that Create returns. The rotors are separate children modelled
 * around their own origins, so a script can spin them without touching the body. Their mounting
 * points in Create are plain numbers chosen to fit the body mesh, so moving the mast or the tail
 * fin means moving them too.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Lab.Props;

/// <summary>A helicopter, skids on the ground at the origin, nose along +Z; "Rotor" spins about its local Y and "TailRotor" about its local X.</summary>
public static class HelicopterBuilder
{
    private static readonly Lazy<Mesh> BodyMesh = new(() => ArtObject.Build("HelicopterBody", w =>
    {
        var paint = Palette.Blue;
        w.Ball(new Vector3(0f, 1.6f, 0.3f), new Vector3(1.1f, 1f, 2.1f), 10, 6, paint);
        w.Ball(new Vector3(0f, 1.85f, 1.25f), new Vector3(0.85f, 0.7f, 1.05f), 8, 5, Palette.Glass);
        w.Tube(new Vector3(0f, 1.9f, -1.4f), new Vector3(0f, 2.2f, -5.6f), 0.4f, 0.16f, 6, paint);
        w.Box(new Vector3(-0.06f, 2.0f, -5.8f), new Vector3(0.06f, 3.1f, -5.1f), Palette.White);
        w.Box(new Vector3(-0.9f, 2.1f, -5.1f), new Vector3(0.9f, 2.18f, -4.7f), Palette.White);
        w.Box(new Vector3(-1.12f, 1.35f, -1.2f), new Vector3(1.12f, 1.65f, 0.9f), Palette.White);
        w.Cylinder(new Vector3(0f, 2.5f, 0f), 0.5f, 0.35f, 0.35f, 8, Palette.DarkMetal);
        foreach (var x in (ReadOnlySpan<float>)[-0.95f, 0.95f])
        {
            // The skid's centre is 0.08 up with a radius of 0.07, so it rests just above the
            // ground.
            w.Tube(new Vector3(x, 0.08f, -1.6f), new Vector3(x, 0.08f, 2f), 0.07f, 0.07f, 5, Palette.DarkMetal);
            // Struts lean inwards as they rise, from x = ±0.95 to ±0.57, to meet the body.
            w.Tube(new Vector3(x, 0.08f, -0.8f), new Vector3(x * 0.6f, 0.9f, -0.6f), 0.05f, 0.05f, 4, Palette.DarkMetal);
            w.Tube(new Vector3(x, 0.08f, 1f), new Vector3(x * 0.6f, 0.9f, 1f), 0.05f, 0.05f, 4, Palette.DarkMetal);
        }
    }));

    private static readonly Lazy<Mesh> RotorMesh = new(() => ArtObject.Build("HelicopterRotor", w =>
    {
        w.Cylinder(Vector3.Zero, 0.2f, 0.15f, 0.25f, 6, Palette.DarkMetal);
        foreach (var angle in (ReadOnlySpan<float>)[0f, 90f, 180f, 270f])
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            // The blade's direction and its half-width at right angles to it: at 90° they are (0,
            // 0, 1) and (-0.15, 0, 0).
            var along = new Vector3(cos, 0f, sin);
            var side = new Vector3(-sin, 0f, cos) * 0.15f;
            // Root and tip sections list their corners in the same order, so that the loft joins
            // matching ones without a twist. The blade is 5.2 long, 0.3 wide and 0.05 thick.
            w.Loft([side + new Vector3(0f, 0.15f, 0f), -side + new Vector3(0f, 0.15f, 0f), -side + new Vector3(0f, 0.2f, 0f), side + new Vector3(0f, 0.2f, 0f)],
                [(along * 5.2f) + side + new Vector3(0f, 0.15f, 0f), (along * 5.2f) - side + new Vector3(0f, 0.15f, 0f), (along * 5.2f) - side + new Vector3(0f, 0.2f, 0f), (along * 5.2f) + side + new Vector3(0f, 0.2f, 0f)], Palette.Black);
        }
    }));

    /// <summary>
    /// Two crossed blades in the YZ plane, which is why this rotor spins about X.
    /// </summary>
    private static readonly Lazy<Mesh> TailRotorMesh = new(() => ArtObject.Build("HelicopterTailRotor", w =>
    {
        w.Tube(new Vector3(-0.1f, 0f, 0f), new Vector3(0.1f, 0f, 0f), 0.08f, 0.08f, 6, Palette.DarkMetal);
        w.Box(new Vector3(0.05f, -0.7f, -0.06f), new Vector3(0.09f, 0.7f, 0.06f), Palette.White);
        w.Box(new Vector3(0.05f, -0.06f, -0.7f), new Vector3(0.09f, 0.06f, 0.7f), Palette.White);
    }));

    public static GameObject Create()
    {
        var heli = GameObject.CreateTemplate("Helicopter");
        var painted = ContentMaterials.For(Surface.Painted);
        ArtObject.Child(heli.Transform, "Body", Vector3.Zero, BodyMesh.Value, painted);
        ArtObject.Child(heli.Transform, "Rotor", new Vector3(0f, 2.85f, 0f), RotorMesh.Value, painted);
        // With this offset the blades begin at x = 0.15, clear of the fin's side at 0.06.
        ArtObject.Child(heli.Transform, "TailRotor", new Vector3(0.1f, 2.6f, -5.45f), TailRotorMesh.Value, painted);
        return heli;
    }
}
