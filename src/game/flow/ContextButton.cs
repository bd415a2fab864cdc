namespace Tukoburg.Game.Flow;

/// <summary>The context buttons of the HUD, one for each kind of thing the player can look at.</summary>
public enum ContextButton
{
    None,
    Money,
    WeaponBuy,
    AmmoBuy,
    Grab,
    Door,
    Garage,
}
