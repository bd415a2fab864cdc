/*
 * Checks both directions between the save files and a running scene. The inventory loads when
 * EconomyScene creates it, so files and preferences are written before the scene and results can
 * often be read without running a frame. Save tests change bank, guns, shooter or dealers, call
 * the inventory's save methods and read the files back; some close the scene and build a second
 * one in the same TestWorld, which keeps the data folder. One rule recurs in the numbers: a save
 * stores reserve plus loaded rounds, and a load gives an owned gun that sum plus one magazine.
 */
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
        // Even entries are owned, and ammo is 40 plus the index, so a value applied to the wrong
        // gun shows up.
        var bought = Enumerable.Range(0, entries).Select(i => i % 2 == 0).ToArray();
        var ammo = Enumerable.Range(0, entries).Select(i => 40 + i).ToArray();
        SaveFiles.Save(new GunSave { boughtGuns = bought, ammo = ammo });

        // Seven weapons to four shop guns: weapons 4 to 6 have no shop entry and must not be
        // touched, even by the six-entry file.
        var scene = new EconomyScene(shopGuns: 4, weapons: 7);

        for (var i = 0; i < 4; i++)
        {
            var saved = i < entries;
            var owned = saved && bought[i];
            Assert.Equal(owned, scene.Guns[i].bought);
            // Gun 2 is owned with 42 stored, so it gets 42 + 6 = 48. Gun 1 is not owned and keeps
            // the scene's 30, although the file says 41.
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

        // The collider is what the view hits, so removing it takes the sold gun out of the shop.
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
        // Not owned and still usable: the exception belongs to this one index, and buying is what
        // unlocks weapon 2.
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
        // A missing file is an ordinary first start: it gives a log line, while the error list
        // stays empty.
        Assert.Contains(world.LogSink.Lines, l => l.Message == "No save game for Property found");
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData(SaveFiles.GunFile)]
    [InlineData(SaveFiles.BankFile)]
    [InlineData(SaveFiles.PropertyFile)]
    public void Load_DamagedFile_LogsAnError_GivesOnlyThatFilesDefaults_AndTheNextSaveKeepsTheOthers(string damaged)
    {
        using var world = new TestWorld();
        SaveFiles.Save(new GunSave { boughtGuns = [false, false, true], ammo = [0, 0, 12] });
        SaveFiles.Save(new Money { TotalMoney = 777 });
        SaveFiles.Save(new Property { RealEstate = [true, false] });
        // Overwrites one of the three good files with bytes that are no valid record.
        File.WriteAllBytes(SaveFiles.PathOf(damaged), [0x00, 0x01, 0xFF, 0x42, 0x13]);
        // Tells whether a file was left intact, and so whether its saved values or the defaults
        // are expected below.
        bool Loaded(string file) => file != damaged;

        var scene = new EconomyScene(shopGuns: 3);
        world.Frames(3);

        // One bad file gives one error, even after several frames.
        Assert.Single(world.Errors);
        Assert.Equal(Loaded(SaveFiles.GunFile), scene.Guns[2].bought);
        Assert.Equal(Loaded(SaveFiles.BankFile) ? 777 : Bank.StartMoney, scene.Bank.MyMoney);
        Assert.Equal(Loaded(SaveFiles.PropertyFile), scene.Dealers[0].bought);

        // The lock refresh runs whatever failed: guns not owned stay locked, the owned one is sold.
        Assert.Equal(Loaded(SaveFiles.GunFile) ? Inventory.SoldText : "300$", scene.Labels[2].Value);
        Assert.Equal(!Loaded(SaveFiles.GunFile), scene.Weapons[2].IsLocked);
        // Weapon 0 is locked in all three cases: the file marks it as not bought, and so does the
        // scene's default.
        Assert.True(scene.Weapons[0].IsLocked);
        Assert.False(scene.Weapons[Inventory.AlwaysUsableWeapon].IsLocked);
        // The unreadable bytes are kept under a suffix, so the save below can replace the file
        // without destroying them.
        Assert.Equal([0x00, 0x01, 0xFF, 0x42, 0x13], File.ReadAllBytes(SaveFiles.PathOf(damaged) + SaveFiles.DamagedSuffix));

        // Writes all three files from the scene: loaded values for the intact ones and defaults
        // for the damaged one, which becomes readable again.
        Assert.True(scene.Inventory.SaveGameAll());
        Assert.Equal(Loaded(SaveFiles.BankFile) ? 777 : Bank.StartMoney, SaveFiles.LoadMoney()!.TotalMoney);
        Assert.True(SaveFiles.LoadGuns()!.boughtGuns[2] == Loaded(SaveFiles.GunFile));
        Assert.True(SaveFiles.LoadProperty()!.RealEstate[0] == Loaded(SaveFiles.PropertyFile));
    }

    /// <summary>
    /// Counts are brought into 0 to MaxStoredRounds before the magazine is added. In the other
    /// order int.MaxValue + 6 would overflow to a negative number.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, Inventory.MaxStoredRounds)]
    [InlineData(Inventory.MaxStoredRounds, Inventory.MaxStoredRounds)]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    public void Load_StoredCountsOutOfRange_AreBroughtInside(int stored, int rounds)
    {
        using var world = new TestWorld();
        SaveFiles.Save(new GunSave { boughtGuns = [false, false, true], ammo = [0, 0, stored] });
        // The grenade count goes through the same limits, but it lives in the preferences rather
        // than in the gun file.
        MyPlayerPrefs.GrenadesKey.Write(stored);

        var scene = new EconomyScene(shopGuns: 3);

        Assert.Equal(rounds + EconomyScene.MagSize, scene.Weapons[2].ammo);
        // The load writes the corrected count back, since no save is called here; grenades get no
        // extra magazine.
        Assert.Equal(rounds, MyPlayerPrefs.GrenadesKey.Read());
    }

    /// <summary>Grenades stored, taken in hand, then saved at once, a frame later, after a throw and after a purchase.</summary>
    [Fact]
    public void FullSave_GrenadesTakenInHand_StoresTheNumberThePlayerOwns()
    {
        using var world = new TestWorld();
        MyPlayerPrefs.GrenadesKey.Write(20);
        var scene = new EconomyScene();
        var grenade = scene.AddWeapon(Tukoburg.Game.Combat.WeaponType.Grenade, "Grenade");
        (grenade.magSize, grenade.ammo, grenade.shopAmmo) = (1, 6, 3);
        // Added to the shooter after the inventory was built, so it is in the player's hand list
        // but not among the inventory's weapons.
        scene.Shooter.Guns.Add(grenade);
        world.Frames(1);
        // Runs a full save and reads back what it stored. Repeated calls also show that saving
        // does not change the count.
        int Saved()
        {
            scene.Inventory.SaveGameAll();
            return MyPlayerPrefs.GrenadesKey.Read();
        }

        scene.Shooter.SelectWeapon(scene.Shooter.Guns.Count - 1);
        // The weapon still has its own reserve of 6 at this moment, so a save that trusted it
        // would lose most of the 20.
        Assert.Equal(20, Saved()); // in hand, before the weapon has taken the stored count
        world.Frames(2);
        // The stored 20 are now split into 1 loaded and 19 in reserve.
        Assert.Equal((1, 19), (grenade.loadedBullets, grenade.ammo));
        Assert.Equal(20, Saved()); // the one in hand counts
        scene.Shooter.Shoot();
        // The throw spends the loaded grenade at once, leaving 19 without another frame.
        Assert.Equal(19, Saved());
        scene.Bank.MyMoney = 1000;
        scene.Inventory.BuyAmmo();
        // One purchase adds shopAmmo: 19 + 3 = 22.
        Assert.Equal(22, Saved());
    }

    /// <summary>
    /// Records have at least 15 gun entries and 10 property entries and grow with larger scenes: 3
    /// guns still give 15, 17 guns give 17.
    /// </summary>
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
        // Reserve 9 plus 3 loaded makes 12.
        Assert.Equal(12, guns.ammo[lastGun]);
        // The gun before it was never bought, yet its 30 rounds are stored too; ownership is
        // recorded separately.
        Assert.Equal(EconomyScene.StartAmmo, guns.ammo[lastGun - 1]);
        // Entries beyond the scene's guns are padding and hold 0, such as indexes 3 to 14 for
        // three guns.
        Assert.All(guns.ammo.Skip(shopGuns), a => Assert.Equal(0, a));
        var property = SaveFiles.LoadProperty()!.RealEstate;
        Assert.Equal(propertyLength, property.Length);
        // The last dealer is the one bought, so the last true entry must sit at dealers − 1, with
        // none in the padding.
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
        // Removes the first start's objects so that the second does not share the world with them;
        // the files stay.
        first.Close();

        var next = new EconomyScene(shopGuns: 3);
        var weapon = next.Weapons[2];
        // The 36 stored rounds plus one magazine of 6 give 42, all in reserve because the weapon
        // has not run yet.
        Assert.Equal(36 + EconomyScene.MagSize, weapon.ammo);

        // The weapon fills its magazine from that reserve when it first runs.
        weapon.GameObject.SetActive(true);
        world.Frames(1);
        Assert.Equal(EconomyScene.MagSize, weapon.loadedBullets);
        // Taking 6 from 42 leaves 36, the upper end of the accepted range.
        Assert.InRange(weapon.ammo, 30, 36);
    }

    [Fact]
    public void FullSave_MoneyAndGrenades_ComeBackAtTheNextStart()
    {
        using var world = new TestWorld();
        var first = new EconomyScene();
        first.Bank.MyMoney = 1234;
        // Set on the shooter rather than in the preferences, so the save has to carry it across.
        first.Shooter.totalGrenades = 9;
        first.Inventory.SaveGameAll();
        first.Close();

        var next = new EconomyScene();
        // Runs the start, so that the HUD's label can be compared with the loaded balance.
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
        // This scene has a hand and pistols but no grenade weapon, so nothing has taken up the
        // stored 4, and a save must not overwrite them with a count that was never loaded.
        var scene = new EconomyScene();

        scene.Inventory.SaveGameAll();

        Assert.Equal(4, MyPlayerPrefs.GrenadesKey.Read());
    }
}
