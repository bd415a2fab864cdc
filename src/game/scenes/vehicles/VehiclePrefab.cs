using System.Numerics;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Scenes.Driving;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>The package's parts of one assembled vehicle.</summary>
public sealed record VehicleRig(GameObject Root, VehicleParent Body, Wheel[] Wheels, GasMotor Engine, Transmission Gearbox);

/// <summary>
/// Turns a vehicle's art template into a drivable one: a rigid body of the model's mass, the shell's box colliders
/// (tagged "Car", on a child of the root), one sprung mount per wheel (tagged "Wheel") carrying the package's
/// suspension, wheel collider and wheel, the vehicle body, its steering, and a gas engine with an automatic gearbox on
/// an "Engine" child. <see cref="Drivable"/> hands it to the game's driving side with its door zone and driver.
/// </summary>
public static class VehiclePrefab
{
    public const string DoorTag = GameTags.CarDoor;
    public const string WheelTag = GameTags.Wheel;
    public const string ShellName = "Shell";
    public const string EngineName = "Engine";
    public const string MountSuffix = " Mount";

    private const float Gravity = 9.81f;

    public static VehicleRig Assemble(GameObject template, VehicleArtModel model, VehicleTuning tuning)
    {
        var root = template.Transform;
        var rb = template.AddComponent<Rigidbody>();
        rb.Mass = model.Mass;
        rb.CenterOfMass = tuning.CentreOfMass;
        rb.Drag = 0f;
        rb.AngularDrag = 0.05f;
        rb.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        AddShell(root, model);
        var wheels = model.Wheels.Select(w => AddWheel(root, model, w, tuning)).ToArray();

        var body = template.AddComponent<VehicleParent>();
        body.wheels = wheels;
        body.dragCoefficient = tuning.Drag;
        body.editableMeshes = [root.Find(VehicleParts.Body)!.GameObject.GetComponent<MeshFilter>()!];

        var steering = template.AddComponent<SteeringControl>();
        steering.maxSteerAngle = tuning.MaxSteer;
        steering.steerCurve = tuning.SteerBySpeed;
        steering.steerRate = tuning.SteerRate;

        var engineObject = new GameObject(EngineName, root);
        var engine = engineObject.AddComponent<GasMotor>();
        engine.ignition = true;
        engine.torqueCurve = tuning.Torque;
        engine.idleRPM = tuning.IdleRpm;
        engine.maxRPM = tuning.MaxRpm;
        var gearbox = engineObject.AddComponent<Transmission>();
        gearbox.gears = [.. tuning.Gears];
        gearbox.upshiftRPM = tuning.UpshiftRpm;
        gearbox.downshiftRPM = tuning.DownshiftRpm;
        gearbox.shiftDelay = tuning.ShiftDelay;
        gearbox.driveWheels = [.. wheels.Where((_, i) => model.Wheels[i].Driven)];
        engine.transmission = gearbox;
        return new VehicleRig(template, body, wheels, engine, gearbox);
    }

    /// <summary>The shell's boxes on one child tagged "Car", so a hit on any of them finds the body on its parent.</summary>
    public static void AddShell(Transform root, VehicleArtModel model)
    {
        var shell = new GameObject(ShellName, root) { Tag = GameTags.Car };
        foreach (var box in model.Colliders)
        {
            var collider = shell.AddComponent<BoxCollider>();
            collider.Center = box.Centre;
            collider.Size = box.Size;
        }
    }

    /// <summary>
    /// A wheel's mount: it stands above the hub by the travel left at rest, so the loaded wheel sits exactly where the
    /// art put it. The spring's stiffness gives the ride frequency for this corner's share of the weight.
    /// </summary>
    private static Wheel AddWheel(Transform root, VehicleArtModel model, WheelPlacement placement, VehicleTuning tuning)
    {
        var corner = CornerMass(model, placement, tuning.CentreOfMass.Z);
        var omega = 2f * MathF.PI * tuning.RideFrequency;
        var stiffness = corner * omega * omega;
        var sag = Gravity / (omega * omega);
        var springRest = MathF.Min(tuning.Travel, tuning.BumpRoom + sag);

        var mount = new GameObject(placement.Name + MountSuffix, root) { Tag = WheelTag };
        mount.Transform.LocalPosition = placement.Position + new Vector3(0f, tuning.BumpRoom, 0f);
        var suspension = mount.AddComponent<Suspension>();
        suspension.suspensionDistance = tuning.Travel;
        suspension.springForce = stiffness;
        suspension.damperForce = 2f * tuning.DampingRatio * MathF.Sqrt(stiffness * corner);
        suspension.targetCompression = 1f - (springRest / tuning.Travel);
        suspension.steerEnabled = placement.Steers;
        var front = placement.Position.Z > 0f;
        suspension.brakeForce = front ? tuning.FrontBrake : tuning.RearBrake;
        suspension.ebrakeEnabled = !front;
        suspension.ebrakeForce = tuning.HandBrake;

        var collider = mount.AddComponent<WheelCollider>();
        collider.Radius = placement.Radius;
        collider.Mass = tuning.WheelMass;
        collider.HalfWidth = placement.Width * 0.5f;
        collider.ForceAppPointDistance = tuning.ForceHeight;
        collider.SuspensionDistance = tuning.Travel;
        collider.SuspensionSpring = new JointSpring(suspension.springForce, suspension.damperForce, suspension.targetCompression);

        var wheel = mount.AddComponent<Wheel>();
        wheel.tireRadius = placement.Radius;
        wheel.rimRadius = placement.Radius * 0.68f;
        wheel.forwardFriction = WheelFrictionCurve.DefaultForward with { Stiffness = tuning.Grip };
        wheel.sidewaysFriction = WheelFrictionCurve.DefaultSideways with { Stiffness = tuning.Grip };
        wheel.rim = root.Find(placement.Name);
        suspension.wheel = wheel;
        return wheel;
    }

    /// <summary>
    /// Makes the assembled vehicle drivable: its hidden driver, first-person anchor and door zone from the art model,
    /// <paramref name="backWheel"/> for vehicles that jump, <paramref name="chair"/> for chairs, and its drive assists,
    /// air control and stunt detector (<paramref name="assists"/>, an ordinary road vehicle's when not given).
    /// </summary>
    public static MobileInputGet Drivable(VehicleRig rig, VehicleArtModel model, Wheel? backWheel = null, float tiltScale = 1f, Animator? chair = null, AssistTuning? assists = null)
    {
        var root = rig.Root.Transform;
        DriveAssists.Attach(rig.Root, assists);
        return DrivableVehicle.Attach(rig.Root, new DriverSetup
        {
            Driver = root.Find(VehicleParts.Driver)?.GameObject,
            FirstPersonView = root.Find(VehicleParts.FirstPersonView),
            BackWheel = backWheel,
            Chair = chair,
            FlipFactor = tiltScale,
            DoorZone = (model.DoorZone.Centre, model.DoorZone.Size),
        });
    }

    /// <summary>The weight a wheel carries at rest: its axle's share by the centre of mass between the axles, split among the axle's wheels.</summary>
    private static float CornerMass(VehicleArtModel model, WheelPlacement placement, float centreZ)
    {
        var frontZ = model.Wheels.Max(w => w.Position.Z);
        var rearZ = model.Wheels.Min(w => w.Position.Z);
        var frontShare = Math.Clamp((centreZ - rearZ) / MathF.Max(0.01f, frontZ - rearZ), 0.05f, 0.95f);
        var onFront = placement.Position.Z > (frontZ + rearZ) * 0.5f;
        var axleWheels = model.Wheels.Count(w => w.Position.Z > (frontZ + rearZ) * 0.5f == onFront);
        return model.Mass * (onFront ? frontShare : 1f - frontShare) / axleWheels;
    }
}
