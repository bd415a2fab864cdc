using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Scenes.Vehicles;

public enum ParkedKind
{
    Car,
    Bike,

    /// <summary>One of the other kinds, given by <see cref="ParkedVehicle.Fleet"/>.</summary>
    Fleet,
}

/// <summary>A vehicle parked at the kerb: what it is, the road point under its middle, its heading (degrees from +Z) and its paint.</summary>
public readonly record struct ParkedVehicle(ParkedKind Kind, Vector3 Ground, float Yaw, int Paint, VehicleKind Fleet = VehicleKind.CityCar);

/// <summary>
/// Parks drivable vehicles along the central avenue by the player's start, in the lanes next to the kerbs and facing
/// the traffic's way (north on the east side, south on the west side), so a new player sees a car and a bike a few
/// metres ahead on leaving the sidewalk, and a few of the other kinds further up.
/// </summary>
public static class CityVehicles
{
    /// <summary>From the road's middle to a parked car's or bike's middle, metres: its side about 0.3 m off the kerb.</summary>
    public const float CarLine = CityPlan.RoadHalfWidth - 1.2f;
    public const float BikeLine = CityPlan.RoadHalfWidth - 0.8f;

    /// <summary>Where the vehicles park, from the player's start (on the east sidewalk of the avenue at x = 0).</summary>
    public static IReadOnlyList<ParkedVehicle> Parking(CityPlan plan)
    {
        var start = plan.PlayerStart;
        return
        [
            new(ParkedKind.Car, new Vector3(CarLine, 0f, start.Z + 11f), 0f, 0),
            new(ParkedKind.Bike, new Vector3(BikeLine, 0f, start.Z + 4.5f), 0f, 1),
            new(ParkedKind.Car, new Vector3(-CarLine, 0f, start.Z + 2f), 180f, 1),
            new(ParkedKind.Car, new Vector3(-CarLine, 0f, start.Z + 26f), 180f, 3),
            new(ParkedKind.Car, new Vector3(CarLine, 0f, start.Z + 34f), 0f, 5),
            new(ParkedKind.Fleet, new Vector3(-CarLine, 0f, start.Z + 35f), 180f, 0, VehicleKind.MuscleCar),
            new(ParkedKind.Fleet, new Vector3(-CarLine, 0f, start.Z + 41f), 180f, 0, VehicleKind.Quad),
            new(ParkedKind.Fleet, new Vector3(-CarLine, 0f, start.Z + 46f), 180f, 0, VehicleKind.Cart),
            new(ParkedKind.Fleet, new Vector3(-CarLine - 0.3f, 0f, start.Z + 50.5f), 180f, 0, VehicleKind.Kart),
            new(ParkedKind.Fleet, new Vector3(-CarLine, 0f, start.Z + 57f), 180f, 0, VehicleKind.SportsCar),
        ];
    }

    /// <summary>Layers a wheel never stands on: the player's body, people and their ragdolls (a car runs into them, not over them).</summary>
    public static int NotGround => (1 << GameLayers.Player) | (1 << GameLayers.People) | (1 << GameLayers.Ragdoll);

    /// <summary>The vehicle package's settings for the city, then the parked vehicles and the garages.</summary>
    public static GameObject Place(CityPlan plan)
    {
        var root = new GameObject("Parked Vehicles");
        root.AddComponent<GlobalControl>().groundLayers = Physics.DefaultRaycastLayers & ~NotGround;
        foreach (var spot in Parking(plan))
        {
            _ = spot.Kind switch
            {
                ParkedKind.Car => CityCarPrefab.Build(spot.Ground, spot.Yaw, spot.Paint, root.Transform),
                ParkedKind.Bike => MotorbikePrefab.Build(spot.Ground, spot.Yaw, spot.Paint, root.Transform),
                _ => FleetPrefabs.Build(spot.Fleet, spot.Ground, spot.Yaw, root.Transform),
            };
        }

        CityGarages.Place(plan, root.Transform);

        return root;
    }
}
