using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Economy;

/// <summary>An integer stored setting: its key and the value a read gives when the key is absent.</summary>
public readonly record struct StoredIntKey(string Key, int DefaultValue)
{
    public int Read() => StoredSettings.GetInt(Key, DefaultValue);

    public void Write(int value) => StoredSettings.SetInt(Key, value);
}
