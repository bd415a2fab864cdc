using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// The vehicle camera's look input, beside its <see cref="CameraControl"/>: the horizontal look axis (mouse, right
/// stick) orbits the chase view round the vehicle through <see cref="orbit"/>, and the look-back value (−1) turns it
/// round to look back along the vehicle; each physics step the resulting look direction goes to the camera. Switches
/// between the chase and the first-person angle; the look-back button is offered only in the chase view.
/// </summary>
public sealed class BasicCameraInput : Behaviour
{
    [NonSerialized] public CameraControl? cameraControl;
    public string xInputAxis = "";
    public string yInputAxis = "";

    /// <summary>−1 while looking back, else 0.</summary>
    public float lookRot;

    public ChaseOrbit orbit = new();

    protected override void Awake() => cameraControl = GetComponent<CameraControl>();

    protected override void OnEnable() => orbit.Reset();

    protected override void Update()
    {
        if (xInputAxis.Length > 0 && Time.TimeScale > 0f)
        {
            orbit.Step(Input.GetAxis(xInputAxis), Time.UnscaledDeltaTime);
        }
    }

    protected override void FixedUpdate()
    {
        if (cameraControl != null && xInputAxis.Length > 0 && yInputAxis.Length > 0)
        {
            var look = LookInput(orbit.yaw, lookRot);
            cameraControl.SetInput(look.X, look.Y);
        }
    }

    /// <summary>
    /// The look input for an orbit of <paramref name="yaw"/> degrees: none straight behind, else the direction turned by
    /// the yaw from straight ahead, or from straight back while <paramref name="back"/> is −1.
    /// </summary>
    public static Vector2 LookInput(float yaw, float back)
    {
        if (MathF.Abs(yaw) < 0.01f)
        {
            return new Vector2(0f, back);
        }

        var radians = (yaw + (back < 0f ? 180f : 0f)) * Mathf.Deg2Rad;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    public void SetLookRotation(bool back) => lookRot = back ? -1f : 0f;

    public void ChangeCameraAngle()
    {
        if (cameraControl == null)
        {
            return;
        }

        var toFar = cameraControl.angle == CameraAngle.FirstPerson;
        cameraControl.angle = toFar ? CameraAngle.Far : CameraAngle.FirstPerson;
        GameEvents.LookBackOffered(toFar);
    }
}
