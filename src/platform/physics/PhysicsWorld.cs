/*
 * Mirrors the scene's bodies, colliders and joints in a Jitter2 world and steps it. Components
 * queue themselves when they change, and Flush turns the queues into bodies, shapes and
 * constraints, both in FixedStep and before queries. A BodyLink ties each solver body to an anchor
 * transform; comparing stored transform versions tells a move by game code from a pose that the
 * physics wrote itself. Transforms are read before the solver runs and written after it, and hooks
 * come last.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// The physics world of the running engine, made on first use. Each fixed step it applies collider and body changes,
/// follows moved transforms, advances the simulation on the main thread (single-threaded, so runs replay exactly),
/// writes poses back to transforms, then calls trigger and collision hooks.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    /// <summary>
    /// A step of 0.02 seconds is solved as two of 0.01.
    /// </summary>
    private const int Substeps = 2;

    /// <summary>
    /// A component's queued flag says whether it is in its queue, so it is entered once however
    /// often it changes. Flush clears the flags and the lists together.
    /// </summary>
    private readonly List<Collider> queuedColliders = [];
    private readonly List<Rigidbody> queuedBodies = [];
    private readonly List<Joint> queuedJoints = [];
    private readonly List<BodyLink> moving = [];
    private readonly Dictionary<Transform, BodyLink> staticGroups = [];
    private readonly List<BodyLink> statics = [];
    /// <summary>
    /// Joints that were active when last flushed, including those that could not be built yet.
    /// </summary>
    private readonly HashSet<Joint> joints = [];
    private readonly List<Collider> scratchColliders = [];

    public PhysicsWorld()
    {
        // The deterministic solve order: without it resting stacks settle differently from one process to the next.
        World = new World { SubstepCount = Substeps, Gravity = new JVector(0f, -9.81f, 0f), SolveMode = SolveMode.Deterministic };
        Matrix = new CollisionMatrix();
        Triggers = new TriggerTracker();
        Contacts = new ContactTracker();
        // The filter is handed the matrix and the trigger tracker, so both must be made before it.
        World.BroadPhaseFilter = new PairFilter(Matrix, Triggers);
        Queries = new PhysicsQueries(this);
        Wheels = new WheelSolver(this);
    }

    /// <summary>The world of the running engine, made when first asked for.</summary>
    internal static PhysicsWorld Current => Engine.Current.GetSystem<PhysicsWorld>();

    /// <summary>The world of the running engine if one was made; null otherwise (or with no engine).</summary>
    internal static PhysicsWorld? Existing => Engine.IsRunning ? Engine.Current.FindSystem<PhysicsWorld>() : null;

    internal World World { get; }

    internal CollisionMatrix Matrix { get; }

    internal TriggerTracker Triggers { get; }

    internal ContactTracker Contacts { get; }

    internal PhysicsQueries Queries { get; }

    internal WheelSolver Wheels { get; }

    /// <summary>Seconds of the step being run (or last run).</summary>
    internal float StepSeconds { get; private set; } = 0.02f;

    internal IReadOnlyList<BodyLink> MovingBodies => moving;

    internal void Queue(Collider c)
    {
        if (!c.queued)
        {
            c.queued = true;
            queuedColliders.Add(c);
        }
    }

    internal void Queue(Rigidbody rb)
    {
        if (!rb.queued)
        {
            rb.queued = true;
            queuedBodies.Add(rb);
        }
    }

    internal void Queue(Joint j)
    {
        if (!j.queued)
        {
            j.queued = true;
            queuedJoints.Add(j);
        }
    }

    protected internal override void FixedStep(float step)
    {
        // Set before flushing, because a joint rebuilt there passes this length to its BeforeStep.
        StepSeconds = step;
        Flush();
        FollowTransforms(step);
        // FollowTransforms can queue colliders that now belong to another body; this second flush
        // moves them before the solver runs.
        Flush();
        PrepareBodies(step);
        Wheels.BeginStep();
        World.Step(step, false);
        Triggers.EndStep();
        LimitVelocities();
        WriteBack();
        // Hooks run after the poses are written back, so game code sees the transforms of this
        // step. What it changes is queued for the next flush.
        Triggers.Dispatch();
        Contacts.Dispatch();
    }

    protected internal override void AfterUpdate() => Interpolation.Apply(moving);

    protected internal override void SceneUnloaded() => Flush();

    /// <summary>Applies queued collider, body and joint changes so the world matches the scene.</summary>
    internal void Flush()
    {
        if (queuedBodies.Count == 0 && queuedColliders.Count == 0 && queuedJoints.Count == 0)
        {
            return;
        }

        // Bodies go first because each one queues the colliders and joints on and below its
        // object; the later loops then handle those in the same flush.
        for (var i = 0; i < queuedBodies.Count; i++)
        {
            var rb = queuedBodies[i];
            rb.queued = false;
            var live = rb.IsActiveAndEnabled;
            if (live && rb.link == null)
            {
                CreateRigidLink(rb);
                // A joint elsewhere may name this body as its connected one, and QueueSubtree
                // would not reach it. Rebuild made nothing for it while the body had no link, so
                // it gets another try.
                foreach (var j in joints)
                {
                    if (j.Involves(rb))
                    {
                        Queue(j);
                    }
                }
            }
            else if (!live && rb.link != null)
            {
                RemoveRigidLink(rb.link);
            }
            else if (rb.link != null)
            {
                rb.link.ShapesDirty = true;
            }

            // A body that comes or goes changes which ancestor HomeFor finds for the colliders
            // below it.
            QueueSubtree(rb.Transform);
        }

        queuedBodies.Clear();
        for (var i = 0; i < queuedColliders.Count; i++)
        {
            var c = queuedColliders[i];
            c.queued = false;
            // A disabled collider has no home. For others HomeFor returns the existing link or
            // makes one, so comparing it with the current home shows whether the collider must
            // move.
            var desired = c.IsActiveAndEnabled ? HomeFor(c) : null;
            if (desired != c.home || c.shapeDirty)
            {
                Detach(c);
                if (desired != null)
                {
                    // Detaching may have removed a body left empty; find the home again.
                    Attach(c, HomeFor(c));
                }
            }
        }

        queuedColliders.Clear();
        // Attach and Detach only mark a rigid body's shapes as dirty, so a body that gains ten
        // colliders in one flush is rebuilt once here.
        foreach (var l in moving)
        {
            if (l.ShapesDirty && l.Kind == BodyKind.Rigid)
            {
                ShapeBuilder.RebuildRigid(this, l);
            }
        }

        for (var i = 0; i < queuedJoints.Count; i++)
        {
            var j = queuedJoints[i];
            j.queued = false;

            // A joint's anchors are taken from the transforms: bodies moved by game code this frame must be there first.
            FollowBodyOf(j.GameObject.GetComponent<Rigidbody>());
            FollowBodyOf(j.ConnectedBody);
            j.Rebuild(this);
            if (j.IsActiveAndEnabled)
            {
                // Kept even if Rebuild made no constraints, so that the joint can be found when
                // its missing body gets a link.
                joints.Add(j);
            }
            else
            {
                joints.Remove(j);
            }
        }

        queuedJoints.Clear();
    }

    private static void FollowBodyOf(Rigidbody? rb)
    {
        if (rb?.link is { Kind: BodyKind.Rigid } link)
        {
            FollowAnchor(link);
        }
    }

    /// <summary>
    /// Reaches all descendants, also those under a nested rigid body. Queueing too many does no
    /// harm: Flush leaves a collider alone when its home is the same and its shape is not dirty.
    /// </summary>
    private void QueueSubtree(Transform t)
    {
        foreach (var c in t.GameObject.components)
        {
            if (c is Collider collider)
            {
                Queue(collider);
            }
            else if (c is Joint joint)
            {
                Queue(joint);
            }
        }

        foreach (var child in t.children)
        {
            QueueSubtree(child);
        }
    }

    /// <summary>
    /// Finds the link that should carry the collider, making it if needed. A character controller
    /// has its own kinematic body. Other colliders go to the nearest enabled rigid body on their
    /// object or above, or else become static. For example, a box whose parent has a disabled rigid
    /// body and whose grandparent has an enabled one goes to the grandparent's.
    /// </summary>
    private BodyLink HomeFor(Collider c)
    {
        if (c is CharacterController)
        {
            return c.ownLink ??= CreateLink(BodyKind.Controller, c.Transform, MotionType.Kinematic, null);
        }

        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.IsActiveAndEnabled)
            {
                // A mesh does not join a rigid body, so the search ends and the mesh gets a static
                // body of its own.
                if (c is MeshCollider)
                {
                    break;
                }

                return rb.link ?? CreateRigidLink(rb);
            }
        }

        if (c is MeshCollider)
        {
            return c.ownLink ??= CreateLink(BodyKind.StaticMesh, c.Transform, MotionType.Static, null);
        }

        // The remaining static colliders under one root share a body placed at that root.
        var root = c.Transform.Root;
        if (!staticGroups.TryGetValue(root, out var group))
        {
            group = CreateLink(BodyKind.StaticGroup, root, MotionType.Static, null);
            staticGroups[root] = group;
        }

        return group;
    }

    private BodyLink CreateRigidLink(Rigidbody rb)
    {
        var link = CreateLink(BodyKind.Rigid, rb.Transform, rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic, rb);
        rb.link = link;
        rb.ApplySettingsTo(link.Body);
        rb.restored = false;
        // The new body has no shapes yet; this mark has Flush build them.
        link.ShapesDirty = true;
        return link;
    }

    private BodyLink CreateLink(BodyKind kind, Transform anchor, MotionType motion, Rigidbody? rb)
    {
        var body = World.CreateRigidBody();
        body.Position = anchor.Position.ToJ();
        body.Orientation = anchor.Rotation.ToJ();
        // The version and targets start from the anchor's present pose, so a new link does not
        // count as moved and a kinematic body is not driven anywhere at first.
        var link = new BodyLink(kind, body, anchor)
        {
            Rigidbody = rb,
            AnchorVersion = anchor.Version,
            TargetPosition = anchor.Position,
            TargetRotation = anchor.Rotation,
        };
        body.Tag = link;
        body.MotionType = motion;
        if (motion == MotionType.Static)
        {
            statics.Add(link);
        }
        else
        {
            moving.Add(link);
            Contacts.Watch(link);
            // A controller's body is not to fall or turn, so it has no gravity and only linear
            // motion.
            if (kind == BodyKind.Controller)
            {
                body.AffectedByGravity = false;
                body.AllowedMotion = MotionAxes.Linear;
            }
        }

        return link;
    }

    private void RemoveRigidLink(BodyLink link)
    {
        // Detach removes entries from link.Colliders, so the loop walks a copy. Each collider is
        // queued again to find a new home, such as a static group or a rigid body further up.
        foreach (var c in link.Colliders.ToArray())
        {
            Detach(c);
            Queue(c);
        }

        RemoveLink(link);
        if (link.Rigidbody != null)
        {
            link.Rigidbody.link = null;
            // These joints have lost one of their bodies. Rebuild lets go of their old constraints
            // and makes new ones only once the body has a link again.
            foreach (var j in joints.Where(j => j.Involves(link.Rigidbody)).ToArray())
            {
                Queue(j);
            }
        }
    }

    private void RemoveLink(BodyLink link)
    {
        Contacts.ForgetBody(link);
        if (link.IsStatic)
        {
            statics.Remove(link);
        }
        else
        {
            moving.Remove(link);
        }

        if (link.Kind == BodyKind.StaticGroup)
        {
            // Without this, HomeFor would go on handing out a body that has left the world.
            staticGroups.Remove(link.Anchor);
        }

        World.Remove(link.Body);
    }

    private void Attach(Collider c, BodyLink link)
    {
        c.home = link;
        c.shapeDirty = false;
        c.seenVersion = c.Transform.Version;
        link.Colliders.Add(c);
        if (link.Kind == BodyKind.Rigid)
        {
            link.ShapesDirty = true;
            return;
        }

        // A controller or mesh body sits exactly at its collider, so it takes that pose now. A
        // static group stays at its root and its shapes carry the offsets.
        if (link.Kind != BodyKind.StaticGroup)
        {
            link.Body.Position = c.Transform.Position.ToJ();
            link.Body.Orientation = c.Transform.Rotation.ToJ();
            link.AnchorVersion = c.Transform.Version;
            link.TargetPosition = c.Transform.Position;
            link.TargetRotation = c.Transform.Rotation;
        }

        ShapeBuilder.AddShapes(this, c, link, Vector3.Zero);
    }

    /// <summary>Takes a collider's shapes out of the world; triggers and contacts it was part of end.</summary>
    internal void Detach(Collider c)
    {
        var link = c.home;
        if (link == null)
        {
            return;
        }

        ShapeBuilder.RemoveShapes(this, c);
        Triggers.Forget(c);
        link.Colliders.Remove(c);
        c.home = null;
        if (link.Kind == BodyKind.Rigid)
        {
            link.ShapesDirty = true;
        }
        else if (link.Colliders.Count == 0)
        {
            // A static or controller body goes with its last collider, and clearing ownLink makes
            // HomeFor create a new one next time. A rigid body stays without colliders, until its
            // component is no longer active.
            RemoveLink(link);
            if (c.ownLink == link)
            {
                c.ownLink = null;
            }
        }
    }

    /// <summary>Transforms moved by game code: teleport dynamic bodies, drive kinematic ones, re-place moved colliders.</summary>
    private void FollowTransforms(float step)
    {
        foreach (var l in moving)
        {
            FollowAnchor(l);
            CheckColliders(l);
        }

        foreach (var l in statics)
        {
            if (l.Anchor.Version != l.AnchorVersion)
            {
                // Each of the two setters re-bounds every shape of the body: a walker that only moved keeps its orientation.
                l.AnchorVersion = l.Anchor.Version;
                var position = l.Anchor.Position.ToJ();
                var orientation = l.Anchor.Rotation.ToJ();
                if (l.Body.Position != position)
                {
                    l.Body.Position = position;
                }

                if (l.Body.Orientation != orientation)
                {
                    l.Body.Orientation = orientation;
                }
            }

            CheckColliders(l);
        }

        _ = step;
    }

    private static void FollowAnchor(BodyLink l)
    {
        var rb = l.Rigidbody;
        var anchor = l.Anchor;
        // This version came from Interpolation.Apply, which poses the transform for drawing only.
        // Taking it as seen keeps the smoothed pose from teleporting the body.
        if (rb != null && rb.interpolatedVersion == anchor.Version)
        {
            l.AnchorVersion = anchor.Version;
        }

        if (anchor.Version != l.AnchorVersion)
        {
            l.AnchorVersion = anchor.Version;
            l.TargetPosition = anchor.Position;
            l.TargetRotation = anchor.Rotation;
            // A kinematic body only gets new targets, which DriveKinematic turns into velocity. A
            // dynamic body is placed at once.
            if (!l.IsKinematic)
            {
                l.Body.Position = l.BodyPositionFor(anchor.Position, anchor.Rotation).ToJ();
                l.Body.Orientation = anchor.Rotation.ToJ();
                if (rb != null)
                {
                    // Both ends of the interpolation are set to the new pose, so a teleported
                    // object is not drawn sliding over from its old place.
                    rb.previousPosition = rb.stepPosition = anchor.Position;
                    rb.previousRotation = rb.stepRotation = anchor.Rotation;
                }
            }
        }

        if (rb == null)
        {
            return;
        }

        // A requested move is used once and then cleared. Coming after the transform check, it
        // wins over a transform moved in the same step.
        if (rb.movePosition is { } p)
        {
            rb.movePosition = null;
            l.TargetPosition = p;
            if (!l.IsKinematic)
            {
                l.Body.Position = l.BodyPositionFor(p, l.Body.Orientation.ToNumerics()).ToJ();
            }
        }

        if (rb.moveRotation is { } q)
        {
            rb.moveRotation = null;
            l.TargetRotation = q;
            if (!l.IsKinematic)
            {
                // The anchor's position is read before the body turns and the body is then placed
                // to fit it, so the object turns about its anchor and not about the body's own
                // position.
                var anchorPos = l.AnchorPositionOfBody();
                l.Body.Orientation = q.ToJ();
                l.Body.Position = l.BodyPositionFor(anchorPos, q).ToJ();
            }
        }
    }

    private void CheckColliders(BodyLink l)
    {
        var colliders = l.Colliders;
        var changed = false;
        for (var i = 0; i < colliders.Count && !changed; i++)
        {
            changed = colliders[i].Transform.Version != colliders[i].seenVersion;
        }

        if (!changed)
        {
            return;
        }

        scratchColliders.Clear();
        scratchColliders.AddRange(colliders);
        foreach (var c in scratchColliders)
        {
            var version = c.Transform.Version;
            if (version == c.seenVersion)
            {
                continue;
            }

            c.seenVersion = version;
            // The collider was put under another parent, or a body above it changed; Flush will
            // move it.
            if (HomeFor(c) != l)
            {
                Queue(c);
                continue;
            }

            if (c.Transform == l.Anchor && l.Kind != BodyKind.StaticGroup)
            {
                continue;
            }

            // A child carried along by its parent has a new version but the same pose relative to
            // the body. If the parent moves 5 metres, nothing more is done for the child here.
            if (!ShapeBuilder.SamePlacement(c.placedPose, ShapeBuilder.RelativePose(c, l)))
            {
                if (l.Kind == BodyKind.Rigid)
                {
                    l.ShapesDirty = true;
                }
                else
                {
                    c.shapeDirty = true;
                    Queue(c);
                }
            }
        }
    }

    /// <summary>Kinematic drive, damping, and velocity changes asked for since the last step.</summary>
    private void PrepareBodies(float step)
    {
        foreach (var j in joints)
        {
            j.BeforeStep(step);
        }

        foreach (var l in moving)
        {
            var b = l.Body;
            if (l.IsKinematic)
            {
                DriveKinematic(l, step);
                continue;
            }

            // The moving list holds rigid bodies and controllers, and controllers are kinematic,
            // so a link that gets here has a Rigidbody.
            var rb = l.Rigidbody!;
            // Worked out again only when the step length differs from the stored one. With drag 1
            // and a step of 0.02 the factor is 1 - e^-0.02, about 0.0198. The exponential keeps
            // large drags within range: drag 100 gives about 0.865, where plain drag times step
            // would give 2.
            if (l.DampingStep != step)
            {
                l.DampingStep = step;
                b.Damping = (1f - MathF.Exp(-rb.Drag * step), 1f - MathF.Exp(-rb.AngularDrag * step));
            }

            if (rb.pendingVelocityChange != Vector3.Zero || rb.pendingAngularChange != Vector3.Zero || rb.pendingTorque != Vector3.Zero)
            {
                // Forces and accelerations act over the coming step as velocity changes (Jitter2 would apply them a step late).
                var inverseInertia = b.Data.InverseInertiaWorld;
                b.Velocity += rb.pendingVelocityChange.ToJ();
                // The pending angular change is already a velocity, while torque must first pass
                // through the inverse inertia, which in world space depends on how the body is
                // turned now.
                b.AngularVelocity += rb.pendingAngularChange.ToJ() + JVector.Transform(rb.pendingTorque.ToJ(), inverseInertia);
                rb.pendingVelocityChange = Vector3.Zero;
                rb.pendingAngularChange = Vector3.Zero;
                rb.pendingTorque = Vector3.Zero;
                // A sleeping body would not act on its new velocity.
                b.SetActivationState(true);
            }

            // The speed the body could reach without any contact, used by LimitVelocities after
            // the step. At 3 metres per second, with gravity 9.81 and a step of 0.02, it is about
            // 3.196.
            rb.speedBeforeStep = b.Velocity.ToNumerics().Length() + (World.Gravity.ToNumerics().Length() * step);
        }
    }

    /// <summary>
    /// Gives a kinematic body the velocity that brings it to its target in one step, so the solver
    /// sees it moving and not jumping. A target 0.1 metres away with a step of 0.02 gives 5 metres
    /// per second.
    /// </summary>
    private static void DriveKinematic(BodyLink l, float step)
    {
        var b = l.Body;
        var targetCom = l.BodyPositionFor(l.TargetPosition, l.TargetRotation);
        var linear = (targetCom - b.Position.ToNumerics()) / step;
        var current = b.Orientation.ToNumerics();
        var delta = Quaternion.Normalize(l.TargetRotation * Quaternion.Inverse(current));
        // A quaternion and its negative are the same rotation. Making W positive picks the shorter
        // way round: 10 degrees back in place of 350 forward.
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        var angular = Vector3.Zero;
        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        // The vector part's length is the sine of half the angle. For a quarter turn it is 0.7071,
        // as is W, so the angle is 1.571 and a step of 0.02 gives about 78.5 radians per second.
        // Near zero there is no dependable axis, and the body does not turn.
        if (sinHalf > 1e-6f)
        {
            var angle = 2f * MathF.Atan2(sinHalf, delta.W);
            angular = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / step);
        }

        if (linear.LengthSquared() > 1e-12f || angular.LengthSquared() > 1e-12f)
        {
            b.SetActivationState(true);
        }

        // Written even when zero, so that a body that has reached its target stops.
        b.Velocity = linear.ToJ();
        b.AngularVelocity = angular.ToJ();
    }

    private void LimitVelocities()
    {
        foreach (var l in moving)
        {
            if (l.Rigidbody is not { } rb || l.IsKinematic || !l.Body.IsActive)
            {
                continue;
            }

            var b = l.Body;
            var w = b.AngularVelocity.ToNumerics();
            if (w.LengthSquared() > rb.MaxAngularVelocity * rb.MaxAngularVelocity)
            {
                // The axis of the spin is kept and only its rate is cut: with a maximum of 7, (0,
                // 10, 0) becomes (0, 7, 0).
                b.AngularVelocity = (Vector3.Normalize(w) * rb.MaxAngularVelocity).ToJ();
            }

            if (!float.IsPositiveInfinity(rb.MaxDepenetrationVelocity))
            {
                var v = b.Velocity.ToNumerics();
                // Limits the speed gained when overlapping bodies are pushed apart, without
                // slowing one that was already faster. With a maximum of 1, a body that had 3.2
                // before the step and leaves it with 10 is cut to 3.2, while one that had 0.2 may
                // reach 1.
                var limit = MathF.Max(rb.speedBeforeStep, rb.MaxDepenetrationVelocity);
                if (v.LengthSquared() > limit * limit)
                {
                    b.Velocity = (Vector3.Normalize(v) * limit).ToJ();
                }
            }
        }
    }

    /// <summary>Dynamic bodies that moved pose their transforms; the versions seen are noted so this is not read as a teleport.</summary>
    private void WriteBack()
    {
        foreach (var l in moving)
        {
            if (l.IsKinematic)
            {
                continue;
            }

            var rb = l.Rigidbody!;
            var anchor = l.Anchor;
            // A sleeping body is skipped only while its transform is as last seen; if the version
            // differs, the body's pose is written again.
            if (!l.Body.IsActive && l.AnchorVersion == anchor.Version)
            {
                continue;
            }

            var rotation = l.Body.Orientation.ToNumerics();
            var position = l.AnchorPositionOfBody();
            if (rb.Interpolation != RigidbodyInterpolation.None)
            {
                // The last step's pose becomes the start of the blend that Interpolation.Apply
                // draws, so it must be saved before stepPosition and stepRotation are replaced.
                rb.previousPosition = rb.stepPosition;
                rb.previousRotation = rb.stepRotation;
            }

            rb.stepPosition = position;
            rb.stepRotation = rotation;
            anchor.SetPositionAndRotation(position, rotation);
            // Read after the pose is set, because setting it can change the version.
            l.AnchorVersion = anchor.Version;
            foreach (var c in l.Colliders)
            {
                c.seenVersion = c.Transform.Version;
            }
        }
    }

    internal static void ApplyMotionType(BodyLink l)
    {
        var rb = l.Rigidbody!;
        l.Body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Targets left from earlier would drive a body that has just become kinematic to an old
        // place.
        l.TargetPosition = l.Anchor.Position;
        l.TargetRotation = l.Anchor.Rotation;
        // A real step is never zero long, so this makes PrepareBodies work out the damping again.
        l.DampingStep = 0f;
        if (!rb.IsKinematic)
        {
            l.Body.SetActivationState(true);
            ShapeBuilder.ApplyMass(l);
        }
    }

    /// <summary>
    /// Starts with all six axes free and removes one for each freeze flag. Freezing rotation about
    /// X and Z leaves a body that can move along every axis and turn only about Y.
    /// </summary>
    internal static MotionAxes AllowedMotionFor(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionX))
        {
            axes &= ~MotionAxes.LinearX;
        }

        if (c.HasFlag(RigidbodyConstraints.FreezePositionY))
        {
            axes &= ~MotionAxes.LinearY;
        }

        if (c.HasFlag(RigidbodyConstraints.FreezePositionZ))
        {
            axes &= ~MotionAxes.LinearZ;
        }

        if (c.HasFlag(RigidbodyConstraints.FreezeRotationX))
        {
            axes &= ~MotionAxes.AngularX;
        }

        if (c.HasFlag(RigidbodyConstraints.FreezeRotationY))
        {
            axes &= ~MotionAxes.AngularY;
        }

        if (c.HasFlag(RigidbodyConstraints.FreezeRotationZ))
        {
            axes &= ~MotionAxes.AngularZ;
        }

        return axes;
    }

    internal void Register(RigidBodyShape shape) => Contacts.RegisterShape(shape);

    internal void Unregister(RigidBodyShape shape) => Contacts.ForgetShape(shape);
}
