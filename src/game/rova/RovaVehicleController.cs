/*
 * Runs one car from set-up to each frame. Awake collects the four wheels, checks the set-up and
 * switches the object off on a fault; Start then fills in the run-time state, the rigid body, the
 * doors and the audio sources. After that Update copies the input, measures speed and wheel
 * contact and runs sounds, wheel meshes and gearbox, FixedUpdate applies the torques and forces,
 * and LateUpdate does skid marks and cameras. These passes hand data to each other through private
 * fields, and the per-wheel arrays share the index order of VehicleWheelsClass.InOrder.
 */
using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Rova;

/// <summary>
/// A four-wheeled vehicle on the platform's wheel colliders: engine, automatic gearbox, brakes and assists
/// (<c>.Drive</c>), steering, grip and stabilisers (<c>.Handling</c>), sounds (<c>.Sounds</c>), skid marks
/// (<c>.SkidMarks</c>) and its cameras (<c>.Cameras</c>). It reads its input from the scene's
/// <see cref="RovaSceneController"/>, which also decides who drives it.
/// </summary>
public sealed partial class RovaVehicleController : Behaviour
{
    public const string NoSceneControllerText = "There must be an object with the 'RovaSceneController' component so that vehicles can be managed.";
    public const string NotInListText = "This vehicle can not be controlled because it is not associated with the vehicle list of the scene controller (object that has the 'RovaSceneController' component).";
    public const string MissingWheelText = "The vehicle must have at least the four main wheels associated with its variables, within class '_wheels'.";
    public const string MissingWheelMeshText = "The meshes of the four main wheels must be associated with their respective variables within the class '_wheels'.";

    /// <summary>The driver model, hidden when the vehicle is created.</summary>
    public GameObject? Tuko;

    /// <summary>Where the player enters and leaves.</summary>
    public GameObject?[] doorPosition = [];

    public VehicleCamerasClass _cameras = new();
    public TorqueAdjustmentClass _vehicleTorque = new();
    public VehicleAdjustmentClass _vehicleSettings = new();
    public VehicleWheelsClass _wheels = new();
    public VehicleSoundsClass _sounds = new();
    public VehicleSkidMarksClass _skidMarks = new();

    /// <summary>The base of the skid marks' material; marks are drawn only when it is set.</summary>
    public Material? skidMarksShader;

    /// <summary>Current speed, km/h.</summary>
    public float KMh;

    /// <summary>−1 reverse, 0 neutral, 1.. forward.</summary>
    public int currentGear;

    /// <summary>
    /// Set beforehand to keep a vehicle out of play, or by Awake when the set-up check fails;
    /// either way Awake switches the object off.
    /// </summary>
    public bool disableVehicle;

    /// <summary>The latched hand brake.</summary>
    public bool handBrakeTrue;

    /// <summary>The player drives this vehicle.</summary>
    public bool isInsideTheCar;

    /// <summary>
    /// Found by ValidateSetup in Awake. Update, FixedUpdate and LateUpdate return at once while it
    /// is null.
    /// </summary>
    private RovaSceneController? sceneController;
    private Rigidbody? body;
    private AudioSource? engineAudio;
    private AudioSource? wheelImpactAudio;
    private AudioSource? skidAudio;
    private AudioSource? collisionAudio;
    /// <summary>
    /// Kept when the player gets out, so EnterInVehicle turns the same camera on again.
    /// </summary>
    private int currentCamera;
    private bool engineRunning;
    private bool engineStarting;
    private bool engineSwitchReady;
    private float limiterBrakeTorque;
    private float currentDownForce;
    private float baseDownForce;
    private float extraGravityForce;
    private float volantStartAngle;
    /// <summary>
    /// In this and the other four-element arrays, index 0 is right front, 1 left front, 2 right
    /// rear and 3 left rear. Changing InOrder changes the meaning of them all.
    /// </summary>
    private readonly float[] lastWheelHeights = new float[4];
    private readonly float[] bumpThresholds = new float[4];
    private readonly Vector3[] lastSkidPoints = new Vector3[4];
    private readonly bool[] grounded = new bool[4];
    private WheelClass[] wheels = [];

    private float verticalInput;
    private float horizontalInput;
    private float mouseXInput;
    private float mouseYInput;
    private float mouseScrollWheelInput;
    private float throttle;
    private int touchingCount;

    /// <summary>A physics step has run: before it the wheels have no suspension travel to show.</summary>
    private bool stepped;

    /// <summary>The engine runs (1.5 s after the starter).</summary>
    public bool EngineRunning => engineRunning;

    /// <summary>The engine's start and stop are accepted (locked for 3 s after a start and 1 s after a stop).</summary>
    public bool EngineSwitchReady => engineSwitchReady;

    /// <summary>The current camera's index in <see cref="VehicleCamerasClass.cameras"/>.</summary>
    public int CurrentCamera => currentCamera;

    /// <summary>
    /// Null until Start has run SetUpBody, so callers must allow for that.
    /// </summary>
    public Rigidbody? Body => body;

    private bool AllGrounded => grounded[0] && grounded[1] && grounded[2] && grounded[3];

    private bool AnyGrounded => grounded[0] || grounded[1] || grounded[2] || grounded[3];

    /// <summary>
    /// Falls back to the default bindings while there is no scene controller, so it does not return
    /// null for a missing controller.
    /// </summary>
    private Controls KeyBindings => sceneController?.controls ?? DefaultControls;

    private static readonly Controls DefaultControls = new();

    public void EnterInVehicle()
    {
        isInsideTheCar = true;
        EnableCamera(currentCamera);
    }

    /// <summary>
    /// Latches the hand brake as the player leaves. EnterInVehicle does not release it, and the key
    /// in Update works only with the player inside, so the next drive begins with the brake on
    /// until the key is pressed.
    /// </summary>
    public void ExitTheVehicle()
    {
        isInsideTheCar = false;
        EnableCamera(-1);
        handBrakeTrue = true;
    }

    /// <summary>−1 switches every camera off; otherwise only camera <paramref name="index"/> is on.</summary>
    public void EnableCamera(int index)
    {
        var list = _cameras.cameras;
        if (list.Length == 0)
        {
            return;
        }

        // No element has index −1, so that value turns the whole list off without a special case;
        // an index past the end does the same. Entries without a camera are skipped.
        for (var i = 0; i < list.Length; i++)
        {
            list[i]._camera?.GameObject.SetActive(i == index);
        }

        camerasDetached = false;
    }

    /// <summary>A fully positional child source without Doppler, at the vehicle's position.</summary>
    public AudioSource GenerateAudioSource(string name, float minDistance, float volume, AudioClip? clip, bool loop, bool playNow, bool playOnAwake)
    {
        var holder = new GameObject(name, Transform);
        holder.Transform.Position = Transform.Position;
        var source = holder.AddComponent<AudioSource>();
        source.MinDistance = minDistance;
        source.Volume = volume;
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        source.SpatialBlend = 1f;
        source.DopplerLevel = 0f;
        if (playNow)
        {
            source.Play();
        }

        return source;
    }

    /// <summary>Brings an angle within one turn of zero, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // At most one turn is added or taken, so input should lie between −720 and 720. For
        // example, 370 with limits −60 and 60 becomes 10 and passes, while 300 is left alone and
        // clamps to 60.
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Math.Clamp(angle, min, max);
    }

    protected override void Awake()
    {
        // Must come before ValidateSetup, which looks for missing colliders and meshes in this
        // array.
        wheels = _wheels.InOrder;
        // The check is skipped for a vehicle that is already disabled, so such a vehicle logs no
        // fault.
        if (!disableVehicle && ValidateSetup() is { } fault)
        {
            Log.Error(fault);
            disableVehicle = true;
        }

        if (disableVehicle)
        {
            GameObject.SetActive(false);
            return;
        }

        SetUpCameras();
        Tuko?.SetActive(false);
    }

    /// <summary>The first set-up fault, or null when the vehicle can be driven.</summary>
    private string? ValidateSetup()
    {
        sceneController = Scene.FindFirst<RovaSceneController>(includeInactive: true);
        if (sceneController == null)
        {
            return NoSceneControllerText;
        }

        if (!sceneController.vehicles.Contains(GameObject))
        {
            return NotInListText;
        }

        // SetUpVehicle, SetUpBody and Update use wheelCollider! and wheelMesh! without a null
        // check of their own; they rely on these two tests having passed in Awake.
        if (wheels.Any(w => w.wheelCollider == null))
        {
            return MissingWheelText;
        }

        return wheels.Any(w => w.wheelMesh == null) ? MissingWheelMeshText : null;
    }

    protected override void Start()
    {
        SetUpVehicle();
        if (skidMarksShader != null)
        {
            CreateSkidMarkMeshes();
        }
    }

    private void SetUpVehicle()
    {
        // The asked-for count is overwritten with the count the gear rules allow, so later readers
        // of numberOfGears see the number really used.
        if (_vehicleTorque.numberOfGears != RovaGearRules.GearsInUse(_vehicleTorque))
        {
            Log.Warning($"{Name}: {_vehicleTorque.numberOfGears} gears asked for; the gearbox uses {RovaGearRules.GearsInUse(_vehicleTorque)}.");
            _vehicleTorque.numberOfGears = RovaGearRules.GearsInUse(_vehicleTorque);
        }

        var mass = _vehicleSettings.vehicleMass;
        // Scales with the mass: a 1,500 kg vehicle gets 900.
        limiterBrakeTorque = mass * 0.6f;
        Array.Clear(lastSkidPoints);
        SetUpDoors();
        if (isInsideTheCar)
        {
            EnableCamera(currentCamera);
        }
        else
        {
            EnableCamera(-1);
            // An empty vehicle loses its start-on setting, so the engine does not begin running
            // without a driver.
            _vehicleSettings.startOn = false;
        }

        currentDownForce = baseDownForce = _vehicleSettings.improveControl.downForce;
        handBrakeTrue = false;
        engineSwitchReady = true;
        pitchRate = 5f;
        engineRunning = isInsideTheCar && _vehicleSettings.startOn;
        StartRoutine(StartEngineCoroutine(engineRunning));
        StartRoutine(TurnOffEngineTime());
        SetUpBody(mass);
        if (_vehicleSettings.volant != null)
        {
            // The resting Z angle, read once here so that later turning can be measured from it.
            volantStartAngle = _vehicleSettings.volant.Transform.LocalEulerAngles.Z;
        }

        engineStarting = false;
        SetUpAudio();
        for (var i = 0; i < 4; i++)
        {
            // Starts from the mesh's real height; the array's initial zero would look like a
            // sudden wheel movement on the first comparison.
            lastWheelHeights[i] = wheels[i].wheelMesh!.LocalPosition.Y;
            // The factors come to 0.19875 of the wheel radius, so a 0.4 m wheel gets a threshold
            // of about 0.08 m.
            bumpThresholds[i] = wheels[i].wheelCollider!.Radius * 2.65f * 0.075f;
        }
    }

    private void SetUpDoors()
    {
        // An empty list becomes a single null entry, which the loop below turns into a door at the
        // vehicle's own position. A vehicle therefore ends up with at least one door.
        if (doorPosition.Length == 0)
        {
            doorPosition = [null];
        }

        for (var i = 0; i < doorPosition.Length; i++)
        {
            var door = doorPosition[i];
            if (door == null)
            {
                door = new GameObject("doorPos");
                door.Transform.Position = Transform.Position;
                doorPosition[i] = door;
            }

            // Given and generated doors alike take the vehicle's rotation and become its children,
            // so they travel with it.
            door.Transform.Rotation = Transform.Rotation;
            door.Transform.SetParent(Transform);
        }
    }

    private void SetUpBody(float mass)
    {
        body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.UseGravity = true;
        body.Mass = mass;
        body.Drag = 0f;
        body.AngularDrag = 0.05f;
        body.MaxAngularVelocity = 14f;
        body.MaxDepenetrationVelocity = 8f;
        // Reads the body's mass, so it must follow the assignment above. A 1,500 kg vehicle gets
        // 6,000, which as a force in newtons adds 4 m/s² to normal gravity.
        extraGravityForce = body.Mass * 4f;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        // Continuous detection keeps a fast vehicle from passing through thin colliders between
        // two physics steps.
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        wheels[0].wheelCollider!.ConfigureVehicleSubsteps(1000f, 30, 30);
        var centre = _vehicleSettings.centerOfMass;
        // The marker's world position is converted to the vehicle's local space. Without a marker
        // the centre of mass is the vehicle's origin, not a point worked out from its colliders.
        body.CenterOfMass = centre != null ? Transform.InverseTransformPoint(centre.Position) : Vector3.Zero;
    }

    /// <summary>
    /// Creates a source only for a sound that has a clip; the other source fields stay null, so
    /// code that plays them must check first.
    /// </summary>
    private void SetUpAudio()
    {
        var clips = _sounds;
        if (clips.engineSound != null)
        {
            // Starts looping at once but at volume 0, so it is running yet silent until its volume
            // is raised.
            engineAudio = GenerateAudioSource("Sound of engine", 10f, 0f, clips.engineSound, true, true, true);
        }

        if (clips.wheelImpactSound != null)
        {
            wheelImpactAudio = GenerateAudioSource("Sound of wheel beats", 10f, 0.25f, clips.wheelImpactSound, false, false, false);
        }

        if (clips.skiddingSound != null)
        {
            skidAudio = GenerateAudioSource("Sound of skid", 10f, 1f, clips.skiddingSound, true, false, false);
            skidAudio.Clip = clips.skiddingSound;
        }

        // The first entry alone decides whether a source is made; its starting clip is then drawn
        // at random from the list.
        if (clips.collisionSounds.Length > 0 && clips.collisionSounds[0] != null)
        {
            var pick = clips.collisionSounds[GameRandom.Range(0, clips.collisionSounds.Length)];
            collisionAudio = GenerateAudioSource("Sound of beats", 10f, 1f, pick, false, false, false);
        }
    }

    protected override void Update()
    {
        if (sceneController == null)
        {
            return;
        }

        // Contact is sampled once a frame, so AllGrounded and AnyGrounded give the same answer
        // until the next Update, also to the physics steps in between.
        for (var i = 0; i < 4; i++)
        {
            grounded[i] = wheels[i].wheelCollider!.IsGrounded;
        }

        verticalInput = sceneController.verticalInput;
        horizontalInput = sceneController.horizontalInput;
        mouseXInput = sceneController.mouseXInput;
        mouseYInput = sceneController.mouseYInput;
        mouseScrollWheelInput = sceneController.mouseScrollWheelInput;
        // Metres per second times 3.6, so 20 m/s reads as 72. The length of the whole velocity is
        // used: reversing also gives a positive speed, and falling counts too.
        KMh = (body?.Velocity.Length() ?? 0f) * 3.6f;
        // Only forward input counts as throttle: 0.6 stays 0.6, while −0.5 becomes 0.
        throttle = Math.Clamp(verticalInput, 0f, 1f);
        var keys = KeyBindings;
        // Each press flips the latch. It is ignored with the player outside, with the binding
        // switched off, or when time is stopped or nearly so.
        if (isInsideTheCar && Input.GetKeyDown(keys.handBrakeInput) && keys.enable_handBrakeInput_Input && Time.TimeScale > 0.2f)
        {
            handBrakeTrue = !handBrakeTrue;
        }

        AverageWheelRpm();
        SwitchCamerasOnKey();
        EngineStartStop();
        UpdateSounds();
        if (stepped)
        {
            UpdateWheelMeshes();
        }

        if (isInsideTheCar)
        {
            AutoGearbox();
        }
    }

    protected override void FixedUpdate()
    {
        // The body does not exist before Start has run, and none of the passes below can work
        // without it.
        if (sceneController == null || body == null)
        {
            return;
        }

        stepped = true;
        ApplyMotorTorque();
        ApplyBrakes();
        // Steering and the gearbox in Update need the player inside; the other physics passes also
        // run for an empty vehicle.
        if (isInsideTheCar)
        {
            Steer();
        }

        SpeedLimiter();
        StabilizeSlippage();
        AntiRoll();
        AirControl();
        StabilizeAngularRotation();
        DownForceAndExtraGravity();
        if (_vehicleSettings.improveControl.stabilize)
        {
            for (var i = 0; i < 4; i++)
            {
                StabilizeWheel(i);
            }
        }

        UpdateGripFactor();
        BrakeAssist();
    }

    protected override void LateUpdate()
    {
        if (sceneController == null)
        {
            return;
        }

        if (skidMarksShader != null)
        {
            UpdateSkidMarks();
        }

        if (_cameras.cameras.Length > 0 && Time.TimeScale > 0.2f)
        {
            UpdateCameras();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Counts open contacts instead of keeping a flag, so leaving one of two touched objects
        // still leaves Touching true.
        touchingCount++;
        PlayCollisionSound(collision);
    }

    /// <summary>
    /// The floor of zero matters when an exit arrives without its enter: at −1, the next real
    /// contact would only bring the count to 0 and Touching would stay false.
    /// </summary>
    protected override void OnCollisionExit(Collision collision) => touchingCount = Math.Max(0, touchingCount - 1);

    private bool Touching => touchingCount > 0;
}
