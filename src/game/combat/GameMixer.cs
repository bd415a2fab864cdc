using Tukoburg.Game.Controls;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Combat;

/// <summary>
/// The game's mixer, one per engine and kept across scenes: the groups "Music", "Effects" and "Interface" under the
/// master (whose exposed volume is "MasterVolume"), each with an exposed volume (a settings slider sets "MusicVolume", "EffectsVolume" or "InterfaceVolume",
/// linear 0..1), and "MyPitch" on the master, which slow motion bends. Sources that name no group are effects. Music
/// ducks under loud effects.
/// </summary>
public sealed class GameMixer : EngineSystem
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string InterfaceVolume = "InterfaceVolume";

    /// <summary>
    /// Source levels that set the balance: a shot in the hand peaks near −5 dBFS, leaving the limiter headroom for a
    /// blast on top; a person's voice up close is a little under a shot; interface sounds and music sit below.
    /// </summary>
    public const float EffectsLevel = 0.55f;
    public const float VoiceLevel = 0.45f;
    public const float InterfaceLevel = 0.45f;
    public const float MusicLevel = 0.5f;

    /// <summary>Effects peak level from which the music goes down.</summary>
    public const float DuckThreshold = 0.3f;

    /// <summary>The most the music loses under a blast: it keeps 35 % (about −9 dB).</summary>
    public const float DuckDepth = 0.65f;

    public GameMixer()
    {
        Mixer = new AudioMixer("GameMixer");
        Music = Mixer.AddGroup("Music");
        Effects = Mixer.AddGroup("Effects");
        Interface = Mixer.AddGroup("Interface");
        Mixer.ExposeParameter(FxManager.PitchParameter, 1f, Mixer.Master, AudioMixerProperty.Pitch);
        Mixer.ExposeParameter(MasterVolume, 1f, Mixer.Master, AudioMixerProperty.Volume);
        Mixer.ExposeParameter(MusicVolume, 1f, Music, AudioMixerProperty.Volume);
        Mixer.ExposeParameter(EffectsVolume, 1f, Effects, AudioMixerProperty.Volume);
        Mixer.ExposeParameter(InterfaceVolume, 1f, Interface, AudioMixerProperty.Volume);
        var audio = Engine.Current.GetSystem<AudioSystem>();
        audio.DefaultOutput = Effects;
        audio.Ducking = new AudioDucking(Music, Effects) { Threshold = DuckThreshold, Depth = DuckDepth };
        ApplyStoredVolumes();
    }

    /// <summary>The running engine's game mixer, made on first use.</summary>
    public static GameMixer Current => Engine.Current.GetSystem<GameMixer>();

    public AudioMixer Mixer { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Effects { get; }

    public AudioMixerGroup Interface { get; }

    /// <summary>Sets the groups to the player's stored volumes; interface sounds follow the effects volume.</summary>
    public void ApplyStoredVolumes()
    {
        Mixer.SetFloat(MasterVolume, GameSettings.MasterVolume.Value);
        Mixer.SetFloat(MusicVolume, GameSettings.MusicVolume.Value);
        Mixer.SetFloat(EffectsVolume, GameSettings.EffectsVolume.Value);
        Mixer.SetFloat(InterfaceVolume, GameSettings.EffectsVolume.Value);
    }
}
