/*
 * Checks the automatic gearbox twice: as a pure decision in RovaGearRules, and in a real car
 * accelerating and braking. The rule tests pass in gear, speed and pedal and read back the
 * decision. The driving test watches the car's shift counter and current gear, to show that the
 * same thresholds hold in motion and that each shift starts once.
 */
using Tukoburg.Game.Rova;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Rova;

/// <summary>The automatic gearbox: its thresholds with the default tables, and the real car shifting through them.</summary>
[Collection(EngineCollection.Name)]
public sealed class RovaGearboxTests
{
    /// <summary>
    /// Shift is the gear to change to, or 0 for none, while Gear stays as it was. Gear 2 goes up at
    /// 55.5 km/h but 3 comes down at 45, and the gap keeps the box from hunting between them. Sixth
    /// is the last gear by default, so 300 km/h asks for nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 25.4f, 1f, 0)]
    [InlineData(1, 25.6f, 1f, 2)]
    [InlineData(2, 55.4f, 1f, 0)]
    [InlineData(2, 55.6f, 1f, 3)]
    [InlineData(3, 45.1f, 0f, 0)]
    [InlineData(3, 44.9f, 0f, 2)]
    [InlineData(6, 300f, 1f, 0)]
    public void DefaultTables_ShiftAtTheirSpeeds(int gear, float kmh, float pedal, int expectedShift)
    {
        var decision = RovaGearRules.Decide(gear, 400f, kmh, pedal, new TorqueAdjustmentClass(), busy: false);
        Assert.Equal(gear, decision.Gear);
        Assert.Equal(expectedShift, decision.Shift);
    }

    [Fact]
    public void PullingBackAtAStandstill_SelectsReverse_AndABusyBoxStartsNoShift()
    {
        var torque = new TorqueAdjustmentClass();
        // Reverse is set directly in Gear rather than started as a shift.
        Assert.Equal(-1, RovaGearRules.Decide(1, 0f, 2f, -0.9f, torque, busy: false).Gear);
        // At 30 km/h first gear is past its shift point, so the busy flag is what holds Shift at
        // 0.
        var busy = RovaGearRules.Decide(1, 400f, 30f, 1f, torque, busy: true);
        Assert.Equal(0, busy.Shift);
        Assert.Equal(2, busy.KickUp);
    }

    [Theory]
    [InlineData(20, 12)]
    [InlineData(0, 1)]
    [InlineData(6, 6)]
    public void GearCount_IsHeldWithinTheTables(int asked, int used) =>
        Assert.Equal(used, RovaGearRules.GearsInUse(new TorqueAdjustmentClass { numberOfGears = asked }));

    [Fact]
    public void FullThrottle_ShiftsUpAboveEachShiftPoint_ThenDownBelowFortyFive_StartingEachShiftOnce()
    {
        using var rig = new RovaRig();
        rig.StartEngine();
        rig.Drive(1f);
        var seen = new Dictionary<int, float>();
        var shifts = new List<int>();
        var last = rig.Car.currentGear;
        var lastShifts = rig.Car.ShiftsStarted;
        var speedAtShiftStart = new List<float>();
        // The condition also records: it notes the speed when the shift counter moves and when the
        // gear changes, and ends the run in third above 70 km/h or after 30 seconds.
        rig.Until(() =>
        {
            var car = rig.Car;
            if (car.ShiftsStarted != lastShifts)
            {
                speedAtShiftStart.Add(car.KMh);
                lastShifts = car.ShiftsStarted;
            }

            if (car.currentGear != last)
            {
                // TryAdd keeps the speed at which a gear was first entered.
                seen.TryAdd(car.currentGear, car.KMh);
                last = car.currentGear;
            }

            return car.currentGear >= 3 && car.KMh > 70f;
        }, 30f);
        // First to second and second to third make two starts; a shift started again while still
        // under way would add more.
        Assert.True(speedAtShiftStart.Count == 2, $"shifts started at {string.Join(", ", speedAtShiftStart)} km/h");
        Assert.InRange(speedAtShiftStart[0], 25.5f, 27.5f);
        Assert.InRange(speedAtShiftStart[1], 55.5f, 57.5f);
        Assert.True(seen[2] > 25.5f && seen[3] > 55.5f);

        rig.Drive(-1f);
        rig.Until(() => rig.Car.currentGear == 2, 10f);
        Assert.Equal(2, rig.Car.currentGear);
        Assert.True(rig.Car.KMh < 45f, $"down to second at {rig.Car.KMh:F1} km/h");
    }
}
