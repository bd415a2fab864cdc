using System.Numerics;
using Jitter2.Dynamics;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// The wheels of one body. Each substep it snapshots the body's pose and velocities once and solves every wheel from
/// that snapshot (so the order of the wheels does not matter), then applies the impulses without waking the body.
/// The first substep of each step finds the ground (<see cref="WheelGround"/>); later ones slide along it.
/// </summary>
internal sealed class WheelGroup
{
    private readonly RigidBody body;
    private readonly WheelGround ground;
    /// <summary>Speeds under which a vehicle counts as standing, m/s and rad/s.</summary>
    private const float IdleSpeed = 0.02f;

    /// <summary>Seconds a vehicle stands still, undriven, before it is put to sleep.</summary>
    private const float IdleSeconds = 1f;

    private float idle;

    public WheelGroup(Rigidbody rigidbody, BodyLink link)
    {
        Rigidbody = rigidbody;
        Link = link;
        body = link.Body;
        ground = new WheelGround(body);
    }

    public Rigidbody Rigidbody { get; }

    public BodyLink Link { get; }

    public List<WheelCollider> Wheels { get; } = [];

    /// <summary>False once the body was remade or its wheels left it: the solver regroups.</summary>
    public bool IsCurrent => Rigidbody.link == Link && Link.Body.IsValid;

    /// <summary>Takes each wheel's mount and axes in the body's frame (from its centre of mass) and shares the body's mass among them.</summary>
    public void BeginStep()
    {
        var anchor = Link.Anchor;
        var inverse = Quaternion.Inverse(anchor.Rotation);
        foreach (var w in Wheels)
        {
            var t = w.Transform;
            var s = w.state;
            s.LocalMount = Vector3.Transform(t.TransformPoint(w.Center) - anchor.Position, inverse) - Link.CenterOfMass;
            s.LocalRotation = Quaternion.Normalize(inverse * t.Rotation);
        }

        SprungShares.Share(Wheels, body.Mass);
    }

    public void Substep(float h, bool cast, Vector3 gravity)
    {
        if (!body.IsActive || body.MotionType != MotionType.Dynamic)
        {
            return;
        }

        var pose = new BodySnapshot(body);
        AddMissingGravity(h, gravity);
        var speed = pose.Velocity.Length();
        var driven = false;
        if (cast)
        {
            ground.Gather(Wheels, pose);
        }

        foreach (var w in Wheels)
        {
            if (!w.IsActiveAndEnabled)
            {
                continue;
            }

            var s = w.state;
            driven |= w.MotorTorque != 0f;
            var (top, up, rotation) = WheelGround.Mount(w, pose);
            var steer = Quaternion.CreateFromAxisAngle(up, w.SteerAngle * (MathF.PI / 180f));
            var axle = Vector3.Transform(Vector3.Transform(Vector3.UnitX, rotation), steer);
            var forward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, rotation), steer);
            if (!FindGround(w, cast, top, up, axle, out var travel))
            {
                TyreSolver.SpinInAir(w, h);
                continue;
            }

            var impulses = TyreSolver.Solve(w, pose, h, gravity, speed, top, up, forward, travel);
            body.ApplyImpulse(impulses.Suspension.ToJ(), top.ToJ(), false);
            body.ApplyImpulse(impulses.Tyre.ToJ(), impulses.TyrePoint.ToJ(), false);
            if (s.GroundBody is { MotionType: MotionType.Dynamic } under)
            {
                under.ApplyImpulse((-(impulses.Suspension + impulses.Tyre)).ToJ(), s.Hit.Point.ToJ(), true);
            }
        }

        SleepWhenIdle(h, pose, speed, driven);
    }

    /// <summary>
    /// Jitter2 prepares each substep's gravity at the end of the step before, so a body made since then falls only from
    /// its second step. The springs, loaded for the weight they carry, would push such a body up for a whole step (a
    /// car built at its rest pose jumped 10 mm and bounced for a second): it gets this substep's gravity here instead.
    /// </summary>
    private void AddMissingGravity(float h, Vector3 gravity)
    {
        if (body.AffectedByGravity && body.Data.DeltaVelocity == Jitter2.LinearMath.JVector.Zero)
        {
            body.Velocity += (gravity * h).ToJ();
        }
    }

    /// <summary>
    /// Wheel impulses would keep the body awake for ever: a vehicle that stands still, undriven, for a while is put to
    /// sleep, and its wheels rest until an input changes or something wakes it.
    /// </summary>
    private void SleepWhenIdle(float h, in BodySnapshot pose, float speed, bool driven)
    {
        if (driven || speed > IdleSpeed || pose.AngularVelocity.Length() > IdleSpeed)
        {
            idle = 0f;
            return;
        }

        idle += h;
        if (idle >= IdleSeconds)
        {
            idle = 0f;
            body.SetActivationState(false);
        }
    }

    /// <summary>
    /// This step's first substep casts; later ones slide the wheel along the plane found then. False (the wheel in the
    /// air) when nothing lies within the travel.
    /// </summary>
    private bool FindGround(WheelCollider w, bool cast, Vector3 top, Vector3 up, Vector3 axle, out float travel)
    {
        var s = w.state;
        travel = 0f;
        if (cast)
        {
            s.PlaneNormal = Vector3.Zero;
            if (!ground.Cast(w, top, up, axle))
            {
                s.GroundBody = null;
                s.Anchor = null;
                return false;
            }
        }

        var n = s.PlaneNormal;
        var along = Vector3.Dot(up, n);
        if (along < 0.05f)
        {
            return false;
        }

        travel = (Vector3.Dot(top - s.PlanePoint, n) - w.Radius) / along;
        return travel <= w.SuspensionDistance + 1e-3f;
    }
}
