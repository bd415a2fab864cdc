using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>
/// A traffic car's eyes, ten times a second: it stops its agent while a person, the player or a car stands in its lane
/// within <see cref="lookAhead"/> metres of its nose, or a walker is about to step into it (a traffic car only when it drives the same way, so oncoming and
/// crossing traffic never lock each other up), and sends the car on to its next route point when it has come to rest
/// on its point without touching the point's volume.
/// </summary>
public sealed class TrafficLookout : Behaviour
{
    public const float LookSeconds = 0.1f;

    /// <summary>A traffic car ahead counts only when its heading is within about 60° of this car's.</summary>
    public const float SameWayDot = 0.5f;

    /// <summary>Seconds ahead a walker's position is foreseen: someone about to step into the lane counts as in it.</summary>
    public const float Foresight = 1.2f;

    /// <summary>A car at rest this close to its route point (metres) has reached it.</summary>
    public const float ArrivedDistance = 3f;

    /// <summary>From the car's middle to its nose, metres.</summary>
    public float nose = 2.2f;

    public float lookAhead = 8f;

    /// <summary>Half the width of the lane watched, metres.</summary>
    public float laneHalfWidth = 1.5f;

    public int lookMask = (1 << 0) | (1 << GameLayers.People) | (1 << GameLayers.Player);

    [NonSerialized] private NavMeshAgent? agent;
    [NonSerialized] private Car_AI? driver;

    /// <summary>Who or what the car last stopped for; none while the way is clear.</summary>
    public Collider? Blocker { get; private set; }

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        driver = GetComponent<Car_AI>();
        // Looks spread over the frames by where each car starts, without a draw from the game's random source.
        var p = Transform.Position;
        var phase = MathF.Abs((p.X * 0.37f) + (p.Z * 0.61f)) % 1f;
        InvokeRepeating(Look, phase * LookSeconds, LookSeconds);
    }

    public void Look()
    {
        if (agent == null || !agent.IsOnNavMesh)
        {
            return;
        }

        Blocker = FindBlocker();
        agent.IsStopped = Blocker != null;
        if (Blocker == null && driver != null && !agent.PathPending && !agent.HasPath && AIManager.Instance?.GetNextCarTarget(driver.RouteIndex) is { } point
            && Vector3.Distance(point.Position, Transform.Position) < ArrivedDistance)
        {
            driver.NextRoutePoint();
        }
    }

    private Collider? FindBlocker()
    {
        var position = Transform.Position;
        var heading = LookDirection(position);
        var side = new Vector3(heading.Z, 0f, -heading.X);
        var reach = nose + lookAhead;
        var centre = position + (heading * (reach * 0.5f)) + new Vector3(0f, 0.9f, 0f);
        foreach (var collider in Physics.OverlapSphere(centre, reach * 0.5f, lookMask))
        {
            var other = collider.Transform;
            if (other.IsChildOf(Transform) || !Blocks(collider))
            {
                continue;
            }

            var offset = other.Position - position;
            if (InLane(offset, heading, side, reach) || (other.GetComponent<NavMeshAgent>() is { } walker && InLane(offset + (walker.Velocity * Foresight), heading, side, reach)))
            {
                return collider;
            }
        }

        return null;
    }

    private bool InLane(Vector3 offset, Vector3 heading, Vector3 side, float reach)
    {
        var along = Vector3.Dot(offset, heading);
        return along > 0.5f && along < reach && MathF.Abs(Vector3.Dot(offset, side)) < laneHalfWidth;
    }

    /// <summary>People, the player and cars block; a traffic car only when it goes the same way.</summary>
    private bool Blocks(Collider collider)
    {
        switch (collider.Tag)
        {
            case GameTags.People:
            case GameTags.Player:
                return !collider.IsTrigger;
            case GameTags.Car:
                return collider.GetComponentInParent<Car_AI>() == null || Vector3.Dot(collider.Transform.Forward, Transform.Forward) > SameWayDot;
            default:
                return false;
        }
    }

    /// <summary>Towards the corner the agent steers for (so a turning car looks into the turn), else straight ahead.</summary>
    private Vector3 LookDirection(Vector3 position)
    {
        var toCorner = agent!.SteeringTarget - position;
        toCorner.Y = 0f;
        if (toCorner.LengthSquared() > 1f)
        {
            return Vector3.Normalize(toCorner);
        }

        var forward = Transform.Forward;
        forward.Y = 0f;
        return forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
    }
}
