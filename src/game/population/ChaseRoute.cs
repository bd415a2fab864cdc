using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.Population;

/// <summary>
/// Leads a chasing car's <see cref="FollowAI"/> along the streets: a few times a second it finds the way over the road
/// areas of the navigation mesh to the <see cref="quarry"/> (the player, or the vehicle he drives) and puts a mark
/// <see cref="lead"/> metres ahead of the car along it for the driver to follow; once the quarry is close the driver
/// follows the quarry itself. The quarry is what the car's spawner gave the driver as its target.
/// </summary>
public sealed class ChaseRoute : Behaviour
{
    public const float RouteSeconds = 0.25f;

    public Transform? quarry;

    /// <summary>How far ahead along the way the mark goes (metres); keep it beyond the driver's follow distance.</summary>
    public float lead = 18f;

    /// <summary>Within this straight distance (metres) the driver follows the quarry itself.</summary>
    public float directRange = 25f;

    /// <summary>Navigation areas the way may use.</summary>
    public int areaMask = NavMesh.AllAreas;

    [NonSerialized] private FollowAI? driver;
    [NonSerialized] private Transform? mark;
    [NonSerialized] private NavMeshPath? way;

    public Transform? Mark => mark;

    protected override void Start()
    {
        driver = GetComponent<FollowAI>();
        quarry ??= driver?.target;
        way = new NavMeshPath();
        mark = new GameObject(GameObject.Name + " Mark").Transform;
        mark.Position = Transform.Position;
        InvokeRepeating(Steer, 0f, RouteSeconds);
    }

    protected override void OnDestroy()
    {
        if (Scene.Exists(mark))
        {
            Scene.Destroy(mark!.GameObject);
        }
    }

    /// <summary>Points the driver at the quarry when it is near, else at the mark put ahead along the way.</summary>
    public void Steer()
    {
        if (driver == null || !driver.Enabled || CurrentQuarry() is not { } aim)
        {
            return;
        }

        var from = Transform.Position;
        var to = aim.Position;
        if (Vector3.Distance(from, to) <= directRange || !NavMesh.CalculatePath(from, to, areaMask, way!) || way!.Corners.Count < 2)
        {
            driver.target = aim;
            return;
        }

        mark!.Position = PointAlong(way.Corners, lead);
        driver.target = mark;
    }

    /// <summary>The player's vehicle while he drives (a part of it, so the driver leads it by its body's velocity), else the quarry.</summary>
    private Transform? CurrentQuarry()
    {
        if (GameManager.Instance is { InTheCar: true, carToDrive: { } car } && Scene.Exists(car) && quarry == GameManager.Instance.player?.Transform)
        {
            return car.GetComponent<VehicleParent>()?.norm ?? car.Transform;
        }

        return Scene.Exists(quarry) ? quarry : null;
    }

    /// <summary>The point <paramref name="distance"/> metres along the corners (the last corner when the way is shorter).</summary>
    public static Vector3 PointAlong(IReadOnlyList<Vector3> corners, float distance)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            var leg = Vector3.Distance(corners[i - 1], corners[i]);
            if (leg >= distance)
            {
                return Vector3.Lerp(corners[i - 1], corners[i], leg > 1e-6f ? distance / leg : 0f);
            }

            distance -= leg;
        }

        return corners[^1];
    }
}
