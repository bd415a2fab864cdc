/*
 * Builds a ragdoll joint from three constraints between the same two bodies: one pins them at the
 * anchor, one limits how far the axis tilts, and one limits the turn about that axis. The setters
 * clamp and store degrees, then call Changed; Create combines the stored values into the limits
 * the solver gets.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// A ball joint for ragdoll limbs: twist about <see cref="Axis"/> (local) between <see cref="LowTwistLimit"/> and
/// <see cref="HighTwistLimit"/> degrees, and swing of the axis away from its rest direction up to the larger of
/// <see cref="Swing1Limit"/> and <see cref="Swing2Limit"/> degrees.
/// </summary>
public sealed class CharacterJoint : Joint
{
    private Vector3 axisValue = Vector3.UnitX;
    private float lowTwist = -20f;
    private float highTwist = 70f;
    private float swing1 = 40f;
    private float swing2 = 40f;

    public Vector3 Axis
    {
        get => axisValue;
        set
        {
            axisValue = value;
            Changed();
        }
    }

    public float LowTwistLimit
    {
        get => lowTwist;
        set
        {
            lowTwist = Math.Clamp(value, -180f, 180f);
            Changed();
        }
    }

    public float HighTwistLimit
    {
        get => highTwist;
        set
        {
            highTwist = Math.Clamp(value, -180f, 180f);
            Changed();
        }
    }

    public float Swing1Limit
    {
        get => swing1;
        set
        {
            swing1 = Math.Clamp(value, 0f, 180f);
            Changed();
        }
    }

    public float Swing2Limit
    {
        get => swing2;
        set
        {
            swing2 = Math.Clamp(value, 0f, 180f);
            Changed();
        }
    }

    internal override IEnumerable<Constraint> Create(PhysicsWorld world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldConnectedAnchor)
    {
        var w = world.World;
        var ball = w.CreateConstraint<BallSocket>(own, other);
        ball.Initialize(worldAnchor.ToJ());
        // An axis of length 1e-4 or less falls back to X, because normalizing a zero vector would
        // give NaN directions.
        var direction = Transform.TransformDirection(axisValue.LengthSquared() > 1e-8f ? Vector3.Normalize(axisValue) : Vector3.UnitX).ToJ();
        var cone = w.CreateConstraint<ConeLimit>(own, other);
        // The cone takes one angle, so the larger limit applies to each direction: 20 and 50 give
        // 50. Two zeros still leave 1 degree.
        var swing = Math.Clamp(MathF.Max(swing1, swing2), 1f, 179f);
        cone.Initialize(direction, AngularLimit.FromDegree(0f, swing));
        var twist = w.CreateConstraint<TwistAngle>(own, other);
        // The setters clamp each limit on its own, so low may exceed high; 30 and -10 become the
        // range -10 to 30.
        twist.Initialize(direction, direction, AngularLimit.FromDegree(MathF.Min(lowTwist, highTwist), MathF.Max(lowTwist, highTwist)));
        return [ball, cone, twist];
    }
}
