using Tukoburg.Game.Flow;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.UI;

/// <summary>The HUD's vehicle side: the in-car control set and its button handlers.</summary>
public sealed partial class UIManager
{
    /// <summary>The drive button: in or out of the vehicle in reach.</summary>
    public void EnterExitCar() => GameManager.Instance?.EnterOrExitCar();

    public void LookBack(bool on) => GameManager.Instance?.Lookback(on);

    /// <summary>The camera button: chase view or first person.</summary>
    public void ChangeCamAngle() => GameManager.Instance?.carCamInput?.ChangeCameraAngle();

    /// <summary>The jump button: the vehicle being driven jumps when it can.</summary>
    public void MakeCarJump()
    {
        if (GameManager.Instance is { InTheCar: true, carToDrive: { } car } && Scene.Exists(car))
        {
            car.Jump();
        }
    }

    /// <summary>
    /// The vehicle set instead of the on-foot one: the boost button when the engine can boost, the jump button on
    /// vehicles with a back wheel and the drift button on the others; the drive button stays up to get out.
    /// </summary>
    public void ShowDrivingControls(MobileInputGet car)
    {
        CarControls.SetActive(true);
        FPSControls.SetActive(false);
        if (Scene.Exists(stuntImg))
        {
            stuntImg.Sprite = stuntOff;
        }

        ShowNosButton(car.GetComponentInChildren<Motor>() is { canBoost: true });
        var jumps = Scene.Exists(car.backWheel);
        carJumpBtn.SetActive(jumps);
        driftBtn.SetActive(!jumps);
        ShowDriveButton(true);
    }

    /// <summary>Back on foot: the stunt lines emptied, the on-foot set shown, the drive and boost buttons hidden.</summary>
    public void ShowOnFootControls()
    {
        stuntTxt.Value = "";
        stuntScoreText.Value = "";
        CarControls.SetActive(false);
        FPSControls.SetActive(true);
        ShowDriveButton(false);
        ShowNosButton(false);
    }
}
