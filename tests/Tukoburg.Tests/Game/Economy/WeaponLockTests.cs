/*
 * Checks when a weapon in hand is locked, and what frees it, by really pressing the fire control
 * and looking for a shot. Start builds an economy scene with touch controls, padlock and unlock
 * button, Take switches to a weapon, and FiresWhenPressed tries to shoot. A weapon can be free
 * because it was bought or because its stored key is 1, and tests close a scene and start another
 * to show that both survive. The final test does the same through the city scene's own HUD.
 */
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Player;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Economy;

/// <summary>
/// Weapon locks: an unbought weapon without an unlock key shows the padlock and ignores the fire button; buying it or
/// the unlock button frees exactly that weapon, at once and for later starts.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WeaponLockTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine world already exists when
    /// the host is put in place.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly RecordingHost host = new();

    public WeaponLockTests() => HostBridge.Activity = host;

    /// <summary>
    /// The host is static state shared with other tests, so it is taken away before the world goes.
    /// </summary>
    public void Dispose()
    {
        HostBridge.Activity = null;
        world.Dispose();
    }

    /// <summary>
    /// Weapon 2 is tried untouched, bought and keyed, and either of the two is enough to free it.
    /// Weapon 1 needs neither, while weapon 0 is locked like weapon 2.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, true)]
    [InlineData(2, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(0, false, false, true)]
    [InlineData(1, false, false, false)]
    public void WeaponInHand_LockedUnlessBoughtOrKeyed_ShowsThePadlockAndIgnoresFire(int index, bool buy, bool keyed, bool locked)
    {
        var scene = Start();
        scene.Bank.MyMoney = 10000;
        if (buy)
        {
            scene.Inventory.BuyGun(scene.Guns[index]);
        }

        if (keyed)
        {
            // The key is written after the scene has started, so the case passes only if the lock
            // is worked out when the weapon is taken and not once at the start.
            MyPlayerPrefs.WeaponLockStateKey(index).Write(1);
        }

        Take(scene, index);

        Assert.Equal(locked, scene.Shooter.CurrentGunLocked);
        Assert.Equal(locked, scene.Shooter.LockWeaponUIObj!.ActiveSelf);
        Assert.Equal(locked, scene.Shooter.UnLockWeaponBtnObj!.ActiveSelf);
        Assert.Equal(!locked, FiresWhenPressed(scene));
    }

    [Fact]
    public void BuyingTheWeaponInHand_UnlocksItAtOnce_AndAfterTheNextStart()
    {
        var scene = Start();
        scene.Bank.MyMoney = 10000;
        Take(scene, 3);
        Assert.False(FiresWhenPressed(scene));

        // The weapon stays in hand during the purchase, so the lock must be lifted without a
        // switch to another weapon and back.
        scene.Inventory.BuyGun(scene.Guns[3]);
        Assert.True(FiresWhenPressed(scene));
        Assert.False(scene.Shooter.LockWeaponUIObj!.ActiveSelf);
        scene.Inventory.SaveGameAll();
        scene.Close();
        world.Frames(1);

        var again = Start();
        Take(again, 3);
        Assert.True(FiresWhenPressed(again));
        // Weapon 2 was not bought, which shows that the save restored one purchase and did not
        // open the whole rack.
        Take(again, 2);
        Assert.False(FiresWhenPressed(again));
    }

    [Fact]
    public void UnlockButton_AsksForAnInterstitial_AndUnlocksExactlyTheWeaponInHand_ForGood()
    {
        var scene = Start();
        Take(scene, 2);

        scene.Shooter.UnLockClick();

        // The host receives exactly one call, and the weapon is freed without waiting for an
        // answer from it.
        Assert.Equal(["ChaPing"], host.Calls);
        Assert.Equal(2, scene.Shooter.GunIndex);
        Assert.False(scene.Shooter.UnLockWeaponBtnObj!.ActiveSelf);
        Assert.True(FiresWhenPressed(scene));
        Assert.Equal(1, MyPlayerPrefs.WeaponLockStateKey(2).Read());
        // The neighbour's key stays 0, so the unlock is stored for the index in hand only.
        Assert.Equal(0, MyPlayerPrefs.WeaponLockStateKey(3).Read());
        Assert.True(scene.Weapons[2].IsLocked); // the shop still has it for sale
        Take(scene, 3);
        Assert.True(scene.Shooter.CurrentGunLocked);

        // Nothing is saved here before closing: the stored key alone must free the weapon in the
        // next scene.
        scene.Close();
        world.Frames(1);
        var again = Start();
        Take(again, 2);
        Assert.True(FiresWhenPressed(again));
    }

    [Fact]
    public void ShooterCreation_StoresWeaponSixUnlocked_SoItFiresEvenWhenMarkedLocked()
    {
        // The key is set to 0 first, so that the 1 read back can only have been written while the
        // scene was built and started.
        MyPlayerPrefs.WeaponLockStateKey(Shooter.AlwaysUnlockedGun).Write(0);
        // Indexes start at 0, so weapon six needs at least seven weapons.
        var scene = Start(weapons: 7);
        Assert.Equal(1, MyPlayerPrefs.WeaponLockStateKey(Shooter.AlwaysUnlockedGun).Read());

        // The mark alone would lock the weapon; the stored key has to win over it.
        scene.Weapons[Shooter.AlwaysUnlockedGun].IsLocked = true;
        Take(scene, Shooter.AlwaysUnlockedGun);

        Assert.False(scene.Shooter.CurrentGunLocked);
        Assert.True(FiresWhenPressed(scene));
    }

    /// <summary>
    /// The reserve grows by one magazine in both cases. Only the counter differs: weapon 0 keeps
    /// its fixed text, while weapon 1 shows loaded rounds and reserve.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void AddAmmunitionButton_AddsOneMagazineToTheReserve_AndRefreshesTheCounter(int index, bool unlimited)
    {
        var scene = Start();
        Take(scene, index);
        var reserve = scene.Shooter.CurrentGun!.ammo;

        scene.Shooter.AddBulletClick();

        Assert.Equal(["ChaPing"], host.Calls);
        Assert.Equal(reserve + EconomyScene.MagSize, scene.Shooter.CurrentGun.ammo);
        var gun = scene.Shooter.CurrentGun;
        Assert.Equal(unlimited ? Weapon.UnlimitedText : $"{gun.loadedBullets}/{gun.ammo}", scene.Hud.bulletCountText.Value);
    }

    [Fact]
    public void CityHud_PadlocksTheUnboughtRifle_AndItsUnlockButtonFreesIt()
    {
        MyPlayerPrefs.SessionCountKey.Write(1);
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        world.Frames(3);
        var shooter = Tukoburg.Game.Flow.GameManager.Instance!.shooter!;
        Assert.False(shooter.CurrentGunLocked);
        Assert.False(shooter.LockWeaponUIObj!.ActiveSelf);

        // The loop ends only because the city's shooter carries a rifle; without one it would go
        // round for good.
        while (shooter.CurrentGun!.type != WeaponType.Rifle)
        {
            shooter.SwitchWeapon(true);
        }

        world.Frames(1);
        Assert.Equal(HudWeaponLock.LockName, shooter.LockWeaponUIObj.Name);
        Assert.True(shooter.LockWeaponUIObj.ActiveInHierarchy);
        // The padlock must catch pointer input itself, so that presses on it do not go through to
        // what lies beneath.
        Assert.True(shooter.LockWeaponUIObj.GetComponent<Image>()!.RaycastTarget);
        Assert.True(shooter.UnLockWeaponBtnObj!.ActiveInHierarchy);

        // The click goes through the button's own event, which also proves that the HUD wired it
        // to the shooter.
        shooter.UnLockWeaponBtnObj.GetComponent<Button>()!.OnClick.Invoke();

        Assert.False(shooter.CurrentGunLocked);
        Assert.False(shooter.LockWeaponUIObj.ActiveSelf);
        Assert.Contains("ChaPing", host.Calls);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Builds a scene with four guns for sale and gives the shooter its controls before the first
    /// frame, so that they are there when its update code runs.
    /// </summary>
    private EconomyScene Start(int weapons = 4)
    {
        var scene = new EconomyScene(shopGuns: 4, weapons: weapons);
        scene.Shooter.Firetouch = new GameObject("Fire", scene.Eye.Transform).AddComponent<TouchControls>();
        scene.Shooter.LockWeaponUIObj = new GameObject("Lock", scene.Eye.Transform);
        scene.Shooter.UnLockWeaponBtnObj = new GameObject("Unlock", scene.Eye.Transform);
        world.Frames(1);
        return scene;
    }

    /// <summary>
    /// Switches forward until the wanted weapon is in hand, at least once if none is held yet. The
    /// index must exist or the loop does not end. The closing frame lets the shooter and its
    /// padlock settle before anything is checked.
    /// </summary>
    private void Take(EconomyScene scene, int index)
    {
        while (scene.Shooter.GunIndex != index || scene.Shooter.CurrentGun == null)
        {
            scene.Shooter.SwitchWeapon(true);
        }

        world.Frames(1);
    }

    /// <summary>Holds the fire button for one frame, after the last shot's gap, and tells whether a round left the magazine.</summary>
    private bool FiresWhenPressed(EconomyScene scene)
    {
        var gun = scene.Shooter.CurrentGun!;
        scene.Shooter.ResetTimer();
        var before = gun.loadedBullets;
        var fire = scene.Shooter.Firetouch!;
        fire.OnPointerDown(new PointerEventData(0));
        world.Frames(1);
        fire.OnPointerUp(new PointerEventData(0));
        // A bare hand has no rounds to count, so its blow is recognised by the timer having left
        // the ready value.
        return gun.type == WeaponType.Hand ? scene.Shooter.FireTimer != Shooter.ReadyTimer : gun.loadedBullets < before;
    }
}
