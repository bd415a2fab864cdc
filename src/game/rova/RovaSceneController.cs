/*
 * Awake checks the setup and seats the driver; after that Update copies the axes into public
 * fields, looks up activeVehicle from currentVehicle and then handles the keys. The index
 * currentVehicle is the shared state: entering a vehicle or StepVehicle changes it. Getting in or
 * out pairs a call on the vehicle with switching the player object on or off, so the player is
 * inactive while driving. A setup error found in Awake makes Update, OnGUI and Enter_Exit_Car
 * return at once.
 */
using System.Collections;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Packages.Joystick;

namespace Tukoburg.Game.Rova;

/// <summary>
/// The scene's companion of the vehicles: reads the axes once a frame for all of them, checks the vehicle list and the
/// key bindings, decides who drives, lets the walking player get in and out, switches vehicles, reloads the scene on
/// its key and shows the driving panel (<c>.Panel</c>).
/// </summary>
public sealed partial class RovaSceneController : Behaviour
{
    public const string DuplicateKeysText = "There are similar commands in the 'controls' list. Use different keys for each command.";
    public const string StartingVehicleText = "Vehicle selected to start does not exist in the 'vehicles' list";

    public string _verticalInput = "Vertical";
    public string _horizontalInput = "Horizontal";
    public string _mouseXInput = "Mouse X";
    public string _mouseYInput = "Mouse Y";
    public string _mouseScrollWheelInput = "Mouse ScrollWheel";

    public Controls controls = new();

    /// <summary>
    /// Awake accepts the list only if each entry exists and has a RovaVehicleController; later code
    /// leans on that. currentVehicle and nearestVehicle are indices into it, so its order matters.
    /// </summary>
    public List<GameObject?> vehicles = [];

    public int startingVehicle;

    /// <summary>The walking player; without one the player always drives.</summary>
    public GameObject? player;

    /// <summary>
    /// Counts only when a player is set; otherwise PlaceDriverAtStart resets it to false and seats
    /// the driver in the starting vehicle.
    /// </summary>
    public bool startInPlayer;

    /// <summary>Reach from the player to a door, metres.</summary>
    public float minDistance = 3f;

    public bool GUIVisualizer = true;

    public float verticalInput;
    public float horizontalInput;
    public float mouseXInput;
    public float mouseYInput;
    public float mouseScrollWheelInput;

    private int currentVehicle;
    private RovaVehicleController? activeVehicle;
    /// <summary>
    /// Written by FindNearestDoor, and left at its former value when no door is found, so the reach
    /// has to be tested separately.
    /// </summary>
    private int nearestVehicle;
    private int nearestDoor;
    private bool interactionLock;
    private bool setupError;
    private string sceneName = "";

    /// <summary>The index of the vehicle the player drives or last drove.</summary>
    public int CurrentVehicle => currentVehicle;

    /// <summary>The vehicle list or the starting vehicle is faulty: the controller does nothing.</summary>
    public bool SetupError => setupError;

    /// <summary>
    /// Gives null for an index out of range, an empty entry or a missing component, so callers can
    /// pass an unchecked index.
    /// </summary>
    private RovaVehicleController? ControllerAt(int index) =>
        index >= 0 && index < vehicles.Count ? vehicles[index]?.GetComponent<RovaVehicleController>() : null;

    protected override void Awake()
    {
        // Duplicate keys are only logged: setupError is cleared below and depends on the vehicle
        // list alone.
        CheckDuplicateKeys();
        Time.TimeScale = 1f;
        setupError = false;
        sceneName = Scene.Active.Name;
        currentVehicle = startingVehicle;
        // An empty list fails here too, as index 0 is not below a count of 0.
        if (startingVehicle < 0 || startingVehicle >= vehicles.Count)
        {
            setupError = true;
            Log.Error(StartingVehicleText);
        }

        // Goes through the whole list instead of stopping at the first fault, so each bad index
        // gets its own log line.
        for (var i = 0; i < vehicles.Count; i++)
        {
            if (vehicles[i] == null)
            {
                setupError = true;
                Log.Error("No vehicle was associated with the index " + i + " of the vehicle list.");
            }
            else if (vehicles[i]!.GetComponent<RovaVehicleController>() == null)
            {
                setupError = true;
                Log.Error("The vehicle associated with the index " + i + " does not have the 'RovaVehicleController' component. So it will be disabled.");
            }
        }

        // One fault switches off the whole list, the sound vehicles included.
        if (setupError)
        {
            foreach (var vehicle in vehicles)
            {
                if (vehicle?.GetComponent<RovaVehicleController>() is { } controller)
                {
                    controller.disableVehicle = true;
                }

                vehicle?.SetActive(false);
            }

            return;
        }

        PlaceDriverAtStart();
    }

    private void CheckDuplicateKeys()
    {
        var keys = controls.AllKeys;
        foreach (var key in keys)
        {
            // Each binding is counted against the full list, so the keys A, A, B log the message
            // twice.
            if (keys.Count(k => k == key) > 1)
            {
                Log.Error(DuplicateKeysText);
            }
        }
    }

    private void PlaceDriverAtStart()
    {
        // Clearing the flag on all vehicles first leaves at most the starting one driven. The
        // null-forgiving calls hold because Awake gets here only with a valid list.
        foreach (var vehicle in vehicles)
        {
            vehicle!.GetComponent<RovaVehicleController>()!.isInsideTheCar = false;
        }

        player?.SetActive(false);
        var walking = false;
        if (startInPlayer && player != null)
        {
            player.SetActive(true);
            walking = true;
        }
        else
        {
            startInPlayer = false;
        }

        if (!walking)
        {
            ControllerAt(startingVehicle)!.isInsideTheCar = true;
        }
    }

    protected override void Update()
    {
        if (setupError)
        {
            return;
        }

        verticalInput = VirtualInput.GetAxis(_verticalInput);
        horizontalInput = VirtualInput.GetAxis(_horizontalInput);
        mouseXInput = VirtualInput.GetAxis(_mouseXInput);
        mouseYInput = VirtualInput.GetAxis(_mouseYInput);
        mouseScrollWheelInput = Input.GetAxis(_mouseScrollWheelInput);
        // Looked up each frame because the arrows or a door may have changed currentVehicle;
        // UpdateTexts below reads the result.
        activeVehicle = ControllerAt(currentVehicle);
        if (Input.GetKeyDown(controls.reloadScene) && controls.enable_reloadScene_Input)
        {
            Engine.Current.Scenes.LoadScene(sceneName);
        }

        if (Input.GetKeyDown(controls.enterEndExit) && !interactionLock && player != null && controls.enable_enterEndExit_Input)
        {
            Enter_Exit_Car();
        }

        UpdateTexts();
    }

    /// <summary>Gets out of the driven vehicle, or into the one whose door is nearest within reach.</summary>
    public void Enter_Exit_Car()
    {
        // Repeats the tests of Update because the method is public and can be called without the
        // key.
        if (interactionLock || player == null || !controls.enable_enterEndExit_Input || setupError)
        {
            return;
        }

        activeVehicle = ControllerAt(currentVehicle);
        // With a single vehicle only door 0 is measured; with several, the nearest vehicle's doors
        // are all compared.
        if (vehicles.Count == 1)
        {
            var only = ControllerAt(0)!;
            if (only.isInsideTheCar)
            {
                Leave(only);
            }
            else if (DistanceToDoor(only, 0) < minDistance)
            {
                Enter(only);
            }
        }
        else
        {
            FindNearestDoor();
            if (activeVehicle is { isInsideTheCar: true })
            {
                Leave(activeVehicle);
            }
            else if (ControllerAt(nearestVehicle) is { } nearest)
            {
                // Measures the chosen vehicle again, since nearestVehicle may be left from an
                // earlier search. Doors at 4 m and 2.5 m give 2.5, which is within the default
                // reach of 3.
                var closest = float.PositiveInfinity;
                for (var d = 0; d < nearest.doorPosition.Length; d++)
                {
                    closest = MathF.Min(closest, DistanceToDoor(nearest, d));
                }

                if (closest < minDistance)
                {
                    currentVehicle = nearestVehicle;
                    Enter(nearest);
                }
            }
        }

        // Locks even when no door was in reach; the routine frees it after 0.7 s, so one press
        // cannot get the player in and straight out again.
        interactionLock = true;
        StartRoutine(WaitToInteract());
    }

    /// <summary>
    /// A missing door counts as infinitely far, so it neither wins the search nor passes a finite
    /// reach.
    /// </summary>
    private float DistanceToDoor(RovaVehicleController vehicle, int door) =>
        vehicle.doorPosition[door] is { } d ? System.Numerics.Vector3.Distance(player!.Transform.Position, d.Transform.Position) : float.PositiveInfinity;

    private void FindNearestDoor()
    {
        var best = float.PositiveInfinity;
        for (var v = 0; v < vehicles.Count; v++)
        {
            var vehicle = ControllerAt(v);
            if (vehicle == null || !vehicle.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            for (var d = 0; d < vehicle.doorPosition.Length; d++)
            {
                var distance = DistanceToDoor(vehicle, d);
                // The strict comparison keeps the earlier vehicle in the list when two doors are
                // equally far.
                if (distance < best)
                {
                    best = distance;
                    nearestVehicle = v;
                    nearestDoor = d;
                }
            }
        }
    }

    private void Leave(RovaVehicleController vehicle)
    {
        vehicle.ExitTheVehicle();
        player!.SetActive(true);
        var door = vehicle.doorPosition.Length > 0 ? vehicle.doorPosition[0] : null;
        var at = door?.Transform.Position ?? vehicle.Transform.Position;
        // The way out is door 0, whichever door was used to get in. With no door, or one exactly
        // at the vehicle's origin, the player is put 3 m above that origin instead of inside the
        // body.
        if (door == null || at == vehicle.Transform.Position)
        {
            at = vehicle.Transform.Position + (System.Numerics.Vector3.UnitY * 3f);
        }

        player.Transform.Position = at;
        Log.Info($"Vehicle system: left {vehicle.Name} at {at.X:F1} {at.Z:F1}");
    }

    private void Enter(RovaVehicleController vehicle)
    {
        vehicle.EnterInVehicle();
        player!.SetActive(false);
        Log.Info($"Vehicle system: entered {vehicle.Name}");
    }

    private IEnumerator WaitToInteract()
    {
        yield return new WaitForSeconds(0.7f);
        interactionLock = false;
    }

    /// <summary>Leaves every vehicle and drives the current one, unless it is <paramref name="previous"/> or missing.</summary>
    public void SwitchVehicle(int previous)
    {
        // Stepping stops at the ends instead of wrapping: with three vehicles, 2 + 1 is cut back
        // to 2, equals previous and changes nothing. The inner Max keeps the upper bound at 0 for
        // an empty list, where Clamp would throw on −1.
        currentVehicle = Math.Clamp(currentVehicle, 0, Math.Max(0, vehicles.Count - 1));
        if (currentVehicle == previous || vehicles.Count == 0 || vehicles[currentVehicle] == null)
        {
            return;
        }

        // Exits all of them, not just the previous one, so no second vehicle stays driven.
        foreach (var vehicle in vehicles)
        {
            if (vehicle?.GetComponent<RovaVehicleController>() is { } controller)
            {
                controller.ExitTheVehicle();
            }
        }

        ControllerAt(currentVehicle)?.EnterInVehicle();
        Log.Info($"Vehicle system: switched to {vehicles[currentVehicle]!.Name}");
    }

    /// <summary>Selects the vehicle <paramref name="step"/> places on in the list and drives it.</summary>
    public void StepVehicle(int step)
    {
        // Kept before the step, because SwitchVehicle compares against it after bringing
        // currentVehicle back into range.
        var previous = currentVehicle;
        currentVehicle += step;
        SwitchVehicle(previous);
    }
}
