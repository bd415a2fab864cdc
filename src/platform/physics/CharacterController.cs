using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/> with collide-and-slide: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/> metres, walks slopes up to <see cref="SlopeLimit"/> degrees and stays apart from surfaces by
/// <see cref="SkinWidth"/>. Nothing pushes it; it pushes light dynamic bodies it walks into. World space, metres.
/// </summary>
public sealed class CharacterController : Collider
{
    /// <summary>Bodies up to this mass (kilograms) are pushed along when walked into.</summary>
    public const float PushableMass = 60f;

    private const int SlideIterations = 5;

    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;

    public Vector3 Center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radiusValue;
        set
        {
            radiusValue = MathF.Max(0.01f, value);
            ShapeChanged();
        }
    }

    /// <summary>Full height including both caps, metres.</summary>
    public float Height
    {
        get => heightValue;
        set
        {
            heightValue = MathF.Max(0.02f, value);
            ShapeChanged();
        }
    }

    /// <summary>Highest step the capsule walks up, metres.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest ground that counts as floor, degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, metres.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Moves shorter than this many metres are ignored.</summary>
    public float MinMoveDistance { get; set; } = 0.001f;

    /// <summary>Whether the last move ended standing on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The speed of the last move, metres per second (distance moved over the frame's time).</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    internal override Vector3 LocalCenter => centerValue;

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale) => CapsuleCollider.CreateCapsule(this, radiusValue, heightValue, 1, scale);

    /// <summary>Moves by <paramref name="motion"/> metres (world), stopping at and sliding along what is in the way.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled)
        {
            return CollisionFlags.None;
        }

        var world = PhysicsWorld.Current;
        world.Flush();
        var start = Transform.Position;
        var position = Depenetrate(world, start);
        var flags = CollisionFlags.None;
        if (motion.Length() >= MinMoveDistance)
        {
            var horizontal = new Vector3(motion.X, 0f, motion.Z);
            var climbed = 0f;
            if (motion.Y > 0f)
            {
                position = Slide(world, position, new Vector3(0f, motion.Y, 0f), ref flags);
            }
            else if (horizontal.LengthSquared() > 1e-12f && StepOffset > 0f)
            {
                var raised = Slide(world, position, new Vector3(0f, StepOffset, 0f), ref flags);
                climbed = raised.Y - position.Y;
                position = raised;
                flags &= ~CollisionFlags.Above;
            }

            position = Slide(world, position, horizontal, ref flags);
            var drop = climbed + MathF.Max(0f, -motion.Y);
            if (drop > 0f)
            {
                position = Slide(world, position, new Vector3(0f, -drop, 0f), ref flags);
            }
        }

        Transform.Position = position;
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = flags.HasFlag(CollisionFlags.Below);
        return flags;
    }

    /// <summary>Moves by <paramref name="speed"/> metres per second for this frame, with gravity.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = Time.DeltaTime;
        Move((new Vector3(speed.X, 0f, speed.Z) * dt) + (Physics.Gravity * dt * dt));
        return IsGrounded;
    }

    private Vector3 Slide(PhysicsWorld world, Vector3 position, Vector3 motion, ref CollisionFlags flags)
    {
        var remaining = motion;
        var firstDirection = motion.LengthSquared() > 0f ? Vector3.Normalize(motion) : Vector3.Zero;
        var walkable = MathF.Cos(SlopeLimit * MathF.PI / 180f);
        for (var i = 0; i < SlideIterations; i++)
        {
            var distance = remaining.Length();
            if (distance < 1e-5f)
            {
                break;
            }

            var direction = remaining / distance;
            var gap = Gap;
            if (!Cast(world, position, direction, distance + gap, out var hit))
            {
                position += remaining;
                break;
            }

            var travel = MathF.Max(0f, hit.Distance - gap);
            position += direction * travel;
            var normal = hit.Normal.LengthSquared() > 1e-8f ? Vector3.Normalize(hit.Normal) : -direction;
            if (firstDirection.Y < -0.999f && normal.Y > 0.2f && normal.Y < walkable && OnStepEdge(hit, normal, walkable))
            {
                // Coming down onto the edge of a step: stand on it rather than slide back off its corner.
                flags |= CollisionFlags.Below;
                break;
            }

            flags |= normal.Y >= walkable ? CollisionFlags.Below : normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
            Push(hit, direction, distance);
            if (normal.Y < walkable && MathF.Abs(firstDirection.Y) < 1e-6f)
            {
                // Steep ground and walls block sideways motion without lifting the capsule up them.
                normal = new Vector3(normal.X, 0f, normal.Z);
                normal = normal.LengthSquared() > 1e-8f ? Vector3.Normalize(normal) : -direction;
            }

            remaining = direction * (distance - travel);
            remaining -= Vector3.Dot(remaining, normal) * normal;
            if (Vector3.Dot(remaining, firstDirection) <= 0f)
            {
                break;
            }
        }

        return position;
    }

    /// <summary>True when the steep contact is the rim of walkable ground (a step's edge), not a steep slope.</summary>
    private bool OnStepEdge(RaycastHit hit, Vector3 normal, float walkable)
    {
        var inward = new Vector3(-normal.X, 0f, -normal.Z);
        if (inward.LengthSquared() < 1e-8f)
        {
            return false;
        }

        var probe = hit.Point + (Vector3.Normalize(inward) * 0.03f) + new Vector3(0f, 0.05f, 0f);
        return Physics.Raycast(probe, -Vector3.UnitY, out var below, 0.1f, PhysicsWorld.Current.Matrix.MaskFor(GameObject.Layer))
            && below.Collider != this && below.Normal.Y >= walkable && MathF.Abs(below.Point.Y - hit.Point.Y) < 0.03f;
    }

    private static void Push(RaycastHit hit, Vector3 direction, float distance)
    {
        var rb = hit.Rigidbody;
        var dt = Time.DeltaTime;
        if (rb == null || rb.IsKinematic || rb.Mass > PushableMass || dt <= 0f)
        {
            return;
        }

        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-8f)
        {
            return;
        }

        flat = Vector3.Normalize(flat);
        var wanted = distance / dt;
        var along = Vector3.Dot(rb.Velocity, flat);
        if (along < wanted)
        {
            rb.AddForceAtPosition(flat * (wanted - along) * rb.Mass, hit.Point, ForceMode.Impulse);
        }
    }

    /// <summary>Distance the swept core keeps from surfaces, so the next sweep never starts touching.</summary>
    private float Gap => MathF.Max(0.001f, SkinWidth * 0.5f);

    /// <summary>The swept core: the capsule shrunk by the skin width, so the skin may touch surfaces without blocking.</summary>
    private (float Radius, float HalfLength, Vector3 Offset) Dimensions()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var full = radiusValue * MathF.Max(scale.X, scale.Z);
        var r = MathF.Max(0.005f, full - SkinWidth);
        var half = MathF.Max(0f, (heightValue * scale.Y * 0.5f) - full);
        return (r, half, Transform.TransformVector(centerValue));
    }

    private bool Cast(PhysicsWorld world, Vector3 position, Vector3 direction, float distance, out RaycastHit hit)
    {
        var (r, half, offset) = Dimensions();
        return world.Queries.CapsuleCast(r, half, Quaternion.Identity, position + offset, direction, distance, world.Matrix.MaskFor(GameObject.Layer), this, out hit);
    }

    /// <summary>Pushes the capsule out of solid colliders it already overlaps.</summary>
    private Vector3 Depenetrate(PhysicsWorld world, Vector3 position)
    {
        var (r, half, offset) = Dimensions();
        var capsule = SupportPrimitives.CreateCapsule(r, half);
        var found = new List<IDynamicTreeProxy>();
        var identity = JQuaternion.Identity;
        var mask = world.Matrix.MaskFor(GameObject.Layer);
        for (var pass = 0; pass < 3; pass++)
        {
            var center = (position + offset).ToJ();
            var reach = new JVector(r, half + r, r);
            found.Clear();
            world.World.DynamicTree.Query(found, new JBoundingBox(center - reach, center + reach));
            var moved = false;
            foreach (var proxy in found)
            {
                var owner = ColliderShape.OwnerOf(proxy);
                if (owner == null || owner == this || owner.IsTrigger || (mask & (1 << owner.GameObject.Layer)) == 0 || proxy is not RigidBodyShape shape)
                {
                    continue;
                }

                if (shape.RigidBody.MotionType == MotionType.Dynamic)
                {
                    continue;
                }

                ref var data = ref shape.RigidBody.Data;
                if (NarrowPhase.MprEpa(capsule, shape, identity, data.Orientation, center, data.Position, out _, out _, out var normal, out var depth) && depth > 0f)
                {
                    position -= normal.ToNumerics() * (depth + Gap);
                    center = (position + offset).ToJ();
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }

        return position;
    }
}
