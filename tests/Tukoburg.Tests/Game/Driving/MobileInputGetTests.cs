/*
 * Checks how the driver's input reaches a vehicle and what is left of it on exit. Most tests use a
 * DrivingRig: they get in, write values to the rig's input holder or script a tilt, run a few
 * frames and read the inputs back from the vehicle body. Where a test writes to the holder,
 * DriveControls is switched off first so that the on-screen controls cannot overwrite the values.
 * The tests for a missing holder and for the jump build a bare vehicle on flat ground instead, and
 * Sounding reads the audio system to tell whether a jump was heard.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.Driving;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.Vehicles;

namespace Tukoburg.Tests.Game.Driving;

[Collection(EngineCollection.Name)]
public sealed class MobileInputGetTests
{
    [Fact]
    public void Enabled_NoInputHolderInTheScene_LeavesTheVehicleAloneWithoutErrors()
    {
        using var world = new TestWorld();
        VehicleFixtures.FlatGround();
        var body = VehicleFixtures.Car(new Vector3(0f, 0.1f, 0f));
        var input = DrivableVehicle.Attach(body.GameObject, new DriverSetup { UseCuller = false });
        // Nonzero inputs are set before enabling, so that a component which wrote zeros for want
        // of a holder would be caught.
        body.SetBrake(0.3f);
        body.SetSteer(0.4f);
        input.Enabled = true;
        world.Seconds(0.5f);
        Assert.Null(input.inputSource);
        Assert.Equal(0.3f, body.brakeInput);
        Assert.Equal(0.4f, body.steerInput);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void PhysicsStep_WhileDriving_CopiesTheHolderIntoTheVehicle()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        rig.Ui.CarControls.GetComponent<Tukoburg.Game.UI.DriveControls>()!.Enabled = false;
        var holder = rig.Holder;
        holder.SetAccel(0.7f);
        holder.SetBrake(0.2f);
        holder.SetEbrake(1f);
        holder.SetSteer(-0.5f);
        holder.SetBoost(true);
        // The copy is made in the physics step, so frames have to pass before the body shows the
        // holder's values.
        rig.World.Frames(2);
        Assert.Equal((0.7f, 0.2f, 1f, -0.5f, true), (rig.Body.accelInput, rig.Body.brakeInput, rig.Body.ebrakeInput, rig.Body.steerInput, rig.Body.boostButton));
    }

    /// <summary>
    /// Tilt x becomes yaw and tilt z becomes pitch with its sign turned: (0.5, -0.4) gives yaw 0.5
    /// and pitch 0.4. Both are clamped to -1..1, so (3, 2) gives 1 and -1. With tilt off, the
    /// values set beforehand stay.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, -0.4f, 0.5f, 0.4f)]
    [InlineData(true, 3f, 2f, 1f, -1f)]
    [InlineData(true, -2.5f, -9f, -1f, 1f)]
    [InlineData(false, 0.5f, -0.4f, 0.25f, -0.25f)]
    public void Tilt_Accelerometer_BecomesYawAndPitchWithinOne(bool tiltOn, float x, float z, float yaw, float pitch)
    {
        using var rig = new DrivingRig(inputScript: $"0 screen 1920 1080\n0 tilt {x} 0 {z}");
        rig.GetIn();
        rig.Car.useAccelerometer = tiltOn;
        // These starting values differ from what the tilt rows expect, so they show both that tilt
        // overwrites them and that switching it off leaves them alone.
        rig.Body.SetYaw(0.25f);
        rig.Body.SetPitch(-0.25f);
        rig.World.Frames(2);
        Assert.Equal(yaw, rig.Body.yawInput, 4);
        Assert.Equal(pitch, rig.Body.pitchInput, 4);
    }

    [Fact]
    public void Exit_WhileBrakingAndBoosting_KeepsTheBrakesAndReleasesEverythingElse()
    {
        using var rig = new DrivingRig(inputScript: "0 screen 1920 1080\n0 tilt 0.3 0 -0.5");
        rig.GetIn();
        rig.Ui.CarControls.GetComponent<Tukoburg.Game.UI.DriveControls>()!.Enabled = false;
        var holder = rig.Holder;
        holder.SetAccel(0.6f);
        holder.SetBrake(0.8f);
        holder.SetEbrake(1f);
        holder.SetSteer(0.9f);
        holder.SetBoost(true);
        rig.World.Frames(2);
        // Makes sure the scripted tilt has reached the body, as otherwise the zero pitch after the
        // exit would prove nothing.
        Assert.NotEqual(0f, rig.Body.pitchInput);
        rig.Ui.EnterExitCar();
        // The test does not reset the holder, so these frames would bring throttle, steering and
        // boost back if copying went on after the exit.
        rig.World.Frames(2);
        var b = rig.Body;
        Assert.Equal((0.8f, 1f), (b.brakeInput, b.ebrakeInput));
        Assert.Equal((0f, 0f, 0f, 0f, false), (b.steerInput, b.accelInput, b.pitchInput, b.yawInput, b.boostButton));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DriverAnimation_FollowsThePedalsAndSteering_OrOnAChairOnlyLeansWithBoost(bool chair)
    {
        using var rig = new DrivingRig();
        var driver = rig.Car.man!.GetComponent<Animator>()!;
        // The controller needs all three parameters, because either way of animating the driver is
        // judged by what it sets and by what it leaves alone.
        driver.Controller = new AnimatorController("Driver").AddFloat("speed").AddFloat("steer").AddBool("Lean");
        if (chair)
        {
            // The same animator serves as the chair, so both rows can be read from one place. It
            // is assigned before getting in.
            rig.Car.pewChair = driver;
        }

        rig.GetIn();
        rig.Ui.CarControls.GetComponent<Tukoburg.Game.UI.DriveControls>()!.Enabled = false;
        rig.Holder.SetAccel(1f);
        rig.Holder.SetSteer(-1f);
        rig.Holder.SetBoost(true);
        rig.World.Seconds(0.5f);
        // On a chair, boost sets Lean while speed and steer stay near zero; otherwise full
        // throttle and left steering move the two floats and Lean stays false.
        Assert.Equal(chair, driver.GetBool("Lean"));
        Assert.Equal(!chair, driver.GetFloat("speed") > 0.1f);
        Assert.Equal(!chair, driver.GetFloat("steer") < -0.1f);
    }

    /// <summary>
    /// The starting situations of the jump test: the first two must give no impulse and no sound,
    /// the last two must give both.
    /// </summary>
    public enum JumpCase
    {
        NoBackWheel,
        BackWheelInTheAir,
        AtRest,
        AtSpeed,
    }

    [Theory]
    [InlineData(JumpCase.NoBackWheel)]
    [InlineData(JumpCase.BackWheelInTheAir)]
    [InlineData(JumpCase.AtRest)]
    [InlineData(JumpCase.AtSpeed)]
    public void Jump_ByCase_PushesUpAndAlongOnlyFromTheGround(JumpCase jump)
    {
        using var world = new TestWorld();
        VehicleFixtures.FlatGround();
        var bank = CityManagers.Build().GetComponent<AudioManager>()!;
        var bike = VehicleFixtures.Bike(new Vector3(0f, jump == JumpCase.BackWheelInTheAir ? 3f : 0.1f, 0f));
        var input = DrivableVehicle.Attach(bike.GameObject, new DriverSetup { UseCuller = false, BackWheel = jump == JumpCase.NoBackWheel ? null : bike.wheels[1] });
        // In 0.1 s a bike falls only about 5 cm from 3 m, so its back wheel is still in the air.
        // The other cases get 1.5 s to settle on the ground.
        world.Seconds(jump == JumpCase.BackWheelInTheAir ? 0.1f : 1.5f);
        var rb = bike.rb!;
        var moving = new Vector3(2f, 0f, 6f);
        if (jump == JumpCase.AtSpeed)
        {
            rb.Velocity = moving;
        }

        // Taken after settling and after any speed is set, so the difference measures the jump
        // alone. No physics step runs between the two readings.
        var before = rb.Velocity;
        input.Jump();
        // Change in velocity times mass gives the impulse that was applied.
        var change = (rb.Velocity - before) * rb.Mass;
        var jumped = jump is JumpCase.AtRest or JumpCase.AtSpeed;
        // The push along the ground equals the velocity's own numbers and is not scaled by mass:
        // at (2, 0, 6) the impulse is 2 sideways, JumpImpulse upwards and 6 ahead.
        var expected = !jumped ? Vector3.Zero : new Vector3(before.X, MobileInputGet.JumpImpulse, before.Z);
        Assert.True(Vector3.Distance(expected, change) < 0.5f, $"impulse {change}, expected {expected}");
        if (jump == JumpCase.AtSpeed)
        {
            // The first check allows an error of 0.5, too loose to vouch for the small horizontal
            // part, so that part is checked again within 0.01.
            Assert.True(Vector3.Distance(moving, new Vector3(change.X, 0f, change.Z)) < 0.01f);
        }

        Assert.Equal(jumped ? 1 : 0, Sounding(bank, bank.cycleJump));
    }

    /// <summary>
    /// Counts the voices now playing the clip from the bank's own AudioSource by walking the voice
    /// pool up to its high-water mark.
    /// </summary>
    private static int Sounding(AudioManager bank, AudioClip? clip)
    {
        var source = bank.GetComponent<AudioSource>();
        var voices = Engine.Current.GetSystem<AudioSystem>().Voices;
        var count = 0;
        for (var i = 0; i < voices.HighWater; i++)
        {
            ref var voice = ref voices[i];
            // Slots below the mark can be empty (Id 0) or already released, so both are skipped
            // before source and clip are compared.
            if (voice.Id != 0 && !voice.Released && voice.Source == source && voice.Clip == clip)
            {
                count++;
            }
        }

        return count;
    }
}
