using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// Keeps a two-wheeler upright while it has a wheel on the ground: a roll acceleration (mass-independent) toward a lean
/// into the turn of up to <see cref="maxLean"/> degrees at full steering, reached above <see cref="leanSpeed"/> m/s,
/// with <see cref="stiffness"/> (1/s² per radian) and <see cref="damping"/> (1/s). Switched off, nothing holds the
/// vehicle up and it falls over.
/// </summary>
public sealed class VehicleBalance : Component
{
    public float maxLean = 30f;
    public float leanSpeed = 8f;
    public float stiffness = 200f;
    public float damping = 30f;

    [NonSerialized] private VehicleParent? vp;
    [NonSerialized] private Rigidbody? rb;

    /// <summary>The lean this step, degrees: positive with the right side down.</summary>
    [NonSerialized] public float lean;

    protected override void Start()
    {
        vp = GetComponent<VehicleParent>() ?? GetComponentInParent<VehicleParent>();
        rb = vp?.rb ?? GetComponentInParent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (vp == null || rb == null || vp.groundedWheels == 0)
        {
            return;
        }

        var forward = vp.forwardDir;
        var worldUp = GlobalControl.worldUpDir;
        var leanRad = MathF.Asin(Mathf.Clamp(-Vector3.Dot(vp.rightDir, worldUp), -1f, 1f));
        lean = leanRad * Mathf.Rad2Deg;
        var target = vp.steerInput * maxLean * Mathf.Deg2Rad * Mathf.Clamp01(vp.velMag / MathF.Max(0.1f, leanSpeed));
        var leanRate = -Vector3.Dot(rb.AngularVelocity, forward);
        var leanAcceleration = (stiffness * (target - leanRad)) - (damping * leanRate);

        // A positive turn about the forward axis raises the right side, so leaning right turns the other way.
        rb.AddTorque(forward * -leanAcceleration, ForceMode.Acceleration);
    }
}
