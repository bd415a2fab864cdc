using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// The player's controls into one vehicle, on the vehicle's root beside its body: while enabled (the player drives it)
/// each physics step copies the scene's on-screen input holder into the body and, with tilt steering on, turns the
/// accelerometer into yaw and pitch input; it shows, hides and animates the seated driver, makes vehicles with a back
/// wheel jump, and names the first-person camera anchor. The world hub enables it on entering and disables it on leaving.
/// </summary>
public sealed class MobileInputGet : Behaviour
{
    /// <summary>The vertical part of a jump's impulse (newton-seconds).</summary>
    public const float JumpImpulse = 400f;

    private const float DriverDampTime = 0.8f;
    private const float DriverDampStep = 0.9f;

    [NonSerialized] public VehicleParent? vp;
    [NonSerialized] public MobileInput? inputSource;

    /// <summary>Scale from the accelerometer reading (in g) to pitch and yaw input.</summary>
    public float flipFactor = 1f;

    public bool useAccelerometer = true;

    /// <summary>The seated driver model.</summary>
    public GameObject? man;

    /// <summary>Anchor of the vehicle camera's first-person angle.</summary>
    public Transform? firstPresonViewTarget;

    [NonSerialized] public Animator? driverAnim;

    /// <summary>Chair-type vehicles: this animator's "Lean" follows the boost button instead of the driver's animation.</summary>
    public Animator? pewChair;

    /// <summary>Vehicles that can jump (bikes and the like): the wheel that must touch the ground.</summary>
    public Wheel? backWheel;

    [NonSerialized] private bool bound;

    protected override void Awake()
    {
        // Disabled from the start: only the vehicle being driven reads the controls.
        Enabled = false;
    }

    protected override void Start() => Bind();

    protected override void FixedUpdate()
    {
        Bind();
        if (inputSource == null || vp == null)
        {
            return;
        }

        var input = inputSource;
        vp.SetAccel(input.accel);
        vp.SetBrake(input.brake);
        vp.SetEbrake(input.ebrake);
        vp.SetBoost(input.boost);
        vp.SetSteer(input.steer);
        if (useAccelerometer)
        {
            var a = Input.Acceleration;
            vp.SetYaw(a.X * flipFactor);
            vp.SetPitch(-(a.Z * flipFactor));
        }

        AnimateDriver(input);
    }

    /// <summary>Shows or hides the driver model and takes its animator (none without a model).</summary>
    public void ShowDriver(bool show)
    {
        if (!Scene.Exists(man))
        {
            return;
        }

        man!.SetActive(show);
        driverAnim = man.GetComponent<Animator>();
    }

    public void ResetAccelerometerInput()
    {
        Bind();
        vp?.SetYaw(0f);
        vp?.SetPitch(0f);
    }

    /// <summary>Steering and throttle to 0; the brakes stay as they were, so a car left braking stays braked.</summary>
    public void ResetDriveInput()
    {
        Bind();
        vp?.SetSteer(0f);
        vp?.SetAccel(0f);
    }

    /// <summary>Releases the boost button, so a vehicle left boosting does not boost on by itself.</summary>
    public void ResetBoostInput()
    {
        Bind();
        vp?.SetBoost(false);
    }

    /// <summary>
    /// With the back wheel on the ground: an impulse of 400 up plus the current horizontal velocity's components (a
    /// moving vehicle is also pushed along), and the jump sound. Nothing without a back wheel or in the air.
    /// </summary>
    public void Jump()
    {
        if (!Scene.Exists(backWheel) || !backWheel!.grounded || GetComponent<Rigidbody>() is not { } body)
        {
            return;
        }

        var v = body.Velocity;
        body.AddForce(new Vector3(v.X, JumpImpulse, v.Z), ForceMode.Impulse);
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.cycleJump);
        }
    }

    private void AnimateDriver(MobileInput input)
    {
        if (pewChair != null)
        {
            pewChair.SetBool("Lean", input.boost);
        }
        else if (driverAnim != null && driverAnim.Controller != null)
        {
            driverAnim.SetFloat("speed", input.accel, DriverDampTime, DriverDampStep);
            driverAnim.SetFloat("steer", input.steer, DriverDampTime, DriverDampStep);
        }
    }

    /// <summary>Finds the vehicle body and the scene's input holder the first time they are needed.</summary>
    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        vp = GetComponent<VehicleParent>();
        inputSource = Scene.FindFirst<MobileInput>(true);
    }
}
