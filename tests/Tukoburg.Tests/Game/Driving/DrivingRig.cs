using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.Scenes.Driving;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Game.UI;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.Vehicles;

namespace Tukoburg.Tests.Game.Driving;

/// <summary>
/// Flat ground, the player on foot 10 m west of the origin, the city's managers (hub with the vehicle camera and the
/// culler template), the HUD with its input holder, and a test car at the origin facing +z made drivable with a door
/// zone along its left side (x −2.3..−0.9), with the road vehicles' drive assists, air control and stunt detector.
/// </summary>
internal sealed class DrivingRig : IDisposable
{
    public static readonly Vector3 PlayerStart = new(-10f, 1.1f, 0f);
    public static readonly Vector3 DoorPoint = new(-1.7f, 1.1f, 0f);

    private static readonly CityPlan Plan = new(7);

    public DrivingRig(bool culler = false, string? inputScript = null)
    {
        World = new TestWorld(inputScript: inputScript ?? "0 screen 1920 1080");
        MyPlayerPrefs.SessionCountKey.Write(1);
        VehicleFixtures.FlatGround();
        Player = PlayerPrefab.Build(PlayerStart, 0f);
        Hub = CityManagers.Build().GetComponent<GameManager>()!;
        HudBuilder.Build(Plan);
        Ui = UIManager.Instance!;
        Body = VehicleFixtures.Car(new Vector3(0f, 0.1f, 0f));
        DriveAssists.Attach(Body.GameObject);
        Car = DrivableVehicle.Attach(Body.GameObject, new DriverSetup
        {
            DoorZone = (new Vector3(-1.6f, 1f, 0f), new Vector3(1.4f, 2f, 3f)),
            Driver = Driver(Body.Transform),
            FirstPersonView = new GameObject("FirstPersonView", Body.Transform).Transform,
            UseCuller = culler,
        });
        World.Seconds(1f);
    }

    public TestWorld World { get; }

    public PlayerController Player { get; }

    public GameManager Hub { get; }

    public UIManager Ui { get; }

    public VehicleParent Body { get; }

    public MobileInputGet Car { get; }

    public MobileInput Holder => Scene.FindFirst<MobileInput>(true)!;

    public StuntDetect Stunts => Body.GetComponent<StuntDetect>()!;

    public VehicleAssist Assist => Body.GetComponent<VehicleAssist>()!;

    public FlipControl Flip => Body.GetComponent<FlipControl>()!;

    /// <summary>Moves the player (on foot) to <paramref name="position"/> and lets the physics notice.</summary>
    public void WalkTo(Vector3 position)
    {
        Player.Transform.Position = position;
        World.Frames(3);
    }

    /// <summary>Walks to the door and gets in through the drive button's handler.</summary>
    public void GetIn()
    {
        WalkTo(DoorPoint);
        Ui.EnterExitCar();
        World.Frames(2);
    }

    /// <summary>A static trigger volume tagged <paramref name="tag"/> (its collider is returned).</summary>
    public static BoxCollider Zone(string tag, Vector3 centre, Vector3 size)
    {
        var zone = new GameObject(tag + " zone") { Tag = tag, Layer = DrivableVehicle.TriggerLayer };
        zone.Transform.Position = centre;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A population manager with nobody to place, for its distances.</summary>
    public static AIManager Population()
    {
        var manager = new GameObject("Population").AddComponent<AIManager>();
        manager.manCount = 0;
        manager.nearManCount = 0;
        return manager;
    }

    private static GameObject Driver(Transform car)
    {
        var driver = new GameObject("Driver", car);
        driver.AddComponent<Platform.Animation.Animator>();
        return driver;
    }

    public void Dispose()
    {
        Time.FixedDeltaTime = GameSpeed.NormalFixedStep;
        World.Dispose();
    }
}
