/*
 * Drives a whole car through RovaRig and checks its engine switch, hand brake, steering,
 * standstill hold and gear torque. Key presses come from a script whose lines start with a frame
 * number, while Drive sets the pedal and steering directly. Each test then runs the world for some
 * frames or seconds and reads the car's state. The frame counts assume 60 frames to a second, so
 * changing the step moves the scripted keys against the timed checks.
 */
using System.Numerics;
using Tukoburg.Game.Rova;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rova;

/// <summary>Engine start and stop, the hand brake, steering angles, the standstill hold and the twelfth gear's torque.</summary>
[Collection(EngineCollection.Name)]
public sealed class RovaDriveTrainTests
{
    [Fact]
    public void StartKey_RunsTheEngineAfterHalfASecondAndOne_AndLocksTheKeyForThreeSeconds()
    {
        // F at 1.5 s starts it; F 2 s later (inside the lock) is ignored; F 3.3 s after the start stops it.
        using var rig = new RovaRig("90 key press F\n210 key press F\n290 key press F");
        // Runs just past the press on frame 90: the switch is locked at once, though the engine is
        // not running yet.
        rig.World.Frames(91);
        Assert.False(rig.Car.EngineRunning);
        Assert.False(rig.Car.EngineSwitchReady);
        // The two waits bracket the start delay of 1.5 s, at 1.4 s and 1.6 s after the press.
        rig.World.Seconds(1.4f);
        Assert.False(rig.Car.EngineRunning);
        rig.World.Seconds(0.2f);
        Assert.True(rig.Car.EngineRunning);
        // Subtracting the current count makes 211 an absolute frame, so the earlier waits in
        // seconds do not shift the check away from the key press.
        rig.World.Frames(211 - Time.FrameCount);
        Assert.True(rig.Car.EngineRunning);
        Assert.False(rig.Car.EngineSwitchReady);
        rig.World.Frames(291 - Time.FrameCount);
        Assert.False(rig.Car.EngineRunning);
    }

    [Fact]
    public void HandBrakeKey_Latches_AndOnlyAFirmPedalReleasesIt()
    {
        using var rig = new RovaRig("30 key press Space");
        rig.World.Frames(32);
        Assert.True(rig.Car.handBrakeTrue);
        // A pedal at 0.8 for half a second leaves the brake latched; -0.95 releases it within
        // three frames.
        rig.Drive(0.8f);
        rig.World.Seconds(0.5f);
        Assert.True(rig.Car.handBrakeTrue);
        rig.Drive(-0.95f);
        rig.World.Frames(3);
        Assert.False(rig.Car.handBrakeTrue);
    }

    [Fact]
    public void SteeringAngle_Is35DegreesAtRest_21At100_AndTheInnerWheelTurnsMore()
    {
        using var rig = new RovaRig();
        Assert.Equal(35f, rig.Car.MaximumSteerAngle(0f), 3);
        Assert.Equal(21f, rig.Car.MaximumSteerAngle(100f), 3);
        rig.Drive(0f, 1f);
        rig.World.Seconds(1f);
        var wheels = rig.Car._wheels;
        // In a right turn the right wheel is the inner one: 42° is 1.2 times the outer wheel's
        // 35°. The rear wheels do not steer.
        Assert.Equal(42f, wheels.rightFrontWheel.wheelCollider!.SteerAngle, 1);
        Assert.Equal(35f, wheels.leftFrontWheel.wheelCollider!.SteerAngle, 1);
        Assert.Equal(0f, wheels.rightRearWheel.wheelCollider!.SteerAngle);
    }

    [Fact]
    public void StandstillHold_KeepsTheCarOnTheHillWithNoInput()
    {
        const float degrees = 8f;
        using var rig = new RovaRig(slopeDegrees: degrees);
        // Lets the car settle on its springs first, so that movement is not counted as creeping.
        rig.World.Seconds(1f);
        var start = rig.Car.Transform.Position;
        rig.World.Seconds(6f);
        var moved = Vector3.Distance(start, rig.Car.Transform.Position);
        Assert.True(moved < 0.05f, $"the car crept {moved:F3} m down the {degrees}° slope");
        Assert.True(rig.Car._wheels.rightRearWheel.wheelCollider!.BrakeTorque >= 1500f * 1.2f - 1f);
    }

    [Fact]
    public void TwelfthGear_HasItsTorqueFactor()
    {
        using var rig = new RovaRig();
        rig.StartEngine();
        var torque = rig.Car._vehicleTorque;
        torque.numberOfGears = 12;
        // Gears count from 1 and the tables from 0, so gear 12 reads index 11. Both curves are
        // made equal, which leaves the adjustment factor as the difference.
        torque.gears[11] = AnimationCurve.Constant(1f);
        torque.gears[10] = AnimationCurve.Constant(1f);
        torque.manualAdjustmentOfTorques[11] = 2f;
        rig.Drive(1f);
        rig.World.Frames(2);
        var wheel = rig.Car._wheels.rightRearWheel.wheelCollider!;
        // No frame runs between the two calls, so wheel speed and pedal are the same for both
        // gears.
        rig.Car.currentGear = 11;
        var eleventh = rig.Car.VehicleTorque(wheel);
        rig.Car.currentGear = 12;
        var twelfth = rig.Car.VehicleTorque(wheel);
        // Without this, two zero torques would satisfy the doubling check.
        Assert.True(eleventh > 0f);
        Assert.Equal(2f * eleventh, twelfth, 1);
    }

    [Fact]
    public void TooManyGears_AreCutToTheTables_AndTheCarStillDrives()
    {
        // A count of 20 would index past the ends of the gear tables while driving, so it has to
        // be cut down to MaxGears.
        using var rig = new RovaRig(configure: car => car._vehicleTorque.numberOfGears = 20);
        rig.StartEngine();
        rig.Drive(1f);
        rig.World.Seconds(6f);
        Assert.Equal(TorqueAdjustmentClass.MaxGears, rig.Car._vehicleTorque.numberOfGears);
        Assert.Empty(rig.World.Errors);
        Assert.True(rig.Car.KMh > 40f);
    }
}
