/*
 * A car is assembled under one root that is switched off before any component is added, and is
 * returned still switched off. Build adds the rigid body, the shell and the art, then fills the
 * controller's settings from the tuning; Wheels and Cameras supply the arrays it holds. Heights
 * are measured from the root's origin, which is where the bottoms of the tyres lie when the
 * springs are at rest, so the caller places the car by its contact with the ground.
 */
using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Content.Track;
using Tukoburg.Game.Rova;
using Tukoburg.Game.Track;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Track;

/// <summary>
/// Builds a test-track car (inactive, for the scene to switch on once its scene controller knows it): the body and
/// its colliders, four wheel colliders whose loaded tyres rest where the art puts them, the visual wheels, a door on
/// the left, the four cameras (chase, orbit, cockpit, bonnet) and a <see cref="RovaVehicleController"/> set up from a
/// <see cref="TrackCarTuning"/>.
/// </summary>
public static class TrackCarPrefab
{
    /// <summary>The load the springs carry at rest as a share of the car's weight: gravity and the controller's down-force at a standstill.</summary>
    private const float RestLoadFactor = 1.22f;

    /// <summary>The centre of mass lies this far ahead of the wheelbase's middle, metres: the front axle carries a little more.</summary>
    private const float CentreOfMassAhead = 0.1f;

    /// <summary>
    /// One base material is handed to every car built here, so a change to it reaches them all.
    /// </summary>
    private static readonly Material SkidBase = new("Skid marks");

    public static RovaVehicleController Build(TrackCarTuning tuning, Vector3 position, float yaw)
    {
        var look = tuning.Look;
        var root = new GameObject(tuning.Name);
        root.SetActive(false);
        root.Transform.SetPositionAndRotation(position, QuaternionMath.Euler(0f, yaw, 0f));
        var body = root.AddComponent<Rigidbody>();
        // The same mass goes to the body here, to the controller's settings below and into the
        // spring rates in Wheels; all three must agree or the car will not rest at the height
        // worked out there.
        body.Mass = tuning.Mass;
        Shell(root.Transform, look);
        ArtObject.Child(root.Transform, "Model", Vector3.Zero, TrackCarArt.Body(look));
        ArtObject.Child(root.Transform, "Lamps", Vector3.Zero, TrackCarArt.Lamps(look), ContentMaterials.For(Surface.Glow));
        var centre = new GameObject("CenterOfMass", root.Transform);
        // The point is a child of the root, so it follows the car. Its forward offset is the
        // constant that Wheels uses to split the weight between the axles; moving it by another
        // amount would leave the springs mismatched and the car nose-up or nose-down.
        centre.Transform.LocalPosition = new Vector3(0f, look.RideHeight + 0.25f, CentreOfMassAhead);

        var controller = root.AddComponent<RovaVehicleController>();
        controller._wheels = Wheels(root.Transform, tuning);
        controller._vehicleSettings.vehicleMass = tuning.Mass;
        controller._vehicleSettings.centerOfMass = centre.Transform;
        controller._vehicleSettings.startOn = false;
        controller._vehicleSettings.stabilizeSlippage.stabilize = tuning.SlipStabiliser;
        controller._vehicleTorque.engineTorque = tuning.EngineTorque;
        controller._vehicleTorque.numberOfGears = tuning.Gears;
        controller._vehicleTorque.speedOfGear = tuning.SpeedOfGear;
        controller._sounds.engineSound = TrackSounds.Engine;
        controller._sounds.skiddingSound = TrackSounds.Skid;
        controller._sounds.wheelImpactSound = TrackSounds.WheelThump;
        controller._sounds.collisionSounds = TrackSounds.Collisions;
        controller.skidMarksShader = SkidBase;
        var door = new GameObject("Door", root.Transform);
        // The door is an empty marker one metre out from the left flank: a car 1.8 m wide has it
        // at x = -1.9.
        door.Transform.LocalPosition = new Vector3(-(look.Width / 2f) - 1f, 0.2f, 0.3f);
        controller.doorPosition = [door];
        controller._cameras.cameras = Cameras(root.Transform, look);
        root.AddComponent<TrackGrip>();
        return controller;
    }

    private static void Shell(Transform root, TrackCarLook look)
    {
        // The two boxes meet without a gap: the lower one spans 0.05 to 0.55 above the ride height
        // and the cab 0.55 to 1.05. Neither child has a rigid body of its own, so both count as
        // parts of the root's body.
        var shell = new GameObject("Shell", root);
        var lower = shell.AddComponent<BoxCollider>();
        lower.Center = new Vector3(0f, look.RideHeight + 0.3f, 0f);
        lower.Size = new Vector3(look.Width, 0.5f, look.Length);
        var cab = new GameObject("Cab", root).AddComponent<BoxCollider>();
        // The pickup's cab sits forward, from z = -0.5 to 1.5, leaving the bed low behind it; the
        // other shape runs from -1.3 to 0.9.
        cab.Center = new Vector3(0f, look.RideHeight + 0.8f, look.Pickup ? 0.5f : -0.2f);
        cab.Size = new Vector3(look.Width - 0.25f, 0.5f, look.Pickup ? 2f : 2.2f);
    }

    private static VehicleWheelsClass Wheels(Transform root, TrackCarTuning tuning)
    {
        var look = tuning.Look;
        var wheelMesh = TrackCarArt.Wheel(look.WheelRadius);
        // Side is 1 for right and -1 for left, end is 1 for front and -1 for rear; the signs place
        // the wheel and also choose its share of the weight.
        WheelClass Corner(string name, float side, float end)
        {
            var front = end > 0f;
            var collider = new GameObject("WheelCollider " + name, root).AddComponent<WheelCollider>();
            // Each corner's spring carries its own share of the weight at the same ride frequency, so the car sits level.
            var axleShare = 0.5f + (end * CentreOfMassAhead / look.WheelBase);
            // The two axle shares add up to 1, and each is halved between left and right. With a
            // 2.5 m wheelbase the front share is 0.5 + 0.1 / 2.5 = 0.54, so a front corner of a
            // 1500 kg car carries 405 kg.
            var corner = tuning.Mass * axleShare / 2f;
            var omega = 2f * MathF.PI * tuning.RideHertz;
            // This is the mass-on-a-spring relation k = m * omega squared. At 1.9 Hz omega is
            // about 11.94, so 405 kg needs about 57,700 N/m.
            var k = corner * omega * omega;
            collider.Radius = look.WheelRadius;
            collider.SuspensionDistance = tuning.SuspensionDistance;
            // The damper is the damping ratio times the critical value 2 * m * omega. The last
            // argument sets the spring's target at half the travel, and restTravel below starts
            // from the same half, so change both together.
            collider.SuspensionSpring = new JointSpring(k, 2f * tuning.DampingRatio * corner * omega, 0.5f);
            collider.ForceAppPointDistance = 0.15f;
            // How far the wheel hangs below its collider at rest: half the travel less the
            // spring's sag under load. The corner's mass cancels out, so all four wheels sag
            // alike. At 1.9 Hz, 0.3 m of travel and gravity of 9.81, the sag is about 0.084 and
            // the result about 0.066.
            var restTravel = (0.5f * tuning.SuspensionDistance) - (RestLoadFactor * -Physics.Gravity.Y * corner / k);
            collider.Transform.LocalPosition = new Vector3(side * look.TrackWidth / 2f, look.WheelRadius + restTravel, end * look.WheelBase / 2f);
            // The visual wheel is a child of the root, not of the collider, and starts lower by
            // the rest travel. Its centre is then one radius above the origin, where the loaded
            // tyre settles, so it does not jump when the car is switched on.
            var mesh = ArtObject.Child(root, "Wheel " + name, collider.Transform.LocalPosition - new Vector3(0f, restTravel, 0f), wheelMesh);
            // The front pair alone steers, while drive is chosen per axle: the Roadster drives its
            // rear wheels, the Pickup all four.
            return new WheelClass
            {
                wheelCollider = collider,
                wheelMesh = mesh.Transform,
                wheelDrive = front ? tuning.FrontDrive : tuning.RearDrive,
                wheelTurn = front,
            };
        }

        return new VehicleWheelsClass
        {
            rightFrontWheel = Corner("FR", 1f, 1f),
            leftFrontWheel = Corner("FL", -1f, 1f),
            rightRearWheel = Corner("RR", 1f, -1f),
            leftRearWheel = Corner("RL", -1f, -1f),
        };
    }

    private static CameraTypeClass[] Cameras(Transform root, TrackCarLook look)
    {
        // The top of the cab's collider in Shell; the cockpit and bonnet views are measured from
        // it, so keep the two in step.
        var roof = look.RideHeight + 1.05f;
        CameraTypeClass Make(string name, TipoRotac kind, Vector3 local, Quaternion rotation, float fov = 60f)
        {
            var go = new GameObject(name, root);
            go.Transform.LocalPosition = local;
            go.Transform.LocalRotation = rotation;
            var camera = go.AddComponent<Camera>();
            camera.FieldOfView = fov;
            camera.FarClipPlane = 900f;
            CityLighting.SetUp(camera);
            return new CameraTypeClass { _camera = camera, rotationType = kind };
        }

        // Five metres behind the tail, aimed at a point 0.8 above the origin. For a 4.2 m car this
        // is z = -7.1, looking down about 14 degrees.
        var chase = new Vector3(0f, 2.6f, -(look.Length / 2f) - 5f);
        // The cockpit eye is left of centre, 0.18 under the roof, and its z follows the cab, which
        // sits further forward on a pickup. The bonnet view is 1.4 m back from the nose and just
        // above roof height.
        return
        [
            Make("Chase Camera", TipoRotac.FollowPlayer, chase, QuaternionMath.LookRotation(new Vector3(0f, 0.8f, 0f) - chase)),
            Make("Orbit Camera", TipoRotac.Orbital, new Vector3(0f, 2.2f, -6.5f), QuaternionMath.Euler(14f, 0f, 0f)),
            Make("Cockpit Camera", TipoRotac.ETS_StyleCamera, new Vector3(-0.36f, roof - 0.18f, look.Pickup ? 0.55f : -0.1f), QuaternionMath.Euler(4f, 0f, 0f), 68f),
            Make("Bonnet Camera", TipoRotac.StraightStop, new Vector3(0f, roof + 0.1f, (look.Length / 2f) - 1.4f), QuaternionMath.Euler(6f, 0f, 0f), 65f),
        ];
    }
}
