/*
 * Plays the scene controller and the walker through RovaRig and checks the state of cars, player
 * and panel afterwards. Each test builds its own rig, feeds it scripted keys, held axes or direct
 * calls, then advances the world by a set number of frames or seconds. Scripted keys are tied to
 * frame numbers, so the waits and the scripts must be changed together.
 */
using System.Numerics;
using Tukoburg.Game.Rova;
using Tukoburg.Game.Scenes.Track;
using Tukoburg.Platform.Input;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rova;

/// <summary>Getting out and in with the walker, the 0.7 s lock between the two, switching cars, the panel and the walker's own moves.</summary>
[Collection(EngineCollection.Name)]
public sealed class RovaSceneControllerTests
{
    [Fact]
    public void T_LeavesAtTheDoor_ASecondTWithinTheLockDoesNothing_ThenTEntersTheNearestCar()
    {
        // The second press comes 20 frames after the first, inside the lock; the third comes 60
        // frames after it, once the lock has run out. The waits below end one frame past each
        // press, at 31, 51 and 91.
        using var rig = new RovaRig("30 key press T\n50 key press T\n90 key press T", second: TrackCarTuning.Pickup, walker: true);
        rig.World.Frames(31);
        Assert.False(rig.Car.isInsideTheCar);
        Assert.True(rig.Car.handBrakeTrue);
        Assert.True(rig.Player!.ActiveSelf);
        Assert.True(Vector3.Distance(rig.Player.Transform.Position, rig.Car.doorPosition[0]!.Transform.Position) < 0.5f);
        rig.World.Frames(20);
        Assert.True(rig.Player.ActiveSelf);
        rig.World.Frames(40);
        Assert.True(rig.Car.isInsideTheCar);
        Assert.False(rig.Player.ActiveSelf);
        Assert.Equal(0, rig.Scene.CurrentVehicle);
    }

    [Fact]
    public void SwitchingVehicles_LeavesEveryCarWithItsHandBrakeLatched_AndDrivesTheNewOne()
    {
        using var rig = new RovaRig(second: TrackCarTuning.Pickup);
        rig.World.Frames(2);
        rig.Scene.StepVehicle(1);
        rig.World.Frames(2);
        Assert.False(rig.Cars[0].isInsideTheCar);
        Assert.True(rig.Cars[0].handBrakeTrue);
        Assert.True(rig.Cars[1].isInsideTheCar);
        Assert.Equal(["Gear: 1", "Velocity(km/h): 0", "Velocity(m/s): 0", "Velocity(mp/h): 0", "HandBreak: True"], rig.Scene.PanelTexts);
        // With two cars this step would pass the end of the list; the index stays at 1 and does
        // not wrap to 0.
        rig.Scene.StepVehicle(1);
        Assert.Equal(1, rig.Scene.CurrentVehicle);
    }

    [Fact]
    public void Walker_MovesAtSixMetresASecondDiagonallyToo_AndJumpsAtEight()
    {
        using var rig = new RovaRig("10 key press T", walker: true);
        rig.World.Seconds(1f);
        Input.SetAxisOverride("Vertical", 1f);
        Input.SetAxisOverride("Horizontal", 1f);
        rig.World.Seconds(0.5f);
        var walker = rig.Player!.GetComponent<RovaFPSController>()!;
        var flat = walker.Velocity with { Y = 0f };
        // Both axes at 1 would give 6 × √2, about 8.5, if the input were not limited to unit
        // length.
        Assert.Equal(6f, flat.Length(), 1);
        rig.Drive(0f);
        rig.World.Seconds(0.5f);
        // Script lines name absolute frames, so they are offset from the current count to press
        // Space on the next one.
        Input.Device = new ScriptedInputDevice(InputScript.Parse($"{Platform.Core.Time.FrameCount + 1} key down Space\n{Platform.Core.Time.FrameCount + 3} key up Space"));
        var start = rig.Player.Transform.Position.Y;
        rig.World.Frames(2);
        Assert.InRange(walker.Velocity.Y, 7f, 8f);
        var peak = start;
        for (var i = 0; i < 60; i++)
        {
            rig.World.Frames(1);
            peak = MathF.Max(peak, rig.Player.Transform.Position.Y);
        }

        Assert.InRange(peak - start, 1.4f, 1.7f);
        Input.Device = null;
    }
}
