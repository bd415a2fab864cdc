using System.Numerics;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;

namespace Tukoburg.Tests.Animation;

/// <summary>An object with a child "Body/Arm", an event recorder and an animator playing <see cref="Controller"/>.</summary>
public sealed class AnimatorTestRig
{
    public AnimatorTestRig(AnimatorController controller)
    {
        Controller = controller;
        Root = new GameObject("Rig");
        var body = new GameObject("Body", Root.Transform);
        Arm = new GameObject("Arm", body.Transform).Transform;
        Recorder = Root.AddComponent<EventRecorder>();
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public AnimatorController Controller { get; }

    public GameObject Root { get; }

    public Transform Arm { get; }

    public EventRecorder Recorder { get; }

    public Animator Animator { get; }

    /// <summary>A clip that holds the arm at local x = <paramref name="x"/>.</summary>
    public static AnimationClip HoldArmAt(string name, float x, float length = 1f) =>
        new AnimationClipBuilder(name, length).Position("Body/Arm", CurveInterpolation.Linear, (0f, new Vector3(x, 0f, 0f)), (1f, new Vector3(x, 0f, 0f))).Build();

    public string State(int layer = 0) => Animator.GetCurrentStateInfo(layer).Name;
}
