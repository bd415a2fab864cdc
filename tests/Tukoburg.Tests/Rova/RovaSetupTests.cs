/*
 * Builds cars and a scene controller with deliberate set-up faults, runs two frames and compares
 * the logged errors with the expected texts. Faults are put in place while the objects are still
 * inactive, because activating them and running frames is what sets off the checks. The first test
 * gives the car one fault at a time; the second combines several faults in the controller and
 * follows their effect on a car that is sound itself.
 */
using Tukoburg.Game.Rova;
using Tukoburg.Game.Scenes.Track;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rova;

/// <summary>The set-up checks: each fault logs its text once and switches the vehicle off.</summary>
[Collection(EngineCollection.Name)]
public sealed class RovaSetupTests
{
    public enum Fault
    {
        NoSceneController,
        NotInList,
        MissingWheel,
        MissingWheelMesh,
    }

    [Theory]
    [InlineData(Fault.NoSceneController, RovaVehicleController.NoSceneControllerText)]
    [InlineData(Fault.NotInList, RovaVehicleController.NotInListText)]
    [InlineData(Fault.MissingWheel, RovaVehicleController.MissingWheelText)]
    [InlineData(Fault.MissingWheelMesh, RovaVehicleController.MissingWheelMeshText)]
    public void AFaultySetup_LogsItsText_AndSwitchesTheVehicleOff(Fault fault, string text)
    {
        using var world = new TestWorld();
        var car = TrackCarPrefab.Build(TrackCarTuning.Roadster, new System.Numerics.Vector3(0f, 0.05f, 0f), 0f);
        var other = TrackCarPrefab.Build(TrackCarTuning.Pickup, new System.Numerics.Vector3(8f, 0.05f, 0f), 0f);
        if (fault == Fault.MissingWheel)
        {
            car._wheels.leftRearWheel.wheelCollider = null;
        }

        if (fault == Fault.MissingWheelMesh)
        {
            car._wheels.rightFrontWheel.wheelMesh = null;
        }

        if (fault != Fault.NoSceneController)
        {
            var holder = new GameObject("RovaSceneController");
            holder.SetActive(false);
            // For NotInList the list still holds a usable car, so the controller has nothing to
            // report and the single error comes from the car left out.
            holder.AddComponent<RovaSceneController>().vehicles = fault == Fault.NotInList ? [other.GameObject] : [car.GameObject, other.GameObject];
            holder.SetActive(true);
        }

        car.GameObject.SetActive(true);
        world.Frames(2);
        // Comparing the whole list also fails on a repeat in the second frame or on an extra
        // message from another check.
        Assert.Equal([text], world.Errors);
        Assert.False(car.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFaultyList_OrDuplicateKeys_AreReported_AndAListFaultSwitchesEveryVehicleOff()
    {
        using var world = new TestWorld();
        var car = TrackCarPrefab.Build(TrackCarTuning.Roadster, new System.Numerics.Vector3(0f, 0.05f, 0f), 0f);
        var holder = new GameObject("RovaSceneController");
        holder.SetActive(false);
        var scene = holder.AddComponent<RovaSceneController>();
        scene.vehicles = [car.GameObject, null];
        // Two entries make 0 and 1 the valid indices, so 2 lies just past the end.
        scene.startingVehicle = 2;
        scene.controls.switchingCameras = Key.F;
        holder.SetActive(true);
        car.GameObject.SetActive(true);
        world.Frames(2);
        // The one reassigned key is expected to log the duplicate text twice. Order counts too:
        // keys first, then the starting index, then the empty slot.
        Assert.Equal(
            [RovaSceneController.DuplicateKeysText, RovaSceneController.DuplicateKeysText, RovaSceneController.StartingVehicleText, "No vehicle was associated with the index 1 of the vehicle list."],
            world.Errors);
        Assert.True(scene.SetupError);
        Assert.True(car.disableVehicle);
        Assert.False(car.GameObject.ActiveSelf);
    }
}
