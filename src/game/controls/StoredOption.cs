using System.Globalization;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Controls;

/// <summary>
/// A number the player sets in the options: its stored key, the default a missing key reads as, and the range a read
/// brings a stored value into (a value that is not a finite number reads as the default). Whole options are stored as
/// integers, the others as floats.
/// </summary>
public sealed record StoredOption(string Key, float Default, float Min, float Max, bool Whole = false)
{
    public float Value
    {
        get
        {
            var stored = Whole ? StoredSettings.GetInt(Key, (int)Default) : StoredSettings.GetFloat(Key, Default);
            return float.IsFinite(stored) ? Math.Clamp(stored, Min, Max) : Default;
        }
    }

    public bool IsOn => Value >= 0.5f;

    /// <summary>Stores <paramref name="value"/> brought into the range, and tells <see cref="GameSettings.Changed"/>.</summary>
    public void Set(float value)
    {
        var kept = float.IsFinite(value) ? Math.Clamp(value, Min, Max) : Default;
        if (Whole)
        {
            StoredSettings.SetInt(Key, (int)MathF.Round(kept));
        }
        else
        {
            StoredSettings.SetFloat(Key, kept);
        }

        GameSettings.RaiseChanged(Key);
    }

    public override string ToString() => $"{Key}={Value.ToString(CultureInfo.InvariantCulture)}";
}
