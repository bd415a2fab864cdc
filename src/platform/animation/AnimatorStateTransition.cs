namespace Tukoburg.Platform.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>. It fires when every condition holds and, with an
/// exit time, when the source's normalised time passes <see cref="ExitTime"/> (below 1: once in every loop; from 1 on: from then on).
/// Its fluent setters return the transition so a controller reads as a list.
/// </summary>
public sealed class AnimatorStateTransition(AnimatorState destination)
{
    private readonly List<AnimatorCondition> conditions = [];

    public AnimatorState Destination { get; } = destination;

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source state at which the transition may fire.</summary>
    public float ExitTime { get; private set; }

    /// <summary>Seconds of the cross-fade into the destination; 0 cuts.</summary>
    public float Duration { get; private set; }

    /// <summary>For transitions from any state: may fire while the destination already plays (restarting it). Off by default.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorStateTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Shorthand for a bool being true or a trigger being set.</summary>
    public AnimatorStateTransition When(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorStateTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorStateTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }
}
