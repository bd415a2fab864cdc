namespace Tukoburg.Platform.Animation;

/// <summary>
/// A state being played: its unwrapped normalised time (1.5 = half way through the second pass), kept in double so a
/// state looping for hours still advances by whole frames.
/// </summary>
internal sealed class StatePlayback(AnimatorState state, float normalizedTime)
{
    /// <summary>More loop passes than this in one step fire no further events (a guard against absurd speeds).</summary>
    private const int MaxPassesPerStep = 1000;

    public AnimatorState State { get; } = state;

    public double NormalizedTime { get; private set; } = normalizedTime;

    public double PreviousNormalizedTime { get; private set; } = normalizedTime;

    private bool lastStepIncludedStart;

    /// <summary>True until the first advance: the first step includes its start time.</summary>
    public bool FirstStep { get; private set; } = true;

    /// <summary>Advances by <paramref name="seconds"/> and fires each event passed, once per pass, in time order. Returns false when an event restarted the layer.</summary>
    public bool Advance(float seconds, Func<AnimationEvent, AnimationClip, bool> fire)
    {
        var includeStart = FirstStep;
        lastStepIncludedStart = includeStart;
        FirstStep = false;
        PreviousNormalizedTime = NormalizedTime;
        NormalizedTime += (double)seconds * State.Speed / State.Length;
        var clip = State.Clip;
        if (clip == null || clip.Events.Count == 0 || NormalizedTime < PreviousNormalizedTime)
        {
            return true;
        }

        var from = PreviousNormalizedTime;
        var to = NormalizedTime;
        var firstPass = (long)Math.Max(0.0, Math.Floor(from));
        var lastPass = clip.IsLooping ? (long)Math.Floor(to) : 0;
        lastPass = Math.Min(lastPass, firstPass + MaxPassesPerStep);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in clip.Events)
            {
                var t = pass + e.NormalizedTime;
                var after = includeStart ? t >= from : t > from;
                if (after && t <= to && !fire(e, clip))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Whether this step passed the exit time <paramref name="exitTime"/> (below 1: in any pass).</summary>
    public bool PassedExitTime(float exitTime)
    {
        if (exitTime >= 1f)
        {
            return NormalizedTime >= exitTime;
        }

        var from = PreviousNormalizedTime - exitTime;
        var to = NormalizedTime - exitTime;
        if (to < 0.0)
        {
            return false;
        }

        // Some whole number k >= 0 with from < k <= to (from <= k on the first step).
        var lowest = lastStepIncludedStart ? Math.Ceiling(from) : Math.Floor(from) + 1.0;
        return Math.Max(lowest, 0.0) <= Math.Floor(to);
    }

    public AnimatorStateInfo Info => new(State.Name, (float)NormalizedTime, State.Length, State.IsLooping, State.Speed);
}
