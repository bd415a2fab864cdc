using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Economy;

/// <summary>The property file's record: entry i is the bought flag of the inventory's i-th property dealer.</summary>
public sealed class Property
{
    public const string ClassName = "Property";

    /// <summary>The length of the array in a new record, unless more dealers exist.</summary>
    public const int DefaultLength = 10;

    public bool[] RealEstate = new bool[DefaultLength];

    /// <summary>A fresh record with <paramref name="dealers"/> entries when that is more than the default length.</summary>
    public static Property ForDealers(int dealers) => new() { RealEstate = new bool[Math.Max(DefaultLength, dealers)] };

    internal NrbfObject ToGraph() => new NrbfObject(ClassName, SaveFiles.LibraryName).Add(nameof(RealEstate), RealEstate);

    internal static Property FromGraph(NrbfObject graph) => new() { RealEstate = graph.Get<bool[]>(nameof(RealEstate)) };
}
