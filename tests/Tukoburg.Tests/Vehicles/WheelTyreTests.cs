/*
 * Tests how tyre state and ground surface change a packaged car's ride, grip and stopping
 * distance. Each test builds a world, ground and car, changes a wheel or surface, and runs the
 * simulation before reading the result. Expected values come from the wheel's own settings rather
 * than fixed numbers, so retuning those settings moves the expectation too.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;
using Xunit.Abstractions;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Vehicles;

[Collection(EngineCollection.Name)]
public sealed class WheelTyreTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void LowPressure_LowersTheRideAndTheGrip(float pressure)
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        // The car must settle first, or the remaining fall from its spawn height would be counted
        // as part of the drop.
        world.Seconds(2f);
        var inflated = car.Transform.Position.Y;
        foreach (var w in car.wheels)
        {
            w.tirePressure = pressure;
        }

        world.Seconds(2f);
        var wheel = car.wheels[0];
        // Lost pressure takes away the same share of the sidewall: at 0.5 the car sinks by half of
        // tire radius minus rim radius, at 0 by all of it, leaving the wheel on its rim.
        var expectedDrop = (wheel.tireRadius - wheel.rimRadius) * (1f - pressure);
        output.WriteLine($"pressure {pressure}: ride {inflated:F3} -> {car.Transform.Position.Y:F3}");
        Assert.Equal(inflated - expectedDrop, car.Transform.Position.Y, 0.01f);
        // Grip falls linearly from 1 at full pressure to deflatedGrip at none; at 0.5 it is
        // halfway between the two.
        var grip = 1f - ((1f - wheel.deflatedGrip) * (1f - pressure));
        Assert.Equal(grip, wheel.wheelCollider!.SidewaysFriction.Stiffness, 1e-4f);
        Assert.Equal(grip, wheel.wheelCollider.ForwardFriction.Stiffness, 1e-4f);
        Assert.Equal(4, car.groundedWheels);
    }

    [Fact]
    public void PoppedTyre_StaysFlatUntilReattached()
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        var wheel = car.wheels[1];
        wheel.Deflate();
        world.Seconds(0.5f);
        // Writing full pressure to a popped tyre must not inflate it: after the next steps the
        // pressure is back at 0 and the collider still has the rim's radius. Only Reattach
        // restores both.
        wheel.tirePressure = 1f;
        world.Seconds(0.5f);
        Assert.True(wheel.popped);
        Assert.Equal(0f, wheel.tirePressure);
        Assert.Equal(wheel.rimRadius, wheel.wheelCollider!.Radius, 1e-4f);

        wheel.Reattach();
        world.Seconds(0.5f);
        Assert.False(wheel.popped);
        Assert.Equal(wheel.initialTirePressure, wheel.tirePressure);
        Assert.Equal(wheel.tireRadius, wheel.wheelCollider.Radius, 1e-4f);
    }

    [Fact]
    public void DetachedWheel_DropsItsCorner_ReattachedItCarriesItAgain()
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        world.Seconds(2f);
        var wheel = car.wheels[3];
        // Damage and a flat tyre are set before detaching so that the later asserts can show
        // Reattach clearing them along with the detachment.
        wheel.damage = 3f;
        wheel.Deflate();
        wheel.Detach();
        world.Seconds(2f);
        output.WriteLine($"detached: grounded {car.groundedWheels}, right-dot {car.rightDot:F3}, forward-dot {car.forwardDot:F3}");
        Assert.True(wheel.detached);
        Assert.Equal(3, car.groundedWheels);
        Assert.False(wheel.rim!.GameObject.ActiveSelf);
        var loose = wheel.looseWheel!;
        Assert.NotNull(loose.GetComponent<Rigidbody>());
        // The loose wheel's centre must lie within 5 cm of one tyre radius above the ground, so it
        // has neither sunk through nor stayed in the air.
        Assert.InRange(loose.Transform.Position.Y, wheel.tireRadius - 0.05f, wheel.tireRadius + 0.05f);
        Assert.NotNull(loose.GetComponentInChildren<MeshRenderer>());
        Assert.True(car.rightDot < -0.02f && car.forwardDot > 0.02f, "the car leans onto its bare right rear corner");

        wheel.Reattach();
        // Checked before any further simulation, so Reattach itself has to remove the loose wheel.
        // The three seconds that follow are for the car to rise and level out.
        Assert.False(Scene.Exists(loose));
        Assert.Null(wheel.looseWheel);
        world.Seconds(3f);
        Assert.Equal(4, car.groundedWheels);
        Assert.True(wheel.rim.GameObject.ActiveSelf);
        Assert.Equal(0f, wheel.damage);
        Assert.False(wheel.popped);
        Assert.True(car.upDot > 0.999f, "on all four wheels again the car stands level");
    }

    [Fact]
    public void GroundSurfaces_SetTheGrip_AndWhetherTyresMark()
    {
        var distances = new List<float>();
        // Road runs first and sand second, so distances[0] is road and distances[1] is sand. Each
        // pass has its own world, disposed before the next begins, so no surface carries over.
        foreach (var sand in new[] { false, true })
        {
            using var world = new TestWorld();
            var master = new GameObject("Surfaces").AddComponent<GroundSurfaceMaster>();
            master.surfaceTypes = [new GroundSurface(), new GroundSurface { name = "Sand", friction = 0.5f, leaveTireMarks = false, rollingDrag = 0.015f }];
            var ground = FlatGround();
            ground.AddComponent<GroundSurfaceInstance>().surfaceType = sand ? 1 : 0;
            var car = Car(new Vector3(0f, 0.1f, 0f));
            DriveAt(world, car, 15f, 0f);
            // The start is taken once the car is up to speed, so the run-up is not part of the
            // measured distance.
            var start = car.Transform.Position.Z;
            car.SetAccel(0f);
            car.SetBrake(1f);
            car.SetEbrake(1f);
            world.Seconds(6f);
            distances.Add(car.Transform.Position.Z - start);
            Assert.Same(master.surfaceTypes[sand ? 1 : 0], car.wheels[0].surface);
            // Comparing the two booleans covers both cases: on sand the wheel must have left no
            // mark segments, on road at least one.
            Assert.Equal(sand, car.wheels[3].GetComponent<TireMarks>()!.segmentCount == 0);
        }

        output.WriteLine($"stopped from 15 m/s in {distances[0]:F1} m on road, {distances[1]:F1} m on sand");
        // Braking distance goes as v²/(2μg), so half the friction gives about twice the distance.
        // The range around 2 leaves room for other effects, such as rolling drag.
        Assert.InRange(distances[1] / distances[0], 1.5f, 2.5f);
    }
}
