using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Host;
using Tukoburg.Game.Population;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Joystick;
using Tukoburg.Platform.Packages.Walker;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Player;

/// <summary>
/// The player on foot, on the body tagged "Player": health, damage, fall damage, healing over time and death into a
/// ragdoll; the body's animation from the joystick; the trigger zones he walks into; aiming, the pause blur and the
/// selfie mode; and holding objects on the hand body with a spring (a fixed joint for ragdoll limbs).
/// </summary>
public sealed class PlayerController : Behaviour
{
    public const int FullHealth = 100;
    public const int HealAmount = 3;
    public const float NormalGravityY = -9.81f;
    public const float DieDelaySeconds = 2f;
    public const float SelfieWalkSpeed = 5f;
    public const float NormalWalkSpeed = 9f;
    public const float RestFieldOfView = 60f;

    private const float HealFirstDelay = 10f;
    private const float HealInterval = 8f;
    private const float FallFreeSeconds = 1f;
    private const float FallDamagePerSecond = 8f;
    private const float WalkSpeedDamping = 0.2f;
    private const float ThrowSoundSpeed = 10f;
    private const float DroppedBodyCleanupDelay = 8f;

    /// <summary>100 is full; 0 or less is death.</summary>
    public int health = FullHealth;

    public bool IsAiming;

    /// <summary>Animator of the alternative deer body (parameters "walk", "run").</summary>
    public Animator? deerAnim;

    /// <summary>Ragdoll shown at death (kept outside the player's body, hidden until then).</summary>
    public Transform? PlayerRagdoll;

    public Transform? ragdollCam;

    /// <summary>The ragdoll's root body.</summary>
    public Rigidbody? PlayerRoot;

    /// <summary>Velocity given to the ragdoll at death, m/s in the player's local axes.</summary>
    public Vector3 force;

    /// <summary>The invisible kinematic hand body in front of the view that held objects are tied to.</summary>
    public Rigidbody? grabBody;

    public GameObject? selfieTuko;

    public Transform? armRig;

    public Camera? selfieCam;

    public FirstPersonController? controller;

    private Animator? bodyAnim;
    private Look? look;
    private Camera? viewCam;
    private CharacterController? capsule;
    private Grabber? grabber;
    private bool isAlive = true;
    private float airTime;
    private Rigidbody? heldBody;
    private SpringJoint? grabSpring;
    private FixedJoint? grabWeld;

    public bool IsAlive => isAlive;

    /// <summary>The body being held, or null.</summary>
    public Rigidbody? HeldBody => heldBody;

    /// <summary>Damage for a fall of <paramref name="airSeconds"/>: none up to 1 s, then 8 per second, truncated.</summary>
    public static int FallDamageFor(float airSeconds) =>
        airSeconds > FallFreeSeconds ? (int)MathF.Truncate(airSeconds * FallDamagePerSecond) : 0;

    public void TakeDamage(int damage)
    {
        if (!isAlive)
        {
            return;
        }

        health -= damage;
        GameEvents.HealthChanged(health, damage);
        if (health <= 0)
        {
            Log.Info("Player died with health " + health.ToString(CultureInfo.InvariantCulture));
            AndroidTool.single.Ad2Func();
            Die();
        }
    }

    /// <summary>Damage from a fall; none while the world gravity is not the normal -9.81 (the low-gravity cheat).</summary>
    public void TakeFallDamage(int damage)
    {
        if (Physics.Gravity.Y == NormalGravityY)
        {
            TakeDamage(damage);
        }
    }

    /// <summary>The repeating heal: +3 up to 100, never past it.</summary>
    public void Heal()
    {
        if (health <= FullHealth - HealAmount)
        {
            health += HealAmount;
            GameEvents.HealthChanged(health, 0);
        }
    }

    /// <summary>Two seconds after death: normal time, everything saved (with the saved notice), and the city loads again.</summary>
    public void Die2()
    {
        GameSpeed.Reset();
        GameEvents.SaveAsked();
        if (Loader.Instance != null)
        {
            Loader.Instance.StartLoading(2, 0f);
        }
        else
        {
            var active = Engine.Current.Scenes.Active;
            Log.Warning($"No loader: reloading scene {active.Name} directly");
            Engine.Current.Scenes.LoadScene(active.BuildIndex);
        }
    }

    /// <summary>Arms back to rest and the view's field of view to 60 (entering a vehicle); the aim pose is let go too.</summary>
    public void ResetFov()
    {
        bodyAnim?.SetBool("Aim", false);
        if (armRig != null)
        {
            armRig.LocalPosition = Vector3.Zero;
            armRig.LocalRotation = Quaternion.Identity;
        }

        if (viewCam != null)
        {
            viewCam.FieldOfView = RestFieldOfView;
        }
    }

    public void Run(bool on) => deerAnim?.SetBool("run", on);

    /// <summary>
    /// Toggles aiming: the body animator raises the arms to the sight (the shooter narrows the view meanwhile), and the
    /// look sensitivity is halved while aiming, the player's own setting after.
    /// </summary>
    public void Aim()
    {
        IsAiming = !IsAiming;
        bodyAnim?.SetBool("Aim", IsAiming);
        if (look == null)
        {
            return;
        }

        if (IsAiming)
        {
            look.sensitivity *= 0.5f;
        }
        else
        {
            look.ResetSensitivity();
        }
    }

    public void BlurCam(bool on) => bodyAnim?.SetBool("ShowFx", on);

    /// <summary>Whether the body animator's "ShowFx" blur is on.</summary>
    public bool IsCamBlurred => bodyAnim?.GetBool("ShowFx") == true;

    /// <summary>Selfie mode: the selfie model and camera instead of the arms and the first-person view, walking at 5 instead of 9.</summary>
    public void EnableSelfieMode(bool on)
    {
        selfieTuko?.SetActive(on);
        selfieCam?.GameObject.SetActive(on);
        armRig?.GameObject.SetActive(!on);
        if (viewCam != null)
        {
            viewCam.Enabled = !on;
        }

        controller?.SetWalkSpeed(on ? SelfieWalkSpeed : NormalWalkSpeed);
    }

    /// <summary>
    /// Holds <paramref name="target"/> at the hand body: stops it and ties it there, a ragdoll limb (one with a
    /// character joint) rigidly, anything else with a stiff spring. A body dropped earlier and waiting for clean-up is
    /// taken off the clean-up list, which cancels every pending clean-up call.
    /// </summary>
    public void Hold(GameObject target)
    {
        if (grabBody == null || !Scene.Exists(target))
        {
            return;
        }

        var body = target.GetComponent<Rigidbody>();
        if (body == null)
        {
            body = target.AddComponent<Rigidbody>();
        }
        else if (GameManager.Instance is { } hub && hub.grabRbs.Remove(body))
        {
            hub.CancelInvoke(hub.DestroyLastRigidBody);
        }

        body.Velocity = Vector3.Zero;
        target.Transform.Position = grabBody.Transform.Position;
        if (target.GetComponent<CharacterJoint>() != null)
        {
            grabWeld = target.GetComponent<FixedJoint>() ?? target.AddComponent<FixedJoint>();
            grabWeld.ConnectedBody = grabBody;
            Log.Info(target.Name + " ragdoll");
        }
        else
        {
            grabSpring = target.GetComponent<SpringJoint>() ?? target.AddComponent<SpringJoint>();
            grabSpring.AutoConfigureConnectedAnchor = false;
            grabSpring.ConnectedBody = grabBody;
            grabSpring.Spring = 5000f;
            grabSpring.Damper = 1f;
            grabSpring.MaxDistance = 0.01f;
            grabSpring.ConnectedAnchor = Vector3.Zero;
        }

        heldBody = body;
    }

    /// <summary>Holds the object the view's grabber finds ahead, if there is one.</summary>
    public void Grab()
    {
        if (grabber?.GetObjectInView() is not { } target)
        {
            return;
        }

        Hold(target);
        grabber.IsGrabbing = heldBody != null;
    }

    /// <summary>Lets go of the held body; unless it is a loose body ("NPC"), its physics is cleaned up once the player is far.</summary>
    public void Drop()
    {
        if (grabSpring != null)
        {
            Scene.Destroy(grabSpring);
            grabSpring = null;
        }
        else if (grabWeld != null)
        {
            Scene.Destroy(grabWeld);
            grabWeld = null;
        }

        if (grabber != null)
        {
            grabber.IsGrabbing = false;
        }

        if (heldBody == null || !Scene.Exists(heldBody))
        {
            heldBody = null;
            return;
        }

        if (!heldBody.CompareTag(GameTags.Npc) && GameManager.Instance is { } hub)
        {
            hub.grabRbs.Add(heldBody);
            hub.Invoke(hub.DestroyLastRigidBody, DroppedBodyCleanupDelay);
        }

        if (heldBody.Velocity.Length() > ThrowSoundSpeed && AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.throwSound);
        }

        heldBody = null;
    }

    protected override void Awake()
    {
        controller = GetComponent<FirstPersonController>();
        bodyAnim = GetComponent<Animator>();
        look = GetComponentInChildren<Look>(includeInactive: true);
        viewCam = look?.GetComponent<Camera>();
        capsule = GetComponent<CharacterController>();
        grabber = look?.GetComponent<Grabber>();
    }

    protected override void Start() => InvokeRepeating(Heal, HealFirstDelay, HealInterval);

    protected override void Update()
    {
        var h = VirtualInput.GetAxis("Horizontal");
        var v = VirtualInput.GetAxis("Vertical");
        deerAnim?.SetBool("walk", VirtualInput.IsHeld("Horizontal") || VirtualInput.IsHeld("Vertical"));
        bodyAnim?.SetFloat("walkSpeed", MathF.Abs(h + v), WalkSpeedDamping, WalkSpeedDamping);
    }

    protected override void FixedUpdate()
    {
        if (capsule == null)
        {
            return;
        }

        if (capsule.IsGrounded)
        {
            if (airTime > FallFreeSeconds)
            {
                Log.Info(airTime.ToString(CultureInfo.InvariantCulture));
                TakeFallDamage(FallDamageFor(airTime));
            }

            airTime = 0f;
        }
        else
        {
            airTime += Time.FixedDeltaTime * Time.TimeScale;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case GameTags.CarDoor:
                if (GameManager.Instance is { } hub)
                {
                    hub.carToDrive = other.Transform.Parent?.GetComponent<MobileInputGet>();
                }

                GameEvents.CarInReach(true);
                break;
            case GameTags.SavePoint:
                if (GameEvents.SaveAsked() && AudioManager.Instance is { } bank)
                {
                    bank.PlayGlobalAudio(bank.savePoint);
                }

                break;
            case GameTags.Interior:
                AIManager.Instance?.MinimizeDist();
                break;
            case GameTags.Finish:
                GameManager.Instance?.ActivateMarker(false);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!ZoneExit.MovedOut(other))
        {
            return;
        }

        switch (other.Tag)
        {
            case GameTags.CarDoor:
                LeaveDoorZone(other);
                break;
            case GameTags.Interior:
                AIManager.Instance?.ResetDist();
                break;
        }
    }

    /// <summary>Out of a vehicle's door zone: that vehicle is no longer in reach (another one in reach stays so).</summary>
    private static void LeaveDoorZone(Collider door)
    {
        if (GameManager.Instance is { } hub)
        {
            if (Scene.Exists(hub.carToDrive) && hub.carToDrive!.Transform != door.Transform.Parent)
            {
                return;
            }

            hub.carToDrive = null;
        }

        GameEvents.CarInReach(false);
    }

    /// <summary>Turns the player to face <paramref name="yaw"/> degrees about the world's up axis at once.</summary>
    public void FaceYaw(float yaw)
    {
        Transform.Rotation = QuaternionMath.Euler(0f, yaw, 0f);
        look?.TurnTo(yaw);
    }

    private void Die()
    {
        isAlive = false;
        if (GameManager.Instance is { InTheCar: true })
        {
            Camera.Main?.GameObject.SetActive(false);
            AudioManager.Instance?.PlayGrenadeSound();
        }

        var viewRotation = viewCam != null ? viewCam.Transform.Rotation : Transform.Rotation;
        var push = Transform.TransformDirection(force);
        if (PlayerRagdoll != null)
        {
            PlayerRagdoll.Position = Transform.Position - Vector3.UnitY;
            PlayerRagdoll.Rotation = Transform.Rotation;
        }

        if (ragdollCam != null)
        {
            ragdollCam.Rotation = viewRotation;
        }

        GameObject.SetActive(false);
        PlayerRagdoll?.GameObject.SetActive(true);
        if (PlayerRoot != null)
        {
            PlayerRoot.Velocity = push;
        }

        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.wasted);
        }

        GameEvents.PlayerDied();
        Invoke(Die2, DieDelaySeconds);
    }
}
