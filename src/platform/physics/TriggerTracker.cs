/*
 * Turns the overlaps reported during a physics step into enter and exit events by comparing them
 * with the pairs held from the step before. Touch collects the step's pairs, EndStep compares the
 * two collections and makes the collected one current, and Forget ends pairs early for a collider
 * that is leaving. These methods only queue events; Dispatch delivers them, so it has to run after
 * EndStep for that step's changes to go out.
 */
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// Trigger overlaps per (trigger, other collider) pair: enter when a pair first overlaps, exit when it stops, when
/// either collider leaves the world (disabled, deactivated, destroyed), never twice. Pairs whose bodies both sleep are kept.
/// </summary>
internal sealed class TriggerTracker
{
    /// <summary>
    /// Each list keeps insertion order, which fixes event order, while its set answers membership;
    /// both must change together.
    /// </summary>
    private readonly List<TriggerPair> current = [];
    private readonly HashSet<TriggerPair> currentSet = [];
    private readonly List<TriggerPair> touched = [];
    private readonly HashSet<TriggerPair> touchedSet = [];
    private readonly List<TriggerEvent> pending = [];

    public int Count => current.Count;

    public void Touch(Collider trigger, Collider other)
    {
        var pair = new TriggerPair(trigger, other);
        if (touchedSet.Add(pair))
        {
            touched.Add(pair);
        }
    }

    public void EndStep()
    {
        foreach (var pair in current)
        {
            if (touchedSet.Contains(pair))
            {
                continue;
            }

            // A static collider counts as not awake, so a sleeping body inside a static trigger
            // keeps its pair without being touched. One awake side is enough to end it.
            if (!Awake(pair.Trigger) && !Awake(pair.Other))
            {
                touchedSet.Add(pair);
                touched.Add(pair);
            }
            else
            {
                pending.Add(TriggerEvent.For(pair, false));
            }
        }

        foreach (var pair in touched)
        {
            // Pairs carried over above are still in currentSet, so they raise no second enter.
            if (!currentSet.Contains(pair))
            {
                pending.Add(TriggerEvent.For(pair, true));
            }
        }

        current.Clear();
        currentSet.Clear();
        current.AddRange(touched);
        currentSet.UnionWith(touched);
        touched.Clear();
        touchedSet.Clear();
    }

    /// <summary>Ends every pair <paramref name="c"/> is part of (it is leaving the world).</summary>
    public void Forget(Collider c)
    {
        // Runs backwards because RemoveAt shifts later entries down, which would make a forward
        // loop skip one.
        for (var i = current.Count - 1; i >= 0; i--)
        {
            var pair = current[i];
            if (pair.Trigger == c || pair.Other == c)
            {
                pending.Add(TriggerEvent.For(pair, false));
                current.RemoveAt(i);
                currentSet.Remove(pair);
            }
        }
    }

    public void Dispatch()
    {
        if (pending.Count == 0)
        {
            return;
        }

        // Handlers may queue more events, for example through Forget; the copy keeps this loop
        // valid and leaves those for the next Dispatch.
        var events = pending.ToArray();
        pending.Clear();
        foreach (var e in events)
        {
            var other = e.Pair.Other;
            var trigger = e.Pair.Trigger;
            if (e.Enter)
            {
                Send(e.Pair.Trigger.GameObject, e.TriggerBody, c => c.CallOnTriggerEnter(other));
                Send(e.Pair.Other.GameObject, e.OtherBody, c => c.CallOnTriggerEnter(trigger));
            }
            else
            {
                Send(e.Pair.Trigger.GameObject, e.TriggerBody, c => c.CallOnTriggerExit(other));
                Send(e.Pair.Other.GameObject, e.OtherBody, c => c.CallOnTriggerExit(trigger));
            }
        }
    }

    private static void Send(GameObject own, GameObject? body, Action<Component> call)
    {
        ContactEvents.Send(own, call);
        ContactEvents.Send(body, call);
    }

    private static bool Awake(Collider c) => c.home is { IsStatic: false } l && l.Body.IsActive;

    private readonly record struct TriggerPair(Collider Trigger, Collider Other);

    private readonly record struct TriggerEvent(TriggerPair Pair, bool Enter, GameObject? TriggerBody, GameObject? OtherBody)
    {
        /// <summary>
        /// Bodies are looked up when the event is queued, so delivery doesn't depend on the
        /// collider's attachment at dispatch.
        /// </summary>
        public static TriggerEvent For(TriggerPair pair, bool enter) =>
            new(pair, enter, ContactEvents.Targets(pair.Trigger).Body, ContactEvents.Targets(pair.Other).Body);
    }
}
