namespace Tukoburg.Platform.Animation;

/// <summary>
/// One state machine of a controller. Layers above the first override the poses below them by <see cref="DefaultWeight"/>
/// on the properties their clips drive. With <see cref="IkPass"/> the animator calls OnAnimatorIK(layer index) after posing.
/// </summary>
public sealed class AnimatorControllerLayer(string name)
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorStateTransition> anyStateTransitions = [];

    public string Name { get; } = name;

    /// <summary>Blend weight 0..1 an animator starts with (the first layer always counts fully).</summary>
    public float DefaultWeight { get; set; } = 1f;

    public bool IkPass { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tested before the current state's own, whatever the state.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state entered first; the first state added when not set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        var state = new AnimatorState(stateName, clip);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in states)
        {
            if (s.Name == stateName)
            {
                return s;
            }
        }

        return null;
    }
}
