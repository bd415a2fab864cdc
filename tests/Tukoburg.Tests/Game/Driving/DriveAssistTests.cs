/*
 * Covers three helpers of the driven vehicle: righting a car that lies on its roof, the grounded
 * share, and control in the air with its levelling. The roof tests start from OnItsRoof, which
 * places the car and chooses the righting modes, and then steer through the input holder. The pure
 * calculations are called directly with numbers, and the levelling is compared between two
 * separate falls.
 */
using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Driving;

/// <summary>The drive assists and air control of the driven vehicle: righting, the grounded share, levelling saved and restored.</summary>
[Collection(EngineCollection.Name)]
public sealed class DriveAssistTests
{
    /// <summary>The rig's car turned onto its roof, lying still, with the player at the wheel; the righting modes as given.</summary>
    private static DrivingRig OnItsRoof(bool autoRollOver, bool steerRollOver, float rollSpeedThreshold = 1.5f)
    {
        var rig = new DrivingRig();
        rig.GetIn();
        // The test steers the holder itself.
        rig.Ui.CarControls.GetComponent<DriveControls>()!.Enabled = false;
        rig.Assist.autoRollOver = autoRollOver;
        rig.Assist.steerRollOver = steerRollOver;
        rig.Assist.rollSpeedThreshold = rollSpeedThreshold;
        var body = rig.Body.Transform;
        body.SetPositionAndRotation(new Vector3(0f, 1.3f, 0f), QuaternionMath.Euler(0f, 0f, 180f));
        // Righting applies only to a car slower than the threshold, so speed left over from the
        // setup must not decide the result.
        rig.Body.rb!.Velocity = Vector3.Zero;
        rig.Body.rb.AngularVelocity = Vector3.Zero;
        return rig;
    }

    /// <summary>
    /// Automatic righting needs no input, while the steering mode needs steer in either direction.
    /// The last row has both modes on but a threshold of 0, which no speed can be below, so the car
    /// stays on its roof.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 1.5f, true)]
    [InlineData(false, true, 1f, 1.5f, true)]
    [InlineData(false, true, -1f, 1.5f, true)]
    [InlineData(false, true, 0f, 1.5f, false)]
    [InlineData(true, true, 0f, 0f, false)]
    public void OnItsRoof_IsRightedOnlyByAModeThatApplies(bool auto, bool steer, float steerInput, float threshold, bool righted)
    {
        using var rig = OnItsRoof(auto, steer, threshold);
        rig.World.Seconds(0.5f);
        rig.Holder.SetSteer(steerInput);
        rig.World.Seconds(5f);
        // Lets go of the steering and waits, so the car is judged after it has come to rest and
        // not in mid-roll.
        rig.Holder.SetSteer(0f);
        rig.World.Seconds(2f);
        Assert.Equal(righted, rig.Body.upDot > 0.8f);
        if (!righted && threshold > 0f)
        {
            // Still lying there: the check keeps reporting it, though no mode rights it.
            Assert.True(rig.Assist.rolledOver);
        }
    }

    [Fact]
    public void OnItsRoof_OnFoot_TheAssistsDoNothing()
    {
        using var rig = OnItsRoof(true, true);
        // The same handler gets the player in and out; here it leaves the car, which disables the
        // assist.
        rig.Ui.EnterExitCar();
        rig.World.Seconds(5f);
        Assert.False(rig.Assist.Enabled);
        Assert.True(rig.Body.upDot < -0.8f, $"up-dot {rig.Body.upDot}");
    }

    /// <summary>
    /// The share is not a fraction: 3 of 4 wheels gives 0, not 0.75. A body without wheels gives 0
    /// as well, although its counts are equal.
    /// </summary>
    [Theory]
    [InlineData(4, 4, false, 1f)]
    [InlineData(4, 3, false, 0f)]
    [InlineData(2, 1, false, 0f)]
    [InlineData(0, 0, false, 0f)]
    [InlineData(3, 3, true, 1f)]
    public void GroundedShare_IsOneOnlyWithEveryWheelDown(int wheels, int grounded, bool hover, float expected)
    {
        using var world = new TestWorld();
        var body = new GameObject("Body").AddComponent<VehicleParent>();
        body.hover = hover;
        // The array elements stay null, which is enough because only the number of wheels matters
        // here.
        body.wheels = hover ? [] : new Wheel[wheels];
        body.hoverWheels = hover ? new HoverWheel[wheels] : [];
        body.groundedWheels = grounded;
        Assert.Equal(expected, VehicleAssist.GroundedShare(body));
    }

    [Fact]
    public void EnabeRC_BeforeTheFirstRun_RestoresTheSceneLevellingExactly()
    {
        using var rig = new DrivingRig();
        var scene = rig.Flip.rotationCorrection;
        Assert.NotEqual(Vector3.Zero, scene);
        // The player has not got in yet, so this first call must itself save the scene's value
        // before clearing it, or the next call would have nothing to restore.
        rig.Flip.EnabeRC(false);
        Assert.Equal(Vector3.Zero, rig.Flip.rotationCorrection);
        rig.Flip.EnabeRC(true);
        Assert.Equal(scene, rig.Flip.rotationCorrection);
    }

    /// <summary>
    /// The rows fit input × power − spin × (1 − |input|) × |power|: half input with power 4 and
    /// spin 0.5 gives 2 − 1 = 1. Against a fast spin the input is dropped and the spin is braked:
    /// −3 × 4 = −12. At spin 0.8 the opposing input still acts in full, giving −4.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 3f, -12f)]
    [InlineData(1f, 4f, 0.5f, 4f)]
    [InlineData(0.5f, 4f, 0.5f, 1f)]
    [InlineData(1f, 4f, 3f, 4f)]
    [InlineData(-1f, 4f, 3f, -12f)]
    [InlineData(-1f, 4f, 0.8f, -4f)]
    [InlineData(1f, -4f, 3f, -12f)]
    public void AirAxis_FollowsTheInputButOnlyBrakesAFastSpinAgainstIt(float input, float power, float spin, float expected)
    {
        Assert.Equal(expected, FlipControl.AirAxis(input, power, spin), 4);
    }

    [Fact]
    public void InTheAir_Levelling_TurnsATippedCarBackTowardsLevel_AndNotInStuntMode()
    {
        float Pitched(bool stuntMode)
        {
            using var rig = new DrivingRig();
            rig.GetIn();
            // Turns off tilt input and the dive, so that levelling is the only difference between
            // the two runs.
            rig.Car.useAccelerometer = false;
            rig.Car.ResetAccelerometerInput();
            rig.Flip.stopFlip = false;
            rig.Flip.diveFactor = 0f;
            rig.Flip.EnabeRC(!stuntMode);
            // Pitched 40 degrees nose up, forward-dot starts near sin 40° ≈ 0.64, so below 0.4 the
            // nose has clearly dropped. From 40 m up the car is still falling after 1.2 s.
            rig.Body.Transform.SetPositionAndRotation(new Vector3(0f, 40f, 0f), QuaternionMath.Euler(-40f, 0f, 0f));
            rig.Body.rb!.Velocity = Vector3.Zero;
            rig.Body.rb.AngularVelocity = Vector3.Zero;
            rig.World.Seconds(1.2f);
            return rig.Body.forwardDot;
        }

        var levelled = Pitched(stuntMode: false);
        var free = Pitched(stuntMode: true);
        Assert.True(levelled < 0.4f, $"the levelling did not bring the nose down: forward-dot {levelled}");
        Assert.True(free > 0.6f, $"the nose came down without levelling: forward-dot {free}");
    }
}
