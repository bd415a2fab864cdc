using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// The vehicle body, on the vehicle's root object beside its <see cref="Rigidbody"/>: it holds the driver's inputs,
/// works out braking, reversing and parking from them, and each physics step reports the vehicle's state in its own
/// frame (x right, y up, z forward; m/s and rad/s) and its ground frame. Wheels, steering, engine and balance read it.
/// </summary>
public sealed class VehicleParent : Component
{
    /// <summary>Vehicle kind (the index of its template in the game's garage list).</summary>
    public int vehicleType;

    public Wheel[] wheels = [];
    public HoverWheel[] hoverWheels = [];

    /// <summary>The accel input runs −1..1 and its negative part brakes.</summary>
    public bool accelAxisIsBrake;

    /// <summary>Holding the brake at a stop drives backwards.</summary>
    public bool brakeIsReverse = true;

    /// <summary>A hover vehicle: it floats on hover wheels.</summary>
    public bool hover;

    /// <summary>Pull the hand brake by itself while standing without inputs.</summary>
    public bool holdEbrakePark = true;

    /// <summary>Air drag: force = this × speed², newtons.</summary>
    public float dragCoefficient = 0.4f;

    /// <summary>Impact speed (m/s) above which a collision counts as a crash, and how long the crash lasts (s).</summary>
    public float crashSpeed = 12f;
    public float crashTime = 0.5f;

    public float cameraDistanceChange;
    public float cameraHeightChange;

    /// <summary>The vehicle plays its crash sound and sparks itself (the damage component turns these off and does it).</summary>
    public bool playCrashSounds = true;
    public bool playCrashSparks = true;
    public AudioSource? crashSnd;
    public AudioClip[] crashClips = [];
    public ParticleSystem? sparks;

    /// <summary>Meshes this vehicle edits (dents): each vehicle gets its own copies when it wakes.</summary>
    public MeshFilter[] editableMeshes = [];

    [NonSerialized] public float accelInput;
    [NonSerialized] public float brakeInput;
    [NonSerialized] public float steerInput;
    [NonSerialized] public float ebrakeInput;
    [NonSerialized] public bool boostButton;
    [NonSerialized] public float pitchInput;
    [NonSerialized] public float yawInput;
    [NonSerialized] public float rollInput;

    [NonSerialized] public bool crashing;
    [NonSerialized] public bool reversing;
    [NonSerialized] public int groundedWheels;
    [NonSerialized] public Vector3 localVelocity;
    [NonSerialized] public Vector3 localAngularVel;
    [NonSerialized] public float velMag;
    [NonSerialized] public float sqrVelMag;
    [NonSerialized] public Vector3 forwardDir = Vector3.UnitZ;
    [NonSerialized] public Vector3 rightDir = Vector3.UnitX;
    [NonSerialized] public Vector3 upDir = Vector3.UnitY;
    [NonSerialized] public float forwardDot;
    [NonSerialized] public float rightDot;
    [NonSerialized] public float upDot = 1f;

    /// <summary>The ground frame: forward along the mean contact normal (the vehicle's up while airborne), up along the vehicle's forward.</summary>
    [NonSerialized] public Transform? norm;

    [NonSerialized] public Rigidbody? rb;
    [NonSerialized] private float crashTimer;

    /// <summary>Throttle after the pedals' rules: the accel pedal, or the brake while reversing (0..1).</summary>
    public float Throttle => reversing ? BrakePedal : MathF.Max(0f, accelInput);

    /// <summary>Braking after the pedals' rules (0..1): none while the brake drives backwards; the accel pedal brakes while reversing.</summary>
    public float Braking => reversing ? MathF.Max(0f, accelInput) : BrakePedal;

    /// <summary>The hand brake as the wheels see it: the input, or full while parked.</summary>
    public float Ebrake => Parked ? 1f : ebrakeInput;

    /// <summary>Standing without inputs, with the parking hand brake on.</summary>
    public bool Parked => holdEbrakePark && accelInput == 0f && BrakePedal == 0f && velMag < 1f;

    private float BrakePedal => MathF.Max(brakeInput, accelAxisIsBrake ? MathF.Max(0f, -accelInput) : 0f);

    public void SetAccel(float value) => Set(ref accelInput, accelAxisIsBrake ? Mathf.Clamp(value, -1f, 1f) : Mathf.Clamp01(value));

    public void SetBrake(float value) => Set(ref brakeInput, Mathf.Clamp01(value));

    public void SetSteer(float value) => Set(ref steerInput, Mathf.Clamp(value, -1f, 1f));

    public void SetEbrake(float value) => Set(ref ebrakeInput, Mathf.Clamp01(value));

    public void SetBoost(bool value) => boostButton = value;

    public void SetPitch(float value) => pitchInput = Mathf.Clamp(value, -1f, 1f);

    public void SetYaw(float value) => yawInput = Mathf.Clamp(value, -1f, 1f);

    public void SetRoll(float value) => rollInput = Mathf.Clamp(value, -1f, 1f);

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        norm = Transform.Find("GroundFrame") ?? new GameObject("GroundFrame", Transform).Transform;
        VehicleMeshes.OwnCopies(this, editableMeshes);
    }

    protected override void FixedUpdate()
    {
        if (rb == null)
        {
            return;
        }

        var t = Transform;
        forwardDir = t.Forward;
        rightDir = t.Right;
        upDir = t.Up;
        var worldUp = GlobalControl.worldUpDir;
        forwardDot = Vector3.Dot(forwardDir, worldUp);
        rightDot = Vector3.Dot(rightDir, worldUp);
        upDot = Vector3.Dot(upDir, worldUp);
        var v = rb.Velocity;
        localVelocity = t.InverseTransformDirection(v);
        localAngularVel = t.InverseTransformDirection(rb.AngularVelocity);
        velMag = v.Length();
        sqrVelMag = v.LengthSquared();
        UpdateGround();
        UpdateReverse();
        crashTimer = MathF.Max(0f, crashTimer - Time.FixedDeltaTime);
        crashing = crashTimer > 0f;
        if (dragCoefficient > 0f && sqrVelMag > 1e-4f)
        {
            rb.AddForce(-v * (velMag * dragCoefficient));
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var speed = collision.RelativeVelocity.Length();
        if (speed < crashSpeed || collision.ContactCount == 0 || (GlobalControl.damageMask & (1 << collision.GameObject.Layer)) == 0)
        {
            return;
        }

        crashTimer = crashTime;
        crashing = true;
        var contact = collision.GetContact(0);
        if (playCrashSounds && crashSnd != null && crashClips.Length > 0)
        {
            crashSnd.PlayOneShot(crashClips[GameRandom.Range(0, crashClips.Length)], Mathf.Clamp01(speed * 0.1f));
        }

        if (playCrashSparks && sparks != null)
        {
            sparks.Transform.SetPositionAndRotation(contact.Point, QuaternionMath.LookRotation(collision.RelativeVelocity, contact.Normal));
            sparks.Play();
        }
    }

    private void UpdateGround()
    {
        var count = 0;
        var normal = Vector3.Zero;
        foreach (var w in wheels)
        {
            if (Scene.Exists(w) && w.grounded)
            {
                count++;
                normal += w.contactNormal;
            }
        }

        foreach (var h in hoverWheels)
        {
            if (Scene.Exists(h) && h.grounded)
            {
                count++;
                normal += h.contactNormal;
            }
        }

        groundedWheels = count;
        var n = count > 0 && normal.LengthSquared() > 1e-8f ? Vector3.Normalize(normal) : upDir;
        norm?.SetPositionAndRotation(Transform.Position, QuaternionMath.LookRotation(n, forwardDir));
    }

    /// <summary>With the brake as reverse: holding it at (nearly) a stop selects reverse; the accel pedal at a stop selects forward.</summary>
    private void UpdateReverse()
    {
        if (!brakeIsReverse)
        {
            reversing = false;
            return;
        }

        var forwardSpeed = localVelocity.Z;
        if (!reversing && BrakePedal > 0f && accelInput <= 0f && forwardSpeed < 1f)
        {
            reversing = true;
        }
        else if (reversing && ((accelInput > 0f && forwardSpeed > -1f) || (BrakePedal == 0f && forwardSpeed > -0.5f)))
        {
            reversing = false;
        }
    }

    private void Set(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            if (rb != null && rb.IsSleeping())
            {
                rb.WakeUp();
            }
        }
    }
}
