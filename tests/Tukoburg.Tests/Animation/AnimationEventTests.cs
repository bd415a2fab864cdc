/*
 * Checks when animation events fire, how often, with which arguments, and what happens when a
 * receiver is missing, throws or turns the animator off. A clip with events plays on a rig whose
 * recorder component notes each call as text, and the tests compare that list with the expected
 * order. The long-run test skips the world and rig and advances a StatePlayback directly.
 */
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimationEventTests
{
    private static AnimatorTestRig RigPlaying(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.BaseLayer.AddState("S", clip);
        return new AnimatorTestRig(c);
    }

    /// <summary>
    /// The three cases all add up to 10.25 s: 615 / 60, 41 × 0.25 and 5 × 2.05. In the last one a
    /// single frame covers more than two passes, so it has to fire several events in their order.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 615)]
    [InlineData(0.25f, 41)]
    [InlineData(2.05f, 5)]
    public void LoopingClip_AnyFrameStep_FiresEachEventOncePerPass(float frame, int frames)
    {
        using var world = new TestWorld();
        // Raised so that the 2.05 s frame is not cut short. The setting is static and therefore
        // shared by whatever else runs in the process.
        Time.MaximumDeltaTime = 5f;
        var clip = new AnimationClipBuilder("Walk", 1f).Looping().Event(0f, "Step").Event(0.5f, "Hit").Build();
        var rig = RigPlaying(clip);

        world.Frames(frames, frame);

        // 10.25 s of a 1 s loop: passes start at 0..10 and reach half way at 0.5..9.5.
        Assert.Equal(11, rig.Recorder.Calls.Count(c => c == "Step"));
        Assert.Equal(10, rig.Recorder.Calls.Count(c => c == "Hit"));
        Assert.Equal(["Step", "Hit", "Step", "Hit"], rig.Recorder.Calls.Take(4));
    }

    /// <summary>Eight hours of 1/60 s steps of a 0.4 s walk loop: every pass still fires its step, none is skipped or doubled.</summary>
    [Fact]
    public void LoopingState_PlayedForHours_KeepsOnePassPerClipLength()
    {
        var clip = new AnimationClipBuilder("Walk", 0.4f).Looping().Event(0.5f, "Step").Build();
        var playback = new StatePlayback(new AnimatorState("Walk", clip), 0f);
        var steps = 0;
        const int frames = 8 * 3600 * 60;
        for (var i = 0; i < frames; i++)
        {
            // Each call adds a small rounding error, and 1,728,000 of them would show any drift in
            // the accumulated time.
            playback.Advance(1f / 60f, (_, _) =>
            {
                steps++;
                return true;
            });
        }

        // 28,800 s / 0.4 s = 72,000 passes. The event sits at half way, so the last one fires half
        // a pass before the end and a small time error cannot change the count.
        var passes = frames / 60.0 / 0.4;
        Assert.Equal(passes, playback.NormalizedTime, 0.01);
        Assert.Equal((int)passes, steps);
        Assert.Equal(0.5f, clip.CycleTime(playback.NormalizedTime + 0.5), 0.01f);
    }

    [Fact]
    public void ClampedClip_PlayedLong_FiresItsEventsOnce()
    {
        using var world = new TestWorld();
        // 3 s is six times the clip's length, so firing again while the end pose is held would
        // show. The event at 1 sits exactly on the end and must still fire.
        var clip = new AnimationClipBuilder("Reload", 0.5f).Event(0.2f, "Hit").Event(1f, "Step").Build();
        var rig = RigPlaying(clip);

        world.Seconds(3f);

        Assert.Equal(["Hit", "Step"], rig.Recorder.Calls);
    }

    [Fact]
    public void Events_WithArguments_ReachTheMatchingMethods()
    {
        using var world = new TestWorld();
        var target = new GameObject("Muzzle");
        var clip = new AnimationClipBuilder("Act", 1f)
            .Event(0.1f, "StopAgentAnim", 1)
            .Event(0.2f, "Say", "hi")
            .Event(0.3f, "Push", 2.5f)
            .Event(0.4f, "Show", target)
            .Build();
        var rig = RigPlaying(clip);

        world.Seconds(0.5f);

        Assert.Equal(["StopAgentAnim 1", "Say hi", "Push 2.5", "Show Muzzle"], rig.Recorder.Calls);
    }

    [Fact]
    public void Event_WithoutReceiver_LogsOnceAndPlaysOn()
    {
        using var world = new TestWorld();
        // Five passes of 0.2 s miss the receiver five times but log one line. "Hit" comes later in
        // each pass, so its five calls show that the failed event does not stop the pass.
        var clip = new AnimationClipBuilder("Loop", 0.2f).Looping().Event(0.5f, "Nobody").Event(0.6f, "Hit").Build();
        var rig = RigPlaying(clip);

        world.Seconds(1f);

        Assert.Single(world.LogSink.Lines, l => l.Message.Contains("'Nobody'", StringComparison.Ordinal));
        Assert.Equal(5, rig.Recorder.Calls.Count);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Event_ThatThrows_IsLoggedAndTheNextOnesStillFire()
    {
        using var world = new TestWorld();
        // The cast gives the null the static type object, which decides the Event overload. The
        // call fails with one logged error, and "Hit" must still come.
        var clip = new AnimationClipBuilder("Act", 1f).Event(0.1f, "Show", (object?)null).Event(0.2f, "Hit").Build();
        var rig = RigPlaying(clip);

        world.Seconds(0.5f);

        Assert.Single(world.Errors);
        Assert.Equal(["Hit"], rig.Recorder.Calls);
    }

    [Fact]
    public void Event_ThatDisablesTheAnimator_StopsTheRestOfTheStep()
    {
        using var world = new TestWorld();
        var clip = new AnimationClipBuilder("Die", 1f).Event(0.1f, "Hit").Event(0.2f, "Step").Build();
        var rig = RigPlaying(clip);
        var disabler = rig.Root.AddComponent<DisableOnHit>();
        disabler.Target = rig.Animator;
        // One 0.5 s frame crosses both events, so "Step" is already due when "Hit" disables the
        // animator; with small frames the test would not cover this.
        world.Frames(1, 0.5f);

        Assert.Equal(["Hit"], rig.Recorder.Calls);
    }
}
