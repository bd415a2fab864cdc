using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Testing.Vehicles;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Vehicles;

/// <summary>The ground test vehicles drive on, and the package's test vehicles (a 1,200 kg car, a 220 kg bike).</summary>
internal static class VehicleFixtures
{
    /// <summary>A static slab 3 km long (along z) and 200 m wide whose top lies at y = 0.</summary>
    public static GameObject FlatGround()
    {
        var go = new GameObject("Ground");
        go.Transform.Position = new Vector3(0f, -0.5f, 1400f);
        go.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 3000f);
        return go;
    }

    /// <summary>Flat ground turned by <paramref name="degrees"/> about x: the road climbs along +z.</summary>
    public static GameObject Slope(float degrees)
    {
        var go = new GameObject("Slope");
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * Mathf.Deg2Rad);
        var box = new GameObject("Slab", go.Transform);
        box.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 120f);
        return go;
    }

    /// <summary>Throttle off and full brake until the vehicle stands: how far it ran along +Z meanwhile.</summary>
    public static float BrakeToStop(TestWorld world, VehicleParent car)
    {
        var start = car.Transform.Position.Z;
        car.SetAccel(0f);
        car.SetBrake(1f);
        while (car.localVelocity.Z > 0.05f)
        {
            world.Frames(1);
        }

        return car.Transform.Position.Z - start;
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
        go.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.5f, slab);
        return go;
    }

    public static GameObject StaticBox(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A rear-driven 1,200 kg car: see <see cref="TestVehicles.Car"/>.</summary>
    public static VehicleParent Car(Vector3 position, Quaternion? rotation = null, GameObject? parentTemplate = null) => TestVehicles.Car(position, rotation, parentTemplate);

    /// <summary>A 220 kg bike: see <see cref="TestVehicles.Bike"/>.</summary>
    public static VehicleParent Bike(Vector3 position) => TestVehicles.Bike(position);

    /// <summary>Holds a forward speed with the throttle and brake (a simple cruise control) and a fixed steering.</summary>
    public static void DriveAt(TestWorld world, VehicleParent car, float speed, float steer, float seconds = 60f, float untilZ = float.PositiveInfinity)
    {
        car.SetSteer(steer);
        var end = Time.FixedElapsed + seconds;
        var reached = false;
        while (Time.FixedElapsed < end && car.Transform.Position.Z < untilZ)
        {
            var error = speed - car.localVelocity.Z;
            reached |= error < 0.5f;
            car.SetAccel(Mathf.Clamp01(error * 0.5f));
            car.SetBrake(error < -1f ? Mathf.Clamp01(-error * 0.2f) : 0f);
            world.Frames(1, 0.02f);
            if (reached && float.IsPositiveInfinity(untilZ) && seconds >= 60f)
            {
                return;
            }
        }
    }
}
