using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Economy;

/// <summary>The shop marker on a gun for sale: its number, price and whether the player owns it. Not saved itself; the inventory saves its flag.</summary>
public sealed class GunId : Behaviour
{
    public int id;

    /// <summary>Money the gun costs.</summary>
    public int price = 100;

    /// <summary>Owned by the player; the shop's builder clears it on guns that are for sale.</summary>
    public bool bought = true;
}
