/*
 * Builds the vehicles whose rider sits astride or stands as static data, each with a physical
 * model, a rider pose, a colour, mesh delegates and, except for the skateboard, a handlebar mesh
 * that turns. For the two-wheelers, the front axle, the rake and the fork length determine the
 * steering head, and the same numbers then place the hands and draw the fork. Handlebar meshes are
 * in their own space with the origin at the steering point, while other parts are in vehicle
 * space: X right, Y up from the ground, Z forward. Static initialisers run in textual order, so
 * axles must come before heads, and heads before the designs that read them.
 */
using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles.Fleet;

/// <summary>
/// The vehicles one rides astride or stands on: a quad bike, a long-travel dirt bike, a bicycle and a skateboard. The
/// two-wheelers' forks are raked like the motorbike's: "Handlebar" turns about its own Y, the front wheel about its own.
/// </summary>
public static class RiderDesigns
{
    private static readonly Color Dark = Color.FromHex("#23252B");
    private static readonly Color HeadLamp = Color.FromHex("#FFF3C4");
    private static readonly Color Tail = Color.FromHex("#E5312F");

    /// <summary>
    /// Corners are written once for the right side. A zero or negative sign gives the mirrored set,
    /// so pass both loops of a loft through it with the same sign.
    /// </summary>
    private static Vector3[] Side(float sign, Vector3[] corners) => sign > 0f ? corners : VehicleShapes.MirrorX(corners);

    /// <summary>
    /// Unlike a door measured from the body's side, X is fixed here. Read as a centre and a full
    /// size, the box spans x -1.3 to -0.4 for each vehicle, wide or narrow, and callers shift it in
    /// Z alone.
    /// </summary>
    private static VehicleBox LeftDoor(float z) => new(new Vector3(-0.85f, 0.9f, z), new Vector3(0.9f, 1.8f, 1.4f));

    /// <summary>
    /// The hub is passed whole, so nothing here ties its height to the radius. Callers keep hub Y
    /// equal to the radius so that the tyre touches y 0; change one and the other must follow.
    /// </summary>
    private static WheelPlacement Wheel(string name, Vector3 hub, float radius, float width, bool front, bool driven) =>
        new(name, hub, radius, width, Steers: front, Driven: driven);

    /// <summary>Astride: the back leaning forward, hands on the grips, feet on the pegs, knees out.</summary>
    private static SeatedPose Astride(Vector3 hips, float lean, Vector3 rightGrip, Vector3 rightFoot) => new(
        hips, lean, rightGrip * new Vector3(-1f, 1f, 1f), rightGrip, rightFoot * new Vector3(-1f, 1f, 1f), rightFoot,
        new Vector3(1f, -0.6f, -0.3f), new Vector3(0.4f, 0.3f, 1f));

    // The quad: fat tyres under moulded fenders, a saddle and a handlebar on a column.
    private static readonly Vector3 QuadSeat = new(0f, 0.9f, -0.28f);
    /// <summary>
    /// The handlebar's pivot in vehicle space. The steering mesh is drawn around it, and the hands
    /// are offset from it.
    /// </summary>
    private static readonly Vector3 QuadBar = new(0f, 0.92f, 0.36f);

    /// <summary>
    /// Astride takes the right hand and right foot and mirrors them. The hand offset (0.34, 0.08,
    /// 0) repeats the grip's centre in the handlebar mesh, which puts the hands at (±0.34, 1.0,
    /// 0.36). The feet at y 0.4 stand 0.01 above the footrests.
    /// </summary>
    public static FleetDesign Quad { get; } = new(
        new VehicleArtModel(
            "Quad",
            new Vector3(1.25f, 1.2f, 1.95f),
            [
                Wheel(VehicleParts.FrontLeftWheel, new Vector3(-0.5f, 0.28f, 0.64f), 0.28f, 0.24f, true, false),
                Wheel(VehicleParts.FrontRightWheel, new Vector3(0.5f, 0.28f, 0.64f), 0.28f, 0.24f, true, false),
                Wheel(VehicleParts.RearLeftWheel, new Vector3(-0.5f, 0.29f, -0.56f), 0.29f, 0.28f, false, true),
                Wheel(VehicleParts.RearRightWheel, new Vector3(0.5f, 0.29f, -0.56f), 0.29f, 0.28f, false, true),
            ],
            [VehicleBox.FromMinMax(new Vector3(-0.42f, 0.32f, -0.95f), new Vector3(0.42f, 0.86f, 0.98f))],
            LeftDoor(-0.2f),
            QuadSeat,
            QuadSeat + new Vector3(0f, 0.72f, 0.06f),
            QuadBar,
            new Vector3(0.25f, 0.5f, -0.95f),
            [new Vector3(0f, 0.72f, 0.98f)],
            [new Vector3(0f, 0.7f, -0.95f)],
            280f),
        Astride(QuadSeat, 14f, QuadBar + new Vector3(0.34f, 0.08f, 0f), new Vector3(0.3f, 0.4f, -0.02f)),
        Color.FromHex("#C3CAD2"),
        w =>
        {
            var paint = Color.White;
            // The two values are the axles' Z. A fender's base extends 0.32 either way, beyond the
            // tyre radii of 0.28 and 0.29, and its height of 0.58 equals the top of the larger
            // rear tyre, 2 × 0.29, so a bigger wheel needs a higher fender.
            foreach (var z in (ReadOnlySpan<float>)[0.64f, -0.56f])
            {
                var front = MathF.Sign(z);
                w.Loft([new(-0.64f, 0.58f, z - 0.32f), new(0.64f, 0.58f, z - 0.32f), new(0.64f, 0.58f, z + 0.32f), new(-0.64f, 0.58f, z + 0.32f)],
                    [new(-0.6f, 0.68f, z - 0.24f), new(0.6f, 0.68f, z - 0.24f), new(0.6f, 0.64f, z + (0.26f * front)), new(-0.6f, 0.64f, z + (0.26f * front))], paint);
            }

            // The centre body narrows upwards and its top falls from 0.84 in front to 0.78,
            // running under the saddle, whose underside is at 0.8.
            w.Loft([new(-0.26f, 0.5f, 0.45f), new(0.26f, 0.5f, 0.45f), new(0.26f, 0.5f, -0.5f), new(-0.26f, 0.5f, -0.5f)],
                [new(-0.2f, 0.84f, 0.35f), new(0.2f, 0.84f, 0.35f), new(0.2f, 0.78f, -0.4f), new(-0.2f, 0.78f, -0.4f)], paint);
            w.Loft([new(-0.3f, 0.66f, 0.9f), new(0.3f, 0.66f, 0.9f), new(0.3f, 0.8f, 0.9f), new(-0.3f, 0.8f, 0.9f)],
                [new(-0.24f, 0.64f, 1.0f), new(0.24f, 0.64f, 1.0f), new(0.24f, 0.74f, 1.0f), new(-0.24f, 0.74f, 1.0f)], paint);
        },
        w =>
        {
            // The saddle's top is 0.92 and the hips are at 0.9, so the rider sinks in slightly.
            w.Box(new Vector3(-0.18f, 0.8f, -0.62f), new Vector3(0.18f, 0.92f, -0.02f), Dark);
            w.Box(new Vector3(-0.2f, 0.3f, -0.3f), new Vector3(0.2f, 0.52f, 0.3f), Dark);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The right foot at (0.3, 0.4, -0.02) is over this plate, which spans x 0.2 to 0.4
                // and has its top at 0.39.
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.2f, 0.36f, -0.2f), new Vector3(0.4f, 0.39f, 0.15f), Palette.Metal);
            }

            w.Box(new Vector3(-0.5f, 0.7f, -0.95f), new Vector3(0.5f, 0.73f, -0.65f), Palette.Metal);
            w.Box(new Vector3(-0.4f, 0.82f, 0.62f), new Vector3(0.4f, 0.85f, 0.92f), Palette.Metal);
            // The pipe follows x 0.25 and y 0.5 of the model's point at z -0.95 and ends 0.01
            // behind it.
            w.Tube(new Vector3(0.25f, 0.5f, -0.6f), new Vector3(0.25f, 0.5f, -0.96f), 0.035f, 0.04f, 6, Palette.Steel);
            w.Box(new Vector3(-0.42f, 0.36f, 0.98f), new Vector3(0.42f, 0.42f, 1.02f), Dark);
        },
        w =>
        {
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The lamp straddles the nose's front face at z 1.0, so half its depth shows. The
                // model has one central light point for the pair.
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.1f, 0.68f, 0.99f), new Vector3(0.22f, 0.76f, 1.01f), HeadLamp);
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.3f, 0.66f, -0.97f), new Vector3(0.42f, 0.71f, -0.95f), Tail);
            }
        },
        null,
        new FleetSteering(VehicleParts.Handlebar, Quaternion.Identity, Vector3.UnitY, 1f, w =>
        {
            // Coordinates here are relative to QuadBar, so the column's foot at y -0.4 is at 0.52
            // in the vehicle. The identity rotation keeps the turning axis upright, unlike the
            // raked forks.
            w.Tube(new Vector3(0f, -0.4f, -0.05f), new Vector3(0f, 0.05f, 0f), 0.025f, 0.025f, 5, Palette.Steel);
            w.Tube(new Vector3(-0.38f, 0.08f, 0f), new Vector3(0.38f, 0.08f, 0f), 0.018f, 0.018f, 5, Palette.Steel);
            foreach (var x in (ReadOnlySpan<float>)[-0.34f, 0.34f])
            {
                // The grips are thicker than the bar, 0.026 against 0.018, so they enclose it, and
                // they run to x 0.4, past its end at 0.38. Their centres must match the hand
                // offset in the pose.
                w.Tube(new Vector3(x - 0.06f, 0.08f, 0f), new Vector3(x + 0.06f, 0.08f, 0f), 0.026f, 0.026f, 6, Dark);
            }
        }))
    { RimsBothSides = false };

    // The two-wheelers: a fork raked back from the front axle to the steering head.
    private static Quaternion Rake(float degrees) => QuaternionMath.Euler(-degrees, 0f, 0f);

    /// <summary>
    /// Goes from the axle up the raked steering axis by the fork's length. For the dirt bike, 0.92
    /// at 26 degrees rises 0.827 and goes back 0.403, so the axle at (0, 0.36, 0.74) gives a head
    /// near (0, 1.187, 0.337).
    /// </summary>
    private static Vector3 Head(Vector3 axle, float rake, float length) => axle + (Vector3.Transform(Vector3.UnitY, Rake(rake)) * length);

    /// <summary>A fork's legs from the steering head down to the axle (its own space: along −Y), with a bar, grips and a plate.</summary>
    private static void Fork(MeshWriter w, float length, float legGap, float legRadius, float barHalf, float barRise, Color legs, Color? plate)
    {
        // The legs run down by the same length that Head went up, which is what brings their ends
        // to the axle. Pass the constant that Head was given, or the fork will miss the wheel.
        // They taper to 0.8 of their radius.
        foreach (var x in (ReadOnlySpan<float>)[-legGap, legGap])
        {
            w.Tube(new Vector3(x, 0.02f, 0f), new Vector3(x, -length, 0f), legRadius, legRadius * 0.8f, 6, legs);
        }

        // The crown reaches 0.03 beyond each leg's centre, so it follows the leg gap and holds
        // both legs at the origin.
        w.Box(new Vector3(-legGap - 0.03f, -0.04f, -0.04f), new Vector3(legGap + 0.03f, 0.03f, 0.04f), Palette.Metal);
        w.Tube(new Vector3(0f, 0f, 0f), new Vector3(0f, barRise, -0.04f), 0.02f, 0.02f, 5, Palette.Metal);
        w.Tube(new Vector3(-barHalf, barRise, -0.06f), new Vector3(barHalf, barRise, -0.06f), 0.014f, 0.014f, 5, Palette.Steel);
        // Grips are 0.1 long and centred 0.05 in from the bar's ends, so they finish flush: a
        // half-width of 0.4 gives 0.3 to 0.4.
        foreach (var x in (ReadOnlySpan<float>)[-barHalf + 0.05f, barHalf - 0.05f])
        {
            // Grip computes this same centre, (barHalf - 0.05, barRise, -0.06), to place the
            // rider's hand. A change here needs the same change there.
            w.Tube(new Vector3(x - 0.05f, barRise, -0.06f), new Vector3(x + 0.05f, barRise, -0.06f), 0.02f, 0.02f, 6, Dark);
        }

        // A null colour leaves the plate out, which is how the bicycle gets a bare fork.
        if (plate is { } colour)
        {
            w.Loft([new(-0.14f, -0.02f, 0.06f), new(0.14f, -0.02f, 0.06f), new(0.14f, -0.28f, 0.06f), new(-0.14f, -0.28f, 0.06f)],
                [new(-0.12f, -0.02f, 0.08f), new(0.12f, -0.02f, 0.08f), new(0.12f, -0.26f, 0.08f), new(-0.12f, -0.26f, 0.08f)], colour);
        }
    }

    /// <summary>The grip of the right hand with the fork straight, in vehicle space.</summary>
    private static Vector3 Grip(Vector3 head, float rake, float barHalf, float barRise) =>
        head + Vector3.Transform(new Vector3(barHalf - 0.05f, barRise, -0.06f), Rake(rake));

    // The dirt bike: tall, slim, long travel; a high front fender on the fork, a flat seat, a pipe up high.
    private const float DirtRake = 26f;
    /// <summary>
    /// Used both to find the head and to draw the legs, so one edit lengthens the fork and raises
    /// the bar while the axle stays put.
    /// </summary>
    private const float DirtFork = 0.92f;
    private static readonly Vector3 DirtFront = new(0f, 0.36f, 0.74f);
    /// <summary>
    /// Reads DirtFront, so it must stay below it. Placed above, it would start from a zero axle.
    /// </summary>
    private static readonly Vector3 DirtHead = Head(DirtFront, DirtRake, DirtFork);
    private static readonly Vector3 DirtSeat = new(0f, 1.02f, -0.22f);
    private static readonly Vector3 RiderStandPivot = new(-0.14f, 0.42f, -0.12f);
    /// <summary>
    /// Used twice, for the end of the drawn stand and for the design's Stand value, so the two
    /// cannot drift apart.
    /// </summary>
    private static readonly Vector3 DirtStandFoot = new(-0.32f, 0.043f, -0.22f);

    /// <summary>
    /// The 0.4 and 0.14 given to Grip are the bar half-width and rise that Fork gets further down,
    /// and must stay equal to them. With the head and rake they put the right hand near (0.35,
    /// 1.287, 0.221). The front light point is also measured from the head, so it follows a change
    /// of fork.
    /// </summary>
    public static FleetDesign DirtBike { get; } = new(
        new VehicleArtModel(
            "DirtBike",
            new Vector3(0.8f, 1.3f, 2.15f),
            [
                Wheel(VehicleParts.FrontWheel, DirtFront, 0.36f, 0.09f, true, false),
                Wheel(VehicleParts.RearWheel, new Vector3(0f, 0.34f, -0.68f), 0.34f, 0.12f, false, true),
            ],
            [
                VehicleBox.FromMinMax(new Vector3(-0.2f, 0.4f, -0.95f), new Vector3(0.2f, 1.02f, 0.4f)),
                VehicleBox.FromMinMax(new Vector3(-0.3f, 0.8f, 0.3f), new Vector3(0.3f, 1.2f, 0.75f)),
            ],
            LeftDoor(-0.2f),
            DirtSeat,
            DirtSeat + new Vector3(0f, 0.68f, 0.2f),
            DirtHead,
            new Vector3(0.17f, 0.8f, -0.92f),
            [DirtHead + new Vector3(0f, -0.12f, 0.1f)],
            [new Vector3(0f, 0.98f, -0.98f)],
            115f),
        Astride(DirtSeat, 24f, Grip(DirtHead, DirtRake, 0.4f, 0.14f), new Vector3(0.2f, 0.44f, -0.1f)),
        Color.FromHex("#2F3238"),
        w =>
        {
            var paint = Color.White;
            w.Loft([new(-0.13f, 0.72f, 0.32f), new(0.13f, 0.72f, 0.32f), new(0.16f, 0.96f, 0.3f), new(-0.16f, 0.96f, 0.3f)],
                [new(-0.17f, 0.76f, -0.2f), new(0.17f, 0.76f, -0.2f), new(0.17f, 0.98f, -0.2f), new(-0.17f, 0.98f, -0.2f)], paint);
            // The underside climbs from 0.8 to 0.98 towards the tail, staying above the rear tyre,
            // whose top is at 0.68.
            w.Loft([new(-0.15f, 0.8f, -0.25f), new(0.15f, 0.8f, -0.25f), new(0.15f, 0.96f, -0.25f), new(-0.15f, 0.96f, -0.25f)],
                [new(-0.09f, 0.98f, -1.02f), new(0.09f, 0.98f, -1.02f), new(0.09f, 1.02f, -1.02f), new(-0.09f, 1.02f, -1.02f)], paint);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // A panel beside the tank, 0.05 thick, tapering to the rear. Its corners are for
                // the right side, and Side mirrors both loops together so that they still pair by
                // index.
                w.Loft(Side(sign, [new(0.15f, 0.6f, 0.3f), new(0.2f, 0.6f, 0.25f), new(0.2f, 0.9f, 0.3f), new(0.15f, 0.92f, 0.34f)]),
                    Side(sign, [new(0.15f, 0.62f, -0.02f), new(0.2f, 0.62f, -0.02f), new(0.2f, 0.86f, 0.0f), new(0.15f, 0.86f, 0.0f)]), paint);
            }
        },
        w =>
        {
            w.Box(new Vector3(-0.12f, 0.97f, -0.75f), new Vector3(0.12f, 1.04f, -0.05f), Dark);
            w.Box(new Vector3(-0.14f, 0.34f, -0.25f), new Vector3(0.14f, 0.62f, 0.2f), Palette.Metal);
            w.Tube(new Vector3(0f, 0.9f, 0.34f), new Vector3(0f, 0.4f, 0.12f), 0.03f, 0.03f, 5, Dark);
            // The swingarm ends at (0, 0.34, -0.68), the rear wheel's hub, written out again here.
            // Move the two together.
            w.Tube(new Vector3(0f, 0.42f, -0.12f), new Vector3(0f, 0.34f, -0.68f), 0.035f, 0.03f, 5, Palette.Steel);
            w.Tube(new Vector3(0.16f, 0.52f, 0.15f), new Vector3(0.17f, 0.8f, -0.5f), 0.035f, 0.035f, 6, Palette.Steel);
            // The silencer starts where the pipe above ends, at (0.17, 0.8, -0.5), and is thicker,
            // so it covers the joint. Its end at z -0.92 matches the model's point there.
            w.Tube(new Vector3(0.17f, 0.8f, -0.5f), new Vector3(0.17f, 0.82f, -0.92f), 0.045f, 0.05f, 6, Palette.DarkMetal);
            foreach (var x in (ReadOnlySpan<float>)[-0.2f, 0.2f])
            {
                // The peg is centred on x 0.2 and z -0.1, where the pose puts the foot. The foot's
                // height of 0.44 is just under the peg's top at 0.45.
                w.Box(new Vector3(x - 0.05f, 0.42f, -0.14f), new Vector3(x + 0.05f, 0.45f, -0.06f), Palette.Steel);
            }

            // The bar stops 0.02 above the foot point, which leaves room for its own thickness.
            w.Bar(RiderStandPivot, DirtStandFoot + new Vector3(0f, 0.02f, 0f), 0.025f, 0.02f, Vector3.UnitZ, Palette.Metal);
        },
        w => w.Box(new Vector3(-0.05f, 0.96f, -1.02f), new Vector3(0.05f, 1.0f, -0.99f), Tail),
        null,
        new FleetSteering(VehicleParts.Handlebar, Rake(DirtRake), Vector3.UnitY, 1f, w =>
        {
            // A leg gap of 0.085 less the radius 0.03 leaves 0.055 a side, against the tyre's
            // half-width of 0.045. A wider tyre needs a wider gap.
            Fork(w, DirtFork, 0.085f, 0.03f, 0.4f, 0.14f, Palette.Steel, Color.White);
            // The fender belongs to the fork mesh, so it turns with the wheel. Along the fork the
            // tyre's top is at -0.92 + 0.36 = -0.56, which leaves 0.14 of clearance below the
            // fender's underside at -0.42.
            w.Loft([new(-0.08f, -0.42f, 0.3f), new(0.08f, -0.42f, 0.3f), new(0.08f, -0.38f, -0.1f), new(-0.08f, -0.38f, -0.1f)],
                [new(-0.07f, -0.38f, 0.3f), new(0.07f, -0.38f, 0.3f), new(0.07f, -0.34f, -0.1f), new(-0.07f, -0.34f, -0.1f)], Color.White);
            // The lamp begins at z 0.085, just ahead of the plate's face at 0.08, so the two
            // surfaces do not coincide.
            w.Box(new Vector3(-0.06f, -0.2f, 0.085f), new Vector3(0.06f, -0.12f, 0.095f), HeadLamp);
        }))
    {
        // Pairs the stand's foot with a lean shared through BikeArt; the bicycle gives its own
        // figure instead.
        Stand = (DirtStandFoot, BikeArt.StandLean),
        RimsBothSides = true,
    };

    // The bicycle: a diamond frame of thin tubes, big thin wheels, a saddle, cranks and a flat bar.
    private const float CycleRake = 18f;
    private const float CycleFork = 0.56f;
    private static readonly Vector3 CycleFront = new(0f, 0.34f, 0.52f);
    /// <summary>
    /// The rear hub is a field because the wheel and the four rear frame tubes all meet at it.
    /// </summary>
    private static readonly Vector3 CycleRear = new(0f, 0.34f, -0.52f);
    /// <summary>
    /// A fork of 0.56 at 18 degrees rises 0.533 and goes back 0.173, which puts the head near (0,
    /// 0.873, 0.347). It needs CycleFront to be set first.
    /// </summary>
    private static readonly Vector3 CycleHead = Head(CycleFront, CycleRake, CycleFork);
    /// <summary>
    /// Frame tubes, chainring, pedals and feet are all placed from this point, so it can be moved
    /// alone.
    /// </summary>
    private static readonly Vector3 Crank = new(0f, 0.3f, -0.05f);
    private static readonly Vector3 Saddle = new(0f, 0.9f, -0.25f);
    private static readonly Vector3 CycleStandFoot = new(-0.32f, 0.043f, -0.3f);

    /// <summary>
    /// The hips are 0.04 above Saddle, level with the top of its nose. The 0.3 and 0.1 given to
    /// Grip repeat the bar sizes in the Fork call and put the right hand near (0.25, 0.949, 0.259).
    /// </summary>
    public static FleetDesign Bicycle { get; } = new(
        new VehicleArtModel(
            "Bicycle",
            new Vector3(0.6f, 1.1f, 1.75f),
            [
                Wheel(VehicleParts.FrontWheel, CycleFront, 0.34f, 0.045f, true, false),
                Wheel(VehicleParts.RearWheel, CycleRear, 0.34f, 0.05f, false, true),
            ],
            [VehicleBox.FromMinMax(new Vector3(-0.12f, 0.36f, -0.55f), new Vector3(0.12f, 0.95f, 0.5f))],
            LeftDoor(-0.1f),
            Saddle + new Vector3(0f, 0.04f, 0f),
            Saddle + new Vector3(0f, 0.74f, 0.22f),
            CycleHead,
            Crank,
            [CycleHead + new Vector3(0f, -0.1f, 0.08f)],
            [new Vector3(0f, 0.75f, -0.6f)],
            95f),
        Astride(Saddle + new Vector3(0f, 0.04f, 0f), 22f, Grip(CycleHead, CycleRake, 0.3f, 0.1f), Crank + new Vector3(0.12f, 0.02f, 0.06f)),
        Color.FromHex("#AEB6BF"),
        w =>
        {
            var paint = Color.White;
            // Subtracting a vector with a negative Z moves the point forward: the result is (0,
            // 0.82, -0.23), 0.08 below the saddle and 0.02 ahead of it.
            var seatTop = Saddle - new Vector3(0f, 0.08f, -0.02f);
            // The lower end of the head tube, 0.16 down the steering axis from the head, near (0,
            // 0.721, 0.397). Using the same rake keeps this tube in line with the fork at any
            // angle.
            var headLow = CycleHead - (Vector3.Transform(Vector3.UnitY, Rake(CycleRake)) * 0.16f);
            w.Tube(Crank, seatTop, 0.022f, 0.02f, 6, paint);
            w.Tube(seatTop, CycleHead, 0.02f, 0.02f, 6, paint);
            w.Tube(Crank, headLow, 0.026f, 0.022f, 6, paint);
            w.Tube(headLow, CycleHead + new Vector3(0f, 0.03f, 0f), 0.028f, 0.028f, 6, paint);
            foreach (var x in (ReadOnlySpan<float>)[-0.05f, 0.05f])
            {
                // The lower stays run at x ±0.05 to clear the tyre, which is 0.025 a side. The
                // upper pair starts at half that spacing, where it meets the single seat tube, and
                // widens down to the hub.
                w.Tube(Crank + new Vector3(x, 0f, 0f), CycleRear + new Vector3(x, 0f, 0f), 0.013f, 0.012f, 5, paint);
                w.Tube(seatTop + new Vector3(x * 0.5f, 0f, 0f), CycleRear + new Vector3(x, 0f, 0f), 0.012f, 0.012f, 5, paint);
            }
        },
        w =>
        {
            // The post begins at y 0.78, below the frame's top joint at 0.82, so it appears to
            // slide into the seat tube.
            w.Tube(Saddle - new Vector3(0f, 0.12f, -0.03f), Saddle, 0.014f, 0.014f, 5, Palette.Steel);
            w.Loft([new(-0.08f, Saddle.Y, Saddle.Z - 0.1f), new(0.08f, Saddle.Y, Saddle.Z - 0.1f), new(0.02f, Saddle.Y, Saddle.Z + 0.14f), new(-0.02f, Saddle.Y, Saddle.Z + 0.14f)],
                [new(-0.08f, Saddle.Y + 0.05f, Saddle.Z - 0.1f), new(0.08f, Saddle.Y + 0.05f, Saddle.Z - 0.1f), new(0.02f, Saddle.Y + 0.04f, Saddle.Z + 0.14f), new(-0.02f, Saddle.Y + 0.04f, Saddle.Z + 0.14f)], Dark);
            // A tube just 0.01 long with a radius of 0.1 makes a flat disc, the chainring, on the
            // right side.
            w.Tube(Crank + new Vector3(0.04f, 0f, 0f), Crank + new Vector3(0.05f, 0f, 0f), 0.1f, 0.1f, 10, Palette.DarkMetal);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The sign flips all three offsets, which sets the pedals half a turn apart: the
                // right one at (0.1, 0.35, 0.09), the left at (-0.1, 0.25, -0.19).
                var pedal = Crank + new Vector3(sign * 0.1f, sign * 0.05f, sign * 0.14f);
                w.Bar(Crank + new Vector3(sign * 0.06f, 0f, 0f), pedal, 0.02f, 0.012f, Vector3.UnitX, Palette.Steel);
                // Each pedal extends 0.08 outwards from its crank arm. The conditions choose which
                // corner gets the offset so that the first stays the smaller: 0.1 to 0.18 on the
                // right, -0.18 to -0.1 on the left.
                w.Box(pedal + new Vector3(sign > 0 ? 0f : -0.08f, -0.01f, -0.04f), pedal + new Vector3(sign > 0 ? 0.08f : 0f, 0.01f, 0.04f), Dark);
            }

            w.Bar(new Vector3(-0.06f, 0.3f, -0.12f), CycleStandFoot + new Vector3(0f, 0.02f, 0f), 0.02f, 0.015f, Vector3.UnitZ, Palette.Metal);
            w.Box(new Vector3(-0.1f, 0.72f, -0.55f), new Vector3(0.1f, 0.74f, -0.3f), Palette.Metal);
        },
        w => w.Box(new Vector3(-0.03f, 0.72f, -0.61f), new Vector3(0.03f, 0.76f, -0.59f), Tail),
        null,
        new FleetSteering(VehicleParts.Handlebar, Rake(CycleRake), Vector3.UnitY, 1f, w =>
        {
            // The final null omits the plate. The gap of 0.04 less the leg radius 0.013 leaves
            // 0.027 a side for a tyre of half-width 0.0225.
            Fork(w, CycleFork, 0.04f, 0.013f, 0.3f, 0.1f, Palette.Steel, null);
            // Drawn with the fork, so the lamp turns with the handlebar.
            w.Box(new Vector3(-0.04f, -0.12f, 0.04f), new Vector3(0.04f, -0.06f, 0.08f), HeadLamp);
        }))
    {
        Stand = (CycleStandFoot, 14f),
        RimsBothSides = true,
    };

    // The skateboard: a deck with kicked-up tails on two trucks; the rider stands on it.
    private static readonly Vector3 SkaterHips = new(0f, 1.06f, 0f);

    /// <summary>
    /// The pose is written out because Astride would mirror the feet. Here the left foot is forward
    /// at z 0.2 and the right one back at -0.2, both at y 0.13, just above the deck. No steering
    /// part is given, though the front wheels are marked as steering.
    /// </summary>
    public static FleetDesign Skateboard { get; } = new(
        new VehicleArtModel(
            "Skateboard",
            new Vector3(0.24f, 0.15f, 0.86f),
            [
                Wheel(VehicleParts.FrontLeftWheel, new Vector3(-0.09f, 0.035f, 0.28f), 0.035f, 0.035f, true, false),
                Wheel(VehicleParts.FrontRightWheel, new Vector3(0.09f, 0.035f, 0.28f), 0.035f, 0.035f, true, false),
                Wheel(VehicleParts.RearLeftWheel, new Vector3(-0.09f, 0.035f, -0.28f), 0.035f, 0.035f, false, true),
                Wheel(VehicleParts.RearRightWheel, new Vector3(0.09f, 0.035f, -0.28f), 0.035f, 0.035f, false, true),
            ],
            [VehicleBox.FromMinMax(new Vector3(-0.11f, 0.085f, -0.42f), new Vector3(0.11f, 0.13f, 0.42f))],
            LeftDoor(0f),
            SkaterHips,
            SkaterHips + new Vector3(0f, 0.68f, 0.1f),
            new Vector3(0f, 0.08f, 0.28f),
            new Vector3(0f, 0.1f, -0.4f),
            [new Vector3(0f, 0.12f, 0.43f)],
            [new Vector3(0f, 0.12f, -0.43f)],
            85f),
        new SeatedPose(
            SkaterHips, 6f,
            new Vector3(-0.3f, 0.92f, 0.06f), new Vector3(0.3f, 0.92f, -0.02f),
            new Vector3(-0.05f, 0.13f, 0.2f), new Vector3(0.05f, 0.13f, -0.2f),
            new Vector3(1f, 0f, -0.6f), new Vector3(0.2f, 0f, 1f)),
        Color.FromHex("#F2F0EA"),
        w =>
        {
            var paint = Color.White;
            // One cross-section of the board, 0.015 thick, with its corners in a fixed order so
            // that the sweep can join neighbouring sections.
            Vector3[] Deck(float z, float y, float half) => [new(-half, y, z), new(half, y, z), new(half, y + 0.015f, z), new(-half, y + 0.015f, z)];
            // Flat at y 0.11 between z -0.34 and 0.34, then rising to 0.16 and narrowing at both
            // ends, which makes the kicked-up tails.
            w.Sweep([Deck(-0.43f, 0.16f, 0.085f), Deck(-0.34f, 0.11f, 0.105f), Deck(0.34f, 0.11f, 0.105f), Deck(0.43f, 0.16f, 0.085f)], paint);
        },
        w =>
        {
            foreach (var z in (ReadOnlySpan<float>)[0.28f, -0.28f])
            {
                // The truck's top at 0.11 meets the deck's underside. The loop's Z values are the
                // wheels' axle positions.
                w.Box(new Vector3(-0.04f, 0.075f, z - 0.03f), new Vector3(0.04f, 0.11f, z + 0.03f), Palette.Steel);
                // The axle ends at the wheel centres, x ±0.09 and y 0.035, so it must follow the
                // wheel placements.
                w.Tube(new Vector3(-0.09f, 0.035f, z), new Vector3(0.09f, 0.035f, z), 0.01f, 0.01f, 5, Palette.Steel);
            }

            // The grip sheet lies on the deck's top, 0.11 + 0.015 = 0.125, and is 0.003 thick. It
            // stops at z ±0.3, within the flat part, because a flat box would not follow the
            // rising ends.
            w.Box(new Vector3(-0.1f, 0.125f, -0.3f), new Vector3(0.1f, 0.128f, 0.3f), Dark);
        },
        w => w.Box(new Vector3(-0.02f, 0.125f, 0.3f), new Vector3(0.02f, 0.129f, 0.34f), Tail),
        null,
        null)
    {
        // The seed is constant and just the headwear is replaced, so the rest of the rider's look
        // is whatever that seed gives.
        RimsBothSides = true,
        DriverLook = FigureLook.FromSeed(23) with { Headwear = Headwear.Cap },
    };
}
