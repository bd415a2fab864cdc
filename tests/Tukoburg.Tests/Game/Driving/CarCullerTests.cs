/*
 * Tests how a parked car is switched on and off by a separate culling proxy, depending on distance
 * and on whether the player sees it. The constructor sets up the ground, the population manager
 * that holds the distances, and the hub. Each test then parks a car, lets time pass for the
 * proxy's checks, and reads the car's ActiveSelf after moving or turning the player. xUnit creates
 * a new instance for each test case, so no car or distance carries over.
 */
using System.Numerics;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.Driving;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Tests.Game.Hub;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.Vehicles;

namespace Tukoburg.Tests.Game.Driving;

/// <summary>The player stands at the origin looking along +z; parked cars are made drivable with their culling proxy.</summary>
[Collection(EngineCollection.Name)]
public sealed class CarCullerTests : IDisposable
{
    private readonly HubRig rig = new();
    private readonly AIManager population;

    public CarCullerTests()
    {
        VehicleFixtures.FlatGround();
        // The drivables distance is kept by this manager, so it must exist before a car is parked.
        population = DrivingRig.Population();
        rig.World.Frames(2);
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(VehicleWorldReactions.CartType, true)]
    public void VehicleStart_MakesItsNamedProxy_AndTheCarStartsOff(int vehicleType, bool cart)
    {
        var car = Park(new Vector3(0f, 0.1f, 300f), vehicleType);
        rig.World.Frames(2);
        var proxy = car.GetComponent<VehicleWorldReactions>()!.culler!;
        Assert.Equal("Car's Cube", proxy.GameObject.Name);
        // The proxy has to work while the car is inactive, so it keeps a reference to the car's
        // transform.
        Assert.Same(car.Transform, proxy.car);
        Assert.Equal(cart, proxy.IsCart);
        Assert.False(car.GameObject.ActiveSelf);
    }

    [Fact]
    public void SeenBeyondTheDrivablesDistance_StaysOff_UntilThePlayerComesNear()
    {
        var car = Park(new Vector3(0f, 0.1f, 130f));
        rig.World.Seconds(0.5f);
        Assert.False(car.GameObject.ActiveSelf);
        // Moving to z = 40 cuts the gap from 130 m to 90 m with the car still in view, so only the
        // distance changes.
        rig.Player.Transform.Position = new Vector3(0f, 1f, 40f);
        rig.World.Seconds(0.15f);
        Assert.True(car.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Turning away hides the proxy in all three rows; a plain car goes off, while a cart at 20 m
    /// and the player's own car stay on.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void ProxyUnseen_SwitchesTheCarOff_ButNotANearCartOrThePlayersCar(bool cart, bool playersCar, bool staysOn)
    {
        var car = Park(new Vector3(0f, 0.1f, 20f), cart ? VehicleWorldReactions.CartType : 0);
        rig.World.Seconds(0.3f);
        Assert.True(car.GameObject.ActiveSelf);
        if (playersCar)
        {
            // Naming it as the hub's car is enough to make it the player's; nobody has to get in.
            rig.Hub.carToDrive = car.GetComponent<MobileInputGet>();
        }

        rig.Look.TurnTo(180f);
        rig.World.Seconds(0.3f);
        Assert.Equal(staysOn, car.GameObject.ActiveSelf);
    }

    [Fact]
    public void CarDestroyed_ProxyRemovesItself()
    {
        var car = Park(new Vector3(0f, 0.1f, 20f));
        rig.World.Seconds(0.3f);
        // Fetched before the car is destroyed, as it is reached through the car's component.
        var proxy = car.GetComponent<VehicleWorldReactions>()!.culler!;
        Scene.Destroy(car.GameObject);
        rig.World.Seconds(0.15f);
        Assert.False(Scene.Exists(proxy));
        // A proxy that went on using the destroyed car would show up here as a logged error.
        Assert.Empty(rig.World.Errors);
    }

    [Fact]
    public void DrivablesDistanceShrunk_FarCarSwitchesOffWithinAFollowStep()
    {
        var car = Park(new Vector3(0f, 0.1f, 40f));
        rig.World.Seconds(0.3f);
        Assert.True(car.GameObject.ActiveSelf);
        // The player neither moves nor turns, so the shorter distance alone must switch off the
        // car at 40 m.
        population.MinimizeDist();
        rig.World.Seconds(0.11f);
        Assert.False(car.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADeliveredCar_StaysOnUnseenForItsLandingTime_ThenGoesOffIfStillUnseen()
    {
        // The player turns away before the car is made, so it is never seen and only its landing
        // time can keep it on.
        rig.Look.TurnTo(180f);
        rig.World.Frames(2);
        var car = Park(new Vector3(0f, 0.1f, 20f), keepOnSeconds: 1f);
        rig.World.Seconds(0.8f);
        Assert.True(car.GameObject.ActiveSelf);
        // Brings the total to 1.2 s, past the 1 s of landing time; the check before it came at 0.8
        // s.
        rig.World.Seconds(0.4f);
        Assert.False(car.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The type and the landing time are both set before another frame runs, so they are in place
    /// when the car's start creates its proxy.
    /// </summary>
    private static VehicleParent Park(Vector3 position, int vehicleType = 0, float keepOnSeconds = 0f)
    {
        var car = VehicleFixtures.Car(position);
        car.vehicleType = vehicleType;
        DrivableVehicle.Attach(car.GameObject);
        car.GetComponent<VehicleWorldReactions>()!.keepOnSeconds = keepOnSeconds;
        return car;
    }
}
