using System.Collections;
using Tukoburg.Platform.Core;

namespace Tukoburg.Testing.Soak;

/// <summary>
/// Kept across scene loads for the whole soak: a repeating call every <see cref="Interval"/> seconds of scaled time and a
/// routine waking every <see cref="Interval"/> real seconds. Each must come in the first frame at or after its due time
/// by the <see cref="SoakClock"/>; a call or wake-up outside that frame counts as a miss.
/// </summary>
public sealed class SoakTimerProbe : Behaviour
{
    public const float Interval = 60f;

    /// <summary>Allowed error on top of the frame: the soak clock's rounding of slow-motion steps (about 1 µs in 10 minutes).</summary>
    private const double Slack = 1e-4;

    private SoakClock? clock;
    private double firstCallDue;
    private double firstWakeDue;

    public int Calls { get; private set; }

    public int Wakes { get; private set; }

    public int Misses { get; private set; }

    /// <summary>The largest distance from a due time, in frames of the time it was due in (a miss is 1 or more, or negative).</summary>
    public double WorstFrames { get; private set; }

    /// <summary>The first miss, described; null while none.</summary>
    public string? FirstMiss { get; private set; }

    /// <summary>A probe on its own object; call between frames.</summary>
    public static SoakTimerProbe Create(SoakClock clock)
    {
        var holder = new GameObject("Soak timer probe");
        Scene.DontDestroyOnLoad(holder);
        var probe = holder.AddComponent<SoakTimerProbe>();
        probe.clock = clock;
        probe.firstCallDue = clock.Scaled + Interval;
        probe.firstWakeDue = clock.Real + Interval;
        probe.InvokeRepeating(probe.Call, Interval, Interval);
        probe.StartRoutine(probe.Wake());
        return probe;
    }

    private void Call()
    {
        var due = firstCallDue + (Calls * (double)Interval);
        Calls++;
        Check("call", due, clock!.ScaledInFrame, clock.ScaledStepOfFrame);
    }

    private IEnumerator Wake()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(Interval);
            var due = firstWakeDue + (Wakes * (double)Interval);
            Wakes++;
            Check("wake-up", due, clock!.RealInFrame, clock.FrameSeconds);
        }
    }

    private void Check(string what, double due, double at, double frame)
    {
        var frames = frame > 0.0 ? (at - due) / frame : double.PositiveInfinity;
        WorstFrames = Math.Abs(frames) > Math.Abs(WorstFrames) ? frames : WorstFrames;
        if (at < due - Slack || at >= due + frame + Slack)
        {
            Misses++;
            FirstMiss ??= $"{what} due at {due:F4} s came at {at:F4} s ({frames:+0.00;-0.00} frames)";
        }
    }
}
