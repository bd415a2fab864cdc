/*
 * Measures navigation for a crowd that keeps asking for new paths. Run builds the city plan and
 * its mesh, loads the mesh, and only then creates the agents, each with a Repather that drives it.
 * After a warm-up, Measure times whole engine frames, and MeasurePaths calls the path finder
 * directly to get the cost of a single search. Both use the same targets and the same area mask
 * without roads.
 */
using System.Diagnostics;
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;

namespace Tukoburg.Bench;

/// <summary>
/// 500 pedestrians on the game's city mesh (blocks ringed by sidewalks, roads with crossings at every corner,
/// a park and the promenade), each asking for a fresh path to its target every 0.1 s and picking a new target on arrival.
/// Prints the frame cost at 60 frames per second and the cost of one path search.
/// </summary>
public static class NavBench
{
    private const int AgentCount = 500;
    private const int Frames = 600;

    public static void Run()
    {
        var engine = new Engine(seed: 11);
        // The build time covers the city plan as well as the mesh made from it.
        var buildClock = Stopwatch.StartNew();
        var plan = new CityPlan(2024);
        var mesh = CityNavMesh.Build(plan);
        var buildMs = buildClock.Elapsed.TotalMilliseconds;
        NavMesh.Load(mesh);
        var walkable = CityNavMesh.WithoutRoads;
        var targets = plan.TargetPoints.ToList();

        for (var i = 0; i < AgentCount; i++)
        {
            var go = new GameObject($"Walker{i}");
            // Offsets the start by up to 1 m on X and Z, so agents that draw the same target point
            // do not stack exactly.
            go.Transform.Position = targets[GameRandom.Range(0, targets.Count)] + new Vector3(GameRandom.Range(-1f, 1f), 0f, GameRandom.Range(-1f, 1f));
            var agent = go.AddComponent<NavMeshAgent>();
            agent.AreaMask = walkable;
            agent.Speed = 2f;
            agent.Radius = 0.4f;
            var walker = go.AddComponent<Repather>();
            // Must be set before the first engine frame: Start picks from this list, and the
            // default empty one has nothing to index.
            walker.targets = targets;
        }

        // Two simulated seconds let the walkers start and their repeating requests get going
        // before anything is counted or timed.
        for (var i = 0; i < 120; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        var system = engine.GetSystem<NavigationSystem>();
        var onMesh = system.Agents.Count(a => a.IsOnNavMesh);
        var frameMs = Measure(() => engine.RunFrame(1f / 60f));
        var (pathMs, expanded) = MeasurePaths(mesh, targets, walkable);
        // 0.1 s is six frames at 60 fps, so 500 / 6 gives about 83 requests a frame.
        var requestsPerFrame = AgentCount / (0.1f * 60f);

        Console.WriteLine($"nav: city {CityPlan.IslandHalfSize * 2:F0} m square, {mesh.PolygonCount} polygons, {mesh.LinkCount} links, built in {buildMs:F1} ms");
        Console.WriteLine($"nav: {AgentCount} agents ({onMesh} on the mesh), each re-pathing every 0.1 s (~{requestsPerFrame:F0} paths a frame at 60 fps)");
        Console.WriteLine($"nav: frame {frameMs:F3} ms; one cross-city path {pathMs * 1000:F1} us ({expanded:F0} polygons expanded on average)");
    }

    /// <summary>
    /// Keeps the best of three round averages to damp noise from the machine.
    /// </summary>
    private static double Measure(Action frame)
    {
        var best = double.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var sw = Stopwatch.StartNew();
            for (var f = 0; f < Frames; f++)
            {
                frame();
            }

            best = Math.Min(best, sw.Elapsed.TotalMilliseconds / Frames);
        }

        return best;
    }

    private static (double Ms, double Expanded) MeasurePaths(NavMeshData mesh, List<Vector3> targets, int mask)
    {
        var path = new NavMeshPath();
        const int count = 2000;
        var expanded = 0L;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            // Picks start and end by arithmetic, so the pairs are the same for a given target
            // list. With 100 targets, i = 20 searches from 20 to 143 % 100 = 43.
            mesh.PathFinder.CalculatePath(targets[i % targets.Count], targets[(i * 7 + 3) % targets.Count], mask, path);
            expanded += mesh.PathFinder.LastExpanded;
        }

        return (sw.Elapsed.TotalMilliseconds / count, expanded / (double)count);
    }

    private sealed class Repather : Behaviour
    {
        public List<Vector3> targets = [];
        private NavMeshAgent? agent;
        private Vector3 target;

        protected override void Start()
        {
            agent = GetComponent<NavMeshAgent>();
            target = targets[GameRandom.Range(0, targets.Count)];
            // A random first delay spreads the agents' requests over the 0.1 s interval, so they
            // do not land in the same frame.
            InvokeRepeating(Repath, GameRandom.Range(0f, 0.1f), 0.1f);
        }

        private void Repath()
        {
            if (agent == null)
            {
                return;
            }

            // The distance is consulted only when no path is pending. Within 1 m the walker counts
            // as arrived and draws another target, which may be the same one.
            if (!agent.PathPending && agent.RemainingDistance < 1f)
            {
                target = targets[GameRandom.Range(0, targets.Count)];
            }

            // Asked again even when the target is unchanged, since the repeated search is the load
            // being measured.
            agent.SetDestination(target);
        }
    }
}
