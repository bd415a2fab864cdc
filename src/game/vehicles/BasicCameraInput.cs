using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// The vehicle camera's look input, beside its <see cref="CameraControl"/>: each physics step the horizontal look axis
/// and the look-back value (−1 turns the chase view round to look back along the vehicle). Switches between the chase
/// and the first-person angle; the look-back button is offered only in the chase view.
/// </summary>
public sealed class BasicCameraInput : Behaviour
{
    [NonSerialized] public CameraControl? cameraControl;
    public string xInputAxis = "";
    public string yInputAxis = "";

    /// <summary>−1 while looking back, else 0.</summary>
    public float lookRot;

    protected override void Awake() => cameraControl = GetComponent<CameraControl>();

    protected override void FixedUpdate()
    {
        if (cameraControl != null && xInputAxis.Length > 0 && yInputAxis.Length > 0)
        {
            cameraControl.SetInput(Input.GetAxis(xInputAxis), lookRot);
        }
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
