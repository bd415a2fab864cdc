using System.Globalization;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Economy;

/// <summary>
/// Every stored-settings key of the game, with its type and the default a read gives when the key is absent.
/// Settings code uses these instead of literal keys.
/// </summary>
public static class MyPlayerPrefs
{
    public const string Quality = "QT";
    public const string Resolution = "RES";
    public const string Sensitivity = "SNS";
    public const string Shadow = "SHD";
    public const string FPS = "FPS";
    public const string SMK = "SMK";
    public const string grenades = "NADE";
    public const string GarageCar = "GC";
    public const string SessionCount = "SC";

    /// <summary>Declared for an advert-free mode; nothing reads or writes it.</summary>
    public const string AdFree = "ADS";

    /// <summary>Declared for a first-stunt hint; nothing reads or writes it.</summary>
    public const string FirstStunt = "FSTUNT";

    public const string Skin = "Skin";

    /// <summary>Followed by a weapon's position in the shooter's weapon list.</summary>
    public const string WeaponLockState = "WeaponLockState";

    /// <summary>The weapon list position whose lock key the shooter sets to 1 whenever it is created.</summary>
    public const int AlwaysUnlockedWeapon = 6;

    /// <summary>Quality level 1, 2 or 3; the default follows the device's memory.</summary>
    public static StoredIntKey QualityKey => new(Quality, DefaultQuality(Application.SystemMemorySize));

    /// <summary>Resolution step: 1 half, 2 three quarters, anything else full.</summary>
    public static StoredIntKey ResolutionKey => new(Resolution, 2);

    public static StoredFloatKey SensitivityKey => new(Sensitivity, 12.5f);

    /// <summary>Shadows on (1) or off (0) as the main menu reads it when it starts: on only for devices with very large memory.</summary>
    public static StoredIntKey ShadowAtMenuStartKey => new(Shadow, Application.SystemMemorySize > 62999 ? 1 : 0);

    /// <summary>Shadows on (1) or off (0) as the quality setter reads it.</summary>
    public static StoredIntKey ShadowInQualitySetterKey => new(Shadow, 1);

    /// <summary>Frame-rate counter setting, 0 or 1.</summary>
    public static StoredIntKey FpsKey => new(FPS, 0);

    /// <summary>Slow-motion kills setting, 0 or 1.</summary>
    public static StoredIntKey SlowMotionKillsKey => new(SMK, 0);

    /// <summary>Grenades owned; a stored count outside 0 to <see cref="Inventory.MaxStoredRounds"/> reads as the nearest end.</summary>
    public static StoredIntKey GrenadesKey => new(grenades, 6, 0, Inventory.MaxStoredRounds);

    /// <summary>Number of game-scene starts; 0 opens the tutorial.</summary>
    public static StoredIntKey SessionCountKey => new(SessionCount, 0);

    /// <summary>Chosen player skin: 0 orange, 1 blue, 2 green, 3 purple, 4 red, 5 yellow.</summary>
    public static StoredIntKey SkinKey => new(Skin, 0);

    /// <summary>Default quality for a device with <paramref name="memoryMegabytes"/> of memory.</summary>
    public static int DefaultQuality(int memoryMegabytes) => memoryMegabytes < 2100 ? 1 : memoryMegabytes < 4200 ? 2 : 3;

    /// <summary>"GC" followed by the garage id in decimal, or "GC" alone for an id of 0 or less.</summary>
    public static string GarageKeyName(int garageId) =>
        garageId <= 0 ? GarageCar : GarageCar + garageId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Id of the vehicle parked in the garage; 0 means empty.</summary>
    public static StoredIntKey GarageKey(int garageId) => new(GarageKeyName(garageId), 0);

    /// <summary>1 when the weapon at <paramref name="weaponPosition"/> in the shooter's list is unlocked; anything else means locked.</summary>
    public static StoredIntKey WeaponLockStateKey(int weaponPosition) =>
        new(WeaponLockState + weaponPosition.ToString(CultureInfo.InvariantCulture), 0);

    /// <summary>The key a skin-lock button stores 1 under: its number in decimal.</summary>
    public static StoredIntKey SkinLockKey(int buttonNumber) => new(buttonNumber.ToString(CultureInfo.InvariantCulture), 0);
}
