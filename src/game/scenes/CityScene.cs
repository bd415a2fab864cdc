using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Content.Hub;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Game.Scenes.People;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Game.Scenes.Shop;
using Tukoburg.Game.Scenes.Weapons;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes;

/// <summary>
/// Scene 2, the city, laid out from the <see cref="CityPlan"/>: the ground, roads, crossings, park, promenade and sea
/// merged per chunk, the buildings with their colliders, the navigation mesh, the afternoon sun, sky and fog, the
/// player at his start, the managers, the ferris wheel, the helicopter, the waypoint marker and arrow, and the HUD.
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

    public static void Build()
    {
        var plan = new CityPlan(PlanSeed);
        Light();

        var plain = new Material("City ground");
        CityGround.Build(plan, plain);
        CityBuildings.Build(plan, new Material("Facades") { MainTexture = WindowPicture.Build() });
        var wheel = CityPark.Build(plan, plain);
        NavMesh.Load(CityNavMesh.Build(plan));

        PlayerPrefab.Build(plan.PlayerStart + new Vector3(0f, 1f, 0f), 0f);
        var managers = CityManagers.Build();
        var hub = managers.GetComponent<GameManager>()!;
        var fx = managers.GetComponent<FxManager>()!;
        CityPopulation.Build(plan);
        if (hub.grenade != null)
        {
            ArsenalPrefab.AddBlastTo(hub.grenade);
        }

        var wheelTurn = wheel.Transform.Find(FerrisWheelPrefab.WheelName)!;
        fx.spinners.Add(new Spinner { obj = wheelTurn, axis = Vector3.UnitZ, speed = WheelSpeed });
        hub.ferrisWheelCam = wheel.GetComponentInChildren<Camera>(includeInactive: true)?.GameObject;

        var helicopter = HelicopterPrefab.Build();
        fx.helicopter = helicopter.Transform;
        fx.spinners.Add(new Spinner { obj = helicopter.Transform.Find(HelicopterPrefab.MainRotorName), axis = Vector3.UnitY, speed = MainRotorSpeed });
        fx.spinners.Add(new Spinner { obj = helicopter.Transform.Find(HelicopterPrefab.TailRotorName), axis = Vector3.UnitX, speed = TailRotorSpeed });

        CityProps.Place(plan);
        CityShop.Place(plan, hub);
        hub.worldArrow = ArrowPrefab.Build().Transform;
        hub.worldMarker = MarkerPrefab.Build().Transform;
        HudBuilder.Build(plan);
    }

    private static void Light()
    {
        RenderSettings.AmbientSkyColor = new Color(0.45f, 0.5f, 0.6f);
        RenderSettings.ReflectionIntensity = 0.3f;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.7f, 0.8f, 0.9f);
        RenderSettings.FogDensity = 0.0035f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 1.05f;
        light.Shadows = LightShadows.Soft;
    }
}
