using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Traffic;

/// <summary>
/// The police car that chases the player: the drivable city car in white with a red and blue light bar on its roof,
/// driven by <see cref="FollowAI"/> along the streets (<see cref="ChaseRoute"/>). It is switched on and off by the
/// population manager's car distance, not by a parked car's culling proxy. The player may take it over.
/// </summary>
public static class ChaseCarPrefab
{
    public const string Name = "PoliceCar";
    public const int WhitePaint = 2;
    public const string LightBarName = "LightBar";

    /// <summary>Where the light bar sits on the roof, vehicle space.</summary>
    public static readonly Vector3 LightBarCentre = new(0f, 1.5f, -0.55f);

    /// <summary>The driver stops this far (metres) from the player, and holds at most this speed (m/s, near 60 km/h).</summary>
    public const float FollowDistance = 7f;
    public const float CruiseSpeed = 16f;

    public static GameObject Template()
    {
        var car = CityCarPrefab.Template(WhitePaint);
        car.Name = Name;
        car.GetComponent<VehicleWorldReactions>()!.useCuller = false;
        ArtObject.Child(car.Transform, LightBarName, LightBarCentre, LightBar.Value, ContentMaterials.For(Surface.Glow)).WithoutShadows();
        var driver = car.AddComponent<FollowAI>();
        driver.followDistance = FollowDistance;
        var route = car.AddComponent<ChaseRoute>();
        route.areaMask = TrafficCarPrefab.RoadAreas;
        route.cruiseSpeed = CruiseSpeed;
        return car;
    }

    private static readonly Lazy<Mesh> LightBar = new(() => ArtObject.Build("PoliceLightBar", w =>
    {
        w.BoxAt(new Vector3(-0.3f, 0f, 0f), new Vector3(0.56f, 0.12f, 0.22f), Color.FromHex("#E8302A"));
        w.BoxAt(new Vector3(0.3f, 0f, 0f), new Vector3(0.56f, 0.12f, 0.22f), Color.FromHex("#2A5CE8"));
        w.BoxAt(new Vector3(0f, -0.07f, 0f), new Vector3(1.2f, 0.04f, 0.26f), Color.FromHex("#20232A"));
    }));
}
