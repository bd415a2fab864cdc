using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tukoburg.Platform.Physics;

/// <summary>Holds the two bodies in the pose they had when the joint was made.</summary>
public sealed class FixedJoint : Joint
{
    internal override IEnumerable<Constraint> Create(PhysicsWorld world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldConnectedAnchor)
    {
        var weld = new WeldJoint(world.World, own, other, worldAnchor.ToJ());
        return [weld.BallSocket, weld.FixedAngle];
    }
}
