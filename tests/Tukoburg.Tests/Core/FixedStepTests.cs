/*
 * Checks how many fixed steps the engine runs for a given stretch of frame time. StepCounter
 * counts its FixedUpdate calls and sums the Time.DeltaTime it sees there, and each test sets time
 * scale, step or frame length, advances the world and reads the counter.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class FixedStepTests
{
    private sealed class StepCounter : Behaviour
    {
        public int steps;
        public float simulated;

        protected override void FixedUpdate()
        {
            steps++;
            simulated += Time.DeltaTime;
        }
    }

    /// <summary>
    /// The expected count is scale divided by step for one real second: 0.3 / 0.006 = 50, but 0.3 /
    /// 0.02 = 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 1f / 60f, 50)]
    [InlineData(0.3f, 0.006f, 1f / 60f, 50)]
    [InlineData(0.3f, 0.02f, 1f / 60f, 15)]
    [InlineData(0f, 0.02f, 1f / 60f, 0)]
    [InlineData(1f, 0.02f, 0.1f, 50)]
    public void StepsPerRealSecond_FollowScaleAndStep(float timeScale, float step, float frame, int expectedSteps)
    {
        using var world = new TestWorld();
        var counter = new GameObject("C").AddComponent<StepCounter>();
        Time.TimeScale = timeScale;
        Time.FixedDeltaTime = step;
        world.Seconds(1f, frame);
        // One step fewer is allowed, since rounding can leave the last one just short of due.
        Assert.InRange(counter.steps, expectedSteps - 1, expectedSteps);
        Assert.Equal(counter.steps * step, counter.simulated, 4);
    }

    [Fact]
    public void SlowMotionSwitchedOnMidRun_KeepsStepRateAndScaledTime()
    {
        using var world = new TestWorld();
        var counter = new GameObject("C").AddComponent<StepCounter>();
        world.Seconds(1f);
        Time.TimeScale = 0.3f;
        Time.FixedDeltaTime = 0.02f * 0.3f;
        world.Seconds(1f);
        Assert.InRange(counter.steps, 99, 100);
        // One second at full speed plus one at 0.3 gives 1.3 scaled seconds.
        Assert.Equal(1.3f, Time.Elapsed, 2);
        Assert.Equal(1f + 0.3f, Time.FixedElapsed, 1);
    }

    [Fact]
    public void LongStall_IsClampedToMaximumFrame()
    {
        using var world = new TestWorld();
        var counter = new GameObject("C").AddComponent<StepCounter>();
        world.Frames(1, 10f);
        // Unclamped, the 10-second frame would run 500 steps of 0.02.
        Assert.Equal((int)MathF.Round(Time.MaximumDeltaTime / 0.02f), counter.steps);
    }
}
