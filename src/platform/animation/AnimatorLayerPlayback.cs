/*
 * Advances one layer's state machine and holds what Animator reads to blend its pose. Step moves
 * the current state, then either carries a running fade forward or looks for a transition, never
 * both in one step. While Next is set both states play; when the fade ends, Next becomes Current.
 * Play and CrossFade can arrive from a clip event in the middle of Step, and a changed Version
 * tells it to stop.
 */
namespace Tukoburg.Platform.Animation;

/// <summary>One layer of one animator: the current state, and during a cross-fade the state faded into.</summary>
internal sealed class AnimatorLayerPlayback
{
    /// <summary>
    /// The two fade fields matter only while Next is set. StartFade writes them together, and its
    /// callers handle durations of 0 or less themselves, so FadeProgress does not divide by zero.
    /// </summary>
    private float fadeElapsed;
    private float fadeDuration;

    public AnimatorLayerPlayback(AnimatorControllerLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        // Without a default state the layer stays idle until Play or CrossFade gives it one.
        var entry = layer.DefaultState;
        Current = entry == null ? null : new StatePlayback(entry, 0f);
    }

    public AnimatorControllerLayer Layer { get; }

    public float Weight { get; set; }

    public StatePlayback? Current { get; private set; }

    public StatePlayback? Next { get; private set; }

    /// <summary>Grows whenever playback is restarted from outside the step (Play, CrossFade), so a running step can tell.</summary>
    public int Version { get; private set; }

    /// <summary>How far the cross-fade has come, 0..1; 0 without one.</summary>
    public float FadeProgress => Next == null ? 0f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);

    public void Play(AnimatorState state, float normalizedTime)
    {
        Version++;
        Current = new StatePlayback(state, normalizedTime);
        Next = null;
    }

    public void CrossFade(AnimatorState state, float seconds)
    {
        if (seconds <= 0f || Current == null)
        {
            Play(state, 0f);
            return;
        }

        Version++;
        // A call during a fade keeps Current and replaces Next, so progress restarts at 0.
        StartFade(state, seconds);
    }

    /// <summary>Advances playback by <paramref name="seconds"/> (already scaled by the animator's speed), then takes at most one transition.</summary>
    public void Step(float seconds, AnimatorParameters parameters, Func<AnimationEvent, AnimationClip, bool> fire)
    {
        if (Current == null)
        {
            return;
        }

        // An event fired by Advance may call Play, which replaces Current; going on would apply
        // the rest of this step to the new state.
        var version = Version;
        if (!Current.Advance(seconds, fire) || version != Version)
        {
            return;
        }

        if (Next != null)
        {
            if (!Next.Advance(seconds, fire) || version != Version)
            {
                return;
            }

            // With a duration of 0.25 and steps of 0.1, the third step reaches 0.3 and promotes
            // Next, which keeps the time it has already played.
            fadeElapsed += seconds;
            if (fadeElapsed >= fadeDuration)
            {
                Current = Next;
                Next = null;
            }

            return;
        }

        var transition = FindTransition(parameters);
        if (transition == null)
        {
            return;
        }

        parameters.ConsumeTriggers(transition);
        if (transition.Duration <= 0f)
        {
            Current = new StatePlayback(transition.Destination, 0f);
        }
        else
        {
            StartFade(transition.Destination, transition.Duration);
        }
    }

    private void StartFade(AnimatorState state, float seconds)
    {
        Next = new StatePlayback(state, 0f);
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }

    /// <summary>
    /// The first match wins, so within each list the order of adding is the priority.
    /// </summary>
    private AnimatorStateTransition? FindTransition(AnimatorParameters parameters)
    {
        foreach (var t in Layer.AnyStateTransitions)
        {
            if ((t.CanTransitionToSelf || t.Destination != Current!.State) && CanFire(t, parameters))
            {
                return t;
            }
        }

        foreach (var t in Current!.State.Transitions)
        {
            if (CanFire(t, parameters))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// All conditions must hold; a transition with none and no exit time fires the first time it is
    /// tested.
    /// </summary>
    private bool CanFire(AnimatorStateTransition t, AnimatorParameters parameters)
    {
        if (t.HasExitTime && !Current!.PassedExitTime(t.ExitTime))
        {
            return false;
        }

        foreach (var c in t.Conditions)
        {
            if (!parameters.Holds(c))
            {
                return false;
            }
        }

        return true;
    }
}
