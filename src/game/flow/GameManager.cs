using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Player;
using Tukoburg.Game.Population;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Flow;

/// <summary>
/// The hub of the game scene: knows the player and whether he drives, and owns the world rules that several parts of
/// the game share — the police wanted level, grenades and explosions, breakable fences, clean-up of thrown bodies,
/// dropped cash, the run music, the waypoint arrow and the ferris-wheel ride.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const int MaxWantedLevel = 5;
    public const float FenceReturnSeconds = 60f;
    public const float ThrownBodyKeepDistance = 40f;
    public const float ThrownBodyRetrySeconds = 3f;
    public const float RunMusicGapSeconds = 5f;
    public const float CarThrowSpeed = 30f;
    public const float CashLifetime = 40f;
    public const int PoliceCountPerRise = 2;
    public const int BlastDamage = 100;

    /// <summary>Radius in metres around a shot within which people are scared.</summary>
    public const float ScareRadius = 10f;

    private const float MinimumPush = 100f;
    private const float PlayerBlastDamageAtCentre = 20f;
    private const float CarSpinFactor = -50f;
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
        playerObject = GameObject.FindWithTag("Player");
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
        if (ShowMarker)
        {
            PlaceArrow();
        }
    }

    public void WantedLevelUp()
    {
        if (wantedLevel > MaxWantedLevel - 1)
        {
            return;
        }

        wantedLevel++;
        UIManager.Instance?.UpdateWantedText(wantedLevel);
        AIManager.Instance?.SpawnPoPos(PoliceCountPerRise);
    }

    /// <summary>Lowers the level by one; the population manager calls it only when both police of a rise are dead.</summary>
    public void WantedLevelDown()
    {
        wantedLevel--;
        UIManager.Instance?.UpdateWantedText(wantedLevel);
    }

    /// <summary>Shows or hides the waypoint arrow and marker, with a blip when shown and a low tone when hidden.</summary>
    public void ActivateMarker(bool on)
    {
        worldArrow?.GameObject.SetActive(on);
        worldMarker?.GameObject.SetActive(on);
        if (UIManager.Instance is { } hud && Scene.Exists(hud.marker))
        {
            hud.marker.GameObject.SetActive(on);
        }

        ShowMarker = on;
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(on ? bank.blip : bank.Dun);
        }
    }

    /// <summary>Height of the arrow above the player on foot for a camera pitch in degrees (positive looks down).</summary>
    public static float ArrowHeight(float pitchDegrees) => (MathF.Abs(pitchDegrees - 70f) / 140f * 5f) - 0.75f;

    /// <summary>Hides the fence that <paramref name="fencePart"/> (a panel's collider) belongs to for a minute.</summary>
    public void BreakFence(Transform fencePart)
    {
        if (fencePart.Parent is not { } fence)
        {
            Log.Warning($"GameManager: fence part {fencePart.Name} has no fence object above it");
            return;
        }

        fences.Add(fence.GameObject);
        fence.GameObject.SetActive(false);
        Invoke(EnableLastFence, FenceReturnSeconds);
    }

    /// <summary>Shows the oldest broken fence again.</summary>
    public void EnableLastFence()
    {
        if (fences.Count == 0)
        {
            return;
        }

        var fence = fences[0];
        fences.RemoveAt(0);
        if (Scene.Exists(fence))
        {
            fence.SetActive(true);
        }
    }

    /// <summary>
    /// Removes the physics of the oldest thrown body once the player is more than 40 m from it (the object stays where
    /// it lies); while he is nearer, checks again in 3 s.
    /// </summary>
    public void DestroyLastRigidBody()
    {
        grabRbs.RemoveAll(body => !Scene.Exists(body));
        if (grabRbs.Count == 0)
        {
            return;
        }

        var body = grabRbs[0];
        if (DistanceFromPlayer(body.Transform.Position) > ThrownBodyKeepDistance)
        {
            grabRbs.RemoveAt(0);
            Scene.Destroy(body);
        }
        else
        {
            Invoke(DestroyLastRigidBody, ThrownBodyRetrySeconds);
        }
    }

    /// <summary>Throws a grenade from <paramref name="hand"/> at <paramref name="velocity"/> (m/s, world); it explodes after <paramref name="delay"/> seconds.</summary>
    public void SpawnGrenade(Transform hand, Vector3 velocity, float delay)
    {
        if (grenade == null)
        {
            Log.Error("GameManager: no grenade template");
            return;
        }

        var thrown = Scene.Instantiate(grenade, hand.Position, hand.Rotation);
        thrown.Transform.LocalScale = hand.LossyScale;
        if (thrown.GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = velocity;
            body.AddTorque(velocity * ThrowTorqueFactor);
        }

        activeGrenades.Add(thrown.Transform);
        Invoke(ExplodeOldestGrenade, delay);
    }

    public void ExplodeOldestGrenade()
    {
        if (activeGrenades.Count == 0)
        {
            return;
        }

        var oldest = activeGrenades[0];
        activeGrenades.RemoveAt(0);
        if (Scene.Exists(oldest))
        {
            MakeExplosion(oldest.Position, grenadeRadius, 1f);
            Scene.Destroy(oldest.GameObject);
        }
    }

    /// <summary>
    /// The push an explosion gives a pedestrian <paramref name="distance"/> metres from its centre: falling off over
    /// <see cref="grenadeRadius"/> for every explosion, at least 100, at most <see cref="grenadeForce"/>.
    /// </summary>
    public float PedestrianPush(float distance) =>
        Mathf.Clamp((grenadeRadius - distance) * grenadeForce / grenadeRadius, MinimumPush, grenadeForce);

    /// <summary>Damage to the player <paramref name="distance"/> metres from an explosion: 20 less the distance, truncated.</summary>
    public static int PlayerBlastDamage(float distance) => (int)MathF.Truncate(PlayerBlastDamageAtCentre - distance);

    /// <summary>Applies an explosion to every collider whose volume overlaps the sphere, by tag, then plays the blast.</summary>
    public void MakeExplosion(Vector3 centre, float radius, float forceScale)
    {
        var hurt = new HashSet<ManAI>();
        foreach (var collider in Physics.OverlapSphere(centre, radius))
        {
            if (!collider.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var at = collider.Transform.Position;
            var away = (at - centre).Normalized();
            switch (collider.Tag)
            {
                case "PPL":
                    // A person has many tagged colliders (body, hit zone, limbs); the first one found takes the blast.
                    if (collider.GameObject.GetComponentInParent<ManAI>() is { } person && hurt.Add(person))
                    {
                        person.TakeDamage(BlastDamage, away * (PedestrianPush(Vector3.Distance(centre, at)) * forceScale), false);
                    }

                    break;
                case "Car":
                    if (collider.Transform.Parent?.GetComponent<Rigidbody>() is { } carBody)
                    {
                        carBody.velocity = away * CarThrowSpeed;
                        carBody.AddRelativeTorque((at - centre) * CarSpinFactor * forceScale, ForceMode.Impulse);
                    }

                    break;
                case "Player":
                    player?.TakeDamage(PlayerBlastDamage(Vector3.Distance(centre, at)));
                    break;
                case "Fence":
                    BreakFence(collider.Transform);
                    break;
                default:
                    if (collider.attachedRigidbody is { } body)
                    {
                        body.velocity = away * CarThrowSpeed * forceScale;
                    }

                    break;
            }
        }

        AudioManager.Instance?.PlayGrenadeSound(centre);
    }

    /// <summary>Drops a cash pick-up at <paramref name="position"/> with a small random toss; it disappears after 40 s.</summary>
    public void SpawnCash(Vector3 position)
    {
        if (cash == null)
        {
            Log.Error("GameManager: no cash template");
            return;
        }

        var dropped = Scene.Instantiate(cash, position, Quaternion.Identity);
        var toss = new Vector3(GameRandom.Range(-1.1f, 1.1f), GameRandom.Range(2, 4), GameRandom.Range(-1.1f, 1.1f));
        if (dropped.GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = toss * 2f;
            body.AddTorque(toss * ThrowTorqueFactor);
        }

        Scene.Destroy(dropped, CashLifetime);
    }

    /// <summary>
    /// A shot near people: every pedestrian within 10 m (layers <see cref="scareMask"/>) is frightened; a grenade throw
    /// (<paramref name="playRunMusic"/>) that frightens at least one who was not already running plays the run music.
    /// </summary>
    public void ScarePeople(Vector3 centre, bool playRunMusic)
    {
        var newlyScared = 0;
        foreach (var collider in Physics.OverlapSphere(centre, ScareRadius, scareMask))
        {
            if (collider.Tag == "PPL" && collider.GameObject.GetComponentInParent<ManAI>() is { } agent && !agent.GetScared() && playRunMusic)
            {
                newlyScared++;
            }
        }

        if (newlyScared >= 1)
        {
            PlayRunMusic();
        }
    }

    /// <summary>Plays the run music unless it played less than 5 s ago.</summary>
    internal void PlayRunMusic()
    {
        if (!runMusicAllowed)
        {
            return;
        }

        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.runMusic);
        }

        runMusicAllowed = false;
        Invoke(AllowRunMusic, RunMusicGapSeconds);
    }

    public void AllowRunMusic() => runMusicAllowed = true;

    /// <summary>Pause (true) and resume (false): the "ShowFx" blur of the main camera in a vehicle, of the player on foot.</summary>
    public void BlurCams(bool on)
    {
        if (!InTheCar)
        {
            player?.BlurCam(on);
        }
        else if (Camera.Main?.GetComponent<Animator>() is { } cameraAnimator)
        {
            cameraAnimator.SetBool("ShowFx", on);
        }
    }

    /// <summary>Whether the "ShowFx" blur that <see cref="BlurCams"/> sets is on for the current view.</summary>
    public bool CamsBlurred => InTheCar
        ? Camera.Main?.GetComponent<Animator>()?.GetBool("ShowFx") == true
        : player?.IsCamBlurred == true;

    /// <summary>The HUD's grab button, with <paramref name="on"/> true when nothing is held: letting go of what is held.</summary>
    public void GrabIt(bool on)
    {
        if (on)
        {
            player?.Grab();
        }
        else
        {
            player?.Drop();
        }
    }

    /// <summary>While on, the player and the on-foot controls are hidden and the ferris-wheel camera shows.</summary>
    public void RideFerrisWheel(bool on)
    {
        playerObject?.SetActive(!on);
        if (UIManager.Instance is { } hud && Scene.Exists(hud.FPSControls))
        {
            hud.FPSControls.SetActive(!on);
        }

        ferrisWheelCam?.SetActive(on);
    }

    /// <summary>Metres from the player (from his vehicle while driving) to <paramref name="point"/>.</summary>
    public float DistanceFromPlayer(Vector3 point) =>
        Scene.Exists(playerObject) ? Vector3.Distance(playerObject!.Transform.Position, point) : float.PositiveInfinity;

    private void PlaceArrow()
    {
        if (!Scene.Exists(worldArrow) || Camera.Main is not { } view)
        {
            return;
        }

        var eye = view.Transform;
        if (InTheCar)
        {
            worldArrow!.Position = eye.Position + new Vector3(0f, carArrowOffset.Y, 0f) + (eye.Forward * carArrowOffset.Z);
        }
        else if (Scene.Exists(playerObject))
        {
            var pitch = eye.LocalEulerAngles.X;
            if (pitch > 180f)
            {
                pitch -= 360f;
            }

            var body = playerObject!.Transform;
            worldArrow!.Position = body.Position + new Vector3(0f, ArrowHeight(pitch), 0f) + (body.Forward * playerArrowOffset.Z);
        }

        if (Scene.Exists(worldMarker))
        {
            worldArrow!.LookAt(worldMarker!.Position);
        }
    }
}
