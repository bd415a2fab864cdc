using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// Decides which shape pairs the solver sees: layers that ignore each other never meet, triggers never push
/// (their overlaps are recorded instead), shapes of one body never meet. Runs inside the step, on the main thread.
/// </summary>
internal sealed class PairFilter(CollisionMatrix matrix, TriggerTracker triggers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = ColliderShape.OwnerOf(proxyA);
        var b = ColliderShape.OwnerOf(proxyB);
        if (a == null || b == null)
        {
            return true;
        }

        if (!matrix.Collide(a.GameObject.Layer, b.GameObject.Layer))
        {
            return false;
        }

        if (!a.IsTrigger && !b.IsTrigger)
        {
            return true;
        }

        if (a.IsTrigger && b.IsTrigger)
        {
            return false;
        }

        var shapeA = (RigidBodyShape)proxyA;
        var shapeB = (RigidBodyShape)proxyB;
        ref var x = ref shapeA.RigidBody.Data;
        ref var y = ref shapeB.RigidBody.Data;
        if (shapeA.RigidBody.MotionType == MotionType.Static && shapeB.RigidBody.MotionType == MotionType.Static)
        {
            return false;
        }

        if (NarrowPhase.Overlap(shapeA, shapeB, x.Orientation, y.Orientation, x.Position, y.Position))
        {
            if (a.IsTrigger)
            {
                triggers.Touch(a, b);
            }
            else
            {
                triggers.Touch(b, a);
            }
        }

        return false;
    }
}
