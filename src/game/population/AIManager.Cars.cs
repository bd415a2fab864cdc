using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Population;

/// <summary>
/// The population manager's cars: traffic kept round the player (a switched-off traffic car is put back on the route
/// just inside the car distance, heading his way, while fewer than <see cref="nearCarCount"/> drive near him), and the
/// police cars sent after him as the wanted level rises.
/// </summary>
public sealed partial class AIManager
{
    public const float SpawnCarsCloseSeconds = 1f;

    /// <summary>A police car starts on a route point this far from the player (metres): out of sight, soon on his heels.</summary>
    public const float CopCarMinDistance = 50f;
    public const float CopCarMaxDistance = 115f;

    /// <summary>Police car template (a drivable car with a <see cref="FollowAI"/>).</summary>
    public GameObject? copCar;

    /// <summary>Traffic cars kept driving near the player.</summary>
    public int nearCarCount = 8;

    /// <summary>A police car starts where no car stands within this distance (metres), nor another one just sent.</summary>
    public const float CopCarClearance = 8f;

    /// <summary>Police cars made so far.</summary>
    [NonSerialized] public int CopCars;

    [NonSerialized] private readonly List<Vector3> copCarStarts = [];

    /// <summary>The cars' own random source, so traffic leaves the game's draws (people's reactions, police) as they were.</summary>
    [NonSerialized] private RandomStream? carRandom;

    /// <summary>Puts one switched-off traffic car back on the route, just inside the car distance and heading towards the player.</summary>
    public void SpawnCarsClose()
    {
        if (GameManager.Instance is not { } hub || carTargets.Length < 2)
        {
            return;
        }

        Car_AI? parked = null;
        var active = 0;
        foreach (var t in aiCars)
        {
            if (t.GetComponent<Car_AI>() is not { } car)
            {
                continue;
            }

            if (t.GameObject.ActiveSelf)
            {
                active++;
            }
            else
            {
                parked ??= car;
            }
        }

        if (active >= nearCarCount || parked == null || NearRoutePoint(hub, SpawnRingInner * aiCarDist, aiCarDist, _ => true) is not { } point)
        {
            return;
        }

        parked.PlaceOnRoute(point);
        parked.GameObject.SetActive(true);
    }

    /// <summary>Sends a police car after the player from a route point out of his sight, behind him where there is one (<see cref="CarSpawner"/>).</summary>
    public void SpawnCopCar()
    {
        if (copCar == null || GameManager.Instance is not { player: { } player } hub)
        {
            return;
        }

        // From behind him if it can, so it comes up on his tail.
        var body = player.Transform;
        bool Behind(Vector3 p) => Vector3.Dot(p - body.Position, body.Forward) < 0f;
        if ((NearRoutePoint(hub, CopCarMinDistance, CopCarMaxDistance, p => Behind(p) && IsClearForCopCar(p))
            ?? NearRoutePoint(hub, CopCarMinDistance, CopCarMaxDistance, IsClearForCopCar)) is not { } point)
        {
            return;
        }

        var from = carTargets[point];
        var next = carTargets[(point + 1) % carTargets.Length];
        var spawner = new GameObject("Police Car Spawner");
        spawner.Transform.SetPositionAndRotation(from.Position, QuaternionMath.LookRotation(Flat(next.Position - from.Position)));
        var spawn = spawner.AddComponent<CarSpawner>();
        spawn.cars = [copCar];
        spawn.spawnChance = 100;
        spawn.aiTarget = player.Transform;
        copCarStarts.Add(from.Position);
        CopCars++;
    }

    /// <summary>No car stands there (a car made inside another is thrown out of it), and no police car was sent from nearby.</summary>
    private bool IsClearForCopCar(Vector3 point) =>
        copCarStarts.All(p => Vector3.Distance(p, point) > CopCarClearance)
        && !Physics.OverlapSphere(point + Vector3.UnitY, CopCarClearance * 0.5f).Any(c => c.Tag == GameTags.Car);

    /// <summary>A usable route point between the two distances from the player whose next point is nearer him; the search starts at a random point.</summary>
    private int? NearRoutePoint(GameManager hub, float min, float max, Func<Vector3, bool> usable)
    {
        var count = carTargets.Length;
        carRandom ??= new RandomStream(count);
        var first = carRandom.Range(0, count);
        for (var k = 0; k < count; k++)
        {
            var i = (first + k) % count;
            var d = hub.DistanceFromPlayer(carTargets[i].Position);
            if (d > min && d < max && hub.DistanceFromPlayer(carTargets[(i + 1) % count].Position) < d && usable(carTargets[i].Position))
            {
                return i;
            }
        }

        return null;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
