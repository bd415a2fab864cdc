/*
 * Tests the Shooter's own rules on weapons assembled by the rig, so that gap, magazine, range and
 * damage are set by each test. Some tests hold or release fire and step frames of a known length
 * to check timing; others call Shoot or SwitchWeapon directly to check a single result. Weapons
 * must be handed to the shooter through Arm, or RocketRig for the launcher, before they are used.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Weapons;

[Collection(EngineCollection.Name)]
public sealed class ShooterTests : IDisposable
{
    private readonly WeaponRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void HeldFire_ShootsOnEveryFrameWhoseAccumulatedTimeExceedsTheGap()
    {
        var rifle = rig.AddWeapon(WeaponType.Rifle, timeGap: 0.1f, magSize: 30);
        rig.Arm(rifle);
        rig.Press();
        var shotFrames = new List<int>();
        for (var frame = 0; frame < 10; frame++)
        {
            var before = rifle.loadedBullets;
            rig.World.Frames(1, 0.03f);
            if (rifle.loadedBullets < before)
            {
                shotFrames.Add(frame);
            }
        }

        // Ready at once; then 0.03, 0.06, 0.09 do not exceed 0.1 and 0.12 does.
        Assert.Equal([0, 4, 8], shotFrames);
    }

    [Fact]
    public void ReleasedFire_IsReadyOneGapAfterTheShot_AndThenFiresOnItsFirstFrame()
    {
        var pistol = rig.AddWeapon(WeaponType.Pistol, timeGap: 0.5f, magSize: 12);
        var shooter = rig.Arm(pistol);
        rig.Press();
        rig.World.Frames(1, 0.01f);
        Assert.Equal(11, pistol.loadedBullets);
        rig.World.Frames(3, 0.01f);
        rig.Release();

        // Three held frames and these 46 make 0.49 s since the shot, still under the gap of 0.5 s;
        // two more make 0.51 s. Holding or releasing fire makes no difference to the wait.
        rig.World.Frames(46, 0.01f);
        Assert.NotEqual(Shooter.ReadyTimer, shooter.FireTimer);
        rig.World.Frames(2, 0.01f);
        Assert.Equal(Shooter.ReadyTimer, shooter.FireTimer);

        rig.Press();
        rig.World.Frames(1, 0.01f);
        Assert.Equal(10, pistol.loadedBullets);
    }

    /// <summary>
    /// The shot is level, so it strikes at eye height. At 2.30 m the damage of 20 leaves 80; just
    /// above, it counts as 40 and leaves 60, so the limit itself is not yet a headshot.
    /// </summary>
    [Theory]
    [InlineData(2.30f, 80)]
    [InlineData(2.31f, 60)]
    public void ShotAtPerson_AboveHeadshotHeight_DoublesTheDamage(float eyeHeight, int healthLeft)
    {
        rig.Eye.Transform.LocalPosition = new Vector3(0f, eyeHeight, 0f);
        var person = WeaponRig.Target("PPL", 5f).AddComponent<ManAI>();
        var pistol = rig.AddWeapon(WeaponType.Pistol);
        pistol.gunDamage = 20;
        var shooter = rig.Arm(pistol);

        shooter.Shoot();

        Assert.Equal(healthLeft, person.health);
    }

    /// <summary>
    /// The body is 3 m away and the range is 2, so a plain blow falls short, while the doubled
    /// reach of 4 m lands.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(3f, true)]
    public void HandAttack_ReachesTwiceItsRange_WhileThePlayerIsScaledUp(float playerScale, bool lands)
    {
        rig.Body.Transform.LocalScale = new Vector3(playerScale, playerScale, playerScale);
        var body = WeaponRig.LooseBody(new Vector3(0f, rig.Eye.Transform.Position.Y, 3f));
        var hand = rig.AddWeapon(WeaponType.Hand, range: 2);
        var shooter = rig.Arm(hand);

        shooter.Shoot();
        // No frame runs in this test, so no animation can deliver the blow; PlayShot is called
        // directly to land it.
        hand.PlayShot();

        Assert.Equal(lands, body.Velocity.Z > 0f);
    }

    [Fact]
    public void Launcher_FiredWhileItsRocketFlies_SendsACopyThatIsDestroyedOnImpact_AndTheFirstFliesOn()
    {
        var launcher = rig.AddWeapon(WeaponType.launcher, timeGap: 0.05f, magSize: 1, ammo: 5);
        var shooter = RocketRig.ArmLauncher(rig, launcher);
        var first = shooter.rocket!;
        WeaponRig.Target("Wall", 0f, size: new Vector3(1f, 10f, 10f)).Transform.Position = new Vector3(8f, 1.6f, 0f);

        shooter.Shoot();
        // The 0.12 s outlast the gap of 0.05 s while the first rocket is still in the air. Turning
        // the eye by 90 degrees then sends the copy along X into the wall, while the first must
        // keep its course along Z.
        rig.World.Frames(12, 0.01f);
        rig.Eye.Transform.LocalRotation = QuaternionMath.Euler(0f, 90f, 0f);
        shooter.Shoot();
        var copy = Assert.Single(Scene.FindAll<Rocket>(), r => r != first);
        Assert.True(copy.DestroyOnCollision);

        rig.World.Seconds(0.5f, 0.01f);

        Assert.False(Scene.Exists(copy));
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(Rocket.CruiseSpeed, first.GetComponent<Rigidbody>()!.Velocity.Z, 1);
    }

    /// <summary>
    /// From index 0 of three guns, one step back wraps to 2 and three steps forward return to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(false, 2, 1)]
    [InlineData(true, 3, 0)]
    public void SwitchWeapon_WrapsAtBothEnds(bool next, int switches, int expectedIndex)
    {
        var guns = new[] { rig.AddWeapon(WeaponType.Hand), rig.AddWeapon(WeaponType.Pistol), rig.AddWeapon(WeaponType.Rifle) };
        var shooter = rig.Arm(guns);
        for (var i = 0; i < switches; i++)
        {
            shooter.SwitchWeapon(next);
        }

        Assert.Equal(expectedIndex, shooter.GunIndex);
        Assert.Same(guns[expectedIndex], shooter.CurrentGun);
        Assert.All(guns, g => Assert.Equal(g == shooter.CurrentGun, g.GameObject.ActiveSelf));
    }

    [Fact]
    public void EmptyWeaponWithoutReserve_StaysSilentAndUsable()
    {
        var pistol = rig.AddWeapon(WeaponType.Pistol, magSize: 6, ammo: 0);
        // The pistol gets a muzzle and a shot sound, so that silence means no shot was fired and
        // not that it had no sound to play.
        pistol.muzzle = new GameObject("Flash", pistol.Transform).Transform;
        pistol.bang = Tukoburg.Game.Content.Sounds.SoundLibrary.PistolShot;
        rig.Arm(pistol);
        rig.Press();

        rig.World.Seconds(0.5f);

        Assert.Equal(0, pistol.loadedBullets);
        Assert.True(pistol.CanShoot);
        Assert.Equal(0, rig.Sounding(pistol.bang));
    }
}
