using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Audio;

/// <summary>
/// Plays clips from its object's position: its own <see cref="Clip"/> (play, pause, stop, loop, seek) and any number of
/// one-shots on top. Distances are in metres; <see cref="SpatialBlend"/> 0 is flat (no distance, no pan, no Doppler),
/// 1 fully positional with logarithmic rolloff (<see cref="MinDistance"/> / distance, held beyond
/// <see cref="MaxDistance"/>). Main thread only; changes reach the sound after the frame's Update.
/// </summary>
public sealed class AudioSource : Component
{
    [NonSerialized] private VoiceHandle clipVoice;
    [NonSerialized] private Vector3 lastPosition;
    [NonSerialized] private bool hasLastPosition;
    [NonSerialized] private bool warnedNoClip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float dopplerLevel = 1f;
    private float minDistance = 1f;
    private float maxDistance = 500f;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Linear gain, 0..1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback-rate factor: 2 plays an octave higher in half the time. Not below 0.</summary>
    public float Pitch { get => pitch; set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 8f) : 1f; }

    public bool Loop { get; set; }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip when the source is enabled (created, activated or re-enabled).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 flat, 1 fully positional.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Math.Clamp(value, 0f, 1f); }

    /// <summary>Strength of the Doppler shift, 0 (none) to 5.</summary>
    public float DopplerLevel { get => dopplerLevel; set => dopplerLevel = Math.Clamp(value, 0f, 5f); }

    /// <summary>Within this distance (metres) the sound is at full volume.</summary>
    public float MinDistance { get => minDistance; set => minDistance = Math.Max(0.01f, value); }

    /// <summary>Beyond this distance (metres) the sound gets no quieter.</summary>
    public float MaxDistance { get => maxDistance; set => maxDistance = Math.Max(0.01f, value); }

    /// <summary>The mixer group the sound goes through; the audio system's default output when null.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the clip or a one-shot plays (false when paused with no one-shot left).</summary>
    public bool IsPlaying
    {
        get
        {
            var system = FindSystem();
            return system != null && system.IsSounding(this, clipVoice);
        }
    }

    /// <summary>Playback position of <see cref="Clip"/> in seconds; setting it jumps there.</summary>
    public float Time
    {
        get
        {
            var system = FindSystem();
            return system != null && system.Voices.IsAlive(clipVoice) ? (float)(system.Voices[clipVoice.Slot].Position / system.Voices[clipVoice.Slot].Clip!.Frequency) : 0f;
        }

        set => FindSystem()?.Seek(clipVoice, value);
    }

    /// <summary>World velocity (metres per second of game time) measured from the position change of the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Starts <see cref="Clip"/> from the beginning (restarting it when it already plays).</summary>
    public void Play()
    {
        if (!CanPlay(Clip))
        {
            return;
        }

        var system = Engine.Current.GetSystem<AudioSystem>();
        system.Release(clipVoice);
        clipVoice = system.Voices.Start(this, Clip!, 1f, false, 0);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever plays, at <paramref name="volumeScale"/> × <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (CanPlay(clip))
        {
            Engine.Current.GetSystem<AudioSystem>().Voices.Start(this, clip!, Math.Max(0f, volumeScale), true, 0);
        }
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once as if from <paramref name="point"/> (fully positional, with this source's
    /// distances, group and volume): a blast or a shot somewhere in the world through one shared source.
    /// </summary>
    public void PlayOneShotAt(AudioClip? clip, Vector3 point, float volumeScale = 1f)
    {
        if (CanPlay(clip))
        {
            Engine.Current.GetSystem<AudioSystem>().Voices.Start(this, clip!, Math.Max(0f, volumeScale), true, 0, point);
        }
    }

    /// <summary>Stops the clip and every one-shot of this source (with a short fade).</summary>
    public void Stop() => FindSystem()?.ReleaseAll(this);

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> or <see cref="Play"/> go on.</summary>
    public void Pause() => FindSystem()?.SetPaused(clipVoice, true);

    public void UnPause() => FindSystem()?.SetPaused(clipVoice, false);

    protected override void OnEnable()
    {
        hasLastPosition = false;
        Velocity = Vector3.Zero;
        Engine.Current.GetSystem<AudioSystem>().AddSource(this);
        if (PlayOnAwake && Clip != null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        var system = FindSystem();
        system?.ReleaseAll(this);
        system?.RemoveSource(this);
    }

    internal void MeasureVelocity(float seconds)
    {
        var position = Transform.Position;
        if (hasLastPosition && seconds > 0f)
        {
            Velocity = (position - lastPosition) / seconds;
        }

        lastPosition = position;
        hasLastPosition = true;
    }

    private bool CanPlay(AudioClip? clip)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        if (clip != null)
        {
            return true;
        }

        if (!warnedNoClip)
        {
            warnedNoClip = true;
            Log.Warning($"Audio: {this} was asked to play without a clip");
        }

        return false;
    }

    private static AudioSystem? FindSystem() => Engine.IsRunning ? Engine.Current.FindSystem<AudioSystem>() : null;
}
