using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Population;
using Tukoburg.Game.UI;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.Flow;

/// <summary>The hub's vehicle side: which vehicle the player may enter or drives, getting in and out, the vehicle camera.</summary>
public sealed partial class GameManager
{
    /// <summary>Leaving puts the player this far to the vehicle's left, metres.</summary>
    public const float ExitSideDistance = 2f;

    /// <summary>A player placed below this height on leaving is raised by <see cref="ExitRaise"/> (metres).</summary>
    public const float ExitMinimumHeight = 2f;
    public const float ExitRaise = 1.5f;

    /// <summary>The vehicle the player may enter (its door zone holds him) or is driving.</summary>
    public MobileInputGet? carToDrive;

    /// <summary>The vehicle camera rig and its look input.</summary>
    public CameraControl? carCam;
    public BasicCameraInput? carCamInput;

    /// <summary>Template of a parked car's visibility proxy (carries a renderer and a <see cref="CarCuller"/>).</summary>
    public GameObject? cullerCube;

    /// <summary>Whether the player is at the wheel of <paramref name="vehicle"/> (its root object).</summary>
    public bool IsDriving(GameObject vehicle) => InTheCar && Scene.Exists(carToDrive) && carToDrive!.GameObject == vehicle;

    /// <summary>The drive button: leaves the vehicle while driving, else gets into the vehicle in reach and ends aiming.</summary>
    public void EnterOrExitCar()
    {
        if (InTheCar)
        {
            ExitCar();
            return;
        }

        if (!EnterCar() || player == null)
        {
            return;
        }

        player.ResetFov();
        if (player.IsAiming)
        {
            player.Aim();
        }
    }

    /// <summary>Gets into <see cref="carToDrive"/>; false (nothing changes) when there is no live, active vehicle in reach.</summary>
    public bool EnterCar()
    {
        if (!Scene.Exists(carToDrive) || !carToDrive!.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        var car = carToDrive;
        InTheCar = true;
        car.Enabled = true;
        car.ShowDriver(true);
        SetAssists(car, true);
        SetAiDriver(car, false);
        SetBalance(car, true);
        if (carCam != null)
        {
            carCam.SetTargets(car.Transform, car.firstPresonViewTarget);
            carCam.GameObject.SetActive(true);
        }

        playerObject?.SetActive(false);
        if (UIManager.Instance is { } hud)
        {
            hud.ShowDrivingControls(car);
        }

        Log.Info($"Driving {car.GameObject.Name} from {Place(car.Transform.Position)}");
        return true;
    }

    /// <summary>
    /// Leaves the vehicle: its controls are released (steering, throttle, boost and tilt; the brakes stay as they were),
    /// the on-foot state returns and the player stands 2 m to the vehicle's left, facing its way. <see cref="carToDrive"/>
    /// still names the vehicle.
    /// </summary>
    public void ExitCar()
    {
        InTheCar = false;
        var car = Scene.Exists(carToDrive) ? carToDrive : null;
        if (car != null)
        {
            car.Enabled = false;
            car.ShowDriver(false);
            car.useAccelerometer = false;
            car.ResetAccelerometerInput();
            car.ResetDriveInput();
            car.ResetBoostInput();
            SetAssists(car, false);
            EndStuntMode(car);
            SetAiDriver(car, true);
            SetBalance(car, false);
        }

        if (carCam != null)
        {
            carCam.target = null;
            carCam.GameObject.SetActive(false);
        }

        UIManager.Instance?.ShowOnFootControls();
        AIManager.Instance?.ResetDist();
        if (car != null)
        {
            PlaceBeside(car.Transform);
        }

        playerObject?.SetActive(true);
        if (car != null && playerObject != null)
        {
            Log.Info($"Left {car.GameObject.Name} at {Place(car.Transform.Position)}, on foot at {Place(playerObject.Transform.Position)}");
        }
    }

    private static string Place(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:F1} {p.Y:F1} {p.Z:F1}");

    /// <summary>The look-back button: the chase view turns round while on.</summary>
    public void Lookback(bool on)
    {
        if (carCamInput != null)
        {
            carCamInput.lookRot = on ? -1f : 0f;
        }
    }

    /// <summary>While driving, the hidden player rides along, so distances from the player are measured from the vehicle.</summary>
    private void CarryPlayer()
    {
        if (InTheCar && Scene.Exists(carToDrive) && Scene.Exists(playerObject))
        {
            var car = carToDrive!.Transform;
            playerObject!.Transform.SetPositionAndRotation(car.Position, car.Rotation);
        }
    }

    private void PlaceBeside(Transform car)
    {
        if (!Scene.Exists(playerObject))
        {
            return;
        }

        var at = car.Position - (car.Right * ExitSideDistance);
        if (at.Y < ExitMinimumHeight)
        {
            at.Y += ExitRaise;
        }

        // Upright on his feet: only the vehicle's heading carries over, never its pitch or roll.
        var yaw = car.EulerAngles.Y;
        playerObject!.Transform.SetPositionAndRotation(at, QuaternionMath.Euler(0f, yaw, 0f));
        player?.FaceYaw(yaw);
    }

    private static void SetBalance(MobileInputGet car, bool on)
    {
        if (car.GetComponent<VehicleBalance>() is { } balance)
        {
            balance.Enabled = on;
        }
    }
}
