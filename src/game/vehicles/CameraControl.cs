using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// The vehicle camera rig: a smoothed chase view behind and above the vehicle that tilts with the ground, swings out in
/// turns, pulls back with speed and is pulled in front of obstacles, or a first-person view fixed to an anchor inside
/// the vehicle; while the engine boosts it widens the view and shakes. Per-step rates are per 0.01 s of simulated time
/// (the package's step factor k).
/// </summary>
public sealed class CameraControl : Behaviour
{
    public const float BumpSeconds = 0.05f;
    public const float MaxSpeedPullBack = 2f;

    private const float RestFov = 60f;
    private const float BoostFov = 80f;

    [NonSerialized] public Transform? rigTransform;
    [NonSerialized] public Camera? viewCam;
    [NonSerialized] public VehicleParent? vp;
    [NonSerialized] public Transform? target;
    [NonSerialized] public Transform? FPVTarget;
    [NonSerialized] public Rigidbody? targetRb;
    [NonSerialized] public float height;
    [NonSerialized] public float distance;

    /// <summary>Base height above and distance behind the look point, metres.</summary>
    public float iniHeight = 2f;
    public float iniDist = 6f;

    [NonSerialized] public float lookInputX;
    [NonSerialized] public float lookInputY;
    [NonSerialized] public Vector3 lookInputDir = Vector3.UnitZ;
    [NonSerialized] public float yawRateSmooth;
    [NonSerialized] public Transform? looker;
    [NonSerialized] public Vector3 smoothForward = Vector3.UnitZ;
    [NonSerialized] public Vector3 smoothUp = Vector3.UnitY;
    [NonSerialized] public Vector3 aimForward = Vector3.UnitZ;
    [NonSerialized] public Vector3 aimUp = Vector3.UnitY;

    /// <summary>Keep the view level instead of tilting with the ground.</summary>
    public bool stayFlat;

    public CameraAngle angle = CameraAngle.Far;

    /// <summary>Layers that block the camera (the followed vehicle's own colliders never do).</summary>
    public int castMask = Physics.DefaultRaycastLayers;

    [NonSerialized] public Motor? engine;
    [NonSerialized] public VehicleAssist? assist;
    [NonSerialized] public StuntDetect? stuntDetect;

    /// <summary>Between the rig and the camera: rolled while drifting.</summary>
    public Transform? camAnchor;

    [NonSerialized] public float bumpRoll;
    [NonSerialized] public Vector3 bumpOffset;

    [NonSerialized] private float rollTarget;

    protected override void Awake()
    {
        rigTransform = Transform;
        viewCam = GetComponentInChildren<Camera>(true);
        Initialize();
        InvokeRepeating(SetBumpRotation, 1f, BumpSeconds);
    }

    protected override void OnDestroy()
    {
        if (Scene.Exists(looker))
        {
            Scene.Destroy(looker!.GameObject);
        }
    }

    /// <summary>Follows <paramref name="newTarget"/>, with <paramref name="fpvTarget"/> as the first-person anchor.</summary>
    public void SetTargets(Transform? newTarget, Transform? fpvTarget)
    {
        target = newTarget;
        FPVTarget = fpvTarget;
        engine = newTarget?.GetComponentInChildren<Motor>();
        assist = newTarget?.GetComponent<VehicleAssist>();
        stuntDetect = newTarget?.GetComponent<StuntDetect>();
        Initialize();
    }

    /// <summary>Restarts height and distance from the base values plus the vehicle's own changes, and the smoothed axes from the vehicle's.</summary>
    public void Initialize()
    {
        height = iniHeight;
        distance = iniDist;
        if (!Scene.Exists(looker))
        {
            looker = new GameObject("Camera Looker").Transform;
        }

        if (Scene.Exists(target))
        {
            vp = target!.GetComponent<VehicleParent>();
            distance += vp?.cameraDistanceChange ?? 0f;
            height += vp?.cameraHeightChange ?? 0f;
            smoothForward = target.Forward;
            smoothUp = target.Up;
            targetRb = target.GetComponent<Rigidbody>();
        }

        foreach (var listener in GetComponentsInChildren<AudioListener>(true))
        {
            listener.VelocityUpdateMode = AudioVelocityUpdateMode.Fixed;
        }
    }

    public void SetInput(float x, float y)
    {
        lookInputX = x;
        lookInputY = y;
    }

    /// <summary>New boost shake values: a roll of −1° or 0 and an offset inside a circle of 0.05 m.</summary>
    public void SetBumpRotation()
    {
        bumpRoll = GameRandom.Range(-1, 1);
        var p = GameRandom.InsideUnitCircle / 20f;
        bumpOffset = new Vector3(p.X, p.Y, 0f);
    }

    protected override void FixedUpdate()
    {
        if (angle != CameraAngle.Far || !Scene.Exists(target) || targetRb == null || looker == null)
        {
            return;
        }

        var k = GlobalControl.fixedTimeFact;
        AimAxes();
        var d = lookInputX != 0f || lookInputY != 0f ? new Vector3(lookInputX, 0f, lookInputY).Normalized() : Vector3.UnitZ;
        lookInputDir = VectorMath.Slerp(lookInputDir, d, k * 0.1f);
        yawRateSmooth = Mathf.Lerp(yawRateSmooth, targetRb.AngularVelocity.Y, k * 0.02f);
        SmoothUp(k);
        smoothForward = VectorMath.Lerp(smoothForward, aimForward, k * 0.05f);
        looker.SetPositionAndRotation(target!.Position, Aim(smoothForward, smoothUp, looker.Rotation));

        var y = yawRateSmooth;
        var dir = (lookInputDir - (new Vector3(MathF.Sin(y), 0f, MathF.Cos(y)) * (MathF.Abs(y) * 0.2f))).Normalized();
        if (dir == Vector3.Zero)
        {
            dir = Vector3.UnitZ;
        }

        var view = looker.TransformDirection(dir);
        var pullBack = MathF.Min(targetRb.Velocity.Length() * 0.05f, MaxSpeedPullBack);
        var desired = looker.TransformPoint((-dir * distance) - (dir * pullBack) + new Vector3(0f, height, 0f));
        Transform.Position = Blocked(target.Position, desired, out var hit)
            ? hit.Point + ((target.Position - desired).Normalized() * ((viewCam?.NearClipPlane ?? 0.3f) + 0.3f))
            : desired;
        Transform.Rotation = Aim(view, looker.Up, Transform.Rotation);
    }

    /// <summary>
    /// The rotation looking along <paramref name="forward"/> with <paramref name="up"/> as up, or <paramref name="last"/>
    /// where that is undefined (no forward, as when a car points straight up with a level view, or forward along up).
    /// </summary>
    public static Quaternion Aim(Vector3 forward, Vector3 up, Quaternion last)
    {
        var f = forward.Normalized();
        if (f == Vector3.Zero || Vector3.Cross(up, f).LengthSquared() < 1e-8f)
        {
            return last;
        }

        return QuaternionMath.LookRotation(f, up);
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (engine != null && viewCam != null)
        {
            var cam = viewCam.Transform;
            var boosting = engine.boosting;
            viewCam.FieldOfView = Mathf.Lerp(viewCam.FieldOfView, boosting ? BoostFov : RestFov, 2f * dt);
            cam.LocalPosition = VectorMath.Lerp(cam.LocalPosition, boosting ? bumpOffset : Vector3.Zero, dt * 20f);
            rollTarget = boosting ? bumpRoll : 0f;
            cam.LocalRotation = Quaternion.Slerp(cam.LocalRotation, QuaternionMath.Euler(0f, 0f, rollTarget), MathF.Min(1f, dt * 30f));
        }

        DriftRoll(dt);

        if (angle == CameraAngle.FirstPerson && Scene.Exists(FPVTarget))
        {
            Transform.SetPositionAndRotation(FPVTarget!.Position, FPVTarget.Rotation);
        }
    }

    /// <summary>The anchor rolls against the vehicle's yaw rate while it drifts, and back to level otherwise.</summary>
    private void DriftRoll(float dt)
    {
        if (camAnchor == null)
        {
            return;
        }

        var drifting = stuntDetect is { Enabled: true, drifting: true };
        var yawRate = (assist?.rb ?? targetRb)?.AngularVelocity.Y ?? 0f;
        var roll = drifting ? -5f * yawRate : 0f;
        camAnchor.LocalRotation = Quaternion.Slerp(camAnchor.LocalRotation, QuaternionMath.Euler(0f, 0f, roll), MathF.Min(1f, (drifting ? 2f : 3f) * dt));
    }

    private void AimAxes()
    {
        if (vp != null && vp.groundedWheels > 0 && vp.norm != null)
        {
            var h = vp.norm.Up;
            aimForward = stayFlat ? new Vector3(h.X, 0f, h.Z) : h;
        }
        else if (vp == null)
        {
            aimForward = target!.Forward;
        }

        aimUp = stayFlat || vp?.norm == null ? GlobalControl.worldUpDir : vp.norm.Forward;
    }

    private void SmoothUp(float k)
    {
        var toward = aimUp;
        if (!stayFlat && VehicleCasts.Nearest(target!, target!.Position, -aimUp, 1f, castMask, out var hit) && Vector3.Dot(hit.Normal, aimUp) > 0.5f)
        {
            toward = hit.Normal;
        }

        smoothUp = VectorMath.Lerp(smoothUp, toward, k * 0.05f);
    }

    private bool Blocked(Vector3 from, Vector3 to, out RaycastHit hit)
    {
        var line = to - from;
        return VehicleCasts.Nearest(target!, from, line, line.Length(), castMask, out hit);
    }
}
