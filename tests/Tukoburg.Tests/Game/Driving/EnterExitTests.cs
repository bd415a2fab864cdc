/*
 * Drives getting in and out of the car end to end: each test builds its own DrivingRig, brings the
 * player to the door point or straight into the car with GetIn, and then compares the hub, the UI,
 * the player and the car. Order matters, because entering relies on Hub.carToDrive, which is
 * filled when the player walks into the door zone. Exits are made through the UI button handler,
 * through Hub.ExitCar or by a scripted key, so the tests also cover the different routes into the
 * same switch of states.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Driving;

[Collection(EngineCollection.Name)]
public sealed class EnterExitTests
{
    [Fact]
    public void DoorZone_WalkInAndOut_OffersTheCarThenWithdrawsIt()
    {
        using var rig = new DrivingRig();
        Assert.Null(rig.Hub.carToDrive);
        rig.WalkTo(DrivingRig.DoorPoint);
        Assert.Same(rig.Car, rig.Hub.carToDrive);
        Assert.True(rig.Ui.driveButton.ActiveSelf);
        rig.WalkTo(DrivingRig.PlayerStart);
        Assert.Null(rig.Hub.carToDrive);
        Assert.False(rig.Ui.driveButton.ActiveSelf);
    }

    [Fact]
    public void DoorZone_LeavingAnotherCarsZone_KeepsTheCarInReach()
    {
        using var rig = new DrivingRig();
        // A second door zone, 2 m wide around x = -20, hung under a different object so that it
        // belongs to another car than rig.Car.
        var other = DrivingRig.Zone("CDoor", new Vector3(-20f, 1f, 0f), new Vector3(2f, 2f, 2f));
        other.Transform.SetParent(new GameObject("Other car").Transform, true);
        rig.WalkTo(new Vector3(-20f, 1.1f, 0f));
        // Walking on from the other zone brings an exit from it as well as an entry at rig.Car's
        // door. Clearing the offer on any exit, without checking whose zone was left, would lose
        // rig.Car here.
        rig.WalkTo(DrivingRig.DoorPoint);
        Assert.Same(rig.Car, rig.Hub.carToDrive);
        Assert.True(rig.Ui.driveButton.ActiveSelf);
    }

    [Fact]
    public void EnterOrExitCar_GetInThenOut_SwapsStatesAndPutsThePlayerBesideTheCar()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        Assert.True(rig.Hub.InTheCar);
        Assert.True(rig.Car.Enabled);
        Assert.True(rig.Car.man!.ActiveSelf);
        Assert.False(rig.Player.GameObject.ActiveSelf);
        Assert.True(rig.Ui.CarControls.ActiveSelf);
        Assert.False(rig.Ui.FPSControls.ActiveSelf);
        Assert.True(rig.Ui.driftBtn.ActiveSelf);
        Assert.False(rig.Ui.carJumpBtn.ActiveSelf);
        Assert.True(rig.Ui.nosButton.ActiveSelf);
        Assert.True(rig.Hub.carCam!.GameObject.ActiveSelf);
        Assert.Same(rig.Body.Transform, rig.Hub.carCam.target);
        Assert.Same(rig.Car.firstPresonViewTarget, rig.Hub.carCam.FPVTarget);
        // The main camera has to follow the switch, since code that asks for Camera.Main must get
        // the vehicle's view while driving.
        Assert.Same(rig.Hub.carCam.viewCam, Camera.Main);

        // The hidden player rides along: distances from him are distances from the car.
        rig.Body.Transform.Position = new Vector3(5f, 0.1f, 30f);
        // One frame is needed for the hidden player to be carried to the car's new place before
        // the distance is read.
        rig.World.Frames(1);
        Assert.Equal(0f, rig.Hub.DistanceFromPlayer(rig.Body.Transform.Position), 2);

        rig.Ui.EnterExitCar();
        Assert.False(rig.Hub.InTheCar);
        Assert.False(rig.Car.Enabled);
        Assert.False(rig.Car.man!.ActiveSelf);
        Assert.False(rig.Car.useAccelerometer);
        Assert.True(rig.Player.GameObject.ActiveSelf);
        Assert.False(rig.Hub.carCam.GameObject.ActiveSelf);
        Assert.Null(rig.Hub.carCam.target);
        Assert.False(rig.Ui.CarControls.ActiveSelf);
        Assert.True(rig.Ui.FPSControls.ActiveSelf);
        Assert.False(rig.Ui.nosButton.ActiveSelf);
        // The offer outlasts the exit, which lets the same car be entered again without first
        // leaving the door zone.
        Assert.Same(rig.Car, rig.Hub.carToDrive);
        var car = rig.Body.Transform;
        // The exit point lies 2 m to the car's left: for an unturned car at (5, 0.1, 30) that is x
        // = 3, z = 30. Height is left out here because low exit points are raised.
        var expected = car.Position - (car.Right * 2f);
        Assert.Equal(expected.X, rig.Player.Transform.Position.X, 2);
        Assert.Equal(expected.Z, rig.Player.Transform.Position.Z, 2);

        // He stands in the door zone again, so the drive button comes back for getting in again.
        rig.World.Frames(3);
        Assert.True(rig.Ui.driveButton.ActiveSelf);
        Assert.Same(rig.Car, rig.Hub.carToDrive);
    }

    /// <summary>
    /// The limit is a height of 2 and is exclusive: 1.9 becomes 1.9 + 1.5 = 3.4, while exactly 2.0
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 3.4f)]
    [InlineData(2.0f, 2.0f)]
    public void ExitCar_LowPoint_RaisesThePlayerByOneAndAHalf(float height, float expected)
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        // A kinematic body is not pulled down by gravity, so the car keeps the height given by the
        // row until ExitCar reads it.
        rig.Body.rb!.IsKinematic = true;
        rig.Body.Transform.SetPositionAndRotation(new Vector3(0f, height, 0f), Quaternion.Identity);
        rig.Hub.ExitCar();
        Assert.Equal(expected, rig.Player.Transform.Position.Y, 3);
    }

    [Fact]
    public void ExitCar_TiltedCar_PlayerStandsUprightFacingTheCarsWay()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        rig.Body.rb!.IsKinematic = true;
        // Pitch 20, yaw 35 and roll 40 together; of these the player may take over just the yaw.
        rig.Body.Transform.Rotation = QuaternionMath.Euler(20f, 35f, 40f);
        rig.Hub.ExitCar();
        // Some frames pass first, so that a tilt brought back by the per-frame player code would
        // show up too.
        rig.World.Frames(5);
        var body = rig.Player.Transform;
        // A dot product above 0.9999 allows a lean of about 0.8 degrees.
        Assert.True(Vector3.Dot(body.Up, Vector3.UnitY) > 0.9999f, $"the player stands tilted: up {body.Up}");
        Assert.Equal(35f, body.EulerAngles.Y, 1);
    }

    [Fact]
    public void Pause_InTheCar_BlursTheVehicleView()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        rig.Ui.PauseGame();
        Assert.True(rig.Hub.CamsBlurred);
        rig.Ui.ResumeGame();
        Assert.False(rig.Hub.CamsBlurred);
    }

    [Fact]
    public void WaypointArrow_InTheCar_FloatsAheadOfAndAboveTheVehicleCamera()
    {
        using var rig = new DrivingRig();
        rig.Hub.worldArrow = new GameObject("Arrow").Transform;
        rig.Hub.worldMarker = new GameObject("Marker") { Transform = { Position = new Vector3(0f, 0f, 200f) } }.Transform;
        rig.GetIn();
        rig.Hub.ActivateMarker(true);
        rig.World.Frames(2);
        var eye = rig.Hub.carCam!.viewCam!.Transform;
        var offset = rig.Hub.carArrowOffset;
        // The Y part of the offset goes along the world's up axis and the Z part along the
        // camera's view, so a pitched camera does not tilt the lift. The X part is not used.
        var expected = eye.Position + new Vector3(0f, offset.Y, 0f) + (eye.Forward * offset.Z);
        Assert.True(Vector3.Distance(expected, rig.Hub.worldArrow.Position) < 0.05f, $"arrow at {rig.Hub.worldArrow.Position}, expected {expected}");
    }

    [Fact]
    public void EnterCar_NoCarInReach_ChangesNothing()
    {
        using var rig = new DrivingRig();
        Assert.False(rig.Hub.EnterCar());
        // The toggle is tried as well as EnterCar itself, since with no car offered it must
        // neither enter nor run the exit steps.
        rig.Hub.EnterOrExitCar();
        Assert.False(rig.Hub.InTheCar);
        Assert.True(rig.Player.GameObject.ActiveSelf);
        Assert.True(rig.Ui.FPSControls.ActiveSelf);
        Assert.False(rig.Ui.CarControls.ActiveSelf);
        Assert.False(rig.Hub.carCam!.GameObject.ActiveSelf);
    }

    [Fact]
    public void EnterOrExitCar_WhileAiming_EndsTheAimAndGivesTheSensitivityBack()
    {
        using var rig = new DrivingRig();
        rig.WalkTo(DrivingRig.DoorPoint);
        var look = rig.Player.GetComponentInChildren<Tukoburg.Game.Player.Look>()!;
        // Read before Aim, so that the comparison at the end is with the value in force when not
        // aiming.
        var sensitivity = look.sensitivity;
        rig.Player.Aim();
        rig.Ui.EnterExitCar();
        Assert.False(rig.Player.IsAiming);
        Assert.Equal(sensitivity, look.sensitivity);
    }

    [Fact]
    public void FKey_AtTheDoorAndInTheCar_GetsInAndOut()
    {
        // The leading number of each script line is the frame at which it takes effect, so the
        // walk to the door has to be over before frame 80.
        using var rig = new DrivingRig(inputScript: "0 screen 1920 1080\n80 key press F\n90 key press F");
        rig.WalkTo(DrivingRig.DoorPoint);
        // Runs up to frame 82, just past the first press; the ten frames after that reach 92, past
        // the second press at 90.
        rig.World.Frames(82 - Time.FrameCount);
        Assert.True(rig.Hub.InTheCar);
        rig.World.Frames(10);
        Assert.False(rig.Hub.InTheCar);
    }
}
