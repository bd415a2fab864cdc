using Tukoburg.Game.Combat;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes.Driving;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes.City;

/// <summary>
/// The managers' object of the city: the game manager, the sound bank with its own source and the effects manager,
/// with their scene values, and the game's mixer (exposed "MyPitch") as the default output of every source.
/// Build it after the player, so the managers find him and his look control when they are created.
/// </summary>
public static class CityManagers
{
    public const string ObjectName = "Managers";
    public const float SlowMotionScale = 0.3f;

    /// <summary>Distance (m) within which a sound the bank plays at a point is at full volume.</summary>
    public const float WorldSoundMinDistance = 10f;

    /// <summary>Beyond this distance (m) a sound at a point gets no quieter.</summary>
    public const float WorldSoundMaxDistance = 600f;

    public static GameObject Build()
    {
        var mixer = GameMixer.Current;
        var managers = new GameObject(ObjectName);
        var effects = FlatSource(managers, mixer.Effects, GameMixer.EffectsLevel);

        // Sounds the bank plays at a point: full up to 10 m, then falling as 10 / distance (a blast two blocks away, 180 m, at about −25 dB).
        effects.MinDistance = WorldSoundMinDistance;
        effects.MaxDistance = WorldSoundMaxDistance;
        var bank = managers.AddComponent<AudioManager>();
        bank.interfaceSource = FlatSource(managers, mixer.Interface, GameMixer.InterfaceLevel);
        bank.musicSource = FlatSource(managers, mixer.Music, GameMixer.MusicLevel);
        FillSoundBank(bank);

        var hub = managers.AddComponent<GameManager>();
        hub.grenade = GrenadePrefab.Build();
        hub.cash = CashPrefab.Build();
        hub.playerArrowOffset = new(0f, 0f, 2.5f);
        hub.carArrowOffset = new(0f, 1.2f, 6f);
        hub.scareMask = Tukoburg.Platform.Physics.Physics.AllLayers;
        hub.cullerCube = CullerCubePrefab.Build();
        VehicleCameraRig.Build(hub);
        VehicleFleet.Fill(hub);

        var fx = managers.AddComponent<FxManager>();
        fx.myMixer = mixer.Mixer;
        fx.scale = SlowMotionScale;
        fx.musicPs = MusicNotesPrefab.Build(managers.Transform);
        return managers;
    }

    private static void FillSoundBank(AudioManager bank)
    {
        bank.grenadeSound = SoundLibrary.Explosion;
        bank.slap = SoundLibrary.Slap;
        bank.punch = SoundLibrary.Punch;
        bank.woosh = SoundLibrary.Woosh;
        bank.DigiButton = SoundLibrary.DigiButton;
        bank.shoot = SoundLibrary.PistolShot;
        bank.wasted = SoundLibrary.Wasted;
        bank.hiThere = SoundLibrary.HiThere;
        bank.happySong = SoundLibrary.HappySong;
        bank.shockSound = SoundLibrary.Shock;
        bank.runMusic = SoundLibrary.RunMusic;
        bank.cash = SoundLibrary.CashRegister;
        bank.orderSound = SoundLibrary.OrderChime;
        bank.shutter = SoundLibrary.CameraShutter;
        bank.tick = SoundLibrary.Tick;
        bank.rocketLaunch = SoundLibrary.RocketLaunch;
        bank.throwSound = SoundLibrary.Throw;
        bank.blip = SoundLibrary.Blip;
        bank.Dun = SoundLibrary.Dun;
        bank.cycleJump = SoundLibrary.CycleJump;
        bank.door = SoundLibrary.DoorCreak;
        bank.manScream = SoundLibrary.ManScreams;
        bank.fearSounds = SoundLibrary.FearSounds;
        bank.carManHits = SoundLibrary.CarManHits;
        bank.collisionHits = SoundLibrary.CollisionHits;
        bank.footsteps = SoundLibrary.Footsteps;
        bank.jump = SoundLibrary.Jump;
        bank.land = SoundLibrary.Land;
        bank.swing = SoundLibrary.Swing;
        bank.emptyClick = SoundLibrary.EmptyClick;
        bank.hitMarker = SoundLibrary.HitMarker;
        bank.coinPickup = SoundLibrary.CoinPickup;
        bank.savePoint = SoundLibrary.SavePoint;
    }

    private static AudioSource FlatSource(GameObject managers, AudioMixerGroup group, float level)
    {
        var source = managers.AddComponent<AudioSource>();
        source.Volume = level;
        source.PlayOnAwake = false;
        source.SpatialBlend = 0f;
        source.OutputAudioMixerGroup = group;
        return source;
    }
}
