/*
 * Carries the wallet total between the inventory and the bank file's object graph.
 */
using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Economy;

/// <summary>The bank file's record: the wallet.</summary>
public sealed class Money
{

    public int TotalMoney;

    /// <summary>
    /// Renaming the field also renames the entry stored in the file.
    /// </summary>
    internal NrbfObject ToGraph() => new NrbfObject(GameTags.Money, SaveFiles.LibraryName).Add(nameof(TotalMoney), TotalMoney);

    internal static Money FromGraph(NrbfObject graph) => new() { TotalMoney = graph.Get<int>(nameof(TotalMoney)) };
}
