using System.Globalization;
using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Joystick;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Combat;

/// <summary>
/// One weapon model in the player's hands (a child of the first-person camera): its statistics and magazine, its shot
/// effects (animation, muzzle flash, smoke, shells, sound), reloads, the HUD bullet counter, grenade throws and the
/// rocket shown in a loaded launcher. The animator on the same object calls <see cref="PlayReload"/>,
/// <see cref="LoadMagazine"/>, <see cref="PlayShot"/>, <see cref="DropShell"/>, <see cref="SpawnGrenade"/> and
/// <see cref="ShowHandGrenade"/> at the frames of its clips. Every value is set by the weapons prefab builder.
/// </summary>
public sealed class Weapon : Behaviour
{
    public const string ShootTrigger = "Shoot";
    public const string ReloadTrigger = "Reload";
    public const string UnlimitedText = "Unlimited  ";
    public const float MuzzleFlashSeconds = 0.05f;

    public WeaponType type = WeaponType.Rifle;
    public bool IsLocked;
    public ParticleSystem? shell;
    public ParticleSystem? smoke;

    /// <summary>Muzzle-flash object; a weapon without one makes no flash, smoke, shell or sound when it fires.</summary>
    public Transform? muzzle;

    /// <summary>The grenade held in the hand, also the throw's start point.</summary>
    public Transform? fakeGrenade;

    /// <summary>The rocket shown in the launcher while it is loaded.</summary>
    public Transform? fakeRocket;

    /// <summary>Seconds between shots.</summary>
    public float timeGap = 0.1f;

    /// <summary>Seconds from a grenade's throw to its explosion.</summary>
    public float explosionDelay = 2f;

    /// <summary>Degrees of view kick per shot.</summary>
    public float recoil;

    /// <summary>Field of view (degrees) for 0.05 s after a shot.</summary>
    public float shootFOV = 70f;

    public int gunDamage = 20;
    public int damageForce = 100;

    /// <summary>Reach of a shot in metres.</summary>
    public int range = 100;

    /// <summary>Grenade throw speed in m/s with the stick at rest; twice this with the stick fully forward.</summary>
    public int throwPow = 10;

    public int loadedBullets;
    public int magSize = 6;
    public int ammo = 100;

    /// <summary>Rounds added by one purchase in the shop.</summary>
    public int shopAmmo;

    public bool CanShoot;
    public AudioClip? bang;
    public AudioClip? reload;

    /// <summary>HUD icon of the weapon.</summary>
    public GameObject? icon;

    private Animator? weaponAnim;
    private bool meleePending;
    private ManAI? meleeTarget;
    private Rigidbody? meleeBody;

    /// <summary>The bullet counter's text: rounds loaded / in reserve, or "unlimited" for the bare hand.</summary>
    public string CounterText => type == WeaponType.Hand
        ? UnlimitedText
        : loadedBullets.ToString(CultureInfo.InvariantCulture) + "/" + ammo.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => weaponAnim = GetComponent<Animator>();

    /// <summary>True while the launcher's next rocket is on its way (the delayed <see cref="LoadMagazine"/> after a shot).</summary>
    public bool LoadPending => IsInvoking(LoadMagazine);

    protected override void OnEnable()
    {
        // A launcher put away and taken back within its gap waits for the rocket already on its way.
        if (loadedBullets <= 0 && !LoadPending)
        {
            LoadMagazine();
        }
    }

    /// <summary>
    /// The start's load replaces the magazine the first enabling put in: the saved reserve of an owned weapon carries
    /// one magazine extra for it, and a grenade's stored count is every grenade the player has.
    /// </summary>
    protected override void Start()
    {
        if (type == WeaponType.Grenade)
        {
            ammo = MyPlayerPrefs.GrenadesKey.Read();
        }

        loadedBullets = 0;
        LoadMagazine();
    }

    /// <summary>Fills the magazine from the reserve; rounds still loaded stay loaded, so only the missing ones are taken.</summary>
    public void LoadMagazine()
    {
        var load = Math.Max(0, Math.Min(ammo, magSize - loadedBullets));
        loadedBullets += load;
        ammo -= load;
        CanShoot = true;
        UpdateBulletCounter();
        if (type == WeaponType.launcher)
        {
            fakeRocket?.GameObject.SetActive(loadedBullets > 0);
        }
    }

    /// <summary>
    /// Starts the reload animation when there is a reserve; it ends in <see cref="LoadMagazine"/>. With nothing left to
    /// load, a gun only clicks dry.
    /// </summary>
    public void Reload()
    {
        if (ammo <= 0)
        {
            if (type is not (WeaponType.Hand or WeaponType.Grenade))
            {
                AudioManager.Instance?.PlayGlobalAudio(AudioManager.Instance.emptyClick);
            }

            return;
        }

        if (type != WeaponType.Grenade)
        {
            weaponAnim?.SetTrigger(ReloadTrigger);
        }

        CanShoot = false;
    }

    /// <summary>
    /// Writes <see cref="CounterText"/> to the HUD, unless the player's shooter holds another weapon: a delayed reload
    /// of a weapon put away (the launcher's next rocket) must not overwrite the counter of the one in hand.
    /// </summary>
    public void UpdateBulletCounter()
    {
        if (GameManager.Instance?.shooter is { CurrentGun: { } held } && held != this)
        {
            return;
        }

        GameEvents.AmmoChanged(CounterText);
    }

    /// <summary>The effects and ammunition of one shot: animation, shell, muzzle flash, smoke, sound, one round used.</summary>
    public void ShootGunFx()
    {
        weaponAnim?.SetTrigger(ShootTrigger);
        if (type == WeaponType.Hand)
        {
            AudioManager.Instance?.PlayGlobalAudio(AudioManager.Instance.swing);
            return;
        }

        if (muzzle != null)
        {
            if (type != WeaponType.ShotGun)
            {
                shell?.Play();
            }

            muzzle.GameObject.SetActive(true);
            Invoke(ResetMuzzle, MuzzleFlashSeconds);
            smoke?.Play();
            AudioManager.Instance?.PlayGlobalAudio(bang);
        }

        loadedBullets--;
        UpdateBulletCounter();
    }

    /// <summary>Ends the muzzle flash and gives it a new random roll for the next shot.</summary>
    public void ResetMuzzle()
    {
        if (muzzle == null)
        {
            return;
        }

        muzzle.GameObject.SetActive(false);
        muzzle.LocalEulerAngles = new Vector3(GameRandom.Range(0, 360), 0f, 0f);
    }

    /// <summary>A bare-hand swing reached a person: the blow lands at the impact frame (<see cref="PlayShot"/>).</summary>
    public void BulletHitTheMan(bool hit, ManAI agent)
    {
        meleeTarget = agent;
        meleePending = hit;
    }

    /// <summary>A bare-hand swing reached a loose body: the blow lands at the impact frame (<see cref="PlayShot"/>).</summary>
    public void BulletHitTheMan(bool hit, Rigidbody body)
    {
        meleeBody = body;
        meleePending = hit;
    }

    /// <summary>The impact frame of the bare-hand swing: applies the remembered blow and plays its sound.</summary>
    public void PlayShot()
    {
        if (!meleePending)
        {
            return;
        }

        var push = Transform.Forward * damageForce;
        if (meleeTarget != null)
        {
            if (Scene.Exists(meleeTarget))
            {
                meleeTarget.TakeDamage(gunDamage, push, false);
            }

            meleeTarget = null;
        }
        else if (meleeBody != null)
        {
            if (Scene.Exists(meleeBody))
            {
                meleeBody.AddForce(push, ForceMode.Impulse);
            }

            meleeBody = null;
        }

        AudioManager.Instance?.PlayGlobalAudio(bang);
        meleePending = false;
    }

    public void PlayReload() => AudioManager.Instance?.PlayGlobalAudio(reload);

    public void DropShell() => shell?.Play();

    /// <summary>The release frame of the throw: the grenade leaves the hand at <see cref="throwPow"/>, up to twice that with the stick forward.</summary>
    public void SpawnGrenade()
    {
        if (fakeGrenade == null)
        {
            Log.Error($"Weapon {Name}: no hand grenade to throw from");
            return;
        }

        fakeGrenade.GameObject.SetActive(false);
        var speed = throwPow + (Mathf.Clamp(VirtualInput.GetAxis("Vertical"), 0f, 1f) * throwPow);
        GameManager.Instance?.SpawnGrenade(fakeGrenade, Transform.Forward * speed, explosionDelay);
        AudioManager.Instance?.PlayGlobalAudio(AudioManager.Instance.throwSound);
    }

    /// <summary>The end of the throw: the next grenade comes into the hand when there is one.</summary>
    public void ShowHandGrenade()
    {
        LoadMagazine();
        CanShoot = true;
        fakeGrenade?.GameObject.SetActive(loadedBullets > 0);
    }

    public void HideHandGrenade(bool hide) => fakeGrenade?.GameObject.SetActive(!hide);
}
