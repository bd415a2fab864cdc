/*
 * Covers delayed calls, repeating calls and routines, using one behaviour that counts its calls
 * and logs its steps. Each test builds a fresh world, starts timers on that behaviour, advances
 * simulated time and then reads the counters. Timers follow scaled time and belong to the
 * behaviour that started them, so time scale, cancelling, destruction and deactivation are tested
 * as ways to hold or end them.
 */
using System.Collections;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class TimerTests
{
    private sealed class Clockwork : Behaviour
    {
        public int ticks;
        public int fired;
        public List<string> steps = [];

        public void Tick() => ticks++;

        public void Fire() => fired++;

        /// <summary>
        /// Passes through the kinds of wait in turn. The steps record the frame count, the clock or
        /// the fixed-step flag, so the log shows when each wait ended as well as the order.
        /// </summary>
        public IEnumerator Sequence()
        {
            steps.Add($"start {Time.FrameCount}");
            yield return null;
            steps.Add($"next frame {Time.FrameCount}");
            yield return new WaitForSeconds(0.5f);
            steps.Add($"after 0.5 s at {Time.Elapsed:F2}");
            yield return WaitFor.FixedUpdate;
            steps.Add($"fixed {Time.InFixedStep}");
            yield return Nested();
            yield return WaitFor.EndOfFrame;
            steps.Add("end of frame");
        }

        private IEnumerator Nested()
        {
            steps.Add("nested");
            yield return null;
        }
    }

    [Theory]
    [InlineData(1f, 1f, 10)]
    [InlineData(0f, 1f, 0)]
    [InlineData(0.3f, 1f, 3)]
    [InlineData(0.3f, 2f, 6)]
    public void RepeatingCall_RunsPerTenthOfScaledSecond(float timeScale, float realSeconds, int expectedTicks)
    {
        using var world = new TestWorld();
        var c = new GameObject("C").AddComponent<Clockwork>();
        Time.TimeScale = timeScale;
        c.InvokeRepeating(c.Tick, 0.1f, 0.1f);
        // The extra millisecond keeps a call due exactly at the end from being lost to rounding.
        // For example, 2 s at scale 0.3 is 0.6 scaled seconds, which holds 6 calls.
        world.Seconds(realSeconds + 0.001f, 1f / 100f);
        Assert.Equal(expectedTicks, c.ticks);
    }

    [Fact]
    public void DelayedCall_CancelledByName_NeverRuns()
    {
        using var world = new TestWorld();
        var c = new GameObject("C").AddComponent<Clockwork>();
        c.Invoke(c.Fire, 1f);
        c.InvokeRepeating(c.Tick, 0f, 0.5f);
        Assert.True(c.IsInvoking(c.Fire));
        Assert.True(c.IsInvoking(nameof(Clockwork.Fire)));
        world.Seconds(0.5f);
        // Cancelling by name removes a call started with a delegate. Fire was due at 1 s and is
        // cancelled at 0.5 s; the run goes on to 1.5 s, while Tick continues.
        c.CancelInvoke(nameof(Clockwork.Fire));
        Assert.False(c.IsInvoking(c.Fire));
        Assert.True(c.IsInvoking(c.Tick));
        world.Seconds(1f);
        Assert.Equal(0, c.fired);
        Assert.True(c.ticks >= 3);
    }

    [Fact]
    public void DelayedCall_RunsOnceAndIsNoLongerPending()
    {
        using var world = new TestWorld();
        var c = new GameObject("C").AddComponent<Clockwork>();
        c.Invoke(c.Fire, 0.25f);
        world.Seconds(0.2f);
        Assert.Equal(0, c.fired);
        world.Seconds(0.1f);
        Assert.Equal(1, c.fired);
        Assert.False(c.IsInvoking());
        world.Seconds(1f);
        Assert.Equal(1, c.fired);
    }

    [Fact]
    public void CancelAll_StopsEveryTimerOfThatBehaviourOnly()
    {
        using var world = new TestWorld();
        var a = new GameObject("A").AddComponent<Clockwork>();
        var b = new GameObject("B").AddComponent<Clockwork>();
        a.Invoke(a.Fire, 0.1f);
        a.InvokeRepeating(a.Tick, 0.1f, 0.1f);
        b.Invoke(b.Fire, 0.1f);
        a.CancelInvoke();
        Assert.False(a.IsInvoking());
        world.Seconds(0.5f);
        Assert.Equal((0, 0, 1), (a.fired, a.ticks, b.fired));
    }

    [Fact]
    public void TimersOfDestroyedBehaviour_Stop()
    {
        using var world = new TestWorld();
        var c = new GameObject("C").AddComponent<Clockwork>();
        c.InvokeRepeating(c.Tick, 0.1f, 0.1f);
        world.Seconds(0.35f);
        // The count so far is the baseline, as the test is about no further calls rather than an
        // exact number.
        var ticks = c.ticks;
        Scene.Destroy(c.GameObject);
        world.Seconds(1f);
        Assert.Equal(ticks, c.ticks);
    }

    [Fact]
    public void Routine_WaitsFramesSecondsStepsAndEndOfFrame()
    {
        using var world = new TestWorld();
        var c = new GameObject("C").AddComponent<Clockwork>();
        var routine = c.StartRoutine(c.Sequence());
        // StartRoutine runs the body up to its first yield at once, before a frame has passed.
        Assert.Equal(["start 0"], c.steps);
        world.Frames(1);
        // Still 0, because the frame count goes up only after routines have resumed in that frame.
        Assert.Equal("next frame 0", c.steps[1]);
        world.Seconds(0.55f);
        Assert.StartsWith("after 0.5 s", c.steps[2], StringComparison.Ordinal);
        world.Seconds(0.1f);
        Assert.True(routine.IsDone);
        Assert.Equal(["fixed True", "nested", "end of frame"], c.steps[3..]);
    }

    [Fact]
    public void Routine_PausesWithTimeScaleZero_AndStopsWhenObjectDeactivated()
    {
        using var world = new TestWorld();
        var c = new GameObject("C").AddComponent<Clockwork>();
        c.StartRoutine(c.Sequence());
        // Two frames bring the routine to its 0.5 s wait with two steps logged, so a third step
        // would mean that the wait had ended.
        world.Frames(2);
        Time.TimeScale = 0f;
        world.Seconds(2f);
        Assert.Equal(2, c.steps.Count);
        // Time runs again before the object is switched off and on; otherwise the pause alone
        // could explain why no step was added.
        Time.TimeScale = 1f;
        c.GameObject.SetActive(false);
        c.GameObject.SetActive(true);
        world.Seconds(2f);
        Assert.Equal(2, c.steps.Count);
    }
}
