using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes;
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
        var plan = new CityPlan(CityScene.PlanSeed);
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
                travelled[car] += Vector3.Distance(p, last[car]);
                last[car] = p;
                var area = plan.AreaAt(p.X, p.Z);
                if (second < 12 && car == cars[0])
                {
                    output.WriteLine($"t{second} {p} dest {car.Agent!.Destination} steer {car.Agent.SteeringTarget} v {car.Agent.Velocity} idx {car.RouteIndex} corners {string.Join(" ", car.Agent.Path.Corners)}");
                }

                if (area is not (CityArea.Road or CityArea.Crossing))
                {
                    offRoad.Add($"{car.Name} at {p} on {area}");
                    if (offRoad.Count < 6)
                    {
                        output.WriteLine($"OFF t{second} {p} dest {car.Agent!.Destination} steer {car.Agent.SteeringTarget} v {car.Agent.Velocity} idx {car.RouteIndex} stopped {car.Agent.IsStopped} corners {string.Join(" ", car.Agent.Path.Corners)}");
                    }
                }
            }

            foreach (var car in cars)
            {
                last[car] = car.Transform.Position;
            }
        }

        var active = cars.Count(c => c.GameObject.ActiveInHierarchy);
        output.WriteLine($"{cars.Count} cars, {active} on, moved: {string.Join(", ", travelled.Values.Select(v => v.ToString("F0")))}");
        foreach (var line in world.LogSink.Lines.Where(l => l.Level >= LogLevel.Warning).Take(20))
        {
            output.WriteLine(line.Message);
        }

        Assert.Empty(offRoad);
        Assert.True(active >= 4, $"{active} cars drive near the player");
        Assert.Empty(world.Errors);
    }
}
