/*
 * Plays the economy through in the real city and checks that shop items can be reached by eye.
 * View places the main camera, and the HUD's buy and collect calls then act on whatever its
 * grabber sees, so position and colliders matter as much as prices. The long test is one chain:
 * money, gun, ammo and property are bought in turn, a save point stores them, and a second load of
 * the scene must show the same state. The other test casts rays from the sidewalk at shop items,
 * boards and alley locks.
 */
using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.Scenes.Shop;
using Tukoburg.Game.UI;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;
using PhysicsQueries = Tukoburg.Platform.Physics.Physics;

namespace Tukoburg.Tests.Game.Economy;

/// <summary>The economy in the real city: what a player sees from the sidewalk, buys, saves and finds again.</summary>
[Collection(EngineCollection.Name)]
public sealed class CityShopTests
{
    /// <summary>
    /// Height of the eye above y = 0. Adding EyeHeight minus the target's own height to the
    /// target's position puts the eye at 1.7 whatever height the target has.
    /// </summary>
    private const float EyeHeight = 1.7f;

    [Fact]
    public void City_PickUpCashBuyGunAmmoAndPropertySaveAndStartAgain_EverythingBoughtIsStillThere()
    {
        using var world = new TestWorld();
        MyPlayerPrefs.SessionCountKey.Write(1);
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        world.Frames(3);
        var hud = UIManager.Instance!;
        var bank = Bank.Instance!;
        var inventory = Inventory.Instance!;
        Assert.Equal(CityShop.Stock.Count, inventory.guns.Count);
        // The player's weapon list is one longer than the shop's stock; indexes below the stock
        // count pair a shop gun with its weapon.
        Assert.Equal(inventory.guns.Count, inventory.RealGuns.Count - 1);

        // Cash on the sidewalk, seen from 1.5 m behind and above.
        var cash = GameObject.FindGameObjectsWithTag(GameTags.Money).OrderBy(c => c.Transform.Position.Z).First();
        View(cash.Transform.Position + new Vector3(0f, 1.2f, -1.5f), cash.Transform.Position);
        hud.CollectMoney();
        Assert.False(Scene.Exists(cash));
        Assert.InRange(bank.MyMoney, Bank.StartMoney + 10, Bank.StartMoney + 35);
        // Pays for the purchases below. It comes after the range check, which allows a gain of
        // just 10 to 35 over the starting money.
        bank.CollectMoney(3000);

        // A gun from the wall, seen from the sidewalk in front of the stall.
        var shotgun = inventory.guns[3];
        View(shotgun.Transform.Position + new Vector3(-3.5f, EyeHeight - shotgun.Transform.Position.Y, 0f), shotgun.Transform.Position);
        // Confirms the aim first, so that a failed purchase below is not simply a view blocked by
        // something else.
        Assert.Equal(shotgun.GameObject, ViewGrabberTarget());
        hud.BuyWeapon();
        Assert.True(shotgun.bought);
        Assert.Equal(Inventory.SoldText, inventory.gunText[3].Value);

        // Rounds for the bought shotgun from the box on the counter.
        var shooter = GameManager.Instance!.shooter!;
        // The loop has no limit of its own: it relies on switching to arrive at index 3, the
        // shotgun.
        while (shooter.GunIndex != 3)
        {
            shooter.SwitchWeapon(true);
        }

        world.Frames(1); // the weapon in hand starts and fills its magazine
        var gun = shooter.CurrentGun!;
        // Read after the frame above, because filling the magazine takes rounds out of the
        // reserve; an earlier reading would spoil the comparison after the purchase.
        var reserve = gun.ammo;
        var box = GameObject.FindGameObjectsWithTag(GameTags.Ammo).Single();
        View(box.Transform.Position + new Vector3(-3f, EyeHeight - box.Transform.Position.Y, 0.4f), box.Transform.Position + new Vector3(0f, 0.15f, 0f));
        hud.BuyAmmo();
        // Bought rounds go to the reserve, not into the magazine.
        Assert.Equal(reserve + gun.shopAmmo, gun.ammo);

        // The first property, bought at its board by the gate.
        var dealer = inventory.Dealers[0];
        View(dealer.Transform.Position + new Vector3(-3f, EyeHeight - dealer.Transform.Position.Y, -0.5f), dealer.Transform.Position);
        hud.BuyProperty();
        Assert.True(dealer.bought);
        Assert.False(dealer.lockObject!.ActiveSelf);
        // Taken after the last purchase, as the figures that the save files and the next start
        // have to reproduce.
        var money = bank.MyMoney;
        var rounds = gun.ammo + gun.loadedBullets;

        // Walking into the save point by the start saves everything.
        var savePoint = GameObject.FindGameObjectsWithTag(GameTags.SavePoint).OrderBy(s => Vector3.Distance(s.Transform.Position, GameManager.Instance!.player!.Transform.Position)).First();
        // No save is called here. The player is put into the nearest save point and a few frames
        // run, so the contact itself has to trigger it.
        GameManager.Instance!.player!.Transform.Position = savePoint.Transform.Position + new Vector3(0f, 1f, 0f);
        world.Frames(5);
        Assert.Equal(money, SaveFiles.LoadMoney()!.TotalMoney);
        // The file holds one number per gun, reserve and magazine together.
        Assert.Equal(rounds, SaveFiles.LoadGuns()!.ammo[3]);

        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        world.Frames(3);

        // The static instances now belong to the new scene, so they are fetched again; the old
        // references are kept just for comparison.
        var again = Inventory.Instance!;
        Assert.NotSame(inventory, again);
        Assert.Equal(money, Bank.Instance!.MyMoney);
        Assert.Equal(UIManager.MoneyLabel(money), UIManager.Instance!.moneyText.Value);
        Assert.True(again.guns[3].bought);
        Assert.Equal(Inventory.SoldText, again.gunText[3].Value);
        // Without its collider a sold gun can no longer be hit by the view, and so not bought a
        // second time.
        Assert.Null(again.guns[3].GetComponent<BoxCollider>());
        Assert.False(again.guns[2].bought);
        // A load hands out one magazine on top of the stored rounds. The sum is compared, since
        // filling the magazine moves rounds between the two counts without changing their total.
        Assert.Equal(rounds + gun.magSize, again.RealGuns[3].ammo + again.RealGuns[3].loadedBullets);
        Assert.False(Scene.Exists(again.Dealers[0].GameObject));
        Assert.False(again.Dealers[0].lockObject!.ActiveSelf);
        Assert.True(again.Dealers[1].lockObject!.ActiveSelf);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void City_EveryShopItemAndBoard_IsTheFirstThingSeenFromTheSidewalk()
    {
        using var world = new TestWorld();
        MyPlayerPrefs.SessionCountKey.Write(1);
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        world.Frames(2);
        var inventory = Inventory.Instance!;

        // Bought guns are left out because they have no collider for the ray to hit.
        var targets = inventory.guns.Where(g => !g.bought).Select(g => g.GameObject)
            .Concat(GameObject.FindGameObjectsWithTag(GameTags.Ammo))
            .Concat(GameObject.FindGameObjectsWithTag(GameTags.Grenades))
            .Concat(inventory.Dealers.Select(d => d.GameObject));
        foreach (var target in targets)
        {
            var at = target.Transform.Position;
            // The sign of X tells the side of the street, so the eye stands at x = 8 or x = −8,
            // level with the target along Z, and looks outward.
            var side = MathF.Sign(at.X);
            var eye = new Vector3(side * 8f, EyeHeight, at.Z);
            Assert.True(PhysicsQueries.Raycast(eye, Vector3.Normalize(at - eye), out var hit, 20f), $"something ahead of {target.Name}");
            // Hitting something is not enough: the first hit must be the target itself, or the
            // player would be looking at an obstacle.
            Assert.Same(target, hit.Collider.GameObject);
        }

        // The gates close the alleys: from the sidewalk, straight into an alley, the lock is in the way.
        foreach (var dealer in inventory.Dealers)
        {
            var gate = dealer.lockObject!.Transform.Position;
            // The eye is 1 m up and aims 1 m above the lock's position, so the ray meets the body
            // of the gate rather than its foot.
            var eye = new Vector3(MathF.Sign(gate.X) * 8f, 1f, gate.Z);
            Assert.True(PhysicsQueries.Raycast(eye, Vector3.Normalize(gate + new Vector3(0f, 1f, 0f) - eye), out var hit, 20f));
            Assert.Same(dealer.lockObject, hit.Collider.GameObject);
        }
    }

    private static void View(Vector3 eye, Vector3 target)
    {
        // Turns the main camera at once, without a frame; the calls that follow use the new view
        // directly.
        var camera = Camera.Main!.Transform;
        camera.Position = eye;
        camera.Rotation = QuaternionMath.LookRotation(Vector3.Normalize(target - eye));
    }

    private static GameObject? ViewGrabberTarget() => UIManager.Instance!.viewGrabber!.GetObjectInView();
}
