using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Combat;

/// <summary>
/// The sound bank of the game scene: every shared clip by role, played as one-shots on the bank's own source.
/// Pedestrians also take clips from it and play them on their own sources. The clips are set by the scene builder.
/// Interface sounds go out through <see cref="interfaceSource"/> and music through <see cref="musicSource"/> when the
/// scene gives them, so each reaches its mixer group; sounds somewhere in the world play at their point.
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

    /// <summary>The player's own body and hands: steps, jump, landing, a swing, an empty gun's click.</summary>
    public AudioClip[] footsteps = [];
    public AudioClip? jump;
    public AudioClip? land;
    public AudioClip? swing;
    public AudioClip? emptyClick;

    /// <summary>Feedback sounds: a shot landed, cash picked up, the game saved.</summary>
    public AudioClip? hitMarker;
    public AudioClip? coinPickup;
    public AudioClip? savePoint;

    /// <summary>Flat sources of the bank's object on the interface and music groups; the bank's own source when unset.</summary>
    public AudioSource? interfaceSource;
    public AudioSource? musicSource;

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

    /// <summary>
    /// Plays <paramref name="clip"/> once on the bank's own source (interface sounds and music on theirs): the way every
    /// part of the game plays a shared sound.
    /// </summary>
    public void PlayGlobalAudio(AudioClip? clip, float volumeScale = 1f) => SourceFor(clip)?.PlayOneShot(clip, volumeScale);

    /// <summary>Plays <paramref name="clip"/> once as heard from <paramref name="point"/>: quieter with distance, panned to its side.</summary>
    public void PlayGlobalAudioAt(AudioClip? clip, Vector3 point, float volumeScale = 1f) => bankSource?.PlayOneShotAt(clip, point, volumeScale);

    public void PlayGrenadeSound() => PlayGlobalAudio(grenadeSound);

    /// <summary>An explosion at <paramref name="point"/>.</summary>
    public void PlayGrenadeSound(Vector3 point) => PlayGlobalAudioAt(grenadeSound, point);

    /// <summary>Plays one of <see cref="carManHits"/>, chosen uniformly: a vehicle ran a person over.</summary>
    public void PlayRandomCarAHit() => PlayGlobalAudio(GetRandomFromArray(carManHits));

    /// <summary>One of <see cref="manScream"/>, chosen uniformly; the caller plays it on its own source.</summary>
    public AudioClip? GetRandomScream() => GetRandomFromArray(manScream);

    private AudioSource? SourceFor(AudioClip? clip)
    {
        if (clip != null && (clip == runMusic || clip == wasted))
        {
            return musicSource ?? bankSource;
        }

        var forInterface = clip != null && (clip == woosh || clip == DigiButton || clip == tick || clip == shutter || clip == blip
            || clip == Dun || clip == orderSound || clip == cash || clip == hitMarker || clip == coinPickup || clip == savePoint);
        return forInterface ? interfaceSource ?? bankSource : bankSource;
    }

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
