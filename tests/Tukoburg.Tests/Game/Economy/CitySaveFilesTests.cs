/*
 * Starts the whole city on top of save files that are damaged or cannot be written, and checks
 * that one bad file does not spoil the others. Files are prepared in the TestWorld's data folder
 * first, then StartCity loads the scene, whose inventory reads them. The tests then look at bank,
 * HUD, guns and dealers through their static instances, and save again through the HUD to compare
 * the files on disk.
 */
using Tukoburg.Game.Economy;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Economy;

/// <summary>The real city started with damaged or unwritable save files in its data folder.</summary>
[Collection(EngineCollection.Name)]
public sealed class CitySaveFilesTests
{
    [Fact]
    public void City_DamagedGunFileBesideGoodOnes_LoadsTheGoodOnes_LocksTheGuns_AndTheNextFullSaveKeepsThem()
    {
        using var world = new TestWorld();
        SaveFiles.Save(new Money { TotalMoney = 4321 });
        SaveFiles.Save(new Property { RealEstate = [true, false] });
        var damaged = "not a gun record"u8.ToArray();
        File.WriteAllBytes(SaveFiles.PathOf(SaveFiles.GunFile), damaged);
        var goodBank = File.ReadAllBytes(SaveFiles.PathOf(SaveFiles.BankFile));

        var inventory = StartCity(world);

        // One error, naming the gun file: the two good files load without complaint.
        Assert.Single(world.Errors, e => e.Contains(SaveFiles.GunFile, StringComparison.Ordinal));
        Assert.Equal(4321, Bank.Instance!.MyMoney);
        Assert.Equal(UIManager.MoneyLabel(4321), UIManager.Instance!.moneyText.Value);
        Assert.True(inventory.Dealers[0].bought);
        // A bought property loses its sales board, while an unbought one keeps its lock standing.
        Assert.False(Scene.Exists(inventory.Dealers[0].GameObject));
        Assert.False(inventory.Dealers[1].bought);
        Assert.True(inventory.Dealers[1].lockObject!.ActiveSelf);
        for (var i = 0; i < inventory.guns.Count; i++)
        {
            var usable = inventory.guns[i].bought || i == Inventory.AlwaysUsableWeapon;
            Assert.Equal(!usable, inventory.RealGuns[i].IsLocked);
        }

        // Guards the loop above, which would also pass if no gun in the city were locked.
        Assert.Contains(inventory.RealGuns.Take(inventory.guns.Count), w => w.IsLocked);
        Assert.Equal(damaged, File.ReadAllBytes(SaveFiles.PathOf(SaveFiles.GunFile) + SaveFiles.DamagedSuffix));

        // The full save two seconds after a death, or any other, writes what was loaded.
        UIManager.Instance!.SaveGame();
        // The balance has not changed since the load, so the rewritten bank file must match byte
        // for byte.
        Assert.Equal(goodBank, File.ReadAllBytes(SaveFiles.PathOf(SaveFiles.BankFile)));
        Assert.Equal([true, false], SaveFiles.LoadProperty()!.RealEstate.Take(2));
        Assert.DoesNotContain(true, SaveFiles.LoadProperty()!.RealEstate.Skip(1));
        Assert.Equal(damaged, File.ReadAllBytes(SaveFiles.PathOf(SaveFiles.GunFile) + SaveFiles.DamagedSuffix));
        // The gun file is readable again after the save, while the damaged bytes stay beside it
        // under their own suffix.
        Assert.NotNull(SaveFiles.LoadGuns());
    }

    [Fact]
    public void City_SaveFromTheHud_SaysWhetherTheFilesWereWritten()
    {
        using var world = new TestWorld();
        StartCity(world);
        var notice = UIManager.Instance!.savedNoticeText!;

        UIManager.Instance.SaveGame();
        Assert.Equal("Game saved", notice.Value);
        var kept = File.ReadAllBytes(SaveFiles.PathOf(SaveFiles.BankFile));

        foreach (var file in new[] { SaveFiles.GunFile, SaveFiles.BankFile, SaveFiles.PropertyFile })
        {
            // A directory under the temporary file's name makes the write fail. The name has to
            // match the one SaveFiles uses, process id included, or the save would succeed.
            Directory.CreateDirectory(Path.Combine(world.DataFolder, $".{file.TrimStart('/')}.{Environment.ProcessId}.tmp"));
        }

        // Changes the balance, so that a bank file written in spite of the obstacle would differ
        // from the kept bytes.
        Bank.Instance!.CollectMoney(1000);
        UIManager.Instance.SaveGame();

        Assert.Equal("Could not save", notice.Value);
        // Three errors for three files: the first failure does not stop the attempts at the other
        // two.
        Assert.Equal(3, world.Errors.Count(e => e.Contains("could not be written", StringComparison.Ordinal)));
        Assert.Equal(kept, File.ReadAllBytes(SaveFiles.PathOf(SaveFiles.BankFile)));
    }

    private static Inventory StartCity(TestWorld world)
    {
        MyPlayerPrefs.SessionCountKey.Write(1);
        GameScenes.Register(world.Engine.Scenes);
        world.Engine.Scenes.LoadImmediately(CityScene.BuildIndex);
        // Lets the loaded objects start before the caller uses the inventory and the other
        // instances.
        world.Frames(3);
        return Inventory.Instance!;
    }
}
