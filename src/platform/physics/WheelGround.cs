using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// Finds the ground under the wheels of one body, once per step: one query of the broadphase tree for the solid shapes
/// within reach of any wheel (<see cref="Gather"/>), then each wheel's sphere sweep, and ray where the sweep cannot
/// serve, against those shapes alone (<see cref="Cast"/>). Box faces are swept in closed form (<see cref="BoxSweep"/>).
/// </summary>
internal sealed class WheelGround(RigidBody body)
{
    private readonly List<IDynamicTreeProxy> found = [];
    private readonly List<RigidBodyShape> nearby = [];

    /// <summary>Where the wheel hangs this substep: the top of its travel, its up axis and its frame, in world space.</summary>
    public static (Vector3 top, Vector3 up, Quaternion rotation) Mount(WheelCollider w, in BodySnapshot pose)
    {
        var rotation = pose.Rotation * w.state.LocalRotation;
        return (pose.Position + Vector3.Transform(w.state.LocalMount, pose.Rotation), Vector3.Transform(Vector3.UnitY, rotation), rotation);
    }

    /// <summary>The space a wheel's cast sweeps: its sphere from one radius above the top of the travel to the bottom of it.</summary>
    private static JBoundingBox Reach(WheelCollider w, Vector3 top, Vector3 up)
    {
        var r = w.Radius;
        var start = top + (up * r);
        var end = top - (up * w.SuspensionDistance);
        var extent = new Vector3(r);
        return new JBoundingBox((Vector3.Min(start, end) - extent).ToJ(), (Vector3.Max(start, end) + extent).ToJ());
    }

    /// <summary>The solid shapes of other bodies within reach of any enabled wheel, on a layer some wheel stands on.</summary>
    public void Gather(List<WheelCollider> wheels, in BodySnapshot pose)
    {
        var box = default(JBoundingBox);
        var masks = 0;
        var any = false;
        foreach (var w in wheels)
        {
            if (w.IsActiveAndEnabled)
            {
                var (top, up, _) = Mount(w, pose);
                var reach = Reach(w, top, up);
                box = any ? JBoundingBox.CreateMerged(box, reach) : reach;
                masks |= w.LayerMask;
                any = true;
            }
        }

        found.Clear();
        nearby.Clear();
        if (!any)
        {
            return;
        }

        body.World.DynamicTree.Query(found, box);
        foreach (var proxy in found)
        {
            if (proxy is RigidBodyShape shape && shape.RigidBody != body && ColliderShape.OwnerOf(proxy) is { IsTrigger: false } c
                && (masks & (1 << c.GameObject.Layer)) != 0)
            {
                nearby.Add(shape);
            }
        }
    }

    /// <summary>
    /// A sphere of the wheel's radius swept down from one radius above the top of the travel; a contact farther beside
    /// the tyre than its half width (a wall, a kerb alongside) or a start inside something falls back to a ray. Both
    /// take the nearest of the shapes gathered for this step.
    /// </summary>
    public bool Cast(WheelCollider w, Vector3 top, Vector3 up, Vector3 axle)
    {
        var s = w.state;
        var r = w.Radius;
        var reach = w.SuspensionDistance + r;
        var start = (top + (up * r)).ToJ();
        var down = (-up).ToJ();
        var sweep = down * reach;
        var wheelBox = Reach(w, top, up);
        RigidBodyShape? closest = null;
        var best = float.PositiveInfinity;
        var onGround = Vector3.Zero;
        foreach (var shape in nearby)
        {
            if (!StandsOn(w, shape) || !Overlap(shape.WorldBoundingBox, wheelBox))
            {
                continue;
            }

            if (SweepSphere(shape, r, start, sweep, out var lambda, out var contact) && lambda < 1f && lambda < best)
            {
                best = lambda;
                closest = shape;
                onGround = contact;
            }
        }

        if (closest != null && best > 0f)
        {
            var centre = start.ToNumerics() - (up * (best * reach));
            var point = onGround;
            if (MathF.Abs(Vector3.Dot(point - centre, axle)) <= w.HalfWidth)
            {
                return Found(s, closest, point, Vector3.Normalize(centre - point));
            }
        }

        var origin = top.ToJ();
        closest = null;
        best = reach;
        var normal = JVector.Zero;
        foreach (var shape in nearby)
        {
            if (StandsOn(w, shape) && shape.RayCast(origin, down, out var n, out var lambda) && lambda < best && n.LengthSquared() > 0f)
            {
                best = lambda;
                closest = shape;
                normal = n;
            }
        }

        return closest != null && Found(s, closest, top - (up * best), Vector3.Normalize(normal.ToNumerics()));
    }

    /// <summary>A box's face in closed form; anything else, or a box's edge, through Jitter2's general sweep.</summary>
    private static bool SweepSphere(RigidBodyShape shape, float radius, JVector start, JVector sweep, out float lambda, out Vector3 point)
    {
        switch (BoxSweep.Sphere(shape, start.ToNumerics(), sweep.ToNumerics(), radius, out lambda, out point))
        {
            case BoxSweep.Outcome.Hit:
                return true;
            case BoxSweep.Outcome.Miss:
                return false;
        }

        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var hit = shape.Sweep(sphere, identity, start, sweep, out _, out var onShape, out _, out lambda);
        point = onShape.ToNumerics();
        return hit;
    }

    private static bool StandsOn(WheelCollider w, RigidBodyShape shape) =>
        (w.LayerMask & (1 << ColliderShape.OwnerOf(shape)!.GameObject.Layer)) != 0;

    private static bool Overlap(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    private static bool Found(WheelState s, RigidBodyShape shape, Vector3 point, Vector3 normal)
    {
        s.PlanePoint = point;
        s.PlaneNormal = normal;
        s.GroundBody = shape.RigidBody.MotionType == MotionType.Static ? null : shape.RigidBody;
        s.Hit = s.Hit with { Collider = ColliderShape.OwnerOf(shape)! };
        return true;
    }
}
