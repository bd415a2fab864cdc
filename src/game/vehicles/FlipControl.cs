using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// Air control for a vehicle with no wheel on the ground: the pitch, yaw and roll inputs turn it, unwanted spinning
/// can be stopped, it is levelled toward the ground it is about to land on and its nose tips down at speed. Every
/// effect is an angular acceleration applied once per physics step. Stunt mode zeroes the levelling
/// (<see cref="EnabeRC"/>), so the vehicle can be flipped.
/// </summary>
public sealed class FlipControl : VehicleBehaviour
{

    public bool disableDuringCrash;

    /// <summary>Air-control torque per unit of pitch (x), yaw (y) and roll (z) input; zero switches it off.</summary>
    public Vector3 flipPower;

    public bool freeSpinFlip;
    public bool stopFlip;

    /// <summary>Levelling strength on the pitch, yaw and roll axes; zero switches it off.</summary>
    public Vector3 rotationCorrection;

    /// <summary>Forward axis world up, up axis the horizontal direction of travel (its x axis points left of it).</summary>
    [NonSerialized] public Quaternion travelRotation = Quaternion.Identity;

    public float groundCheckDistance = 100f;
    public float groundSteepnessLimit = 0.5f;
    public float diveFactor;

    /// <summary>The scene's levelling strengths, kept for <see cref="EnabeRC"/>.</summary>
    public Vector3 savedRotationCorrection;

    /// <summary>
    /// The levelling is saved when the component is created (not when it first runs), so a vehicle put into stunt mode
    /// before its first airborne step still gets its levelling back.
    /// </summary>
    protected override void Awake() => savedRotationCorrection = rotationCorrection;

    /// <summary>Sets the scene's levelling strengths and keeps them as the saved ones.</summary>
    public void SetRotationCorrection(Vector3 strengths)
    {
        rotationCorrection = strengths;
        savedRotationCorrection = strengths;
    }

    /// <summary>True: the saved levelling strengths back; false: no levelling.</summary>
    public void EnabeRC(bool enable) => rotationCorrection = enable ? savedRotationCorrection : Vector3.Zero;

    protected override void FixedUpdate()
    {
        if (!Bind())
        {
            return;
        }

        var body = vp!;
        if (body.groundedWheels > 0 || (body.crashing && disableDuringCrash))
        {
            return;
        }

        var up = GlobalControl.worldUpDir;
        travelRotation = QuaternionMath.LookRotation(up, rb!.Velocity);
        var input = new Vector3(body.pitchInput, body.yawInput, body.rollInput);
        var spin = body.localAngularVel;
        if (flipPower != Vector3.Zero)
        {
            rb.AddRelativeTorque(freeSpinFlip ? input * flipPower : AirControl(input, spin), ForceMode.Acceleration);
        }

        if (stopFlip)
        {
            rb.AddRelativeTorque(SpinDamping(body, input, spin), ForceMode.Acceleration);
        }

        if (rotationCorrection != Vector3.Zero)
        {
            rb.AddRelativeTorque(Levelling(body, input, spin, up), ForceMode.Acceleration);
        }

        if (diveFactor > 0f)
        {
            var rightOfTravel = -travelRotation.Rotate(Vector3.UnitX);
            rb.AddTorque(rightOfTravel * (Mathf.Clamp01(body.velMag * 0.01f) * Mathf.Clamp01(body.upDot) * diveFactor), ForceMode.Acceleration);
        }
    }


    private Vector3 AirControl(Vector3 input, Vector3 spin) =>
        new(AirAxis(input.X, flipPower.X, spin.X), AirAxis(input.Y, flipPower.Y, spin.Y), AirAxis(input.Z, flipPower.Z, spin.Z));

    /// <summary>Follows the input and damps the spin while the input is partial; input against a fast spin only brakes it.</summary>
    public static float AirAxis(float input, float power, float spin)
    {
        var powerSign = power == 0f ? 1 : MathF.Sign(power);
        if (input == 0f || MathF.Abs(spin) <= 1f || MathF.Sign(input * powerSign) == MathF.Sign(spin))
        {
            return (input * power) - (spin * (1f - MathF.Abs(input)) * MathF.Abs(power));
        }

        return -spin * MathF.Abs(power);
    }

    private Vector3 SpinDamping(VehicleParent body, Vector3 input, Vector3 spin)
    {
        var level = Mathf.Clamp01(body.upDot);
        var heading = Mathf.Clamp01(Vector3.Dot(body.forwardDir, travelRotation.Rotate(Vector3.UnitY)));
        var pitch = input.X * flipPower.X == 0f ? Damping(level, spin.X) : 0f;
        var yaw = input.Y * flipPower.Y == 0f && body.sqrVelMag > 5f ? Damping(heading, spin.Y) : 0f;
        var roll = input.Z * flipPower.Z == 0f ? Damping(level, spin.Z) : 0f;
        return new Vector3(-spin.X * pitch, -spin.Y * yaw, -spin.Z * roll);
    }

    private static float Damping(float basis, float spin) => 10f * MathF.Pow(basis, Mathf.Clamp(10f - MathF.Abs(spin), 2f, 10f));

    /// <summary>Levels toward the landing surface ahead (a gentle enough one) or else toward world up.</summary>
    private Vector3 Levelling(VehicleParent body, Vector3 input, Vector3 spin, Vector3 up)
    {
        var f = body.forwardDot;
        var r = body.rightDot;
        var u = body.upDot;
        if (groundCheckDistance > 0f
            && VehicleCasts.Nearest(tr!, tr!.Position, rb!.Velocity - up, groundCheckDistance, GlobalControl.groundMask, out var hit)
            && Vector3.Dot(hit.Normal, up) >= groundSteepnessLimit)
        {
            f = Vector3.Dot(body.forwardDir, hit.Normal);
            r = Vector3.Dot(body.rightDir, hit.Normal);
            u = Vector3.Dot(body.upDir, hit.Normal);
        }

        var hold = 10f * u * u;
        var pitch = input.X * flipPower.X == 0f ? (rotationCorrection.X * f * (1f - MathF.Abs(r))) - (hold * spin.X) : 0f;
        var leftOfTravel = travelRotation.Rotate(Vector3.UnitX);
        var yaw = input.Y * flipPower.Y == 0f && body.sqrVelMag > 10f
            ? (Vector3.Dot(body.forwardDir, leftOfTravel) * MathF.Abs(u) * rotationCorrection.Y) - (hold * spin.Y)
            : 0f;
        var roll = input.Z * flipPower.Z == 0f ? (-hold * spin.Z) - (rotationCorrection.Z * r * (1f - MathF.Abs(f))) : 0f;
        return new Vector3(pitch, yaw, roll);
    }
}
