namespace Tukoburg.Platform.Animation;

/// <summary>A state of a layer: plays <see cref="Clip"/> (none holds the pose) at <see cref="Speed"/> and leaves through its transitions, tested in order.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    private readonly List<AnimatorStateTransition> transitions = [];

    public string Name { get; } = name;

    public AnimationClip? Clip { get; } = clip;

    /// <summary>Playback speed factor of the state.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    /// <summary>Seconds of one pass: the clip's length, or 1 without a clip.</summary>
    public float Length => Clip?.Length ?? 1f;

    public bool IsLooping => Clip?.IsLooping ?? false;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        transitions.Add(t);
        return t;
    }
}
