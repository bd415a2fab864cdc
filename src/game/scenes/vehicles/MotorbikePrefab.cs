using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// The drivable motorbike: <see cref="BikeArt"/> on the package's vehicle (rear-wheel drive, five gears) with the
/// package's balance component, which the game switches on while someone rides: ridden it stays upright and leans
/// into turns, left alone it tips over onto its side stand.
/// </summary>
public static class MotorbikePrefab
{
    public static VehicleTuning Tuning { get; } = new()
    {
        CentreOfMass = new Vector3(0f, 0.5f, 0.05f),
        Drag = 0.25f,
        RideFrequency = 2f,
        DampingRatio = 0.55f,
        Travel = 0.3f,
        BumpRoom = 0.18f,
        ForceHeight = 0.15f,
        WheelMass = 10f,
        Grip = 1.3f,
        FrontBrake = 280f,
        RearBrake = 180f,
        HandBrake = 400f,
        MaxSteer = 25f,
        SteerBySpeed = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(10f, 0.45f), new Keyframe(30f, 0.15f)),
        SteerRate = 120f,
        Torque = new AnimationCurve(new Keyframe(0f, 28f), new Keyframe(3000f, 38f), new Keyframe(7000f, 45f), new Keyframe(9000f, 42f), new Keyframe(10000f, 32f)),
        IdleRpm = 1200f,
        MaxRpm = 10000f,
        Gears = [-9f, 0f, 9f, 7f, 5.8f, 5f, 4.4f],
        UpshiftRpm = 7800f,
        DownshiftRpm = 4000f,
        ShiftDelay = 0.15f,
    };

    public const string StandName = "Side Stand";

    private const float StandFootSize = 0.05f;

    /// <summary>A bike template in paint <paramref name="paint"/> (see <see cref="VehiclePaint"/>), ready to be instantiated.</summary>
    public static GameObject Template(int paint, FigureLook? riderLook = null)
    {
        var template = BikeArt.Create(paint, riderLook);
        var rig = VehiclePrefab.Assemble(template, BikeArt.Model, Tuning);
        rig.Body.vehicleType = (int)VehicleKind.Motorbike;
        AddBalanceAndStand(rig, BikeArt.StandFoot);
        AddGameComponents(rig);
        return template;
    }

    /// <summary>
    /// A two-wheeler's balance (built switched off: the hub switches it on while someone rides) and its side stand: the
    /// foot as a small box tagged "Car", its bottom at <paramref name="standFoot"/>, put out by <see cref="SideStand"/>
    /// while the balance holds the bike up.
    /// </summary>
    internal static void AddBalanceAndStand(VehicleRig rig, Vector3 standFoot)
    {
        var balance = rig.Root.AddComponent<VehicleBalance>();
        balance.Enabled = false;
        var foot = new GameObject(StandName, rig.Root.Transform) { Tag = GameTags.Car };
        foot.Transform.LocalPosition = standFoot + new Vector3(0f, StandFootSize * 0.5f, 0f);
        var box = foot.AddComponent<BoxCollider>();
        box.Size = new Vector3(StandFootSize, StandFootSize, StandFootSize * 1.5f);
        var stand = rig.Root.AddComponent<SideStand>();
        stand.balance = balance;
        stand.stand = box;
    }

    /// <summary>A bike parked on its side stand on <paramref name="ground"/> (the point under its middle), turned <paramref name="yaw"/> degrees from +Z.</summary>
    public static GameObject Build(Vector3 ground, float yaw, int paint, Transform? parent = null) =>
        Scene.Instantiate(Template(paint), ground, QuaternionMath.Euler(0f, yaw, BikeArt.StandLean), parent);

    /// <summary>Accelerometer reading to yaw and pitch input in the air: the light bike answers the tilt more.</summary>
    public const float TiltScale = 1.5f;

    /// <summary>
    /// The game's per-vehicle components: driving with the back wheel that jumps (the hub switches the balance on while
    /// someone rides), the side stand and the turning handlebar.
    /// </summary>
    private static void AddGameComponents(VehicleRig rig)
    {
        VehiclePrefab.Drivable(rig, BikeArt.Model, backWheel: rig.Wheels[1], tiltScale: TiltScale);
        var turn = rig.Root.AddComponent<SteeringTurn>();
        turn.corner = rig.Wheels[0].GetComponent<Suspension>();
        turn.part = rig.Root.Transform.Find(VehicleParts.Handlebar);
    }
}
