/*
 * Answers ray, sweep and overlap queries by searching the solver's dynamic tree. Each query first
 * flushes the world, so queued collider and body changes are seen, and stores its layer mask for
 * Accept, which the tree calls to sift shapes. Casts have a second callback that judges each hit
 * found. The mask, the ignored collider and the scratch lists are shared fields, so one query must
 * finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tukoburg.Platform.Physics;

/// <summary>Ray, sweep and overlap queries against the world's shapes, filtered by layer mask and trigger setting.</summary>
internal sealed class PhysicsQueries(PhysicsWorld world)
{
    /// <summary>
    /// Both lists are scratch space, cleared by the query that fills them; callers get array
    /// copies, which a later query does not touch.
    /// </summary>
    private readonly List<IDynamicTreeProxy> found = [];
    private readonly List<RaycastHit> hits = [];
    private int mask;
    /// <summary>
    /// Set only while CapsuleCast runs; null lets Accept consider every owned shape.
    /// </summary>
    private Collider? ignored;

    /// <summary>Whether casts and overlaps report trigger colliders.</summary>
    public bool HitTriggers { get; set; } = true;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(direction, layerMask, out var dir))
        {
            return false;
        }

        var tree = world.World.DynamicTree;
        var reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!tree.RayCast(origin.ToJ(), dir.ToJ(), reach, Accept, AcceptRayHit, out var proxy, out var normal, out var lambda))
        {
            return false;
        }

        // The direction has unit length, so lambda is the distance in metres: from (0, 0, 0) along
        // (0, 0, 1), a lambda of 5 gives the point (0, 0, 5). The owner is not null because Accept
        // refuses shapes without one.
        hit = new RaycastHit(origin + (dir * lambda), normal.ToNumerics(), lambda, ColliderShape.OwnerOf(proxy)!);
        return true;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        if (!Prepare(direction, layerMask, out var dir))
        {
            return [];
        }

        hits.Clear();
        var reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        // The callback stores each accepted hit but returns false, so the tree never settles on a
        // nearest one and goes on to the other shapes. The call's own result is therefore ignored.
        // A mesh can add several hits, one for each triangle struck.
        world.World.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), reach, Accept, result =>
        {
            if (AcceptRayHit(result))
            {
                hits.Add(new RaycastHit(origin + (dir * result.Lambda), result.Normal.ToNumerics(), result.Lambda, ColliderShape.OwnerOf(result.Entity)!));
            }

            return false;
        }, out _, out _, out _);
        // The sort is not stable, so hits at equal distance come in no set order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return [.. hits];
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(direction, layerMask, out var dir) || radius <= 0f)
        {
            return false;
        }

        var position = origin.ToJ();
        var reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.World.DynamicTree.SweepCastSphere(radius, position, dir.ToJ(), reach, Accept, AcceptSweepHit, out var proxy, out _, out var onHit, out var normal, out var lambda))
        {
            return false;
        }

        // Unlike a ray hit, the point comes from the sweep itself and the normal is reversed.
        // CapsuleCast builds its hit the same way, so keep the two alike.
        hit = new RaycastHit(onHit.ToNumerics(), -normal.ToNumerics(), lambda, ColliderShape.OwnerOf(proxy)!);
        return true;
    }

    /// <summary>Sweeps an upright-or-tilted capsule; used by the character controller (its own collider excluded).</summary>
    public bool CapsuleCast(float radius, float halfLength, Quaternion rotation, Vector3 center, Vector3 direction, float maxDistance, int layerMask, Collider? exclude, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(direction, layerMask, out var dir))
        {
            return false;
        }

        // Accept reads the exclusion and the trigger switch from fields, so both are set for this
        // one cast. The finally block puts them back on each way out; otherwise later queries
        // would miss this collider and all triggers.
        ignored = exclude;
        var hitTriggers = HitTriggers;
        HitTriggers = false;
        try
        {
            var q = rotation.ToJ();
            var pos = center.ToJ();
            if (!world.World.DynamicTree.SweepCastCapsule(radius, halfLength, q, pos, dir.ToJ(), maxDistance, Accept, AcceptSweepHit, out var proxy, out _, out var onHit, out var normal, out var lambda))
            {
                return false;
            }

            hit = new RaycastHit(onHit.ToNumerics(), -normal.ToNumerics(), lambda, ColliderShape.OwnerOf(proxy)!);
            return true;
        }
        finally
        {
            HitTriggers = hitTriggers;
            ignored = null;
        }
    }

    /// <summary>Colliders whose volume touches the sphere (not only those whose centre lies inside).</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask)
    {
        world.Flush();
        mask = layerMask;
        found.Clear();
        var c = center.ToJ();
        // The tree only finds shapes whose bounds meet this cube. With radius 1 a corner of the
        // cube lies about 1.73 from the centre, so the exact overlap test below is still needed.
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        world.World.DynamicTree.Query(found, box);
        // A zero radius is tested as a sphere of 0.0001 metres.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        var identity = JQuaternion.Identity;
        var result = new List<Collider>();
        foreach (var proxy in found)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape shape)
            {
                continue;
            }

            var owner = ColliderShape.OwnerOf(proxy)!;
            // A mesh collider has one shape per triangle; once one of them touches, the rest need
            // no test.
            if (result.Contains(owner))
            {
                continue;
            }

            ref var data = ref shape.RigidBody.Data;
            if (NarrowPhase.Overlap(sphere, shape, identity, data.Orientation, c, data.Position))
            {
                result.Add(owner);
            }
        }

        return [.. result];
    }

    private bool Prepare(Vector3 direction, int layerMask, out Vector3 dir)
    {
        world.Flush();
        mask = layerMask;
        var length = direction.Length();
        // The direction (3, 0, 4) has length 5 and becomes (0.6, 0, 0.8). One of almost no length
        // cannot be normalized, and the casts then report no hit.
        dir = length > 1e-9f ? direction / length : Vector3.Zero;
        return length > 1e-9f;
    }

    private bool Accept(IDynamicTreeProxy proxy)
    {
        var owner = ColliderShape.OwnerOf(proxy);
        // The mask has one bit per layer: 5 lets through layers 0 and 2.
        return owner != null && owner != ignored && (mask & (1 << owner.GameObject.Layer)) != 0 && (HitTriggers || !owner.IsTrigger);
    }

    /// <summary>A ray that starts inside a shape reports it at distance 0 with no normal: such shapes are passed through.</summary>
    private static bool AcceptRayHit(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;

    /// <summary>
    /// Sweeps keep every hit, unlike rays, so a sweep that begins in contact can report a hit at
    /// distance zero.
    /// </summary>
    private static bool AcceptSweepHit(DynamicTree.SweepCastResult result) => true;
}
