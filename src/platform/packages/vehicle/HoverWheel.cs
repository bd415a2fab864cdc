using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// A hover vehicle's contact point: each physics step it probes the ground below (up to <see cref="hoverDistance"/> m
/// along its down axis) and, while the hover motor lets it float (<see cref="doFloat"/>), holds its corner of the
/// vehicle <see cref="floatHeight"/> m above the ground on a damped air cushion carrying its share of the weight. It
/// pushes along its forward (turned by the steering's share <see cref="steerAngle"/>) towards
/// <see cref="targetSpeed"/> with at most <see cref="targetForce"/> × <see cref="driveAcceleration"/> of its share, and
/// holds against sliding sideways. <see cref="detachForce"/> is data for the damage component; a detached wheel
/// neither probes nor pushes until <see cref="Reattach"/>.
/// </summary>
public sealed class HoverWheel : Component
{
    public float hoverDistance = 1.5f;
    public float floatHeight = 0.6f;

    /// <summary>Bounce of the cushion, hertz, and its damping ratio.</summary>
    public float floatFrequency = 1.6f;
    public float floatDamping = 0.7f;

    /// <summary>Drive at full target force, m/s² of this wheel's share of the mass.</summary>
    public float driveAcceleration = 9f;

    /// <summary>How quickly a sideways slide is stopped, per second.</summary>
    public float sideGrip = 4f;

    /// <summary>Drag along the ground with no drive, per second: a hover car left alone glides to a stop.</summary>
    public float glideDrag = 0.25f;

    /// <summary>Degrees the drive turns at full steering (0: this wheel does not steer).</summary>
    public float steerAngle;

    public float detachForce = float.PositiveInfinity;

    [NonSerialized] public float targetSpeed;
    [NonSerialized] public float targetForce;
    [NonSerialized] public bool doFloat;
    [NonSerialized] public bool grounded;
    [NonSerialized] public bool detached;
    [NonSerialized] public Vector3 contactPoint;
    [NonSerialized] public Vector3 contactNormal = Vector3.UnitY;

    /// <summary>Height above the ground found by the last probe, metres (below 0 when the wheel sinks under it; the probe's reach while over nothing).</summary>
    [NonSerialized] public float height;

    /// <summary>The probe starts this far above the wheel, so a vehicle resting lower than its wheel still finds the ground (a ray passes through the body it starts in).</summary>
    private const float ProbeLift = 0.3f;

    [NonSerialized] private Rigidbody? body;
    [NonSerialized] private VehicleParent? vp;

    public void Detach()
    {
        detached = true;
        grounded = false;
    }

    public void Reattach() => detached = false;

    protected override void Start()
    {
        body = GetComponentInParent<Rigidbody>();
        vp = GetComponentInParent<VehicleParent>();
    }

    protected override void FixedUpdate()
    {
        if (detached)
        {
            return;
        }

        var t = Transform;
        grounded = Physics.Physics.Raycast(t.Position + (t.Up * ProbeLift), -t.Up, out var hit, hoverDistance + ProbeLift, GlobalControl.groundMask)
            && hit.Rigidbody != body;
        contactPoint = grounded ? hit.Point : Vector3.Zero;
        contactNormal = grounded ? hit.Normal : t.Up;
        height = grounded ? hit.Distance - ProbeLift : hoverDistance;
        if (grounded && doFloat && body != null && !body.IsKinematic)
        {
            Push(body, t.Position);
        }
    }

    /// <summary>The cushion's lift, the drive and the side grip at this wheel, for its share of the vehicle's mass.</summary>
    private void Push(Rigidbody rb, Vector3 at)
    {
        var share = rb.Mass / MathF.Max(1, vp?.hoverWheels.Length ?? 1);
        var omega = 2f * MathF.PI * floatFrequency;
        var n = contactNormal;
        var velocity = rb.GetPointVelocity(at);
        var lift = share * ((Physics.Physics.Gravity.Length() * Vector3.Dot(n, Vector3.UnitY)) + (omega * omega * (floatHeight - height)) - (2f * floatDamping * omega * Vector3.Dot(velocity, n)));
        var force = n * MathF.Max(0f, lift);

        var steer = (vp?.steerInput ?? 0f) * steerAngle;
        var forward = VectorMath.ProjectOnPlane(Vector3.Transform(Transform.Forward, Quaternion.CreateFromAxisAngle(n, steer * Mathf.Deg2Rad)), n).Normalized();
        var side = Vector3.Cross(n, forward).Normalized();
        var ahead = Vector3.Dot(velocity, forward);
        var limit = targetForce * driveAcceleration * share;
        var drive = limit > 0f ? Mathf.Clamp((targetSpeed - ahead) * share * 2f, -limit, limit) : -ahead * glideDrag * share;
        force += (forward * drive) - (side * (Vector3.Dot(velocity, side) * sideGrip * share));
        rb.AddForceAtPosition(force, at);
    }
}
