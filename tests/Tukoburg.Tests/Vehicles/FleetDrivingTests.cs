/*
 * Builds vehicles with FleetPrefabs on flat ground and measures how they stand, drive and move
 * their parts. Each test makes its own TestWorld, runs it forward in simulated time and reads the
 * state that the vehicle's components report. The pace test takes a table of kinds with a speed
 * range for each, while the others cover parked two-wheelers, the chair's leaning driver and a
 * jump off the ramp car. Measured values go to the test output, so a range can be adjusted from
 * real figures.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Tests.Support;
using Xunit.Abstractions;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Vehicles;

/// <summary>Every kind of the fleet on flat ground: it stands at rest where it was built, and full throttle takes it to a pace that fits its kind, upright on all its wheels.</summary>
[Collection(EngineCollection.Name)]
public sealed class FleetDrivingTests(ITestOutputHelper output)
{
    /// <summary>
    /// Turns m/s into km/h: 25 m/s × 3.6 = 90 km/h.
    /// </summary>
    private const float Kmh = 3.6f;

    /// <summary>Speed after <c>seconds</c> of full throttle from rest, km/h: at least and at most.</summary>
    [Theory]
    [InlineData(VehicleKind.DriftCar, 8f, 85f, 140f)]
    [InlineData(VehicleKind.SportsCar, 8f, 100f, 170f)]
    [InlineData(VehicleKind.RampCar, 8f, 80f, 130f)]
    [InlineData(VehicleKind.Hypercar, 8f, 140f, 220f)]
    [InlineData(VehicleKind.FreeCar, 8f, 140f, 220f)]
    [InlineData(VehicleKind.MuscleCar, 8f, 90f, 160f)]
    [InlineData(VehicleKind.GullWing, 8f, 90f, 140f)]
    [InlineData(VehicleKind.Formula, 8f, 140f, 240f)]
    [InlineData(VehicleKind.Kart, 8f, 50f, 90f)]
    [InlineData(VehicleKind.Quad, 8f, 60f, 110f)]
    [InlineData(VehicleKind.DirtBike, 8f, 65f, 140f)]
    [InlineData(VehicleKind.Cart, 8f, 25f, 45f)]
    [InlineData(VehicleKind.Bicycle, 8f, 20f, 40f)]
    [InlineData(VehicleKind.Skateboard, 8f, 15f, 35f)]
    [InlineData(VehicleKind.Chair, 8f, 12f, 30f)]
    public void FullThrottle_ReachesThePaceOfItsKind_Upright(VehicleKind kind, float seconds, float lowestKmh, float highestKmh)
    {
        using var world = new TestWorld();
        FlatGround();
        var root = FleetPrefabs.Build(kind, Vector3.Zero, 0f);
        if (root.GetComponent<VehicleBalance>() is { } balance)
        {
            // A kind that balances may be built leaning on its stand, so its balance is switched
            // on and it is set upright before the second of rest; otherwise the up-dot check would
            // start from the parked lean.
            balance.Enabled = true;
            root.Transform.Rotation = Quaternion.Identity;
        }

        var vehicle = root.GetComponent<VehicleParent>()!;
        world.Seconds(1f);
        var rest = vehicle.Transform.Position;
        Assert.True(rest.Y is > -0.03f and < 0.03f, $"{kind} rests {rest.Y * 100f:F1} cm off its built height");
        Assert.Equal((int)kind, vehicle.vehicleType);
        vehicle.SetAccel(1f);
        var leastUp = 1f;
        // Full throttle is held while time passes in 0.1 s slices, so that a tip in the middle of
        // the run is caught even if the vehicle rights itself before the end.
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            world.Seconds(0.1f);
            leastUp = MathF.Min(leastUp, vehicle.upDot);
        }

        // The speed is taken along the vehicle's own forward axis, so sliding sideways does not
        // count towards the pace.
        var speed = vehicle.localVelocity.Z * Kmh;
        output.WriteLine($"{kind}: {speed:F0} km/h after {seconds:F0} s, least up-dot {leastUp:F3}, {vehicle.groundedWheels}/{vehicle.wheels.Length} wheels down, {MathF.Abs(vehicle.Transform.Position.X):F2} m off line");
        Assert.InRange(speed, lowestKmh, highestKmh);
        // An up-dot of 0.95 is a tilt of about 18 degrees, as acos 0.95 = 18.2°.
        Assert.True(leastUp > 0.95f, $"{kind} tipped to up-dot {leastUp:F3}");
        Assert.Equal(vehicle.wheels.Length, vehicle.groundedWheels);
        Assert.True(MathF.Abs(vehicle.Transform.Position.X) < 1.5f, "it runs straight");
        Assert.Empty(world.Errors);
    }

    /// <summary>Left alone, a two-wheeler built leaning onto its side stand comes to rest on it, a few degrees further over as its springs settle.</summary>
    [Theory]
    [InlineData(VehicleKind.DirtBike)]
    [InlineData(VehicleKind.Bicycle)]
    public void TwoWheeler_ParkedOnItsStand_StaysLeaningOnIt(VehicleKind kind)
    {
        using var world = new TestWorld();
        FlatGround();
        var vehicle = FleetPrefabs.Build(kind, Vector3.Zero, 0f).GetComponent<VehicleParent>()!;
        world.Seconds(3f);
        // The up-dot is the cosine of the lean, so 0.985 gives about 10 degrees. Rounding can push
        // it just over 1, where Acos would return NaN, hence the Min.
        var lean = MathF.Acos(Math.Min(1f, vehicle.upDot)) * Mathf.Rad2Deg;
        output.WriteLine($"{kind}: leaning {lean:F1} degrees, {vehicle.velMag:F2} m/s, {vehicle.groundedWheels} wheels down");
        // The range is lopsided because the settling springs add to the built lean: 1 degree less
        // is allowed, but 5 degrees more.
        Assert.InRange(lean, FleetPrefabs.ParkedLean(kind) - 1f, FleetPrefabs.ParkedLean(kind) + 5f);
        Assert.True(vehicle.velMag < 0.05f, "it stands still");
        Assert.True(vehicle.rightDot > 0f, "it leans to the left, onto the stand");
        Assert.Equal(2, vehicle.groundedWheels);
    }

    /// <summary>The chair's boost button leans its driver back into the backrest, and letting go sits him up again.</summary>
    [Fact]
    public void Chair_Boost_LeansTheDriverBack_AndLettingGoSitsHimUp()
    {
        using var world = new TestWorld();
        FlatGround();
        var chair = FleetPrefabs.Build(VehicleKind.Chair, Vector3.Zero, 0f);
        var input = chair.GetComponent<MobileInputGet>()!;
        var driver = chair.Transform.Find(Tukoburg.Game.Content.Vehicles.VehicleParts.Driver)!.GameObject;
        var spine = Tukoburg.Game.Content.People.FigureBuilder.Find(driver, Tukoburg.Game.Content.People.FigureParts.Spine)!;
        Assert.NotNull(input.pewChair);
        // Brings an Euler angle above 180 into the signed range, so that a spine bent to 350
        // degrees reads as −10 and can be compared with the lean constants.
        float Pitch() => QuaternionMath.ToEuler(spine.LocalRotation).X is var x && x > 180f ? x - 360f : x;

        input.pewChair!.SetBool(ChairLean.Parameter, true);
        world.Seconds(1f);
        // The third argument is a tolerance of 1 degree, and the second of running before it gives
        // the lean time to finish.
        Assert.Equal(ChairLean.LeanedBack, Pitch(), 1f);
        input.pewChair.SetBool(ChairLean.Parameter, false);
        world.Seconds(1f);
        Assert.Equal(ChairLean.Upright, Pitch(), 1f);
    }

    /// <summary>A car driven at the parked ramp car's nose runs up its wedge and leaves the ground off the crest.</summary>
    [Fact]
    public void RampCar_CarDrivenAtItsNose_IsLaunched()
    {
        using var world = new TestWorld();
        FlatGround();
        // Turned by 180 degrees at z = 40, the ramp car points its nose back at the car that
        // starts from the origin.
        FleetPrefabs.Build(VehicleKind.RampCar, new Vector3(0f, 0f, 40f), 180f);
        var car = FleetPrefabs.Build(VehicleKind.CityCar, Vector3.Zero, 0f).GetComponent<VehicleParent>()!;
        world.Seconds(1f);
        var highest = 0f;
        var airborne = false;
        for (var i = 0; i < 300; i++)
        {
            // Throttle is cut at 16 m/s (57.6 km/h) and returns below it, which holds the approach
            // near one speed instead of letting it grow all the way to the ramp.
            car.SetAccel(car.localVelocity.Z < 16f ? 1f : 0f);
            world.Frames(1);
            highest = MathF.Max(highest, car.Transform.Position.Y);
            // Both conditions must hold in the same frame: no wheel down and a height over 0.8 m,
            // so a small hop on the flat does not count as a flight. The flag stays set after
            // landing.
            airborne |= car.groundedWheels == 0 && car.Transform.Position.Y > 0.8f;
        }

        output.WriteLine($"highest {highest:F2} m, airborne {airborne}, ended at z {car.Transform.Position.Z:F1}");
        Assert.True(airborne, "the car flew off the wedge");
        Assert.True(highest > 1.2f);
    }
}
