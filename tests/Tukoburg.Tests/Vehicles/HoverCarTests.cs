/*
 * Takes one hover car through a whole drive on flat ground: float, accelerate, steer, brake into
 * reverse, then drop with the ignition off. The phases share one world and build on each other,
 * since the turn needs the speed gained before it and the drop starts from the reversing car.
 * Inputs stay as set until changed, so each phase clears the ones it no longer wants.
 */
using System.Numerics;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Tests.Support;
using Xunit.Abstractions;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Vehicles;

/// <summary>The hover car on flat ground: it floats at its pods' height, drives, steers, reverses, and drops without ignition.</summary>
[Collection(EngineCollection.Name)]
public sealed class HoverCarTests(ITestOutputHelper output)
{
    [Fact]
    public void HoverCar_FloatsAtItsHeight_Drives_Turns_AndDropsWithoutIgnition()
    {
        using var world = new TestWorld();
        FlatGround();
        var car = HoverCarPrefab.Build(new Vector3(0f, 0.5f, 0f), 0f, 2).GetComponent<VehicleParent>()!;
        var engine = car.GetComponentInChildren<HoverMotor>()!;
        world.Seconds(3f, 0.02f);
        // The car is built 0.5 m up, so 3 seconds pass before the pods are held to within 2 cm of
        // their height.
        Assert.All(car.hoverWheels, w => Assert.Equal(HoverCarArt.PodBottom, w.height, 0.02f));
        Assert.InRange(car.velMag, 0f, 0.05f);

        car.SetAccel(1f);
        world.Seconds(6f, 0.02f);
        output.WriteLine($"after 6 s: {car.localVelocity.Z:F1} m/s at z {car.Transform.Position.Z:F1}, pods at {string.Join(", ", car.hoverWheels.Select(w => w.height.ToString("F2")))}");
        Assert.InRange(car.localVelocity.Z, 15f, HoverCarPrefab.TopSpeed);
        Assert.All(car.hoverWheels, w => Assert.InRange(w.height, HoverCarArt.PodBottom - 0.08f, HoverCarArt.PodBottom + 0.08f));
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 0.5f);

        var heading = car.Transform.Forward;
        car.SetSteer(1f);
        world.Seconds(1.5f, 0.02f);
        // The cross product of old and new heading points up for a right turn: from +z to +x it
        // gives +y. Its length is the sine of the angle, so 0.2 asks for about 12 degrees.
        Assert.True(Vector3.Cross(heading, car.Transform.Forward).Y > 0.2f, "steering right turns it right");
        car.SetSteer(0f);
        car.SetAccel(0f);
        car.SetBrake(1f);
        world.Seconds(4f, 0.02f);
        Assert.True(car.localVelocity.Z < -1f, "the brake stops it and then reverses");

        output.WriteLine($"reversing at {car.localVelocity.Z:F1} m/s at {car.Transform.Position}");
        car.SetBrake(0f);
        engine.ignition = false;
        world.Seconds(2f, 0.02f);
        Assert.All(car.hoverWheels, w => Assert.False(w.doFloat));
        // Without float the body lies on the ground, so the pods' height is bounded by the body's
        // clearance, less PodBottom, plus 5 cm.
        Assert.All(car.hoverWheels, w => Assert.InRange(w.height, -0.2f, HoverCarArt.BodyClearance - HoverCarArt.PodBottom + 0.05f));
    }
}
