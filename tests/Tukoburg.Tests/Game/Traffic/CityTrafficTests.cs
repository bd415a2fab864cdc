/*
 * Loads the full city and lets it run to check its ordinary traffic and the police car sent after
 * the player. The first test samples the cars once a second for 40 seconds and then checks roads,
 * distances, switching and pedestrians. The second raises the wanted level step by step, follows
 * the police car's approach and hands it to the player and back. Both read the live scene through
 * the GameManager and AIManager instances, which exist only once the scene is loaded.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;
using Xunit.Abstractions;

namespace Tukoburg.Tests.Game.Traffic;

/// <summary>The city's traffic: cars on the road areas, driving both ways, switched by distance, and not running people over.</summary>
[Collection(EngineCollection.Name)]
public sealed class CityTrafficTests(ITestOutputHelper output)
{
    [Fact]
    public void Traffic_DrivesTheRoadsNearThePlayer_AndKeepsToTheRoadAreas()
    {
        using var world = new TestWorld();
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        // Built from the scene's own seed, so that AreaAt can be asked what lies under a car.
        var plan = new CityPlan(CityScene.PlanSeed);
        // Inactive cars are included because distance may switch them on later in the run.
        var cars = Scene.FindAll<Car_AI>(includeInactive: true);
        var travelled = cars.ToDictionary(c => c, _ => 0f);
        var last = cars.ToDictionary(c => c, c => c.Transform.Position);
        var offRoad = new List<string>();
        for (var second = 0; second < 40; second++)
        {
            world.Seconds(1f);
            foreach (var car in cars.Where(c => c.GameObject.ActiveInHierarchy))
            {
                var p = car.Transform.Position;
                // Adds the straight line between two samples a second apart, so bends make the
                // total a little shorter than the real drive.
                travelled[car] += Vector3.Distance(p, last[car]);
                last[car] = p;
                var area = plan.AreaAt(p.X, p.Z);
                if (area is not (CityArea.Road or CityArea.Crossing))
                {
                    offRoad.Add($"{car.Name} at {p} on {area}");
                }
            }

            // Refreshes the switched-off cars as well, so that a move made while a car is off
            // isn't counted as driving once it comes on.
            foreach (var car in cars)
            {
                last[car] = car.Transform.Position;
            }
        }

        var active = cars.Where(c => c.GameObject.ActiveInHierarchy).ToList();
        output.WriteLine($"{cars.Count} cars, {active.Count} on, moved: {string.Join(", ", travelled.Values.Select(v => v.ToString("F0")))}");
        Assert.Empty(offRoad);
        Assert.True(active.Count >= 4, $"{active.Count} cars drive near the player");
        // 100 m in 40 seconds is an average of 2.5 m/s, which a car stuck for most of the run
        // would miss.
        Assert.True(active.Count(c => travelled[c] > 100f) >= 4, "the cars near the player keep driving");

        // Switched by distance: on within the car distance, off beyond it (give or take a quarter second's drive).
        var hub = GameManager.Instance!;
        var reach = AIManager.Instance!.aiCarDist;
        foreach (var car in cars)
        {
            var d = hub.DistanceFromPlayer(car.Transform.Position);
            // There are three bands. With a reach of 100, a car at 95 m must be on, one from 96 to
            // 104 m may be either, and one at 105 m must be off.
            Assert.True(d < reach - 4f ? car.GameObject.ActiveSelf : d <= reach + 4f || !car.GameObject.ActiveSelf, $"{car.Name} {d:F0} m away is {(car.GameObject.ActiveSelf ? "on" : "off")}");
        }

        // People cross the roads at the crossings; the traffic waits for them.
        Assert.All(Scene.FindAll<ManAI>(), p => Assert.True(p.IsAlive, $"{p.Name} was run over at {p.Transform.Position}"));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void WantedLevelTwo_SendsAPoliceCarThatDrivesUpToThePlayer_AndThePlayerMayTakeItOver()
    {
        using var world = new TestWorld();
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        world.Seconds(1f);
        var hub = GameManager.Instance!;
        hub.WantedLevelUp();
        world.Frames(2);
        // The first level alone must not send a car, which ties the one found below to the second
        // level.
        Assert.Empty(Scene.FindAll<FollowAI>());

        hub.WantedLevelUp();
        world.Frames(2);
        var driver = Assert.Single(Scene.FindAll<FollowAI>());
        var player = hub.player!.Transform;
        var start = hub.DistanceFromPlayer(driver.Transform.Position);
        Assert.InRange(start, AIManager.CopCarMinDistance, AIManager.CopCarMaxDistance);
        Assert.Contains(driver.Transform, AIManager.Instance!.aiCars);

        var closest = start;
        // Waits at most 40 half seconds, so 20 seconds, and stops early within 12 m. The minimum
        // keeps the nearest approach even if the car drives on past the player.
        for (var t = 0; t < 40 && closest > 12f; t++)
        {
            world.Seconds(0.5f);
            closest = MathF.Min(closest, hub.DistanceFromPlayer(driver.Transform.Position));
        }

        output.WriteLine($"police car from {start:F0} m to {closest:F1} m");
        Assert.True(closest <= 12f, $"the police car came no nearer than {closest:F1} m");

        // The car is assigned directly, so the player needn't walk up to it. FollowAI must be off
        // while the player drives, or both would steer, and must come back on when he gets out.
        hub.carToDrive = driver.GetComponent<MobileInputGet>();
        Assert.True(hub.EnterCar());
        Assert.False(driver.Enabled);
        hub.ExitCar();
        Assert.True(driver.Enabled);
        Assert.NotEqual(player.Position, Vector3.Zero);
        Assert.Empty(world.Errors);
    }
}
