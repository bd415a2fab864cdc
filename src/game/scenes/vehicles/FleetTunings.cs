/*
 * Holds one fixed VehicleTuning per fleet kind, each built once when the class initialises;
 * FleetPrefabs picks one by kind and passes it to VehiclePrefab.Assemble. Most go through Make,
 * which derives the brakes from mass and tyre radius and fills in a damping ratio, steering rate
 * and shift delay common to them. DirtBike and Bicycle instead start from the motorbike's tuning
 * and replace selected values. In each gear list the reverse ratio comes first, then a zero for
 * neutral, then the forward ratios from shortest to tallest.
 */
using System.Numerics;
using Tukoburg.Platform.Animation;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// How each kind of the fleet drives: the springs sized to its wheels, brakes from its weight and tyre size, and an
/// engine and gearing that give it its pace — a walking-pace chair and skateboard, a bicycle at cycling speed, a kart
/// and a cart, quick bikes and quads, the cars from a brisk coupé up to the hypercar and the formula racer.
/// </summary>
public static class FleetTunings
{
    /// <summary>
    /// Turns the pairs into keys in the order given, without sorting, so list them by rising rpm.
    /// </summary>
    private static AnimationCurve Curve(params (float Rpm, float Torque)[] points) =>
        new([.. points.Select(p => new Keyframe(p.Rpm, p.Torque))]);

    /// <summary>
    /// Full steering up to fullUntil, down to least at fadedAt, then half of that at twice the
    /// speed. The kart's (5, 15, 0.4) gives keys 0→1, 5→1, 15→0.4 and 30→0.2. Keep fullUntil above
    /// zero and below fadedAt so that the keys stay in order.
    /// </summary>
    private static AnimationCurve SteerFade(float fullUntil, float fadedAt, float least) =>
        new(new Keyframe(0f, 1f), new Keyframe(fullUntil, 1f), new Keyframe(fadedAt, least), new Keyframe(fadedAt * 2f, least * 0.5f));

    /// <summary>A tuning with brakes worked out from the mass and the tyre radius (about 1 g with both pedals, the hand brake locking the rear).</summary>
    private static VehicleTuning Make(float mass, float radius, Vector3 centre, float drag, float ride, float travel, float bumpRoom, float forceHeight, float wheelMass, float grip,
        float maxSteer, AnimationCurve steerBySpeed, AnimationCurve torque, float idle, float maxRpm, float[] gears, float upshift, float downshift) => new()
    {
        CentreOfMass = centre,
        Drag = drag,
        RideFrequency = ride,
        DampingRatio = 0.55f,
        Travel = travel,
        BumpRoom = bumpRoom,
        ForceHeight = forceHeight,
        WheelMass = wheelMass,
        Grip = grip,
        FrontBrake = mass * radius * 3.1f,
        RearBrake = mass * radius * 1.5f,
        HandBrake = mass * radius * 8f,
        MaxSteer = maxSteer,
        SteerBySpeed = steerBySpeed,
        SteerRate = 160f,
        Torque = torque,
        IdleRpm = idle,
        MaxRpm = maxRpm,
        Gears = gears,
        UpshiftRpm = upshift,
        DownshiftRpm = downshift,
        ShiftDelay = 0.2f,
    };

    /// <summary>
    /// Static initialisers run in textual order, so this must stay above the tunings that pass it;
    /// further down, they would receive its unset default. Retuning the city car's steering curve
    /// changes these cars too.
    /// </summary>
    private static readonly AnimationCurve CarSteer = CityCarPrefab.Tuning.SteerBySpeed;

    /// <summary>
    /// Mass and radius only set the brakes here and are not stored in the tuning, so a change to
    /// the design's weight or wheels has to be repeated by hand. For this car 1200 × 0.31 = 372,
    /// giving about 1153 front, 558 rear and 2976 hand brake, close to the city car's figures.
    /// </summary>
    public static VehicleTuning DriftCar { get; } = Make(1200f, 0.31f, new Vector3(0f, 0.45f, 0.05f), 1.0f, 1.9f, 0.36f, 0.24f, 0.25f, 18f, 1.3f, 42f, CarSteer,
        Curve((0f, 240f), (2000f, 330f), (4500f, 370f), (6500f, 350f), (7500f, 270f)), 900f, 7500f, [-10f, 0f, 10f, 7f, 5.2f, 4.1f, 3.4f], 6500f, 3200f);

    public static VehicleTuning SportsCar { get; } = Make(1400f, 0.34f, new Vector3(0f, 0.4f, 0f), 0.85f, 2.1f, 0.3f, 0.2f, 0.25f, 20f, 1.35f, 36f, CarSteer,
        Curve((0f, 300f), (2500f, 440f), (5000f, 500f), (7000f, 470f), (8000f, 380f)), 900f, 8000f, [-11f, 0f, 11f, 7.6f, 5.6f, 4.4f, 3.5f, 2.9f], 7000f, 3500f);

    public static VehicleTuning RampCar { get; } = Make(1900f, 0.3f, new Vector3(0f, 0.5f, -0.4f), 1.5f, 1.7f, 0.34f, 0.2f, 0.22f, 22f, 1.2f, 34f, CarSteer,
        Curve((0f, 300f), (2000f, 420f), (4000f, 460f), (5500f, 420f), (6500f, 330f)), 800f, 6500f, [-11f, 0f, 11f, 7.4f, 5.4f, 4.2f, 3.4f], 5500f, 2800f);

    /// <summary>
    /// Serves both the Hypercar and FreeCar kinds in FleetPrefabs, so an edit here changes how both
    /// drive.
    /// </summary>
    public static VehicleTuning Hypercar { get; } = Make(1450f, 0.36f, new Vector3(0f, 0.38f, -0.1f), 0.7f, 2.3f, 0.28f, 0.18f, 0.25f, 20f, 1.5f, 34f, CarSteer,
        Curve((0f, 450f), (2500f, 680f), (5500f, 760f), (7500f, 700f), (8500f, 560f)), 1000f, 8500f, [-12f, 0f, 12f, 8.2f, 6.1f, 4.7f, 3.8f, 3.1f], 7800f, 4000f);

    /// <summary>
    /// Shifting up at 5400 rpm from ratio 10 to 6.6 drops the engine to about 3564 rpm, right by
    /// the torque peak at 3500.
    /// </summary>
    public static VehicleTuning MuscleCar { get; } = Make(1650f, 0.37f, new Vector3(0f, 0.5f, 0.15f), 1.0f, 1.6f, 0.4f, 0.26f, 0.25f, 22f, 1.3f, 36f, CarSteer,
        Curve((0f, 520f), (1500f, 680f), (3500f, 740f), (5000f, 700f), (6200f, 560f)), 750f, 6200f, [-10f, 0f, 10f, 6.6f, 4.8f, 3.7f, 3.0f], 5400f, 2600f);

    public static VehicleTuning GullWing { get; } = Make(1300f, 0.32f, new Vector3(0f, 0.45f, -0.05f), 0.95f, 1.8f, 0.38f, 0.25f, 0.25f, 18f, 1.2f, 36f, CarSteer,
        Curve((0f, 200f), (2000f, 280f), (4500f, 320f), (6500f, 290f), (7200f, 230f)), 850f, 7200f, [-10f, 0f, 10f, 7f, 5.2f, 4.1f, 3.3f], 6200f, 3000f);

    public static VehicleTuning Kart { get; } = Make(150f, 0.14f, new Vector3(0f, 0.15f, -0.05f), 0.25f, 3f, 0.07f, 0.03f, 0.06f, 3f, 1.3f, 30f, SteerFade(5f, 15f, 0.4f),
        Curve((0f, 9f), (4000f, 13f), (9000f, 15f), (11000f, 12f)), 1800f, 11000f, [-8f, 0f, 10f, 7.5f], 9500f, 5000f);

    public static VehicleTuning Formula { get; } = Make(640f, 0.34f, new Vector3(0f, 0.28f, -0.2f), 0.6f, 3f, 0.1f, 0.05f, 0.2f, 14f, 1.7f, 26f, CarSteer,
        Curve((0f, 180f), (5000f, 330f), (10000f, 400f), (12000f, 360f), (13000f, 300f)), 2500f, 13000f, [-12f, 0f, 13f, 9.6f, 7.4f, 5.9f, 4.8f, 3.9f, 3.2f], 11500f, 7000f);

    /// <summary>
    /// With a single forward ratio there is no other forward gear to shift to, so the one torque
    /// curve has to cover the whole speed range.
    /// </summary>
    public static VehicleTuning Chair { get; } = Make(90f, 0.06f, new Vector3(0f, 0.25f, 0f), 0.3f, 3.5f, 0.045f, 0.015f, 0.03f, 0.5f, 1.0f, 35f, SteerFade(3f, 8f, 0.5f),
        Curve((0f, 6f), (800f, 6f), (1300f, 4f)), 100f, 1300f, [-1f, 0f, 1f], 1250f, 300f);

    public static VehicleTuning Skateboard { get; } = Make(85f, 0.035f, new Vector3(0f, 0.09f, 0f), 0.35f, 4f, 0.03f, 0.012f, 0.02f, 0.5f, 1.0f, 18f, SteerFade(3f, 10f, 0.4f),
        Curve((0f, 4f), (1800f, 4f), (2500f, 2.5f)), 100f, 2500f, [-1f, 0f, 1f], 2400f, 300f);

    /// <summary>
    /// The shift points must leave a gap: going up at 3600 rpm from 14 to 9 lands at about 2314
    /// rpm, above the 1500 downshift. A downshift point above that landing speed would call for the
    /// lower gear straight after each upshift.
    /// </summary>
    public static VehicleTuning Cart { get; } = Make(420f, 0.22f, new Vector3(0f, 0.45f, 0f), 0.6f, 2f, 0.18f, 0.08f, 0.15f, 6f, 1.1f, 34f, SteerFade(4f, 12f, 0.35f),
        Curve((0f, 55f), (2500f, 60f), (4000f, 45f)), 600f, 4000f, [-10f, 0f, 14f, 9f], 3600f, 1500f);

    public static VehicleTuning Quad { get; } = Make(280f, 0.29f, new Vector3(0f, 0.5f, 0f), 0.5f, 1.8f, 0.26f, 0.14f, 0.15f, 8f, 1.2f, 30f, SteerFade(5f, 15f, 0.3f),
        Curve((0f, 35f), (4000f, 48f), (7000f, 52f), (8500f, 42f)), 1300f, 8500f, [-12f, 0f, 14f, 10f, 7.6f, 6f], 7600f, 3800f);

    /// <summary>
    /// Whatever is not listed, such as the brakes, steering and idle speed, comes from the
    /// motorbike, so changes to its tuning carry over.
    /// </summary>
    public static VehicleTuning DirtBike { get; } = MotorbikePrefab.Tuning with
    {
        CentreOfMass = new Vector3(0f, 0.48f, 0.12f),
        WheelMass = 5f,
        Drag = 0.32f,
        Torque = Curve((0f, 26f), (4000f, 36f), (8000f, 40f), (10500f, 34f), (11000f, 30f)),
        MaxRpm = 11000f,
        Gears = [-10f, 0f, 10f, 8.2f, 6.8f, 5.6f, 4.8f],
        UpshiftRpm = 9500f,
        DownshiftRpm = 4500f,
    };

    /// <summary>
    /// Brakes are written out because this bypasses Make; left out, they would be the motorbike's
    /// rather than scaled to a bicycle.
    /// </summary>
    public static VehicleTuning Bicycle { get; } = MotorbikePrefab.Tuning with
    {
        CentreOfMass = new Vector3(0f, 0.6f, -0.05f),
        Drag = 0.35f,
        RideFrequency = 2.5f,
        Travel = 0.12f,
        BumpRoom = 0.05f,
        ForceHeight = 0.1f,
        WheelMass = 2f,
        FrontBrake = 95f,
        RearBrake = 50f,
        HandBrake = 150f,
        Torque = Curve((0f, 6f), (2500f, 6f), (3000f, 4.5f)),
        IdleRpm = 200f,
        MaxRpm = 3000f,
        Gears = [-20f, 0f, 30f, 22f, 17f, 13f],
        UpshiftRpm = 2700f,
        DownshiftRpm = 1200f,
    };
}
