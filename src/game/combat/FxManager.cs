using Tukoburg.Game.Controls;
using System.Collections;
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Combat;

/// <summary>
/// World effects of the game scene: the player's slow motion with its energy meter, spinning props, the door the
/// player opens, the helicopter that flies over the city from time to time, clothing textures for pedestrians and
/// shared particle systems played at a point.
/// </summary>
public sealed class FxManager : Behaviour
{
    public const float FullEnergy = 20f;
    public const float SlowPitch = 0.7f;
    public const string PitchParameter = "MyPitch";

    private const float RefillPerSecond = 0.5f;
    private const float DrainPerSecond = 3f;
    private const float DoorBlendRate = 9f;
    private const float OpenYaw = 150f;
    private const float HelicopterSpeed = 25f;
    private const float HelicopterFlightSeconds = 60f;
    private static InstanceSlot<FxManager> instance;

    /// <summary>The live manager, or null (none yet, destroyed, or left from an earlier engine).</summary>
    public static FxManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public AudioMixer? myMixer;
    public ParticleSystem? carSpawnPs;
    public ParticleSystem? musicPs;
    public Texture[] clotheTextures = [];

    /// <summary>Time-scale factor of the slow-motion button.</summary>
    public float scale = 0.3f;

    public List<Spinner> spinners = [];
    public Transform? helicopter;
    public bool IsSlowMo;

    /// <summary>The look control on the main camera, found when the manager is created.</summary>
    public Look? look;

    /// <summary>The look sensitivity when slow motion began (the player's own, or the aiming one), restored after it.</summary>
    private float savedSensitivity;
    private float slowMoEnergy = FullEnergy;
    private Transform? movingDoor;
    private float doorTargetYaw;
    private Routine? musicNotes;

    /// <summary>The slow-motion meter, full at <see cref="FullEnergy"/>; not clamped.</summary>
    public float SlowMoEnergy => slowMoEnergy;

    protected override void Awake()
    {
        Instance = this;
        look = Camera.Main?.GetComponent<Look>();
    }

    protected override void Start() => Invoke(StartHelicopter, GameRandom.Range(10, 60));

    /// <summary>
    /// The HUD's slow-motion button (and Tab): switches slow motion on with <see cref="scale"/>, or off; only while
    /// the game runs, so a paused game stays paused.
    /// </summary>
    public void SloMoButton()
    {
        if (Time.TimeScale == 0f)
        {
            return;
        }

        if (IsSlowMo)
        {
            NormalMo();
        }
        else
        {
            SLowMo(scale);
        }
    }

    /// <summary>Slows game time and the physics step together by <paramref name="factor"/> and lowers the pitch of all game sound.</summary>
    public void SLowMo(float factor)
    {
        if (!IsSlowMo && look != null)
        {
            savedSensitivity = look.sensitivity;
        }

        IsSlowMo = true;
        Time.TimeScale *= factor;
        Time.FixedDeltaTime *= factor;
        if (look != null)
        {
            look.sensitivity = look.sensitivity * 0.5f / factor;
        }

        myMixer?.SetFloat(PitchParameter, SlowPitch);
        GameEvents.SlowMotionChanged(true);
        Log.Info("Slow motion on");
    }

    /// <summary>Ends slow motion: normal speed and step, the sensitivity from before it, normal pitch.</summary>
    public void NormalMo()
    {
        var wasSlow = IsSlowMo;
        IsSlowMo = false;
        GameSpeed.Reset();
        if (wasSlow && look != null)
        {
            look.sensitivity = savedSensitivity;
        }

        myMixer?.SetFloat(PitchParameter, 1f);
        GameEvents.SlowMotionChanged(false);
        if (wasSlow)
        {
            Log.Info("Slow motion off");
        }
    }

    /// <summary>
    /// Swings <paramref name="door"/>: a closed door (yaw near 0) opens to 150°, an open one (near 150°) closes; a door
    /// caught mid-swing keeps its target. Only one door moves at a time.
    /// </summary>
    public void OpenDoor(Transform door)
    {
        movingDoor = door;
        var yaw = door.LocalEulerAngles.Y;
        if (yaw > -1f && yaw < 1f)
        {
            doorTargetYaw = OpenYaw;
        }
        else if (yaw > OpenYaw - 1f && yaw < OpenYaw + 1f)
        {
            doorTargetYaw = 0f;
        }

        AudioManager.Instance?.PlayGlobalAudioAt(AudioManager.Instance.door, door.Position);
    }

    /// <summary>A uniformly chosen clothing texture; none (with an error line) when the scene gave none.</summary>
    public Texture? GetRandomSuit()
    {
        if (clotheTextures.Length == 0)
        {
            Log.Error("FxManager: no clothing textures to hand out");
            return null;
        }

        return clotheTextures[GameRandom.Range(0, clotheTextures.Length)];
    }

    /// <summary>
    /// Plays <see cref="musicPs"/> at <paramref name="position"/> for as long as <paramref name="tune"/> sounds on the
    /// bank: its length at the mixer's pitch, counted in real time, as slow motion slows the tune by that pitch and not
    /// by the time scale. A tune started while the notes still play keeps them going until the new one ends.
    /// </summary>
    public void PlayMusicPs(Vector3 position, AudioClip? tune)
    {
        if (!Scene.Exists(musicPs))
        {
            return;
        }

        PlayGloabalPs(musicPs, position);
        StopRoutine(musicNotes);
        var pitch = myMixer != null && myMixer.GetFloat(PitchParameter, out var bent) && bent > 0f ? bent : 1f;
        musicNotes = StartRoutine(StopMusicPsAfter((tune?.Length ?? 0f) / pitch));
    }

    /// <summary>Moves <paramref name="system"/> to <paramref name="position"/> (world) and plays it.</summary>
    public void PlayGloabalPs(ParticleSystem? system, Vector3 position)
    {
        if (!Scene.Exists(system))
        {
            return;
        }

        system!.Transform.Position = position;
        system.Play();
    }

    private IEnumerator StopMusicPsAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        musicPs?.Stop();
        musicNotes = null;
    }

    /// <summary>Puts the helicopter at a random point round the city, heading level towards the player, for 60 s.</summary>
    public void StartHelicopter()
    {
        if (Scene.Exists(helicopter))
        {
            var around = GameRandom.OnUnitSphere * 100f;
            helicopter!.Position = new Vector3(around.X, GameRandom.Range(35, 60), around.Z);
            if (GameObject.FindWithTag(GameTags.Player) is { } player)
            {
                helicopter.LookAt(player.Transform.Position);
            }

            var euler = helicopter.EulerAngles;
            helicopter.EulerAngles = new Vector3(0f, euler.Y, euler.Z);
            helicopter.GameObject.SetActive(true);
        }

        Invoke(StopHelicopter, HelicopterFlightSeconds);
    }

    public void StopHelicopter()
    {
        if (Scene.Exists(helicopter))
        {
            helicopter!.GameObject.SetActive(false);
        }

        Invoke(StartHelicopter, GameRandom.Range(30, 120));
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Input.GetActionDown(GameActions.SlowMotion))
        {
            SloMoButton();
        }

        UpdateMeter(dt);
        foreach (var spinner in spinners)
        {
            if (Scene.Exists(spinner.obj))
            {
                spinner.obj!.Rotate(spinner.axis * spinner.speed * dt);
            }
        }

        if (Scene.Exists(movingDoor))
        {
            var target = QuaternionMath.Euler(0f, doorTargetYaw, 0f);
            movingDoor!.LocalRotation = Quaternion.Slerp(movingDoor.LocalRotation, target, Mathf.Clamp01(DoorBlendRate * dt));
        }

        if (Scene.Exists(helicopter) && helicopter!.GameObject.ActiveInHierarchy)
        {
            helicopter.Position += helicopter.Forward * (HelicopterSpeed * dt);
        }
    }

    private void UpdateMeter(float dt)
    {
        if (!IsSlowMo && slowMoEnergy < FullEnergy)
        {
            slowMoEnergy += RefillPerSecond * dt;
            GameEvents.SlowMotionEnergyChanged(slowMoEnergy);
        }

        if (IsSlowMo && slowMoEnergy > 0f)
        {
            slowMoEnergy -= DrainPerSecond * dt;
            GameEvents.SlowMotionEnergyChanged(slowMoEnergy);
        }

        if (IsSlowMo && slowMoEnergy < 0f)
        {
            NormalMo();
        }
    }
}
