using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// Gearbox and differential between the <see cref="GasMotor"/> and the driven wheels. <see cref="gears"/> are overall
/// ratios (final drive included): index 0 reverse (negative), 1 neutral (0), 2 and up the forward gears. The automatic
/// box shifts up above <see cref="upshiftRPM"/> (of the engine, or of the road speed if that is lower: wheel spin does not shift up) and down below <see cref="downshiftRPM"/> (when the lower gear would not
/// shift straight back), selects reverse while the vehicle reverses, and passes no torque for
/// <see cref="shiftDelay"/> seconds while it changes. The engine's torque is shared evenly by the driven wheels, scaled
/// by <see cref="health"/> (worn by crashes; <see cref="strength"/>, how well it resists them, is data for the damage component).
/// </summary>
public sealed class Transmission : Component
{
    public float[] gears = [-11f, 0f, 11f, 7.5f, 5.6f, 4.4f, 3.6f];
    public bool automatic = true;
    public float upshiftRPM = 6200f;
    public float downshiftRPM = 2600f;
    public float shiftDelay = 0.25f;
    public Wheel[] driveWheels = [];
    public float health = 1f;
    public float strength = 1f;

    /// <summary>Index into <see cref="gears"/> (0 reverse, 1 neutral, 2 first).</summary>
    [NonSerialized] public int currentGear = 2;

    [NonSerialized] private float shiftTimer;
    [NonSerialized] private VehicleParent? vp;
    [NonSerialized] private GasMotor? engine;

    /// <summary>The ratio in use; 0 in neutral.</summary>
    public float CurrentRatio => currentGear >= 0 && currentGear < gears.Length ? gears[currentGear] : 0f;

    /// <summary>The gear as drivers count it: −1 reverse, 0 neutral, 1 and up forward.</summary>
    public int GearNumber => currentGear - 1;

    /// <summary>True while a gear change takes the drive away.</summary>
    public bool Shifting => shiftTimer > 0f;

    /// <summary>Mean spin of the driven wheels, rpm.</summary>
    public float DriveWheelRpm
    {
        get
        {
            var sum = 0f;
            var n = 0;
            foreach (var w in driveWheels)
            {
                if (Scene.Exists(w) && !w.detached)
                {
                    sum += w.rawRPM;
                    n++;
                }
            }

            return n > 0 ? sum / n : 0f;
        }
    }

    /// <summary>Hands <paramref name="engineTorque"/> (newton-metres at the engine) through the gear in use to the driven wheels.</summary>
    public void Drive(float engineTorque)
    {
        health = Mathf.Clamp01(health);
        var wheelTorque = Shifting ? 0f : engineTorque * CurrentRatio * health;
        var count = driveWheels.Count(w => Scene.Exists(w) && !w.detached);
        foreach (var w in driveWheels)
        {
            if (Scene.Exists(w))
            {
                w.driveTorque = count > 0 ? wheelTorque / count : 0f;
            }
        }
    }

    public void ShiftTo(int gear)
    {
        gear = Math.Clamp(gear, 0, gears.Length - 1);
        if (gear != currentGear)
        {
            currentGear = gear;
            shiftTimer = shiftDelay;
        }
    }

    /// <summary>The engine speed that rolling at the vehicle's forward speed gives through <paramref name="ratio"/>, rpm.</summary>
    private float RoadRpm(float ratio)
    {
        var radius = driveWheels.FirstOrDefault(w => Scene.Exists(w) && w.wheelCollider != null)?.wheelCollider!.Radius ?? 0.34f;
        return MathF.Abs(vp!.localVelocity.Z) / MathF.Max(radius, 0.05f) * (60f / (2f * MathF.PI)) * MathF.Abs(ratio);
    }

    protected override void Start()
    {
        vp = GetComponentInParent<VehicleParent>();
        engine = GetComponent<GasMotor>() ?? vp?.GetComponentInChildren<GasMotor>();
        if (driveWheels.Length == 0 && vp != null)
        {
            driveWheels = vp.wheels;
        }
    }

    protected override void FixedUpdate()
    {
        shiftTimer = MathF.Max(0f, shiftTimer - Time.FixedDeltaTime);
        if (!automatic || vp == null || gears.Length < 3)
        {
            return;
        }

        if (vp.reversing)
        {
            ShiftTo(0);
            return;
        }

        if (currentGear < 2)
        {
            ShiftTo(2);
            return;
        }

        if (Shifting || engine == null || vp.groundedWheels == 0)
        {
            return;
        }

        // Shift on the engine speed the road speed gives, so wheel spin does not shift up.
        var rpm = MathF.Min(engine.rpm, RoadRpm(gears[currentGear]));
        if (rpm > upshiftRPM && currentGear < gears.Length - 1)
        {
            ShiftTo(currentGear + 1);
        }
        else if (rpm < downshiftRPM && currentGear > 2 && rpm * gears[currentGear - 1] / gears[currentGear] < upshiftRPM * 0.9f)
        {
            ShiftTo(currentGear - 1);
        }
    }
}
