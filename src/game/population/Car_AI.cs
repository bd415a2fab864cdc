using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>
/// A light traffic car moved by its navigation agent round the route points of <see cref="AIManager.carTargets"/>,
/// cycling through all of them: entering the "CarNav" volume of the point it heads for sends it to the next point (the
/// route's points lie in the junctions, where cars of other legs cross them), and it drives at half speed for the 4 s
/// after. Its wheels spin with its speed; it stops for whoever is in the road ahead
/// (<see cref="TrafficLookout"/>).
/// </summary>
public sealed class Car_AI : Behaviour
{
    public const float SlowSeconds = 4f;

    /// <summary>Degrees a wheel turns per metre per second of the car's speed, per second.</summary>
    public const float WheelSpin = 600f;

    public Transform[] wheels = [];

    [NonSerialized] private NavMeshAgent? navAgent;
    [NonSerialized] private int routeIndex = -1;
    [NonSerialized] private bool started;

    public int RouteIndex => routeIndex;

    public NavMeshAgent? Agent => navAgent;

    protected override void Awake() => navAgent = GetComponent<NavMeshAgent>();

    /// <summary>
    /// Stands the car on route point <paramref name="point"/>, or <paramref name="along"/> of the way from it to the next
    /// one, facing and heading for the next one (at start, instead of the route's first point).
    /// </summary>
    public void PlaceOnRoute(int point, float along = 0f)
    {
        if (AIManager.Instance is not { carTargets.Length: > 0 } manager)
        {
            return;
        }

        var count = manager.carTargets.Length;
        var here = manager.carTargets[point % count].Position;
        var next = manager.carTargets[(point + 1) % count].Position;
        var heading = next - here;
        heading.Y = 0f;
        var at = Vector3.Lerp(here, next, along);
        Transform.SetPositionAndRotation(at, heading.LengthSquared() > 1e-6f ? QuaternionMath.LookRotation(Vector3.Normalize(heading)) : Transform.Rotation);
        routeIndex = started ? (point + 1) % count : point % count;
        if (navAgent is { IsActiveAndEnabled: true })
        {
            navAgent.Warp(at);
        }

        if (started)
        {
            HeadFor(routeIndex);
        }
    }

    protected override void Start()
    {
        started = true;
        NextRoutePoint();
    }

    /// <summary>Switched on again (its agent dropped its path when switched off): heads for the same point once more.</summary>
    protected override void OnEnable()
    {
        if (started)
        {
            HeadFor(routeIndex);
        }
    }

    /// <summary>Heads for the next route point, after the last one the first again, at half speed for a while.</summary>
    public void NextRoutePoint()
    {
        var count = AIManager.Instance?.carTargets.Length ?? 0;
        if (count == 0 || navAgent == null)
        {
            return;
        }

        routeIndex = (routeIndex + 1) % count;
        HeadFor(routeIndex);
        navAgent.Speed *= 0.5f;
        Invoke(ResetSpeed, SlowSeconds);
    }

    public void ResetSpeed()
    {
        if (navAgent != null)
        {
            navAgent.Speed *= 2f;
        }
    }

    private void HeadFor(int index)
    {
        if (navAgent is { IsOnNavMesh: true } && AIManager.Instance?.GetNextCarTarget(index) is { } point)
        {
            navAgent.SetDestination(point.Position);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == GameTags.CarNav && other.Transform == AIManager.Instance?.GetNextCarTarget(routeIndex))
        {
            NextRoutePoint();
        }
    }

    protected override void Update()
    {
        if (navAgent == null || wheels.Length == 0)
        {
            return;
        }

        var degrees = WheelSpin * Time.DeltaTime * navAgent.Velocity.Length();
        foreach (var wheel in wheels)
        {
            wheel.Rotate(new Vector3(degrees, 0f, 0f));
        }
    }
}
