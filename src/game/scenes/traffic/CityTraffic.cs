using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Scenes.Traffic;

/// <summary>
/// The city's traffic: the route over the inner road grid (<see cref="TrafficRoute"/>, every street both ways) as the
/// population manager's car targets, each with its "CarNav" volume; traffic cars in varied paints spread along it, in
/// the manager's AI cars so that they are switched off far from the player; and the police car template sent after the
/// player as the wanted level rises. Build it after the population.
/// </summary>
public static class CityTraffic
{
    public const string ObjectName = "Traffic";

    /// <summary>The square of junctions the route covers: roads 1 to 5 of the seven, downtown and the shopping ring.</summary>
    public const int FirstRoad = 1;
    public const int LastRoad = 5;

    public const int CarCount = 24;

    /// <summary>Size of a route point's volume (metres): within one lane, so the oncoming lane's cars pass it by.</summary>
    public static readonly Vector3 NavVolume = new(2.5f, 3f, 2.5f);

    public static TrafficRoute Route { get; } = new(FirstRoad, LastRoad);

    public static GameObject Place(AIManager manager)
    {
        var holder = new GameObject(ObjectName);
        var points = new GameObject("Route", holder.Transform);
        manager.carTargets = [.. Route.Points.Select((p, i) => RoutePoint(points.Transform, p, i))];
        manager.copCar = ChaseCarPrefab.Template();

        var templates = Enumerable.Range(0, VehiclePaint.Colours.Length).Select(paint => TrafficCarPrefab.Template(paint)).ToArray();
        var legs = manager.carTargets.Length;
        for (var i = 0; i < CarCount; i++)
        {
            var car = Scene.Instantiate(templates[i % templates.Length], Vector3.Zero, Quaternion.Identity, holder.Transform);
            car.GetComponent<Car_AI>()!.PlaceOnRoute(i * legs / CarCount, along: 0.5f);
            manager.aiCars.Add(car.Transform);
        }

        return holder;
    }

    /// <summary>A route point at <paramref name="at"/> with its "CarNav" volume (on the ignore-raycast layer, so shots pass).</summary>
    public static Transform RoutePoint(Transform? parent, Vector3 at, int index)
    {
        var point = new GameObject("CarNav " + index, parent) { Tag = GameTags.CarNav, Layer = Physics.IgnoreRaycastLayer };
        point.Transform.Position = at;
        var volume = point.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = NavVolume;
        volume.Center = new Vector3(0f, NavVolume.Y * 0.5f, 0f);
        return point.Transform;
    }
}
