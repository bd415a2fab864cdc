/*
 * Tests the weapons as ArsenalPrefab builds them, with their real animation clips, so the timing
 * of reloads, punches and throws comes from clip events. xUnit makes a new instance for each test,
 * so the constructor gives each one a fresh rig and shooter, and Dispose takes the rig down. A
 * test picks a weapon with SelectFirst, presses fire and checks the state before and after the
 * moment the clip should act.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Scenes.Weapons;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Weapons;

/// <summary>The built arsenal: its weapons and the clips whose events drive reloads, blows and throws.</summary>
[Collection(EngineCollection.Name)]
public sealed class ArsenalTests : IDisposable
{
    private readonly WeaponRig rig = new();
    private readonly Shooter shooter;

    public ArsenalTests()
    {
        shooter = ArsenalPrefab.AddTo(rig.Eye.Transform, null, rig.Fire);
        rig.World.Frames(1);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Arsenal_HoldsEveryWeaponType_BareHandFirst_WithTheHandRigAnimator()
    {
        Assert.True(shooter.Guns.Count > Shooter.AlwaysUnlockedGun);
        Assert.Equal(Enum.GetValues<WeaponType>().ToHashSet(), shooter.Guns.Select(g => g.type).ToHashSet());
        Assert.Equal(ArsenalPrefab.HandRigName, shooter.Guns[0].Name);
        Assert.Same(shooter.Guns[0], shooter.CurrentGun);
        Assert.True(GameObject.Find(Shooter.HandAnimObjectName)!.GetComponent<Animator>()!.HasParameter(Shooter.HandAttackTrigger));
    }

    [Fact]
    public void EmptiedGun_ReloadsThroughItsClip_ThenFiresAgain()
    {
        var gun = SelectFirst(WeaponType.Rifle);
        gun.loadedBullets = 0;
        var reserve = gun.ammo;
        // Fire stays pressed to the end. The reload is still running at 0.6 s and done by 1.8 s,
        // when the gun has already fired again; that is why the magazine is neither empty nor
        // full, while the reserve has dropped by one whole magazine.
        rig.Press();
        rig.World.Seconds(0.6f);
        Assert.False(gun.CanShoot);
        Assert.Equal(1, rig.Sounding(SoundLibrary.Reload));

        rig.World.Seconds(1.2f);

        Assert.True(gun.CanShoot);
        Assert.True(gun.loadedBullets > 0);
        Assert.True(gun.loadedBullets < gun.magSize, "firing resumes once the magazine is in");
        Assert.Equal(reserve - gun.magSize, gun.ammo);
    }

    [Theory]
    [InlineData(WeaponType.Pistol, 1)]
    [InlineData(WeaponType.ShotGun, 1)]
    [InlineData(WeaponType.Grenade, 0)]
    public void EmptyGunWithoutReserve_OnlyClicksDry_AndGrenadesStaySilent(WeaponType type, int clicks)
    {
        rig.Bank.emptyClick = SoundLibrary.EmptyClick;
        var gun = SelectFirst(type);
        gun.loadedBullets = 0;
        gun.ammo = 0;
        rig.Press();
        rig.World.Frames(2);

        Assert.Equal(clicks, rig.Sounding(SoundLibrary.EmptyClick));
        Assert.Equal(0, rig.Sounding(SoundLibrary.Reload));
        Assert.True(gun.CanShoot, "nothing to load, so no reload starts");
    }

    [Fact]
    public void BareHandBlow_LandsAtTheImpactFrameOfThePunch()
    {
        var body = WeaponRig.LooseBody(new Vector3(0f, rig.Eye.Transform.Position.Y, 1.5f));
        rig.Press();
        rig.World.Frames(2);
        rig.Release();
        // Two frames in, the punch has begun but not landed; a blow dealt at the press would
        // already have moved the body.
        Assert.Equal(Vector3.Zero, body.Velocity);

        rig.World.Seconds(0.3f);

        Assert.True(body.Velocity.Z > 1f);
    }

    [Fact]
    public void GrenadeThrow_LeavesTheHandAtTheReleaseFrame_AndTheNextComesIntoIt()
    {
        var grenade = SelectFirst(WeaponType.Grenade);
        rig.Press();
        rig.World.Frames(2);
        rig.Release();
        Assert.Empty(rig.Hub.activeGrenades);

        // The hand's grenade hides once the thrown one is in the world, and shows again, ready to
        // throw, within the next half second.
        rig.World.Seconds(0.5f);
        Assert.Single(rig.Hub.activeGrenades);
        Assert.False(grenade.fakeGrenade!.GameObject.ActiveSelf);

        rig.World.Seconds(0.5f);
        Assert.True(grenade.fakeGrenade.GameObject.ActiveSelf);
        Assert.True(grenade.CanShoot);
    }

    /// <summary>
    /// Steps forward from the current gun to the nearest one of the type. The arsenal must hold a
    /// reachable weapon of that type, or the loop does not end.
    /// </summary>
    private Weapon SelectFirst(WeaponType type)
    {
        while (shooter.CurrentGun!.type != type)
        {
            shooter.SwitchWeapon(true);
        }

        rig.World.Frames(2);
        return shooter.CurrentGun;
    }
}
