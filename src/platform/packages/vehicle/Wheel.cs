using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// A vehicle's tyre on the platform <see cref="WheelCollider"/> of its object: each physics step it sets the collider's
/// brake torque from the vehicle's pedals, its grip from the ground surface under it and its tyre pressure, and reads
/// back contact, slips and spin. A deflated tyre (<see cref="tirePressure"/> below 1) is smaller, grips less and drags,
/// so the vehicle slows and pulls toward it. <see cref="Detach"/> takes the wheel off, leaving a loose copy of the visual
/// wheel rolling away on its own body; <see cref="Reattach"/> removes that and puts the wheel back.
/// </summary>
public sealed class Wheel : Component
{
    /// <summary>The visual wheel, placed at the collider's pose each frame.</summary>
    public Transform? rim;

    public float tireRadius = 0.34f;

    /// <summary>Radius of the rim alone: a flat tyre rolls on this much more of it.</summary>
    public float rimRadius = 0.22f;

    /// <summary>Grip curves of a fully inflated tyre on dry road.</summary>
    public WheelFrictionCurve forwardFriction = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve sidewaysFriction = WheelFrictionCurve.DefaultSideways;

    /// <summary>Grip of a fully deflated tyre as a share of an inflated one.</summary>
    public float deflatedGrip = 0.45f;

    /// <summary>Rolling drag of a fully deflated tyre as a share of its load (added to the ground's).</summary>
    public float deflatedDrag = 0.12f;

    /// <summary>Impact above which the damage component knocks the wheel off (data for it; the wheel itself does not read it).</summary>
    public float detachForce = float.PositiveInfinity;

    /// <summary>Air in the tyre, 0..1: below 1 the tyre rolls lower on its rim, grips less and drags more.</summary>
    public float tirePressure = 1f;

    [NonSerialized] public float initialTirePressure = 1f;

    /// <summary>How bent the wheel is: the damage component adds to it and <see cref="Reattach"/> clears it; the tyre does not read it.</summary>
    [NonSerialized] public float damage;

    /// <summary>The tyre has burst: its pressure stays 0 until <see cref="Reattach"/>.</summary>
    [NonSerialized] public bool popped;
    [NonSerialized] public bool detached;
    [NonSerialized] public bool grounded;
    [NonSerialized] public float forwardSlip;
    [NonSerialized] public float sidewaysSlip;
    [NonSerialized] public float rawRPM;
    [NonSerialized] public Vector3 contactPoint;
    [NonSerialized] public Vector3 contactNormal = Vector3.UnitY;
    [NonSerialized] public GroundSurface? surface;

    /// <summary>The loose wheel a detached wheel left in the world (none while attached or without a visual wheel).</summary>
    [NonSerialized] public GameObject? looseWheel;

    [NonSerialized] public WheelCollider? wheelCollider;
    [NonSerialized] public Suspension? suspension;
    [NonSerialized] private VehicleParent? vp;

    /// <summary>Drive torque from the transmission, newton-metres (this step).</summary>
    [NonSerialized] public float driveTorque;

    /// <summary>Lets all the air out (a shot, a spike strip).</summary>
    public void Deflate()
    {
        tirePressure = 0f;
        popped = true;
    }

    /// <summary>Takes the wheel off: it stops carrying the vehicle, and its visual drops off as a loose wheel.</summary>
    public void Detach()
    {
        if (detached)
        {
            return;
        }

        detached = true;
        if (wheelCollider != null)
        {
            wheelCollider.Enabled = false;
        }

        grounded = false;
        if (rim != null)
        {
            looseWheel = DropLoose(rim);
            rim.GameObject.SetActive(false);
        }
    }

    /// <summary>Puts a detached wheel back, inflated and undamaged.</summary>
    public void Reattach()
    {
        detached = false;
        popped = false;
        tirePressure = initialTirePressure;
        damage = 0f;
        if (wheelCollider != null)
        {
            wheelCollider.Enabled = true;
        }

        RemoveLoose();
        rim?.GameObject.SetActive(true);
    }

    protected override void Awake()
    {
        wheelCollider = GetComponent<WheelCollider>() ?? GameObject.AddComponent<WheelCollider>();
        suspension = GetComponent<Suspension>();
        initialTirePressure = tirePressure;
    }

    protected override void Start() => vp = GetComponentInParent<VehicleParent>();

    protected override void OnDestroy() => RemoveLoose();

    protected override void FixedUpdate()
    {
        var c = wheelCollider;
        if (c == null || detached)
        {
            return;
        }

        suspension?.Configure(c);
        c.LayerMask = GlobalControl.groundMask;
        tirePressure = popped ? 0f : Mathf.Clamp01(tirePressure);
        var flat = 1f - tirePressure;
        c.Radius = tireRadius - ((tireRadius - rimRadius) * flat);
        var (ground, friction) = GroundSurfaceMaster.SurfaceOf(grounded && c.GetGroundHit(out var h) ? h.Collider : null);
        surface = ground;
        var grip = friction * (1f - ((1f - deflatedGrip) * flat));
        c.ForwardFriction = forwardFriction with { Stiffness = forwardFriction.Stiffness * grip };
        c.SidewaysFriction = sidewaysFriction with { Stiffness = sidewaysFriction.Stiffness * grip };
        c.MotorTorque = driveTorque;
        c.BrakeTorque = BrakeTorque(c, ground.rollingDrag + (deflatedDrag * flat));
        Read(c);
    }

    protected override void Update()
    {
        if (rim != null && wheelCollider != null && !detached)
        {
            wheelCollider.GetWorldPose(out var position, out var rotation);
            rim.SetPositionAndRotation(position, rotation);
        }
    }

    /// <summary>A copy of the visual wheel on a body of its own (a ball of the tyre's radius), moving as the wheel moved.</summary>
    private GameObject DropLoose(Transform visual)
    {
        var loose = new GameObject($"{Name} (loose)") { Layer = GameObject.Layer };
        loose.Transform.SetPositionAndRotation(visual.Position, visual.Rotation);
        var copy = Scene.Instantiate(visual.GameObject, loose.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = visual.LossyScale;
        loose.AddComponent<SphereCollider>().Radius = tireRadius;
        var body = loose.AddComponent<Rigidbody>();
        body.Mass = MathF.Max(1f, wheelCollider?.Mass ?? 20f);
        if (GetComponentInParent<Rigidbody>() is { } vehicle)
        {
            body.Velocity = vehicle.GetPointVelocity(visual.Position);
        }

        return loose;
    }

    private void RemoveLoose()
    {
        if (looseWheel != null && Scene.Exists(looseWheel))
        {
            Scene.Destroy(looseWheel);
        }

        looseWheel = null;
    }

    private float BrakeTorque(WheelCollider c, float rollingDrag)
    {
        var torque = 0f;
        if (vp != null && suspension != null)
        {
            if (suspension.brakeEnabled)
            {
                torque += suspension.brakeForce * vp.Braking;
            }

            if (suspension.ebrakeEnabled)
            {
                torque += suspension.ebrakeForce * vp.Ebrake;
            }
        }

        // Rolling drag acts as a small brake: load × drag share × radius.
        var load = grounded && c.GetGroundHit(out var hit) ? hit.Force : 0f;
        return torque + (load * rollingDrag * c.Radius);
    }

    private void Read(WheelCollider c)
    {
        grounded = c.GetGroundHit(out var hit);
        rawRPM = c.Rpm;
        forwardSlip = grounded ? hit.ForwardSlip : 0f;
        sidewaysSlip = grounded ? hit.SidewaysSlip : 0f;
        contactPoint = grounded ? hit.Point : Vector3.Zero;
        contactNormal = grounded ? hit.Normal : Transform.Up;
    }
}
