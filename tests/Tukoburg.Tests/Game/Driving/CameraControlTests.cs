/*
 * Tests the vehicle camera in two ways. Most tests put the player in the car through DrivingRig,
 * run the world long enough for the smoothed view to settle, and compare the camera with the car's
 * transform. The others call the orbit, the look input and the aiming function directly with
 * chosen numbers and need no world. Tests that drive the car switch off the HUD's DriveControls
 * first and write to the input holder themselves.
 */
using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.Vehicles;

namespace Tukoburg.Tests.Game.Driving;

[Collection(EngineCollection.Name)]
public sealed class CameraControlTests
{
    [Fact]
    public void ChaseView_AtRest_SettlesBehindAndAboveLookingAlong()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        // The chase view eases into place, so the position is compared only after three seconds
        // and with 10 cm of tolerance.
        rig.World.Seconds(3f);
        var cam = rig.Hub.carCam!;
        var car = rig.Body.Transform;
        var expected = car.Position - (car.Forward * cam.distance) + (car.Up * cam.height);
        Assert.True(Vector3.Distance(expected, cam.Transform.Position) < 0.1f, $"rig at {cam.Transform.Position}, expected {expected}");
        Assert.True(Vector3.Dot(cam.Transform.Forward, car.Forward) > 0.999f);
    }

    [Fact]
    public void LookBack_TurnsTheChaseViewRoundToLookBackAlongTheCar()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        rig.World.Seconds(1f);
        rig.Ui.LookBack(true);
        rig.World.Seconds(2f);
        var cam = rig.Hub.carCam!;
        var car = rig.Body.Transform;
        Assert.True(Vector3.Dot(cam.Transform.Forward, car.Forward) < -0.99f, $"view {cam.Transform.Forward}");
        // The dot product measures how far the camera lies along the car's forward axis; a
        // positive value near the full distance means it has gone round to the front.
        Assert.True(Vector3.Dot(cam.Transform.Position - car.Position, car.Forward) > cam.distance - 0.5f, "the rig is not ahead of the car");
    }

    [Fact]
    public void FirstPerson_CopiesTheAnchorExactly()
    {
        using var rig = new DrivingRig();
        // Moves the anchor off its parent's origin, so a camera that ignored the anchor's offset
        // would not match.
        rig.Car.firstPresonViewTarget!.LocalPosition = new Vector3(-0.4f, 1.2f, 0.1f);
        rig.GetIn();
        rig.Ui.ChangeCamAngle();
        rig.World.Frames(2);
        var cam = rig.Hub.carCam!;
        Assert.Equal(CameraAngle.FirstPerson, cam.angle);
        // Compared without tolerance after just two frames: in first person the view is taken
        // straight from the anchor, with no smoothing.
        Assert.Equal(rig.Car.firstPresonViewTarget!.Position, cam.Transform.Position);
        Assert.Equal(rig.Car.firstPresonViewTarget.Rotation, cam.Transform.Rotation);
    }

    [Fact]
    public void ChaseView_InARightTurn_SwingsOutToTheRightAndLooksAcross()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        // Left enabled, the HUD controls would also feed the holder and compete with the throttle
        // and steering set below.
        rig.Ui.CarControls.GetComponent<DriveControls>()!.Enabled = false;
        rig.Holder.SetAccel(0.6f);
        rig.Holder.SetSteer(1f);
        rig.World.Seconds(4f);
        var cam = rig.Hub.carCam!;
        var car = rig.Body.Transform;
        Assert.True(cam.yawRateSmooth > 0.3f, $"yaw rate {cam.yawRateSmooth}");
        // In the car's own space positive X is its right side, so the offset does not depend on
        // which way the car has turned by now.
        var offset = car.InverseTransformPoint(cam.Transform.Position);
        Assert.True(offset.X > 0.5f, $"the rig sits {offset.X:F2} m to the car's side");
        // A negative dot with the car's right means the camera, sitting out to the right, points
        // back towards the left.
        Assert.True(Vector3.Dot(cam.Transform.Forward, car.Right) < -0.1f, "the view does not look across the turn");
    }

    [Fact]
    public void ChaseView_WithAWallBehind_StaysNearClipPlusAFootInFrontOfIt()
    {
        using var rig = new DrivingRig();
        // The box is 1 m thick and centred at z = −3.5, so its near face is at z = −3, the limit
        // checked below.
        var wall = VehicleFixtures.StaticBox("Wall", new Vector3(0f, 3f, -3.5f), new Vector3(20f, 6f, 1f));
        rig.GetIn();
        rig.World.Seconds(3f);
        var cam = rig.Hub.carCam!;
        var rigAt = cam.Transform.Position;
        Assert.True(rigAt.Z > -3f, $"the rig is in or behind the wall at {rigAt}");

        // Back along the line from the car, the wall's face is the camera's near clip and 0.3 m away.
        var away = (rigAt - rig.Body.Transform.Position).Normalized();
        Assert.True(Platform.Physics.Physics.Raycast(rigAt, away, out var hit, 5f));
        Assert.Same(wall, hit.Collider.GameObject);
        Assert.Equal(cam.viewCam!.NearClipPlane + 0.3f, hit.Distance, 2);
    }

    [Fact]
    public void Boost_WidensTheViewTo80AndBackTo60_ShakingAtMostFiveCentimetres()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        rig.Ui.CarControls.GetComponent<DriveControls>()!.Enabled = false;
        var engine = rig.Body.GetComponentInChildren<Motor>()!;
        // Assigns from right to left: maxBoost becomes 100 first, then boost, so the tank is full
        // and within its limit.
        engine.boost = engine.maxBoost = 100f;
        var view = rig.Hub.carCam!.viewCam!;
        rig.Holder.SetAccel(1f);
        rig.World.Frames(3);
        rig.Holder.SetBoost(true);
        var shake = 0f;
        // Steps one frame at a time to catch the largest shake offset; a single reading at the end
        // could fall on a moment when the offset is small.
        for (var i = 0; i < 180; i++)
        {
            rig.World.Frames(1);
            shake = MathF.Max(shake, view.Transform.LocalPosition.Length());
        }

        Assert.True(engine.boosting);
        Assert.InRange(view.FieldOfView, 79f, 80f);
        // The lower bound proves that the view shook at all, the upper one that it stayed within 5
        // cm.
        Assert.InRange(shake, 0.001f, 0.05f);
        rig.Holder.SetBoost(false);
        rig.World.Seconds(4f);
        // The view narrows towards 60 from above, so a remainder of up to 0.1 degrees is accepted.
        Assert.InRange(view.FieldOfView, 60f, 60.1f);
        Assert.True(view.Transform.LocalPosition.Length() < 0.001f);
    }

    [Fact]
    public void Orbit_FollowsTheLookAxisSmoothly_AndReturnsBehindAfterAnIdle()
    {
        var orbit = new ChaseOrbit();
        // One look input moves the target at once, by input × sensitivity, while the yaw itself
        // only starts to follow.
        orbit.Step(4f, 1f / 60f);
        Assert.Equal(4f * orbit.sensitivity, orbit.targetYaw);
        Assert.True(orbit.yaw > 0f && orbit.yaw < orbit.targetYaw, "the view's yaw jumped to its target");
        // One second without input: the target must still be held and the yaw must have caught up
        // with it.
        for (var i = 0; i < 60; i++)
        {
            orbit.Step(0f, 1f / 60f);
        }

        Assert.Equal(4f * orbit.sensitivity, orbit.targetYaw);
        Assert.Equal(orbit.targetYaw, orbit.yaw, 1);
        // Three more seconds make four idle ones in all, by which time the target is back at
        // exactly zero and the yaw has eased after it.
        for (var i = 0; i < 180; i++)
        {
            orbit.Step(0f, 1f / 60f);
        }

        Assert.Equal(0f, orbit.targetYaw);
        Assert.Equal(0f, orbit.yaw, 1);
    }

    /// <summary>
    /// The orbit yaw becomes a direction (sin, cos): 30 degrees gives (0.5, 0.866), and looking
    /// back negates both to (−0.5, −0.866). With no yaw and no look back the result is (0, 0), not
    /// (0, 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(90f, 0f, 1f, 0f)]
    [InlineData(30f, 0f, 0.5f, 0.866f)]
    [InlineData(30f, -1f, -0.5f, -0.866f)]
    public void LookInput_TurnsTheViewByTheOrbit(float yaw, float back, float x, float y)
    {
        var look = BasicCameraInput.LookInput(yaw, back);
        Assert.Equal(x, look.X, 3);
        Assert.Equal(y, look.Y, 3);
    }

    [Fact]
    public void MouseMotion_TurnsTheChaseViewOnlyAsFarAsItMoved()
    {
        // The number that opens each script line is the frame it applies to, so the mouse moves
        // once, at frame 100, after the player has got in.
        using var rig = new DrivingRig(inputScript: "0 screen 1920 1080\n100 mouse delta 40 0");
        rig.GetIn();
        rig.World.Seconds(2f);
        var input = rig.Hub.carCamInput!;
        Assert.InRange(input.orbit.targetYaw, 1f, 20f);
        var car = rig.Body.Transform;
        // Both directions are flattened to the ground plane, so the camera's downward tilt does
        // not count as turning.
        var turned = VectorMath.Angle(car.Forward.XZ(), rig.Hub.carCam!.Transform.Forward.XZ());
        Assert.InRange(turned, 1f, 25f);
    }

    /// <summary>
    /// Neither row gives a rotation: the first direction is parallel to the up vector, the second
    /// has no length.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void Aim_WithoutAUsableDirection_KeepsTheLastRotation(float x, float y, float z)
    {
        var last = QuaternionMath.Euler(10f, 20f, 0f);
        Assert.Equal(last, CameraControl.Aim(new Vector3(x, y, z), Vector3.UnitY, last));
        // Shows that a usable direction does change the rotation, so the check above cannot pass
        // merely because Aim returns its last argument.
        Assert.NotEqual(last, CameraControl.Aim(Vector3.UnitZ, Vector3.UnitY, last));
    }
}
