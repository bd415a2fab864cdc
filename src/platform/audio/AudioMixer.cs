namespace Tukoburg.Platform.Audio;

/// <summary>
/// A mixer asset: a tree of groups under <see cref="Master"/> and named exposed float parameters that scripts set with
/// <see cref="SetFloat"/>. A parameter can drive a group's pitch or volume, e.g. "MyPitch" on the master group bends
/// the pitch of every source routed through the mixer. Main thread only.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IEnumerable<string> ExposedParameters => parameters.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent != null && parent.Mixer != this)
        {
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        }

        return new AudioMixerGroup(this, name, parent ?? Master);
    }

    /// <summary>Exposes <paramref name="name"/> with <paramref name="initial"/>; it drives <paramref name="property"/> of <paramref name="group"/>.</summary>
    public void ExposeParameter(string name, float initial, AudioMixerGroup? group = null, AudioMixerProperty property = AudioMixerProperty.None)
    {
        if (property != AudioMixerProperty.None && group == null)
        {
            throw new ArgumentException("A parameter that drives a property needs a group.", nameof(group));
        }

        if (group != null && group.Mixer != this)
        {
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        }

        parameters[name] = new Parameter(group, property);
        SetFloat(name, initial);
    }

    /// <summary>Sets an exposed parameter. Returns false (and logs) when no parameter has that name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.TryGetValue(name, out var parameter))
        {
            Core.Log.Warning($"Audio: mixer {Name} has no exposed parameter \"{name}\"");
            return false;
        }

        if (!float.IsFinite(value))
        {
            Core.Log.Warning($"Audio: mixer parameter \"{name}\" ignores the value {value}");
            return false;
        }

        parameter.Value = value;
        switch (parameter.Property)
        {
            case AudioMixerProperty.Pitch:
                parameter.Group!.Pitch = Math.Max(0f, value);
                break;
            case AudioMixerProperty.Volume:
                parameter.Group!.Volume = Math.Max(0f, value);
                break;
            default:
                break;
        }

        return true;
    }

    /// <summary>Reads an exposed parameter; false when no parameter has that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (parameters.TryGetValue(name, out var parameter))
        {
            value = parameter.Value;
            return true;
        }

        value = 0f;
        return false;
    }

    private sealed class Parameter(AudioMixerGroup? group, AudioMixerProperty property)
    {
        public AudioMixerGroup? Group { get; } = group;

        public AudioMixerProperty Property { get; } = property;

        public float Value { get; set; }
    }
}
