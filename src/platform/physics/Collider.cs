using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// A collision volume on an object. Colliders join the rigid body of their nearest ancestor (a compound body);
/// without one they are static. The object's layer decides what they collide with.
/// Triggers report overlaps (OnTriggerEnter/Exit) without pushing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>When set, the collider reports trigger enter and exit instead of colliding.</summary>
    public bool IsTrigger;

    [NonSerialized] internal BodyLink? home;
    [NonSerialized] internal List<RigidBodyShape>? shapes;
    [NonSerialized] internal int seenVersion = -1;
    [NonSerialized] internal Matrix4x4 placedPose;
    [NonSerialized] internal bool queued;
    [NonSerialized] internal bool shapeDirty;
    [NonSerialized] internal BodyLink? ownLink;

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            PhysicsWorld.Existing?.Flush();
            return home?.Rigidbody;
        }
    }

    /// <summary>The world-space axis-aligned box around the collider, in metres.</summary>
    public Bounds Bounds
    {
        get
        {
            PhysicsWorld.Existing?.Flush();
            if (shapes == null || shapes.Count == 0)
            {
                return new Bounds(Transform.TransformPoint(LocalCenter), Vector3.Zero);
            }

            var box = shapes[0].WorldBoundingBox;
            for (var i = 1; i < shapes.Count; i++)
            {
                var other = shapes[i].WorldBoundingBox;
                box = JBoundingBox.CreateMerged(box, other);
            }

            return Bounds.FromMinMax(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/> (world space); the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        PhysicsWorld.Existing?.Flush();
        if (shapes == null || shapes.Count == 0)
        {
            return Transform.TransformPoint(LocalCenter);
        }

        var point = SupportPrimitives.CreatePoint();
        var p = position.ToJ();
        var best = position;
        var bestDistance = float.MaxValue;
        var identity = JQuaternion.Identity;
        foreach (var shape in shapes)
        {
            ref var data = ref shape.RigidBody.Data;
            if (!NarrowPhase.Distance(point, shape, identity, data.Orientation, p, data.Position, out _, out var onShape, out _, out var distance))
            {
                return position;
            }

            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = onShape.ToNumerics();
            }
        }

        return best;
    }

    /// <summary>The centre of the volume in the object's local frame.</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>Rotation of the primitive within the object's frame (a capsule's direction).</summary>
    internal virtual Quaternion LocalShapeRotation => Quaternion.Identity;

    /// <summary>The primitive, centred at its origin and sized for <paramref name="scale"/>; null (logged) when its size is unusable.</summary>
    internal abstract RigidBodyShape? CreatePrimitive(Vector3 scale);

    protected override void OnEnable() => PhysicsWorld.Current.Queue(this);

    protected override void OnDisable() => PhysicsWorld.Existing?.Queue(this);

    /// <summary>Rebuilds the collider's shapes before the next step or query (a size changed).</summary>
    protected void ShapeChanged()
    {
        if (IsActiveAndEnabled)
        {
            shapeDirty = true;
            PhysicsWorld.Current.Queue(this);
        }
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
