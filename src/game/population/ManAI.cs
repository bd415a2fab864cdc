using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>
/// One person of the city: a roaming pedestrian, an idle person, a shopkeeper or a police officer. Picks a pose or walk
/// style, wanders between target points, reacts to damage and fright, chases and hits a player it is hostile to, lets
/// police aim and shoot, and on death becomes a ragdoll and reports the death (cash, wanted level, the HUD's message)
/// through <see cref="GameEvents"/>. This file holds its values and life; its day, its fights and its death are the
/// partial files ManAI.Behaviour, .Combat and .Death.
/// </summary>
public sealed partial class ManAI : Behaviour
{
    public const int UnhurtHealth = 100;
    public const float ChaseSeconds = 1f;
    public const float EnableAgentDelay = 0.2f;

    public int health = UnhurtHealth;
    public int damage = 10;
    public float walkSpeed = 2f;
    public float runSpeed = 7f;
    public GameObject? rig;
    public bool IsPolice;
    public bool IsShooter;
    public bool IsIdle;
    public bool IsShopkeeper;
    public Rigidbody[] bodies = [];
    public bool Randomise = true;
    public bool UseMobile;
    public bool SitNAim;
    public bool Angry;
    public int danceId;
    public GameObject[] Headwear = [];
    public GameObject[] Eyewear = [];
    public GameObject[] Moustaches = [];
    public GameObject[] Beards = [];
    public GameObject? hitTrigger;
    public GameObject? bat;
    public GameObject? pistol;
    public GameObject? muzzle;

    [NonSerialized] private NavMeshAgent? navAgent;
    [NonSerialized] private Animator? animControl;
    [NonSerialized] private AudioSource? voice;
    [NonSerialized] private CapsuleCollider? bodyCollider;
    [NonSerialized] private PoliceTrigger? hitZone;
    [NonSerialized] private Vector3 aimEuler;
    [NonSerialized] private bool isAlive = true;
    [NonSerialized] private bool isHitting;
    [NonSerialized] private bool canGreet = true;
    [NonSerialized] private bool isHostile;

    public bool IsAlive => isAlive;

    private static AudioManager? Bank => AudioManager.Instance;

    private static GameManager? Hub => GameManager.Instance;

    public bool IsHostile => isHostile;

    public bool IsHitting => isHitting;

    protected override void Awake()
    {
        navAgent = GetComponent<NavMeshAgent>();
        animControl = GetComponent<Animator>();
        bodyCollider = GetComponent<CapsuleCollider>();
        voice = GetComponent<AudioSource>();
        bodies = GetComponentsInChildren<Rigidbody>(true);
        if (IsPolice)
        {
            hitZone = GetComponentInChildren<PoliceTrigger>(true);
        }
    }

    protected override void OnEnable()
    {
        if (IsPolice)
        {
            return;
        }

        if (navAgent != null)
        {
            navAgent.Speed = walkSpeed;
        }

        SelectPose(onActivation: true);
        if (Scene.Exists(AIManager.Instance))
        {
            AIManager.Instance!.ActivePeopleCount++;
        }
    }

    protected override void OnDisable()
    {
        if (!IsPolice && Scene.Exists(AIManager.Instance))
        {
            AIManager.Instance!.ActivePeopleCount--;
        }
    }

    protected override void Start()
    {
        if (IsPolice)
        {
            isHostile = true;
            InvokeRepeating(SetPoliceTarget, 0f, ChaseSeconds);
        }
        else
        {
            if (!IsShopkeeper)
            {
                InvokeRepeating(SetRandomTarget, 0f, WanderSeconds);
            }

            SelectPose(onActivation: false);
        }

        if (navAgent != null)
        {
            navAgent.Speed = walkSpeed;
        }

        Ragdoll.Set(bodies, false, Vector3.Zero);
        if (Randomise)
        {
            RandomiseLooks();
        }

        if (IsIdle || IsShopkeeper || IsPolice)
        {
            canGreet = false;
        }
        else if (canGreet)
        {
            InvokeRepeating(GetObjectInView, GreetDelay, GreetSeconds);
        }

        Invoke(EnableAgent, EnableAgentDelay);
    }

    protected override void Update()
    {
        if (!IsPolice || navAgent is not { IsActiveAndEnabled: true, IsStopped: true })
        {
            return;
        }

        if (isHitting && Hub?.player is { } player)
        {
            // A swinging officer keeps facing the player; turning to an old aim would swing the melee volume off him.
            FaceTowards(player.Transform.Position);
        }

        var target = QuaternionMath.Euler(aimEuler.X, aimEuler.Y, aimEuler.Z);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, target, Mathf.Clamp01(TurnRate * Time.DeltaTime)));
    }
}
