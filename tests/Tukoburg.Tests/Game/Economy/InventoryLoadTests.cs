using Tukoburg.Game.Economy;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Economy;

/// <summary>What a game-scene start takes from the save files, and what a full save writes for the next start.</summary>
[Collection(EngineCollection.Name)]
public sealed class InventoryLoadTests
{
    [Theory]
    [InlineData(2)] // fewer entries than the shop's four guns: the rest keep their scene values
    [InlineData(4)]
    [InlineData(6)] // more entries: only the shop's four are applied
    public void Load_GunFileOfAnyLength_AppliesTheEntriesBothHave(int entries)
    {
        using var world = new TestWorld();
        var bought = Enumerable.Range(0, entries).Select(i => i % 2 == 0).ToArray();
        var ammo = Enumerable.Range(0, entries).Select(i => 40 + i).ToArray();
        SaveFiles.Save(new GunSave { boughtGuns = bought, ammo = ammo });

        var scene = new EconomyScene(shopGuns: 4, weapons: 7);

        for (var i = 0; i < 4; i++)
        {
            var saved = i < entries;
            var owned = saved && bought[i];
            Assert.Equal(owned, scene.Guns[i].bought);
            Assert.Equal(owned ? 40 + i + EconomyScene.MagSize : EconomyScene.StartAmmo, scene.Weapons[i].ammo);
            Assert.Equal(owned ? Inventory.SoldText : scene.Guns[i].price + "$", scene.Labels[i].Value);
            Assert.Equal(!owned && i != Inventory.AlwaysUsableWeapon, scene.Weapons[i].IsLocked);
        }

        Assert.All(scene.Weapons.Skip(4), w => Assert.Equal(EconomyScene.StartAmmo, w.ammo));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void RefreshGunLocks_OwnedGun_LosesItsShopColliderAndShowsSoldInTheSoldColour()
    {
        using var world = new TestWorld();
        SaveFiles.Save(new GunSave { boughtGuns = [false, false, true], ammo = [0, 0, 5] });

        var scene = new EconomyScene(shopGuns: 3);
        world.Frames(1);

        Assert.Null(scene.Guns[2].GetComponent<Tukoburg.Platform.Physics.BoxCollider>());
        Assert.NotNull(scene.Guns[0].GetComponent<Tukoburg.Platform.Physics.BoxCollider>());
        Assert.Equal(EconomyScene.SoldColor, scene.Labels[2].Color);
    }

    [Fact]
    public void Load_WeaponOneNeverBought_IsUsableWhileOtherUnboughtWeaponsAreLocked()
    {
        using var world = new TestWorld();
        SaveFiles.Save(new GunSave { boughtGuns = [true, false, false], ammo = [0, 0, 0] });

        var scene = new EconomyScene(shopGuns: 3);

        Assert.False(scene.Guns[1].bought);
        Assert.False(scene.Weapons[1].IsLocked);
        Assert.True(scene.Weapons[2].IsLocked);
    }

    [Fact]
    public void NoSaveFiles_DefaultsStay_AndOnlyThePropertyFileIsReportedMissing()
    {
        using var world = new TestWorld();

        var scene = new EconomyScene();

        Assert.Equal(Bank.StartMoney, scene.Bank.MyMoney);
        Assert.All(scene.Guns, g => Assert.False(g.bought));
        Assert.All(scene.Dealers, d => Assert.False(d.bought));
        Assert.Contains(world.LogSink.Lines, l => l.Message == "No save game for Property found");
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData(SaveFiles.GunFile)]
    [InlineData(SaveFiles.BankFile)]
    [InlineData(SaveFiles.PropertyFile)]
    public void Load_DamagedFile_LogsAnError_SkipsTheLaterLoadsOfThatStart_AndTheGameGoesOn(string damaged)
    {
        using var world = new TestWorld();
        SaveFiles.Save(new GunSave { boughtGuns = [false, false, true], ammo = [0, 0, 12] });
        SaveFiles.Save(new Money { TotalMoney = 777 });
        SaveFiles.Save(new Property { RealEstate = [true, false] });
        File.WriteAllBytes(SaveFiles.PathOf(damaged), [0x00, 0x01, 0xFF, 0x42, 0x13]);
        var order = new[] { SaveFiles.GunFile, SaveFiles.BankFile, SaveFiles.PropertyFile };
        bool Loaded(string file) => Array.IndexOf(order, file) < Array.IndexOf(order, damaged);

        var scene = new EconomyScene(shopGuns: 3);
        world.Frames(3);

        Assert.Single(world.Errors);
        Assert.Equal(Loaded(SaveFiles.GunFile), scene.Guns[2].bought);
        Assert.Equal(Loaded(SaveFiles.BankFile) ? 777 : Bank.StartMoney, scene.Bank.MyMoney);
        Assert.Equal(Loaded(SaveFiles.PropertyFile), scene.Dealers[0].bought);

        // The lock refresh follows the loads, so it is skipped too: the owned gun keeps its price label.
        Assert.Equal("300$", scene.Labels[2].Value);
        Assert.True(File.Exists(SaveFiles.PathOf(damaged) + SaveFiles.DamagedSuffix));
    }

    [Theory]
    [InlineData(3, 2, 15, 10)]
    [InlineData(15, 10, 15, 10)]
    [InlineData(17, 12, 17, 12)] // a shop of more than 15 guns, more than 10 properties
    public void Save_RecordsHoldTheDefaultLengthOrTheSceneCountWhenLarger(int shopGuns, int dealers, int gunLength, int propertyLength)
    {
        using var world = new TestWorld();
        var scene = new EconomyScene(shopGuns, dealers);
        var lastGun = shopGuns - 1;
        scene.Guns[lastGun].bought = true;
        scene.Weapons[lastGun].ammo = 9;
        scene.Weapons[lastGun].loadedBullets = 3;
        scene.Dealers[^1].bought = true;

        scene.Inventory.SaveData();
        scene.Inventory.SaveProperty();

        var guns = SaveFiles.LoadGuns()!;
        Assert.Equal(gunLength, guns.boughtGuns.Length);
        Assert.Equal(gunLength, guns.ammo.Length);
        Assert.True(guns.boughtGuns[lastGun]);
        Assert.Equal(12, guns.ammo[lastGun]);
        Assert.Equal(EconomyScene.StartAmmo, guns.ammo[lastGun - 1]);
        Assert.All(guns.ammo.Skip(shopGuns), a => Assert.Equal(0, a));
        var property = SaveFiles.LoadProperty()!.RealEstate;
        Assert.Equal(propertyLength, property.Length);
        Assert.Equal(dealers, Array.LastIndexOf(property, true) + 1);
    }

    [Fact]
    public void FullSave_ThirtyInReserveAndSixLoaded_Stores36_AndTheNextStartGivesThatReservePlusAMagazine()
    {
        using var world = new TestWorld();
        var first = new EconomyScene(shopGuns: 3);
        first.Guns[2].bought = true;
        first.Weapons[2].ammo = 30;
        first.Weapons[2].loadedBullets = 6;
        first.Inventory.SaveGameAll();
        Assert.Equal(36, SaveFiles.LoadGuns()!.ammo[2]);
        first.Close();

        var next = new EconomyScene(shopGuns: 3);
        var weapon = next.Weapons[2];
        Assert.Equal(36 + EconomyScene.MagSize, weapon.ammo);

        // The weapon fills its magazine from that reserve when it first runs.
        weapon.GameObject.SetActive(true);
        world.Frames(1);
        Assert.Equal(EconomyScene.MagSize, weapon.loadedBullets);
        Assert.InRange(weapon.ammo, 30, 36);
    }

    [Fact]
    public void FullSave_MoneyAndGrenades_ComeBackAtTheNextStart()
    {
        using var world = new TestWorld();
        var first = new EconomyScene();
        first.Bank.MyMoney = 1234;
        first.Shooter.totalGrenades = 9;
        first.Inventory.SaveGameAll();
        first.Close();

        var next = new EconomyScene();
        world.Frames(1);

        Assert.Equal(1234, next.Bank.MyMoney);
        Assert.Equal("1234$", next.Hud.moneyText.Value);
        Assert.Equal(9, MyPlayerPrefs.GrenadesKey.Read());
    }

    [Fact]
    public void FullSave_GrenadeWeaponNeverTakenInHand_KeepsTheStoredCount()
    {
        using var world = new TestWorld();
        MyPlayerPrefs.GrenadesKey.Write(4);
        var scene = new EconomyScene();

        scene.Inventory.SaveGameAll();

        Assert.Equal(4, MyPlayerPrefs.GrenadesKey.Read());
    }
}
