/*
 * Runs enumerator bodies as routines that pause at each yield and belong to a component. Start
 * runs a body at once up to its first wait; after that RunFrame, RunEndOfFrame and RunFixedStep
 * each resume the routines whose recorded wait falls to them. Advance does the stepping and stores
 * the next wait in the routine. Ending a routine only sets IsDone, and the next Resume pass takes
 * it off the list.
 */
using System.Collections;

namespace Tukoburg.Platform.Core;

/// <summary>A running timed routine; yield it from another routine to wait for it.</summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost enumerator is on top; the ones below wait for it to finish.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal Component? Owner;
    internal WaitKind waiting;
    /// <summary>
    /// Measured on the unscaled clock when realtime is set, otherwise on the scaled one; read only
    /// while waiting is Seconds.
    /// </summary>
    internal double resumeAt;
    internal bool realtime;
    internal Routine? awaited;

    public bool IsDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    FixedStep,
    Routine,
}

/// <summary>What a routine yields: null waits one frame; these wait for time, the end of the frame or the next physics step.</summary>
public static class WaitFor
{
    public static readonly object EndOfFrame = new EndOfFrameWait();
    public static readonly object FixedUpdate = new FixedUpdateWait();

    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    internal sealed class EndOfFrameWait;

    internal sealed class FixedUpdateWait;
}

/// <summary>Waits seconds of scaled time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits seconds of real time, also while paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Steps timed routines: frame waits after Update, end-of-frame waits after drawing, step waits after each physics step.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = [];

    /// <summary>
    /// Includes routines that are done but not yet swept out by a Resume pass.
    /// </summary>
    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine { Owner = owner };
        routine.stack.Push(body);
        if (!owner.wasEnabled)
        {
            // With a disabled owner the body never runs, and the routine comes back already done
            // so that one waiting for it is not held up.
            routine.IsDone = true;
            return routine;
        }

        running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine != null)
        {
            routine.IsDone = true;
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner)
            {
                // Only the flag changes, so this can run while Resume is walking the same list.
                r.IsDone = true;
            }
        }
    }

    /// <summary>
    /// A routine waiting for another goes on in the same pass if the other stands earlier in the
    /// list and finishes there; otherwise it goes on in a later pass.
    /// </summary>
    public void RunFrame() => Resume(r => r.waiting switch
    {
        WaitKind.NextFrame => true,
        WaitKind.Seconds => (r.realtime ? Time.UnscaledElapsedDouble : Time.ElapsedDouble) >= r.resumeAt - TimerQueue.DueSlack,
        WaitKind.Routine => r.awaited!.IsDone,
        _ => false,
    });

    public void RunEndOfFrame() => Resume(r => r.waiting == WaitKind.EndOfFrame);

    public void RunFixedStep() => Resume(r => r.waiting == WaitKind.FixedStep);

    private void Resume(Func<Routine, bool> due)
    {
        // The count is fixed first because a body may start routines during the pass. Those have
        // already run to their first wait and must not be stepped again here.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsDone && due(r))
            {
                Advance(r);
            }
        }

        running.RemoveAll(r => r.IsDone);
    }

    private static void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            // Checked before each step, since the step before may have disabled or destroyed the
            // owner. The routine ends here; it is not paused.
            if (r.Owner == null || r.Owner.destroyed || !r.Owner.wasEnabled)
            {
                r.IsDone = true;
                return;
            }

            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, r.Owner);
                // An exception in a nested enumerator ends the whole routine; the outer ones do
                // not get to handle it.
                r.IsDone = true;
                return;
            }

            if (!moved)
            {
                // The outer enumerator goes on at once: if A yields B and B ends, A's next step
                // runs in this same call.
                r.stack.Pop();
                if (r.stack.Count == 0)
                {
                    r.IsDone = true;
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    r.waiting = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.waiting = WaitKind.Seconds;
                    r.realtime = false;
                    // At elapsed time 10, a wait of 0.5 sets 10.5. A wait of 0 still returns, so
                    // the body goes on at the next RunFrame pass at the earliest.
                    r.resumeAt = Time.ElapsedDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.waiting = WaitKind.Seconds;
                    r.realtime = true;
                    r.resumeAt = Time.UnscaledElapsedDouble + w.Seconds;
                    return;
                case WaitFor.EndOfFrameWait:
                    r.waiting = WaitKind.EndOfFrame;
                    return;
                case WaitFor.FixedUpdateWait:
                    r.waiting = WaitKind.FixedStep;
                    return;
                case Routine other:
                    r.waiting = WaitKind.Routine;
                    r.awaited = other;
                    // A routine that is already done costs no wait; the loop steps the body again
                    // straight away.
                    if (!other.IsDone)
                    {
                        return;
                    }

                    continue;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                default:
                    // A yielded value of some other kind counts as a one-frame wait.
                    r.waiting = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
