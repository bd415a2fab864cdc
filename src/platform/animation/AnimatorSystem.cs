using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Animation;

/// <summary>
/// Steps every enabled <see cref="Animator"/> after Update, timers and routines (scaled frame time, or real time for
/// <see cref="AnimatorUpdateMode.UnscaledTime"/>), then runs the inverse-kinematics passes. An animator with an
/// <see cref="Animator.updateInterval"/> above 1 steps (and runs its passes) one frame in that many. Main thread.
/// </summary>
public sealed class AnimatorSystem : EngineSystem
{
    private readonly List<Animator> animators = [];
    private Animator[] snapshot = [];
    private bool changed;
    private int registered;

    /// <summary>Animators that are enabled on active objects.</summary>
    public int Count => animators.Count;

    internal void Add(Animator animator)
    {
        animators.Add(animator);
        animator.turns.Place(registered++);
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

        var frame = Time.FrameCount;
        foreach (var a in snapshot)
        {
            a.stepped = a.IsActiveAndEnabled && a.turns.Take(frame, a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime, a.updateInterval);
            if (a.stepped)
            {
                a.Step(a.turns.Seconds);
            }
        }

        foreach (var a in snapshot)
        {
            if (a.stepped && a.IsActiveAndEnabled)
            {
                a.RunIkPasses();
            }
        }
    }
}
