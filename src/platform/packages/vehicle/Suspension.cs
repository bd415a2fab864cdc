using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// One corner of a vehicle, on the object that carries its <see cref="WheelCollider"/> and <see cref="Wheel"/>: the
/// spring (<see cref="springForce"/> N/m, <see cref="damperForce"/> N·s/m, travel <see cref="suspensionDistance"/> m,
/// rest at <see cref="targetCompression"/> of the travel from full extension), steering (a share
/// <see cref="steerFactor"/> of the steering angle) and brakes (<see cref="brakeForce"/>, <see cref="ebrakeForce"/>,
/// newton-metres at full pedal). <see cref="damagePivot"/>, <see cref="jamForce"/>, <see cref="movingParts"/> and
/// <see cref="initialLocalRotation"/> are plain data for the damage component; a <see cref="jammed"/> corner no longer
/// follows the steering (its wheel keeps the angle it had).
/// </summary>
public sealed class Suspension : Component
{
    public Wheel? wheel;
    public float suspensionDistance = 0.3f;
    public float springForce = 30000f;
    public float damperForce = 3000f;
    public float targetCompression = 0.5f;

    public bool steerEnabled;
    public float steerFactor = 1f;
    public bool brakeEnabled = true;
    public float brakeForce = 2000f;
    public bool ebrakeEnabled;
    public float ebrakeForce = 6000f;

    /// <summary>Point (local frame) the corner bends about when hit.</summary>
    public Vector3 damagePivot;
    public float jamForce = float.PositiveInfinity;
    public SuspensionPart[] movingParts = [];

    [NonSerialized] public bool jammed;
    [NonSerialized] public Quaternion initialLocalRotation = Quaternion.Identity;

    /// <summary>This corner's steering angle, degrees (set by <see cref="SteeringControl"/>).</summary>
    [NonSerialized] public float steerAngle;

    protected override void Awake()
    {
        initialLocalRotation = Transform.LocalRotation;
        wheel ??= GetComponent<Wheel>();
        foreach (var part in movingParts)
        {
            part.initialConnectPoint = part.connectPoint;
        }
    }

    /// <summary>Hands the spring and steering to the wheel collider (called by the wheel each step).</summary>
    internal void Configure(WheelCollider collider)
    {
        collider.SuspensionDistance = MathF.Max(0.01f, suspensionDistance);
        collider.SuspensionSpring = new JointSpring(springForce, damperForce, Mathf.Clamp01(targetCompression));
        collider.SteerAngle = jammed ? collider.SteerAngle : steerAngle;
    }
}
