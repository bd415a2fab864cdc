using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.UI;

/// <summary>
/// Desktop keys of the selfie camera while its controls show: Enter takes the photo, V turns the camera round,
/// Backspace closes the camera, the mouse wheel zooms. While the photo view is open, Backspace closes it.
/// </summary>
public sealed class SelfieKeys : Behaviour
{
    /// <summary>Zoom slider change per notch of the wheel.</summary>
    public float wheelZoomStep = 0.1f;

    protected override void Update()
    {
        if (UIManager.Instance is not { } ui || GetComponent<ITuko>() is not { } tuko)
        {
            return;
        }

        if (tuko.viewPic is { ActiveSelf: true })
        {
            if (Input.GetKeyDown(Key.Backspace))
            {
                tuko.ShowShareScreen(false);
            }

            return;
        }

        if (ui.selfieUi is not { ActiveSelf: true })
        {
            return;
        }

        if (Input.GetKeyDown(Key.Enter))
        {
            tuko.CapturePhoto();
        }
        else if (Input.GetKeyDown(Key.V))
        {
            tuko.SwitchCameraMode();
        }
        else if (Input.GetKeyDown(Key.Backspace))
        {
            tuko.OpenSelfieCamera(false);
        }
        else if (Input.MouseScrollDelta != 0f && ui.camSLider is { } zoom)
        {
            zoom.Value += Input.MouseScrollDelta * wheelZoomStep;
        }
    }
}
