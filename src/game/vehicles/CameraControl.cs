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
        looker.SetPositionAndRotation(target!.Position, QuaternionMath.LookRotation(smoothForward, smoothUp));

        var y = yawRateSmooth;
        var dir = (lookInputDir - (new Vector3(MathF.Sin(y), 0f, MathF.Cos(y)) * (MathF.Abs(y) * 0.2f))).Normalized();
        var view = looker.TransformDirection(dir);
        var pullBack = MathF.Min(targetRb.Velocity.Length() * 0.05f, MaxSpeedPullBack);
        var desired = looker.TransformPoint((-dir * distance) - (dir * pullBack) + new Vector3(0f, height, 0f));
        Transform.Position = Blocked(target.Position, desired, out var hit)
            ? hit.Point + ((target.Position - desired).Normalized() * ((viewCam?.NearClipPlane ?? 0.3f) + 0.3f))
            : desired;
        Transform.Rotation = QuaternionMath.LookRotation(view, looker.Up);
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

        // No drift detection yet: the anchor's roll eases back to level.
        if (camAnchor != null)
        {
            camAnchor.LocalRotation = Quaternion.Slerp(camAnchor.LocalRotation, Quaternion.Identity, MathF.Min(1f, 3f * dt));
        }

        if (angle == CameraAngle.FirstPerson && Scene.Exists(FPVTarget))
        {
            Transform.SetPositionAndRotation(FPVTarget!.Position, FPVTarget.Rotation);
        }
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
        if (!stayFlat && Cast(target!.Position, -aimUp, 1f, out var hit) && Vector3.Dot(hit.Normal, aimUp) > 0.5f)
        {
            toward = hit.Normal;
        }

        smoothUp = VectorMath.Lerp(smoothUp, toward, k * 0.05f);
    }

    private bool Blocked(Vector3 from, Vector3 to, out RaycastHit hit)
    {
        var line = to - from;
        return Cast(from, line, line.Length(), out hit);
    }

    /// <summary>The nearest hit on <see cref="castMask"/> that is not part of the followed vehicle.</summary>
    private bool Cast(Vector3 origin, Vector3 direction, float length, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        foreach (var h in Physics.RaycastAll(origin, direction, length, castMask))
        {
            if (!h.Collider.Transform.IsChildOf(target!) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }

        return found;
    }
}
