using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Flow;

/// <summary>
/// Grenades and explosions: throwing a grenade, exploding the oldest, and what a blast does to each kind of collider in
/// reach.
/// </summary>
public sealed partial class GameManager
{
    public const float CarThrowSpeed = 30f;

    public const int BlastDamage = 100;

    private const float MinimumPush = 100f;
    private const float PlayerBlastDamageAtCentre = 20f;
    private const float CarSpinFactor = -50f;

    /// <summary>
    /// Throws a grenade from <paramref name="hand"/> at <paramref name="velocity"/> (m/s, world); it explodes after
    /// <paramref name="delay"/> seconds.
    /// </summary>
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
            body.Velocity = velocity;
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

    /// <summary>
    /// Damage to the player <paramref name="distance"/> metres from an explosion: 20 less the distance, truncated.
    /// </summary>
    public static int PlayerBlastDamage(float distance) => (int)MathF.Truncate(PlayerBlastDamageAtCentre - distance);

    /// <summary>
    /// Applies an explosion to every collider whose volume overlaps the sphere, by tag, then plays the blast.
    /// </summary>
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
                case GameTags.People:
                    // A person has many tagged colliders (body, hit zone, limbs); the first one found takes the blast.
                    if (collider.GameObject.GetComponentInParent<ManAI>() is { } person && hurt.Add(person))
                    {
                        person.TakeDamage(BlastDamage, away * (PedestrianPush(Vector3.Distance(centre, at)) * forceScale), false);
                    }

                    break;
                case GameTags.Car:
                    if (collider.Transform.Parent?.GetComponent<Rigidbody>() is { } carBody)
                    {
                        carBody.Velocity = away * CarThrowSpeed;
                        carBody.AddRelativeTorque((at - centre) * CarSpinFactor * forceScale, ForceMode.Impulse);
                    }

                    break;
                case GameTags.Player:
                    player?.TakeDamage(PlayerBlastDamage(Vector3.Distance(centre, at)));
                    break;
                case GameTags.Fence:
                    BreakFence(collider.Transform);
                    break;
                default:
                    if (collider.AttachedRigidbody is { } body)
                    {
                        body.Velocity = away * CarThrowSpeed * forceScale;
                    }

                    break;
            }
        }

        AudioManager.Instance?.PlayGrenadeSound(centre);
    }
}
