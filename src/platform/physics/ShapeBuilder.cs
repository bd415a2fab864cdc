/*
 * Turns colliders into Jitter shapes placed in a body's frame and derives a rigid body's mass
 * properties from them. Static and controller bodies only need shapes added or removed, while a
 * rigid body goes through a full rebuild, because its frame sits at the centre of mass and moving
 * that shifts each primitive's offset. The rebuild strips the old shapes, finds the centre, places
 * the body, adds new shapes and finally sets mass and inertia. State lives on the collider (its
 * shapes, home and placed pose) and on the link, so a collider's home must be right before its
 * shapes are removed.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tukoburg.Platform.Physics;

/// <summary>Makes a collider's shapes in its body's frame and keeps a rigid body's mass, inertia and centre of mass in step with them.</summary>
internal static class ShapeBuilder
{
    /// <summary>The collider's primitive pose (scale, rotation, centre) relative to the body's anchor, without the centre of mass.</summary>
    public static Matrix4x4 RelativePose(Collider c, BodyLink l)
    {
        var t = c.Transform;
        var inverse = Quaternion.Inverse(l.Anchor.Rotation);
        // Lengths stay in world metres, since only the anchor's position and rotation are undone,
        // not its scale. With the anchor at (10,0,0) turned 90° about Y, a centre at world
        // (10,0,-2) becomes (2,0,0).
        var position = Vector3.Transform(t.TransformPoint(c.LocalCenter) - l.Anchor.Position, inverse);
        var rotation = Quaternion.Normalize(inverse * t.Rotation * c.LocalShapeRotation);
        return Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }

    public static bool SamePlacement(Matrix4x4 a, Matrix4x4 b)
    {
        // The fourth column is skipped because it is constant in these poses. Differences add up:
        // a shift of 0.00003 on three axes (0.00009) still counts as the same, 0.00004 on each
        // (0.00012) does not.
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
            + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) + MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43) < 1e-4f;
    }

    /// <summary>Adds the collider's shapes to its static or controller body, placed <paramref name="centerOfMass"/> back from the anchor.</summary>
    public static void AddShapes(PhysicsWorld world, Collider c, BodyLink l, Vector3 centerOfMass)
    {
        var shapes = Create(c, l, centerOfMass);
        c.shapes = shapes;
        foreach (var s in shapes)
        {
            world.Register(s);
        }

        if (shapes.Count > 0)
        {
            // Preserve leaves the body's mass alone; for rigid bodies ApplyMass sets it once all
            // shapes are in.
            l.Body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        }
    }

    /// <summary>
    /// Detaches through the collider's current home, so call it before assigning a new one.
    /// </summary>
    public static void RemoveShapes(PhysicsWorld world, Collider c)
    {
        if (c.shapes == null || c.home == null)
        {
            c.shapes = null;
            return;
        }

        foreach (var s in c.shapes)
        {
            world.Unregister(s);
        }

        if (c.shapes.Count > 0 && c.home.Body.IsValid)
        {
            c.home.Body.RemoveShapes(c.shapes, MassInertiaUpdateMode.Preserve);
        }

        c.shapes = null;
    }

    /// <summary>Rebuilds every shape of a rigid body around its centre of mass, then its mass and inertia.</summary>
    public static void RebuildRigid(PhysicsWorld world, BodyLink l)
    {
        l.ShapesDirty = false;
        // Old shapes leave first, each from its previous home, and only then does the collider
        // belong to this link.
        foreach (var c in l.Colliders)
        {
            RemoveShapes(world, c);
            c.home = l;
        }

        var rb = l.Rigidbody!;
        var com = rb.ExplicitCenterOfMass ?? WeightedCenter(l);
        var anchor = l.Anchor;
        l.CenterOfMass = com;
        // Velocities are read before the pose is written and put back after it, so a rebuild does
        // not disturb a moving body.
        var velocity = l.Body.Velocity;
        var angular = l.Body.AngularVelocity;
        l.Body.Position = l.BodyPositionFor(anchor.Position, anchor.Rotation).ToJ();
        l.Body.Orientation = anchor.Rotation.ToJ();
        l.AnchorVersion = anchor.Version;
        if (l.Body.MotionType == MotionType.Dynamic)
        {
            l.Body.Velocity = velocity;
            l.Body.AngularVelocity = angular;
        }

        foreach (var c in l.Colliders)
        {
            AddShapes(world, c, l, com);
            c.seenVersion = c.Transform.Version;
        }

        ApplyMass(l);
        // Stored velocities are handed over once; later rebuilds, such as after a mass change,
        // keep the body's current motion.
        if (rb.link == l && !rb.restored)
        {
            rb.restored = true;
            rb.RestoreVelocities(l.Body);
        }
    }

    /// <summary>Sets the rigid body's mass, spreading inertia as the solid (non-trigger) shapes would at even density.</summary>
    public static void ApplyMass(BodyLink l)
    {
        var rb = l.Rigidbody!;
        var total = JSymmetricMatrix.Zero;
        var shapeMass = 0f;
        foreach (var c in l.Colliders)
        {
            if (c.IsTrigger || c.shapes == null)
            {
                continue;
            }

            foreach (var s in c.shapes)
            {
                s.CalculateMassInertia(out var inertia, out _, out var m);
                total = JSymmetricMatrix.Add(total, inertia);
                shapeMass += m;
            }
        }

        // Without solid shapes there is nothing to scale, so a plain diagonal inertia stands in:
        // 0.5 per axis for a mass of 5.
        if (shapeMass <= 1e-9f)
        {
            total = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * rb.Mass);
        }
        else
        {
            // Shapes weighing 4 in total on a body of mass 2 have their inertia halved.
            total = JSymmetricMatrix.Multiply(total, rb.Mass / shapeMass);
        }

        l.Body.SetMassInertia(total, rb.Mass, false);
    }

    private static Vector3 WeightedCenter(BodyLink l)
    {
        var sum = Vector3.Zero;
        var weight = 0f;
        foreach (var c in l.Colliders)
        {
            if (c.IsTrigger || c is MeshCollider)
            {
                continue;
            }

            // A temporary primitive is weighed here, because the rebuild has already cleared the
            // collider's shapes.
            var primitive = c.CreatePrimitive(c.Transform.LossyScale);
            if (primitive == null)
            {
                continue;
            }

            primitive.CalculateMassInertia(out _, out _, out var m);
            sum += RelativePose(c, l).Translation * m;
            weight += m;
        }

        // Masses 1 at x = 0 and 3 at x = 2 give x = 1.5; with nothing to weigh, the centre is the
        // anchor itself.
        return weight > 1e-9f ? sum / weight : Vector3.Zero;
    }

    private static List<RigidBodyShape> Create(Collider c, BodyLink l, Vector3 centerOfMass)
    {
        var pose = RelativePose(c, l);
        c.placedPose = pose;
        if (c is MeshCollider mesh)
        {
            return mesh.CreateTriangles(c.Transform.LossyScale);
        }

        var primitive = c.CreatePrimitive(c.Transform.LossyScale);
        if (primitive == null)
        {
            return [];
        }

        // Scale is dropped, as the primitive was already created at that size.
        Matrix4x4.Decompose(pose, out _, out var rotation, out var translation);
        var offset = translation - centerOfMass;
        // W near 1 or -1 both mean no rotation, hence the double Abs; turns below roughly 0.16°
        // are ignored.
        var turned = MathF.Abs(MathF.Abs(rotation.W) - 1f) > 1e-6f;
        if (!turned && offset.LengthSquared() < 1e-12f)
        {
            return [primitive];
        }

        // Plain offsets skip the rotation in every support query.
        return [turned ? new ColliderShape(c, primitive, offset.ToJ(), rotation.ToJMatrix()) : new ColliderShape(c, primitive, offset.ToJ())];
    }
}
