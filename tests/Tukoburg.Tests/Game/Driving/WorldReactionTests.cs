/*
 * Checks what the car and the player's shots do to the world around them: fences, the map marker,
 * tyres and people on foot. The first two tests run on a DrivingRig, while the others use a weapon
 * or population rig with a car of their own. Each arranges a contact or a shot, lets physics run
 * where movement is needed, and then reads the hub's state or the thing that was hit.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Scenes.Driving;
using Tukoburg.Game.Vehicles;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Game.Population;
using Tukoburg.Tests.Game.Weapons;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.Vehicles;

namespace Tukoburg.Tests.Game.Driving;

[Collection(EngineCollection.Name)]
public sealed class WorldReactionTests
{
    [Fact]
    public void ParkedCarPushedIntoAFence_BreaksItOnceWhateverTouchesIt()
    {
        using var rig = new DrivingRig();
        var fence = new GameObject("Fence");
        var panel = DrivingRig.Zone("Fence", new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 0.3f));
        panel.Transform.SetParent(fence.Transform, true);
        // A second collider tagged as car on the same body, so that more than one part can touch
        // the panel while the fence must be listed once.
        var roof = new GameObject("Roof", rig.Body.Transform) { Tag = GameTags.Car };
        roof.Transform.LocalPosition = new Vector3(0f, 1.35f, 1.1f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.4f, 2f);
        rig.World.Frames(1);
        // At 8 m/s the car could cover 16 m in the 2 s, enough to pass the fence at z = 12 even
        // after losing some speed.
        rig.Body.rb!.Velocity = new Vector3(0f, 0f, 8f);
        rig.World.Seconds(2f);
        Assert.True(rig.Body.Transform.Position.Z > 12f, "the car never reached the fence");
        Assert.False(fence.ActiveSelf);
        Assert.Equal([fence], rig.Hub.fences);
    }

    /// <summary>
    /// The marker goes away when the player drives the car there and stays when the empty car is
    /// moved to the same spot.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void CarReachesTheMarker_HidesItOnlyWhenThePlayerDrives(bool driving, bool stillShown)
    {
        using var rig = new DrivingRig();
        rig.Hub.ActivateMarker(true);
        if (driving)
        {
            rig.GetIn();
        }

        DrivingRig.Zone("Finish", new Vector3(0f, 1f, 30f), new Vector3(4f, 2f, 4f));
        rig.Body.Transform.Position = new Vector3(0f, 0.1f, 30f);
        rig.World.Seconds(0.2f);
        Assert.Equal(stillShown, rig.Hub.ShowMarker);
    }

    [Fact]
    public void ShotAtATyre_DeflatesThatWheelOnly()
    {
        using var rig = new WeaponRig(eyeHeight: 0.72f);
        // Turned by 90 degrees to look along +X at the car 5 m away; the sideways shift to z =
        // 1.35 and the low eye height line the shot up with a front wheel.
        rig.Body.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 1.35f), QuaternionMath.Euler(0f, 90f, 0f));
        var car = VehicleFixtures.Car(new Vector3(5f, 0f, 0f));
        // Kinematic, so the car does not sink or roll out of the line of fire before the shot.
        car.rb!.IsKinematic = true;
        DrivableVehicle.Attach(car.GameObject, new DriverSetup { UseCuller = false });
        var pistol = rig.AddWeapon(WeaponType.Pistol);
        var shooter = rig.Arm(pistol);
        shooter.Shoot();
        var flat = car.wheels.Where(w => w.popped).Select(w => w.GameObject.Name).ToArray();
        Assert.Equal(["FL"], flat);
        Assert.Equal(0f, car.wheels[0].tirePressure);
    }

    /// <summary>
    /// Who is at the wheel when the person is hit; the wanted level may rise in the first case
    /// alone.
    /// </summary>
    public enum Driver
    {
        PlayerDrivesIt,
        PlayerLeftIt,
        PlayerDrivesAnother,
    }

    [Theory]
    [InlineData(Driver.PlayerDrivesIt, 2)]
    [InlineData(Driver.PlayerLeftIt, 1)]
    [InlineData(Driver.PlayerDrivesAnother, 1)]
    public void CarRunsSomeoneOver_CountsAgainstThePlayerOnlyWhenHeDrivesIt(Driver driver, int level)
    {
        using var world = new TestWorld();
        var rig = new PopulationRig(0, 0);
        world.Frames(2);
        rig.Hub.wantedLevel = 1;
        var person = rig.Spawn(rig.Manager.man!, new Vector3(30f, 0f, 30f), world, p => p.walkSpeed = 0f);
        person.Transform.Position = new Vector3(30f, 0f, 30f);
        // With the agent off and a walking speed of 0, the person stays at the spot in the car's
        // path.
        person.GetComponent<NavMeshAgent>()!.Enabled = false;
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(27f, 1f, 30f);
        var body = car.AddComponent<Rigidbody>();
        // The car flies straight at the person, since without gravity it needs no ground or
        // wheels.
        body.UseGravity = false;
        var panel = new GameObject("Panel", car.Transform) { Tag = GameTags.Car };
        panel.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        var input = car.AddComponent<MobileInputGet>();
        // Both conditions are tested apart: after leaving, carToDrive is still this car but
        // InTheCar is false; with another car, InTheCar is true but carToDrive differs.
        rig.Hub.carToDrive = driver == Driver.PlayerDrivesAnother ? new GameObject("Other").AddComponent<MobileInputGet>() : input;
        rig.Hub.InTheCar = driver != Driver.PlayerLeftIt;
        world.Frames(1);
        // The gap is 3 m, so at 5 m/s the panel reaches the person in about half of the second
        // that follows.
        body.Velocity = new Vector3(5f, 0f, 0f);
        world.Seconds(1f);
        Assert.False(person.IsAlive);
        Assert.Equal(level, rig.Hub.wantedLevel);
    }
}
