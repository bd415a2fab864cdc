using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Animation;

/// <summary>
/// Steps every enabled <see cref="Animator"/> after Update, timers and routines (scaled frame time, or real time for
/// <see cref="AnimatorUpdateMode.UnscaledTime"/>), then runs the inverse-kinematics passes. Main thread.
/// </summary>
public sealed class AnimatorSystem : EngineSystem
{
    private readonly List<Animator> animators = [];
    private Animator[] snapshot = [];
    private bool changed;

    /// <summary>Animators that are enabled on active objects.</summary>
    public int Count => animators.Count;

    internal void Add(Animator animator)
    {
        animators.Add(animator);
        changed = true;
    }

    internal void Remove(Animator animator)
    {
        changed |= animators.Remove(animator);
    }

    protected internal override void AfterUpdate()
    {
        if (changed)
        {
            snapshot = [.. animators];
            changed = false;
        }

        foreach (var a in snapshot)
        {
            if (a.IsActiveAndEnabled)
            {
                a.Step(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
        }

        foreach (var a in snapshot)
        {
            if (a.IsActiveAndEnabled)
            {
                a.RunIkPasses();
            }
        }
    }
}
