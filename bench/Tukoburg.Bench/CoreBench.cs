/*
 * Compares the engine's dispatch of updates and repeating timers with direct calls on the same
 * Ticker objects. Run creates the behaviours, lets the engine start them, then times engine frames
 * and a plain loop through the same Measure method. The loop reuses the live behaviours, so both
 * sides do the same work per object.
 */
using System.Diagnostics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Bench;

/// <summary>Frame cost of 10,000 behaviours with a per-frame call and timers, against a plain loop calling the same work.</summary>
public static class CoreBench
{
    private const int Count = 10_000;
    private const int Frames = 600;

    public static void Run()
    {
        var engine = new Engine(seed: 7);
        var ticker = new List<Ticker>();
        for (var i = 0; i < Count; i++)
        {
            var go = new GameObject($"T{i}");
            var t = go.AddComponent<Ticker>();
            // One in ten gets a timer, 1,000 of the 10,000. The flag must be set before the first
            // engine frame, because Start reads it.
            t.useTimer = i % 10 == 0;
            ticker.Add(t);
        }

        for (var i = 0; i < 60; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        var engineMs = Measure(() => engine.RunFrame(1f / 60f));

        // The same behaviours' methods called straight from a loop, with each timer counted down by hand.
        var countdown = new float[Count];
        var plainMs = Measure(() =>
        {
            var dt = 1f / 60f;
            for (var i = 0; i < ticker.Count; i++)
            {
                var t = ticker[i];
                t.CallUpdate();
                // The countdown moves only for behaviours with a timer. Adding 0.1 instead of
                // resetting keeps the overshoot: from 0, the first frame reaches -0.0167, ticks
                // and leaves 0.0833.
                if (t.useTimer && (countdown[i] -= dt) <= 0f)
                {
                    countdown[i] += 0.1f;
                    t.Tick();
                }
            }
        });

        Console.WriteLine($"core: {Count} behaviours, 1/10 with a 0.1 s repeating timer");
        Console.WriteLine($"core: engine frame {engineMs:F3} ms, plain loop {plainMs:F3} ms, ratio {engineMs / plainMs:F2}");
        GC.KeepAlive(ticker);
    }

    /// <summary>
    /// Returns the lowest of five round averages, so a round slowed by other work on the machine
    /// does not raise the result.
    /// </summary>
    private static double Measure(Action frame)
    {
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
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

    private sealed class Ticker : Behaviour
    {
        public bool useTimer;
        public float accumulated;
        public int ticks;

        protected override void Start()
        {
            if (useTimer)
            {
                InvokeRepeating(Tick, 0.1f, 0.1f);
            }
        }

        protected override void Update() => accumulated += Time.DeltaTime * 0.5f;

        public void Tick() => ticks++;
    }
}
