using System.Collections;

namespace Tukoburg.Platform.Core;

/// <summary>
/// Base class of game scripts: a component with named timers and timed routines.
/// Timers keep running while the behaviour is disabled; routines stop when its object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    [NonSerialized] internal List<TimerQueue.Timer>? timers;

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delay"/> seconds of scaled time. The timer's name is the method's name.</summary>
    public void Invoke(Action method, float delay) => Timers.Schedule(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> and then every <paramref name="interval"/> seconds of scaled time.</summary>
    public void InvokeRepeating(Action method, float delay, float interval) => Timers.Schedule(this, method, delay, interval);

    public void CancelInvoke(Action method) => TimerQueue.Cancel(this, method.Method.Name);

    public void CancelInvoke(string methodName) => TimerQueue.Cancel(this, methodName);

    /// <summary>Cancels every timer of this behaviour.</summary>
    public void CancelInvoke() => TimerQueue.Cancel(this, null);

    public bool IsInvoking(Action method) => TimerQueue.IsPending(this, method.Method.Name);

    public bool IsInvoking(string methodName) => TimerQueue.IsPending(this, methodName);

    /// <summary>True when any timer of this behaviour is pending.</summary>
    public bool IsInvoking() => TimerQueue.IsPending(this, null);

    /// <summary>Starts a routine: it runs now up to its first yield. See <see cref="WaitFor"/> for what it may yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => Routines.Stop(routine);

    public void StopAllRoutines() => Routines.StopAll(this);

    private static TimerQueue Timers => Engine.Current.Timers;

    private static RoutineRunner Routines => Engine.Current.Routines;
}
