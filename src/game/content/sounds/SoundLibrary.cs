using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Audio.Synthesis;

namespace Tukoburg.Game.Content.Sounds;

/// <summary>
/// Every generated sound the game plays, built in code on first use and kept. Each sound has a fixed seed, so the
/// same clip comes out on every run and every machine. Main thread (the cache is not shared between threads).
/// </summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);

    public static AudioClip PistolShot => Get("pistolShot", () => WeaponSounds.Gunshot(0, 11));

    public static AudioClip RifleShot => Get("rifleShot", () => WeaponSounds.Gunshot(1, 12));

    public static AudioClip SmgShot => Get("smgShot", () => WeaponSounds.Gunshot(0, 14));

    public static AudioClip ShotgunShot => Get("shotgunShot", () => WeaponSounds.Gunshot(2, 13));

    public static AudioClip Explosion => Get("explosion", () => WeaponSounds.Explosion(21));

    public static AudioClip RocketLaunch => Get("rocketLaunch", () => WeaponSounds.RocketLaunch(22));

    public static AudioClip Throw => Get("throw", () => WeaponSounds.Throw(23));

    public static AudioClip Reload => Get("reload", () => WeaponSounds.Reload(24));

    public static AudioClip EmptyClick => Get("emptyClick", () => WeaponSounds.EmptyClick(25));

    public static AudioClip Swing => Get("swing", () => WeaponSounds.Swing(26));

    /// <summary>Footsteps on paving, four slightly different ones to alternate.</summary>
    public static AudioClip[] Footsteps => Variants("footstep", 4, MovementSounds.Footstep);

    public static AudioClip Jump => Get("jump", () => MovementSounds.Jump(71));

    public static AudioClip Land => Get("land", () => MovementSounds.Land(72));

    /// <summary>A seamless loop: play it with looping on.</summary>
    public static AudioClip Helicopter => Get("helicopter", () => WorldSounds.Helicopter(81), loops: true);

    /// <summary>A seamless loop: play it with looping on.</summary>
    public static AudioClip FerrisWheel => Get("ferrisWheel", () => WorldSounds.FerrisWheel(82), loops: true);

    public static AudioClip HitMarker => Get("hitMarker", () => UiSounds.HitMarker(45));

    public static AudioClip CoinPickup => Get("coinPickup", UiSounds.CoinPickup);

    public static AudioClip SavePoint => Get("savePoint", UiSounds.SavePoint);

    public static AudioClip Punch => Get("punch", () => ImpactSounds.Punch(31));

    public static AudioClip Slap => Get("slap", () => ImpactSounds.Slap(32));

    public static AudioClip DoorCreak => Get("door", () => ImpactSounds.DoorCreak(33));

    public static AudioClip CycleJump => Get("cycleJump", () => ImpactSounds.CycleJump(34));

    public static AudioClip CashRegister => Get("cash", () => UiSounds.CashRegister(41));

    public static AudioClip CameraShutter => Get("shutter", () => UiSounds.Shutter(42));

    public static AudioClip Tick => Get("tick", () => UiSounds.Tick(43));

    public static AudioClip Woosh => Get("woosh", () => UiSounds.Woosh(44));

    public static AudioClip DigiButton => Get("DigiButton", UiSounds.DigiButton);

    public static AudioClip Blip => Get("blip", UiSounds.Blip);

    public static AudioClip Dun => Get("Dun", UiSounds.Dun);

    public static AudioClip OrderChime => Get("orderSound", UiSounds.OrderChime);

    public static AudioClip HiThere => Get("hiThere", () => VoiceSounds.HiThere(51));

    public static AudioClip Wasted => Get("wasted", () => MusicSounds.Wasted(61));

    public static AudioClip Shock => Get("shockSound", () => MusicSounds.Shock(62));

    public static AudioClip HappySong => Get("happySong", () => MusicSounds.HappySong(63));

    /// <summary>A seamless loop: play it with looping on.</summary>
    public static AudioClip RunMusic => Get("runMusic", () => MusicSounds.RunMusic(64), loops: true);

    /// <summary>Three different men screaming.</summary>
    public static AudioClip[] ManScreams => Variants("manScream", 3, VoiceSounds.ManScream);

    /// <summary>Frightened gasps and cries.</summary>
    public static AudioClip[] FearSounds => Variants("fear", 3, VoiceSounds.Fear);

    /// <summary>A vehicle running into a person.</summary>
    public static AudioClip[] CarManHits => Variants("carManHit", 3, ImpactSounds.CarManHit);

    /// <summary>A vehicle crashing into fences and walls.</summary>
    public static AudioClip[] CollisionHits => Variants("collisionHit", 3, ImpactSounds.CollisionHit);

    /// <summary>Every sound by name, for rendering them to files and for checks.</summary>
    public static IEnumerable<AudioClip> All =>
    [
        PistolShot, RifleShot, SmgShot, ShotgunShot, Explosion, RocketLaunch, Throw, Reload, EmptyClick, Swing, Jump, Land,
        Helicopter, FerrisWheel, HitMarker, CoinPickup, SavePoint, Punch, Slap, DoorCreak, CycleJump,
        CashRegister, CameraShutter, Tick, Woosh, DigiButton, Blip, Dun, OrderChime, HiThere, Wasted, Shock,
        HappySong, RunMusic, .. Footsteps, .. ManScreams, .. FearSounds, .. CarManHits, .. CollisionHits,
    ];

    private static AudioClip[] Variants(string name, int count, Func<int, Signal> build)
    {
        var clips = new AudioClip[count];
        for (var i = 0; i < count; i++)
        {
            var variant = i;
            clips[i] = Get($"{name}{i + 1}", () => build(variant));
        }

        return clips;
    }

    /// <summary>The cached clip; one-shots lose their silent end, loops keep their exact length.</summary>
    private static AudioClip Get(string name, Func<Signal> build, bool loops = false)
    {
        if (!Cache.TryGetValue(name, out var clip))
        {
            var signal = build();
            clip = (loops ? signal : signal.TrimSilence()).ToClip(name);
            Cache[name] = clip;
        }

        return clip;
    }
}
