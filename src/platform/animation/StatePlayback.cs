namespace Tukoburg.Platform.Animation;

/// <summary>A state being played: its unwrapped normalised time (1.5 = half way through the second pass).</summary>
internal sealed class StatePlayback(AnimatorState state, float normalizedTime)
{
    /// <summary>More loop passes than this in one step fire no further events (a guard against absurd speeds).</summary>
    private const int MaxPassesPerStep = 1000;

    public AnimatorState State { get; } = state;

    public float NormalizedTime { get; private set; } = normalizedTime;

    public float PreviousNormalizedTime { get; private set; } = normalizedTime;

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
        NormalizedTime += seconds * State.Speed / State.Length;
        var clip = State.Clip;
        if (clip == null || clip.Events.Count == 0 || NormalizedTime < PreviousNormalizedTime)
        {
            return true;
        }

        var from = PreviousNormalizedTime;
        var to = NormalizedTime;
        var firstPass = (int)MathF.Max(0f, MathF.Floor(from));
        var lastPass = clip.IsLooping ? (int)MathF.Floor(to) : 0;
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
        if (to < 0f)
        {
            return false;
        }

        // Some whole number k >= 0 with from < k <= to (from <= k on the first step).
        var lowest = lastStepIncludedStart ? MathF.Ceiling(from) : MathF.Floor(from) + 1f;
        return MathF.Max(lowest, 0f) <= MathF.Floor(to);
    }

    public AnimatorStateInfo Info => new(State.Name, NormalizedTime, State.Length, State.IsLooping, State.Speed);
}
