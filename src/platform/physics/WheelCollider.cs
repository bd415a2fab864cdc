using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// A raycast wheel on a rigid body (its own object or an ancestor's). The wheel hangs from <see cref="Center"/> (local
/// frame of this object, the top of its travel) along the object's down axis by up to <see cref="SuspensionDistance"/>
/// metres; its axle is the object's right axis turned by <see cref="SteerAngle"/> degrees about its up axis. Each
/// physics substep it casts a sphere of <see cref="Radius"/> (a ray where the sphere meets a wall beside the tyre) that
/// skips the body's own colliders, pushes the body with an implicit spring-damper and a bump stop, spins the wheel
/// with <see cref="MotorTorque"/> and <see cref="BrakeTorque"/> against the ground, and applies the tyre forces of
/// <see cref="ForwardFriction"/> and <see cref="SidewaysFriction"/> at the contact raised by
/// <see cref="ForceAppPointDistance"/>. A wheel that stands still (held by its brake, or not rolling sideways)
/// anchors its contact, so a parked vehicle neither creeps nor jitters, and the body may fall asleep: a sleeping body's
/// wheels do nothing until an input changes or something wakes it. Metres, seconds, newtons, degrees. Main thread.
/// </summary>
public sealed class WheelCollider : Component
{
    /// <summary>Top of the suspension travel (the wheel's centre when fully compressed), local frame of this object.</summary>
    public Vector3 Center;

    public float Radius = 0.5f;

    /// <summary>Mass of the wheel, kilograms: with <see cref="Radius"/> it gives the wheel's spin inertia.</summary>
    public float Mass = 20f;

    /// <summary>Length of the suspension travel, metres.</summary>
    public float SuspensionDistance = 0.3f;

    public JointSpring SuspensionSpring = new(35000f, 4500f, 0.5f);

    /// <summary>Height of the tyre forces' point above the contact, metres along the suspension: higher points roll the body less.</summary>
    public float ForceAppPointDistance;

    public WheelFrictionCurve ForwardFriction = WheelFrictionCurve.DefaultForward;

    public WheelFrictionCurve SidewaysFriction = WheelFrictionCurve.DefaultSideways;

    /// <summary>Half the tyre's width, metres: sphere contacts farther than this beside the tyre are taken from the ray instead.</summary>
    public float HalfWidth = 0.12f;

    /// <summary>Layers the wheel stands on.</summary>
    public int LayerMask = Physics.DefaultRaycastLayers;

    [NonSerialized] internal WheelState state = new();
    [NonSerialized] internal bool registered;
    private float motor;
    private float brake;
    private float steer;

    /// <summary>Drive torque on the axle, newton-metres (negative drives backwards).</summary>
    public float MotorTorque
    {
        get => motor;
        set => SetInput(ref motor, value);
    }

    /// <summary>Brake torque, newton-metres (not negative).</summary>
    public float BrakeTorque
    {
        get => brake;
        set => SetInput(ref brake, MathF.Max(0f, value));
    }

    /// <summary>Steering angle, degrees about the wheel's up axis (positive turns the wheel to the right).</summary>
    public float SteerAngle
    {
        get => steer;
        set => SetInput(ref steer, value);
    }

    /// <summary>Whether the wheel touched the ground in the last substep.</summary>
    public bool IsGrounded => state.Grounded;

    /// <summary>Spin speed, revolutions per minute (positive rolls forward).</summary>
    public float Rpm => state.Spin * 60f / (2f * MathF.PI);

    /// <summary>The share of the body's mass this wheel carries at rest, kilograms.</summary>
    public float SprungMass => state.SprungMass;

    /// <summary>The rigid body the wheel pushes, or null when none is active above it.</summary>
    public Rigidbody? AttachedRigidbody => FindBody();

    /// <summary>The last contact; false (and a default hit) while the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = state.Grounded ? state.Hit : default;
        return state.Grounded;
    }

    /// <summary>Where the visual wheel belongs: its centre on the suspension and its rotation with steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var up = t.Up;
        position = t.TransformPoint(Center) - (up * state.Travel);
        var turned = t.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer * Mathf.Deg2Rad);
        rotation = turned * Quaternion.CreateFromAxisAngle(Vector3.UnitX, state.SpinAngle);
    }

    /// <summary>
    /// How many times the tyre and spin are solved within each physics substep: <paramref name="stepsBelowThreshold"/>
    /// while the body moves slower than <paramref name="speedThreshold"/> m/s, else <paramref name="stepsAboveThreshold"/>.
    /// Applies to every wheel of this wheel's body.
    /// </summary>
    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelowThreshold, int stepsAboveThreshold)
    {
        foreach (var wheel in SiblingsOnBody())
        {
            wheel.state.SubstepThreshold = speedThreshold;
            wheel.state.StepsBelow = Math.Max(1, stepsBelowThreshold);
            wheel.state.StepsAbove = Math.Max(1, stepsAboveThreshold);
        }
    }

    protected override void OnEnable() => PhysicsWorld.Current.Wheels.Add(this);

    protected override void OnDisable()
    {
        PhysicsWorld.Existing?.Wheels.Remove(this);
        state.Grounded = false;
    }

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true } rb)
            {
                return rb;
            }
        }

        return null;
    }

    private IEnumerable<WheelCollider> SiblingsOnBody()
    {
        var rb = FindBody();
        return rb == null ? [this] : rb.GetComponentsInChildren<WheelCollider>().Where(w => w.FindBody() == rb);
    }

    /// <summary>A changed input wakes a sleeping body, so a parked vehicle answers the driver.</summary>
    private void SetInput(ref float field, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"WheelCollider on {(owner != null ? Name : "?")}: input {value} is not a number; it stays {field}.");
            return;
        }

        if (field == value)
        {
            return;
        }

        field = value;
        if (registered && owner != null && FindBody() is { } rb && rb.IsSleeping())
        {
            rb.WakeUp();
        }
    }
}
