/*
 * Drops a WheelRig on the ground in a fresh TestWorld and checks the wheel colliders without any
 * vehicle package. One test compares the settled height and wheel load with the spring formula;
 * the other checks that a standing car sleeps and that motor torque wakes it. Each test lets the
 * simulation run before asserting, because the values only hold at rest.
 */
using System.Numerics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Vehicles;

[Collection(EngineCollection.Name)]
public sealed class WheelColliderTests
{
    [Fact]
    public void BareWheels_Dropped_RestAtTheSpringsHeightIgnoringTheirOwnChassis()
    {
        using var world = new TestWorld();
        Ground();
        var car = new WheelRig(new Vector3(0f, 0.3f, 0f));
        world.Seconds(3f);
        var w = car.Wheels[0];
        // At rest each spring carries its quarter of the weight, so sag is weight over stiffness:
        // 300 * 9.81 / 30319 is about 0.097 m.
        var sag = w.SprungMass * 9.81f / w.SuspensionSpring.Spring;
        var rest = (1f - w.SuspensionSpring.TargetPosition) * w.SuspensionDistance;

        // The mount lies inside the chassis box: a cast that did not skip the body's own colliders would hit it.
        var expected = w.Radius + rest - sag - 0.5f;
        Assert.All(car.Wheels, x => Assert.True(x.IsGrounded));
        Assert.Equal(WheelRig.Mass / 4f, w.SprungMass, 1f);
        Assert.Equal(expected, car.Position.Y, 0.005f);
        Assert.True(w.GetGroundHit(out var hit));
        Assert.Equal(WheelRig.Mass / 4f * 9.81f, hit.Force, 30f);
    }

    [Fact]
    public void StandingWheels_Sleep_AndWakeWhenDriven()
    {
        using var world = new TestWorld();
        Ground();
        var car = new WheelRig(new Vector3(0f, 0.3f, 0f));
        world.Seconds(4f);
        Assert.True(car.Body.IsSleeping());
        car.Drive(600f);
        world.Seconds(1f);
        Assert.False(car.Body.IsSleeping());
        Assert.True(car.Position.Z > 0.5f, "driven wheels move the car forward");
        Assert.True(car.Wheels[2].Rpm > 10f);
        car.Wheels[2].GetWorldPose(out var pose, out _);
        Assert.Equal(car.Wheels[2].Transform.Position.Z, pose.Z, 0.01f);
    }
}
