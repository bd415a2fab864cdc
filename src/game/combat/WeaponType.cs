namespace Tukoburg.Game.Combat;

/// <summary>The kind of a <see cref="Weapon"/>; the numbers are stored and compared by other parts of the game.</summary>
public enum WeaponType
{
    Rifle = 0,
    ShotGun = 1,
    Hand = 2,
    Pistol = 3,
    Grenade = 4,
    launcher = 5,
}
