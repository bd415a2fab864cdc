using Tukoburg.Game.Controls;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Host;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Combat;

/// <summary>
/// The player's weapon holder on the first-person camera: the weapon list and the weapon in hand, the fire button
/// (rate of fire, automatic reload on an empty magazine) and every shot — one ray from the camera along the view,
/// with the weapon's range, damage and push, a headshot rule and an effect chosen by the tag of what was hit — with
/// its feel (field-of-view punch, one-frame recoil kick), scaring nearby people and launching rockets.
/// </summary>
public sealed class Shooter : Behaviour
{
    /// <summary>The fire timer's value when the weapon is ready: the next press fires at once.</summary>
    public const float ReadyTimer = 20f;

    public const float NormalFov = 60f;

    /// <summary>Field of view while the player aims: the view narrows to the sight, and a shot's punch widens it from there.</summary>
    public const float AimFov = 42f;
    public const float FovPunchSeconds = 0.05f;
    public const float RecoilSeconds = 0.1f;

    /// <summary>World height in metres above which a hit on a person is a headshot (double damage).</summary>
    public const float HeadshotHeight = 2.3f;

    public const string HandAttackTrigger = "attack";
    public const string HandAnimObjectName = "lu_chidongxi_01";

    /// <summary>List position of the weapon that is always unlocked.</summary>
    public const int AlwaysUnlockedGun = 6;

    private const float FovBlendRate = 15f;

    /// <summary>The player's weapons in switching order; the first also plays "attack" on the hand animator.</summary>
    public List<Weapon> Guns = [];

    public Weapon? CurrentGun;

    /// <summary>The fire button.</summary>
    public TouchControls? Firetouch;

    /// <summary>Layers a shot can hit.</summary>
    public int layers = Physics.DefaultRaycastLayers;

    /// <summary>The launcher's rocket object.</summary>
    public Rocket? rocket;

    /// <summary>Grenades the player owns, as <see cref="CountGrenades"/> last found.</summary>
    public int totalGrenades;

    public GameObject? LockWeaponUIObj;
    public GameObject? UnLockWeaponBtnObj;

    /// <summary>List position of the weapon taken in hand when the scene starts; -1 leaves the hands empty until the first switch.</summary>
    public int startGun = -1;

    private bool fireHeld;
    private float fireTimer = ReadyTimer;
    private float targetFov = NormalFov;
    private int gunIndex;
    private Look? look;
    private Camera? viewCamera;
    private Animator? handAnim;
    private AudioSource? source;
    private Transform? playerBody;
    private PlayerController? player;
    private bool lockKeyUnlocked;
    private bool lockShown;

    /// <summary>Seconds since the last shot while firing; <see cref="ReadyTimer"/> when ready.</summary>
    public float FireTimer => fireTimer;

    /// <summary>The field of view the view settles at between shots, the player's setting (60° unless changed): narrower while the player aims.</summary>
    public float RestFov => GameSettings.FieldOfView.Value * (player is { IsAiming: true } ? AimFov / NormalFov : 1f);

    /// <summary>Position of <see cref="CurrentGun"/> in <see cref="Guns"/>.</summary>
    public int GunIndex => gunIndex;

    /// <summary>
    /// True while the weapon in hand may not fire: it is not bought (<see cref="Weapon.IsLocked"/>) and its stored lock
    /// key, read at the last switch, does not say unlocked. The lock overlay and the unlock button show meanwhile.
    /// </summary>
    public bool CurrentGunLocked => CurrentGun is { IsLocked: true } && !lockKeyUnlocked;

    /// <summary>The audio source on the camera (the listener's side of the player's sounds).</summary>
    public AudioSource? Source => source;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        viewCamera = Camera.Main ?? GetComponent<Camera>();
        look = GetComponent<Look>();
        handAnim = GameObject.Find(HandAnimObjectName)?.GetComponent<Animator>();
        playerBody = GameObject.FindWithTag(GameTags.Player)?.Transform ?? Transform.Root;
        LockWeaponUIObj?.SetActive(false);
        UnLockWeaponBtnObj?.SetActive(false);
        MyPlayerPrefs.WeaponLockStateKey(AlwaysUnlockedGun).Write(1);

        // The stored count until the grenade weapon is first taken in hand, so a save before that keeps it.
        totalGrenades = MyPlayerPrefs.GrenadesKey.Read();
        Show(CurrentGun, false);
    }

    protected override void Start()
    {
        // The controller joins the body after the arsenal, so it is looked up once both exist.
        player = Scene.Exists(playerBody) ? playerBody!.GetComponent<PlayerController>() : null;
        if (startGun >= 0 && startGun < Guns.Count)
        {
            gunIndex = (startGun + Guns.Count - 1) % Guns.Count;
            SwitchWeapon(true);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        look?.SetRecoil(0f);
        fireHeld = (Firetouch != null && Firetouch.active()) || GrenadeKeyHeld();
        var locked = CurrentGunLocked;
        if (locked != lockShown)
        {
            // A purchase unlocks the weapon in hand without a switch.
            ShowLockState(locked);
        }

        if (fireHeld && !locked && CurrentGun is { CanShoot: true } gun)
        {
            fireTimer += dt;
            // An empty launcher whose next rocket is on its way fires as soon as it is in, not a gap after a reload.
            if (fireTimer > gun.timeGap && !(gun.loadedBullets <= 0 && gun.LoadPending))
            {
                if (gun.loadedBullets <= 0)
                {
                    gun.Reload();
                }
                else
                {
                    if (gunIndex == 0)
                    {
                        handAnim?.SetTrigger(HandAttackTrigger);
                    }

                    Shoot();
                }

                fireTimer = 0f;
            }
        }
        else if (fireTimer != ReadyTimer && CurrentGun != null && !IsInvoking(ResetTimer))
        {
            Invoke(ResetTimer, CurrentGun.timeGap - fireTimer);
        }

        if (viewCamera != null)
        {
            viewCamera.FieldOfView = Mathf.Lerp(viewCamera.FieldOfView, RestFov + (targetFov - NormalFov), FovBlendRate * dt);
        }
    }

    /// <summary>One shot of <see cref="CurrentGun"/>: the ray and its effect by tag, then the shot's feel and consequences.</summary>
    public void Shoot()
    {
        if (CurrentGun is not { } gun)
        {
            return;
        }

        var origin = Transform.Position;
        var forward = Transform.Forward;
        if (Physics.Raycast(origin, forward, out var hit, Reach(gun), layers) && hit.Collider.Tag != GameTags.Ground)
        {
            ShotHits.Apply(gun, hit, forward);
        }

        targetFov = gun.shootFOV;
        Invoke(EndFovPunch, FovPunchSeconds);
        if (gun.type != WeaponType.launcher)
        {
            gun.ShootGunFx();
        }

        if (gun.type == WeaponType.Grenade)
        {
            CountGrenades();
        }

        look?.SetRecoil(gun.recoil);
        Invoke(SetEndRecoil, RecoilSeconds);
        if (gun.type != WeaponType.Hand)
        {
            GameManager.Instance?.ScarePeople(origin, gun.type == WeaponType.Grenade);
        }
        if (gun.type == WeaponType.launcher)
        {
            LaunchRocket(gun);
        }
    }

    /// <summary>The reach of a shot in metres: the weapon's range, doubled for the bare hand of a giant player.</summary>
    public float Reach(Weapon gun)
    {
        var giant = gun.type == WeaponType.Hand && Scene.Exists(playerBody) && playerBody!.LocalScale.Y > 1f;
        return giant ? gun.range * 2f : gun.range;
    }

    public void ResetTimer() => fireTimer = ReadyTimer;

    public void EndFovPunch() => targetFov = NormalFov;

    public void SetEndRecoil() => look?.SetRecoil(-(CurrentGun?.recoil ?? 0f));

    /// <summary>Puts the next (or previous) weapon in hand, wrapping at both ends, and shows its lock state.</summary>
    public void SwitchWeapon(bool next)
    {
        if (Guns.Count > 0)
        {
            SelectWeapon(next ? (gunIndex + 1) % Guns.Count : (gunIndex + Guns.Count - 1) % Guns.Count);
        }
    }

    /// <summary>Takes the weapon at <paramref name="index"/> in switching order in hand, as switching does; an index out of range is ignored.</summary>
    public void SelectWeapon(int index)
    {
        if (index < 0 || index >= Guns.Count)
        {
            return;
        }

        Show(CurrentGun, false);
        gunIndex = index;
        var gun = Guns[gunIndex];
        Show(gun, true);
        CurrentGun = gun;
        gun.CanShoot = true;
        gun.UpdateBulletCounter();
        if (gun.type == WeaponType.Grenade)
        {
            CountGrenades();
            gun.HideHandGrenade(gun.ammo == 0);
        }

        lockKeyUnlocked = MyPlayerPrefs.WeaponLockStateKey(gunIndex).Read() == 1;
        ShowLockState(CurrentGunLocked);
    }

    /// <summary>
    /// Grenades the player owns, kept in <see cref="totalGrenades"/>: the grenade weapon's reserve and the one in its hand,
    /// once that weapon has taken the stored count (it reads it when it starts); until then the count stored when the
    /// shooter was created.
    /// </summary>
    public int CountGrenades()
    {
        foreach (var gun in Guns)
        {
            if (gun is { type: WeaponType.Grenade, HasStarted: true })
            {
                totalGrenades = gun.ammo + gun.loadedBullets;
                break;
            }
        }

        return totalGrenades;
    }

    /// <summary>The unlock button: asks for an interstitial advert and unlocks the weapon in hand at once.</summary>
    public void UnLockClick()
    {
        AndroidTool.single.Ad2Func();
        MyPlayerPrefs.WeaponLockStateKey(gunIndex).Write(1);
        SwitchWeapon(true);
        SwitchWeapon(false);
        Log.Info($"UnLockClick {gunIndex}");
    }

    /// <summary>The add-ammunition button: asks for an interstitial advert and adds one magazine to the reserve at once.</summary>
    public void AddBulletClick()
    {
        AndroidTool.single.Ad2Func();
        if (CurrentGun is not { } gun)
        {
            return;
        }

        gun.ammo += gun.magSize;
        Log.Info($"AddBulletClick {gun.Name}");
        gun.UpdateBulletCounter();
    }

    public void UnLockClickCallBack()
    {
    }

    public void AddBulletClickCallBack()
    {
    }

    /// <summary>Fires the shooter's rocket, or a copy that is destroyed on impact while the first is still flying.</summary>
    private void LaunchRocket(Weapon gun)
    {
        if (rocket == null)
        {
            Log.Error("Shooter: the launcher has no rocket object");
        }
        else
        {
            Rocket flying;
            if (rocket.GameObject.ActiveSelf)
            {
                flying = Scene.Instantiate(rocket.GameObject, rocket.Transform.Position, rocket.Transform.Rotation).GetComponent<Rocket>()!;
                flying.DestroyOnCollision = true;
            }
            else
            {
                rocket.GameObject.SetActive(true);
                flying = rocket;
            }

            flying.Fire();
        }

        gun.loadedBullets--;
        gun.UpdateBulletCounter();
        gun.fakeRocket?.GameObject.SetActive(false);
        gun.Invoke(gun.LoadMagazine, gun.timeGap);
    }

    private void ShowLockState(bool locked)
    {
        lockShown = locked;
        LockWeaponUIObj?.SetActive(locked);
        UnLockWeaponBtnObj?.SetActive(locked);
    }

    /// <summary>On the desktop, G holds the fire button while the grenade is in hand.</summary>
    private bool GrenadeKeyHeld() => CurrentGun?.type == WeaponType.Grenade && Input.GetAction(GameActions.Grenade);

    private static void Show(Weapon? gun, bool show)
    {
        if (gun == null)
        {
            return;
        }

        gun.GameObject.SetActive(show);
        gun.icon?.SetActive(show);
    }
}
