/*
 * Drives single weapons through a WeaponRig and checks the counter text, the thrown body's speed
 * and the stored grenade count. xUnit creates the class anew for each case, so every case has its
 * own rig and Dispose tears it down. The shared collection keeps these cases from running beside
 * others that use the same engine statics.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Weapons;

[Collection(EngineCollection.Name)]
public sealed class WeaponTests : IDisposable
{
    private readonly WeaponRig rig = new();

    public void Dispose()
    {
        // The override is static input state; null lifts it so that a stick value cannot reach a
        // later test.
        Input.SetAxisOverride("Vertical", null);
        rig.Dispose();
    }

    /// <summary>
    /// The pistol holds 3 of 6, so it takes 3 from 10 and leaves 7; the rifle has only 4 rounds for
    /// 6 places.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Rifle, 4, 6, 0, "4/0")]
    [InlineData(WeaponType.Pistol, 10, 6, 3, "6/7")]
    [InlineData(WeaponType.Hand, 100, 1, 0, Weapon.UnlimitedText)]
    public void LoadMagazine_TakesOnlyTheMissingRoundsFromTheReserve(WeaponType type, int ammo, int magSize, int loaded, string counter)
    {
        var weapon = rig.AddWeapon(type, magSize: magSize, ammo: ammo);
        weapon.loadedBullets = loaded;

        weapon.LoadMagazine();

        Assert.Equal(counter, weapon.CounterText);
        Assert.True(weapon.CanShoot);
    }

    [Fact]
    public void Launcher_FiresOneRocket_ThenTopsTheMagazineUpOneGapLater()
    {
        var launcher = rig.AddWeapon(WeaponType.launcher, timeGap: 0.5f, magSize: 6, ammo: 26);
        var shooter = RocketRig.ArmLauncher(rig, launcher);
        Assert.Equal("6/14", launcher.CounterText);

        shooter.Shoot();
        Assert.Equal("5/14", launcher.CounterText);
        // At 0.45 s the 0.5 s gap is still open; 0.1 s later one round has moved from reserve to
        // magazine, 14 to 13.
        rig.World.Seconds(0.45f, 0.01f);
        Assert.Equal(5, launcher.loadedBullets);
        rig.World.Seconds(0.1f, 0.01f);

        Assert.Equal("6/13", launcher.CounterText);
    }

    /// <summary>
    /// Half stick gives 12 + 12 × 0.5 = 18; a backward stick counts as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 12f)]
    [InlineData(-1f, 12f)]
    [InlineData(0.5f, 18f)]
    [InlineData(1f, 24f)]
    public void GrenadeThrow_GetsTheStickBonusOnlyForward(float stick, float speed)
    {
        var grenade = rig.AddWeapon(WeaponType.Grenade, magSize: 1);
        grenade.throwPow = 12;
        grenade.fakeGrenade = new Tukoburg.Platform.Core.GameObject("Held", grenade.Transform).Transform;
        grenade.fakeGrenade.LocalPosition = new Vector3(0.2f, -0.2f, 0.6f);
        rig.Arm(grenade);
        Input.SetAxisOverride("Vertical", stick);

        grenade.SpawnGrenade();

        var thrown = Assert.Single(rig.Hub.activeGrenades);
        Assert.Equal(speed, thrown.GetComponent<Rigidbody>()!.Velocity.Length(), 3);
        Assert.False(grenade.fakeGrenade.GameObject.ActiveSelf);
    }

    [Fact]
    public void GrenadeWeapon_TakesItsReserveFromTheStoredCount()
    {
        // Written before the weapon exists, the stored 3 must win over ammo: 100, giving one
        // loaded and two in reserve.
        MyPlayerPrefs.GrenadesKey.Write(3);
        var grenade = rig.AddWeapon(WeaponType.Grenade, magSize: 1, ammo: 100);
        var shooter = rig.Arm(grenade);
        rig.World.Frames(2);

        Assert.Equal("1/2", grenade.CounterText);
        shooter.SwitchWeapon(true);
        Assert.Equal(3, shooter.totalGrenades); // the one in hand counts

    }
}
