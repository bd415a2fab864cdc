/*
 * Runs the game's car and motorbike prefabs through checks of their wiring, parking, top speed,
 * braking, cornering, kerb climbing, jumping and balance. Spawn builds a prefab and sets its
 * balance, Cruise brings it to a speed, and the test then sets inputs itself and samples the
 * VehicleParent while stepping the world. Tests build their own TestWorld, but the city plan and
 * its art are static and shared, so they must not be changed by a test.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Content.City;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using Xunit.Abstractions;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;
using PhysicsQueries = Tukoburg.Platform.Physics.Physics;

namespace Tukoburg.Tests.Vehicles;

/// <summary>
/// The game's drivable car and motorbike prefabs on the road: standing, flat out, braking, cornering, over a kerb and
/// off a jump. The dynamic runs use a flat slab at road level (the city's roads are too short for a flat-out run);
/// the parked vehicles stand on the city's own ground.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class VehiclePrefabTests(ITestOutputHelper output)
{
    /// <summary>
    /// Multiplies m/s into km/h and divides the other way: 100 km/h is about 27.8 m/s.
    /// </summary>
    private const float Kmh = 3.6f;

    private static readonly CityPlan Plan = new(7);
    /// <summary>
    /// Built on first use and then kept, so runs that never touch the city skip the work and both
    /// parking cases share one result.
    /// </summary>
    private static readonly Lazy<CityArtModel> Art = new(() => CityArt.Build(Plan, CityProps.HouseLots(Plan)));

    /// <summary>
    /// Public because the public test methods take it as a parameter.
    /// </summary>
    public enum Kind
    {
        Car,
        Bike,
    }

    [Theory]
    [InlineData(Kind.Car)]
    [InlineData(Kind.Bike)]
    public void Prefab_CarriesWhatTheGameFindsOnAVehicle(Kind kind)
    {
        using var world = new TestWorld();
        FlatGround();
        var a = Spawn(kind, Vector3.Zero, 0f, ridden: false);
        // The second vehicle stands 10 m aside, clear of the rays, and serves only for the mesh
        // comparison at the end.
        var b = Spawn(kind, new Vector3(10f, 0f, 0f), 0f, ridden: false);
        world.Frames(2);
        var root = a.Transform;

        // A shot at the shell finds the rigid body on the collider's parent; a shot at a tyre finds its wheel.
        Assert.True(PhysicsQueries.Raycast(root.TransformPoint(new Vector3(0f, 0.8f, 5f)), -root.Forward, out var shell, 10f));
        Assert.Equal(GameTags.Car, shell.Collider.Tag);
        Assert.Same(a.rb, shell.Collider.Transform.Parent!.GetComponent<Rigidbody>());
        var tyre = a.wheels[0].wheelCollider!;
        tyre.GetWorldPose(out var hub, out _);
        // The ray starts 3 m to the left of the hub and is 3 m long, so it ends at the hub and
        // must meet the tyre target on the way.
        Assert.True(PhysicsQueries.Raycast(hub - (root.Right * 3f), root.Right, out var tyreHit, 3f));
        Assert.Equal(VehiclePrefab.WheelTag, tyreHit.Collider.Tag);
        Assert.Same(a.wheels[0], tyreHit.Collider.GetComponentInParent<Wheel>());

        // The door zone is a trigger beside the vehicle whose parent is the vehicle; the driver waits hidden.
        var door = GameObject.FindGameObjectsWithTag(VehiclePrefab.DoorTag).Single(d => d.Transform.Parent == root);
        Assert.True(door.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.False(root.Find(VehicleParts.Driver)!.GameObject.ActiveSelf);
        Assert.NotNull(root.Find(VehicleParts.FirstPersonView));

        // Drivable: one door zone and one tyre target per wheel, the input off until the player drives, the driver and
        // camera anchor wired, and only the bike's back wheel jumps.
        Assert.Single(root.GetComponentsInChildren<BoxCollider>(), c => c.GameObject.Tag == VehiclePrefab.DoorTag);
        Assert.Equal(a.wheels.Length, root.GetComponentsInChildren<SphereCollider>().Count(c => c.IsTrigger && c.GameObject.Tag == VehiclePrefab.WheelTag));
        var input = a.GetComponent<MobileInputGet>()!;
        Assert.False(input.Enabled);
        Assert.Same(root.Find(VehicleParts.Driver)!.GameObject, input.man);
        Assert.Same(root.Find(VehicleParts.FirstPersonView), input.firstPresonViewTarget);
        Assert.Same(kind == Kind.Bike ? a.wheels[1] : null, input.backWheel);
        // The null-conditional makes a vehicle with no glass child count as having no ShatterPart,
        // which is what the bike must show.
        Assert.Equal(kind == Kind.Car, root.Find(VehicleParts.Glass)?.GetComponent<ShatterPart>() != null);
        // The pattern matches only a balance that exists and is off. Spawn switches off any
        // balance it finds, so for the car this proves there is none at all.
        Assert.Equal(kind == Kind.Bike, a.GetComponent<VehicleBalance>() is { Enabled: false });

        // Each vehicle dents its own body mesh.
        Assert.NotSame(a.editableMeshes[0].Mesh, b.editableMeshes[0].Mesh);
        Assert.Equal((kind == Kind.Car ? CityCarArt.Model : BikeArt.Model).Mass, a.rb!.Mass);
    }

    /// <summary>The car stands still from its fifth frame on; the bike first rocks a few degrees further onto its stand.</summary>
    [Theory]
    [InlineData(Kind.Car, 5)]
    [InlineData(Kind.Bike, 75)]
    public void ParkedOnTheCityRoad_SettlesWithinAFewFramesAndStays(Kind kind, int settleFrames)
    {
        using var world = new TestWorld();
        CitySolids.Build(Plan, Art.Value);
        var parking = CityVehicles.Parking(Plan).First(p => p.Kind == (kind == Kind.Car ? ParkedKind.Car : ParkedKind.Bike));
        var vehicle = Spawn(kind, parking.Ground, parking.Yaw, ridden: false);
        // Taken before any frame runs, so the settling distance below starts from the build pose.
        var start = vehicle.Transform.Position;
        world.Frames(settleFrames);
        var settled = vehicle.Transform.Position;
        var worst = 0f;
        for (var i = 0; i < 100; i++)
        {
            world.Seconds(0.1f);
            worst = MathF.Max(worst, Vector3.Distance(settled, vehicle.Transform.Position));
        }

        // Rounding can push the dot product slightly above 1, where Acos returns NaN, hence the
        // Min.
        output.WriteLine($"{kind}: settled {(settled - start).Length() * 1000f:F1} mm from its build pose, leaning {MathF.Acos(Math.Min(1f, vehicle.upDot)) * Mathf.Rad2Deg:F1} degrees, then moved at most {worst * 1000f:F2} mm over 10 s; asleep {vehicle.rb!.IsSleeping()}");
        // Allows the car 2 mm and the bike 50 mm between build pose and rest, as the bike still
        // rocks onto its stand.
        Assert.True((settled - start).Length() < (kind == Kind.Car ? 0.002f : 0.05f), "the prefab is built at its resting pose");
        Assert.True(worst < 0.001f, $"the parked {kind} moved {worst * 1000f:F1} mm");
        Assert.Equal(vehicle.wheels.Length, vehicle.groundedWheels);
        // The last argument is a tolerance: the lean must be within 4.5 degrees of upright for the
        // car, or of the stand angle for the bike.
        Assert.Equal(kind == Kind.Car ? 0f : BikeArt.StandLean, MathF.Acos(Math.Min(1f, vehicle.upDot)) * Mathf.Rad2Deg, 4.5f);
        Assert.True(vehicle.rb.IsSleeping(), "a parked vehicle sleeps");
    }

    [Theory]
    [InlineData(Kind.Car, 150f, 185f)]
    [InlineData(Kind.Bike, 130f, 185f)]
    public void FullThrottle_ReachesItsTopSpeed_ShiftingUpThenDownAgain(Kind kind, float lowestKmh, float highestKmh)
    {
        using var world = new TestWorld();
        FlatGround();
        var vehicle = Spawn(kind, Vector3.Zero, 0f);
        var box = vehicle.GetComponentInChildren<Transmission>()!;
        world.Seconds(1f);
        vehicle.SetAccel(1f);
        var speeds = new List<float>();
        var gears = new List<int>();
        float? hundred = null;
        for (var i = 0; i < 600; i++)
        {
            world.Seconds(0.1f);
            speeds.Add(vehicle.localVelocity.Z * Kmh);
            gears.Add(box.GearNumber);
            // Keeps the first pass that reaches 100 km/h and stays null until then. The time is
            // the start of that 0.1 s pass, so pass 80 gives 8.0 s.
            hundred ??= speeds[^1] >= 100f ? i * 0.1f : null;
        }

        var top = speeds[^1];
        output.WriteLine($"{kind}: 0-100 km/h in {hundred:F1} s, top {top:F0} km/h; gears {string.Join("", gears.Where((_, i) => i % 10 == 0))}; speeds {string.Join(" ", speeds.Where((_, i) => i % 20 == 0).Select(v => v.ToString("F0")))}");
        Assert.InRange(top, lowestKmh, highestKmh);
        // The two samples are 4.9 s apart.
        Assert.True(MathF.Abs(top - speeds[^50]) < 3f, "the speed levels off at the top");
        // If 100 km/h was never reached the value is null, the comparison is false and the test
        // fails.
        Assert.True(hundred < 12f, "it pulls briskly");
        Assert.Equal(gears, gears.Order());
        Assert.True(gears[^1] >= 4, "it shifts up through the gears");

        vehicle.SetAccel(0f);
        vehicle.SetBrake(0.3f);
        var lowest = box.GearNumber;
        while (vehicle.localVelocity.Z > 2f && Time.FixedElapsed < 200f)
        {
            // Samples the gear after each frame, finer than the 0.1 s used above, so a brief spell
            // in first gear is harder to miss.
            world.Frames(1);
            lowest = Math.Min(lowest, box.GearNumber);
        }

        Assert.True(lowest == 1, $"braking shifts down to first, not to {lowest}");
    }

    [Fact]
    public void Car_FullBrakeFrom100Kmh_StopsInAbout40Metres()
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Spawn(Kind.Car, Vector3.Zero, 0f);
        // Without steering, Cruise returns once the car is within 0.3 m/s of the target, so
        // braking starts from about 27.5 m/s.
        Cruise(world, car, 100f / Kmh, 0f);
        var distance = BrakeToStop(world, car);
        output.WriteLine($"stopped from 100 km/h in {distance:F1} m, {MathF.Abs(car.Transform.Position.X):F2} m off line");
        // From 27.5 m/s, 35 m means a mean deceleration of about 10.8 m/s² and 45 m about 8.4
        // m/s².
        Assert.InRange(distance, 35f, 45f);
        Assert.True(MathF.Abs(car.Transform.Position.X) < 0.5f, "it brakes in a straight line");
    }

    [Fact]
    public void Car_FullLock_TurnsWithARadiusThatGrowsWithSpeed()
    {
        var radii = new List<float>();
        foreach (var speed in new[] { 5f, 12f, 22f })
        {
            using var world = new TestWorld();
            FlatGround();
            var car = Spawn(Kind.Car, Vector3.Zero, 0f);
            Cruise(world, car, speed, 0f);
            // The car first reaches its speed in a straight line. Full steering then disables the
            // early return in Cruise, so the turn is held for the whole 4 s before the radius is
            // read.
            Cruise(world, car, speed, 1f, seconds: 4f);
            radii.Add(car.velMag / MathF.Abs(car.localAngularVel.Y));
            Assert.True(car.localAngularVel.Y > 0f, "steering right turns right");
            Assert.True(car.upDot > 0.97f, "the car corners on its wheels");
        }

        output.WriteLine($"turning radius at 5, 12, 22 m/s: {string.Join(", ", radii.Select(r => r.ToString("F1")))} m");
        Assert.InRange(radii[0], 3.5f, 7f);
        // Each radius must exceed the one before by 30 percent: from 5 m, the next has to be over
        // 6.5 m.
        Assert.True(radii[1] > radii[0] * 1.3f && radii[2] > radii[1] * 1.3f, "the radius grows with speed");
    }

    [Fact]
    public void Car_Kerb30Centimetres_IsClimbedAtSpeed()
    {
        using var world = new TestWorld();
        FlatGround();
        Kerb(30f, 0.3f);
        var car = Spawn(Kind.Car, Vector3.Zero, 0f);
        world.Seconds(1f);
        // Read after a second of settling, so the later rise compares two heights with the
        // suspension loaded.
        var rest = car.Transform.Position.Y;
        Cruise(world, car, 8f, 0f, untilZ: 28f);
        car.SetAccel(0.3f);
        // At about 8 m/s, 1.5 s covers some 12 m from z = 28, which is past the 36 m check and
        // still on the raised part that ends at z = 60.
        world.Seconds(1.5f);
        output.WriteLine($"at z {car.Transform.Position.Z:F1}, raised {car.Transform.Position.Y - rest:F2} m, {car.localVelocity.Z:F1} m/s, {car.groundedWheels} wheels down");
        Assert.True(car.Transform.Position.Z > 36f, "the car drove on over the kerb");
        Assert.InRange(car.Transform.Position.Y - rest, 0.25f, 0.35f);
        Assert.Equal(4, car.groundedWheels);
        Assert.True(car.upDot > 0.98f);
    }

    [Fact]
    public void Car_Jump_LandsWithoutBouncingOff()
    {
        using var world = new TestWorld();
        FlatGround();
        Ramp(40f, 1.2f, 8f);
        var car = Spawn(Kind.Car, Vector3.Zero, 0f);
        // The ramp runs from z = 40 to 48, so the throttle is released at its foot and the car
        // coasts up and off.
        Cruise(world, car, 18f, 0f, untilZ: 40f);
        car.SetAccel(0f);
        var airborne = false;
        var landed = -1f;
        var lifted = 0;
        var leastUp = 1f;
        for (var i = 0; i < 300; i++)
        {
            world.Frames(1, 0.02f);
            airborne |= car.groundedWheels == 0;
            if (airborne && landed < 0f && car.groundedWheels > 0)
            {
                landed = Time.FixedElapsed;
            }

            // Counting starts 0.4 s after the first wheel touches, which leaves time for the
            // others to come down. From then on a single lifted wheel in any step fails the test.
            if (landed >= 0f && Time.FixedElapsed > landed + 0.4f)
            {
                lifted += car.groundedWheels < 4 ? 1 : 0;
                leastUp = MathF.Min(leastUp, car.upDot);
            }
        }

        output.WriteLine($"landed at {landed:F2} s at z {car.Transform.Position.Z:F0}; steps with a wheel up afterwards: {lifted}; least up-dot {leastUp:F3}");
        Assert.True(airborne && landed > 0f, "the car flew off the ramp and came down");
        Assert.Equal(0, lifted);
        Assert.True(leastUp > 0.97f);
    }

    [Fact]
    public void Bike_StaysUprightWhileRidden_AndTipsOntoItsStandWhenLeft()
    {
        using var world = new TestWorld();
        FlatGround();
        var bike = Spawn(Kind.Bike, Vector3.Zero, 0f);
        var leastUp = 1f;
        for (var i = 0; i < 100; i++)
        {
            bike.SetAccel(0.5f);
            // Steers right for passes 41 to 54 and left for 71 to 84, leaving the last 15 passes,
            // 1.5 s, to come upright again.
            bike.SetSteer(i is > 40 and < 55 ? 0.4f : i is > 70 and < 85 ? -0.4f : 0f);
            world.Seconds(0.1f);
            // The first 11 samples are skipped, so the start does not count towards the least
            // up-dot.
            leastUp = i > 10 ? MathF.Min(leastUp, bike.upDot) : leastUp;
        }

        output.WriteLine($"ridden: up-dot at the end {bike.upDot:F3}, least {leastUp:F2}, {bike.velMag:F1} m/s, at x {bike.Transform.Position.X:F0}");
        // An up-dot of 0.8 allows a lean of about 37 degrees in the turns; the 0.99 required at
        // the end allows about 8.
        Assert.True(leastUp > 0.8f, "the ridden bike leans into turns but stays up");
        Assert.True(bike.upDot > 0.99f, "and rides on upright");
        Assert.True(bike.velMag > 8f);

        bike.SetAccel(0f);
        bike.SetBrake(1f);
        // The bike is nearly stopped before the balance goes off, so it tips from a standstill
        // rather than falling at speed.
        while (bike.localVelocity.Z > 0.3f)
        {
            world.Frames(1);
        }

        // The rider gets off: the balance lets go and a little push to the left tips the bike.
        bike.SetBrake(0f);
        bike.GetComponent<VehicleBalance>()!.Enabled = false;
        // A positive rate about Z raises the right side, so the bike goes left; the final check on
        // rightDot confirms the direction.
        bike.rb!.AngularVelocity = new Vector3(0f, 0f, 0.2f);
        world.Seconds(3f);
        var lean = MathF.Acos(Math.Min(1f, bike.upDot)) * Mathf.Rad2Deg;
        output.WriteLine($"left: leaning {lean:F1} degrees, {bike.velMag:F2} m/s");
        // The lean must match the stand angle within 2 degrees, so both staying upright and
        // falling flat would fail.
        Assert.InRange(lean, BikeArt.StandLean - 2f, BikeArt.StandLean + 2f);
        Assert.True(bike.rightDot > 0f, "left alone the bike tips over to the left, onto its side stand");
    }

    /// <summary>A vehicle of <paramref name="kind"/>; a ridden bike has its balance on, as the game does for its rider.</summary>
    private static VehicleParent Spawn(Kind kind, Vector3 ground, float yaw, bool ridden = true)
    {
        var root = kind == Kind.Car ? CityCarPrefab.Build(ground, yaw, 0) : MotorbikePrefab.Build(ground, yaw, 0);
        // Only a prefab that carries a balance is touched; the car has none and ignores the ridden
        // flag.
        if (root.GetComponent<VehicleBalance>() is { } balance)
        {
            balance.Enabled = ridden;
        }

        return root.GetComponent<VehicleParent>()!;
    }

    /// <summary>Holds a forward speed with throttle and brake (a simple cruise control) and a fixed steering.</summary>
    private static void Cruise(TestWorld world, VehicleParent car, float speed, float steer, float seconds = 40f, float untilZ = float.PositiveInfinity)
    {
        car.SetSteer(steer);
        var end = Time.FixedElapsed + seconds;
        var reached = false;
        // Running out of time ends the loop just as reaching untilZ does, with no error, so
        // callers must check where the vehicle got to. The last throttle and brake values stay set
        // on return.
        while (Time.FixedElapsed < end && car.Transform.Position.Z < untilZ)
        {
            var error = speed - car.localVelocity.Z;
            reached |= error < 0.3f;
            // Throttle is proportional: full at 2 m/s or more below the target, 0.25 at 0.5 m/s
            // below, and none above it.
            car.SetAccel(Mathf.Clamp01(error * 0.5f));
            // Up to 1 m/s too fast the vehicle just coasts, which keeps throttle and brake from
            // alternating around the target. Beyond that braking grows with the error and is full
            // at 5 m/s over.
            car.SetBrake(error < -1f ? Mathf.Clamp01(-error * 0.2f) : 0f);
            world.Frames(1, 0.02f);
            // Returns early only for a straight run with no Z limit. A steered run lasts its full
            // time and a run to untilZ goes on to that point, even when the speed was reached long
            // before.
            if (reached && float.IsPositiveInfinity(untilZ) && steer == 0f)
            {
                return;
            }
        }
    }
}
