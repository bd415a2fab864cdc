/*
 * Runs purchases against a small economy scene and compares money, stock, lock flags, HUD texts
 * and save data afterwards. Each test builds its own world and scene, sets the wallet to an amount
 * at or around a price, and calls the inventory or the HUD as a button would. Purchases that
 * depend on what the player looks at need the eye turned first and then one frame, so that the
 * target is known before the call. The last test also carries a purchase through saving, closing
 * and a second start.
 */
using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Economy;

/// <summary>Buying guns, ammunition, grenades and properties with the wallet's money.</summary>
[Collection(EngineCollection.Name)]
public sealed class PurchaseTests
{
    /// <summary>
    /// Gun 2 costs 300. A refused purchase leaves its flag, lock, label and the wallet as they
    /// were, and only the log message tells of the try.
    /// </summary>
    [Theory]
    [InlineData(300, true, 0)] // exactly the price is enough
    [InlineData(299, false, 299)]
    [InlineData(1000, true, 700)]
    public void BuyGun_ByMoney_BuysAtThePriceOrChangesNothing(int money, bool buys, int left)
    {
        using var world = new TestWorld();
        var scene = new EconomyScene(shopGuns: 3);
        scene.Bank.MyMoney = money;
        var gun = scene.Guns[2];

        scene.Inventory.BuyGun(gun);

        Assert.Equal(buys, gun.bought);
        Assert.Equal(!buys, scene.Weapons[2].IsLocked);
        Assert.Equal(left, scene.Bank.MyMoney);
        Assert.Equal(buys ? Inventory.SoldText : "300$", scene.Labels[2].Value);
        Assert.Equal(buys ? "Buying Gun: Gun 2" : "Not Enough Money", world.LogSink.Lines.Last().Message);
        if (buys)
        {
            Assert.Equal(left + "$", scene.Hud.moneyText.Value);
        }
    }

    /// <summary>
    /// A gun that is not on the shop's list has no index, so the lookup gives NotInShop, and BuyGun
    /// has to stop before it touches the money or the gun's flag.
    /// </summary>
    [Fact]
    public void BuyGun_NotInTheShop_IsRefused()
    {
        using var world = new TestWorld();
        var scene = new EconomyScene(shopGuns: 2);
        var stray = new Tukoburg.Platform.Core.GameObject("Stray").AddComponent<GunId>();
        stray.bought = false;

        scene.Inventory.BuyGun(stray);

        Assert.Equal(Inventory.NotInShop, scene.Inventory.IndexOfGun(stray));
        Assert.False(stray.bought);
        Assert.Equal(Bank.StartMoney, scene.Bank.MyMoney);
    }

    [Fact]
    public void BuyWeapon_FromTheHud_BuysTheGunInViewOnce()
    {
        using var world = new TestWorld();
        var scene = new EconomyScene(shopGuns: 2);
        scene.Bank.MyMoney = 500;
        // The HUD button carries no gun of its own; it buys the one in view, which the following
        // frame finds.
        scene.LookAt(scene.Guns[1].GameObject);
        world.Frames(1);

        // Gun 1 costs 200 and 500 would pay for it twice, so the remaining 300 proves that the
        // second press took nothing.
        scene.Hud.BuyWeapon();
        scene.Hud.BuyWeapon();

        Assert.True(scene.Guns[1].bought);
        Assert.Equal(300, scene.Bank.MyMoney);
    }

    [Theory]
    [InlineData(99, false)] // one short of the price: nothing changes, both read-outs are still refreshed
    [InlineData(100, true)]
    public void BuyAmmo_ByMoney_AddsOneLotOrNothing_AndRefreshesBothReadOuts(int money, bool buys)
    {
        using var world = new TestWorld();
        var scene = new EconomyScene();
        var gun = scene.Weapons[1];
        gun.loadedBullets = 4;
        scene.Shooter.CurrentGun = gun;
        scene.Bank.MyMoney = money;
        // Both texts start with a value the game would not write, so the checks below pass only if
        // BuyAmmo rewrites them, even when it refuses the purchase.
        scene.Hud.moneyText.Value = "stale";
        scene.Hud.bulletCountText.Value = "stale";

        scene.Inventory.BuyAmmo();

        // The loaded 4 bullets stay as they are; a purchase goes to the reserve alone.
        Assert.Equal(EconomyScene.StartAmmo + (buys ? gun.shopAmmo : 0), gun.ammo);
        Assert.Equal(buys ? 0 : money, scene.Bank.MyMoney);
        Assert.Equal(scene.Bank.MyMoney + "$", scene.Hud.moneyText.Value);
        Assert.Equal("4/" + gun.ammo, scene.Hud.bulletCountText.Value);
    }

    /// <summary>
    /// A lot is 3 grenades for 50. With an empty hand, one goes into the hand and 2 into the
    /// reserve, 3 in total. With one in hand already, all 3 go to the reserve and the total is 4.
    /// </summary>
    [Theory]
    [InlineData(0, 50, true)] // none in hand: one is loaded and shown at once
    [InlineData(1, 50, false)] // one in hand already: the purchase goes to the reserve
    [InlineData(0, 49, false)]
    public void BuyAmmo_Grenades_LoadOneAtOnceWhenTheHandIsEmpty(int inHand, int money, bool loadsNow)
    {
        using var world = new TestWorld();
        var scene = new EconomyScene();
        var grenade = scene.AddWeapon(WeaponType.Grenade, "Grenade");
        scene.Shooter.Guns.Add(grenade);
        grenade.GameObject.SetActive(true);
        world.Frames(1); // the weapon takes the stored count when it starts; the case then sets its own
        grenade.magSize = 1;
        grenade.ammo = 0;
        grenade.loadedBullets = inHand;
        grenade.shopAmmo = 3;
        grenade.fakeGrenade = new Tukoburg.Platform.Core.GameObject("Hand grenade", grenade.Transform).Transform;
        // The visible grenade starts in step with the loaded count, so that a difference later can
        // only come from the purchase.
        grenade.fakeGrenade.GameObject.SetActive(inHand > 0);
        scene.Shooter.CurrentGun = grenade;
        scene.Bank.MyMoney = money;

        scene.Inventory.BuyAmmo();

        var bought = money >= scene.Inventory.grenadePrice;
        Assert.Equal(loadsNow || inHand > 0 ? 1 : 0, grenade.loadedBullets);
        Assert.Equal(loadsNow || inHand > 0, grenade.fakeGrenade.GameObject.ActiveSelf);
        Assert.Equal(bought ? (loadsNow ? 2 : 3) : 0, grenade.ammo);
        Assert.Equal(bought ? money - 50 : money, scene.Bank.MyMoney);
        if (bought)
        {
            // The shooter's total counts the reserve and the grenade in hand together.
            Assert.Equal(grenade.ammo + grenade.loadedBullets, scene.Shooter.totalGrenades);
        }
    }

    [Theory]
    [InlineData(2000, true, 0)] // exactly the price
    [InlineData(1999, false, 1999)]
    [InlineData(5000, true, 3000)] // a second purchase is impossible: the dealer's object is gone
    public void BuyProperty_InView_OpensItOnceForItsPrice(int money, bool buys, int left)
    {
        using var world = new TestWorld();
        var scene = new EconomyScene();
        var dealer = scene.Dealers[1];
        scene.Bank.MyMoney = money;
        scene.LookAt(dealer.GameObject);
        world.Frames(1);

        scene.Inventory.BuyProperty();
        // The frame lets the sale take effect in the scene before the second try. With 5000 in the
        // wallet the 3000 left would still pay for it, so money is not what stops it.
        world.Frames(1);
        scene.Inventory.BuyProperty();

        Assert.Equal(buys, dealer.bought);
        // The object that blocks the property and the dealer's own object both go away with the
        // sale.
        Assert.Equal(!buys, dealer.lockObject!.ActiveSelf);
        Assert.Equal(!buys, dealer.GameObject.ActiveSelf);
        Assert.Equal(left, scene.Bank.MyMoney);
        Assert.Equal(left + "$", scene.Hud.moneyText.Value);
        Assert.False(scene.Dealers[0].bought);
    }

    [Fact]
    public void BuyProperty_NothingInView_ChangesNothing()
    {
        using var world = new TestWorld();
        var scene = new EconomyScene();
        scene.Bank.MyMoney = 9000;
        // A quarter turn to the side leaves no dealer in view, so 9000 is plenty of money with
        // nothing to spend it on.
        scene.Eye.Transform.Rotation = Tukoburg.Platform.Core.QuaternionMath.Euler(0f, 90f, 0f);
        world.Frames(1);

        scene.Inventory.BuyProperty();

        Assert.Equal(9000, scene.Bank.MyMoney);
        Assert.All(scene.Dealers, d => Assert.False(d.bought));
    }

    [Fact]
    public void BoughtProperty_SavedAndStartedAgain_IsOpenWithoutItsDealerObject_AndSavedAgainAsBought()
    {
        using var world = new TestWorld();
        var first = new EconomyScene();
        first.Bank.MyMoney = 2000;
        first.LookAt(first.Dealers[0].GameObject);
        world.Frames(1);
        first.Inventory.BuyProperty();
        first.Inventory.SaveGameAll();
        // The first scene is closed and a frame is run before the second is built, so that the
        // second gets its state from the save and not from objects still alive.
        first.Close();
        world.Frames(1);

        var next = new EconomyScene();
        world.Frames(2);

        var dealer = next.Dealers[0];
        // The component can still be read through the scene's list although its game object no
        // longer exists, and its flag is what the next save relies on.
        Assert.True(dealer.bought);
        Assert.False(Tukoburg.Platform.Core.Scene.Exists(dealer.GameObject));
        Assert.False(dealer.lockObject!.ActiveSelf);
        Assert.True(next.Dealers[1].lockObject!.ActiveSelf);
        Assert.Equal(0, next.Bank.MyMoney);

        // Saving must count the dealer whose object is gone; if it looked only at objects still in
        // the scene, the property would be lost on the second save.
        next.Inventory.SaveProperty();
        Assert.Equal([true, false], SaveFiles.LoadProperty()!.RealEstate.Take(2));
    }
}
