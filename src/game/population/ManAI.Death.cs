using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>
/// A person's death: run over by a car, the ragdoll, the death reported through the game's events, and leaving the
/// population.
/// </summary>
public sealed partial class ManAI
{
    public const float CorpseCheckDelay = 10f;
    public const float PoliceCarSafeSpeed = 2f;

    public const float CashHeight = GameEvents.CashHeight;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isAlive || other.GameObject.Tag != GameTags.Car)
        {
            return;
        }

        var carBody = other.Transform.Parent?.GetComponent<Rigidbody>();
        if (IsPolice && (carBody == null || carBody.Velocity.Length() < PoliceCarSafeSpeed))
        {
            return;
        }

        // Run over by the car the player drives: his kill (a car he has left, rolling on, is no one's).
        var byPlayer = other.Transform.Parent is { } car && GameManager.Instance is { } hub && hub.IsDriving(car.GameObject);
        Die(Vector3.Zero, byPlayer, false);
        Bank?.PlayRandomCarAHit();
    }

    /// <summary>
    /// Kills the person once: ragdoll, the death reported (wanted level, cash, action message), removal from the
    /// population.
    /// </summary>
    public void Die(Vector3 force, bool byPlayer, bool headshot)
    {
        if (!isAlive)
        {
            return;
        }

        isAlive = false;
        var carried = navAgent is { IsActiveAndEnabled: true } ? navAgent.Velocity : Vector3.Zero;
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
        rig?.SetActive(true);
        Ragdoll.Set(bodies, true, carried);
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
        }

        GameEvents.PersonKilled(new PersonKilled(Transform.Position, IsPolice, byPlayer, isHostile, headshot));
        RemoveFromPopulation();
    }

    private void RemoveFromPopulation() => AIManager.Instance?.RemovePerson(this);

    /// <summary>Ten seconds after death: the body's culler starts checking whether the corpse can go.</summary>
    public void EnableDestroy()
    {
        if (GetComponentInChildren<Culler>(true) is { } culler)
        {
            culler.InvokeRepeating(culler.CheckNDestroy, Culler.CheckSeconds, Culler.CheckSeconds);
        }
    }
}
