/*
 * Runs 1,728,000 frames through one engine and compares the static Time clocks with the frame
 * count. A probe behaviour carries a repeating call, a delayed call and two routines, which store
 * the clock reading at the moment they run. The test starts them before the first frame, so their
 * due times count from zero, and checks the stored readings after the loop.
 */
using System.Collections;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

/// <summary>
/// Eight hours of 1/60 s frames in an empty scene: the clocks, the physics steps, timers and routines must still agree
/// with the frame count, so a long game does not drift.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LongRunClockTests
{
    private const double Frame = 1.0 / 60.0;
    private const int Hour = 3600;

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Clock readings are stored as doubles: near 28800 s a float moves in steps of about 0.002
        /// s, too coarse for the limits checked here.
        /// </summary>
        public readonly List<double> ticks = [];
        public readonly List<(string Wait, double Due, double At)> resumed = [];
        public double eightHourCallAt = double.NaN;

        public void EveryTenMinutes() => ticks.Add(Time.ElapsedDouble);

        public void AfterEightHours() => eightHourCallAt = Time.ElapsedDouble;

        public IEnumerator ShortWaitAtHourThree()
        {
            yield return new WaitForSeconds(3 * Hour);
            resumed.Add(("3 h", 3 * Hour, Time.ElapsedDouble));
            // The due time is taken from the clock after waking, so lateness of the three-hour
            // wait is not charged to the short one.
            var due = Time.ElapsedDouble + 2.0;
            yield return new WaitForSeconds(2f);
            resumed.Add(("2 s at hour 3", due, Time.ElapsedDouble));
        }

        public IEnumerator RealtimeWaitAtHourFive()
        {
            yield return new WaitForSecondsRealtime(5 * Hour);
            var due = Time.UnscaledElapsedDouble + 0.5;
            yield return new WaitForSecondsRealtime(0.5f);
            resumed.Add(("0.5 s real at hour 5", due, Time.UnscaledElapsedDouble));
        }
    }

    [Fact]
    public void EightHoursOfFrames_ClocksTimersAndRoutinesStayOnTheFrameCount()
    {
        using var world = new TestWorld();
        var probe = new GameObject("Probe").AddComponent<Probe>();
        probe.InvokeRepeating(probe.EveryTenMinutes, 600f, 600f);
        probe.Invoke(probe.AfterEightHours, 8 * Hour);
        probe.StartRoutine(probe.ShortWaitAtHourThree());
        probe.StartRoutine(probe.RealtimeWaitAtHourFive());

        const int frames = 8 * Hour * 60;
        for (var i = 0; i < frames; i++)
        {
            world.Engine.RunFrame(Frame);
        }

        const double expected = frames / 60.0;
        Assert.Equal(expected, Time.ElapsedDouble, 1e-6);
        Assert.Equal(expected, Time.UnscaledElapsedDouble, 1e-6);
        // The physics clock advances in whole steps, so it may trail the frame clock by up to one
        // step but must not lead it.
        Assert.InRange(expected - Time.FixedElapsedDouble, 0.0, Time.FixedDeltaTime);
        Assert.Equal((float)expected, Time.Elapsed, 0.002f);
        Assert.Equal(frames, Time.FrameCount);

        // Each call and wake-up falls in the first frame at or after its due time.
        Assert.Equal(48, probe.ticks.Count);
        // Call k is due at (k + 1) * 600 s, so the 48th falls on the very last frame, at 28800 s.
        // The small negative margin absorbs rounding in the summed clock.
        for (var k = 0; k < probe.ticks.Count; k++)
        {
            Assert.InRange(probe.ticks[k] - ((k + 1) * 600.0), -1e-6, Frame);
        }

        Assert.InRange(probe.eightHourCallAt - (8 * Hour), -1e-6, Frame);
        Assert.Equal(3, probe.resumed.Count);
        foreach (var (wait, due, at) in probe.resumed)
        {
            Assert.True(at - due is > -1e-6 and < Frame, $"{wait}: due {due:F4}, resumed {at:F4}");
        }
    }
}
