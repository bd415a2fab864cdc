/*
 * Checks that keys, gamepad and HUD buttons arrive as the same inputs on the vehicle. Scripted
 * devices act at fixed frames, so those tests get in first and then run up to a chosen frame
 * number; HUD tests call the buttons' handlers directly. The remaining tests cover the camera
 * buttons, the bike's jump, and what is left in the input holder after getting out.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Driving;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.Vehicles;

namespace Tukoburg.Tests.Game.Driving;

/// <summary>The in-car control set: HUD buttons, keys and the gamepad all reach the vehicle through the input holder.</summary>
[Collection(EngineCollection.Name)]
public sealed class DrivingControlsTests
{
    [Theory]
    [InlineData("key down W", 1f, 0f, 0f, 0f, false)]
    [InlineData("key down Down", 0f, 1f, 0f, 0f, false)]
    [InlineData("key down Space", 0f, 0f, 1f, 0f, false)]
    [InlineData("key down LeftShift", 0f, 0f, 0f, 0f, true)]
    [InlineData("trigger right 0.6", 0.6f, 0f, 0f, 0f, false)]
    [InlineData("trigger left 0.8", 0f, 0.8f, 0f, 0f, false)]
    [InlineData("pad down A", 0f, 0f, 1f, 0f, false)]
    [InlineData("pad down X", 0f, 0f, 0f, 0f, true)]
    public void DesktopAndGamepad_WhileDriving_ReachTheVehicle(string input, float accel, float brake, float ebrake, float steer, bool boost)
    {
        // The input starts at frame 75, which has to come after the rig's setup and getting in.
        using var rig = new DrivingRig(inputScript: $"0 screen 1920 1080\n75 {input}");
        rig.GetIn();
        // Runs up to frame 80 however many frames the setup took, leaving a few for the input to
        // reach the vehicle.
        rig.World.Frames(80 - Time.FrameCount);
        var b = rig.Body;
        // Comparing all five values together also shows that one key does not set off another
        // input.
        Assert.Equal((accel, brake, ebrake, steer, boost), (b.accelInput, b.brakeInput, b.ebrakeInput, b.steerInput, b.boostButton));
    }

    [Theory]
    [InlineData("key down D", 1f)]
    [InlineData("key down A", -1f)]
    [InlineData("stick left -0.5 0", -0.5f)]
    public void Steering_KeysAndStick_TurnTheWheels(string input, float steer)
    {
        using var rig = new DrivingRig(inputScript: $"0 screen 1920 1080\n75 {input}");
        rig.GetIn();
        // Steering gets until frame 120 and is compared to two decimals, as it may approach its
        // value gradually; the stick's half deflection must stay at −0.5 and not become full lock.
        rig.World.Frames(120 - Time.FrameCount);
        Assert.Equal(steer, rig.Body.steerInput, 2);
    }

    [Fact]
    public void HudButtons_HeldAndReleased_DriveThroughTheSameHolder()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        var controls = rig.Ui.CarControls.GetComponent<DriveControls>()!;
        var press = new PointerEventData(0);
        foreach (var button in new[] { controls.accelButton!, controls.leftButton!, controls.driftButton!, controls.boostButton! })
        {
            button.OnPointerDown(press);
        }

        rig.World.Frames(3);
        var b = rig.Body;
        // The left button gives steer −1 and the drift button the handbrake, all held at the same
        // time.
        Assert.Equal((1f, 0f, 1f, -1f, true), (b.accelInput, b.brakeInput, b.ebrakeInput, b.steerInput, b.boostButton));
        // The accelerator must fall back to 0 on release while the brake takes over; the other
        // buttons stay held.
        controls.accelButton!.OnPointerUp(press);
        controls.brakeButton!.OnPointerDown(press);
        rig.World.Frames(3);
        Assert.Equal((0f, 1f), (b.accelInput, b.brakeInput));
    }

    [Fact]
    public void LookBackAndCameraButtons_TurnTheChaseViewAndSwitchTheAngle()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        var controls = rig.Ui.CarControls.GetComponent<DriveControls>()!;
        controls.lookBackButton!.OnPointerDown(new PointerEventData(0));
        rig.World.Frames(1);
        // Look back lasts only while the button is held: −1 when pressed, 0 again after release.
        Assert.Equal(-1f, rig.Hub.carCamInput!.lookRot);
        controls.lookBackButton.OnPointerUp(new PointerEventData(0));
        rig.World.Frames(1);
        Assert.Equal(0f, rig.Hub.carCamInput.lookRot);

        var angle = rig.Ui.CarControls.Transform.Find("CameraAngle")!.GameObject.GetComponent<Button>()!;
        angle.OnClick.Invoke();
        Assert.Equal(Tukoburg.Game.Vehicles.CameraAngle.FirstPerson, rig.Hub.carCam!.angle);
        // The look-back button is hidden in first person and shown again once the next press leads
        // to the far view.
        Assert.False(rig.Ui.backViewCamBtn.ActiveSelf);
        angle.OnClick.Invoke();
        Assert.Equal(Tukoburg.Game.Vehicles.CameraAngle.Far, rig.Hub.carCam.angle);
        Assert.True(rig.Ui.backViewCamBtn.ActiveSelf);
    }

    [Fact]
    public void Bike_SpaceAndTheJumpButton_Jump()
    {
        using var rig = new DrivingRig(inputScript: "0 screen 1920 1080\n100 key press Space");
        var bike = VehicleFixtures.Bike(new Vector3(20f, 0.1f, 0f));
        var input = DrivableVehicle.Attach(bike.GameObject, new DriverSetup { UseCuller = false, BackWheel = bike.wheels[1] });
        rig.World.Seconds(0.5f);
        // The bike has no door zone to walk into, so it is handed to the hub directly.
        rig.Hub.carToDrive = input;
        Assert.True(rig.Hub.EnterCar());
        Assert.True(rig.Ui.carJumpBtn.ActiveSelf);
        Assert.False(rig.Ui.driftBtn.ActiveSelf);
        // Stops just before the scripted press takes effect, so the speed read here is the resting
        // one and the next single frame must show the jump.
        rig.World.Frames(100 - Time.FrameCount);
        var rest = bike.rb!.Velocity.Y;
        rig.World.Frames(1);
        Assert.True(bike.rb.Velocity.Y > rest + 1f, $"Space did not jump: {bike.rb.Velocity.Y}");
        // Space is the handbrake in a car; on a bike it must only jump.
        Assert.Equal(0f, bike.ebrakeInput);

        // Gives the bike time to land before the second jump is tried.
        rig.World.Seconds(2f);
        var before = bike.rb.Velocity.Y;
        rig.Ui.carJumpBtn.GetComponent<Button>()!.OnClick.Invoke();
        // Read without running another frame, so the click itself must change the speed.
        Assert.True(bike.rb.Velocity.Y > before + 1f, "the jump button did not jump");
    }

    [Fact]
    public void Leaving_WhileHoldingButtons_LetsTheHolderGo()
    {
        // The script never releases either key, so both are still down when the player gets out.
        using var rig = new DrivingRig(inputScript: "0 screen 1920 1080\n70 key down W\n70 key down LeftShift");
        rig.GetIn();
        rig.World.Frames(80 - Time.FrameCount);
        rig.Hub.ExitCar();
        var holder = rig.Holder;
        // No frame runs after ExitCar, so leaving must clear the holder itself instead of waiting
        // for the controls to report a release.
        Assert.Equal((0f, 0f, false), (holder.accel, holder.steer, holder.boost));
    }
}
