namespace Tukoburg.Platform.Audio;

/// <summary>What an exposed mixer parameter drives.</summary>
public enum AudioMixerProperty
{
    /// <summary>A plain stored value that drives nothing.</summary>
    None,

    /// <summary>The pitch of a group.</summary>
    Pitch,

    /// <summary>The linear volume of a group.</summary>
    Volume,
}
