using System.Numerics;
using Tukoburg.Game.Vehicles;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Driving;

[Collection(EngineCollection.Name)]
public sealed class CameraControlTests
{
    [Fact]
    public void ChaseView_AtRest_SettlesBehindAndAboveLookingAlong()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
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
        Assert.True(Vector3.Dot(cam.Transform.Position - car.Position, car.Forward) > cam.distance - 0.5f, "the rig is not ahead of the car");
    }

    [Fact]
    public void FirstPerson_CopiesTheAnchorExactly()
    {
        using var rig = new DrivingRig();
        rig.Car.firstPresonViewTarget!.LocalPosition = new Vector3(-0.4f, 1.2f, 0.1f);
        rig.GetIn();
        rig.Ui.ChangeCamAngle();
        rig.World.Frames(2);
        var cam = rig.Hub.carCam!;
        Assert.Equal(CameraAngle.FirstPerson, cam.angle);
        Assert.Equal(rig.Car.firstPresonViewTarget!.Position, cam.Transform.Position);
        Assert.Equal(rig.Car.firstPresonViewTarget.Rotation, cam.Transform.Rotation);
    }
}
