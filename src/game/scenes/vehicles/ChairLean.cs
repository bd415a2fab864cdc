using Tukoburg.Game.Content.People;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// The chair's animator: its driver sits up, and leans back into the backrest while "Lean" is set (the boost button,
/// through the driving input), easing between the two in a third of a second.
/// </summary>
public static class ChairLean
{
    public const string Parameter = "Lean";

    /// <summary>The spine's pitch sitting up and leaned back, degrees (negative leans back).</summary>
    public const float Upright = -5f;
    public const float LeanedBack = -28f;

    private const float Seconds = 0.35f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>An animator on the chair's root driving its seated driver's back.</summary>
    public static Animator AddTo(GameObject chair)
    {
        var animator = chair.AddComponent<Animator>();
        animator.Controller = Shared.Value;
        return animator;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Chair").AddBool(Parameter);
        var layer = controller.BaseLayer;
        var sit = layer.AddState("Sit", Clip("ChairSit", Upright, Upright));
        var lean = layer.AddState("Lean", Clip("ChairLean", Upright, LeanedBack));
        var back = layer.AddState("SitUp", Clip("ChairSitUp", LeanedBack, Upright));
        sit.AddTransition(lean).When(Parameter, AnimatorConditionMode.If);
        lean.AddTransition(back).When(Parameter, AnimatorConditionMode.IfNot);
        back.AddTransition(lean).When(Parameter, AnimatorConditionMode.If);
        return controller;
    }

    private static AnimationClip Clip(string name, float from, float to) =>
        new AnimationClipBuilder(name, Seconds).Float("SpinePitch", SpinePitch, CurveInterpolation.Smooth, (0f, from), (1f, to)).Build();

    private static AnimatedFloat? SpinePitch(GameObject chair)
    {
        if (chair.Transform.Find(VehicleParts.Driver) is not { } driver || FigureBuilder.Find(driver.GameObject, FigureParts.Spine) is not { } spine)
        {
            return null;
        }

        var pitch = Upright;
        return new AnimatedFloat(() => pitch, v =>
        {
            pitch = v;
            spine.LocalRotation = QuaternionMath.Euler(v, 0f, 0f);
        });
    }
}
