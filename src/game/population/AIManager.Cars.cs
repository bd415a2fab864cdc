using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;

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
    public const float CopCarMaxDistance = 90f;

    /// <summary>Police car template (a drivable car with a <see cref="FollowAI"/>).</summary>
    public GameObject? copCar;

    /// <summary>Traffic cars kept driving near the player.</summary>
    public int nearCarCount = 8;

    /// <summary>Police cars made so far.</summary>
    [NonSerialized] public int CopCars;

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

        if (active >= nearCarCount || parked == null || NearRoutePoint(hub, SpawnRingInner * aiCarDist, aiCarDist) is not { } point)
        {
            return;
        }

        parked.PlaceOnRoute(point);
        parked.GameObject.SetActive(true);
    }

    /// <summary>Sends a police car after the player from a route point out of his sight (<see cref="CarSpawner"/>).</summary>
    public void SpawnCopCar()
    {
        if (copCar == null || GameManager.Instance is not { player: { } player } hub || NearRoutePoint(hub, CopCarMinDistance, CopCarMaxDistance) is not { } point)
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
        CopCars++;
    }

    /// <summary>A route point between the two distances from the player whose next point is nearer him; the search starts at a random point.</summary>
    private int? NearRoutePoint(GameManager hub, float min, float max)
    {
        var count = carTargets.Length;
        var first = GameRandom.Range(0, count);
        for (var k = 0; k < count; k++)
        {
            var i = (first + k) % count;
            var d = hub.DistanceFromPlayer(carTargets[i].Position);
            if (d > min && d < max && hub.DistanceFromPlayer(carTargets[(i + 1) % count].Position) < d)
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
