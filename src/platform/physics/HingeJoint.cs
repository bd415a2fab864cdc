/*
 * Joins two bodies with a Jitter2 hinge made of a ball socket, an angle constraint and, when
 * switched on, a motor. The axis, the limits and the motor switch are built into those
 * constraints, so changing one queues the joint and the next flush calls Create again. Motor speed
 * and torque are written to the live hinge by ApplyMotor, which keeps the rest pose that Angle is
 * measured from.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JitterHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Tukoburg.Platform.Physics;

/// <summary>Lets the bodies turn about one <see cref="Axis"/> (local frame) through the anchor, within <see cref="Limits"/> when <see cref="UseLimits"/>, driven by <see cref="Motor"/> when <see cref="UseMotor"/>.</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 axisValue = Vector3.UnitX;
    private bool limited;
    private JointLimits range = new(-45f, 45f);
    private bool motorOn;
    private JointMotor drive;
    private JitterHinge? hinge;

    public Vector3 Axis
    {
        get => axisValue;
        set
        {
            axisValue = value;
            Changed();
        }
    }

    public bool UseLimits
    {
        get => limited;
        set
        {
            limited = value;
            Changed();
        }
    }

    public JointLimits Limits
    {
        get => range;
        set
        {
            range = value;
            Changed();
        }
    }

    public bool UseMotor
    {
        get => motorOn;
        set
        {
            motorOn = value;
            Changed();
        }
    }

    public JointMotor Motor
    {
        get => drive;
        set
        {
            drive = value;
            if (hinge != null && motorOn)
            {
                ApplyMotor(hinge);
            }
        }
    }

    /// <summary>The hinge's turn from its rest pose, degrees.</summary>
    public float Angle => hinge != null && made.Count > 0 ? hinge.HingeAngle.Angle.Degree : 0f;

    internal override IEnumerable<Constraint> Create(PhysicsWorld world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldConnectedAnchor)
    {
        // An axis of almost no length falls back to local X, since normalizing it would give no
        // usable direction.
        var direction = Transform.TransformDirection(axisValue.LengthSquared() > 1e-8f ? Vector3.Normalize(axisValue) : Vector3.UnitX).ToJ();
        // The two limits are put in order, so Min 30 with Max -10 still means -10 to 30 degrees.
        var limit = limited ? AngularLimit.FromDegree(MathF.Min(range.Min, range.Max), MathF.Max(range.Min, range.Max)) : AngularLimit.Full;
        hinge = new JitterHinge(world.World, own, other, worldAnchor.ToJ(), direction, limit, motorOn ? JointDrive.Motor : JointDrive.None);
        var list = new List<Constraint> { hinge.HingeAngle, hinge.BallSocket };
        if (motorOn)
        {
            ApplyMotor(hinge);
            list.Add(hinge.Motor!);
        }

        return list;
    }

    private void ApplyMotor(JitterHinge h)
    {
        // Degrees become radians: 90 degrees per second is about 1.571. A negative Force counts as
        // zero torque.
        h.Motor!.TargetVelocity = drive.TargetVelocity * MathF.PI / 180f;
        h.Motor.MaximumTorque = MathF.Max(0f, drive.Force);
    }
}
