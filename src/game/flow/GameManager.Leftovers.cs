using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Flow;

/// <summary>
/// What the world leaves lying about: broken fences that come back after a minute, thrown bodies whose physics goes
/// once the player is far, and the cash the dead drop.
/// </summary>
public sealed partial class GameManager
{
    public const float FenceReturnSeconds = 60f;
    public const float ThrownBodyKeepDistance = 40f;
    public const float ThrownBodyRetrySeconds = 3f;

    public const float CashLifetime = 40f;

    /// <summary>
    /// Hides the fence that <paramref name="fencePart"/> (a panel's collider) belongs to for a minute.
    /// </summary>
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

    /// <summary>
    /// Drops a cash pick-up at <paramref name="position"/> with a small random toss; it disappears after 40 s.
    /// </summary>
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
            body.Velocity = toss * 2f;
            body.AddTorque(toss * ThrowTorqueFactor);
        }

        Scene.Destroy(dropped, CashLifetime);
    }
}
