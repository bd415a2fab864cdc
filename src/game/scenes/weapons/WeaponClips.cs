using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Platform.Animation;

namespace Tukoburg.Game.Scenes.Weapons;

/// <summary>
/// The weapons' animator controllers: a resting state and any-state jumps into the shot ("Shoot") and reload
/// ("Reload") clips, which return to rest when they end. Clips move the weapon's "Model" child and call the weapon's event methods at their frames.
/// </summary>
internal static class WeaponClips
{
    public const string ModelPath = "Model";
    private const CurveInterpolation Smooth = CurveInterpolation.Smooth;

    /// <summary>A firearm: a recoil kick of <paramref name="kickBack"/> metres and <paramref name="kickPitch"/> degrees, and a reload.</summary>
    public static AnimatorController Gun(string name, Vector3 hold, float kickBack, float kickPitch, float shotSeconds, float reloadSeconds)
    {
        var shot = Recoil(new AnimationClipBuilder(name + " shoot", shotSeconds), hold, kickBack, kickPitch).Build();
        return Controller(name, shot, Reload(name, hold, reloadSeconds));
    }

    /// <summary>The shotgun: a heavy kick, then the spent shell thrown out as the pump is racked.</summary>
    public static AnimatorController Shotgun(string name, Vector3 hold, float shotSeconds, float reloadSeconds)
    {
        var shot = Recoil(new AnimationClipBuilder(name + " shoot", shotSeconds), hold, 0.09f, 9f)
            .Event(0.55f, nameof(Weapon.DropShell))
            .Build();
        return Controller(name, shot, Reload(name, hold, reloadSeconds));
    }

    /// <summary>The bare hand's jab; the blow lands at the moment of full reach.</summary>
    public static AnimatorController Punch(string name, Vector3 hold, float seconds)
    {
        var jab = new AnimationClipBuilder(name + " punch", seconds)
            .Position(ModelPath, Smooth, (0f, hold), (0.4f, hold + new Vector3(-0.08f, 0.06f, 0.32f)), (1f, hold))
            .Euler(ModelPath, Smooth, (0f, Vector3.Zero), (0.4f, new Vector3(-8f, -20f, 0f)), (1f, Vector3.Zero))
            .Event(0.4f, nameof(Weapon.PlayShot))
            .Build();
        return Controller(name, jab, null);
    }

    /// <summary>The grenade throw: wind up, release at the front of the swing, the next grenade comes into the hand at the end.</summary>
    public static AnimatorController Throw(string name, Vector3 hold, float seconds)
    {
        var toss = new AnimationClipBuilder(name + " throw", seconds)
            .Position(ModelPath, Smooth, (0f, hold), (0.3f, hold + new Vector3(0.04f, 0.16f, -0.18f)), (0.5f, hold + new Vector3(-0.02f, 0.08f, 0.28f)), (0.7f, hold + new Vector3(0f, -0.25f, 0.1f)), (1f, hold))
            .Euler(ModelPath, Smooth, (0f, Vector3.Zero), (0.3f, new Vector3(-45f, 0f, 10f)), (0.5f, new Vector3(35f, 0f, 0f)), (0.7f, new Vector3(20f, 0f, 0f)), (1f, Vector3.Zero))
            .Event(0.48f, nameof(Weapon.SpawnGrenade))
            .Event(0.95f, nameof(Weapon.ShowHandGrenade))
            .Build();
        return Controller(name, toss, null);
    }

    /// <summary>The bare-hand rig's own "attack": the whole arm leans into the blow.</summary>
    public static AnimatorController HandAttack(float seconds)
    {
        var controller = new AnimatorController("Hand attack").AddTrigger(Shooter.HandAttackTrigger);
        var layer = controller.BaseLayer;
        var rest = layer.AddState("Idle");
        layer.DefaultState = rest;
        var lunge = layer.AddState("Attack", new AnimationClipBuilder("Hand lunge", seconds)
            .Position("", Smooth, (0f, Vector3.Zero), (0.4f, new Vector3(0f, -0.02f, 0.06f)), (1f, Vector3.Zero))
            .Build());
        layer.AddAnyStateTransition(lunge).When(Shooter.HandAttackTrigger).AllowSelf();
        lunge.AddTransition(rest).AfterExitTime(1f);
        return controller;
    }

    private static AnimationClipBuilder Recoil(AnimationClipBuilder clip, Vector3 hold, float kickBack, float kickPitch) => clip
        .Position(ModelPath, Smooth, (0f, hold), (0.2f, hold + new Vector3(0f, kickBack * 0.2f, -kickBack)), (1f, hold))
        .Euler(ModelPath, Smooth, (0f, Vector3.Zero), (0.2f, new Vector3(-kickPitch, 0f, 0f)), (1f, Vector3.Zero));

    /// <summary>The reload: the gun tips down and rolls while a fresh load goes in, then comes back up.</summary>
    private static AnimationClip Reload(string name, Vector3 hold, float seconds)
    {
        return new AnimationClipBuilder(name + " reload", seconds)
            .Position(ModelPath, Smooth, (0f, hold), (0.2f, hold + new Vector3(-0.03f, -0.08f, 0f)), (0.8f, hold + new Vector3(-0.03f, -0.08f, 0f)), (1f, hold))
            .Euler(ModelPath, Smooth, (0f, Vector3.Zero), (0.2f, new Vector3(20f, 0f, -30f)), (0.8f, new Vector3(20f, 0f, -30f)), (1f, Vector3.Zero))
            .Event(0.3f, nameof(Weapon.PlayReload))
            .Event(0.95f, nameof(Weapon.LoadMagazine))
            .Build();
    }

    private static AnimatorController Controller(string name, AnimationClip shot, AnimationClip? reload)
    {
        var controller = new AnimatorController(name).AddTrigger(Weapon.ShootTrigger).AddTrigger(Weapon.ReloadTrigger);
        var layer = controller.BaseLayer;
        var rest = layer.AddState("Idle");
        layer.DefaultState = rest;
        var shoot = layer.AddState("Shoot", shot);
        layer.AddAnyStateTransition(shoot).When(Weapon.ShootTrigger).AllowSelf();
        shoot.AddTransition(rest).AfterExitTime(1f);
        if (reload != null)
        {
            var reloading = layer.AddState("Reload", reload);
            layer.AddAnyStateTransition(reloading).When(Weapon.ReloadTrigger);
            reloading.AddTransition(rest).AfterExitTime(1f);
        }

        return controller;
    }
}
