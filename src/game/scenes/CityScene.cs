using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.City;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Game.Scenes.People;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Game.Scenes.Shop;
using Tukoburg.Game.Scenes.Traffic;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Game.Scenes.Weapons;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes;

/// <summary>
/// Scene 2, the city, laid out from the <see cref="CityPlan"/> and dressed by <see cref="CityArt"/> (the lots of the
/// enterable houses and of the stunt yard left vacant): its static colliders, the navigation mesh, the afternoon light, the player at his
/// start, the managers, the ferris wheel in the park, the park's breakable fences, the helicopter, the parked cars and
/// bike, the stunt yard's ramps, the traffic, the waypoint marker and arrow, and the HUD.
/// </summary>
public static class CityScene
{
    public const int BuildIndex = 2;
    public const string Name = "City";
    public const int PlanSeed = 7;

    /// <summary>Degrees per second of the ferris wheel and the helicopter's rotors.</summary>
    public const float WheelSpeed = 4f;
    public const float MainRotorSpeed = 900f;
    public const float TailRotorSpeed = 1500f;

    /// <summary>Where the ferris wheel's boarding pad lies from the wheel's foot, in front of its frame.</summary>
    public static readonly Vector3 RidePadOffset = new(0f, 0f, -5f);

    public static void Build()
    {
        var plan = new CityPlan(PlanSeed);
        CityLighting.Apply();
        var art = CityArt.Build(plan, [.. CityProps.HouseLots(plan), .. StuntPark.Lots(plan)]);
        art.Spawn(fencePanels: false);
        CitySolids.Build(plan, art);
        NavMesh.Load(CityNavMesh.Build(plan));

        PlayerPrefab.Build(plan.PlayerStart + new Vector3(0f, 1f, 0f), 0f);
        var managers = CityManagers.Build();
        var hub = managers.GetComponent<GameManager>()!;
        var fx = managers.GetComponent<FxManager>()!;
        var population = CityPopulation.Build(plan);
        if (hub.grenade != null)
        {
            ArsenalPrefab.AddBlastTo(hub.grenade);
        }

        BuildPark(art, hub, fx);
        var helicopter = HelicopterPrefab.Build();
        fx.helicopter = helicopter.Transform;
        fx.spinners.Add(new Spinner { obj = helicopter.Transform.Find(HelicopterPrefab.MainRotorName), axis = Vector3.UnitY, speed = MainRotorSpeed });
        fx.spinners.Add(new Spinner { obj = helicopter.Transform.Find(HelicopterPrefab.TailRotorName), axis = Vector3.UnitX, speed = TailRotorSpeed });

        CityProps.Place(plan);
        CityBillboards.Place(plan);
        CityShop.Place(plan, hub);
        CityVehicles.Place(plan);
        StuntPark.Place(plan);
        CityTraffic.Place(population);
        hub.worldArrow = ArrowPrefab.Build().Transform;
        hub.worldMarker = MarkerPrefab.Build().Transform;
        foreach (var camera in Scene.FindAll<Camera>(includeInactive: true))
        {
            CityLighting.SetUp(camera);
        }

        HudBuilder.Build(plan);
    }

    /// <summary>The park's breakable fences along the art's fence runs and the ferris wheel on its lawn.</summary>
    private static void BuildPark(CityArtModel art, GameManager hub, FxManager fx)
    {
        var park = new GameObject("Park");
        foreach (var run in art.Fences)
        {
            FencePrefab.Build(run.From, run.To, park.Transform);
        }

        if (art.FerrisWheelSpot is not { } spot)
        {
            Log.Warning("CityScene: the plan has no park, so there is no ferris wheel");
            return;
        }

        var wheel = FerrisWheelPrefab.Build(spot, park.Transform);
        fx.spinners.Add(new Spinner { obj = wheel.Transform.Find(GameTags.Wheel)!, axis = Vector3.UnitZ, speed = WheelSpeed });
        hub.ferrisWheelCam = wheel.GetComponentInChildren<Camera>(includeInactive: true)?.GameObject;
        RidePadPrefab.Build(spot + RidePadOffset, 360f / WheelSpeed, park.Transform);
    }
}
