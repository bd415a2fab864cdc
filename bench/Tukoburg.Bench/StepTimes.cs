using System.Diagnostics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Bench;

/// <summary>Adds up the wall time of the physics steps (fixed-update components, the step systems and the step's routines).</summary>
internal sealed class StepTimes : IFrameProbe
{
    private long last;
    private long ticks;

    public int Steps { get; private set; }

    public double MsPerStep => ticks * 1000.0 / Stopwatch.Frequency / Math.Max(Steps, 1);

    public void FrameBegins() => last = Stopwatch.GetTimestamp();

    public void PartDone(string phase, EngineSystem? system)
    {
        var now = Stopwatch.GetTimestamp();
        if (phase is "FixedUpdate" or "FixedStep" or "FixedRoutines")
        {
            ticks += now - last;
            Steps += phase == "FixedUpdate" ? 1 : 0;
        }

        last = now;
    }
}
