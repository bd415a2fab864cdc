using System.Diagnostics;
using Tukoburg.Desktop.Rendering;

namespace Tukoburg.Lab.Bench;

/// <summary>
/// Where a frame's time goes, for the benchmarks: when enabled, each phase waits for the GPU to finish (glFinish) before
/// its time is taken, so rasterising is charged to the phase that asked for it. Off in the game (waiting costs frame rate).
/// </summary>
internal static class RenderProfile
{
    private static readonly RenderPhase[] Phases = Enum.GetValues<RenderPhase>();
    private static readonly int PhaseCount = Phases.Length;

    private static readonly double[] Totals = new double[PhaseCount];
    private static readonly double[] SubmitTotals = new double[PhaseCount];
    private static long mark;

    public static bool Enabled { get; set; }

    public static int Frames { get; private set; }

    /// <summary>Starts timing the next phase.</summary>
    public static void Begin()
    {
        if (Enabled)
        {
            mark = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Charges the time since the last mark (GPU work included) to <paramref name="phase"/>; hand it to <see cref="SceneRenderer.PhaseEnded"/>.</summary>
    public static void End(RenderPhase phase)
    {
        if (!Enabled)
        {
            return;
        }

        SubmitTotals[(int)phase] += Stopwatch.GetElapsedTime(mark).TotalMilliseconds;
        Gl.Finish();
        var now = Stopwatch.GetTimestamp();
        Totals[(int)phase] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
        if (phase == RenderPhase.Present)
        {
            Frames++;
        }
    }

    public static void Reset()
    {
        Array.Clear(Totals);
        Array.Clear(SubmitTotals);
        Frames = 0;
    }

    /// <summary>
    /// Mean milliseconds per frame of each phase, as "name 1.23 ms (0.45 sending)" pairs: the part in brackets is the
    /// main thread's own work, GPU waits inside the driver's calls included, before the phase's closing wait.
    /// </summary>
    public static string Summary() =>
        string.Join(", ", Phases.Select((phase, i) => $"{phase.ToString().ToLowerInvariant()} {Totals[i] / Math.Max(1, Frames):F2} ms ({SubmitTotals[i] / Math.Max(1, Frames):F2} sending)"));
}
