using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Economy;

/// <summary>
/// A trigger volume where the player parks a vehicle. It remembers the kind (the vehicle body's type id, its index in
/// the hub's <c>garageCars</c>) of the vehicle standing in it; a full save stores that in its slot, and when the scene
/// starts again it puts a fresh vehicle of that kind back at its own position and heading.
/// The vehicles inside are kept per vehicle (its several "Car" colliders count as one), so one of two leaving leaves
/// the other parked; a vehicle switched off inside has not left.
/// </summary>
public sealed class Garage : Behaviour
{
    /// <summary>The slot's value for no vehicle: none entered, or the last one left.</summary>
    public const int Empty = 0;

    public int garageId;

    /// <summary>The kind inside: the last vehicle to enter that is still inside; at start the stored kind.</summary>
    public int parkedCarId;

    /// <summary>Vehicles inside, in the order they entered, each with its "Car" colliders in the volume.</summary>
    [NonSerialized] private readonly List<(VehicleParent Vehicle, HashSet<Collider> Colliders)> inside = [];

    /// <summary>The vehicle this garage put back at start, if any.</summary>
    [NonSerialized] public GameObject? restored;

    /// <summary>Writes the kind inside (or <see cref="Empty"/>) into this garage's stored slot.</summary>
    public void SaveParkedCar()
    {
        if (inside.RemoveAll(entry => !Scene.Exists(entry.Vehicle)) > 0)
        {
            parkedCarId = LastInside();
        }

        MyPlayerPrefs.GarageKey(garageId).Write(parkedCarId);
    }

    /// <summary>Puts back the stored kind; a save before anything moves stores it again rather than emptying the slot.</summary>
    protected override void Start()
    {
        var stored = MyPlayerPrefs.GarageKey(garageId).Read();
        parkedCarId = Empty;
        if (stored == Empty)
        {
            return;
        }

        var cars = GameManager.Instance?.garageCars;
        if (cars is null || stored < 0 || stored >= cars.Count || cars[stored] is not { } template)
        {
            Log.Warning($"Garage {garageId}: no vehicle of kind {stored} to park");
            return;
        }

        parkedCarId = stored;
        restored = Scene.Instantiate(template, Transform.Position, Transform.Rotation);
        restored.SetActive(true);
        Log.Info($"Garage {garageId}: {template.Name} parked again");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (VehicleOf(other) is not { } vehicle)
        {
            return;
        }

        var index = inside.FindIndex(entry => entry.Vehicle == vehicle);
        if (index >= 0)
        {
            inside[index].Colliders.Add(other);
            return;
        }

        inside.Add((vehicle, [other]));
        parkedCarId = vehicle.vehicleType;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!ZoneExit.MovedOut(other) || VehicleOf(other) is not { } vehicle)
        {
            return;
        }

        var index = inside.FindIndex(entry => entry.Vehicle == vehicle);
        if (index < 0 || !inside[index].Colliders.Remove(other) || inside[index].Colliders.Count > 0)
        {
            return;
        }

        inside.RemoveAt(index);
        parkedCarId = LastInside();
    }

    private int LastInside() => inside.Count > 0 ? inside[^1].Vehicle.vehicleType : Empty;

    /// <summary>The vehicle body above a collider tagged "Car" (the shell and the stand hang under the vehicle's root).</summary>
    private static VehicleParent? VehicleOf(Collider other) =>
        other.Tag == GameTags.Car ? other.Transform.Parent?.GetComponentInParent<VehicleParent>() : null;
}
