using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// The engine of a hover vehicle: the throttle (less the brake, when the brake also reverses) through the input curve
/// becomes each hover wheel's target speed (up to the top speed, the time of <see cref="forceCurve"/>'s last key) and
/// force (<see cref="forceCurve"/> by forward speed, times health and power), both raised while boosting. The wheels
/// float while the ignition is on and the engine has health left. The sound's pitch follows the throttle or steering,
/// falling as the vehicle nears its top speed.
/// </summary>
public sealed class HoverMotor : Motor
{
    public AnimationCurve forceCurve = new(new Keyframe(0f, 1f, CurveInterpolation.Smooth), new Keyframe(50f, 0f, CurveInterpolation.Smooth));

    public HoverWheel[] wheels = [];

    /// <summary>The top speed: the time of the force curve's last key, m/s.</summary>
    public float TopSpeed => forceCurve.Keys.Count > 0 ? forceCurve.Keys[^1].Time : 0f;

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (vp == null)
        {
            return;
        }

        var t = vp.accelInput - (vp.brakeIsReverse ? vp.brakeInput : 0f);
        actualInput = inputCurve.Evaluate(MathF.Abs(t)) * MathF.Sign(t);
        var speed = MathF.Abs(vp.localVelocity.Z);
        var c = boostPowerCurve.Evaluate(speed);
        var b = boosting ? c + 1f : 1f;
        foreach (var wheel in wheels)
        {
            if (!Scene.Exists(wheel))
            {
                continue;
            }

            wheel.targetSpeed = ignition ? actualInput * TopSpeed * b : 0f;
            wheel.targetForce = ignition ? health * MathF.Abs(actualInput) * forceCurve.Evaluate(speed - (boosting ? c : 0f)) * power * b : 0f;
            wheel.doFloat = ignition && health > 0f;
        }
    }

    protected override void Update()
    {
        if (snd != null && ignition && vp != null)
        {
            targetPitch = MathF.Max(MathF.Abs(actualInput), MathF.Abs(vp.steerInput) * 0.5f) * (1f - forceCurve.Evaluate(MathF.Abs(vp.localVelocity.Z)));
        }

        base.Update();
    }
}
