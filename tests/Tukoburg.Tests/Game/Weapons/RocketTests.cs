/*
 * Tests one rocket's flight and explosion, armed through RocketRig and stepped in 10 ms frames so
 * that the change of speed and the impact fall between known checks.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Weapons;

[Collection(EngineCollection.Name)]
public sealed class RocketTests : IDisposable
{
    private readonly WeaponRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Rocket_LeavesAtFive_AndCruisesAtFortyAfterFiftyMilliseconds()
    {
        var shooter = RocketRig.ArmLauncher(rig, rig.AddWeapon(WeaponType.launcher, magSize: 1, ammo: 3));
        var body = shooter.rocket!.GetComponent<Rigidbody>()!;

        shooter.Shoot();
        Assert.Equal(Rocket.LaunchSpeed, body.Velocity.Length(), 3);
        // Four frames make 40 ms, just before the change of speed at 50 ms, and two more make 60
        // ms, just after it.
        rig.World.Frames(4, 0.01f);
        Assert.Equal(Rocket.LaunchSpeed, body.Velocity.Length(), 3);
        rig.World.Frames(2, 0.01f);

        Assert.Equal(Rocket.CruiseSpeed, body.Velocity.Length(), 3);
        Assert.Equal(Vector3.UnitZ, Vector3.Normalize(body.Velocity));
    }

    [Fact]
    public void Rocket_ExplodesAtTheFirstColliderItTouches_WithTheRocketsBlast()
    {
        var shooter = RocketRig.ArmLauncher(rig, rig.AddWeapon(WeaponType.launcher, magSize: 1, ammo: 3));
        WeaponRig.Target("Untagged", 20f, size: new Vector3(10f, 10f, 1f));
        var witness = WeaponRig.LooseBody(new Vector3(6f, 1.6f, 17f));

        shooter.Shoot();
        // From 1 m ahead the rocket covers 0.25 m in its slow 0.05 s and then 14 m at 40 m/s, so
        // at 0.4 s it is near 15 m, short of the wall. It arrives soon after 0.5 s. The witness
        // stands 6 m to the side, out of its path but within the blast.
        rig.World.Seconds(0.4f, 0.01f);
        Assert.True(shooter.rocket!.GameObject.ActiveSelf);
        rig.World.Seconds(0.3f, 0.01f);

        Assert.False(shooter.rocket.GameObject.ActiveSelf);
        Assert.InRange(shooter.rocket.Transform.Position.Z, 19f, 21f);
        // Inside the 12.5 m sphere, a loose body is thrown away at 30 m/s times the rocket's force scale of 2.
        Assert.Equal(60f, witness.Velocity.Length(), 1);
        Assert.NotNull(Tukoburg.Platform.Core.GameObject.Find("Blast"));
    }
}
