/*
 * Builds complete drivable vehicles in code, so a test needs no scene or asset. Both builders work
 * in the same order: a root object, a child carrying the box collider, a rigidbody on the root,
 * one corner object per wheel, then the vehicle component, steering and an engine child with motor
 * and gearbox. The wheels array ties these steps together, because the vehicle component receives
 * it whole and the gearbox picks its driven wheels from it by index. Each builder returns the
 * vehicle component with the ignition already on.
 */
using System.Numerics;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Testing.Vehicles;

/// <summary>Vehicles built on the vehicle package for tests and benchmarks: a 1,200 kg car and a 220 kg bike.</summary>
public static class TestVehicles
{
    /// <summary>A rear-driven car with an automatic box, hand brake on the rear wheels, steering on the front and tyre marks on every wheel.</summary>
    public static VehicleParent Car(Vector3 position, Quaternion? rotation = null, GameObject? parentTemplate = null)
    {
        var root = parentTemplate ?? new GameObject("Car");
        // A given parentTemplate becomes the root itself: it is moved and gets the components
        // added to it. The rotation is nullable because a default Quaternion is all zeros, which
        // is not a rotation; null becomes identity here.
        root.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var body = new GameObject("Body", root.Transform) { Tag = GameTags.Car };
        body.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        body.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4.2f);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        // The centre of mass lies 0.25 below the body object's origin (0.6 against 0.85).
        rb.CenterOfMass = new Vector3(0f, 0.6f, 0f);
        rb.AngularDrag = 0f;
        var wheels = new Wheel[4];
        var i = 0;
        // Front axle first and left side first within it, so wheels fills as FL, FR, RL, RR. The
        // gearbox below relies on this order when it takes indices 2 and 3 as the rear pair.
        foreach (var z in new[] { 1.35f, -1.35f })
        {
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                var corner = new GameObject(z > 0f ? (x < 0f ? "FL" : "FR") : (x < 0f ? "RL" : "RR"), root.Transform) { Tag = GameTags.Wheel };
                corner.Transform.LocalPosition = new Vector3(x, 0.72f, z);
                var s = corner.AddComponent<Suspension>();
                s.springForce = 32000f;
                s.damperForce = 3200f;
                s.suspensionDistance = 0.3f;
                // The sign of z decides the wheel's role: 1.35 steers, -1.35 takes the hand brake.
                s.steerEnabled = z > 0f;
                s.ebrakeEnabled = z < 0f;
                s.brakeForce = 1200f;
                corner.AddComponent<WheelCollider>().ForceAppPointDistance = 0.35f;
                var wheel = corner.AddComponent<Wheel>();
                wheel.tireRadius = 0.34f;
                var rim = new GameObject("Rim", corner.Transform);
                rim.AddComponent<MeshFilter>().Mesh = WheelMesh;
                rim.AddComponent<MeshRenderer>();
                wheel.rim = rim.Transform;
                corner.AddComponent<TireMarks>();
                wheels[i++] = wheel;
            }
        }

        var vp = root.AddComponent<VehicleParent>();
        vp.wheels = wheels;
        // The filter is added here and fetched again on the next line to receive its mesh, so the
        // vehicle's editable mesh and the visible body are the same component.
        vp.editableMeshes = [body.AddComponent<MeshFilter>()];
        body.GetComponent<MeshFilter>()!.Mesh = BodyMesh;
        body.AddComponent<MeshRenderer>();
        root.AddComponent<SteeringControl>();
        var engine = new GameObject("Engine", root.Transform);
        var motor = engine.AddComponent<GasMotor>();
        motor.ignition = true;
        var box = engine.AddComponent<Transmission>();
        box.driveWheels = [wheels[2], wheels[3]];
        return vp;
    }

    /// <summary>A bike: two wheels in line, driven at the back, steered at the front, with a balance component.</summary>
    public static VehicleParent Bike(Vector3 position)
    {
        var root = new GameObject("Bike");
        root.Transform.Position = position;
        var frame = new GameObject("Frame", root.Transform);
        frame.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        frame.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.5f, 1.6f);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 220f;
        rb.CenterOfMass = new Vector3(0f, 0.7f, 0f);
        rb.AngularDrag = 0f;
        var wheels = new Wheel[2];
        // Index 0 is the front wheel (steered) and index 1 the back wheel (hand brake). The
        // gearbox below drives wheels[1], so swapping the order would drive the front.
        for (var i = 0; i < 2; i++)
        {
            var corner = new GameObject(i == 0 ? "Front" : "Back", root.Transform);
            corner.Transform.LocalPosition = new Vector3(0f, 0.6f, i == 0 ? 0.75f : -0.75f);
            var s = corner.AddComponent<Suspension>();
            s.springForce = 14000f;
            s.damperForce = 1400f;
            s.suspensionDistance = 0.25f;
            s.steerEnabled = i == 0;
            s.ebrakeEnabled = i == 1;
            s.brakeForce = 800f;
            var wheel = corner.AddComponent<Wheel>();
            wheel.tireRadius = 0.32f;
            wheels[i] = wheel;
        }

        var vp = root.AddComponent<VehicleParent>();
        vp.wheels = wheels;
        root.AddComponent<SteeringControl>().maxSteerAngle = 20f;
        root.AddComponent<VehicleBalance>();
        var engine = new GameObject("Engine", root.Transform);
        var motor = engine.AddComponent<GasMotor>();
        motor.ignition = true;
        // Torque rises in a straight line from 40 at 0 to 60 at 7000, so 3500 gives 50; past 7000
        // the curve holds 60.
        motor.torqueCurve = Tukoburg.Platform.Animation.AnimationCurve.Line(0f, 40f, 7000f, 60f);
        engine.AddComponent<Transmission>().driveWheels = [wheels[1]];
        return vp;
    }

    /// <summary>
    /// Created once when the class is initialised, then handed to every rim, so a change to this
    /// mesh object would reach more than one car.
    /// </summary>
    private static Mesh WheelMesh { get; } = Primitives.MeshOf(PrimitiveShape.Cylinder);

    private static Mesh BodyMesh { get; } = Primitives.MeshOf(PrimitiveShape.Box);
}
