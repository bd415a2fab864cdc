/*
 * Drives the package's test car and bike through simulated runs and checks how they stand,
 * accelerate, brake, steer, climb, jump and fall. A run opens a TestWorld, builds the ground and
 * then the vehicle through VehicleFixtures, sets inputs that hold until they are set again, and
 * steps the world by hand while sampling the vehicle's state. Vehicles start facing +Z, so Z
 * measures distance travelled and X measures drift, with right positive. Limits are ranges rather
 * than exact values, and the measured figures also go to the test output.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Tests.Support;
using Xunit.Abstractions;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Vehicles;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the simulation
/// clock is read through the static Time.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class VehicleDrivingTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(5f, true)]
    public void Car_LeftStanding_SettlesAndStaysPut(float slopeDegrees, bool handBrake)
    {
        using var world = new TestWorld();
        // A negative angle about X lifts the +Z end, matching Slope. The same rotation is applied
        // to the 0.1 m spawn offset, so the car starts 0.1 m off the tilted surface along its
        // normal.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * Mathf.Deg2Rad);
        if (slopeDegrees > 0f)
        {
            Slope(slopeDegrees);
        }
        else
        {
            FlatGround();
        }

        var car = Car(Vector3.Transform(new Vector3(0f, 0.1f, 0f), rotation), rotation);
        car.SetEbrake(handBrake ? 1f : 0f);
        world.Seconds(1.5f);
        var settled = car.Transform.Position;
        var worst = 0f;
        // Takes 100 samples over 10 s and keeps the largest distance from the settled position, so
        // a car that creeps away and rolls back is still caught.
        for (var i = 0; i < 100; i++)
        {
            world.Seconds(0.1f);
            worst = MathF.Max(worst, Vector3.Distance(settled, car.Transform.Position));
        }

        output.WriteLine($"moved at most {worst * 1000f:F2} mm over 10 s; asleep {car.rb!.IsSleeping()}");
        Assert.Equal(4, car.groundedWheels);
        Assert.True(worst < 0.003f, $"the standing car moved {worst * 1000f:F1} mm");
        Assert.True(car.rb.IsSleeping(), "a standing car sleeps");
    }

    [Fact]
    public void FullThrottle_ReachesTopSpeedShiftingUpThenDownWhenBraking()
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        var box = car.GetComponentInChildren<Transmission>()!;
        world.Seconds(1f);
        car.SetAccel(1f);
        var gears = new List<int>();
        var speeds = new List<float>();
        for (var i = 0; i < 45; i++)
        {
            world.Seconds(1f);
            gears.Add(box.GearNumber);
            speeds.Add(car.localVelocity.Z);
        }

        output.WriteLine($"speeds {string.Join(" ", speeds.Select(s => s.ToString("F0")))}; gears {string.Join("", gears)}");
        Assert.InRange(speeds[^1], 45f, 80f);
        // Compares samples four seconds apart: the last and the fifth from the end.
        Assert.True(MathF.Abs(speeds[^1] - speeds[^5]) < 1.5f, "top speed is reached: the speed levels off");
        Assert.True(gears.Max() >= 4, "the box shifts up to a high gear");
        // Equality with its own sorted copy means the gear never dropped from one sample to the
        // next; 1, 2, 2, 3 passes, 1, 3, 2 does not.
        Assert.Equal(gears, gears.Order());

        car.SetAccel(0f);
        car.SetBrake(0.4f);
        var lowest = box.GearNumber;
        // The limit is a reading of the simulation clock, not a braking time. It ends the loop if
        // the car never slows to 2 m/s.
        while (car.localVelocity.Z > 2f && Time.FixedElapsed < 120f)
        {
            world.Seconds(0.1f);
            lowest = Math.Min(lowest, box.GearNumber);
        }

        Assert.Equal(1, lowest);
    }

    [Fact]
    public void FullBrake_From25MetresPerSecond_StopsInAPlausibleDistance()
    {
        using var world = new TestWorld();
        FlatGround();
        var car = Car(new Vector3(0f, 0.1f, 0f));
        // With the default time and no Z limit, DriveAt returns as soon as the car is within 0.5
        // m/s, so braking starts from just over 24.5 m/s.
        DriveAt(world, car, 25f, 0f);
        var distance = BrakeToStop(world, car);
        output.WriteLine($"stopped in {distance:F1} m");
        // From 24.5 m/s, 25 m means a mean deceleration of about 12 m/s² and 60 m about 5 m/s².
        Assert.InRange(distance, 25f, 60f);
        Assert.True(MathF.Abs(car.Transform.Position.X) < 1f, "braking straight keeps the car straight");
    }

    [Fact]
    public void Steering_HalfLock_TurnsWithARadiusThatGrowsWithSpeed()
    {
        var radii = new List<float>();
        foreach (var speed in new[] { 6f, 15f })
        {
            using var world = new TestWorld();
            FlatGround();
            var car = Car(new Vector3(0f, 0.1f, 0f));
            // Passing less than 60 s switches off DriveAt's early return, so the steering is held
            // for the full 8 s and the turn can become steady.
            DriveAt(world, car, speed, 0.15f, seconds: 8f);
            var yawRate = MathF.Abs(car.localAngularVel.Y);
            // On a steady circle the radius is speed over yaw rate: 6 m/s at 0.2 rad/s gives 30 m.
            radii.Add(car.velMag / yawRate);
            Assert.True(car.Transform.Position.X > 3f, "steering right turns the car right");
        }

        output.WriteLine($"radius at 6 m/s {radii[0]:F1} m, at 15 m/s {radii[1]:F1} m");
        Assert.InRange(radii[0], 15f, 60f);
        Assert.True(radii[1] > radii[0] * 1.3f);
    }

    [Fact]
    public void Kerb_30Centimetres_IsClimbedAtSpeed()
    {
        using var world = new TestWorld();
        FlatGround();
        Kerb(30f, 0.3f);
        var car = Car(new Vector3(0f, 0.1f, 0f));
        world.Seconds(1f);
        var rest = car.Transform.Position.Y;
        // The kerb face is at z = 30, so the cruise control lets go 3 m short and a constant
        // throttle carries the car over.
        DriveAt(world, car, 9f, 0f, untilZ: 27f);
        car.SetAccel(0.3f);
        world.Seconds(2.5f);
        output.WriteLine($"at z {car.Transform.Position.Z:F1}, y {car.Transform.Position.Y:F2}, v {car.localVelocity.Z:F1}, grounded {car.groundedWheels}");
        Assert.True(car.Transform.Position.Z > 36f, "the car went on past the kerb");
        // The rise is measured from the settled height, so it should match the 0.3 m kerb. The
        // raised part ends at z = 60, and the car must still be on it here.
        Assert.InRange(car.Transform.Position.Y - rest, 0.25f, 0.35f);
        Assert.Equal(4, car.groundedWheels);
        Assert.True(car.upDot > 0.98f);
    }

    [Fact]
    public void Ramp_Jump_LandsWithoutBouncingOff()
    {
        using var world = new TestWorld();
        FlatGround();
        Ramp(30f, 1.2f, 8f);
        var car = Car(new Vector3(0f, 0.1f, 0f));
        DriveAt(world, car, 16f, 0f, untilZ: 30f);
        car.SetAccel(0f);
        var airborne = false;
        var landed = -1f;
        var afterLanding = new List<(float t, int grounded, float upDot)>();
        for (var i = 0; i < 300; i++)
        {
            world.Frames(1, 0.02f);
            airborne |= car.groundedWheels == 0;
            // Records the first step with a wheel down after the car was fully airborne; -1 means
            // not landed yet, so later bounces don't move the time.
            if (airborne && landed < 0f && car.groundedWheels > 0)
            {
                landed = Time.FixedElapsed;
            }

            // The first 0.4 s after touchdown is left out, so the remaining wheels may still be
            // coming down.
            if (landed >= 0f && Time.FixedElapsed > landed + 0.4f)
            {
                afterLanding.Add((Time.FixedElapsed, car.groundedWheels, car.upDot));
            }
        }

        Assert.True(airborne, "the car left the ramp");
        Assert.True(landed > 0f);
        var lifted = afterLanding.Count(s => s.grounded < 2);
        output.WriteLine($"landed at {landed:F2}; steps with fewer than two wheels down afterwards: {lifted}");
        Assert.True(lifted == 0, "after landing the car stays on its wheels");
        Assert.All(afterLanding, s => Assert.True(s.upDot > 0.95f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bike_StaysUprightWithBalance_FallsWithout(bool balance)
    {
        using var world = new TestWorld();
        FlatGround();
        var bike = Bike(new Vector3(0f, 0.1f, 0f));
        bike.GetComponent<VehicleBalance>()!.Enabled = balance;
        // A small roll rate disturbs the bike, so the unbalanced one cannot stay poised upright.
        bike.rb!.AngularVelocity = new Vector3(0f, 0f, 0.05f);
        for (var i = 0; i < 80; i++)
        {
            bike.SetAccel(balance ? 0.5f : 0f);
            // Steers for passes 31 to 44, about 1.4 s, in both cases; only the balanced bike gets
            // throttle.
            bike.SetSteer(i is > 30 and < 45 ? 0.4f : 0f);
            world.Seconds(0.1f);
        }

        output.WriteLine($"balance {balance}: up-dot {bike.upDot:F2}, speed {bike.velMag:F1}");
        if (balance)
        {
            // An up-dot of 0.9 is a lean of about 26 degrees, and the 0.5 used below is 60
            // degrees.
            Assert.True(bike.upDot > 0.9f, $"the balanced bike leans {MathF.Acos(bike.upDot) * Mathf.Rad2Deg:F0}°");
            Assert.True(bike.velMag > 5f);
        }
        else
        {
            Assert.True(bike.upDot < 0.5f, "without balance the bike falls over");
        }
    }

    [Fact]
    public void DeflatedFrontTyre_PullsTheCarTowardIt()
    {
        var ends = new List<(float x, float speed)>();
        // The intact car runs first as the baseline: its drift under 0.2 m shows that the pull
        // comes from the tyre.
        foreach (var deflate in new[] { false, true })
        {
            using var world = new TestWorld();
            FlatGround();
            var car = Car(new Vector3(0f, 0.1f, 0f));
            if (deflate)
            {
                car.wheels[0].Deflate();
            }

            world.Seconds(1f);
            car.SetAccel(0.4f);
            world.Seconds(8f);
            ends.Add((car.Transform.Position.X, car.localVelocity.Z));
        }

        output.WriteLine($"intact x {ends[0].x:F2} v {ends[0].speed:F1}; deflated x {ends[1].x:F2} v {ends[1].speed:F1}");
        Assert.True(MathF.Abs(ends[0].x) < 0.2f);
        Assert.True(ends[1].x < -0.5f, "the car pulls toward the flat front-left tyre");
    }
}
