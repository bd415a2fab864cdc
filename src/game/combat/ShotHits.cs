using System.Numerics;
using Tukoburg.Game.Player;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Combat;

/// <summary>What a shot does to the collider it hit, chosen by the collider's tag.</summary>
internal static class ShotHits
{
    /// <summary>A physics prop's new speed is the weapon's push divided by this.</summary>
    public const float PropPushDivisor = 5f;

    /// <param name="gun">the weapon that fired</param>
    /// <param name="hit">the ray's hit (not tagged "Ground")</param>
    /// <param name="viewForward">the camera's forward direction, world space</param>
    public static void Apply(Weapon gun, RaycastHit hit, Vector3 viewForward)
    {
        var melee = gun.type == WeaponType.Hand;
        var push = viewForward * gun.damageForce;
        switch (hit.Collider.Tag)
        {
            case GameTags.People:
                if (hit.Collider.GameObject.GetComponentInParent<ManAI>() is { } agent)
                {
                    if (melee)
                    {
                        gun.BulletHitTheMan(true, agent);
                    }
                    else
                    {
                        var headshot = IsHeadshot(hit.Point);
                        agent.TakeDamage(headshot ? gun.gunDamage * 2 : gun.gunDamage, push, headshot);
                        AudioManager.Instance?.PlayGlobalAudio(AudioManager.Instance.hitMarker, headshot ? 1f : 0.7f);
                    }
                }

                break;
            case GameTags.Npc:
                if (hit.Rigidbody is { } loose)
                {
                    if (melee)
                    {
                        gun.BulletHitTheMan(true, loose);
                    }
                    else
                    {
                        loose.AddForce(push, ForceMode.Impulse);
                    }
                }

                break;
            case GameTags.PhysicsProp:
                var prop = hit.Collider.AttachedRigidbody ?? hit.Collider.GameObject.AddComponent<Rigidbody>();
                prop.Velocity = push / PropPushDivisor;
                Log.Info(hit.Collider.GameObject.Name);
                break;
            case GameTags.Wheel:
                hit.Collider.GameObject.GetComponentInParent<Wheel>()?.Deflate();
                break;
            case GameTags.Activatable:
                hit.Collider.GameObject.GetComponentInParent<Interactable>()?.Interact(hit.Point);
                break;
        }
    }

    /// <summary>A hit on a person above 2.3 m of world height is a headshot.</summary>
    public static bool IsHeadshot(Vector3 point) => point.Y > Shooter.HeadshotHeight;
}
