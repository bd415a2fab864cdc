using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// The drivable city car: <see cref="CityCarArt"/> on the package's vehicle (front-wheel drive, five gears), tuned to
/// pull briskly to about 170 km/h, stop from 100 km/h in about 40 m and soak up kerbs and jumps. Its glass shatters.
/// </summary>
public static class CityCarPrefab
{
    public static VehicleTuning Tuning { get; } = new()
    {
        CentreOfMass = new Vector3(0f, 0.5f, 0.2f),
        Drag = 1.0f,
        RideFrequency = 1.7f,
        DampingRatio = 0.55f,
        Travel = 0.48f,
        BumpRoom = 0.33f,
        ForceHeight = 0.25f,
        WheelMass = 18f,
        Grip = 1.2f,
        FrontBrake = 1150f,
        RearBrake = 560f,
        HandBrake = 3000f,
        MaxSteer = 36f,
        SteerBySpeed = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(6f, 1f), new Keyframe(10f, 0.4f), new Keyframe(15f, 0.18f), new Keyframe(22f, 0.085f), new Keyframe(30f, 0.047f), new Keyframe(45f, 0.022f)),
        SteerRate = 160f,
        Torque = new AnimationCurve(new Keyframe(0f, 150f), new Keyframe(1000f, 190f), new Keyframe(3000f, 230f), new Keyframe(5000f, 235f), new Keyframe(6000f, 210f), new Keyframe(7000f, 150f)),
        IdleRpm = 850f,
        MaxRpm = 7000f,
        Gears = [-10f, 0f, 9.5f, 6.6f, 5f, 4f, 3.3f],
        UpshiftRpm = 5800f,
        DownshiftRpm = 2800f,
        ShiftDelay = 0.2f,
    };

    /// <summary>Turns of the steering wheel per turn of the front wheels.</summary>
    public const float SteeringRatio = 8f;

    /// <summary>A car template in paint <paramref name="paint"/> (see <see cref="VehiclePaint"/>), ready to be instantiated.</summary>
    public static GameObject Template(int paint, FigureLook? driverLook = null)
    {
        var template = CityCarArt.Create(paint, driverLook);
        var rig = VehiclePrefab.Assemble(template, CityCarArt.Model, Tuning);
        rig.Body.vehicleType = (int)VehicleKind.CityCar;
        template.Transform.Find(VehicleParts.Glass)!.GameObject.AddComponent<ShatterPart>();
        AddGameComponents(rig);
        return template;
    }

    /// <summary>A car standing on <paramref name="ground"/> (the point under its middle), its nose turned <paramref name="yaw"/> degrees from +Z.</summary>
    public static GameObject Build(Vector3 ground, float yaw, int paint, Transform? parent = null) =>
        Scene.Instantiate(Template(paint), ground, QuaternionMath.Euler(0f, yaw, 0f), parent);

    /// <summary>Accelerometer reading to yaw and pitch input in the air.</summary>
    public const float TiltScale = 1f;

    /// <summary>The game's per-vehicle components: driving (input, driver, door zone, tyre targets, world reactions) and the turning steering wheel.</summary>
    private static void AddGameComponents(VehicleRig rig)
    {
        VehiclePrefab.Drivable(rig, CityCarArt.Model, tiltScale: TiltScale);
        var turn = rig.Root.AddComponent<SteeringTurn>();
        turn.corner = rig.Wheels[0].GetComponent<Suspension>();
        turn.part = rig.Root.Transform.Find(VehicleParts.SteeringWheel);
        turn.axis = Vector3.UnitZ;
        turn.ratio = -SteeringRatio;
    }
}
