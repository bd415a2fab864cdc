/*
 * Follows a vehicle's type number from the hub's list of templates into a garage, on to the stored
 * preference and back into a new vehicle. Most tests build a single garage on flat ground and move
 * vehicles in and out, running frames after each move so that physics can report contacts before
 * parkedCarId is read. The city test drives a car in, saves, reloads the scene and expects it
 * back. Garage.Empty stands for no vehicle throughout, which is why the hub's list must have
 * nothing at that index.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Game.Economy;

/// <summary>Garages: the vehicles going in and out of the bay, what a save stores, and what the next start puts back.</summary>
[Collection(EngineCollection.Name)]
public sealed class GarageTests
{
    [Fact]
    public void Hub_GarageCars_ByTypeId_WithTheFreeCarAt18_AndTheCartAt36()
    {
        using var world = new TestWorld();
        var hub = new GameObject("Managers").AddComponent<GameManager>();
        VehicleFleet.Fill(hub);
        Assert.True(hub.garageCars.Count >= 19);
        for (var i = 0; i < hub.garageCars.Count; i++)
        {
            // The list is indexed by vehicle type and may have gaps, so empty slots are skipped; a
            // filled one must agree with its own index, or a garage would bring back the wrong
            // vehicle.
            if (hub.garageCars[i] is { } template)
            {
                Assert.Equal(i, template.GetComponent<VehicleParent>()!.vehicleType);
                Assert.True(template.IsTemplate);
            }
        }

        // The value stored for an empty garage is also an index into this list, so a template here
        // would make empty garages produce a vehicle.
        Assert.Null(hub.garageCars[Garage.Empty]);
        Assert.NotNull(hub.garageCars[18]);
        Assert.Equal(36, hub.garageCars[36]!.GetComponent<VehicleParent>()!.vehicleType);
        GameObject?[] ordered = [hub.O_driftCar, hub.O_Lambo, hub.O_Rampy, hub.O_Buggati, hub.O_Kart, hub.O_Quad, hub.O_Skate, hub.O_MuscleCar, hub.O_Delorean, hub.O_Sanchez, hub.O_Cycle, hub.O_Formula, hub.O_Chair];
        Assert.All(ordered, Assert.NotNull);
        // Catches two order fields that were filled with the same template.
        Assert.Equal(ordered.Length, ordered.Distinct().Count());
    }

    [Fact]
    public void TwoVehiclesInTheBay_OneLeaving_LeavesTheOtherParked_AndTheLastLeavingEmptiesIt()
    {
        using var world = new TestWorld();
        FlatGround();
        var garage = GaragePrefab.Build(3, Vector3.Zero, 0f);
        world.Frames(2);
        var kart = FleetPrefabs.Build(VehicleKind.Kart, new Vector3(0f, 0f, -1.6f), 0f);
        world.Frames(3);
        Assert.Equal((int)VehicleKind.Kart, garage.parkedCarId);
        var cart = FleetPrefabs.Build(VehicleKind.Cart, new Vector3(0f, 0f, 1.5f), 0f);
        world.Frames(3);
        // With two vehicles inside, the one that came in last is the one recorded.
        Assert.Equal((int)VehicleKind.Cart, garage.parkedCarId);

        // The kart leaves: the cart is still inside.
        MoveTo(kart, new Vector3(0f, 0f, -20f));
        world.Frames(3);
        // The kart's exit must not clear the record, which by now names the cart.
        Assert.Equal((int)VehicleKind.Cart, garage.parkedCarId);

        // The cart pulls half out: some of its colliders leave, the others stay, so it is still parked.
        MoveTo(cart, new Vector3(0f, 0f, GaragePrefab.Bay.Y * 0.5f + 0.6f));
        // Puts the cart's origin 0.6 m beyond the end of the bay, so its centre is outside while
        // its rear is still in.
        world.Frames(3);
        Assert.Equal((int)VehicleKind.Cart, garage.parkedCarId);

        // It drives off: the garage is empty, and a save stores 0 rather than a marker that could name a vehicle.
        MoveTo(cart, new Vector3(0f, 0f, 20f));
        world.Frames(3);
        Assert.Equal(Garage.Empty, garage.parkedCarId);
        garage.SaveParkedCar();
        // The garage's id, 3 here, picks the preference it writes to.
        Assert.Equal(Garage.Empty, MyPlayerPrefs.GarageKey(3).Read());
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void VehicleSwitchedOffInTheBay_HasNotLeft_AndOneDestroyedThereIsNotSavedAsParked()
    {
        using var world = new TestWorld();
        FlatGround();
        var garage = GaragePrefab.Build(0, Vector3.Zero, 0f);
        var car = FleetPrefabs.Build(VehicleKind.SportsCar, Vector3.Zero, 0f);
        world.Frames(3);
        car.SetActive(false);
        world.Frames(3);
        car.SetActive(true);
        world.Frames(3);
        // Being switched off and on again inside the bay leaves the car recorded, and driving off
        // afterwards must still clear it.
        Assert.Equal((int)VehicleKind.SportsCar, garage.parkedCarId);
        MoveTo(car, new Vector3(0f, 0f, 20f));
        world.Frames(3);
        Assert.Equal(Garage.Empty, garage.parkedCarId);

        var other = FleetPrefabs.Build(VehicleKind.Quad, Vector3.Zero, 0f);
        world.Frames(3);
        // Destroyed without ever moving out of the bay, so a save cannot rely on an exit having
        // been seen.
        Scene.Destroy(other);
        world.Frames(2);
        garage.SaveParkedCar();
        Assert.Equal(Garage.Empty, MyPlayerPrefs.GarageKey(0).Read());
    }

    [Fact]
    public void City_CarParkedInTheGarage_IsBackThereAfterASaveAndANewStart_AndASaveBeforeItMovesKeepsIt()
    {
        using var world = new TestWorld();
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        world.Frames(3);
        var inventory = Inventory.Instance!;
        Assert.Equal(CityGarages.Places(new CityPlan(CityScene.PlanSeed)).Count, inventory.garages.Count);
        var garage = inventory.garages.Single(g => g.garageId == 0);
        // Set down 6 m before the garage and facing along +Z, so that it enters by driving rather
        // than by being placed.
        var muscle = FleetPrefabs.Build(VehicleKind.MuscleCar, garage.Transform.Position + new Vector3(0f, 0f, -6f), 0f);
        // Gives the car time to settle on its wheels before it is driven.
        world.Seconds(1f);
        var body = muscle.GetComponent<VehicleParent>()!;
        Cruise(world, body, garage.Transform.Position.Z);
        // The tolerance is wide because the car starts braking once it has reached the garage's Z
        // and rolls a little further.
        Assert.True(Vector3.Distance(body.Transform.Position, garage.Transform.Position) < 1.5f, $"the car stopped at {body.Transform.Position}, active {muscle.ActiveInHierarchy}, garage at {garage.Transform.Position}");
        Assert.Equal((int)VehicleKind.MuscleCar, garage.parkedCarId);
        Assert.True(inventory.SaveGameAll());
        Assert.Equal((int)VehicleKind.MuscleCar, MyPlayerPrefs.GarageKey(0).Read());
        // The neighbouring garage stays empty, which shows that the save keeps the garages apart.
        Assert.Equal(Garage.Empty, MyPlayerPrefs.GarageKey(1).Read());

        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        // A single frame on purpose: the garage must already know its car from the stored value.
        // If it waited for contacts, the save below would write Empty and lose the car.
        world.Frames(1);
        var again = Inventory.Instance!.garages.Single(g => g.garageId == 0);
        Assert.Equal((int)VehicleKind.MuscleCar, again.parkedCarId);
        again.SaveParkedCar();
        Assert.Equal((int)VehicleKind.MuscleCar, MyPlayerPrefs.GarageKey(0).Read());
        // After two seconds of physics the car must still stand where it was put, and the contacts
        // must not have changed the record.
        world.Seconds(2f);
        var restored = again.restored!.GetComponent<VehicleParent>()!;
        Assert.Equal((int)VehicleKind.MuscleCar, restored.vehicleType);
        Assert.True(Vector3.Distance(restored.Transform.Position, again.Transform.Position) < 0.1f);
        // A dot product above 0.999 allows about 2.5 degrees between the two directions.
        Assert.True(Vector3.Dot(restored.Transform.Forward, again.Transform.Forward) > 0.999f, "it faces the garage's way");
        Assert.Equal((int)VehicleKind.MuscleCar, again.parkedCarId);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The value −2 lies below any index, while 17 lies inside the hub's list of at least 19
    /// entries, so a range check alone would not reject it: the empty slot has to be noticed too.
    /// </summary>
    [Theory]
    [InlineData(399)]
    [InlineData(-2)]
    [InlineData(17)]
    public void StoredKindWithNoVehicle_CreatesNothing_AndIsNotStoredAgain(int stored)
    {
        using var world = new TestWorld();
        FlatGround();
        VehicleFleet.Fill(new GameObject("Managers").AddComponent<GameManager>());
        // Stored before the garage is built, since the garage reads it when it starts.
        MyPlayerPrefs.GarageKey(2).Write(stored);
        var garage = GaragePrefab.Build(2, Vector3.Zero, 0f);
        world.Frames(3);
        Assert.Null(garage.restored);
        // The hub's templates are vehicles too but are not counted here, so an empty result means
        // that nothing was created from them.
        Assert.Empty(Scene.FindAll<VehicleParent>());
        garage.SaveParkedCar();
        Assert.Equal(Garage.Empty, MyPlayerPrefs.GarageKey(2).Read());
    }

    private static void MoveTo(GameObject vehicle, Vector3 ground)
    {
        vehicle.Transform.Position = ground;
        // Clears the speed as well, or the vehicle would roll on from its new place during the
        // frames that follow.
        vehicle.GetComponent<Tukoburg.Platform.Physics.Rigidbody>()!.Velocity = Vector3.Zero;
    }

    /// <summary>Drives at walking pace up to <paramref name="stopZ"/> and stops there with the hand brake.</summary>
    private static void Cruise(TestWorld world, VehicleParent car, float stopZ)
    {
        // Limits the drive to 20 seconds of physics time, so a car that gets stuck ends in a
        // failed position check instead of an endless loop.
        var end = Time.FixedElapsed + 20f;
        while (car.Transform.Position.Z < stopZ && Time.FixedElapsed < end)
        {
            // Holds about 4 m/s by giving throttle below that speed and none above it.
            car.SetAccel(car.localVelocity.Z < 4f ? 0.6f : 0f);
            world.Frames(1);
        }

        // The throttle is released before both brakes go on, and two seconds let the car come to
        // rest before its position is measured.
        car.SetAccel(0f);
        car.SetEbrake(1f);
        car.SetBrake(1f);
        world.Seconds(2f);
    }
}
