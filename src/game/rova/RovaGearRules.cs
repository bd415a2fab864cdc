namespace Tukoburg.Game.Rova;

/// <summary>What the automatic gearbox does this frame: the gear to hold, and the shifts to start (0 for none).</summary>
public readonly record struct GearDecision(int Gear, int Shift, float ShiftDelay, int KickUp);

/// <summary>
/// The automatic gearbox's rules, in order: pick first gear or reverse from the wheel speed and the pedal, then shift
/// up above a gear's shift point + 7 km/h (scaled) and down below it − 15 km/h, and kick up with the throttle held.
/// </summary>
public static class RovaGearRules
{
    /// <summary>Holds 1..<see cref="TorqueAdjustmentClass.MaxGears"/>: a larger count would run past the gear tables.</summary>
    public static int GearsInUse(TorqueAdjustmentClass torque) => Math.Clamp(torque.numberOfGears, 1, TorqueAdjustmentClass.MaxGears);

    /// <param name="gear">the current gear (−1 reverse, 0 neutral, 1.. forward)</param>
    /// <param name="wheelRpm">mean rpm of the grounded wheels</param>
    /// <param name="kmh">the body's speed</param>
    /// <param name="pedal">the vertical input, −1..1</param>
    /// <param name="busy">a shift is under way</param>
    public static GearDecision Decide(int gear, float wheelRpm, float kmh, float pedal, TorqueAdjustmentClass torque, bool busy)
    {
        var g = gear;
        var still = MathF.Abs(pedal) < 0.1f;
        if (g == 0 || (wheelRpm >= 0f && wheelRpm < 5f))
        {
            g = 1;
        }

        if (wheelRpm < -0.1f && still)
        {
            g = -1;
        }

        if (still && wheelRpm >= 0f && g <= 1)
        {
            g = 1;
        }

        if (still && kmh < 1f && g <= 1)
        {
            g = 1;
        }

        if (pedal < -0.8f && kmh < 5f)
        {
            g = -1;
        }

        if (pedal > 0.8f && kmh < 5f)
        {
            g = 1;
        }
        else if (g < 1)
        {
            return new GearDecision(g, 0, 0f, 0);
        }

        var scale = torque.speedOfGear;
        var gears = GearsInUse(torque);
        var shiftPoint = torque.idealVelocityGears[Math.Min(g, gears) - 1] * scale;
        var above = kmh > shiftPoint + (7f * scale) && g < gears;
        var shift = 0;
        var delay = 0f;
        if (above && !busy)
        {
            shift = g + 1;
            delay = 1.5f;
        }
        else if (kmh < shiftPoint - (15f * scale) && g > 1 && !busy)
        {
            shift = g - 1;
        }

        var kick = pedal > 0.1f && above ? g + 1 : 0;
        return new GearDecision(g, shift, delay, kick);
    }
}
