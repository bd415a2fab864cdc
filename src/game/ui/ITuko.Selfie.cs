using System.Collections;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.UI;

/// <summary>
/// The phone's selfie camera: the player's selfie mode, front and back camera, zoom, the capture with the controls
/// hidden and the logo shown, and the photo view that holds game time while it is open.
/// </summary>
public sealed partial class ITuko
{
    public const float WideFieldOfView = 60f;
    public const float ZoomRange = 30f;
    public const float CaptureDelay = 0.05f;
    public const float ControlsBackDelay = 0.1f;
    private const float YawTolerance = 0.01f;

    /// <summary>The game's time scale when the photo view opened, given back when it closes.</summary>
    [NonSerialized] private float? timeScaleBeforeView;

    private static PlayerController? Player => GameManager.Instance?.player;

    private static Camera? SelfieCam => Player?.selfieCam;

    /// <summary>
    /// Switches selfie mode; a camera looking forward is first turned to face the player. The camera goes with the
    /// player on foot, so while he is in a vehicle (his body switched off) it does not open.
    /// </summary>
    public void OpenSelfieCamera(bool on)
    {
        if (on && Player is not { GameObject.ActiveInHierarchy: true })
        {
            return;
        }

        if (SelfieCam is { } cam && YawIs(cam, 0f))
        {
            SwitchCameraMode();
        }

        Player?.EnableSelfieMode(on);
        UIManager.Instance?.EnableSelfieUI(on);
    }

    /// <summary>
    /// Front (facing the player, yaw 180) to back (looking forward, yaw 0) and back again; walking follows the view,
    /// so the stick walks the way the picture shows. The zoom starts wide again.
    /// </summary>
    public void SwitchCameraMode()
    {
        if (SelfieCam is not { } cam)
        {
            return;
        }

        var front = YawIs(cam, 180f);
        var angles = cam.Transform.LocalEulerAngles;
        cam.Transform.LocalEulerAngles = angles with { Y = front ? 0f : 180f };
        if (Player?.controller is { } walker)
        {
            walker.moveDirectionSign = front ? 1f : -1f;
        }

        cam.FieldOfView = WideFieldOfView;
        if (UIManager.Instance?.camSLider is { } slider)
        {
            slider.SetValueWithoutNotify(0f);
        }
    }

    /// <summary>The zoom slider from 0 (60°) to 1 (30°), with a tick.</summary>
    public void SetCamZoom()
    {
        if (SelfieCam is { } cam)
        {
            cam.FieldOfView = WideFieldOfView - (ZoomRange * (UIManager.Instance?.camSLider?.Value ?? 0f));
        }

        PlaySound(bank => bank.tick);
    }

    /// <summary>Hides the selfie controls and shows the logo, then takes the picture a moment later.</summary>
    public void CapturePhoto()
    {
        if (UIManager.Instance is { } ui)
        {
            ui.selfieUi?.SetActive(false);
            ui.logo?.SetActive(true);
        }

        Invoke(TakePhotoNow, CaptureDelay);
    }

    public void TakePhotoNow()
    {
        shareImage?.CaptureScreenShot();
        Invoke(ShowSelfieUI, ControlsBackDelay);
        StartRoutine(FlashOnceTaken());
        PlaySound(bank => bank.shutter);
    }

    /// <summary>
    /// The screen flashes once the picture is taken: the screenshot asked for at the end of this frame is the next
    /// frame as drawn, so the flash starts after that, and the photo never shows it.
    /// </summary>
    private IEnumerator FlashOnceTaken()
    {
        yield return WaitFor.EndOfFrame;
        yield return WaitFor.EndOfFrame;
        UIManager.Instance?.Flash();
    }

    public void ShowSelfieUI()
    {
        if (UIManager.Instance is { } ui)
        {
            ui.selfieUi?.SetActive(true);
            ui.logo?.SetActive(false);
        }
    }

    /// <summary>Opens or closes the photo view. Game time stands still while it is open and then runs as fast as before.</summary>
    public void ShowShareScreen(bool show)
    {
        viewPic?.SetActive(show);
        if (show)
        {
            timeScaleBeforeView ??= Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else if (timeScaleBeforeView is { } before)
        {
            Time.TimeScale = before;
            timeScaleBeforeView = null;
        }
    }

    /// <summary>Whether the camera's local yaw is <paramref name="degrees"/> (to within the rounding of its stored rotation).</summary>
    private static bool YawIs(Camera cam, float degrees) => MathF.Abs(Mathf.DeltaAngle(cam.Transform.LocalEulerAngles.Y, degrees)) < YawTolerance;

    public void SharePhoto() => shareImage?.ShareScreenShot();
}
