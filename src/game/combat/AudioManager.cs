using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Combat;

/// <summary>
/// The sound bank of the game scene: every shared clip by role, played as one-shots on the bank's own source.
/// Pedestrians also take clips from it and play them on their own sources. The clips are set by the scene builder.
/// </summary>
public sealed class AudioManager : Behaviour
{
    private static InstanceSlot<AudioManager> instance;

    /// <summary>The live manager, or null (none yet, destroyed, or left from an earlier engine).</summary>
    public static AudioManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public AudioClip? grenadeSound;
    public AudioClip? slap;
    public AudioClip? punch;
    public AudioClip? woosh;
    public AudioClip? DigiButton;
    public AudioClip? shoot;
    public AudioClip? wasted;
    public AudioClip? hiThere;
    public AudioClip? happySong;
    public AudioClip? shockSound;
    public AudioClip? runMusic;
    public AudioClip? cash;
    public AudioClip? orderSound;
    public AudioClip? shutter;
    public AudioClip? tick;
    public AudioClip? rocketLaunch;
    public AudioClip? throwSound;
    public AudioClip? blip;
    public AudioClip? Dun;
    public AudioClip? cycleJump;
    public AudioClip? door;
    public AudioClip[] manScream = [];
    public AudioClip[] fearSounds = [];
    public AudioClip[] carManHits = [];
    public AudioClip[] collisionHits = [];

    private AudioSource? bankSource;

    protected override void Awake()
    {
        Instance = this;
        bankSource = GetComponent<AudioSource>();
        if (bankSource == null)
        {
            Log.Error("AudioManager: its object has no AudioSource; shared sounds stay silent");
        }
    }

    /// <summary>Plays <paramref name="clip"/> once on the bank's own source: the way every part of the game plays a shared sound.</summary>
    public void PlayGlobalAudio(AudioClip? clip) => bankSource?.PlayOneShot(clip);

    public void PlayGrenadeSound() => PlayGlobalAudio(grenadeSound);

    /// <summary>Plays one of <see cref="carManHits"/>, chosen uniformly: a vehicle ran a person over.</summary>
    public void PlayRandomCarAHit() => PlayGlobalAudio(GetRandomFromArray(carManHits));

    /// <summary>One of <see cref="manScream"/>, chosen uniformly; the caller plays it on its own source.</summary>
    public AudioClip? GetRandomScream() => GetRandomFromArray(manScream);

    /// <summary>A uniformly chosen element of <paramref name="clips"/>; none (with an error line) when the list is empty.</summary>
    public AudioClip? GetRandomFromArray(AudioClip[] clips)
    {
        if (clips.Length == 0)
        {
            Log.Error("AudioManager: asked for a random clip of an empty list");
            return null;
        }

        return clips[GameRandom.Range(0, clips.Length)];
    }
}
