using Tukoburg.Game.Combat;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Player;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Tests.Determinism;

/// <summary>
/// The fingerprint of a city run: what has to replay exactly, read per kind of thing. Each object adds its name,
/// activity and world pose; then each of its components adds the fields listed in <see cref="Add(StateHash, Component)"/>.
/// Meshes, materials, sounds and UI layout are left out: they follow from these or do not steer the run.
/// </summary>
public static class CityStateHash
{
    public static ulong OfScene()
    {
        var hash = new StateHash();
        foreach (var go in Scene.AllObjects)
        {
            hash.Add(go.Name);
            hash.Add(go.ActiveInHierarchy);
            hash.Add(go.Transform.Position);
            hash.Add(go.Transform.Rotation);
            foreach (var component in go.Components)
            {
                Add(hash, component);
            }
        }

        return hash.Value;
    }

    /// <summary>The hashed fields of one component, by kind.</summary>
    private static void Add(StateHash hash, Component component)
    {
        switch (component)
        {
            case Rigidbody body:
                hash.Add(body.Velocity);
                hash.Add(body.AngularVelocity);
                hash.Add(body.IsKinematic);
                hash.Add(body.IsSleeping());
                break;
            case CharacterController capsule:
                hash.Add(capsule.IsGrounded);
                hash.Add(capsule.Velocity);
                break;
            case NavMeshAgent agent:
                hash.Add(agent.IsActiveAndEnabled);
                hash.Add(agent.Destination);
                hash.Add(agent.IsStopped);
                hash.Add(agent.Velocity);
                hash.Add(agent.HasPath);
                if (agent.HasPath)
                {
                    foreach (var corner in agent.Path.Corners)
                    {
                        hash.Add(corner);
                    }
                }

                break;
            case Animator { Controller: not null } animator:
                for (var layer = 0; layer < animator.LayerCount; layer++)
                {
                    var state = animator.GetCurrentStateInfo(layer);
                    hash.Add(state.Name);
                    hash.Add(state.NormalizedTime);
                    hash.Add(animator.IsInTransition(layer));
                }

                break;
            case ManAI person:
                hash.Add(person.health);
                hash.Add(person.IsPolice);
                hash.Add(person.IsShooter);
                hash.Add(person.Angry);
                break;
            case PlayerController player:
                hash.Add(player.health);
                hash.Add(player.IsAlive);
                break;
            case Weapon weapon:
                hash.Add(weapon.IsLocked);
                hash.Add(weapon.loadedBullets);
                hash.Add(weapon.ammo);
                break;
            case Shooter shooter:
                hash.Add(shooter.CurrentGun == null ? -1 : shooter.Guns.IndexOf(shooter.CurrentGun));
                hash.Add(shooter.totalGrenades);
                break;
            case GameManager hub:
                hash.Add(hub.wantedLevel);
                hash.Add(hub.activeGrenades.Count);
                break;
            case Bank bank:
                hash.Add(bank.MyMoney);
                break;
        }
    }
}
