using Tukoburg.Platform.Audio;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>The test track's car sounds, built in code on first use and kept (the same clip on every run).</summary>
public static class TrackSounds
{
    private static readonly Lazy<AudioClip> EngineClip = new(() => DrivingSounds.Engine(91).ToClip("trackEngine"));
    private static readonly Lazy<AudioClip> SkidClip = new(() => DrivingSounds.Skid(92).ToClip("trackSkid"));
    private static readonly Lazy<AudioClip> ThumpClip = new(() => DrivingSounds.WheelThump(93).TrimSilence().ToClip("trackWheelThump"));

    /// <summary>A seamless loop: play it with looping on and raise the pitch with the revs.</summary>
    public static AudioClip Engine => EngineClip.Value;

    /// <summary>A seamless loop.</summary>
    public static AudioClip Skid => SkidClip.Value;

    public static AudioClip WheelThump => ThumpClip.Value;

    /// <summary>Crashes: the city's own collision sounds.</summary>
    public static AudioClip[] Collisions => SoundLibrary.CollisionHits;
}
