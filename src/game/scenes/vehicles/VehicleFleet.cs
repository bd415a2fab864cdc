using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// Fills the hub's vehicle templates for the city: the eleven that are ordered, the two bought with coins, and
/// <c>garageCars</c> by type id (index 18 the free-car cheat's car, 36 the cart). Each template is built once, stays a
/// template (inactive, never run) and is instantiated when the game asks for one.
/// </summary>
public static class VehicleFleet
{
    /// <summary>Length of <c>garageCars</c>: one past the highest type id.</summary>
    public const int GarageSlots = (int)VehicleKind.Cart + 1;

    public static void Fill(GameManager hub)
    {
        var templates = Enum.GetValues<VehicleKind>().ToDictionary(kind => kind, kind => FleetPrefabs.Template(kind));
        hub.O_driftCar = templates[VehicleKind.DriftCar];
        hub.O_Lambo = templates[VehicleKind.SportsCar];
        hub.O_Rampy = templates[VehicleKind.RampCar];
        hub.O_Buggati = templates[VehicleKind.Hypercar];
        hub.O_Kart = templates[VehicleKind.Kart];
        hub.O_Quad = templates[VehicleKind.Quad];
        hub.O_Skate = templates[VehicleKind.Skateboard];
        hub.O_MuscleCar = templates[VehicleKind.MuscleCar];
        hub.O_Delorean = templates[VehicleKind.GullWing];
        hub.O_Sanchez = templates[VehicleKind.DirtBike];
        hub.O_Cycle = templates[VehicleKind.Bicycle];
        hub.O_Formula = templates[VehicleKind.Formula];
        hub.O_Chair = templates[VehicleKind.Chair];
        var cars = new List<GameObject?>(new GameObject?[GarageSlots]);
        foreach (var (kind, template) in templates)
        {
            cars[(int)kind] = template;
        }

        hub.garageCars = cars;
    }
}
