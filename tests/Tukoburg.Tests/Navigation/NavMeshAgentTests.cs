/*
 * Walks NavMeshAgents over small test meshes and checks route, speed, facing, stopping and
 * avoidance. Every test creates a TestWorld, loads a mesh and then advances time itself, so
 * nothing moves between Frames or Seconds calls. SetDestination only files a request; the path
 * appears in a later frame, which is why tests look at PathPending as well as HasPath. Mesh and
 * time scale are static state, so the collection keeps the tests from running side by side.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Navigation.NavTestMeshes;

namespace Tukoburg.Tests.Navigation;

[Collection(EngineCollection.Name)]
public sealed class NavMeshAgentTests
{
    /// <summary>
    /// The position is set before the component is added, so the agent finds its place on the mesh
    /// from there and not from the origin. Load the mesh before calling this.
    /// </summary>
    private static NavMeshAgent SpawnAgent(Vector3 at, string name = "Walker")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    [Fact]
    public void SetDestination_AroundBlock_RemainingDistanceShrinksToZeroAndAgentArrives()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        var agent = SpawnAgent(new Vector3(-10, 0, 0));

        Assert.True(agent.SetDestination(new Vector3(10, 0, 0)));
        // Acceptance does not mean a route exists yet; the next frame computes it.
        Assert.True(agent.PathPending);
        world.Frames(1);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        var start = agent.RemainingDistance;
        // The route touches two block corners: 7.07 m to the first, 10 m along the side and 7.07 m
        // to the goal, about 24.14 m.
        Assert.Equal((2 * MathF.Sqrt(50)) + 10, start, 1);

        var previous = start;
        // The cap of 60 steps of 0.25 s ends the walk after 15 s; an agent that got stuck then
        // fails the HasPath check below.
        for (var step = 0; step < 60 && agent.HasPath; step++)
        {
            world.Seconds(0.25f);
            var p = agent.Transform.Position;
            Assert.False(MathF.Abs(p.X) < BlockHalf && MathF.Abs(p.Z) < BlockHalf, $"inside the block at {p}");
            // The small allowance absorbs float rounding, so only real growth of the distance
            // fails.
            Assert.True(agent.RemainingDistance <= previous + 1e-3f, $"remaining grew from {previous} to {agent.RemainingDistance}");
            previous = agent.RemainingDistance;
        }

        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), agent.Transform.Position) < 0.02f);
    }

    [Fact]
    public void Walking_FacesTheDirectionOfTravel()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        var agent = SpawnAgent(new Vector3(-10, 0, -10));
        // The line z = -10 passes clear of the block, so the whole route points along +X. After 2
        // s of the 20 m walk the agent should be at full speed.
        agent.SetDestination(new Vector3(10, 0, -10));

        world.Seconds(2f);

        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f);
        Assert.Equal(agent.Speed, agent.Velocity.Length(), 2);
        Assert.Equal(agent.Speed, agent.DesiredVelocity.Length(), 2);
    }

    [Fact]
    public void IsStopped_HoldsStillKeepingThePath_ThenResumes()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        var agent = SpawnAgent(new Vector3(-12, 0, -10));
        agent.SetDestination(new Vector3(12, 0, -10));
        world.Seconds(1f);

        agent.IsStopped = true;
        // This second lets the agent come to rest; only then is the position taken that must hold
        // for the next two.
        world.Seconds(1f);
        var held = agent.Transform.Position;
        var remaining = agent.RemainingDistance;
        world.Seconds(2f);

        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        Assert.Equal(remaining, agent.RemainingDistance, 4);

        agent.IsStopped = false;
        // Resuming needs no new SetDestination, because the path was kept.
        world.Seconds(10f);
        Assert.True(Vector3.Distance(new Vector3(12, 0, -10), agent.Transform.Position) < 0.02f);
    }

    [Fact]
    public void StoppingDistance_StopsShortOfTheDestination()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        var agent = SpawnAgent(new Vector3(-12, 0, -10));
        agent.StoppingDistance = 2f;
        agent.SetDestination(new Vector3(12, 0, -10));

        world.Seconds(12f);

        // The agent should halt about 2 m short; the range lets it run on by up to 0.2 m while
        // braking.
        Assert.InRange(agent.RemainingDistance, 1.8f, 2.05f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void AgentOffTheMesh_ReportsItAndDoesNotMove_UntilWarpedOn()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        // Far outside the mesh, so nothing is near enough to attach the agent to.
        var start = new Vector3(100, 0, 100);
        var agent = SpawnAgent(start, "Lost");

        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(new Vector3(10, 0, 0)));
        world.Seconds(1f);
        Assert.Equal(start, agent.Transform.Position);
        // The quoted name shows that the warning tells which object is off the mesh.
        Assert.Contains(world.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"Lost\"", StringComparison.Ordinal));

        // Warp snaps to the surface: the 0.5 m of height is gone in the position checked below.
        Assert.True(agent.Warp(new Vector3(-10, 0.5f, 0)));
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(-10, 0, 0), agent.Transform.Position);
        Assert.True(agent.SetDestination(new Vector3(-10, 0, 10)));
    }

    [Fact]
    public void DisabledAgent_IsNotOnTheMeshAndRefusesDestinations()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        var agent = SpawnAgent(new Vector3(-10, 0, 0));
        agent.SetDestination(new Vector3(10, 0, 0));
        // Lets the path be computed and the walk begin, so that disabling has a path to drop.
        world.Frames(2);

        agent.Enabled = false;
        var held = agent.Transform.Position;
        world.Seconds(1f);

        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(new Vector3(10, 0, 0)));
        Assert.Equal(held, agent.Transform.Position);
    }

    [Fact]
    public void AreaMask_ForbidsRoad_AgentWalksOverTheCrossing()
    {
        using var world = new TestWorld();
        NavMesh.Load(Street());
        var agent = SpawnAgent(new Vector3(5, 0, -8));
        // The straight way over the road is 16 m, but without the road in the mask the agent must
        // go round by the crossing, which begins at x = 30.
        agent.AreaMask = Mask(Sidewalk, Crossing);
        agent.SetDestination(new Vector3(5, 0, 8));
        var furthestX = 0f;

        // PathPending keeps the loop alive before the first frame, when the route has not been
        // computed.
        for (var i = 0; i < 40 && (agent.HasPath || agent.PathPending); i++)
        {
            world.Seconds(0.5f);
            var p = agent.Transform.Position;
            furthestX = MathF.Max(furthestX, p.X);
            // The bounds sit just inside the road's edges at x = 30 and z = ±6, so walking exactly
            // along an edge passes.
            Assert.False(p.X < 29.9f && MathF.Abs(p.Z) < 5.99f, $"on the road at {p}");
        }

        // Rules out an agent that stayed off the road only by never crossing.
        Assert.True(furthestX >= 30f);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 8), agent.Transform.Position) < 0.02f);
    }

    [Fact]
    public void TwoAgentsSentThroughEachOther_NeverOverlap_AndBothArrive()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        var a = SpawnAgent(new Vector3(-12, 0, -10), "A");
        var b = SpawnAgent(new Vector3(12, 0, -10), "B");
        a.SetDestination(b.Transform.Position);
        // No frame has run since the first request, so A still stands at its start and the two
        // swap places head-on.
        b.SetDestination(a.Transform.Position);
        var closest = float.MaxValue;

        for (var frame = 0; frame < 900; frame++)
        {
            world.Frames(1);
            // Sampled after each frame, since an overlap in passing would not show in the end
            // positions.
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }

        Assert.True(closest >= a.Radius + b.Radius - 0.01f, $"closest approach {closest}");
        // Looser than the 0.02 m used for a lone agent.
        Assert.True(Vector3.Distance(new Vector3(12, 0, -10), a.Transform.Position) < 0.3f, $"A at {a.Transform.Position}");
        Assert.True(Vector3.Distance(new Vector3(-12, 0, -10), b.Transform.Position) < 0.3f, $"B at {b.Transform.Position}");
    }

    [Fact]
    public void Walking_UpARamp_KeepsToTheSurfaceHeight()
    {
        using var world = new TestWorld();
        var builder = new NavMeshBuilder();
        // The ramp rises 2 m over 10 m, so the height at any point is 0.2 × x.
        builder.AddPolygon(Sidewalk, new Vector3(0, 0, 0), new Vector3(10, 2, 0), new Vector3(10, 2, 4), new Vector3(0, 0, 4));
        NavMesh.Load(builder.Build());
        var agent = SpawnAgent(new Vector3(1, 0, 2));
        // The goal floats above the ramp; the agent should end beneath it, at 0.2 × 9 = 1.8.
        agent.SetDestination(new Vector3(9, 5, 2));

        world.Seconds(1f);
        var p = agent.Transform.Position;
        Assert.Equal(p.X * 0.2f, p.Y, 3);

        world.Seconds(4f);
        Assert.True(Vector3.Distance(new Vector3(9, 1.8f, 2), agent.Transform.Position) < 0.02f, $"at {agent.Transform.Position}");
    }

    [Fact]
    public void Crowd_SameSeed_RunsTheSame()
    {
        // Builds a new world with the same seed, so the random starts and goals repeat. New goals
        // each second make the 24 agents replan while they are close together.
        static Vector3[] Run()
        {
            using var world = new TestWorld(seed: 3);
            NavMesh.Load(AroundBlock());
            var agents = new List<NavMeshAgent>();
            for (var i = 0; i < 24; i++)
            {
                agents.Add(SpawnAgent(new Vector3(GameRandom.Range(-14f, 14f), 0, GameRandom.Range(-14f, -6f))));
            }

            for (var round = 0; round < 6; round++)
            {
                foreach (var agent in agents)
                {
                    agent.SetDestination(new Vector3(GameRandom.Range(-14f, 14f), 0, GameRandom.Range(6f, 14f)));
                }

                world.Seconds(1f);
            }

            return [.. agents.Select(a => a.Transform.Position)];
        }

        // Positions are compared exactly, without a tolerance, so any order or timing that varies
        // between runs shows up.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void PathRequests_OverTheFrameBudget_WaitTheirTurnInOrder()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        // With one request per frame, the pending flags must clear in the order of asking: false,
        // true, true after the first frame, then false, false, true.
        world.Engine.GetSystem<NavigationSystem>().PathRequestsPerFrame = 1;
        var agents = new[] { SpawnAgent(new Vector3(-12, 0, -12)), SpawnAgent(new Vector3(-10, 0, -12)), SpawnAgent(new Vector3(-8, 0, -12)) };
        foreach (var agent in agents)
        {
            agent.SetDestination(new Vector3(10, 0, 10));
        }

        for (var frame = 0; frame < agents.Length; frame++)
        {
            world.Frames(1);
            Assert.Equal(agents.Select((_, i) => i > frame), agents.Select(a => a.PathPending));
        }

        Assert.All(agents, a => Assert.True(a.HasPath));
    }

    [Fact]
    public void TimeScaleZero_AgentsHold()
    {
        using var world = new TestWorld();
        NavMesh.Load(AroundBlock());
        var agent = SpawnAgent(new Vector3(-12, 0, -10));
        agent.SetDestination(new Vector3(12, 0, -10));
        // The agent must already be walking, or standing still afterwards would prove nothing.
        world.Seconds(0.5f);

        Time.TimeScale = 0f;
        var held = agent.Transform.Position;
        world.Seconds(1f);

        Assert.Equal(held, agent.Transform.Position);
    }

    [Fact]
    public void SceneUnload_DropsTheMesh()
    {
        using var world = new TestWorld();
        // The scene's setup does nothing, so no new mesh can take the place of the old one.
        world.Engine.Scenes.Register(0, "Empty", () => { });
        NavMesh.Load(AroundBlock());

        world.Engine.Scenes.LoadImmediately(0);

        Assert.Null(NavMesh.Active);
    }
}
