using System.Numerics;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// Makes a vehicle forgiving on the ground and just after take-off: it helps it into and through drifts, pushes it
/// along while drifting, presses it onto the road with speed, rights it when it lies on its side, damps rotation just
/// after a jump and can cap the vertical speed. Every effect is an acceleration (mass-independent) applied once per
/// physics step; per-step rates are per 0.01 s of simulated time (the package's step factor k).
/// </summary>
public sealed class VehicleAssist : VehicleBehaviour
{
    /// <summary>Angular drag held just after take-off.</summary>
    public const float JumpAngularDrag = 10f;

    /// <summary>Hundredths of a second of game time with raised drag after take-off.</summary>
    public const float JumpDragSteps = 20f;


    /// <summary>Scale the ground assists by <see cref="groundedFactor"/>.</summary>
    public bool basedOnWheelsGrounded;

    /// <summary>1 while every wheel touches, else 0 (with <see cref="basedOnWheelsGrounded"/>; always 1 without).</summary>
    [NonSerialized] public float groundedFactor;

    public float driftSpinAssist;
    public float driftSpinSpeed;
    public float driftSpinExponent = 1f;
    public bool autoSteerDrift;
    public float maxDriftAngle = 70f;
    [NonSerialized] public float targetDriftAngle;
    public AnimationCurve driftSpinCurve = AnimationCurve.Line(0f, 0f, 10f, 1f);
    public float driftPush;
    public bool straightenAssist;
    public float downforce = 1f;
    public bool invertDownforceInReverse;
    public bool applyDownforceInAir;
    public AnimationCurve downforceCurve = AnimationCurve.Line(0f, 0f, 20f, 1f);
    public bool autoRollOver;
    public bool steerRollOver;
    [NonSerialized] public bool rolledOver;
    public float rollCheckDistance = 1f;
    public float rollOverForce = 1f;
    public float rollSpeedThreshold;
    public bool angularDragOnJump;
    [NonSerialized] public float initialAngularDrag;
    [NonSerialized] public float jumpDragTimer;
    public float fallSpeedLimit = float.PositiveInfinity;
    public bool applyFallLimitUpwards;

    protected override void FixedUpdate()
    {
        if (!Bind())
        {
            return;
        }

        var body = vp!;
        var k = GlobalControl.fixedTimeFact;
        if (body.groundedWheels > 0)
        {
            groundedFactor = basedOnWheelsGrounded ? GroundedShare(body) : 1f;
            jumpDragTimer = JumpDragSteps;
            rb!.AngularDrag = initialAngularDrag;
            if (driftSpinAssist > 0f)
            {
                DriftSpin(body);
            }

            if (driftPush > 0f)
            {
                DriftPush(body);
            }
        }
        else if (angularDragOnJump)
        {
            jumpDragTimer = MathF.Max(0f, jumpDragTimer - (Time.TimeScale * k));
            rb!.AngularDrag = jumpDragTimer > 0f && body.upDot > 0.5f ? JumpAngularDrag : initialAngularDrag;
        }

        if (downforce > 0f)
        {
            Downforce(body);
        }

        if (autoRollOver || steerRollOver)
        {
            RollOverCheck(body);
        }

        var vertical = body.localVelocity.Y;
        if (MathF.Abs(vertical) > fallSpeedLimit && (vertical < 0f || applyFallLimitUpwards))
        {
            rb!.AddRelativeForce(new Vector3(0f, -vertical, 0f), ForceMode.Acceleration);
        }
    }

    protected override void OnBound() => initialAngularDrag = rb?.AngularDrag ?? 0f;

    /// <summary>
    /// Grounded wheels over the wheel count in whole numbers: 1 only while every wheel touches, else 0 (0 without
    /// wheels). Kept whole on purpose: the ground assists push only a vehicle standing on all its wheels, never one
    /// landing or with a wheel over a kerb.
    /// </summary>
    public static float GroundedShare(VehicleParent body)
    {
        var count = body.hover ? body.hoverWheels.Length : body.wheels.Length;
        return count == 0 ? 0f : body.groundedWheels / count;
    }


    private void DriftSpin(VehicleParent body)
    {
        var side = body.localVelocity.X;
        var yawRate = body.localAngularVel.Y;
        float s;
        if (autoSteerDrift)
        {
            var g = MathF.Sign(body.steerInput);
            var chosen = g == (int)Mathf.Sign(side) ? g : body.steerInput;
            targetDriftAngle = -(chosen * maxDriftAngle);
            var v = new Vector3(side, 0f, body.localVelocity.Z).Normalized();
            var radians = targetDriftAngle * Mathf.Deg2Rad;
            var a = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)).Normalized();
            var gap = v - a;
            s = (driftSpinSpeed * g * gap.Length() * Mathf.Sign(gap.Z)) - (2f * yawRate * Mathf.Clamp01(Vector3.Dot(v, a)));
        }
        else
        {
            s = body.steerInput * driftSpinSpeed * ReverseSense(body);
        }

        var strength = driftSpinCurve.Evaluate(MathF.Abs(MathF.Pow(MathF.Abs(side), driftSpinExponent)));
        rb!.AddRelativeTorque(new Vector3(0f, (s - yawRate) * driftSpinAssist * strength * groundedFactor, 0f), ForceMode.Acceleration);

        var travel = rb.Velocity.Normalized();
        var across = Vector3.Dot(body.rightDir, travel);
        if (straightenAssist && body.steerInput == 0f && MathF.Abs(across) < 0.1f && body.sqrVelMag > 5f)
        {
            rb.AddRelativeTorque(new Vector3(0f, across * 100f * Mathf.Sign(body.localVelocity.Z) * driftSpinAssist, 0f), ForceMode.Acceleration);
        }
    }

    /// <summary>1 going forwards; reversing, the sense the pedals drive in.</summary>
    private static float ReverseSense(VehicleParent body)
    {
        if (body.localVelocity.Z >= 0f)
        {
            return 1f;
        }

        return body.accelAxisIsBrake ? Mathf.Sign(body.accelInput) : Mathf.Sign(F.MaxAbs([body.accelInput, -body.brakeInput]));
    }

    private void DriftPush(VehicleParent body)
    {
        var throttle = body.accelAxisIsBrake ? body.accelInput : body.accelInput - body.brakeInput;
        var side = body.localVelocity.X;
        var aligned = Vector3.Dot(body.forwardDir, rb!.Velocity.Normalized());
        var p = MathF.Abs(throttle * MathF.Abs(side) * driftPush * groundedFactor * (1f - MathF.Abs(aligned)));
        var local = new Vector3(p * Mathf.Sign(side), p * Mathf.Sign(body.localVelocity.Z), 0f);
        var push = body.norm != null ? body.norm.TransformDirection(local) : Vector3.Zero;
        rb.AddForce(push, ForceMode.Acceleration);
    }

    private void Downforce(VehicleParent body)
    {
        if (body.groundedWheels == 0 && !applyDownforceInAir)
        {
            return;
        }

        var forward = body.localVelocity.Z;
        var factor = applyDownforceInAir ? 1f : groundedFactor;
        var strength = downforceCurve.Evaluate(MathF.Abs(forward)) * downforce * factor;
        var f = strength * (invertDownforceInReverse ? Mathf.Sign(forward) : 1f);
        rb!.AddRelativeForce(new Vector3(0f, -f, 0f), ForceMode.Acceleration);
        if (invertDownforceInReverse && forward < 0f)
        {
            rb.AddRelativeTorque(new Vector3(strength, 0f, 0f), ForceMode.Acceleration);
        }
    }

    private void RollOverCheck(VehicleParent body)
    {
        rolledOver = false;
        if (body.groundedWheels != 0 || body.velMag >= rollSpeedThreshold || body.upDot >= 0.8f || rollCheckDistance <= 0f)
        {
            return;
        }

        var at = tr!.Position;
        var mask = GlobalControl.groundMask;
        if (!VehicleCasts.Nearest(tr, at, body.upDir, rollCheckDistance, mask, out _)
            && !VehicleCasts.Nearest(tr, at, body.rightDir, rollCheckDistance, mask, out _)
            && !VehicleCasts.Nearest(tr, at, -body.rightDir, rollCheckDistance, mask, out _))
        {
            return;
        }

        rolledOver = true;
        float r;
        if (steerRollOver && body.steerInput != 0f)
        {
            r = body.steerInput;
        }
        else if (autoRollOver)
        {
            r = Mathf.Sign(body.rightDot);
        }
        else
        {
            return;
        }

        rb!.AddRelativeTorque(new Vector3(0f, 0f, -r * rollOverForce), ForceMode.Acceleration);
    }
}
