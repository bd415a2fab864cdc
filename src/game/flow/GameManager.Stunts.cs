using Tukoburg.Game.UI;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Flow;

/// <summary>The hub's stunt mode: tilt control, free flipping and the stunt detector of the vehicle being driven.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// The stunt-mode button: toggles the driven vehicle's tilt control; on, its stunt detector runs and is shown and
    /// its levelling in the air is switched off so it can be flipped; off, all of that is undone. Returns whether stunt
    /// mode is now on; false, changing nothing, when no vehicle is driven or it has no flip control or stunt detector.
    /// </summary>
    public bool ActivateStunts()
    {
        if (!InTheCar || !Scene.Exists(carToDrive))
        {
            return false;
        }

        var car = carToDrive!;
        var detect = car.GetComponent<StuntDetect>();
        var flip = car.GetComponent<FlipControl>();
        if (detect == null || flip == null)
        {
            Log.Warning($"{car.GameObject.Name} has no stunt mode");
            return false;
        }

        car.useAccelerometer = !car.useAccelerometer;
        if (car.useAccelerometer)
        {
            if (UIManager.Instance is { } hud)
            {
                hud.stunter = detect;
            }

            flip.EnabeRC(false);
            detect.Enabled = true;
        }
        else
        {
            car.ResetAccelerometerInput();
            EndStuntMode(car);
        }

        return car.useAccelerometer;
    }

    /// <summary>Levelling back, the detector stopped and no longer shown.</summary>
    private static void EndStuntMode(MobileInputGet car)
    {
        car.GetComponent<FlipControl>()?.EnabeRC(true);
        if (car.GetComponent<StuntDetect>() is { } detect)
        {
            detect.Enabled = false;
        }

        if (UIManager.Instance is { } hud)
        {
            hud.stunter = null;
            hud.stuntTxt.Value = "";
        }
    }

    /// <summary>The drive assists of a vehicle the player drives himself.</summary>
    private static void SetAssists(MobileInputGet car, bool on)
    {
        if (car.GetComponent<VehicleAssist>() is { } assist)
        {
            assist.Enabled = on;
        }

        if (car.GetComponent<FlipControl>() is { } flip)
        {
            flip.Enabled = on;
        }
    }
}
