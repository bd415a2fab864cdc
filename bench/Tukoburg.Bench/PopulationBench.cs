using System.Diagnostics;
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.People;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Bench;

/// <summary>
/// The city headless with its population: the navigation mesh, ground, the player, the game manager, the population
/// manager with its idle people and shopkeepers, and a pool of 15, 150 or 1,500 pedestrians plus 10 police chasing
/// the player, seen by the player's camera (people out of view stop animating). Prints milliseconds per 60 Hz frame for
/// the whole simulation (behaviour, timers, navigation, animation, physics), once with the manager's 10 Hz distance
/// switching (pedestrians beyond 50 m of the player switched off) and once with every pedestrian kept active, each
/// <see cref="Runs"/> times with the load average; the median run of each crowd prints its time by engine phase and system.
/// </summary>
public static class PopulationBench
{
    private const int WarmFrames = 300;
    private const int Frames = 1200;
    private const int Runs = 3;

    /// <param name="onlyPool">one crowd size to measure instead of 15, 150 and 1,500</param>
    public static void Run(double? onlyPool)
    {
        foreach (var everyoneActive in new[] { false, true })
        {
            foreach (var pool in onlyPool is { } one ? [(int)one] : new[] { 15, 150, 1500 })
            {
                var runs = new List<(double Ms, PhaseTimes Split)>();
                for (var i = 0; i < Runs; i++)
                {
                    Console.WriteLine($"  load average {LoadAverage.Read()}");
                    runs.Add(Measure(pool, everyoneActive));
                }

                var median = runs.OrderBy(r => r.Ms).ElementAt(runs.Count / 2);
                Console.WriteLine($"population {pool,5}{(everyoneActive ? " all kept active" : "")}: median {median.Ms:F2} ms/frame of {string.Join(", ", runs.Select(r => r.Ms.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)))}; the median run by phase and system:");
                median.Split.Print("    ");
            }
        }
    }

    private static (double Ms, PhaseTimes Split) Measure(int pool, bool everyoneActive)
    {
        var engine = new Engine(seed: 5);
        var plan = new CityPlan(7);
        NavMesh.Load(CityNavMesh.Build(plan));
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
        var player = new GameObject("Player") { Tag = GameTags.Player };
        player.Transform.Position = plan.PlayerStart;
        player.AddComponent<PlayerController>().health = int.MaxValue / 2;
        var eye = new GameObject("Main Camera", player.Transform) { Tag = "MainCamera" };
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        eye.AddComponent<Camera>();
        var hub = new GameObject("Managers").AddComponent<GameManager>();
        hub.cash = CashPrefab.Build();
        var manager = CityPopulation.Build(plan);
        manager.manCount = pool - manager.nearManCount;
        engine.RunFrame(1f / 60f);
        if (everyoneActive)
        {
            manager.aiPeopleDist = 10_000;
        }

        hub.wantedLevel = 1;
        manager.SpawnPoPos(10);
        for (var i = 0; i < WarmFrames; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        var probe = new PhaseTimes();
        engine.Probe = probe;
        var clock = Stopwatch.StartNew();
        var worst = 0.0;
        for (var i = 0; i < Frames; i++)
        {
            var before = clock.Elapsed.TotalMilliseconds;
            engine.RunFrame(1f / 60f);
            worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds - before);
        }

        var ms = clock.Elapsed.TotalMilliseconds / Frames;
        engine.Probe = null;
        var active = manager.alivePeople.Count(t => t.GameObject.ActiveInHierarchy);
        var chasing = Scene.FindAll<ManAI>().Count(m => m.IsPolice);
        var idle = manager.idlePeople.Count + manager.shopPeople.Count;
        Console.WriteLine($"population {pool,5} pedestrians ({active,4} active{(everyoneActive ? ", all kept active" : "")}), {idle} idle and shopkeepers, {chasing} police: {ms,6:F2} ms/frame (worst {worst:F1} ms)");
        return (ms, probe);
    }
}
