using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;

namespace Tukoburg.Game.Population;

/// <summary>
/// Spends the crowd's frame time where the player can tell: people near the player walk and animate every frame,
/// farther ones every second, fourth or eighth frame (by the time of the frames between), rechecked ten times a
/// second. Sits beside the <see cref="AIManager"/> and schedules the people of its three lists.
/// </summary>
public sealed class CrowdSchedule : Behaviour
{
    public const float CheckSeconds = 0.1f;

    /// <summary>Distances from the player (m) up to which people update every 1, 2 and 4 frames; beyond the last, every 8.</summary>
    public static readonly (float Distance, int Interval)[] Bands = [(25f, 1), (50f, 2), (100f, 4)];

    public const int FarInterval = 8;

    /// <summary>Frames between updates for a person <paramref name="distance"/> metres from the player.</summary>
    public static int IntervalFor(float distance)
    {
        foreach (var (limit, interval) in Bands)
        {
            if (distance <= limit)
            {
                return interval;
            }
        }

        return FarInterval;
    }

    protected override void Start() => InvokeRepeating(Schedule, 0f, CheckSeconds);

    public void Schedule()
    {
        if (!Scene.Exists(AIManager.Instance) || GameManager.Instance?.player is not { } player)
        {
            return;
        }

        var manager = AIManager.Instance!;
        var eye = player.Transform.Position;
        Apply(manager.alivePeople, eye);
        Apply(manager.idlePeople, eye);
        Apply(manager.shopPeople, eye);
    }

    private static void Apply(List<Transform> people, Vector3 eye)
    {
        foreach (var person in people)
        {
            if (!person.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var interval = IntervalFor(Vector3.Distance(person.Position, eye));
            if (person.GameObject.GetComponent<NavMeshAgent>() is { } agent)
            {
                agent.UpdateInterval = interval;
            }

            if (person.GameObject.GetComponent<Animator>() is { } animator)
            {
                animator.updateInterval = interval;
            }
        }
    }
}
