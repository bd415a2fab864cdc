/*
 * Writes a closed car as four separate meshes, body, trim, lamps and glass, each from its own
 * public Write method and in any order, since nothing is kept between calls. They fit together
 * because they derive their edges from the same shape queries (TopAt, HalfWidthAt) and the same
 * helpers, ArchTop, Belt and TubHalf; a changed offset in one method usually needs its counterpart
 * changed in another. Neighbouring pieces overlap by a centimetre or so to hide gaps, and details
 * stand a few millimetres proud of the surface behind them. Z runs forward and X to the right.
 */
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles.Fleet;

/// <summary>
/// The meshes of a closed car of a <see cref="CarBodyShape"/>: an upper body swept along the top line and wide enough
/// to cover the wheels' tops (so the wheels sit in arches), a narrower tub between the wheels below it, skirts between
/// the arches, bumpers beyond them, and a glasshouse on pillars under a painted roof. Solids all, flat-shaded.
/// </summary>
public static class CarBodyMeshes
{
    private static readonly Color Dark = Color.FromHex("#1F2126");
    private static readonly Color Plate = Palette.LaneWhite;
    /// <summary>
    /// Spacing of cross-sections and stripe pieces along Z. A bend in the top line that falls
    /// between two stations is cut straight, so a larger step flattens the silhouette and a smaller
    /// one adds triangles.
    /// </summary>
    private const float Step = 0.22f;

    /// <summary>Bottom of the upper body: just under the tallest wheel's top.</summary>
    public static float ArchTop(CarBodyShape s) => 2f * MathF.Max(s.FrontWheelRadius, s.RearWheelRadius) * 0.88f;

    /// <summary>Where the glasshouse sits on the body: a little under the lowest top over the cabin.</summary>
    public static float Belt(CarBodyShape s) => MathF.Min(s.TopAt(s.CabinRear), s.TopAt(s.CabinFront)) - 0.01f;

    /// <summary>
    /// Inner face of the tyre less 0.05 clearance: DriftCar gives 0.76 - 0.12 - 0.05 = 0.59. The
    /// skirts and arch liners start from this same value.
    /// </summary>
    private static float TubHalf(CarBodyShape s) => s.TrackHalf - (s.WheelWidth * 0.5f) - 0.05f;

    public static void WriteBody(CarBodyShape s, MeshWriter w)
    {
        // White vertices leave the colour to the body's paint material, so one mesh serves cars of
        // different paint.
        var paint = Color.White;
        var archTop = ArchTop(s);
        // Underside of the upper body at z: the arch top, lowered where needed to keep 0.1 of
        // thickness under a falling top, but not below the sill. At RampCar's nose the top is
        // 0.14, so min(0.528, 0.04) is raised to the sill's 0.06.
        float Under(float z) => MathF.Max(s.Sill, MathF.Min(archTop, s.TopAt(z) - 0.1f));

        // The upper body, tail to nose.
        var upper = new List<Vector3[]>();
        // The end test comes after the section is added and z is clamped to Front, so the last
        // section lies exactly on the nose, however short the final step. DriftCar's 4.3 m gives
        // 21 sections.
        for (var z = s.Rear; ; z = MathF.Min(s.Front, z + Step))
        {
            upper.Add(Slab(Under(z), s.TopAt(z), s.HalfWidthAt(z), z));
            if (z >= s.Front)
            {
                break;
            }
        }

        w.Sweep(upper, paint);
        // The tub ends where a falling nose (a wedge) comes down to it.
        var tub = TubHalf(s);
        var tubFront = s.Front - 0.12f;
        // Steps back until the top stands 0.05 above the arch top, or the tub would poke out
        // through the bonnet. RampCar starts at 2.28 and stops near 1.18; the test against zero
        // ends the search at mid-car for a body that is low all along.
        while (tubFront > 0f && s.TopAt(tubFront) < archTop + 0.05f)
        {
            tubFront -= 0.05f;
        }

        w.Box(new Vector3(-tub, s.Sill, s.Rear + 0.12f), new Vector3(tub, archTop + 0.01f, tubFront), paint);
        // The skirts stop 0.1 short of each tyre, leaving the arches open; for DriftCar they run
        // from -0.87 to 0.91.
        var skirtRear = s.RearAxle + s.RearWheelRadius + 0.1f;
        var skirtFront = s.FrontAxle - s.FrontWheelRadius - 0.1f;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Mirror(w, sign, new Vector3(tub, s.Sill + 0.02f, skirtRear), new Vector3((s.Width * 0.5f) - 0.015f, archTop + 0.01f, skirtFront), paint);
        }

        Bumper(w, s, s.FrontAxle + s.FrontWheelRadius + 0.1f, s.Front - 0.02f, Under, paint);
        Bumper(w, s, s.Rear + 0.02f, s.RearAxle - s.RearWheelRadius - 0.1f, Under, paint);
        Roof(w, s, paint);
        if (s.Extras.HasFlag(CarExtras.Wing))
        {
            Wing(w, s, paint);
        }

        if (s.Extras.HasFlag(CarExtras.Scoop))
        {
            // Midway between windscreen and nose. The one height sampled here serves the whole
            // scoop, with the base sunk 0.03 to stay buried as the bonnet slopes; MuscleCar's
            // falls under 0.01 over the scoop's front half.
            var z = (s.CabinFront + s.Front) * 0.5f;
            var top = s.TopAt(z);
            w.Loft([new(-0.25f, top - 0.03f, z - 0.3f), new(0.25f, top - 0.03f, z - 0.3f), new(0.25f, top - 0.03f, z + 0.35f), new(-0.25f, top - 0.03f, z + 0.35f)],
                [new(-0.2f, top + 0.1f, z - 0.3f), new(0.2f, top + 0.1f, z - 0.3f), new(0.2f, top + 0.02f, z + 0.3f), new(-0.2f, top + 0.02f, z + 0.3f)], paint);
        }
    }

    /// <summary>A cross-section of a slab between heights <paramref name="y0"/> and <paramref name="y1"/>: flat bottom, flanks bulging at half height, shoulders drawn in.</summary>
    private static Vector3[] Slab(float y0, float y1, float half, float z)
    {
        // The widest point is 45% of the way up, and the shoulders come in to 0.9 of the
        // half-width, so the top face is narrower than HalfWidthAt says. Sections must keep the
        // same six points in the same order, because Sweep joins them point to point.
        var mid = y0 + ((y1 - y0) * 0.45f);
        return [new(-half * 0.96f, y0, z), new(half * 0.96f, y0, z), new(half, mid, z), new(half * 0.9f, y1, z), new(-half * 0.9f, y1, z), new(-half, mid, z)];
    }

    private static void Bumper(MeshWriter w, CarBodyShape s, float from, float to, Func<float, float> under, Color paint)
    {
        var bottom = s.Sill + 0.04f;
        // Skips a bumper that is too short or has under 0.06 of height at either end. RampCar's
        // nose does this: its underside is 0.06 while the bumper would need 0.16. It also covers
        // wheels so near the end that from passes to.
        if (to - from < 0.05f || under(from) < bottom + 0.06f || under(to) < bottom + 0.06f)
        {
            return;
        }

        w.Sweep([Slab(bottom, under(from), s.HalfWidthAt(from) - 0.01f, from), Slab(bottom, under(to), s.HalfWidthAt(to) - 0.01f, to)], paint);
    }

    private static void Roof(MeshWriter w, CarBodyShape s, Color paint)
    {
        var belt = Belt(s);
        // WriteGlass uses the same line with 0.08 instead of 0.07, and a roof half-width 0.01
        // smaller, which keeps the panes just inside the pillars. Change both together.
        var beltHalf = s.HalfWidthAt((s.CabinRear + s.CabinFront) * 0.5f) - 0.07f;
        var h = s.RoofHeight;
        var r = s.RoofHalf;
        w.Loft([new(-r - 0.015f, h - 0.02f, s.RoofRear - 0.03f), new(r + 0.015f, h - 0.02f, s.RoofRear - 0.03f), new(r + 0.015f, h - 0.02f, s.RoofFront + 0.03f), new(-r - 0.015f, h - 0.02f, s.RoofFront + 0.03f)],
            [new(-r + 0.04f, h + 0.035f, s.RoofRear + 0.02f), new(r - 0.04f, h + 0.035f, s.RoofRear + 0.02f), new(r - 0.04f, h + 0.035f, s.RoofFront - 0.02f), new(-r + 0.04f, h + 0.035f, s.RoofFront - 0.02f)], paint);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Pillars run from the belt to the roof's corners, so moving CabinFront or RoofFront
            // changes the windscreen's rake. The rear pair is wider, 0.14 against 0.08.
            w.Bar(new Vector3(sign * beltHalf, belt, s.CabinFront), new Vector3(sign * r, h, s.RoofFront), 0.08f, 0.045f, Vector3.UnitZ, paint);
            w.Bar(new Vector3(sign * beltHalf, belt, s.CabinRear), new Vector3(sign * r, h, s.RoofRear), 0.14f, 0.045f, Vector3.UnitZ, paint);
        }
    }

    private static void Wing(MeshWriter w, CarBodyShape s, Color paint)
    {
        // Set far enough forward that the blade and its end plates, reaching back 0.2 at most,
        // stay 0.02 inside the tail and within the car's stated length.
        var z = s.Rear + 0.22f;
        var top = s.TopAt(z);
        var half = s.HalfWidthAt(z) - 0.06f;
        var height = top + 0.28f;
        foreach (var x in (ReadOnlySpan<float>)[-half * 0.6f, half * 0.6f])
        {
            w.Bar(new Vector3(x, top - 0.02f, z + 0.06f), new Vector3(x, height, z), 0.04f, 0.12f, Vector3.UnitX, paint);
        }

        // A three-point section swept across the car: a sharp leading edge in front and a face
        // 0.07 high at the back.
        w.Loft([new(-half, height, z - 0.16f), new(-half, height + 0.035f, z + 0.14f), new(-half, height + 0.07f, z - 0.16f)],
            [new(half, height, z - 0.16f), new(half, height + 0.035f, z + 0.14f), new(half, height + 0.07f, z - 0.16f)], paint);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            w.Box(new Vector3((sign * half) - 0.015f, height - 0.06f, z - 0.2f), new Vector3((sign * half) + 0.015f, height + 0.12f, z + 0.16f), paint);
        }
    }

    public static void WriteTrim(CarBodyShape s, MeshWriter w)
    {
        var c = s.TrimColour;
        var front = s.Front;
        var rear = s.Rear;
        var noseUnder = MathF.Min(ArchTop(s), s.TopAt(front) - 0.1f);

        // Lips under the bumpers, the grille, plates, mirrors and the dark liners in the arches.
        w.Box(new Vector3(-(s.HalfWidthAt(front) - 0.1f), s.Sill + 0.01f, front - 0.2f), new Vector3(s.HalfWidthAt(front) - 0.1f, s.Sill + 0.07f, front + (s.Extras.HasFlag(CarExtras.Intakes) ? 0.06f : 0.01f)), Dark);
        w.Box(new Vector3(-(s.HalfWidthAt(rear) - 0.1f), s.Sill + 0.01f, rear - 0.01f), new Vector3(s.HalfWidthAt(rear) - 0.1f, s.Sill + 0.07f, rear + 0.2f), Dark);
        // The floor keeps the grille at least 0.04 high, as its bottom is at Sill + 0.1. DriftCar
        // is well above it: 0.5456 - 0.04 = 0.5056.
        var grilleTop = MathF.Max(s.Sill + 0.14f, noseUnder - 0.04f);
        w.Box(new Vector3(-0.36f, s.Sill + 0.1f, front - 0.04f), new Vector3(0.36f, grilleTop, front + 0.012f), Dark);
        // Starts 0.002 inside the grille's front face and ends 0.013 beyond it, so the two faces
        // never share a plane and flicker.
        w.Box(new Vector3(-0.2f, s.Sill + 0.1f, front + 0.01f), new Vector3(0.2f, s.Sill + 0.2f, front + 0.025f), Plate);
        w.Box(new Vector3(-0.2f, s.Sill + 0.16f, rear - 0.025f), new Vector3(0.2f, s.Sill + 0.27f, rear - 0.01f), Plate);
        var belt = Belt(s);
        var mirrorZ = s.CabinFront - 0.12f;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var half = s.HalfWidthAt(mirrorZ);
            Mirror(w, sign, new Vector3(half - 0.1f, belt + 0.02f, mirrorZ - 0.05f), new Vector3(half + 0.09f, belt + 0.11f, mirrorZ + 0.05f), c);
            // The liner reaches out only to the tyre's middle plane, so the outer half of the
            // wheel stays visible against the dark. DriftCar: liner 0.58 to 0.76, tyre 0.64 to
            // 0.88.
            Mirror(w, sign, new Vector3(TubHalf(s) - 0.01f, s.Sill, s.FrontAxle - s.FrontWheelRadius - 0.08f), new Vector3(s.TrackHalf, ArchTop(s), s.FrontAxle + s.FrontWheelRadius + 0.08f), Dark);
            Mirror(w, sign, new Vector3(TubHalf(s) - 0.01f, s.Sill, s.RearAxle - s.RearWheelRadius - 0.08f), new Vector3(s.TrackHalf, ArchTop(s), s.RearAxle + s.RearWheelRadius + 0.08f), Dark);

            // A door seam and handle; doors hinged on the roof carry their seam up over it.
            var doorZ = s.CabinRear + 0.1f;
            var outer = s.Width * 0.5f;
            w.Bar(new Vector3(sign * (outer + 0.004f), s.Sill + 0.08f, doorZ), new Vector3(sign * (outer * 0.94f), belt, doorZ + 0.04f), 0.012f, 0.01f, Vector3.UnitZ, Dark);
            Mirror(w, sign, new Vector3(outer - 0.005f, belt - 0.12f, doorZ + 0.12f), new Vector3(outer + 0.012f, belt - 0.09f, doorZ + 0.26f), Palette.Steel);
            if (s.Extras.HasFlag(CarExtras.RoofDoors))
            {
                w.Bar(new Vector3(sign * s.RoofHalf, s.RoofHeight + 0.04f, s.RoofRear + 0.12f), new Vector3(sign * 0.06f, s.RoofHeight + 0.04f, s.RoofRear + 0.12f), 0.02f, 0.012f, Vector3.UnitZ, Dark);
                w.Bar(new Vector3(sign * 0.06f, s.RoofHeight + 0.04f, s.RoofRear + 0.12f), new Vector3(sign * 0.06f, s.RoofHeight + 0.04f, s.RoofFront - 0.05f), 0.02f, 0.012f, Vector3.UnitY, Dark);
            }

            if (s.Extras.HasFlag(CarExtras.Intakes))
            {
                var z = s.CabinRear - 0.05f;
                Mirror(w, sign, new Vector3(outer - 0.02f, s.Sill + 0.2f, z - 0.45f), new Vector3(outer + 0.01f, belt - 0.12f, z), Dark);
            }
        }

        // Seat backs seen through the glass.
        var seat = s.Seat;
        // The second seat is the driver's mirrored across the middle. Only the part from just
        // below the belt upwards is made, since the body hides the rest.
        foreach (var x in (ReadOnlySpan<float>)[seat.X, -seat.X])
        {
            w.Bar(new Vector3(x, belt - 0.1f, seat.Z - 0.22f), new Vector3(x, belt + 0.32f, seat.Z - 0.3f), 0.4f, 0.1f, Vector3.UnitX, Color.FromHex("#3B3F47"));
        }

        if (s.Extras.HasFlag(CarExtras.Stripes))
        {
            Stripes(w, s);
        }

        // The single pipe's mouth coincides with the point at (-0.45, Sill + 0.09, Rear - 0.04)
        // that CarBodyDesigns.Design puts in the model; move both together.
        var pipes = s.Extras.HasFlag(CarExtras.TwinExhaust) ? new[] { -0.5f, -0.36f, 0.36f, 0.5f } : [-0.45f];
        foreach (var x in pipes)
        {
            w.Tube(new Vector3(x, s.Sill + 0.09f, rear + 0.25f), new Vector3(x, s.Sill + 0.09f, rear - 0.04f), 0.04f, 0.045f, 6, Palette.Steel);
        }
    }

    /// <summary>Two stripes over bonnet, roof and boot, just proud of the paint.</summary>
    private static void Stripes(MeshWriter w, CarBodyShape s)
    {
        var white = Palette.White;
        // Each x is a stripe's left edge and the width is 0.08, so -0.2 and 0.12 give bands from
        // -0.2 to -0.12 and from 0.12 to 0.2, even about the middle.
        foreach (var x in (ReadOnlySpan<float>)[-0.2f, 0.12f])
        {
            for (var z = s.CabinFront; z < s.Front - 0.05f; z += Step)
            {
                // Cuts the last piece to end 0.05 short of the nose. Boxes are level, so the
                // stripe follows the top line as a row of short steps.
                var z1 = MathF.Min(s.Front - 0.05f, z + Step);
                w.Box(new Vector3(x, s.TopAt(z) - 0.01f, z), new Vector3(x + 0.08f, s.TopAt(z1) + 0.008f, z1), white);
            }

            for (var z = s.Rear + 0.05f; z < s.CabinRear; z += Step)
            {
                var z1 = MathF.Min(s.CabinRear, z + Step);
                w.Box(new Vector3(x, s.TopAt(z) - 0.01f, z), new Vector3(x + 0.08f, s.TopAt(z1) + 0.008f, z1), white);
            }

            // The roof panel's top is at RoofHeight + 0.035, so this stripe shows 0.005 above it.
            w.Box(new Vector3(x, s.RoofHeight + 0.03f, s.RoofRear + 0.03f), new Vector3(x + 0.08f, s.RoofHeight + 0.04f, s.RoofFront - 0.03f), white);
        }
    }

    /// <summary>
    /// Kept apart from the trim because FleetArt gives lamps a glowing material and no shadows.
    /// Design places its front and rear lamp points by similar formulas, so a moved lamp needs its
    /// point moved too.
    /// </summary>
    public static void WriteLamps(CarBodyShape s, MeshWriter w)
    {
        var head = Color.FromHex("#FFF3C4");
        var tail = Color.FromHex("#E5312F");
        // Puts the headlamps across the seam between bumper and upper body: DriftCar's span 0.4956
        // to 0.5756 around a seam at 0.5456.
        var noseTop = MathF.Min(ArchTop(s), s.TopAt(s.Front) - 0.1f) + 0.04f;
        var tailTop = s.TopAt(s.Rear) - 0.04f;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var half = s.HalfWidthAt(s.Front);
            Mirror(w, sign, new Vector3(half - 0.36f, noseTop - 0.09f, s.Front - 0.05f), new Vector3(half - 0.06f, noseTop - 0.01f, s.Front + 0.006f), head);
            half = s.HalfWidthAt(s.Rear);
            Mirror(w, sign, new Vector3(half - 0.4f, tailTop - 0.1f, s.Rear - 0.006f), new Vector3(half - 0.05f, tailTop - 0.02f, s.Rear + 0.05f), tail);
        }
    }

    /// <summary>The glasshouse: from the belt up to the roof, every window in one see-through solid.</summary>
    public static void WriteGlass(CarBodyShape s, MeshWriter w)
    {
        // Sunk a further 0.02 into the body, while the top ends inside the roof panel. Both open
        // ends are therefore hidden, which is why the loft needs no caps.
        var belt = Belt(s) - 0.02f;
        var beltHalf = s.HalfWidthAt((s.CabinRear + s.CabinFront) * 0.5f) - 0.08f;
        var h = s.RoofHeight;
        var r = s.RoofHalf - 0.01f;
        w.Loft([new(-beltHalf, belt, s.CabinRear), new(beltHalf, belt, s.CabinRear), new(beltHalf, belt, s.CabinFront), new(-beltHalf, belt, s.CabinFront)],
            [new(-r, h, s.RoofRear), new(r, h, s.RoofRear), new(r, h, s.RoofFront), new(-r, h, s.RoofFront)], Color.White, capA: false, capB: false);
    }

    /// <summary>A box on the right side, or its mirror on the left when <paramref name="sign"/> is negative.</summary>
    internal static void Mirror(MeshWriter w, float sign, Vector3 min, Vector3 max, Color color)
    {
        if (sign > 0f)
        {
            w.Box(min, max, color);
        }
        else
        {
            // Negating X swaps which side is smaller, so min and max trade their X values: 0.59 to
            // 0.895 becomes -0.895 to -0.59.
            w.Box(new Vector3(-max.X, min.Y, min.Z), new Vector3(-min.X, max.Y, max.Z), color);
        }
    }
}
