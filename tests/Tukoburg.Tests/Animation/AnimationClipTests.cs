/*
 * Checks what a clip does to the object it animates: curve evaluation, looping or clamping,
 * rotation blending, bound float properties and paths that don't exist. Most tests build a clip,
 * put it in a one-state controller on a rig with a "Body/Arm" child, run frames in a TestWorld and
 * read the arm's local transform. The world must exist before the rig and stay alive until the
 * assertions are done. Two tests evaluate a curve directly and need no world.
 */
using System.Numerics;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Animation;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps tests that use the
/// engine's static state from overlapping.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AnimationClipTests
{
    /// <summary>
    /// The state name "S" is the one PoseAt plays, so the two must stay the same.
    /// </summary>
    private static AnimatorTestRig RigPlaying(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.BaseLayer.AddState("S", clip);
        return new AnimatorTestRig(c);
    }

    /// <summary>Poses the clip at one normalised time: play there, hold time still, run one frame.</summary>
    private static void PoseAt(TestWorld world, AnimatorTestRig rig, float normalizedTime)
    {
        rig.Animator.Play("S", 0, normalizedTime);
        rig.Animator.Speed = 0f;
        world.Frames(1);
    }

    /// <summary>
    /// Key times are fractions of the clip, not seconds: 0.25 of this 2 s clip is half way to the
    /// key at 0.5, giving y = 1 and 45 degrees. At 1 the clip, which does not loop, shows its last
    /// key.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 1f, 45f)]
    [InlineData(0.5f, 2f, 90f)]
    [InlineData(0.75f, 1f, 45f)]
    [InlineData(1f, 0f, 0f)]
    public void LinearClip_AtNormalisedTime_PosesTheGrandchild(float t, float expectedY, float expectedAngle)
    {
        using var world = new TestWorld();
        var clip = new AnimationClipBuilder("Swing", 2f)
            .Position("Body/Arm", CurveInterpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(0f, 2f, 0f)), (1f, Vector3.Zero))
            .Euler("Body/Arm", CurveInterpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(90f, 0f, 0f)), (1f, Vector3.Zero))
            .Build();
        var rig = RigPlaying(clip);

        PoseAt(world, rig, t);

        Assert.Equal(expectedY, rig.Arm.LocalPosition.Y, 4);
        // The angle between the up axis before and after the rotation gives the size of the tilt
        // about X without depending on how Euler angles are read back.
        Assert.Equal(expectedAngle, VectorMath.Angle(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rig.Arm.LocalRotation)), 2);
    }

    /// <summary>
    /// Time 0.1 is a fifth of the way to the key at 0.5, and the smooth curve gives 3 × 0.2² - 2 ×
    /// 0.2³ = 0.104. Constant keeps the first key's value until the next key is reached.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, 0.25f, 0.5f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 0.5f)]
    [InlineData(CurveInterpolation.Smooth, 0.1f, 0.104f)]
    [InlineData(CurveInterpolation.Constant, 0.4f, 0f)]
    public void Curve_BetweenKeys_FollowsItsInterpolation(CurveInterpolation interpolation, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, interpolation), new Keyframe(0.5f, 1f, interpolation));
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void Curve_OutsideItsKeys_HoldsTheEndValues()
    {
        var curve = AnimationCurve.Line(1f, 2f, 3f, 6f);
        Assert.Equal((2f, 4f, 6f), (curve.Evaluate(-5f), curve.Evaluate(2f), curve.Evaluate(10f)));
    }

    /// <summary>
    /// Clamped, 1.5 stays at the end, x = 2. Looping, 1.5 becomes 0.5 and gives x = 1, and 2.25
    /// becomes 0.25 and gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, 2f)]
    [InlineData(true, 1.5f, 1f)]
    [InlineData(true, 2.25f, 0.5f)]
    public void LoopOrClamp_PastTheEnd_WrapsOrHolds(bool loop, float normalizedTime, float expectedX)
    {
        using var world = new TestWorld();
        var clip = new AnimationClipBuilder("Slide", 1f).Looping(loop)
            .Position("Body/Arm", CurveInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(2f, 0f, 0f)))
            .Build();
        var rig = RigPlaying(clip);

        PoseAt(world, rig, normalizedTime);

        Assert.Equal(expectedX, rig.Arm.LocalPosition.X, 4);
    }

    [Fact]
    public void QuaternionKeys_OppositeSigns_TurnTheShortWay()
    {
        using var world = new TestWorld();
        var a = QuaternionMath.Euler(0f, 10f, 0f);
        // A negated quaternion is the same rotation, but blending towards it without flipping the
        // sign turns through the other 340 degrees. The short way from 10 to 30 passes 20 at the
        // middle.
        var b = Quaternion.Negate(QuaternionMath.Euler(0f, 30f, 0f));
        var clip = new AnimationClipBuilder("Turn", 1f).Rotation("Body/Arm", CurveInterpolation.Linear, (0f, a), (1f, b)).Build();
        var rig = RigPlaying(clip);

        PoseAt(world, rig, 0.5f);

        Assert.Equal(20f, rig.Arm.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void FloatProperty_ThroughSetter_FadesAndReturnsToRestWhenNoClipDrivesIt()
    {
        using var world = new TestWorld();
        var alpha = 1f;
        var binds = 0;
        AnimatedFloat? Bind(GameObject go)
        {
            // Counts how often the property is bound; the last assertion expects one binding for
            // the whole run, not one per frame or per state entry.
            binds++;
            return new AnimatedFloat(() => alpha, v => alpha = v);
        }

        var flash = new AnimationClipBuilder("Flash", 1f).Float("alpha", Bind, CurveInterpolation.Linear, (0f, 0f), (1f, 0.5f)).Build();
        var c = new AnimatorController().AddTrigger("Flash");
        var idle = c.BaseLayer.AddState("Idle");
        var flashState = c.BaseLayer.AddState("Flash", flash);
        idle.AddTransition(flashState).When("Flash");
        flashState.AddTransition(idle).AfterExitTime(1f);
        var rig = new AnimatorTestRig(c);

        rig.Animator.SetTrigger("Flash");
        // This frame takes the trigger and enters Flash at time 0. The next five add 0.5 s, half
        // of the clip, so alpha is half of 0.5.
        world.Frames(1, 0.1f);
        world.Frames(5, 0.1f);
        Assert.Equal(0.25f, alpha, 3);

        // Six more frames pass the exit time. Alpha must return to 1, the value it had before the
        // clip drove it, not stay at the clip's last 0.5.
        world.Frames(6, 0.1f);
        Assert.Equal(("Idle", 1f, 1), (rig.State(), alpha, binds));
    }

    [Fact]
    public void MissingPath_LogsOnceAndPosesTheRest()
    {
        using var world = new TestWorld();
        // The rig has no "Body/Leg". Its curve comes first, so giving up at the missing path would
        // leave the arm unposed, and three frames show that the message is not repeated.
        var clip = new AnimationClipBuilder("Partial", 1f)
            .Position("Body/Leg", CurveInterpolation.Linear, (0f, Vector3.One))
            .Position("Body/Arm", CurveInterpolation.Linear, (0f, Vector3.One))
            .Build();
        var rig = RigPlaying(clip);

        world.Frames(3);

        Assert.Equal(Vector3.One, rig.Arm.LocalPosition);
        Assert.Single(world.LogSink.Lines, l => l.Message.Contains("'Body/Leg'", StringComparison.Ordinal));
    }
}
