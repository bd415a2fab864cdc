using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Economy;

/// <summary>
/// An integer stored setting: its key, the value a read gives when the key is absent, and the range a read brings a
/// stored value into (the whole integer range unless the key says otherwise).
/// </summary>
public readonly record struct StoredIntKey(string Key, int DefaultValue, int Min = int.MinValue, int Max = int.MaxValue)
{
    public int Read() => Math.Clamp(StoredSettings.GetInt(Key, DefaultValue), Min, Max);

    public void Write(int value) => StoredSettings.SetInt(Key, value);
}
