using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tukoburg.Platform.Physics;

/// <summary>A body's pose and velocities at the start of a substep, and how it answers an impulse at a point.</summary>
internal readonly struct BodySnapshot
{
    private readonly JSymmetricMatrix inverseInertia;

    public BodySnapshot(RigidBody b)
    {
        Position = b.Position.ToNumerics();
        Rotation = b.Orientation.ToNumerics();
        Velocity = b.Velocity.ToNumerics();
        AngularVelocity = b.AngularVelocity.ToNumerics();
        Mass = b.Mass;
        inverseInertia = b.Data.InverseInertiaWorld;
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Vector3 Velocity { get; }

    public Vector3 AngularVelocity { get; }

    public float Mass { get; }

    public Vector3 PointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - Position);

    /// <summary>Change of the point's speed along <paramref name="direction"/> per unit impulse there along it.</summary>
    public float InverseMassAt(Vector3 point, Vector3 direction)
    {
        var arm = Vector3.Cross(point - Position, direction);
        return (1f / Mass) + Vector3.Dot(arm, JVector.Transform(arm.ToJ(), inverseInertia).ToNumerics());
    }
}
