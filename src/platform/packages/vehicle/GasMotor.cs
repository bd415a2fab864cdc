using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// A combustion engine: its speed (<see cref="rpm"/>) follows the driven wheels through the gear in use, or revs freely
/// with the throttle out of gear; its torque is <see cref="torqueCurve"/> of the rpm (newton-metres) times throttle,
/// power and health, raised while boosting, cut above <see cref="maxRPM"/>, and handed to the <see cref="Transmission"/>.
/// Off the throttle it brakes the wheels a little (not at idle, so a standing vehicle can sleep). The sound's pitch
/// follows the engine speed, blended with the throttle by <see cref="Motor.pitchFactor"/> and, in the air, set by
/// <see cref="Motor.airPitch"/>.
/// </summary>
public sealed class GasMotor : Motor
{
    public AnimationCurve torqueCurve = new(new Keyframe(0f, 120f), new Keyframe(1000f, 180f), new Keyframe(4000f, 260f), new Keyframe(6000f, 230f), new Keyframe(7000f, 150f));
    public float idleRPM = 900f;
    public float maxRPM = 7000f;

    /// <summary>Engine braking at <see cref="maxRPM"/> with the throttle closed, newton-metres (less at lower rpm).</summary>
    public float engineBraking = 25f;

    /// <summary>How fast a free engine revs, rpm per second.</summary>
    public float revRate = 9000f;

    public Transmission? transmission;

    [NonSerialized] public float rpm;

    /// <summary>Torque the engine gave the transmission this step, newton-metres (negative while engine braking).</summary>
    [NonSerialized] public float torque;

    protected override void Start()
    {
        base.Start();
        transmission ??= GetComponent<Transmission>() ?? GetComponentInChildren<Transmission>();
        rpm = idleRPM;
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (vp == null || transmission == null)
        {
            return;
        }

        var throttle = vp.Throttle;
        actualInput = inputCurve.Evaluate(MathF.Abs(throttle)) * MathF.Sign(throttle);
        var running = ignition && health > 0f;
        var ratio = transmission.CurrentRatio;
        var geared = ratio != 0f && vp.groundedWheels > 0;
        if (geared)
        {
            rpm = MathF.Max(idleRPM, MathF.Abs(transmission.DriveWheelRpm * ratio));
        }
        else
        {
            var free = running ? Mathf.Lerp(idleRPM, maxRPM, actualInput) : 0f;
            rpm = Mathf.MoveTowards(rpm, free, revRate * Time.FixedDeltaTime);
        }

        torque = 0f;
        if (running && rpm < maxRPM)
        {
            var boostFactor = boosting ? 1f + boostPowerCurve.Evaluate(MathF.Abs(vp.localVelocity.Z)) : 1f;
            torque = torqueCurve.Evaluate(rpm) * actualInput * power * health * boostFactor;
        }

        if (actualInput <= 0f)
        {
            torque -= engineBraking * Mathf.Clamp01((rpm - idleRPM) / MathF.Max(1f, maxRPM - idleRPM));
        }

        transmission.Drive(torque);
        var speedPitch = Mathf.Clamp01((rpm - idleRPM) / MathF.Max(1f, maxRPM - idleRPM));
        targetPitch = Mathf.Lerp(speedPitch, MathF.Abs(actualInput), Mathf.Clamp01(pitchFactor));
        if (airPitch > 0f && vp.groundedWheels == 0)
        {
            targetPitch = Mathf.Clamp01(airPitch * MathF.Abs(actualInput));
        }
    }
}
