/*
 * Checks which names and default values the stored settings get. Garage and weapon keys are built
 * from a number, while the first-launch quality and shadow defaults depend on the device's memory.
 * The two theories on key names compare plain values; the tests that read or write settings make a
 * TestWorld first.
 */
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Economy;

[Collection(EngineCollection.Name)]
public sealed class MyPlayerPrefsTests
{
    [Theory]
    [InlineData(int.MinValue, "GC")]
    [InlineData(-1, "GC")]
    [InlineData(0, "GC")]
    [InlineData(3, "GC3")]
    [InlineData(12, "GC12")]
    public void GarageKey_ById_UsesGcAloneForZeroOrLess(int id, string key)
    {
        Assert.Equal(key, MyPlayerPrefs.GarageKeyName(id));
        Assert.Equal(new StoredIntKey(key, 0), MyPlayerPrefs.GarageKey(id));
    }

    [Theory]
    [InlineData(0, "WeaponLockState0")]
    [InlineData(6, "WeaponLockState6")]
    [InlineData(11, "WeaponLockState11")]
    public void WeaponLockStateKey_ByPosition_AppendsTheDecimalPosition(int position, string key) =>
        Assert.Equal(new StoredIntKey(key, 0), MyPlayerPrefs.WeaponLockStateKey(position));

    [Theory]
    [InlineData(1000, 1, 0)]
    [InlineData(2099, 1, 0)]
    [InlineData(2100, 2, 0)]
    [InlineData(3000, 2, 0)]
    [InlineData(4199, 2, 0)]
    [InlineData(4200, 3, 0)]
    [InlineData(62999, 3, 0)]
    [InlineData(63000, 3, 1)]
    public void FirstLaunch_ByDeviceMemory_PicksQualityAndShadows(int memoryMegabytes, int quality, int shadows)
    {
        using var world = new TestWorld();
        // No key is written here, so the reads must give defaults worked out from this size.
        // Quality steps up exactly at 2100 and 4200, and the menu shadows turn on at 63000, not at
        // 62999.
        Application.SystemMemorySize = memoryMegabytes;

        Assert.Equal(quality, MyPlayerPrefs.QualityKey.Read());
        Assert.Equal(shadows, MyPlayerPrefs.ShadowAtMenuStartKey.Read());
        Assert.Equal(1, MyPlayerPrefs.ShadowInQualitySetterKey.Read());
    }

    [Fact]
    public void Keys_WrittenThenRead_GoThroughStoredSettingsUnderTheirNames()
    {
        using var world = new TestWorld();
        Assert.Equal(6, MyPlayerPrefs.GrenadesKey.Read());
        Assert.Equal(12.5f, MyPlayerPrefs.SensitivityKey.Read());

        MyPlayerPrefs.GrenadesKey.Write(2);
        MyPlayerPrefs.SensitivityKey.Write(3.25f);
        MyPlayerPrefs.GarageKey(3).Write(17);
        MyPlayerPrefs.WeaponLockStateKey(MyPlayerPrefs.AlwaysUnlockedWeapon).Write(1);

        Assert.Equal(2, StoredSettings.GetInt("NADE"));
        Assert.Equal(3.25f, StoredSettings.GetFloat("SNS"));
        Assert.Equal(17, StoredSettings.GetInt("GC3"));
        // Id 0 has the bare name GC, so the 17 stored under GC3 must not show here and the default
        // 0 comes back.
        Assert.Equal(0, MyPlayerPrefs.GarageKey(0).Read());
        Assert.Equal(1, StoredSettings.GetInt("WeaponLockState6"));
    }
}
