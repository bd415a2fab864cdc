using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// Makes its object a simulated body: the colliders of its subtree (down to the next rigid body) form its shape.
/// World frame, metres, seconds, radians for angular values. Set values before or after the body exists; the physics
/// world applies them. Removing the component leaves the object where it lies, its colliders static.
/// </summary>
public sealed class Rigidbody : Component
{
    [NonSerialized] internal BodyLink? link;
    [NonSerialized] internal bool queued;
    [NonSerialized] internal Vector3 pendingVelocityChange;
    [NonSerialized] internal Vector3 pendingAngularChange;
    [NonSerialized] internal Vector3 pendingTorque;
    [NonSerialized] internal Vector3? movePosition;
    [NonSerialized] internal Quaternion? moveRotation;
    [NonSerialized] internal Vector3 previousPosition;
    [NonSerialized] internal Quaternion previousRotation = Quaternion.Identity;
    [NonSerialized] internal Vector3 stepPosition;
    [NonSerialized] internal Quaternion stepRotation = Quaternion.Identity;
    [NonSerialized] internal int interpolatedVersion = -1;
    [NonSerialized] internal float speedBeforeStep;
    [NonSerialized] internal bool restored;

    private Vector3 velocityValue;
    private Vector3 angularVelocityValue;
    private float massValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private Vector3? centerOfMassValue;
    private bool kinematic;
    private bool gravity = true;
    private CollisionDetectionMode detection;
    private RigidbodyConstraints frozen;

    /// <summary>Linear velocity, metres per second (world).</summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity.ToNumerics() : velocityValue;
        set
        {
            velocityValue = value;
            if (Body is { } b && b.MotionType == MotionType.Dynamic)
            {
                b.Velocity = value.ToJ();
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity, radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity.ToNumerics() : angularVelocityValue;
        set
        {
            angularVelocityValue = value;
            if (Body is { } b && b.MotionType == MotionType.Dynamic)
            {
                b.AngularVelocity = value.ToJ();
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Mass in kilograms (positive).</summary>
    public float Mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Log.Warning($"Rigidbody on {Name}: mass {value} is not a positive number; it stays {massValue}.");
                return;
            }

            massValue = value;
            if (link != null)
            {
                link.ShapesDirty = true;
                PhysicsWorld.Current.Queue(this);
            }
        }
    }

    /// <summary>Linear drag per second: velocity shrinks by e^(−drag·t).</summary>
    public float Drag
    {
        get => dragValue;
        set
        {
            dragValue = MathF.Max(0f, value);
            if (link != null)
            {
                link.DampingStep = 0f;
            }
        }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = MathF.Max(0f, value);
            if (link != null)
            {
                link.DampingStep = 0f;
            }
        }
    }

    /// <summary>Centre of mass in the object's frame (metres, unscaled). Computed from the colliders until set.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            var l = Link;
            return l?.CenterOfMass ?? centerOfMassValue ?? Vector3.Zero;
        }
        set
        {
            centerOfMassValue = value;
            if (link != null)
            {
                link.ShapesDirty = true;
                PhysicsWorld.Current.Queue(this);
            }
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body is { } b ? b.Position.ToNumerics() : Transform.TransformPoint(centerOfMassValue ?? Vector3.Zero);

    /// <summary>A kinematic body follows its transform (and <see cref="MovePosition"/>), pushes others and is pushed by nothing.</summary>
    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value)
            {
                return;
            }

            kinematic = value;
            if (Link is { } l)
            {
                PhysicsWorld.ApplyMotionType(l);
            }
        }
    }

    public bool UseGravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (Body is { } b)
            {
                b.AffectedByGravity = value;
            }
        }
    }

    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>Continuous modes sweep the body between steps (no tunnelling through thin colliders).</summary>
    public CollisionDetectionMode CollisionDetectionMode
    {
        get => detection;
        set
        {
            detection = value;
            if (Body is { } b)
            {
                b.EnableCcd = value != CollisionDetectionMode.Discrete;
            }
        }
    }

    /// <summary>Largest angular speed, radians per second; faster spins are cut after each step.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>Largest speed, metres per second, that pushing out of an overlap may give the body; faster escapes are cut after each step.</summary>
    public float MaxDepenetrationVelocity { get; set; } = float.PositiveInfinity;

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => frozen;
        set
        {
            frozen = value;
            if (Body is { } b)
            {
                b.AllowedMotion = PhysicsWorld.AllowedMotionFor(value);
            }
        }
    }

    /// <summary>The body's world position (the object's origin), metres.</summary>
    public Vector3 Position => Link is { } l && l.Kind == BodyKind.Rigid ? l.AnchorPositionOfBody() : Transform.Position;

    public Quaternion Rotation => Body is { } b ? b.Orientation.ToNumerics() : Transform.Rotation;

    internal RigidBody? Body => Link?.Body;

    internal BodyLink? Link
    {
        get
        {
            if (link == null && IsActiveAndEnabled)
            {
                PhysicsWorld.Current.Flush();
            }

            return link;
        }
    }

    internal Vector3? ExplicitCenterOfMass => centerOfMassValue;

    /// <summary>Applies a world-space force at the centre of mass (see <see cref="ForceMode"/> for units).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (DynamicBody() is not { } b)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingVelocityChange += force / massValue * Time.FixedDeltaTime;
                break;
            case ForceMode.Acceleration:
                pendingVelocityChange += force * Time.FixedDeltaTime;
                break;
            case ForceMode.Impulse:
                b.ApplyImpulse(force.ToJ());
                break;
            default:
                b.Velocity += force.ToJ();
                b.SetActivationState(true);
                break;
        }
    }

    /// <summary>Like <see cref="AddForce"/> with the force in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Applies a world force at a world point: it pushes and, off the centre of mass, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPosition, ForceMode mode = ForceMode.Force)
    {
        if (DynamicBody() is not { } b)
        {
            return;
        }

        var arm = worldPosition - b.Position.ToNumerics();
        AddForce(force, mode);
        AddTorque(Vector3.Cross(arm, force), mode);
    }

    /// <summary>Applies a world-space torque (newton-metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (DynamicBody() is not { } b)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque * Time.FixedDeltaTime;
                break;
            case ForceMode.Acceleration:
                pendingAngularChange += torque * Time.FixedDeltaTime;
                break;
            case ForceMode.Impulse:
                var inverse = b.Data.InverseInertiaWorld;
                b.AngularVelocity += JVector.Transform(torque.ToJ(), inverse);
                b.SetActivationState(true);
                break;
            default:
                b.AngularVelocity += torque.ToJ();
                b.SetActivationState(true);
                break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/>: full <paramref name="explosionForce"/> at the centre,
    /// falling linearly to nothing at <paramref name="explosionRadius"/> metres. <paramref name="upwardsModifier"/> moves the
    /// apparent centre down by that many metres, lifting the push.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = WorldCenterOfMass;
        var origin = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var offset = center - origin;
        var distance = offset.Length();
        if (explosionRadius > 0f && distance > explosionRadius)
        {
            return;
        }

        var falloff = explosionRadius > 0f ? 1f - (distance / explosionRadius) : 1f;
        var direction = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        AddForce(direction * explosionForce * falloff, mode);
    }

    /// <summary>Velocity of the body's material at a world point, metres per second.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Body is not { } b)
        {
            return Vector3.Zero;
        }

        var arm = worldPoint - b.Position.ToNumerics();
        return b.Velocity.ToNumerics() + Vector3.Cross(b.AngularVelocity.ToNumerics(), arm);
    }

    /// <summary>Moves the body to a world position during the next step: a kinematic body sweeps there pushing others; a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 worldPosition) => movePosition = worldPosition;

    /// <summary>Turns the body to a world rotation during the next step (see <see cref="MovePosition"/>).</summary>
    public void MoveRotation(Quaternion worldRotation) => moveRotation = Quaternion.Normalize(worldRotation);

    public bool IsSleeping() => Body is { } b && !b.IsActive;

    public void Sleep()
    {
        if (Body is { } b && b.MotionType != MotionType.Static)
        {
            b.SetActivationState(false);
        }
    }

    public void WakeUp()
    {
        if (Body is { } b && b.MotionType != MotionType.Static)
        {
            b.SetActivationState(true);
        }
    }

    protected override void OnEnable()
    {
        previousPosition = stepPosition = Transform.Position;
        previousRotation = stepRotation = Transform.Rotation;
        PhysicsWorld.Current.Queue(this);
    }

    protected override void OnDisable()
    {
        if (link != null)
        {
            velocityValue = link.Body.Velocity.ToNumerics();
            angularVelocityValue = link.Body.AngularVelocity.ToNumerics();
        }

        PhysicsWorld.Existing?.Queue(this);
    }

    /// <summary>Values set before the body existed, handed to it when it is made.</summary>
    internal void ApplySettingsTo(RigidBody b)
    {
        b.AffectedByGravity = gravity;
        b.EnableCcd = detection != CollisionDetectionMode.Discrete;
        b.AllowedMotion = PhysicsWorld.AllowedMotionFor(frozen);
        b.Friction = 0.6f;
    }

    internal void RestoreVelocities(RigidBody b)
    {
        if (b.MotionType == MotionType.Dynamic)
        {
            b.Velocity = velocityValue.ToJ();
            b.AngularVelocity = angularVelocityValue.ToJ();
        }
    }

    private RigidBody? DynamicBody()
    {
        var b = Body;
        return b != null && b.MotionType == MotionType.Dynamic ? b : null;
    }
}
