using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Economy;

/// <summary>The gun file's record: entry i belongs to the i-th shop gun and the i-th real weapon of the inventory.</summary>
public sealed class GunSave
{
    public const string ClassName = "GunSave";

    /// <summary>The length of both arrays in a new record, unless the shop has more guns.</summary>
    public const int DefaultLength = 15;

    public bool[] boughtGuns = new bool[DefaultLength];

    /// <summary>Reserve plus magazine rounds per weapon at save time.</summary>
    public int[] ammo = new int[DefaultLength];

    /// <summary>A fresh record whose arrays hold <paramref name="shopGuns"/> entries when that is more than the default length.</summary>
    public static GunSave ForShop(int shopGuns)
    {
        var length = Math.Max(DefaultLength, shopGuns);
        return new GunSave { boughtGuns = new bool[length], ammo = new int[length] };
    }

    internal NrbfObject ToGraph() =>
        new NrbfObject(ClassName, SaveFiles.LibraryName).Add(nameof(boughtGuns), boughtGuns).Add(nameof(ammo), ammo);

    internal static GunSave FromGraph(NrbfObject graph) => new()
    {
        boughtGuns = graph.Get<bool[]>(nameof(boughtGuns)),
        ammo = graph.Get<int[]>(nameof(ammo)),
    };
}
