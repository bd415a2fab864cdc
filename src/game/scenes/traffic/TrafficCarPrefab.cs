using Tukoburg.Game.City;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Scenes.Traffic;

/// <summary>
/// A traffic car: the city car's art (its seated driver left hidden, as in every car nobody drives, which halves the
/// parts drawn), its shell's boxes (tagged "Car") on a kinematic body
/// that the navigation agent carries along the road areas, <see cref="Car_AI"/> spinning its wheels and
/// <see cref="TrafficLookout"/> stopping it for whoever is in the lane ahead. No wheel physics: it costs about what a
/// pedestrian costs.
/// </summary>
public static class TrafficCarPrefab
{
    public const string Name = "TrafficCar";

    /// <summary>Cruising speed, m/s (about 40 km/h), and how hard it speeds up and brakes, m/s².</summary>
    public const float Speed = 11f;
    public const float Acceleration = 6f;
    public const float TurnRate = 140f;

    /// <summary>The agent's footprint: wide enough that people on a crossing step aside from the car's middle.</summary>
    public const float FootprintRadius = 1.3f;

    /// <summary>The navigation areas traffic drives on: the carriageway and the crossings over it.</summary>
    public static int RoadAreas => (1 << (int)CityArea.Road) | (1 << (int)CityArea.Crossing);

    public static GameObject Template(int paint)
    {
        var car = CityCarArt.Create(paint);
        car.Name = Name;
        var root = car.Transform;
        var body = car.AddComponent<Rigidbody>();
        body.Mass = CityCarArt.Model.Mass;
        body.IsKinematic = true;
        VehiclePrefab.AddShell(root, CityCarArt.Model);

        var agent = car.AddComponent<NavMeshAgent>();
        agent.Speed = Speed;
        agent.Acceleration = Acceleration;
        agent.AngularSpeed = TurnRate;
        agent.Radius = FootprintRadius;
        agent.AreaMask = RoadAreas;
        var driver = car.AddComponent<Car_AI>();
        driver.wheels = [.. CityCarArt.Model.Wheels.Select(w => root.Find(w.Name)!)];
        car.AddComponent<TrafficLookout>().nose = CityCarArt.Model.Size.Z * 0.5f;
        return car;
    }
}
