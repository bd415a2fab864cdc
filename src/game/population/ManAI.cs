using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>
/// One person of the city: a roaming pedestrian, an idle person, a shopkeeper or a police officer. Picks a pose or walk
/// style, wanders between target points, reacts to damage and fright, chases and hits a player it is hostile to, lets
/// police aim and shoot, and on death becomes a ragdoll, drops cash, moves the wanted level and leaves the population.
/// </summary>
public sealed class ManAI : Behaviour
{
    public const int UnhurtHealth = 100;
    public const float WanderSeconds = 0.1f;
    public const float ChaseSeconds = 1f;
    public const float GreetDelay = 5f;
    public const float GreetSeconds = 1f;
    public const float GreetRange = 15f;
    public const float EyeHeight = 1.5f;
    public const float EnableAgentDelay = 0.2f;
    public const float ShooterRange = 20f;
    public const float CarAimRange = 30f;
    public const float TurnRate = 8f;
    public const float MuzzleSeconds = 0.1f;
    public const float CorpseCheckDelay = 10f;
    public const float PoliceCarSafeSpeed = 2f;
    public const float StyledWalkSpeed = 2.5f;
    public const float CashHeight = 1f;

    /// <summary>Layers the greeting look-out ray can hit: everything but people's own bodies.</summary>
    public static int LookMask = Physics.DefaultRaycastLayers;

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
            navAgent.speed = walkSpeed;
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
            navAgent.speed = walkSpeed;
        }

        SetRagdoll(false);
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
        if (!IsPolice || navAgent is not { IsActiveAndEnabled: true, isStopped: true })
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

    private void SelectPose(bool onActivation)
    {
        if (UseMobile)
        {
            animControl?.SetTrigger("UseMobile");
            walkSpeed = 0f;
        }
        else if (SitNAim || Angry)
        {
            animControl?.SetTrigger(SitNAim ? "SitNAim" : "Angry");
            walkSpeed = 0f;
            if (onActivation && navAgent != null)
            {
                navAgent.Enabled = false;
            }
        }
        else if (danceId > 0)
        {
            animControl?.SetInteger("Dance", DanceFor(danceId));
            walkSpeed = 0f;
        }
        else
        {
            ChooseWalkStyle();
        }
    }

    /// <summary>The dance a pose id selects: 1..4 as given, anything above 4 a random one of them.</summary>
    public static int DanceFor(int id) => id > 4 ? GameRandom.Range(1, 5) : id;

    private void ChooseWalkStyle()
    {
        if (walkSpeed == 0f)
        {
            return;
        }

        var style = GameRandom.Range(1, 4);
        animControl?.SetInteger("Walk", style);
        if (style == 1 || navAgent == null)
        {
            return;
        }

        navAgent.speed = StyledWalkSpeed;
        if (style == 2 && voice != null && Bank is { } bank)
        {
            voice.PlayOneShot(bank.happySong);
        }
    }

    private void RandomiseLooks()
    {
        foreach (var set in new[] { Headwear, Eyewear, Moustaches, Beards })
        {
            if (set.Length > 0)
            {
                set[GameRandom.Range(0, set.Length)].SetActive(true);
            }
        }
    }

    private void SetRagdoll(bool on)
    {
        foreach (var body in bodies)
        {
            body.isKinematic = !on;
            foreach (var c in body.GameObject.GetComponents<Collider>())
            {
                c.Enabled = on;
            }
        }
    }

    public void EnableAgent()
    {
        if (navAgent != null)
        {
            navAgent.Enabled = true;
        }
    }

    public void SetRandomTarget()
    {
        if (navAgent is { IsActiveAndEnabled: true, pathPending: false, remainingDistance: < 1f }
            && Scene.Exists(AIManager.Instance) && AIManager.Instance!.GetRandomTarget() is { } target)
        {
            SetTarget(target.Position);
        }
    }

    public void SetTarget(Vector3 point)
    {
        if (navAgent is { IsActiveAndEnabled: true })
        {
            navAgent.destination = point;
        }
    }

    public void StopAgent(bool stop)
    {
        if (navAgent != null)
        {
            navAgent.isStopped = stop;
        }
    }

    private bool AgentStopped => navAgent?.isStopped ?? false;

    public void GetObjectInView()
    {
        if (Hub is not { } hub || hub.DistanceFromPlayer(Transform.Position) >= GreetRange)
        {
            return;
        }

        var eye = Transform.Position + (Vector3.UnitY * EyeHeight);
        if (Physics.Raycast(eye, Transform.Forward, out var hit, GreetRange, LookMask) && hit.collider.Tag == "Player")
        {
            Greet();
        }
    }

    private void Greet()
    {
        if (AgentStopped || !canGreet)
        {
            return;
        }

        animControl?.SetTrigger("Hi");
        if (Bank is { } bank)
        {
            voice?.PlayOneShot(bank.hiThere);
        }
    }

    /// <summary>Hurts the person by <paramref name="amount"/>; the first hit of a non-police person picks a reaction.</summary>
    public void TakeDamage(int amount, Vector3 force, bool headshot)
    {
        if (isAlive && GameRandom.Range(0, 100) < 30)
        {
            SetRandomTarget();
        }

        if (!IsPolice && health == UnhurtHealth)
        {
            React(GameRandom.Range(0, 100));
            Scream();
            StopAgent(false);
        }

        canGreet = false;
        CancelInvoke(GetObjectInView);
        health -= amount;
        if (health <= 0)
        {
            Die(force, true, headshot);
        }
    }

    /// <summary>The first-hit reaction for a draw of 0..99: below 15 duck, below 60 flee, else fight back.</summary>
    internal void React(int draw)
    {
        if (draw < 15)
        {
            Duck();
        }
        else if (draw < 60)
        {
            Flee();
        }
        else
        {
            FightBack();
        }
    }

    private void Duck()
    {
        animControl?.SetTrigger("Duck");
        if (navAgent != null)
        {
            navAgent.speed = 0f;
        }
    }

    private void Flee()
    {
        animControl?.SetTrigger("Run" + GameRandom.Range(1, 3).ToString(CultureInfo.InvariantCulture));
        if (navAgent != null)
        {
            navAgent.speed = runSpeed;
        }
    }

    private void FightBack()
    {
        isHostile = true;
        hitTrigger?.SetActive(true);
        animControl?.SetTrigger("Fight");
        if (navAgent != null)
        {
            navAgent.speed = runSpeed;
            navAgent.areaMask = NavMesh.AllAreas;
        }

        if (Bank is { } bank)
        {
            bank.PlayGlobalAudio(bank.shockSound);
        }

        InvokeRepeating(SetPoliceTarget, 0f, ChaseSeconds);
        CancelInvoke(SetRandomTarget);
    }

    private void Scream()
    {
        if (voice is { IsPlaying: false } && Bank is { } bank)
        {
            voice.PlayOneShot(bank.GetRandomScream());
        }
    }

    /// <summary>Frightens an unhurt person into fleeing; true when it was already running.</summary>
    public bool GetScared()
    {
        if (health != UnhurtHealth)
        {
            return false;
        }

        var wasRunning = navAgent != null && navAgent.speed == runSpeed;
        Flee();
        Scream();
        return wasRunning;
    }

    /// <summary>Visibility of the body: shows or hides <see cref="rig"/>; a living non-police person also pauses its animation.</summary>
    public void Optimize(bool visible)
    {
        rig?.SetActive(visible);
        if (isAlive && !IsPolice && animControl != null)
        {
            animControl.Enabled = visible;
        }
    }

    public void SetPoliceTarget()
    {
        if ((!IsPolice && !isHostile) || Hub is not { } hub || hub.player == null)
        {
            return;
        }

        SetTarget(hub.player.Transform.Position);
        float range;
        if (IsShooter)
        {
            if (isHitting)
            {
                StopHitting();
            }

            range = ShooterRange;
        }
        else
        {
            if (!hub.InTheCar)
            {
                ResumeChase();
                return;
            }

            if (isHitting)
            {
                StopHitting();
            }

            range = CarAimRange;
        }

        if (hub.DistanceFromPlayer(Transform.Position) < range)
        {
            if (IsPolice)
            {
                StopAndAim(hub.player.Transform.Position);
            }
        }
        else
        {
            ResumeChase();
        }
    }

    private void StopAndAim(Vector3 playerPosition)
    {
        if (!AgentStopped)
        {
            StopAgent(true);
            animControl?.SetBool("Stand", true);
            bat?.SetActive(false);
            pistol?.SetActive(true);
        }

        FaceTowards(playerPosition);
    }

    /// <summary>Sets the yaw a stopped officer turns to: towards <paramref name="point"/>.</summary>
    private void FaceTowards(Vector3 point)
    {
        var to = point - Transform.Position;
        aimEuler = new Vector3(0f, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg, 0f);
    }

    private void ResumeChase()
    {
        if (!AgentStopped)
        {
            return;
        }

        StopAgent(false);
        animControl?.SetBool("Stand", false);
        if (IsPolice)
        {
            bat?.SetActive(true);
            pistol?.SetActive(false);
        }
    }

    public void StartHitting()
    {
        if (isHostile)
        {
            StopAgent(true);
            animControl?.SetBool("HitPlayer", true);
            isHitting = true;
        }
        else if (navAgent is { speed: > 0f })
        {
            Tumble();
        }
    }

    private void Tumble()
    {
        animControl?.SetTrigger("Tumble");
        if (voice is { IsPlaying: false } && Bank is { fearSounds.Length: > 0 } bank)
        {
            voice.PlayOneShot(bank.GetRandomFromArray(bank.fearSounds));
        }
    }

    public void StopHitting()
    {
        if (!isHostile)
        {
            return;
        }

        StopAgent(false);
        animControl?.SetBool("HitPlayer", false);
        isHitting = false;
    }

    /// <summary>Animation event of the melee swing: the blow lands while the player is still in reach.</summary>
    public void ApplyDamage()
    {
        if (!isHitting)
        {
            return;
        }

        Hub?.player?.TakeDamage(damage);
        if (Bank is { } bank)
        {
            bank.PlayGlobalAudio(bank.slap);
        }
    }

    /// <summary>Animation event of the swing's start.</summary>
    public void HitPlayer()
    {
        if (Bank is { } bank)
        {
            bank.PlayGlobalAudio(bank.punch);
        }
    }

    /// <summary>Animation event of the aiming loop: one pistol shot at the player for 0 to 3 damage.</summary>
    public void Shoot()
    {
        Hub?.player?.TakeDamage(GameRandom.Range(0, 4));
        if (Bank is { } bank)
        {
            bank.PlayGlobalAudioAt(bank.shoot, Transform.Position);
        }

        muzzle?.SetActive(true);
        Invoke(DeMuzzle, MuzzleSeconds);
    }

    public void DeMuzzle() => muzzle?.SetActive(false);

    /// <summary>Animation event: 1 stops the agent, anything else resumes it.</summary>
    public void StopAgentAnim(int value)
    {
        StopAgent(value == 1);
        Log.Info(value == 1 ? "stop" : "start");
        Log.Info(value.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isAlive || other.GameObject.Tag != "Car")
        {
            return;
        }

        var carBody = other.Transform.Parent?.GetComponent<Rigidbody>();
        if (IsPolice && (carBody == null || carBody.velocity.Length() < PoliceCarSafeSpeed))
        {
            return;
        }

        // Only AI cars drive in the city so far: the player cannot yet be at the wheel of the car that hit.
        Die(Vector3.Zero, false, false);
        Bank?.PlayRandomCarAHit();
    }

    /// <summary>Kills the person once: ragdoll, cash, wanted level, action message, removal from the population.</summary>
    public void Die(Vector3 force, bool byPlayer, bool headshot)
    {
        if (!isAlive)
        {
            return;
        }

        isAlive = false;
        if (animControl != null)
        {
            animControl.Enabled = false;
        }

        if (navAgent != null)
        {
            navAgent.Enabled = false;
        }

        if (bodyCollider != null)
        {
            bodyCollider.Enabled = false;
        }

        hitTrigger?.SetActive(false);
        SetRagdoll(true);
        rig?.SetActive(true);
        if (bodies.Length > 0)
        {
            bodies[0].AddForce(force, ForceMode.Impulse);
        }

        CancelInvoke();
        Invoke(EnableDestroy, CorpseCheckDelay);
        Scream();
        if (IsPolice)
        {
            hitZone?.GameObject.SetActive(false);
            if (Scene.Exists(AIManager.Instance))
            {
                AIManager.Instance!.SubtractPolice();
            }
        }
        else if (byPlayer && !isHostile)
        {
            Hub?.WantedLevelUp();
        }

        Hub?.SpawnCash(Transform.Position + Vector3.UnitY * CashHeight);
        if (byPlayer && Scene.Exists(UIManager.Instance))
        {
            UIManager.Instance!.ShowActionMessage(headshot);
        }

        RemoveFromPopulation();
    }

    private void RemoveFromPopulation()
    {
        if (!Scene.Exists(AIManager.Instance))
        {
            return;
        }

        var population = AIManager.Instance!;
        var list = IsIdle ? population.idlePeople : IsShopkeeper ? population.shopPeople : population.alivePeople;
        list.Remove(Transform);
    }

    /// <summary>Ten seconds after death: the body's culler starts checking whether the corpse can go.</summary>
    public void EnableDestroy()
    {
        if (GetComponentInChildren<Culler>(true) is { } culler)
        {
            culler.InvokeRepeating(culler.CheckNDestroy, Culler.CheckSeconds, Culler.CheckSeconds);
        }
    }
}
