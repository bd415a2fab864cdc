using System.Diagnostics;
using System.Numerics;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Bench;

/// <summary>
/// What a deforming crash costs in its frame, per drivable vehicle: each standing on flat ground is hit 40 times at
/// 20 m/s (times its damage factor) on points round its nose, and the frame of each hit (the dent of every listed mesh
/// and collision box, new normals and bounds, then the engine frame that rebuilds the dented boxes) is timed against
/// the frames without a hit; <c>Repair</c> is timed after each hit. Prints medians and the worst, in milliseconds.
/// </summary>
public static class WreckBench
{
    private const int Hits = 40;
    private const float Step = 0.02f;

    public static void Run()
    {
        Console.WriteLine($"wreck: load average {LoadAverage.Read()}");
        foreach (var (name, build) in new (string, Func<GameObject>)[]
        {
            ("city car", () => CityCarPrefab.Build(Vector3.Zero, 0f, 0)),
            ("motorbike", () => MotorbikePrefab.Build(Vector3.Zero, 0f, 0)),
            ("hover car", () => HoverCarPrefab.Build(Vector3.Zero, 0f, 0)),
        })
        {
            _ = Measure(build);
            var (vertices, plain, hit, worst, repair) = Measure(build);
            Console.WriteLine($"wreck: {name,-9} {vertices,5} dentable vertices: frame {plain:F3} ms plain, {hit:F3} ms with a crash (+{hit - plain:F3}), worst {worst:F3}; repair {repair:F3} ms");
        }
    }

    private static (int Vertices, double Plain, double Hit, double Worst, double Repair) Measure(Func<GameObject> build)
    {
        var engine = new Engine(seed: 5);
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var vehicle = build();
        var damage = vehicle.GetComponent<VehicleDamage>()!;
        for (var i = 0; i < 50; i++)
        {
            engine.RunFrame(Step);
        }

        var plain = new List<double>();
        var hit = new List<double>();
        var repair = new List<double>();
        var sw = new Stopwatch();
        for (var i = 0; i < Hits; i++)
        {
            sw.Restart();
            engine.RunFrame(Step);
            plain.Add(sw.Elapsed.TotalMilliseconds);

            var t = vehicle.Transform;
            var point = t.TransformPoint(new Vector3(GameRandom.Range(-0.8f, 0.8f), GameRandom.Range(0.5f, 1f), 2.1f));
            sw.Restart();
            damage.ApplyDamage(point, t.TransformDirection(new Vector3(0f, 0f, -20f)));
            engine.RunFrame(Step);
            hit.Add(sw.Elapsed.TotalMilliseconds);

            sw.Restart();
            damage.Repair();
            repair.Add(sw.Elapsed.TotalMilliseconds);
            engine.RunFrame(Step);
        }

        var vertices = damage.meshVerts.Sum(m => m.verts.Length) + damage.colliderVerts.Sum(m => m.verts.Length);
        return (vertices, Median(plain), Median(hit), hit.Max(), Median(repair));
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
