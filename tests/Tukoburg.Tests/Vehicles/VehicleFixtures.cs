using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Tests.Vehicles;

/// <summary>Test vehicles built on the vehicle package (a 1,200 kg car, a 220 kg bike) and the ground they drive on.</summary>
internal static class VehicleFixtures
{
    /// <summary>A static slab 3 km long (along z) and 200 m wide whose top lies at y = 0.</summary>
    public static GameObject FlatGround()
    {
        var go = new GameObject("Ground");
        go.Transform.Position = new Vector3(0f, -0.5f, 1400f);
        go.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 3000f);
        return go;
    }

    /// <summary>Flat ground turned by <paramref name="degrees"/> about x: the road climbs along +z.</summary>
    public static GameObject Slope(float degrees)
    {
        var go = new GameObject("Slope");
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * Mathf.Deg2Rad);
        var box = new GameObject("Slab", go.Transform);
        box.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        box.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 120f);
        return go;
    }

    /// <summary>A kerb of <paramref name="height"/> m whose face lies across the road at z = <paramref name="z"/>; the raised part runs on for 30 m.</summary>
    public static GameObject Kerb(float z, float height) => StaticBox("Kerb", new Vector3(0f, height / 2f, z + 15f), new Vector3(60f, height, 30f));

    /// <summary>A ramp rising from the road at z = <paramref name="z"/> to <paramref name="height"/> m over <paramref name="length"/> m, ending in a drop.</summary>
    public static GameObject Ramp(float z, float height, float length)
    {
        var angle = MathF.Atan2(height, length);
        var go = new GameObject("Ramp");
        var slab = MathF.Sqrt((height * height) + (length * length));
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        go.Transform.Position = new Vector3(0f, height / 2f, z + (length / 2f)) - Vector3.Transform(new Vector3(0f, 0.25f, 0f), go.Transform.Rotation);
        go.AddComponent<BoxCollider>().size = new Vector3(8f, 0.5f, slab);
        return go;
    }

    public static GameObject StaticBox(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A rear-driven car with an automatic box, hand brake on the rear wheels and steering on the front.</summary>
    public static VehicleParent Car(Vector3 position, Quaternion? rotation = null, GameObject? parentTemplate = null)
    {
        var root = parentTemplate ?? new GameObject("Car");
        root.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var body = new GameObject("Body", root.Transform) { Tag = "Car" };
        body.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        body.AddComponent<BoxCollider>().size = new Vector3(1.8f, 0.6f, 4.2f);
        var rb = root.AddComponent<Rigidbody>();
        rb.mass = 1200f;
        rb.centerOfMass = new Vector3(0f, 0.6f, 0f);
        rb.angularDrag = 0f;
        var wheels = new Wheel[4];
        var i = 0;
        foreach (var z in new[] { 1.35f, -1.35f })
        {
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                var corner = new GameObject(z > 0f ? (x < 0f ? "FL" : "FR") : (x < 0f ? "RL" : "RR"), root.Transform) { Tag = "Wheel" };
                corner.Transform.LocalPosition = new Vector3(x, 0.72f, z);
                var s = corner.AddComponent<Suspension>();
                s.springForce = 32000f;
                s.damperForce = 3200f;
                s.suspensionDistance = 0.3f;
                s.steerEnabled = z > 0f;
                s.ebrakeEnabled = z < 0f;
                s.brakeForce = 1200f;
                corner.AddComponent<WheelCollider>().forceAppPointDistance = 0.35f;
                var wheel = corner.AddComponent<Wheel>();
                wheel.tireRadius = 0.34f;
                var rim = new GameObject("Rim", corner.Transform);
                rim.AddComponent<MeshFilter>().Mesh = WheelMesh;
                rim.AddComponent<MeshRenderer>();
                wheel.rim = rim.Transform;
                wheels[i++] = wheel;
            }
        }

        var vp = root.AddComponent<VehicleParent>();
        vp.wheels = wheels;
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
        frame.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.5f, 1.6f);
        var rb = root.AddComponent<Rigidbody>();
        rb.mass = 220f;
        rb.centerOfMass = new Vector3(0f, 0.7f, 0f);
        rb.angularDrag = 0f;
        var wheels = new Wheel[2];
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
        motor.torqueCurve = Platform.Animation.AnimationCurve.Line(0f, 40f, 7000f, 60f);
        engine.AddComponent<Transmission>().driveWheels = [wheels[1]];
        return vp;
    }

    private static Mesh WheelMesh { get; } = Primitives.MeshOf(PrimitiveShape.Cylinder);

    private static Mesh BodyMesh { get; } = Primitives.MeshOf(PrimitiveShape.Box);
}
