/*
 * Loads the real city scene through the engine and checks the vehicles parked in it. One test lets
 * the scene run for 3 seconds, then compares the vehicles it finds with the parking list of a
 * CityPlan built from the scene's own seed. The other moves the player to the nearest vehicle door
 * and away again, and watches the HUD's drive button. Both register the scenes before the load and
 * run the world after it, before they read the player and the vehicles.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Vehicles;

/// <summary>The vehicles parked in the real city: where a new player meets them, and how they stand.</summary>
[Collection(EngineCollection.Name)]
public sealed class CityVehiclesTests
{
    [Fact]
    public void City_ParksACarAndABikeOnTheRoadNearTheStart_StandingStillOnAllTheirWheels()
    {
        using var world = new TestWorld();
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        world.Seconds(3f);
        var plan = new CityPlan(CityScene.PlanSeed);
        var player = GameManager.Instance!.player!.Transform.Position;
        // Inactive objects are included because cullers keep unseen cars switched off; without
        // them the count would fall short of the plan's.
        var parked = Scene.FindAll<VehicleParent>(includeInactive: true);
        Assert.Equal(CityVehicles.Parking(plan).Count, parked.Count);
        Assert.Contains(parked, v => v.wheels.Length == 4 && Vector3.Distance(v.Transform.Position, player) < 20f);
        Assert.Contains(parked, v => v.wheels.Length == 2 && Vector3.Distance(v.Transform.Position, player) < 20f);

        // Each car's culler switches it on only once the camera has seen it: those on stand on the road.
        var shown = parked.Where(v => v.GameObject.ActiveInHierarchy).ToList();
        // An empty list would let the loop below pass without checking a single vehicle.
        Assert.NotEmpty(shown);
        foreach (var v in shown)
        {
            var p = v.Transform.Position;
            Assert.Equal(CityArea.Road, plan.AreaAt(p.X, p.Z));
            Assert.True(v.groundedWheels == v.wheels.Length, $"{v.Name} at {p} stands on {v.groundedWheels} of its wheels");
            Assert.True(MathF.Abs(p.Y) < 0.05f, $"{v.Name} rests at height {p.Y:F3}");
            Assert.True(v.velMag < 0.05f, $"{v.Name} still moves at {v.velMag:F2} m/s");
            // Both heights are set to 0, so the 2.5 m is measured along the ground.
            Assert.True(Vector3.Distance(new Vector3(p.X, 0f, p.Z), new Vector3(player.X, 0f, player.Z)) > 2.5f, "no vehicle stands on the player's spawn");
        }

        // The AND is 0 just when the two masks share no layer.
        Assert.Equal(0, GlobalControl.groundMask & CityVehicles.NotGround);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void City_WalkingIntoAParkedCarsDoorZone_ShowsTheDriveButton_AndLeavingHidesIt()
    {
        using var world = new TestWorld();
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        world.Frames(3);
        var player = GameManager.Instance!.player!.Transform;
        var hud = UIManager.Instance!;
        var door = GameObject.FindGameObjectsWithTag(VehiclePrefab.DoorTag).OrderBy(d => Vector3.Distance(d.Transform.Position, player.Position)).First();
        // The button must be hidden first, or its showing at the door would prove nothing.
        Assert.False(hud.driveButton.ActiveSelf);
        player.Position = door.Transform.Position + new Vector3(0f, 0.2f, 0f);
        world.Frames(5);
        Assert.True(hud.driveButton.ActiveSelf, "standing at the door offers the drive button");
        player.Position = door.Transform.Position + new Vector3(0f, 0.2f, 8f);
        world.Frames(5);
        Assert.False(hud.driveButton.ActiveSelf);
    }
}
