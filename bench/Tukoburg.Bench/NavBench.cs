using System.Diagnostics;
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;

namespace Tukoburg.Bench;

/// <summary>
/// 500 pedestrians on a 600 m × 600 m city mesh (blocks ringed by sidewalks, roads with crossings at every corner,
/// some parks), each asking for a fresh path to its target every 0.1 s and picking a new target on arrival.
/// Prints the frame cost at 60 frames per second and the cost of one path search.
/// </summary>
public static class NavBench
{
    private const int Sidewalk = 1;
    private const int Road = 2;
    private const int Crossing = 3;
    private const int Park = 4;
    private const int Blocks = 10;
    private const float Pitch = 60f;
    private const int AgentCount = 500;
    private const int Frames = 600;

    public static void Run()
    {
        var engine = new Engine(seed: 11);
        var buildClock = Stopwatch.StartNew();
        var mesh = BuildCity();
        var buildMs = buildClock.Elapsed.TotalMilliseconds;
        NavMesh.Load(mesh);
        var walkable = (1 << Sidewalk) | (1 << Crossing) | (1 << Park);
        var targets = new List<Vector3>();
        while (targets.Count < 200)
        {
            var probe = new Vector3(GameRandom.Range(0f, Blocks * Pitch), 0f, GameRandom.Range(0f, Blocks * Pitch));
            if (NavMesh.SamplePosition(probe, 10f, walkable, out var hit))
            {
                targets.Add(hit.position);
            }
        }

        for (var i = 0; i < AgentCount; i++)
        {
            var go = new GameObject($"Walker{i}");
            go.Transform.Position = targets[GameRandom.Range(0, targets.Count)] + new Vector3(GameRandom.Range(-1f, 1f), 0f, GameRandom.Range(-1f, 1f));
            var agent = go.AddComponent<NavMeshAgent>();
            agent.areaMask = walkable;
            agent.speed = 2f;
            agent.radius = 0.4f;
            var walker = go.AddComponent<Repather>();
            walker.targets = targets;
        }

        for (var i = 0; i < 120; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        var system = engine.GetSystem<NavigationSystem>();
        var onMesh = system.Agents.Count(a => a.isOnNavMesh);
        var frameMs = Measure(() => engine.RunFrame(1f / 60f));
        var (pathMs, expanded) = MeasurePaths(mesh, targets, walkable);
        var requestsPerFrame = AgentCount / (0.1f * 60f);

        Console.WriteLine($"nav: city {Blocks * Pitch:F0} m square, {mesh.PolygonCount} polygons, {mesh.LinkCount} links, built in {buildMs:F1} ms");
        Console.WriteLine($"nav: {AgentCount} agents ({onMesh} on the mesh), each re-pathing every 0.1 s (~{requestsPerFrame:F0} paths a frame at 60 fps)");
        Console.WriteLine($"nav: frame {frameMs:F3} ms; one cross-city path {pathMs * 1000:F1} us ({expanded:F0} polygons expanded on average)");
    }

    private static NavMeshData BuildCity()
    {
        var b = new NavMeshBuilder();
        for (var i = 0; i < Blocks; i++)
        {
            for (var j = 0; j < Blocks; j++)
            {
                var x = i * Pitch;
                var z = j * Pitch;
                b.AddRectangle(Road, x, z, x + 10, z + 10, 0f);

                // The street east of the intersection and the one north of it, with a crossing at each end.
                Strip(b, x + 10, z, x + 14, z + 10, Crossing, alongX: true);
                Strip(b, x + 14, z, x + 56, z + 10, Road, alongX: true);
                Strip(b, x + 56, z, x + 60, z + 10, Crossing, alongX: true);
                Strip(b, x, z + 10, x + 10, z + 14, Crossing, alongX: false);
                Strip(b, x, z + 14, x + 10, z + 56, Road, alongX: false);
                Strip(b, x, z + 56, x + 10, z + 60, Crossing, alongX: false);

                // Sidewalks around the block, raised 0.15 m.
                Strip(b, x + 10, z + 10, x + 60, z + 14, Sidewalk, alongX: true, height: 0.15f);
                Strip(b, x + 10, z + 56, x + 60, z + 60, Sidewalk, alongX: true, height: 0.15f);
                Strip(b, x + 10, z + 14, x + 14, z + 56, Sidewalk, alongX: false, height: 0.15f);
                Strip(b, x + 56, z + 14, x + 60, z + 56, Sidewalk, alongX: false, height: 0.15f);
                if ((i + (j * 3)) % 7 == 0)
                {
                    b.AddRectangle(Park, x + 14, z + 14, x + 56, z + 56, 0.15f);
                }
            }
        }

        b.SetAreaCost(Road, 5f);
        return b.Build();
    }

    /// <summary>A rectangle cut into pieces of at most 10 m along its length, as a city builder emits them.</summary>
    private static void Strip(NavMeshBuilder b, float minX, float minZ, float maxX, float maxZ, int area, bool alongX, float height = 0f)
    {
        var length = alongX ? maxX - minX : maxZ - minZ;
        var pieces = Math.Max(1, (int)MathF.Ceiling(length / 10f));
        for (var k = 0; k < pieces; k++)
        {
            var a = k * length / pieces;
            var c = (k + 1) * length / pieces;
            if (alongX)
            {
                b.AddRectangle(area, minX + a, minZ, minX + c, maxZ, height);
            }
            else
            {
                b.AddRectangle(area, minX, minZ + a, maxX, minZ + c, height);
            }
        }
    }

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
            InvokeRepeating(Repath, GameRandom.Range(0f, 0.1f), 0.1f);
        }

        private void Repath()
        {
            if (agent == null)
            {
                return;
            }

            if (!agent.pathPending && agent.remainingDistance < 1f)
            {
                target = targets[GameRandom.Range(0, targets.Count)];
            }

            agent.SetDestination(target);
        }
    }
}
