using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// A free-look orbit camera: the rig turns with the smoothed mouse (pitch held between 50° down and 30° up) and its
/// first child, the camera, is pulled in to whatever lies between it and the rig on layers 0 and 3, easing back to its
/// resting place when the way is clear.
/// </summary>
public sealed class CarCam : Behaviour
{
    /// <summary>Layers that block the camera: the default layer and layer 3.</summary>
    public const int BlockMask = 9;

    public const float MinPitch = -50f;
    public const float MaxPitch = 30f;

    [NonSerialized] public Transform? cam;
    [NonSerialized] public Vector3 camRestPos;
    [NonSerialized] public Vector3 blockPoint;
    [NonSerialized] public bool blocked;
    public CursorLockMode wantedMode = CursorLockMode.Locked;
    [NonSerialized] public Vector2 lookAngles;
    [NonSerialized] public Vector2 smoothMouse;
    public float sensitivity = 5f;
    public float smoothing = 2f;

    protected override void Start()
    {
        cam = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        camRestPos = cam?.LocalPosition ?? Vector3.Zero;
        Screen.CursorLockState = wantedMode;
        Screen.CursorVisible = false;
    }

    protected override void Update()
    {
        var m = new Vector2(Input.GetAxisRaw("Mouse X"), Input.GetAxisRaw("Mouse Y")) * (sensitivity * smoothing);
        smoothMouse = new Vector2(Mathf.Lerp(smoothMouse.X, m.X, 1f / smoothing), Mathf.Lerp(smoothMouse.Y, m.Y, 1f / smoothing));
        lookAngles += smoothMouse;
        lookAngles.Y = Mathf.Clamp(lookAngles.Y, MinPitch, MaxPitch);
        Transform.EulerAngles = new Vector3(-lookAngles.Y, lookAngles.X, 0f);
        if (cam == null)
        {
            return;
        }

        if (blocked)
        {
            cam.Position = VectorMath.Lerp(cam.Position, blockPoint, Time.DeltaTime * 20f);
        }
        else
        {
            cam.LocalPosition = VectorMath.Lerp(cam.LocalPosition, camRestPos, Time.DeltaTime * 10f);
        }
    }

    protected override void FixedUpdate()
    {
        if (cam == null)
        {
            return;
        }

        blocked = Physics.Linecast(Transform.Position, cam.Position, out var hit, BlockMask);
        if (blocked)
        {
            blockPoint = hit.Point;
        }
    }
}
