using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// Turns the vehicle's steer input into its steered corners' angles: up to <see cref="maxSteerAngle"/> degrees times
/// <see cref="steerCurve"/> of the speed (m/s), so the lock shrinks as the vehicle goes faster, moving at most
/// <see cref="steerRate"/> degrees per second.
/// </summary>
public sealed class SteeringControl : Component
{
    public float maxSteerAngle = 35f;
    public AnimationCurve steerCurve = AnimationCurve.Line(0f, 1f, 30f, 0.2f);
    public float steerRate = 180f;
    public Suspension[] steeredWheels = [];

    [NonSerialized] private VehicleParent? vp;
    [NonSerialized] private float angle;

    protected override void Start()
    {
        vp = GetComponentInParent<VehicleParent>();
        if (steeredWheels.Length == 0 && vp != null)
        {
            steeredWheels = [.. vp.GetComponentsInChildren<Suspension>().Where(s => s.steerEnabled)];
        }
    }

    protected override void FixedUpdate()
    {
        if (vp == null)
        {
            return;
        }

        var target = vp.steerInput * maxSteerAngle * steerCurve.Evaluate(vp.velMag);
        angle = Mathf.MoveTowards(angle, target, steerRate * Time.FixedDeltaTime);
        foreach (var s in steeredWheels)
        {
            s.steerAngle = angle * s.steerFactor;
        }
    }
}
