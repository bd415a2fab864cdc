using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Economy;

/// <summary>A float stored setting: its key and the value a read gives when the key is absent.</summary>
public readonly record struct StoredFloatKey(string Key, float DefaultValue)
{
    public float Read() => StoredSettings.GetFloat(Key, DefaultValue);

    public void Write(float value) => StoredSettings.SetFloat(Key, value);
}
