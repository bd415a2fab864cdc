/*
 * Checks the traffic car and the car spawner against a PopulationRig, which supplies the manager,
 * the hub and the player. The driving tests get their car from the TrafficCar helper, which first
 * gives the manager the route in Round, then let time pass and read the car's route index, its
 * lookout or the person in its way. The spawner tests need only two frames, in which the spawner
 * must do its work and be gone.
 */
using System.Numerics;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.Traffic;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Tests.Game.Population;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Traffic;

/// <summary>A traffic car on a flat square: its round of route points, stopping for people, running into them, and the car spawner.</summary>
[Collection(EngineCollection.Name)]
public sealed class TrafficCarTests
{
    /// <summary>Six points round a 40 m square west of the player, driven anticlockwise.</summary>
    private static readonly Vector3[] Round =
    [
        new(-20f, 0f, 20f), new(-20f, 0f, 60f), new(-40f, 0f, 60f), new(-60f, 0f, 60f), new(-60f, 0f, 20f), new(-40f, 0f, 20f),
    ];

    /// <summary>
    /// The index already reads 0 while the car is still 8 m short of point 0, so it stands for the
    /// point being driven to. Seeing 1 for the second time takes those 8 m and one round of 160 m,
    /// some 168 m, which 60 s allows at an average of 2.8 m/s.
    /// </summary>
    [Fact]
    public void Car_VisitsEveryRoutePointInTurn_TheLastOneTooBeforeStartingAgain()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var car = TrafficCar(rig, Round[0] + new Vector3(0f, 0f, -8f));
        world.Frames(1);
        var visited = new List<int> { car.RouteIndex };
        for (var t = 0f; t < 60f && visited.Count < 8; t += 0.1f)
        {
            world.Seconds(0.1f);
            // Only changes are recorded, so a skipped point would show as a gap in the list.
            if (car.RouteIndex != visited[^1])
            {
                visited.Add(car.RouteIndex);
            }
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 0, 1], visited);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Car_StopsForAPersonInItsLane_AndDrivesOnOnceTheWayIsClear()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var person = rig.Spawn(rig.Manager.man!, Round[0] + new Vector3(0f, 0f, 14f), world, p => p.walkSpeed = 0f);
        // With no walking speed and no agent, the person stays put until the test moves it.
        person.GetComponent<NavMeshAgent>()!.Enabled = false;
        var car = TrafficCar(rig, Round[0] + new Vector3(0f, 0f, -20f));
        world.Seconds(8f);

        var lookout = car.GetComponent<TrafficLookout>()!;
        Assert.True(person.IsAlive);
        Assert.NotNull(lookout.Blocker);
        Assert.True(car.Agent!.Velocity.Length() < 0.1f);
        var gap = person.Transform.Position.Z - car.Transform.Position.Z;
        Assert.InRange(gap, 2.5f, 11f);

        // Moved 8 m sideways, the person keeps its Z, so the car has driven on once its own Z is
        // greater.
        person.Transform.Position += new Vector3(8f, 0f, 0f);
        world.Seconds(3f);
        Assert.Null(lookout.Blocker);
        Assert.True(car.Transform.Position.Z > person.Transform.Position.Z, "the car drove on");
        Assert.Equal(0, rig.Hub.wantedLevel);
    }

    [Fact]
    public void Car_RunningIntoAPerson_KillsThemAsNoOnesKill_AndTheyDropCash()
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var car = TrafficCar(rig, Round[0] + new Vector3(0f, 0f, -20f));
        // The car gets up to speed on an empty road first. The person then appears 2.4 m ahead,
        // closer than the smallest gap of 2.5 m accepted in the stopping test, so the car hits
        // them.
        world.Seconds(3f);
        var cash = PopulationRig.Count("Money");
        var person = rig.Spawn(rig.Manager.man!, car.Transform.Position + (car.Transform.Forward * 2.4f), world, p => p.walkSpeed = 0f);
        world.Seconds(1f);

        Assert.False(person.IsAlive);
        Assert.Equal(0, rig.Hub.wantedLevel);
        Assert.Equal(cash + 1, PopulationRig.Count("Money"));
    }

    /// <summary>
    /// Chances of 0 and 100 make the draw certain, so the test needs no fixed random seed. The
    /// spawner has to disappear in both cases, whether or not it made a car.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void Spawner_MakesACarByItsChance_AimsItAtItsTarget_AndRemovesItself(int chance, bool made)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        var spawner = new GameObject("Spawner").AddComponent<CarSpawner>();
        spawner.Transform.Position = new Vector3(10f, 0f, 10f);
        spawner.cars = [ChaseCarPrefab.Template()];
        spawner.spawnChance = chance;
        spawner.aiTarget = rig.PlayerObject.Transform;
        world.Frames(2);

        var driver = Scene.FindAll<FollowAI>().SingleOrDefault();
        Assert.Equal(made, driver != null);
        Assert.False(Scene.Exists(spawner.GameObject));
        if (driver != null)
        {
            Assert.Same(rig.PlayerObject.Transform, driver.target);
            Assert.Equal(new Vector3(10f, 0f, 10f), driver.Transform.Position);
            Assert.Contains(driver.Transform, rig.Manager.aiCars);
        }
    }

    [Fact]
    public void Spawner_WithNoCars_RemovesItselfWithALogLine_AndTheSceneGoesOn()
    {
        using var world = new TestWorld();
        var spawner = new GameObject("Empty Spawner").AddComponent<CarSpawner>();
        world.Frames(2);

        Assert.False(Scene.Exists(spawner.GameObject));
        Assert.Contains(world.LogSink.Lines, l => l.Message.Contains("no cars to choose from"));
        Assert.Empty(world.Errors);
    }

    /// <summary>The game's traffic car driving the round (on any area: the rig's ground is all sidewalk).</summary>
    private static Car_AI TrafficCar(PopulationRig rig, Vector3 at)
    {
        // The route is in place before the car is made. The area mask is opened because the rig's
        // ground is no road, and the car is entered in aiCars by hand, which the spawner does
        // itself for the cars it makes.
        rig.Manager.carTargets = [.. Round.Select((p, i) => CityTraffic.RoutePoint(null, p, i))];
        var car = Scene.Instantiate(TrafficCarPrefab.Template(0), at, Quaternion.Identity);
        var agent = car.GetComponent<NavMeshAgent>()!;
        agent.AreaMask = NavMesh.AllAreas;
        agent.Warp(at);
        rig.Manager.aiCars.Add(car.Transform);
        return car.GetComponent<Car_AI>()!;
    }
}
