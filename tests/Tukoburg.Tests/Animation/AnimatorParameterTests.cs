/*
 * Checks the animator's parameters: damped floats, wrong names or types, triggers, conditions and
 * the independence of instantiated copies. Values are set through the animator, and where
 * transitions matter the test then runs frames, because the state changes only when the world
 * steps. A trigger differs from a bool in that the transition taking it clears it, and two tests
 * pin down when that happens and when it doesn't.
 */
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimatorParameterTests
{
    /// <summary>
    /// One parameter of each kind, so a test can also address a name with the wrong type. The
    /// single state has no clip and no transitions.
    /// </summary>
    private static AnimatorController SpeedController()
    {
        var c = new AnimatorController().AddFloat("walkSpeed").AddBool("Aim").AddInt("Walk").AddTrigger("Shoot");
        c.BaseLayer.AddState("Idle");
        return c;
    }

    /// <summary>
    /// With damp time 0.2, one step of 0.2 s makes wt = 2, so going from 0 to 1 gives 1 - 3e^-2,
    /// about 0.594. The last case moves downwards through zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1)]
    [InlineData(0f, 1f, 3)]
    [InlineData(0f, 1f, 10)]
    [InlineData(2f, -1f, 4)]
    public void DampedSetFloat_FixedSteps_FollowsCriticallyDampedClosedForm(float start, float target, int steps)
    {
        using var world = new TestWorld();
        var animator = new AnimatorTestRig(SpeedController()).Animator;
        animator.SetFloat("walkSpeed", start);

        for (var i = 0; i < steps; i++)
        {
            // No frame runs here; each call advances the damping by its own 0.2 s. The speed has
            // to carry over between calls: restarting from rest each time would leave about 0.067
            // of the way after three steps, where the formula leaves 0.017.
            animator.SetFloat("walkSpeed", target, 0.2f, 0.2f);
        }

        // x(t) = target + (start - target)(1 + wt)e^(-wt) with w = 2 / damp time, starting at rest.
        var t = steps * 0.2;
        var w = 2.0 / 0.2;
        var expected = target + ((start - target) * (1 + (w * t)) * Math.Exp(-w * t));
        Assert.Equal(expected, animator.GetFloat("walkSpeed"), 4);
    }

    [Fact]
    public void DampedSetFloat_ZeroDampTime_SetsAtOnce()
    {
        using var world = new TestWorld();
        var animator = new AnimatorTestRig(SpeedController()).Animator;
        // A damp time of 0 would divide by zero in 2 / damp time, so the value has to be set
        // directly. The comparison is exact for that reason.
        animator.SetFloat("walkSpeed", 0.7f, 0f, 0.1f);
        Assert.Equal(0.7f, animator.GetFloat("walkSpeed"));
    }

    [Fact]
    public void Setters_UnknownOrMismatchedName_WarnOnceAndChangeNothing()
    {
        using var world = new TestWorld();
        var animator = new AnimatorTestRig(SpeedController()).Animator;

        // Every wrong call is made twice, so a warning per call would fail the Single checks.
        // "walkSpeed" exists but is a float, so setting it as a bool must warn and leave its 0
        // alone.
        animator.SetFloat("nope", 1f);
        animator.SetFloat("nope", 2f);
        animator.SetBool("walkSpeed", true);
        animator.SetBool("walkSpeed", true);

        var warnings = world.LogSink.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Single(warnings, w => w.Contains("'nope'", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("'walkSpeed'", StringComparison.Ordinal));
        Assert.Equal(0f, animator.GetFloat("walkSpeed"));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Trigger_TwoLayersWaitingForIt_ExactlyOneTransitionConsumesEachSetting()
    {
        using var world = new TestWorld();
        var c = new AnimatorController().AddTrigger("Go");
        foreach (var layer in new[] { c.BaseLayer, c.AddLayer("Upper") })
        {
            var idle = layer.AddState("Idle");
            idle.AddTransition(layer.AddState("Act")).When("Go");
        }

        var rig = new AnimatorTestRig(c);
        rig.Animator.SetTrigger("Go");
        world.Frames(3);
        // Both layers could take the trigger, but the base layer takes it and clears it, so Upper
        // is still idle after three frames.
        Assert.Equal(("Act", "Idle"), (rig.State(0), rig.State(1)));
        Assert.False(rig.Animator.GetBool("Go"));

        // The base layer now sits in Act, which has no way out, so this second setting is left for
        // Upper.
        rig.Animator.SetTrigger("Go");
        world.Frames(1);
        Assert.Equal(("Act", "Act"), (rig.State(0), rig.State(1)));
        Assert.False(rig.Animator.GetBool("Go"));
    }

    [Fact]
    public void Trigger_NoTransitionCanTakeIt_StaysSetUntilReset()
    {
        using var world = new TestWorld();
        var c = new AnimatorController().AddTrigger("Go").AddBool("Ready");
        var idle = c.BaseLayer.AddState("Idle");
        // Both conditions must hold. With Ready false the transition is not taken, and a trigger
        // is cleared only by a transition that is taken.
        idle.AddTransition(c.BaseLayer.AddState("Act")).When("Go").When("Ready");
        var rig = new AnimatorTestRig(c);

        rig.Animator.SetTrigger("Go");
        world.Frames(5);
        Assert.True(rig.Animator.GetBool("Go"));
        // The reset has to come before Ready is set; with Go still set the transition would fire
        // and the state would be Act.
        rig.Animator.ResetTrigger("Go");
        rig.Animator.SetBool("Ready", true);
        world.Frames(2);
        Assert.Equal("Idle", rig.State());
    }

    /// <summary>
    /// Moving with walk 3 goes Idle, Walk, then Fast, since 3 is not equal to 2 but greater. Walk 0
    /// matches none of the three and stays in Walk. Without moving, the int has no effect, as only
    /// Walk's transitions read it.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Idle")]
    [InlineData(true, 0, "Walk")]
    [InlineData(true, 2, "Style2")]
    [InlineData(true, 3, "Fast")]
    [InlineData(false, 3, "Idle")]
    [InlineData(true, -1, "Back")]
    public void Conditions_BoolAndInt_PickTheMatchingState(bool moving, int walk, string expected)
    {
        using var world = new TestWorld();
        var c = new AnimatorController().AddBool("Moving").AddInt("Walk");
        var l = c.BaseLayer;
        var idle = l.AddState("Idle");
        var walkState = l.AddState("Walk");
        idle.AddTransition(walkState).When("Moving");
        walkState.AddTransition(idle).When("Moving", AnimatorConditionMode.IfNot);
        walkState.AddTransition(l.AddState("Style2")).When("Walk", AnimatorConditionMode.Equals, 2);
        walkState.AddTransition(l.AddState("Fast")).When("Walk", AnimatorConditionMode.Greater, 2);
        walkState.AddTransition(l.AddState("Back")).When("Walk", AnimatorConditionMode.Less, 0);
        var rig = new AnimatorTestRig(c);

        rig.Animator.SetBool("Moving", moving);
        rig.Animator.SetInteger("Walk", walk);
        // Reaching the third state takes two transitions in a row, so one frame may not be enough.
        world.Frames(4);

        Assert.Equal(expected, rig.State());
    }

    [Fact]
    public void TemplateCopies_KeepTheirOwnParametersAndState()
    {
        using var world = new TestWorld();
        var c = SpeedController();
        var template = GameObject.CreateTemplate("Walker");
        template.AddComponent<Animator>().Controller = c;

        // Both copies come from one template and one controller. Values stored on the controller
        // would make b read 3 as well; it has to keep its own 0.
        var a = Scene.Instantiate(template).GetComponent<Animator>()!;
        var b = Scene.Instantiate(template).GetComponent<Animator>()!;
        a.SetFloat("walkSpeed", 3f);
        world.Frames(1);

        Assert.Equal((3f, 0f), (a.GetFloat("walkSpeed"), b.GetFloat("walkSpeed")));
    }
}
