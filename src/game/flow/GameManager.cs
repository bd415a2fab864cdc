using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Flow;

/// <summary>
/// The hub of the game scene: knows the player and whether he drives, and owns the world rules that several parts of
/// the game share — the police wanted level, grenades and explosions, breakable fences, clean-up of thrown bodies,
/// dropped cash, the run music, the waypoint arrow and the ferris-wheel ride. This file holds its scene values, its life
/// and the wanted level's entry points (the rule itself is <see cref="WantedLevel"/>); each world rule has a partial
/// file of its own (GameManager.Explosions, .Leftovers, .People, .Waypoint, .Player).
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const int MaxWantedLevel = WantedLevel.Max;
    public const int PoliceCountPerRise = WantedLevel.PoliceCountPerRise;
    private const float ThrowTorqueFactor = 50f;
    private static InstanceSlot<GameManager> instance;

    /// <summary>The live manager, or null (none yet, destroyed, or left from an earlier engine).</summary>
    public static GameManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>Template of a thrown grenade (carries a rigid body).</summary>
    public GameObject? grenade;

    /// <summary>Template of the cash pick-up dropped by the dead (carries a rigid body).</summary>
    public GameObject? cash;

    /// <summary>Upper bound of the push an explosion gives a pedestrian.</summary>
    public int grenadeForce = 500;

    /// <summary>Radius of a grenade's explosion in metres, and the fall-off distance of every explosion's push.</summary>
    public int grenadeRadius = 10;

    /// <summary>The player on foot, found on the object tagged "Player" when the manager is created.</summary>
    public PlayerController? player;

    /// <summary>The weapon holder on the main camera, found when the manager is created.</summary>
    public Shooter? shooter;

    public List<Transform> activeGrenades = [];
    public List<GameObject> fences = [];
    public List<Rigidbody> grabRbs = [];

    public bool InTheCar;
    public bool ShowMarker;
    public Transform? worldArrow;
    public Transform? worldMarker;

    /// <summary>Only z is used: the arrow's distance ahead of the player on foot, metres.</summary>
    public Vector3 playerArrowOffset;

    /// <summary>y: the arrow's height above the vehicle camera; z: its distance ahead of it (metres).</summary>
    public Vector3 carArrowOffset;

    public int wantedLevel;
    public GameObject? ferrisWheelCam;

    /// <summary>Layers searched when scaring pedestrians.</summary>
    public int scareMask;

    private bool runMusicAllowed = true;
    private GameObject? playerObject;

    protected override void Awake()
    {
        Instance = this;
        playerObject = GameObject.FindWithTag(GameTags.Player);
        player = playerObject?.GetComponent<PlayerController>();
        shooter = Camera.Main?.GetComponent<Shooter>();
    }

    protected override void Start()
    {
        if (Loader.Instance != null)
        {
            Loader.Instance.IsLoading = false;
        }
    }

    protected override void Update()
    {
        CarryPlayer();
        if (ShowMarker)
        {
            PlaceArrow();
        }
    }

    /// <summary>Raises the wanted level by one, up to five, with two more police (<see cref="WantedLevel"/>).</summary>
    public void WantedLevelUp() => WantedLevel.Raise(this);

    /// <summary>Lowers the level by one; <see cref="WantedLevel"/> calls it only when both police of a rise are dead.</summary>
    public void WantedLevelDown() => WantedLevel.Lower(this);

    /// <summary>Metres from the player (from his vehicle while driving) to <paramref name="point"/>.</summary>
    public float DistanceFromPlayer(Vector3 point) =>
        Scene.Exists(playerObject) ? Vector3.Distance(playerObject!.Transform.Position, point) : float.PositiveInfinity;
}
