/*
 * Checks how an animator moves between states and mixes poses: exit times, cross-fades, layers,
 * any-state transitions, disabling, playback speed and the IK pass. Each test builds a controller,
 * wraps it in a rig, steps the world in fixed frames and compares the state name or the arm's
 * local transform. Many clips hold one constant pose, so a value between two poses shows the blend
 * weight directly. Where a transition begins inside a frame, that frame does not count towards the
 * blend.
 */
using System.Numerics;
using Tukoburg.Platform.Animation;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// With clips of 1 s, each frame adds 0.05 of normalised time, so 20 frames make one pass.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>
    /// The clip lasts 1 s, so seconds equal normalised time. Both cases stay one frame away from
    /// 0.75, where rounding of the summed frames would decide the result.
    /// </summary>
    [Theory]
    [InlineData(0.70f, "Reload")]
    [InlineData(0.80f, "Ready")]
    public void ExitTime_WithoutConditions_LeavesWhenPassed(float seconds, string expected)
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        var reload = c.BaseLayer.AddState("Reload", AnimatorTestRig.HoldArmAt("Reload", 0f));
        reload.AddTransition(c.BaseLayer.AddState("Ready")).AfterExitTime(0.75f);
        var rig = new AnimatorTestRig(c);

        world.Seconds(seconds, Frame);

        Assert.Equal(expected, rig.State());
    }

    [Fact]
    public void ExitTime_BelowOneOnLoopingState_WaitsForTheNextPassWhenConditionComesLate()
    {
        using var world = new TestWorld();
        var c = new AnimatorController().AddBool("Stop");
        var loop = new AnimationClipBuilder("Loop", 1f).Looping().Position("", CurveInterpolation.Linear, (0f, Vector3.Zero)).Build();
        var run = c.BaseLayer.AddState("Run", loop);
        run.AddTransition(c.BaseLayer.AddState("Stopped")).When("Stop").AfterExitTime(0.5f);
        var rig = new AnimatorTestRig(c);

        // At 0.6 the exit point at 0.5 has already gone by in this pass. The condition set now has
        // to wait for 1.5: at 1.4 the state is still Run, and at 1.6 it has left.
        world.Seconds(0.6f, Frame);
        rig.Animator.SetBool("Stop", true);
        world.Seconds(0.8f, Frame);
        Assert.Equal("Run", rig.State());
        world.Seconds(0.2f, Frame);
        Assert.Equal("Stopped", rig.State());
    }

    [Fact]
    public void CrossFade_HalfWay_BlendsBothPosesThenSettlesOnTheTarget()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.BaseLayer.AddState("Low", AnimatorTestRig.HoldArmAt("Low", 0f));
        c.BaseLayer.AddState("High", AnimatorTestRig.HoldArmAt("High", 2f));
        var rig = new AnimatorTestRig(c);
        // Lets Low become the current pose before the fade starts.
        world.Frames(1, Frame);

        rig.Animator.CrossFade("High", 1f);
        // Half of the 1 s fade gives 0.5 × 0 + 0.5 × 2 = 1. Until the fade ends, High is reported
        // as the next state, not the current one.
        world.Seconds(0.5f, Frame);
        Assert.True(rig.Animator.IsInTransition());
        Assert.Equal("High", rig.Animator.GetNextStateInfo().Name);
        Assert.Equal(1f, rig.Arm.LocalPosition.X, 3);

        // This makes 1.1 s in all, past the end of the fade, so the pose must be exactly the
        // target's with nothing of Low left in it.
        world.Seconds(0.6f, Frame);
        Assert.False(rig.Animator.IsInTransition());
        Assert.Equal(("High", 2f), (rig.State(), rig.Arm.LocalPosition.X));
    }

    [Fact]
    public void TransitionDuration_BlendsRotationsAlongTheShortArc()
    {
        using var world = new TestWorld();
        var c = new AnimatorController().AddTrigger("Swing");
        var restClip = new AnimationClipBuilder("Rest", 1f).Euler("Body/Arm", CurveInterpolation.Linear, (0f, new Vector3(0f, 0f, 0f))).Build();
        var swingClip = new AnimationClipBuilder("Swing", 1f).Euler("Body/Arm", CurveInterpolation.Linear, (0f, new Vector3(0f, 90f, 0f))).Build();
        var rest = c.BaseLayer.AddState("Rest", restClip);
        rest.AddTransition(c.BaseLayer.AddState("Swing", swingClip)).When("Swing").WithDuration(0.4f);
        var rig = new AnimatorTestRig(c);
        world.Frames(1, Frame);

        rig.Animator.SetTrigger("Swing");
        // The first frame takes the trigger and starts the blend. The other four add 0.2 s of 0.4
        // s, which is half of the 90 degree turn.
        world.Frames(5, Frame);

        Assert.Equal(45f, rig.Arm.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void UpperLayer_WithHalfWeight_OverridesHalfWay()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.BaseLayer.AddState("Base", AnimatorTestRig.HoldArmAt("Base", 0f));
        var upper = c.AddLayer("Upper");
        // The upper layer covers the base by its weight: 0.5 × 0 + 0.5 × 4 = 2. Setting the weight
        // to 0 at run time leaves the base pose alone.
        upper.DefaultWeight = 0.5f;
        upper.AddState("Aim", AnimatorTestRig.HoldArmAt("Aim", 4f));
        var rig = new AnimatorTestRig(c);

        world.Frames(1, Frame);
        Assert.Equal(2f, rig.Arm.LocalPosition.X, 4);

        rig.Animator.SetLayerWeight(1, 0f);
        world.Frames(1, Frame);
        Assert.Equal(0f, rig.Arm.LocalPosition.X, 4);
    }

    [Fact]
    public void AnyStateTransition_FiresFromEveryStateButNotIntoItself()
    {
        using var world = new TestWorld();
        var c = new AnimatorController().AddTrigger("Die").AddBool("Walk");
        var idle = c.BaseLayer.AddState("Idle");
        idle.AddTransition(c.BaseLayer.AddState("Walk")).When("Walk");
        // Walk has no transition of its own to Dead, so only the any-state one can carry it there.
        c.BaseLayer.AddAnyStateTransition(c.BaseLayer.AddState("Dead")).When("Die");
        var rig = new AnimatorTestRig(c);
        rig.Animator.SetBool("Walk", true);
        world.Frames(2, Frame);
        Assert.Equal("Walk", rig.State());

        rig.Animator.SetTrigger("Die");
        world.Frames(1, Frame);
        Assert.Equal("Dead", rig.State());
        world.Seconds(0.5f, Frame);

        // The animator is already in Dead. Entering it again would restart its time, and two
        // frames could not bring that past 0.5. The trigger also stays set, because no transition
        // took it.
        rig.Animator.SetTrigger("Die");
        world.Frames(2, Frame);
        Assert.True(rig.Animator.GetCurrentStateInfo().NormalizedTime > 0.5f);
        Assert.True(rig.Animator.GetBool("Die"));
    }

    [Fact]
    public void Disabled_StopsAdvancingAndPosing_AndResumesWhereItWas()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        var clip = new AnimationClipBuilder("Slide", 1f).Position("Body/Arm", CurveInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(1f, 0f, 0f))).Build();
        c.BaseLayer.AddState("Slide", clip);
        var rig = new AnimatorTestRig(c);
        world.Seconds(0.5f, Frame);

        rig.Animator.Enabled = false;
        // A position the clip never produces: if the disabled animator still posed the arm, y
        // would not stay 7.
        rig.Arm.LocalPosition = new Vector3(0f, 7f, 0f);
        world.Seconds(0.3f, Frame);
        Assert.Equal(new Vector3(0f, 7f, 0f), rig.Arm.LocalPosition);
        Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo().NormalizedTime, 3);

        rig.Animator.Enabled = true;
        world.Frames(1, Frame);
        // The time goes on from 0.5 by one frame to 0.55, so the 0.3 s spent disabled does not
        // count.
        Assert.Equal(0.55f, rig.Arm.LocalPosition.X, 3);
    }

    [Fact]
    public void PlayAndSpeed_SetTimeAndRate_StateInfoReportsThem()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.BaseLayer.AddState("Idle");
        c.BaseLayer.AddState("Walk", new AnimationClipBuilder("Walk", 2f).Looping().Build());
        var rig = new AnimatorTestRig(c);

        // Starting at 0.25, half a second at double speed plays 1 s of the 2 s clip, which adds
        // 0.5 and gives 0.75. The reported length stays 2 whatever the speed.
        rig.Animator.Play("Walk", 0, 0.25f);
        rig.Animator.Speed = 2f;
        world.Seconds(0.5f, Frame);
        // An unknown name must log a message and leave the playing state and its time as they
        // were.
        rig.Animator.Play("Missing");

        var info = rig.Animator.GetCurrentStateInfo();
        Assert.Equal(("Walk", 2f, true), (info.Name, info.Length, info.Loop));
        Assert.Equal(0.75f, info.NormalizedTime, 3);
        Assert.True(world.LogSink.Contains("no state 'Missing'"));
    }

    [Fact]
    public void IkPass_OnlyForLayersThatAskForIt_CallsTheObjectsComponents()
    {
        using var world = new TestWorld();
        var c = new AnimatorController();
        c.BaseLayer.AddState("Base");
        var upper = c.AddLayer("Hands");
        upper.IkPass = true;
        upper.AddState("Hold");
        var rig = new AnimatorTestRig(c);

        world.Frames(2, Frame);

        // One call for each of the two frames, both with index 1. The base layer, index 0, did not
        // ask for the pass and must not appear.
        Assert.Equal([1, 1], rig.Recorder.IkLayers);
    }
}
