using System.Collections;
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>
/// An AI driver for a physics car of the vehicle package. Each physics step it steers, accelerates and brakes towards
/// <see cref="target"/>: a chain of route waypoints, or any object, which it leads by that object's velocity and
/// follows at <see cref="followDistance"/>. A car standing still reverses; after more than
/// <see cref="resetReverseCount"/> reversals it is put back at its aim point; one lying rolled over for
/// <see cref="rollResetTime"/> is stood up again. The player taking the car over disables it.
/// </summary>
public sealed class FollowAI : Behaviour
{
    /// <summary>Squared distance to the target (m²) within which steering is softened.</summary>
    public const float SoftSteerDistanceSquared = 20f;

    /// <summary>Below this up-dot (against world up) a car with no wheel down may count as rolled over.</summary>
    public const float RolledUpDot = 0.8f;

    /// <summary>A car moving faster than this (m/s) is still tumbling, not lying rolled over.</summary>
    public const float RollSpeedThreshold = 1f;

    public Transform? target;
    public float followDistance;
    public float speed = 1f;
    public float targetVelocity = -1f;
    public int viewBlockMask;
    public float stopTimeReverse = 1f;
    public float reverseAttemptTime = 1f;
    public int resetReverseCount = 1;
    public float rollResetTime = 3f;

    [NonSerialized] private Transform? carTransform;
    [NonSerialized] private Rigidbody? carBody;
    [NonSerialized] private VehicleParent? chassis;
    [NonSerialized] private Transform? lastTarget;
    [NonSerialized] private Rigidbody? targetMover;
    [NonSerialized] private VehicleWaypoint? currentWaypoint;
    [NonSerialized] private bool followingRoute;
    [NonSerialized] private bool hasLineOfSight;
    [NonSerialized] private Vector3 aimPoint;
    [NonSerialized] private Vector3 aimDirection;
    [NonSerialized] private bool withinFollowDistance;
    [NonSerialized] private float baseSpeed;
    [NonSerialized] private float lastSpeed;
    [NonSerialized] private float speedCap = 1f;
    [NonSerialized] private float slowDownTimer;
    [NonSerialized] private float forwardDot;
    [NonSerialized] private float sideDot;
    [NonSerialized] private float stuckTimer;
    [NonSerialized] private float reverseTimer;
    [NonSerialized] private int reverseCount;
    [NonSerialized] private float upsideDownTimer;
    [NonSerialized] private Routine? repositioning;
    [NonSerialized] private Routine? unrolling;

    public float SlowDownTimer => slowDownTimer;

    public float ReverseTimer => reverseTimer;

    public int ReverseCount => reverseCount;

    public bool Reversing => reverseTimer > 0f;

    public Vector3 AimPoint => aimPoint;

    /// <summary>The car was found lying rolled over this step.</summary>
    public bool RolledOver { get; private set; }

    protected override void Start()
    {
        carTransform = Transform;
        carBody = GetComponent<Rigidbody>();
        chassis = GetComponent<VehicleParent>();
        baseSpeed = speed;
        InitializeTarget();
    }

    /// <summary>Re-reads the target: the rigid body of its topmost ancestor that has one, and its route waypoint with that waypoint's speed.</summary>
    public void InitializeTarget()
    {
        if (target == null)
        {
            return;
        }

        targetMover = TopmostParentBody(target);
        currentWaypoint = target.GetComponent<VehicleWaypoint>();
        if (currentWaypoint != null)
        {
            lastSpeed = currentWaypoint.speed;
        }
    }

    /// <summary>The rigid body on the highest ancestor of <paramref name="t"/> that has one (not <paramref name="t"/> itself).</summary>
    private static Rigidbody? TopmostParentBody(Transform t)
    {
        Rigidbody? found = null;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            found = p.GameObject.GetComponent<Rigidbody>() ?? found;
        }

        return found;
    }

    protected override void FixedUpdate()
    {
        if (chassis == null || carTransform == null)
        {
            return;
        }

        var dt = Time.FixedDeltaTime;
        if (Scene.Exists(target))
        {
            Drive(dt);
        }

        WatchRollOver(dt);
    }

    private void Drive(float dt)
    {
        if (target != lastTarget)
        {
            InitializeTarget();
        }

        lastTarget = target;
        followingRoute = currentWaypoint != null;
        var position = carTransform!.Position;
        hasLineOfSight = !Physics.Linecast(position, target!.Position, viewBlockMask);
        if (hasLineOfSight || followingRoute)
        {
            aimPoint = target.Position + (targetMover != null ? targetMover.Velocity : Vector3.Zero);
            if (followingRoute && Vector3.DistanceSquared(position, target.Position) <= currentWaypoint!.radius * currentWaypoint.radius)
            {
                AdvanceWaypoint();
            }
        }

        slowDownTimer = MathF.Max(0f, slowDownTimer - dt);
        var distanceSquared = Vector3.DistanceSquared(position, target!.Position);
        withinFollowDistance = distanceSquared <= followDistance * followDistance && !followingRoute;
        var toAim = aimPoint - position;
        aimDirection = toAim.LengthSquared() > 1e-8f ? Vector3.Normalize(toAim) : chassis!.forwardDir;
        forwardDot = Vector3.Dot(chassis!.forwardDir, aimDirection);
        sideDot = Vector3.Dot(chassis.rightDir, aimDirection);
        CheckStuck(dt);
        var forwardSpeed = chassis.localVelocity.Z;
        speedCap = targetVelocity > 0f ? Mathf.Clamp01(targetVelocity - forwardSpeed) : 1f;
        ApplyInputs(forwardSpeed, MathF.Sqrt(distanceSquared), distanceSquared);
    }

    /// <summary>Heads for the next waypoint and takes its speed; slowing down for a while when that speed is lower.</summary>
    private void AdvanceWaypoint()
    {
        var next = currentWaypoint!.nextPoint;
        if (next == null)
        {
            return;
        }

        target = next.Transform;
        lastTarget = target;
        currentWaypoint = next;
        lastSpeed = speed;
        speed = Mathf.Clamp01(next.speed * baseSpeed);

        // A waypoint of speed 0 stops the car: there is no ratio to slow down by, so no slowing timer either.
        var ratio = speed > 0f ? lastSpeed / speed : 0f;
        slowDownTimer = ratio <= 1f ? 0f : ratio;
    }

    private void CheckStuck(float dt)
    {
        if (MathF.Abs(chassis!.localVelocity.Z) < 1f && !withinFollowDistance && chassis.groundedWheels > 0)
        {
            stuckTimer += dt;
        }
        else
        {
            stuckTimer = 0f;
        }

        if (stuckTimer > stopTimeReverse && reverseTimer == 0f)
        {
            reverseTimer = reverseAttemptTime;
            reverseCount++;
        }

        if (reverseCount > resetReverseCount && resetReverseCount >= 0 && repositioning is not { IsDone: false })
        {
            repositioning = StartRoutine(Reposition());
        }

        reverseTimer = MathF.Max(0f, reverseTimer - dt);
    }

    private void ApplyInputs(float forwardSpeed, float distance, float distanceSquared)
    {
        var grounded = chassis!.groundedWheels > 0;
        var accel = withinFollowDistance || (forwardDot <= 0f && forwardSpeed >= 5f) || !grounded || reverseTimer != 0f ? 0f : speed * speedCap;
        chassis.SetAccel(accel);

        float brake;
        if (reverseTimer == 0f && slowDownTimer == 0f && !(withinFollowDistance && forwardSpeed > 0.1f))
        {
            brake = forwardDot > 0f && forwardDot < 0.5f && forwardSpeed > 10f ? 0.5f - forwardDot : 0f;
        }
        else if (reverseTimer > 0f)
        {
            brake = 1f;
        }
        else if (slowDownTimer > 0f)
        {
            brake = slowDownTimer * 0.2f;
        }
        else
        {
            brake = 1f - Mathf.Clamp01(distance / MathF.Max(0.01f, followDistance));
        }

        chassis.SetBrake(brake);

        float steer;
        if (reverseTimer > 0f)
        {
            steer = withinFollowDistance ? 0f : -MathF.Sign(sideDot);
        }
        else
        {
            var power = distanceSquared <= SoftSteerDistanceSquared ? 2f : 1f;
            steer = MathF.Sign(sideDot) * MathF.Pow(MathF.Abs(sideDot), power);
        }

        chassis.SetSteer(steer);
        var hold = (withinFollowDistance && forwardSpeed <= 0.1f) || (forwardDot <= 0f && chassis.velMag > 20f);
        chassis.SetEbrake(hold ? 1f : 0f);
    }

    /// <summary>Puts the car back at its aim point, facing along its route (or north), at rest.</summary>
    private IEnumerator Reposition()
    {
        reverseCount = 0;
        reverseTimer = 0f;
        yield return WaitFor.FixedUpdate;
        var heading = Vector3.UnitZ;
        if (followingRoute && currentWaypoint?.nextPoint is { } next)
        {
            var along = next.Transform.Position - aimPoint;
            heading = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : heading;
        }

        carTransform!.SetPositionAndRotation(aimPoint, QuaternionMath.LookRotation(heading, GlobalControl.worldUpDir));
        StopBody();
    }

    /// <summary>Counts the time lying rolled over and stands the car up once it has lain long enough (one righting at a time).</summary>
    private void WatchRollOver(float dt)
    {
        RolledOver = IsRolledOver();
        upsideDownTimer = RolledOver ? upsideDownTimer + dt : 0f;
        if (upsideDownTimer > rollResetTime && rollResetTime >= 0f && unrolling is not { IsDone: false })
        {
            unrolling = StartRoutine(Unroll());
        }
    }

    private IEnumerator Unroll()
    {
        yield return WaitFor.FixedUpdate;
        var t = carTransform!;
        t.SetPositionAndRotation(t.Position + Vector3.UnitY, QuaternionMath.Euler(0f, t.EulerAngles.Y, 0f));
        StopBody();
    }

    private void StopBody()
    {
        if (carBody != null)
        {
            carBody.Velocity = Vector3.Zero;
            carBody.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>No wheel down, nearly still and tipped well over: the car lies on its side or roof.</summary>
    private bool IsRolledOver()
    {
        var c = chassis!;
        return c.groundedWheels == 0 && c.velMag < RollSpeedThreshold && c.upDot < RolledUpDot;
    }
}
