/*
 * Runs the orbit camera on its own, without a car. Rig builds a pivot with a camera as its child,
 * scripted mouse movement or a wall acts on it over a number of frames, and the tests read the
 * pivot's angles and the camera's place.
 */
using System.Numerics;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.Vehicles;

namespace Tukoburg.Tests.Game.Driving;

/// <summary>The free-look orbit camera: the mouse turns it, held within its pitch range, and a wall pulls the camera in.</summary>
[Collection(EngineCollection.Name)]
public sealed class CarCamTests
{
    private static CarCam Rig()
    {
        var rig = new GameObject("Orbit");
        rig.Transform.Position = new Vector3(0f, 2f, 0f);
        var view = new GameObject("Camera", rig.Transform);
        // The camera hangs 6 m behind the pivot; this is the distance it must return to once the
        // way is clear.
        view.Transform.LocalPosition = new Vector3(0f, 0f, -6f);
        return rig.AddComponent<CarCam>();
    }

    [Fact]
    public void Mouse_TurnsTheRig_AndItsPitchStopsAtThirtyUp()
    {
        using var world = new TestWorld(inputScript: "0 screen 1920 1080\n5 mouse delta 20 0\n10 mouse delta 0 500");
        var orbit = Rig();
        world.Frames(60);
        Assert.True(orbit.lookAngles.X > 5f, $"yaw {orbit.lookAngles.X}");
        Assert.Equal(CarCam.MaxPitch, orbit.lookAngles.Y);
        // Euler angles may be reported as 0 to 360, so DeltaAngle brings them to a signed value,
        // such as 330 to −30. Looking up is a negative turn about X.
        Assert.Equal(-CarCam.MaxPitch, Mathf.DeltaAngle(0f, orbit.Transform.EulerAngles.X), 2);
    }

    [Fact]
    public void WallBehind_PullsTheCameraInToIt_AndClearWayLetsItBack()
    {
        using var world = new TestWorld();
        // The near face is at z = −3, between the pivot at 0 and the camera at −6.
        var wall = VehicleFixtures.StaticBox("Wall", new Vector3(0f, 2f, -3.5f), new Vector3(10f, 6f, 1f));
        var orbit = Rig();
        world.Frames(30);
        Assert.True(orbit.blocked);
        Assert.True(orbit.cam!.Position.Z > -3.2f, $"camera at {orbit.cam.Position}");
        Scene.Destroy(wall);
        world.Frames(120);
        Assert.Equal(-6f, orbit.cam.LocalPosition.Z, 1);
    }
}
