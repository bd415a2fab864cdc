using System.Diagnostics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Bench;

/// <summary>Adds up the wall time of each part of the engine's frame (by phase and system) between <see cref="Reset"/> and <see cref="Print"/>.</summary>
public sealed class PhaseTimes : IFrameProbe
{
    private readonly Dictionary<(string Phase, EngineSystem? System), long> ticks = [];
    private long last;
    private int frames;

    public void FrameBegins()
    {
        last = Stopwatch.GetTimestamp();
        frames++;
    }

    public void PartDone(string phase, EngineSystem? system)
    {
        var now = Stopwatch.GetTimestamp();
        ticks[(phase, system)] = ticks.GetValueOrDefault((phase, system)) + (now - last);
        last = now;
    }

    public void Reset()
    {
        ticks.Clear();
        frames = 0;
    }

    /// <summary>Prints ms per frame of every part above 0.005 ms, largest first.</summary>
    public void Print(string indent)
    {
        var perFrame = ticks
            .GroupBy(p => p.Key.System == null ? p.Key.Phase : $"{p.Key.Phase} {p.Key.System.GetType().Name}")
            .Select(g => (Name: g.Key, Ms: g.Sum(p => p.Value) * 1000.0 / Stopwatch.Frequency / Math.Max(frames, 1)))
            .OrderByDescending(p => p.Ms);
        foreach (var (name, ms) in perFrame.Where(p => p.Ms >= 0.005))
        {
            Console.WriteLine($"{indent}{name,-34} {ms,7:F3} ms");
        }
    }
}
