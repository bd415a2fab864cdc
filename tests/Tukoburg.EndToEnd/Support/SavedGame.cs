using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;

namespace Tukoburg.EndToEnd.Support;

/// <summary>The three save files of a data folder, read the way the game reads them.</summary>
public sealed record SavedGame(int Money, GunSave Guns, Property Property)
{
    public static SavedGame Read(string data)
    {
        Application.PersistentDataPath = data;
        var money = SaveFiles.LoadMoney();
        var guns = SaveFiles.LoadGuns();
        var property = SaveFiles.LoadProperty();
        Assert.True(money != null && guns != null && property != null, $"all three save files are in {data}");
        return new SavedGame(money.TotalMoney, guns, property);
    }
}
