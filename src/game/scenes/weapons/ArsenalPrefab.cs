using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Content.Weapons;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Weapons;

/// <summary>
/// The player's arsenal as scene content on the first-person camera: the <see cref="Shooter"/> with its weapons in
/// switching order (bare hand, pistol, rifle, shotgun, submachine gun, launcher, grenade), their generated first-person models, clips,
/// effects, sounds and values, the launcher's rocket and the desktop weapon keys.
/// </summary>
public static class ArsenalPrefab
{
    public const string HandRigName = "Slap_Rig";
    public const string SmgRigName = "Smg_Rig";

    /// <summary>Weapon models sit this close to the eye, so the camera must draw from nearer than that.</summary>
    public const float NearClip = 0.05f;

    // Where each weapon is held (camera space, at the grip): the clips kick and turn the model about this point.
    private static readonly Vector3 HandHold = new(0.2f, -0.2f, 0.5f);
    private static readonly Vector3 PistolHold = new(0.18f, -0.2f, 0.5f);
    private static readonly Vector3 RifleHold = new(0.16f, -0.2f, 0.3f);
    private static readonly Vector3 ShotgunHold = new(0.17f, -0.2f, 0.3f);
    private static readonly Vector3 SmgHold = RifleHold;
    private static readonly Vector3 LauncherHold = new(0.21f, -0.24f, 0.34f);
    private static readonly Vector3 GrenadeHold = new(0.2f, -0.16f, 0.45f);

    /// <summary>The rocket leaves this far ahead of the launcher's muzzle, clear of the tube.</summary>
    private const float RocketLead = 0.28f;

    /// <summary>
    /// Adds the arsenal to <paramref name="camera"/> (the player's main camera, child of the player's body) and
    /// returns its shooter. The weapon models hang under <paramref name="holder"/> (the camera's arm rig, at rest at
    /// the camera; the camera itself when null). <paramref name="fireButton"/> is the HUD's fire button when it
    /// exists already; the rocket is a root object. Shots pass through the player's own layer.
    /// </summary>
    public static Shooter AddTo(Transform camera, Transform? holder = null, TouchControls? fireButton = null)
    {
        var hands = holder ?? camera;
        if (camera.GameObject.GetComponent<Camera>() is { } view && view.NearClipPlane > NearClip)
        {
            view.NearClipPlane = NearClip;
        }

        if (camera.GameObject.GetComponent<AudioSource>() == null)
        {
            camera.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        }

        var handRig = new GameObject(Shooter.HandAnimObjectName, hands);
        handRig.AddComponent<Animator>().Controller = WeaponClips.HandAttack(0.35f);
        var launcher = Launcher(hands, out var launchPoint);
        var guns = new List<Weapon>
        {
            Hand(handRig.Transform),
            Gun(hands, new GunStats("Pistol_Rig", WeaponType.Pistol, 0.28f, 1.5f, 63f, 25, 150, 60, 12, 60, 24, SoundLibrary.PistolShot), PistolHold, 0.09f, WeaponViewBuilder.Pistol, WeaponClips.Gun("Pistol", PistolHold, 0.05f, 10f, 0.25f, 1.1f)),
            Gun(hands, new GunStats("Rifle_Rig", WeaponType.Rifle, 0.11f, 0.8f, 62f, 34, 220, 120, 30, 150, 60, SoundLibrary.RifleShot), RifleHold, 0.16f, WeaponViewBuilder.Rifle, WeaponClips.Gun("Rifle", RifleHold, 0.035f, 3f, 0.1f, 1.6f)),
            Gun(hands, new GunStats("Shotgun_Rig", WeaponType.ShotGun, 0.85f, 4f, 68f, 80, 600, 25, 6, 36, 12, SoundLibrary.ShotgunShot), ShotgunHold, 0.22f, WeaponViewBuilder.Shotgun, WeaponClips.Shotgun("Shotgun", ShotgunHold, 0.8f, 1.4f)),
            Gun(hands, new GunStats(SmgRigName, WeaponType.Rifle, 0.07f, 0.5f, 61.5f, 18, 120, 70, 40, 200, 80, SoundLibrary.SmgShot), SmgHold, 0.11f, WeaponViews.Smg, WeaponClips.Gun("Smg", SmgHold, 0.025f, 2f, 0.07f, 1.3f)),
            launcher,
            Grenade(hands),
        };
        var rocket = RocketPrefab.Build(launchPoint, WeaponEffects.Blast());

        var shooter = camera.GameObject.AddComponent<Shooter>();
        shooter.Guns = guns;
        shooter.CurrentGun = guns[0];
        shooter.Firetouch = fireButton;
        shooter.rocket = rocket;
        var ownLayer = camera.Root.GameObject.Layer;
        shooter.layers = ownLayer == 0 ? Physics.DefaultRaycastLayers : Physics.DefaultRaycastLayers & ~(1 << ownLayer);
        shooter.startGun = 0;
        camera.GameObject.AddComponent<WeaponKeys>();
        return shooter;
    }

    /// <summary>Gives the thrown grenade template the explosion effect, shown where a grenade is destroyed by its blast.</summary>
    public static void AddBlastTo(GameObject grenadeTemplate)
    {
        var effect = grenadeTemplate.AddComponent<BlastEffect>();
        effect.blast = WeaponEffects.Blast();
        effect.onDestroy = true;
    }

    /// <summary>The bare hand: a jab that lands after 0.4 of its swing; unlimited, so one round stays loaded for good.</summary>
    private static Weapon Hand(Transform handRig)
    {
        var stats = new GunStats(HandRigName, WeaponType.Hand, 0.45f, 0f, 62f, 20, 100, 2, 1, 100, 0, SoundLibrary.Punch);
        var weapon = Rig(handRig, stats, HandHold, WeaponClips.Punch("Hand", HandHold, 0.35f), out var model);
        WeaponViews.Place(model, HandHold, WeaponViewBuilder.Hands());
        return weapon;
    }

    /// <summary>A gun drawn by the rig template <paramref name="view"/> makes, its flash <paramref name="flashSize"/> metres long.</summary>
    private static Weapon Gun(Transform parent, GunStats stats, Vector3 hold, float flashSize, Func<GameObject> view, AnimatorController clips)
    {
        var weapon = Rig(parent, stats, hold, clips, out var model);
        var placed = WeaponViews.Place(model, hold, view());
        var tip = WeaponViews.Point(placed, WeaponViewBuilder.MuzzleName);
        weapon.reload = SoundLibrary.Reload;
        weapon.muzzle = WeaponEffects.MuzzleFlash(tip, Vector3.Zero, flashSize);
        weapon.smoke = WeaponEffects.Smoke(tip, Vector3.Zero);
        weapon.shell = WeaponEffects.Shells(WeaponViews.Point(placed, WeaponViews.WeaponName), WeaponViews.ShellPort, WeaponViews.Brass);
        return weapon;
    }

    /// <summary>The launcher: one rocket in the tube, the next loaded one gap after each shot (it never plays a reload).</summary>
    private static Weapon Launcher(Transform parent, out Transform launchPoint)
    {
        var stats = new GunStats("Launcher_Rig", WeaponType.launcher, 1.6f, 5f, 70f, 100, 500, 200, 1, 10, 4, null);
        var weapon = Rig(parent, stats, LauncherHold, WeaponClips.Gun("Launcher", LauncherHold, 0.1f, 6f, 0.4f, 1f), out var model);
        var tip = WeaponViews.Point(WeaponViews.Place(model, LauncherHold, WeaponViewBuilder.Launcher()), WeaponViewBuilder.MuzzleName);
        var loaded = ArtObject.Child(tip, "LoadedRocket", new Vector3(0f, 0f, -0.16f), WeaponMeshes.Rocket, ContentMaterials.For(Surface.Painted));
        loaded.GetComponent<MeshRenderer>()!.CastShadows = false;
        weapon.fakeRocket = loaded.Transform;
        var spawn = new GameObject("RocketSpawn", tip);
        spawn.Transform.LocalPosition = new Vector3(0f, 0f, RocketLead);
        launchPoint = spawn.Transform;
        return weapon;
    }

    /// <summary>The grenade: one in the hand, thrown at the release frame of the swing; its reserve comes from the stored count.</summary>
    private static Weapon Grenade(Transform parent)
    {
        var stats = new GunStats("Grenade_Rig", WeaponType.Grenade, 0.9f, 0f, 60f, 5, 50, 1, 1, 6, 3, null);
        var weapon = Rig(parent, stats, GrenadeHold, WeaponClips.Throw("Grenade", GrenadeHold, 0.8f), out var model);
        weapon.fakeGrenade = WeaponViews.Point(WeaponViews.Place(model, GrenadeHold, WeaponViewBuilder.Grenade()), WeaponViews.WeaponName);
        weapon.throwPow = 12;
        weapon.explosionDelay = 2f;
        return weapon;
    }

    /// <summary>An inactive weapon object with its animator and values, and the "Model" child the clips move.</summary>
    private static Weapon Rig(Transform parent, GunStats stats, Vector3 hold, AnimatorController clips, out Transform model)
    {
        var go = new GameObject(stats.Name, parent);
        go.SetActive(false);
        go.AddComponent<Animator>().Controller = clips;
        var weapon = go.AddComponent<Weapon>();
        stats.ApplyTo(weapon);
        model = new GameObject(WeaponClips.ModelPath, go.Transform).Transform;
        model.LocalPosition = hold;
        return weapon;
    }
}
