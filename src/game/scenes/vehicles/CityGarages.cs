using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// The city's garages, in the lanes by the kerbs of the central avenue: garage 0 on the player's side a few metres up
/// the avenue from his start, between the parked cars, and garage 1 across the avenue. Each joins the inventory's
/// list, so a full save stores what is parked in it.
/// </summary>
public static class CityGarages
{
    /// <summary>Each garage's number, bay middle and heading (facing the traffic's way on its side).</summary>
    public static IReadOnlyList<(int Id, Vector3 Bay, float Yaw)> Places(CityPlan plan)
    {
        var start = plan.PlayerStart;
        return
        [
            (0, new Vector3(CityVehicles.CarLine, 0f, start.Z + 22f), 0f),
            (1, new Vector3(-CityVehicles.CarLine, 0f, start.Z + 12f), 180f),
        ];
    }

    public static void Place(CityPlan plan, Transform parent)
    {
        foreach (var (id, bay, yaw) in Places(plan))
        {
            var garage = GaragePrefab.Build(id, bay, yaw, parent);
            Inventory.Instance?.garages.Add(garage);
        }
    }
}
