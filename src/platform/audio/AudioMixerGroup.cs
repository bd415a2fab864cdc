namespace Tukoburg.Platform.Audio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/> that sources send their sound to. Its pitch and volume multiply those of every
/// source routed through it and of its child groups. Main thread only.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Playback-rate factor (1 normal, 0.7 slows and lowers every routed source).</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Linear gain factor (1 unchanged).</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The pitch including every parent group.</summary>
    public float EffectivePitch => Pitch * (Parent?.EffectivePitch ?? 1f);

    /// <summary>The volume including every parent group.</summary>
    public float EffectiveVolume => Volume * (Parent?.EffectiveVolume ?? 1f);

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
