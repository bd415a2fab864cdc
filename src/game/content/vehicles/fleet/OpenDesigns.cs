/*
 * Builds four open vehicles as static data, each one a physical model, a seated pose, a body
 * colour, mesh-drawing delegates and an optional steering wheel. The private helpers turn a few
 * measurements into wheels, a door zone and a pose, and the seat and hub vectors declared above a
 * design feed its model, its hands and its drawn parts, so these stay in step. Static initialisers
 * run in textual order, so a design must stay below the fields it reads, or it would be built from
 * zero vectors. In vehicle space X points right, Y up from the ground and Z forward. The delegates
 * run in a fixed argument order: painted body, fixed-colour parts, then lamps.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles.Fleet;

/// <summary>The open vehicles one sits in: a go-kart, a single-seat formula racer, a canopied cart and an office chair on casters.</summary>
public static class OpenDesigns
{
    /// <summary>
    /// The four colours sit above the designs because the fixed-colour and lamp delegates use them.
    /// Painted panels take plain white instead.
    /// </summary>
    private static readonly Color Dark = Color.FromHex("#23252B");
    private static readonly Color SeatColour = Color.FromHex("#3B3F47");
    private static readonly Color Head = Color.FromHex("#FFF3C4");
    private static readonly Color Tail = Color.FromHex("#E5312F");

    /// <summary>The corners as given on the right side, mirrored for the left (<paramref name="sign"/> negative).</summary>
    private static Vector3[] Side(float sign, Vector3[] corners) => sign > 0f ? corners : VehicleShapes.MirrorX(corners);

    /// <summary>
    /// Copies the shared car steering wheel and replaces just the rotation and the ratio, so any
    /// other change to the car's wheel also reaches the kart, the formula racer and the cart. The
    /// tilt is in degrees about X.
    /// </summary>
    private static FleetSteering TiltedWheel(float tilt) => CarBodyDesigns.SteeringWheel with { Rotation = QuaternionMath.Euler(tilt, 0f, 0f), Ratio = -3f };

    /// <summary>
    /// The hub height is set to the radius, so the tyre's lowest point is at y 0 and a new radius
    /// needs no second edit.
    /// </summary>
    private static WheelPlacement Wheel(string name, float x, float z, float radius, float width, bool front, bool driven) =>
        new(name, new Vector3(x, radius, z), radius, width, Steers: front, Driven: driven);

    /// <summary>
    /// Takes half-tracks, the distance from the centre line to a wheel's middle, and negates them
    /// for the left. Front wheels steer and rear wheels do not. Testing against the opposite layout
    /// makes any value other than Front or Rear drive all four: with Rear, the front pair gets
    /// false and the rear pair true.
    /// </summary>
    private static WheelPlacement[] FourWheels(float frontZ, float rearZ, float frontHalf, float rearHalf, float frontRadius, float rearRadius, float frontWidth, float rearWidth, DriveLayout drive) =>
    [
        Wheel(VehicleParts.FrontLeftWheel, -frontHalf, frontZ, frontRadius, frontWidth, true, drive != DriveLayout.Rear),
        Wheel(VehicleParts.FrontRightWheel, frontHalf, frontZ, frontRadius, frontWidth, true, drive != DriveLayout.Rear),
        Wheel(VehicleParts.RearLeftWheel, -rearHalf, rearZ, rearRadius, rearWidth, false, drive != DriveLayout.Front),
        Wheel(VehicleParts.RearRightWheel, rearHalf, rearZ, rearRadius, rearWidth, false, drive != DriveLayout.Front),
    ];

    /// <summary>
    /// Read as a centre and a full size, the box is 0.9 wide and its inner face lies on the given
    /// half-width. For the kart's 0.6 the centre is at x -1.05 and the box spans -1.5 to -0.6, and
    /// from the ground to 1.8 high.
    /// </summary>
    private static VehicleBox LeftDoor(float halfWidth, float z) => new(new Vector3(-(halfWidth + 0.45f), 0.9f, z), new Vector3(0.9f, 1.8f, 1.5f));

    /// <summary>
    /// The feet are placed 0.12 either side of the hips rather than of the vehicle's centre line,
    /// so an offset driver keeps a natural stance: the cart's hips at x -0.24 give feet at -0.36
    /// and -0.12. The hands are absolute positions, which callers derive from their hub.
    /// </summary>
    private static SeatedPose Sitting(Vector3 hips, float lean, Vector3 leftHand, Vector3 rightHand, float footY, float footZ) => new(
        hips, lean, leftHand, rightHand,
        new Vector3(hips.X - 0.12f, footY, footZ), new Vector3(hips.X + 0.12f, footY, footZ),
        new Vector3(1f, -1.2f, 0f), new Vector3(0.15f, 1f, 0.3f));

    // The go-kart: a low tube frame on a floor tray, side pods, a nose fairing, the engine beside the seat.
    private static readonly Vector3 KartSeat = new(0f, 0.17f, -0.2f);
    /// <summary>
    /// The model, both hands and the drawn steering column take this one point, so moving it moves
    /// them together.
    /// </summary>
    private static readonly Vector3 KartHub = new(0f, 0.44f, 0.28f);

    /// <summary>
    /// The model's vectors are positional and share one type, so swapping two still compiles. The
    /// hands come out at the hub plus or minus 0.17 in X and 0.02 above it, that is (±0.17, 0.46,
    /// 0.28).
    /// </summary>
    public static FleetDesign Kart { get; } = new(
        new VehicleArtModel(
            "Kart",
            new Vector3(1.3f, 0.95f, 1.8f),
            FourWheels(0.56f, -0.5f, 0.5f, 0.54f, 0.13f, 0.14f, 0.13f, 0.2f, DriveLayout.Rear),
            [VehicleBox.FromMinMax(new Vector3(-0.45f, 0.07f, -0.78f), new Vector3(0.45f, 0.32f, 0.92f))],
            LeftDoor(0.6f, 0f),
            KartSeat,
            KartSeat + new Vector3(0f, 0.73f, -0.03f),
            KartHub,
            new Vector3(0.3f, 0.26f, -0.72f),
            [new Vector3(0f, 0.2f, 0.9f)],
            [new Vector3(0f, 0.15f, -0.8f)],
            150f),
        Sitting(KartSeat, -20f, KartHub + new Vector3(-0.17f, 0.02f, 0f), KartHub + new Vector3(0.17f, 0.02f, 0f), 0.05f, 0.6f),
        Color.FromHex("#E8E1D0"),
        w =>
        {
            // The real colour is the separate argument just before this delegate. The panels stay
            // white so that it is not baked into the mesh.
            var paint = Color.White;
            // The fairing tapers forward from 0.32 high at z 0.42 to 0.15 high at the nose. Both
            // loops list their corners in the same order, lower left, lower right, upper right,
            // upper left, because corners are joined by index and a different order would twist
            // the sides.
            w.Loft([new(-0.34f, 0.07f, 0.42f), new(0.34f, 0.07f, 0.42f), new(0.34f, 0.39f, 0.42f), new(-0.34f, 0.39f, 0.42f)],
                [new(-0.3f, 0.07f, 0.95f), new(0.3f, 0.07f, 0.95f), new(0.3f, 0.22f, 0.95f), new(-0.3f, 0.22f, 0.95f)], paint);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The box is given for the right side, and the sign selects the side it is drawn
                // on.
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.28f, 0.07f, -0.28f), new Vector3(0.48f, 0.22f, 0.32f), paint);
            }

                    },
        w =>
        {
            // The tray's top at y 0.07 is the base of the fairing, the side pods and the seat, so
            // raising it means raising those too.
            w.Box(new Vector3(-0.3f, 0.045f, -0.72f), new Vector3(0.3f, 0.07f, 0.9f), Palette.Metal);
            // The cushion's top is at 0.2 while the hips are at 0.17, so the driver sinks 0.03
            // into it.
            w.Box(new Vector3(-0.17f, 0.07f, -0.4f), new Vector3(0.17f, 0.2f, -0.05f), SeatColour);
            // The backrest goes back 0.1 over a rise of 0.36, about 16 degrees, close to the
            // driver's lean of 20.
            w.Bar(new Vector3(0f, 0.16f, -0.36f), new Vector3(0f, 0.52f, -0.46f), 0.36f, 0.07f, Vector3.UnitX, SeatColour);
            w.Tube(new Vector3(0f, 0.15f, 0.45f), KartHub, 0.015f, 0.015f, 5, Palette.Steel);
            w.Tube(new Vector3(-0.5f, 0.12f, -0.78f), new Vector3(0.5f, 0.12f, -0.78f), 0.025f, 0.025f, 6, Palette.Steel);
            w.Box(new Vector3(0.2f, 0.08f, -0.62f), new Vector3(0.4f, 0.34f, -0.34f), Dark);
            // The pipe shares x 0.3 and y 0.26 with the model's point at z -0.72, which lies just
            // inside its flared end. Move the two together.
            w.Tube(new Vector3(0.3f, 0.26f, -0.6f), new Vector3(0.3f, 0.26f, -0.74f), 0.03f, 0.035f, 6, Palette.Steel);
            // This axle and the next repeat the numbers given to FourWheels: height 0.13, z 0.56
            // and half-track 0.5 in front, then 0.14, -0.5 and 0.54 at the rear. A wheel moved
            // there leaves its axle behind unless these change as well.
            w.Tube(new Vector3(-0.5f, 0.13f, 0.56f), new Vector3(0.5f, 0.13f, 0.56f), 0.018f, 0.018f, 5, Palette.Metal);
            w.Tube(new Vector3(-0.54f, 0.14f, -0.5f), new Vector3(0.54f, 0.14f, -0.5f), 0.022f, 0.022f, 5, Palette.Metal);
            // The plate ends level with the nose at z 0.95. The lamp drawn next reaches 0.96, so
            // it stands in front of the plate instead of sharing its surface.
            w.Box(new Vector3(-0.12f, 0.17f, 0.93f), new Vector3(0.12f, 0.27f, 0.95f), Palette.LaneWhite);
        },
        w => w.Box(new Vector3(-0.08f, 0.17f, 0.94f), new Vector3(0.08f, 0.22f, 0.96f), Head),
        null,
        TiltedWheel(55f));

    // The formula racer: a needle nose with a front wing, a cockpit, side pods, an air box behind the driver and a rear wing.
    private static readonly Vector3 FormulaSeat = new(0f, 0.2f, -0.1f);
    /// <summary>
    /// No column is drawn to this hub, so it affects the model and the hands, which are 0.15 either
    /// side of it.
    /// </summary>
    private static readonly Vector3 FormulaHub = new(0f, 0.5f, 0.32f);

    /// <summary>
    /// A six-cornered ring, widest at mid-height, with 0.7 of the half-width at the bottom and 0.6
    /// at the top. For y 0.12 to 0.58 and half 0.38 the corners lie at 0.266, then 0.38 at y 0.35,
    /// then 0.228. The count and order are the same for each ring, as a sweep needs to join
    /// neighbours.
    /// </summary>
    private static Vector3[] Oval(float z, float y0, float y1, float half) =>
        [new(-half * 0.7f, y0, z), new(half * 0.7f, y0, z), new(half, (y0 + y1) * 0.5f, z), new(half * 0.6f, y1, z), new(-half * 0.6f, y1, z), new(-half, (y0 + y1) * 0.5f, z)];

    /// <summary>
    /// The width of 1.9 is set by the rear tyres: half-track 0.76 plus half of 0.38 makes 0.95 a
    /// side. One collision box follows the long narrow hull and a second, wider one covers the side
    /// pods, so the wings and wheels lie partly outside both.
    /// </summary>
    public static FleetDesign Formula { get; } = new(
        new VehicleArtModel(
            "Formula",
            new Vector3(1.9f, 1.0f, 4.7f),
            FourWheels(1.6f, -1.35f, 0.78f, 0.76f, 0.32f, 0.34f, 0.28f, 0.38f, DriveLayout.Rear),
            [
                VehicleBox.FromMinMax(new Vector3(-0.38f, 0.12f, -1.7f), new Vector3(0.38f, 0.6f, 2.35f)),
                VehicleBox.FromMinMax(new Vector3(-0.7f, 0.12f, -1.0f), new Vector3(0.7f, 0.45f, 0.4f)),
            ],
            LeftDoor(0.8f, -0.1f),
            FormulaSeat,
            FormulaSeat + new Vector3(0f, 0.73f, -0.03f),
            FormulaHub,
            new Vector3(0f, 0.42f, -1.75f),
            [new Vector3(0f, 0.2f, 2.35f)],
            [new Vector3(0f, 0.3f, -1.8f)],
            640f),
        Sitting(FormulaSeat, -25f, FormulaHub + new Vector3(-0.15f, 0.02f, 0f), FormulaHub + new Vector3(0.15f, 0.02f, 0f), 0.18f, 1.0f),
        Color.FromHex("#2F3238"),
        w =>
        {
            var paint = Color.White;
            // The hull is two sweeps with the cockpit opening between them, from z 0.35 to -0.45.
            // Rings run from nose to tail in both.
            w.Sweep([Oval(2.35f, 0.14f, 0.24f, 0.1f), Oval(1.6f, 0.13f, 0.42f, 0.2f), Oval(0.8f, 0.12f, 0.56f, 0.32f), Oval(0.35f, 0.12f, 0.58f, 0.38f)], paint);
            w.Sweep([Oval(-0.45f, 0.12f, 0.62f, 0.38f), Oval(-1.0f, 0.12f, 0.6f, 0.34f), Oval(-1.6f, 0.14f, 0.42f, 0.2f)], paint);
            // The lower loop at y 0.58 lies just under the rear hull's top, 0.62 falling to 0.6,
            // so no seam shows. The upper loop falls from 0.98 behind the driver to 0.66 at z
            // -1.4.
            w.Loft([new(-0.14f, 0.58f, -0.22f), new(0.14f, 0.58f, -0.22f), new(0.14f, 0.58f, -1.0f), new(-0.14f, 0.58f, -1.0f)],
                [new(-0.1f, 0.98f, -0.3f), new(0.1f, 0.98f, -0.3f), new(0.06f, 0.66f, -1.4f), new(-0.06f, 0.66f, -1.4f)], paint);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The pod's inner edge at x 0.36 is inside the hull's 0.38, and it runs from z
                // 0.45 to -1.05, past both ends of the cockpit opening, so it also closes the
                // opening's sides. Both loops go through Side with the same sign so that their
                // corners still pair up.
                w.Loft(Side(sign, [new(0.36f, 0.12f, 0.45f), new(0.68f, 0.12f, 0.3f), new(0.68f, 0.44f, 0.3f), new(0.36f, 0.5f, 0.45f)]),
                    Side(sign, [new(0.36f, 0.12f, -1.05f), new(0.6f, 0.12f, -1.0f), new(0.6f, 0.36f, -1.0f), new(0.36f, 0.4f, -1.05f)]), paint);
                // The end plate begins at z 2.1. A front tyre, with its hub at 1.6, radius 0.32
                // and half-width 0.14, reaches no further than about 1.95 at any steering angle.
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.84f, 0.06f, 2.1f), new Vector3(0.87f, 0.26f, 2.48f), paint);
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.5f, 0.5f, -1.98f), new Vector3(0.53f, 1.02f, -1.62f), paint);
            }

            w.Box(new Vector3(-0.55f, 0.86f, -1.95f), new Vector3(0.55f, 0.93f, -1.66f), paint);
        },
        w =>
        {
            // The wing is 0.85 a side, which puts its tips inside the end plates that span 0.84 to
            // 0.87.
            w.Box(new Vector3(-0.85f, 0.07f, 2.14f), new Vector3(0.85f, 0.11f, 2.46f), Dark);
            w.Box(new Vector3(-0.55f, 0.74f, -1.96f), new Vector3(0.55f, 0.78f, -1.74f), Dark);
            // The post stops at y 0.86, the underside of the upper rear wing, and passes through
            // the lower blade on its way.
            w.Box(new Vector3(-0.04f, 0.3f, -1.8f), new Vector3(0.04f, 0.86f, -1.7f), Dark);
            // A dark lid over the cockpit opening, 0.02 thick, standing in for an interior.
            w.Loft([new(-0.22f, 0.58f, 0.18f), new(0.22f, 0.58f, 0.18f), new(0.22f, 0.58f, -0.42f), new(-0.22f, 0.58f, -0.42f)],
                [new(-0.2f, 0.56f, 0.15f), new(0.2f, 0.56f, 0.15f), new(0.2f, 0.56f, -0.4f), new(-0.2f, 0.56f, -0.4f)], Dark);
            w.Box(new Vector3(-0.38f, 0.1f, -1.7f), new Vector3(0.38f, 0.14f, 2.3f), Dark);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The front arms end at x 0.68, just inside the tyre's inner face at 0.78 - 0.14 =
                // 0.64, and at heights 0.34 and 0.3 they straddle the hub's 0.32. They do not turn
                // with the wheels.
                w.Bar(new Vector3(sign * 0.3f, 0.38f, 1.5f), new Vector3(sign * 0.68f, 0.34f, 1.6f), 0.05f, 0.02f, Vector3.UnitZ, Dark);
                w.Bar(new Vector3(sign * 0.3f, 0.2f, 1.7f), new Vector3(sign * 0.68f, 0.3f, 1.6f), 0.05f, 0.02f, Vector3.UnitZ, Dark);
                w.Bar(new Vector3(sign * 0.3f, 0.4f, -1.3f), new Vector3(sign * 0.62f, 0.36f, -1.35f), 0.06f, 0.02f, Vector3.UnitZ, Dark);
                w.Tube(new Vector3(sign * 0.3f, 0.66f, -0.25f), new Vector3(sign * 0.42f, 0.68f, -0.2f), 0.02f, 0.02f, 4, Dark);
                // The sign multiplies the centre alone, and the half-width is added afterwards, so
                // the first corner stays the smaller one on both sides: -0.46 to -0.38 on the
                // left, 0.38 to 0.46 on the right.
                w.Box(new Vector3((sign * 0.42f) - 0.04f, 0.64f, -0.25f), new Vector3((sign * 0.42f) + 0.04f, 0.71f, -0.18f), Dark);
            }

            w.Box(new Vector3(-0.14f, 0.18f, 2.34f), new Vector3(0.14f, 0.22f, 2.36f), Palette.LaneWhite);
        },
        w => w.Box(new Vector3(-0.05f, 0.28f, -1.82f), new Vector3(0.05f, 0.34f, -1.79f), Tail),
        null,
        TiltedWheel(70f));

    // The cart: a small tub with a cowl, a bench seat and a canopy on four posts.
    private static readonly Vector3 CartSeat = new(-0.24f, 0.68f, -0.32f);
    /// <summary>
    /// The hub has the same X as CartSeat, which puts the wheel straight in front of a driver
    /// seated left of centre.
    /// </summary>
    private static readonly Vector3 CartHub = new(-0.24f, 1.0f, 0.18f);

    /// <summary>
    /// Two collision boxes, the body up to y 0.72 and the canopy from 1.82, leave the space around
    /// the occupants open.
    /// </summary>
    public static FleetDesign Cart { get; } = new(
        new VehicleArtModel(
            "Cart",
            new Vector3(1.2f, 1.9f, 2.4f),
            FourWheels(0.8f, -0.78f, 0.5f, 0.5f, 0.22f, 0.22f, 0.18f, 0.18f, DriveLayout.Rear),
            [
                VehicleBox.FromMinMax(new Vector3(-0.58f, 0.22f, -1.15f), new Vector3(0.58f, 0.72f, 1.15f)),
                VehicleBox.FromMinMax(new Vector3(-0.62f, 1.82f, -0.95f), new Vector3(0.62f, 1.92f, 0.75f)),
            ],
            LeftDoor(0.6f, -0.2f),
            CartSeat,
            CartSeat + new Vector3(0f, 0.73f, -0.03f),
            CartHub,
            new Vector3(0.3f, 0.25f, -1.16f),
            [new Vector3(-0.35f, 0.6f, 1.16f), new Vector3(0.35f, 0.6f, 1.16f)],
            [new Vector3(-0.4f, 0.55f, -1.16f), new Vector3(0.4f, 0.55f, -1.16f)],
            420f),
        Sitting(CartSeat, -8f, CartHub + new Vector3(-0.17f, 0.02f, 0f), CartHub + new Vector3(0.17f, 0.02f, 0f), 0.3f, 0.5f),
        Color.FromHex("#E8E1D0"),
        w =>
        {
            var paint = Color.White;
            w.Box(new Vector3(-0.58f, 0.2f, -1.15f), new Vector3(0.58f, 0.5f, 1.0f), paint);
            // The cowl starts on the tub's top at y 0.5. Its upper edge slopes from 0.86 near the
            // driver to 0.72 at the front.
            w.Loft([new(-0.58f, 0.5f, 0.35f), new(0.58f, 0.5f, 0.35f), new(0.58f, 0.5f, 1.0f), new(-0.58f, 0.5f, 1.0f)],
                [new(-0.55f, 0.86f, 0.4f), new(0.55f, 0.86f, 0.4f), new(0.55f, 0.72f, 1.1f), new(-0.55f, 0.72f, 1.1f)], paint);
            w.Box(new Vector3(-0.58f, 0.5f, -1.15f), new Vector3(0.58f, 0.7f, -0.62f), paint);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.4f, 0.5f, 0.62f), new Vector3(0.6f, 0.6f, 1.02f), paint);
                // This fender covers z -1.0 to -0.55 above a tyre that spans -1.0 to -0.56, and
                // stands 0.02 out from the tub's side.
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.4f, 0.5f, -1.0f), new Vector3(0.6f, 0.6f, -0.55f), paint);
            }
        },
        w =>
        {
            var cream = Color.FromHex("#EFE6D2");
            // The bench spans the full width although the pose is on its left half. Its top at
            // 0.66 is just below the hips at 0.68.
            w.Box(new Vector3(-0.52f, 0.5f, -0.58f), new Vector3(0.52f, 0.66f, -0.05f), cream);
            w.Bar(new Vector3(0f, 0.64f, -0.56f), new Vector3(0f, 1.12f, -0.66f), 1.0f, 0.1f, Vector3.UnitX, cream);
            w.Box(new Vector3(-0.64f, 1.84f, -0.98f), new Vector3(0.64f, 1.92f, 0.78f), Palette.White);
            foreach (var x in (ReadOnlySpan<float>)[-0.54f, 0.54f])
            {
                // The posts are sunk at both ends to hide the joints: the rear foot is 0.02 below
                // the deck's top, the front foot about 0.05 below the cowl, and the tops 0.01
                // inside the canopy, whose underside is at 1.84.
                w.Tube(new Vector3(x, 0.68f, -0.72f), new Vector3(x, 1.85f, -0.9f), 0.025f, 0.025f, 5, Palette.Steel);
                w.Tube(new Vector3(x, 0.8f, 0.45f), new Vector3(x, 1.85f, 0.7f), 0.025f, 0.025f, 5, Palette.Steel);
            }

            w.Tube(new Vector3(-0.24f, 0.7f, 0.42f), CartHub, 0.02f, 0.02f, 5, Dark);
            w.Box(new Vector3(-0.6f, 0.18f, 1.0f), new Vector3(0.6f, 0.3f, 1.14f), Dark);
            w.Box(new Vector3(-0.6f, 0.18f, -1.18f), new Vector3(0.6f, 0.3f, -1.1f), Dark);
            w.Box(new Vector3(-0.45f, 0.2f, -0.95f), new Vector3(0.45f, 0.45f, -0.62f), Dark);
            w.Box(new Vector3(-0.2f, 0.5f, -1.18f), new Vector3(0.2f, 0.6f, -1.15f), Palette.LaneWhite);
        },
        w =>
        {
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The lamp is centred on x 0.35, the same as the model's front light points, which
                // lie 0.04 ahead of its face.
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.26f, 0.56f, 1.08f), new Vector3(0.44f, 0.66f, 1.12f), Head);
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.32f, 0.52f, -1.17f), new Vector3(0.5f, 0.6f, -1.15f), Tail);
            }
        },
        null,
        TiltedWheel(40f));

    // The office chair: a five-spoke base on casters, a gas column, a padded seat with armrests and a tall back.
    private static readonly Vector3 ChairSeat = new(0f, 0.6f, -0.04f);

    /// <summary>
    /// The type is written out because a with expression needs an operand that has a type of its
    /// own. There is no steering wheel, so the hands rest on the armrests: y 0.76 is their top and
    /// x 0.27 the middle of 0.24 to 0.3.
    /// </summary>
    public static FleetDesign Chair { get; } = new FleetDesign(
        new VehicleArtModel(
            "Chair",
            new Vector3(0.7f, 1.3f, 0.7f),
            FourWheels(0.24f, -0.24f, 0.24f, 0.24f, 0.06f, 0.06f, 0.05f, 0.05f, DriveLayout.Rear),
            [
                VehicleBox.FromMinMax(new Vector3(-0.28f, 0.16f, -0.3f), new Vector3(0.28f, 0.58f, 0.28f)),
                VehicleBox.FromMinMax(new Vector3(-0.25f, 0.58f, -0.34f), new Vector3(0.25f, 1.25f, -0.24f)),
            ],
            LeftDoor(0.35f, 0f),
            ChairSeat,
            ChairSeat + new Vector3(0f, 0.73f, 0.02f),
            new Vector3(0f, 0.1f, 0f),
            new Vector3(0f, 0.3f, 0f),
            [new Vector3(0f, 0.5f, 0.3f)],
            [new Vector3(0f, 0.5f, -0.3f)],
            90f),
        Sitting(ChairSeat, -5f, new Vector3(-0.27f, 0.76f, 0.12f), new Vector3(0.27f, 0.76f, 0.12f), 0.02f, 0.34f),
        Color.FromHex("#2F3238"),
        w =>
        {
            var paint = Color.White;
            w.Loft([new(-0.25f, 0.5f, -0.26f), new(0.25f, 0.5f, -0.26f), new(0.25f, 0.5f, 0.26f), new(-0.25f, 0.5f, 0.26f)],
                [new(-0.23f, 0.6f, -0.24f), new(0.23f, 0.6f, -0.24f), new(0.23f, 0.58f, 0.26f), new(-0.23f, 0.58f, 0.26f)], paint);
            // The back leans by shifting its upper loop 0.06 to the rear while keeping its
            // thickness of 0.08.
            w.Loft([new(-0.22f, 0.62f, -0.3f), new(0.22f, 0.62f, -0.3f), new(0.22f, 0.62f, -0.22f), new(-0.22f, 0.62f, -0.22f)],
                [new(-0.24f, 1.24f, -0.36f), new(0.24f, 1.24f, -0.36f), new(0.24f, 1.24f, -0.28f), new(-0.24f, 1.24f, -0.28f)], paint);
        },
        w =>
        {
            // The column ends at y 0.5, the underside of the seat pad.
            w.Tube(new Vector3(0f, 0.1f, 0f), new Vector3(0f, 0.5f, 0f), 0.035f, 0.03f, 8, Palette.Steel);
            w.Tube(new Vector3(0f, 0.08f, 0f), new Vector3(0f, 0.16f, 0f), 0.06f, 0.05f, 8, Dark);
            for (var i = 0; i < 5; i++)
            {
                // Spokes are 72 degrees apart, and the added 0.3 radians, about 17 degrees, keeps
                // the first from pointing straight ahead. Sine goes to X and cosine to Z, so angle
                // zero would be forward: spoke 0 ends near (0.095, 0.1, 0.306).
                var (sin, cos) = MathF.SinCos((i * 2f * MathF.PI / 5f) + 0.3f);
                w.Bar(new Vector3(0f, 0.11f, 0f), new Vector3(sin * 0.32f, 0.1f, cos * 0.32f), 0.05f, 0.04f, Vector3.UnitY, Dark);
            }

            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                CarBodyMeshes.Mirror(w, sign, new Vector3(0.24f, 0.72f, -0.12f), new Vector3(0.3f, 0.76f, 0.18f), Dark);
                // The support's top at 0.73 is 0.01 inside the armrest, which starts at 0.72.
                w.Bar(new Vector3(sign * 0.26f, 0.56f, 0f), new Vector3(sign * 0.27f, 0.73f, 0.02f), 0.04f, 0.02f, Vector3.UnitZ, Dark);
            }

            w.Bar(new Vector3(0f, 0.5f, -0.22f), new Vector3(0f, 0.7f, -0.29f), 0.08f, 0.02f, Vector3.UnitX, Dark);
        },
        w => w.Box(new Vector3(-0.05f, 1.1f, -0.37f), new Vector3(0.05f, 1.14f, -0.36f), Tail),
        null,
        null) with { RimsBothSides = true };
}
