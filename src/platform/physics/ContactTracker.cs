/*
 * Turns the begin and end reports of single shape pairs into enter, stay and exit hooks for pairs
 * of bodies. Begin and End keep a list of arbiters per body pair; the first one opens the pair and
 * Close runs when the list is empty. Both only queue work, and Dispatch later drains the queues
 * and calls the hooks. A body must go through Watch for its reports to arrive, and shapes through
 * RegisterShape before they touch, since Begin drops a contact whose colliders it cannot find.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// Collision contacts per body pair, counted over the shape pairs touching (a compound body touches with several):
/// enter when the first begins, stay each step while any lasts, exit when the last ends or a side leaves the world.
/// Jitter2 reports begin and end inside the step; hooks are called after it. Whether a pair is heard at all is decided
/// when its contact begins, from the components its objects carry then.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>
    /// Leads the two shape ids in an arbiter's key back to shapes, and so to their colliders.
    /// </summary>
    private readonly Dictionary<ulong, RigidBodyShape> shapes = [];
    private readonly Dictionary<(ulong, ulong), ContactPair> pairs = [];
    /// <summary>
    /// The same pairs as in the dictionary, as a list that can be walked by index while Close
    /// removes from it.
    /// </summary>
    private readonly List<ContactPair> live = [];
    /// <summary>
    /// The live pairs that have Wanted set; stay looks at no others.
    /// </summary>
    private readonly List<ContactPair> heard = [];
    /// <summary>
    /// Pairs waiting for their enter. One that closes while still in here is taken out again, so a
    /// touch that begins and ends between two dispatches gives neither enter nor exit.
    /// </summary>
    private readonly List<ContactPair> entering = [];
    private readonly List<ContactPair> exiting = [];

    public void RegisterShape(RigidBodyShape s) => shapes[s.ShapeId] = s;

    public void Watch(BodyLink link)
    {
        // The link is captured because two watched bodies both receive the same arbiter, and
        // Reports must know whose handler is running.
        link.Body.BeginCollide += arbiter => Begin(arbiter, link);
        link.Body.EndCollide += arbiter => End(arbiter, link);
    }

    /// <summary>A shape leaves the world: the arbiters it was part of are dropped without an end report.</summary>
    public void ForgetShape(RigidBodyShape s)
    {
        shapes.Remove(s.ShapeId);
        // Backwards, because Close removes the pair from the list and a forward walk would skip
        // the one after it.
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var pair = live[i];
            // The shape can be on either side of the key. Arbiters of other shapes keep the pair
            // open: with two touching and one removed, no exit is queued.
            pair.Arbiters.RemoveAll(a => a.Handle.Data.Key.Key1 == s.ShapeId || a.Handle.Data.Key.Key2 == s.ShapeId);
            if (pair.Arbiters.Count == 0)
            {
                Close(pair);
            }
        }
    }

    public void ForgetBody(BodyLink link)
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var pair = live[i];
            if (pair.A == link || pair.B == link)
            {
                // Drops the arbiters of all shapes at once; a pair already announced still gets
                // its exit at the next Dispatch.
                pair.Arbiters.Clear();
                Close(pair);
            }
        }
    }

    public void Dispatch()
    {
        if (entering.Count == 0 && exiting.Count == 0 && heard.Count == 0)
        {
            return;
        }

        // Copied and cleared before any hook runs, so pairs opened meanwhile wait for the next
        // Dispatch instead of disturbing this loop.
        var enters = entering.ToArray();
        entering.Clear();
        foreach (var pair in enters)
        {
            // Set for unheard pairs too; Close then queues them as exits, and the exit loop passes
            // over them.
            pair.Announced = true;
            pair.JustEntered = true;
            if (pair.Wanted)
            {
                SendBoth(pair, pair.EnterContacts, pair.EnterVelocity, (c, x) => c.CallOnCollisionEnter(x));
            }
        }

        // Indexed, because a foreach would throw if a hook led to a pair being closed and removed
        // from the list.
        for (var i = 0; i < heard.Count; i++)
        {
            var pair = heard[i];
            if (pair.Announced && !pair.JustEntered && pair.Arbiters.Count > 0)
            {
                // Only the first arbiter supplies the points and velocity for stay, even when
                // several shape pairs touch.
                var arbiter = pair.Arbiters[0];
                var (points, velocity) = Read(arbiter);
                // A and B were fixed by the arbiter that opened the pair, and this one may list
                // the bodies the other way round. Normals and velocity are then negated;
                // Separation keeps its value, as both factors of its dot product flip.
                if (arbiter.Body1 != pair.A.Body)
                {
                    points = [.. points.Select(p => p with { Normal = -p.Normal })];
                    velocity = -velocity;
                }

                SendBoth(pair, points, velocity, (c, x) => c.CallOnCollisionStay(x));
            }
        }

        // Reset only after the stay loop, so a pair gets its first stay in the dispatch after its
        // enter.
        foreach (var pair in enters)
        {
            pair.JustEntered = false;
        }

        var exits = exiting.ToArray();
        exiting.Clear();
        foreach (var pair in exits)
        {
            if (pair.Wanted)
            {
                // Exit has no points and repeats the velocity measured when the contact began.
                SendBoth(pair, [], pair.EnterVelocity, (c, x) => c.CallOnCollisionExit(x));
            }
        }
    }

    private void Begin(Arbiter arbiter, BodyLink self)
    {
        // Body 1's handler reports; body 2's does so only when body 1 is static or has no link.
        if (!Reports(arbiter, self) || arbiter.Body1.Tag is not BodyLink a || arbiter.Body2.Tag is not BodyLink b)
        {
            return;
        }

        var key = Key(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            // Looked up for the opening arbiter only; later shape pairs join the list without
            // changing which colliders the hooks see.
            var (colliderA, colliderB) = Colliders(arbiter);
            if (colliderA == null || colliderB == null)
            {
                return;
            }

            pair = new ContactPair(a, b, colliderA, colliderB);
            pair.Wanted = Wanted(pair);
            pairs[key] = pair;
            live.Add(pair);
            if (pair.Wanted)
            {
                heard.Add(pair);
            }

            (pair.EnterContacts, pair.EnterVelocity) = Read(arbiter);
            // The enter data is stored now because the opening arbiter may end before Dispatch
            // while another keeps the pair open.
            entering.Add(pair);
        }

        pair.Arbiters.Add(arbiter);
    }

    private void End(Arbiter arbiter, BodyLink self)
    {
        if (!Reports(arbiter, self) || arbiter.Body1.Tag is not BodyLink a || arbiter.Body2.Tag is not BodyLink b)
        {
            return;
        }

        if (pairs.TryGetValue(Key(a, b), out var pair))
        {
            pair.Arbiters.Remove(arbiter);
            if (pair.Arbiters.Count == 0)
            {
                Close(pair);
            }
        }
    }

    /// <summary>
    /// Expects the arbiters to be gone already. An announced pair owes its listeners an exit; an
    /// unannounced one is just withdrawn from the enter queue.
    /// </summary>
    private void Close(ContactPair pair)
    {
        pairs.Remove(Key(pair.A, pair.B));
        live.Remove(pair);
        if (pair.Wanted)
        {
            heard.Remove(pair);
        }

        if (pair.Announced)
        {
            exiting.Add(pair);
        }
        else
        {
            entering.Remove(pair);
        }
    }

    /// <summary>Both bodies of a moving pair watch it; only one of them reports.</summary>
    private static bool Reports(Arbiter arbiter, BodyLink self) =>
        arbiter.Body1 == self.Body || arbiter.Body1.Tag is not BodyLink { IsStatic: false };

    /// <summary>
    /// Smaller id first, so bodies 7 and 3 give (3, 7) in either order and share one entry.
    /// </summary>
    private static (ulong, ulong) Key(BodyLink a, BodyLink b) =>
        a.Body.RigidBodyId < b.Body.RigidBodyId ? (a.Body.RigidBodyId, b.Body.RigidBodyId) : (b.Body.RigidBodyId, a.Body.RigidBodyId);

    private (Collider? A, Collider? B) Colliders(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        shapes.TryGetValue(data.Key.Key1, out var s1);
        shapes.TryGetValue(data.Key.Key2, out var s2);
        var c1 = ColliderShape.OwnerOf(s1);
        var c2 = ColliderShape.OwnerOf(s2);
        // The key's shape order need not match the arbiter's body order, so the result is swapped
        // where needed to put body 1's collider first.
        return s1?.RigidBody == arbiter.Body1 ? (c1, c2) : (c2, c1);
    }

    /// <summary>Contact points in world space with normals from body 1 to body 2, and body 2's velocity relative to body 1's.</summary>
    private static (Pt[] Points, Vector3 Velocity) Read(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        var points = new List<Pt>(4);
        var velocity = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            // Each of the low four bits marks a contact in use: a mask of 0101 reads contacts 0
            // and 2.
            if ((data.UsageMask & (1u << i)) == 0)
            {
                continue;
            }

            ref var k = ref (i == 0 ? ref data.Contact0 : ref i == 1 ? ref data.Contact1 : ref i == 2 ? ref data.Contact2 : ref data.Contact3);
            var p1 = (b1.Position + k.RelativePosition1).ToNumerics();
            var p2 = (b2.Position + k.RelativePosition2).ToNumerics();
            var normal = k.Normal.ToNumerics();
            // The point is midway between the two surface points. Separation is negative on
            // overlap: p1 at height 0.01, p2 at 0 and an upward normal give -0.01.
            points.Add(new Pt((p1 + p2) * 0.5f, normal, Vector3.Dot(p2 - p1, normal)));
            // Velocity comes from the first used contact and includes each body's spin at that
            // point; it stays zero when no contact is in use.
            if (points.Count == 1)
            {
                var v1 = b1.Velocity.ToNumerics() + Vector3.Cross(b1.AngularVelocity.ToNumerics(), k.RelativePosition1.ToNumerics());
                var v2 = b2.Velocity.ToNumerics() + Vector3.Cross(b2.AngularVelocity.ToNumerics(), k.RelativePosition2.ToNumerics());
                velocity = v2 - v1;
            }
        }

        return ([.. points], velocity);
    }

    /// <summary>
    /// Asks the same objects that Send calls: each collider's own and each rigid body's, where a
    /// static side's null counts as not listening.
    /// </summary>
    private static bool Wanted(ContactPair pair) =>
        ContactEvents.ListensForCollisions(pair.ColliderA.GameObject) || ContactEvents.ListensForCollisions(pair.ColliderB.GameObject)
        || ContactEvents.ListensForCollisions(pair.A.Rigidbody?.GameObject) || ContactEvents.ListensForCollisions(pair.B.Rigidbody?.GameObject);

    private static void SendBoth(ContactPair pair, Pt[] points, Vector3 velocityOfBRelativeToA, Action<Component, Collision> call)
    {
        // Seen from A the other side is B: normals point from B towards A (the reverse of body 1 → body 2).
        var fromA = new Collision
        {
            Collider = pair.ColliderB,
            Rigidbody = pair.B.Rigidbody,
            RelativeVelocity = velocityOfBRelativeToA,
            Contacts = [.. points.Select(p => new ContactPoint(p.Point, -p.Normal, pair.ColliderA, pair.ColliderB, p.Separation))],
        };
        // Mirrored for B: if B moves at (0, -3, 0) relative to A, B is told (0, 3, 0).
        var fromB = new Collision
        {
            Collider = pair.ColliderA,
            Rigidbody = pair.A.Rigidbody,
            RelativeVelocity = -velocityOfBRelativeToA,
            Contacts = [.. points.Select(p => new ContactPoint(p.Point, p.Normal, pair.ColliderB, pair.ColliderA, p.Separation))],
        };
        Send(pair.ColliderA, pair.A, fromA, call);
        Send(pair.ColliderB, pair.B, fromB, call);
    }

    private static void Send(Collider own, BodyLink link, Collision collision, Action<Component, Collision> call)
    {
        ContactEvents.Send(own.GameObject, c => call(c, collision));
        var body = link.Rigidbody?.GameObject;
        // Without the comparison, a collider on the rigid body's own object would have its hooks
        // called twice.
        if (body != null && body != own.GameObject)
        {
            ContactEvents.Send(body, c => call(c, collision));
        }
    }

    internal readonly record struct Pt(Vector3 Point, Vector3 Normal, float Separation);

    /// <summary>
    /// One touching pair of bodies, from its first arbiter to its last. ColliderA belongs to body A
    /// and ColliderB to B, and neither changes while the pair is open.
    /// </summary>
    private sealed class ContactPair(BodyLink a, BodyLink b, Collider colliderA, Collider colliderB)
    {
        public BodyLink A { get; } = a;

        public BodyLink B { get; } = b;

        public Collider ColliderA { get; } = colliderA;

        public Collider ColliderB { get; } = colliderB;

        public List<Arbiter> Arbiters { get; } = [];

        public bool Announced { get; set; }

        public bool JustEntered { get; set; }

        /// <summary>Whether a component on either side listens for collision hooks (decided when the contact begins).</summary>
        public bool Wanted { get; set; }

        public Pt[] EnterContacts { get; set; } = [];

        public Vector3 EnterVelocity { get; set; }
    }
}
