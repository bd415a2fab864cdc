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

    /// <summary>Within this straight distance (metres), with nothing but street in between, the driver follows the quarry itself.</summary>
    public float directRange = 25f;

    /// <summary>How far (metres) the way's bends are moved off the kerb corners it hugs, towards the middle of the road.</summary>
    public float cornerClearance = 3f;

    /// <summary>Navigation areas the way may use.</summary>
    public int areaMask = NavMesh.AllAreas;

    /// <summary>Top speed (m/s); closing in, the driver's speed to hold falls towards the quarry's own.</summary>
    public float cruiseSpeed = 22f;

    /// <summary>Speed to hold (m/s) per metre the car is farther than its follow distance, over the quarry's speed.</summary>
    public float closingRate = 0.5f;

    /// <summary>The slowest speed to hold while closing in (m/s).</summary>
    public float crawlSpeed = 4f;

    /// <summary>Speed to hold (m/s) into a right-angled turn of the way ahead; gentler turns allow more.</summary>
    public float cornerSpeed = 8f;

    [NonSerialized] private FollowAI? driver;
    [NonSerialized] private Transform? mark;
    [NonSerialized] private NavMeshPath? way;
    [NonSerialized] private Vector3? lastQuarryPosition;
    [NonSerialized] private readonly List<Vector3> bends = [];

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
        if (driver == null || !driver.IsActiveAndEnabled || CurrentQuarry() is not { } aim)
        {
            return;
        }

        var from = Transform.Position;
        var to = aim.Position;
        MatchSpeed(Vector3.Distance(from, to), to);
        if (InPlainReach(from, to) || !NavMesh.CalculatePath(from, to, areaMask, way!) || way!.Corners.Count < 2)
        {
            driver.target = aim;
            return;
        }

        ClearOfKerbs(way.Corners);
        mark!.Position = PointAlong(bends, lead);
        driver.target = mark;
        SlowForTurn(from, PointAlong(bends, lead * 2.5f));
    }

    /// <summary>Closing in, holds the quarry's speed plus a share of the gap, so the car neither overshoots nor drops back.</summary>
    private void MatchSpeed(float distance, Vector3 quarryPosition)
    {
        var quarrySpeed = lastQuarryPosition is { } last ? Vector3.Distance(last, quarryPosition) / RouteSeconds : 0f;
        lastQuarryPosition = quarryPosition;
        var gap = MathF.Max(0f, distance - driver!.followDistance);
        driver.targetVelocity = Math.Clamp(quarrySpeed + (closingRate * gap), crawlSpeed, cruiseSpeed);
    }

    /// <summary>The way's corners with each bend moved off the kerb corner it wraps round, so the car does not clip it.</summary>
    private void ClearOfKerbs(IReadOnlyList<Vector3> corners)
    {
        bends.Clear();
        bends.Add(corners[0]);
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var into = Vector3.Normalize(corners[i] - corners[i - 1]);
            var outOf = Vector3.Normalize(corners[i + 1] - corners[i]);
            var away = into - outOf;
            away.Y = 0f;
            bends.Add(away.LengthSquared() > 1e-4f ? corners[i] + (Vector3.Normalize(away) * cornerClearance) : corners[i]);
        }

        bends.Add(corners[^1]);
    }

    /// <summary>Holds less speed the more the way ahead turns away from the car's heading.</summary>
    private void SlowForTurn(Vector3 from, Vector3 ahead)
    {
        var toAhead = ahead - from;
        toAhead.Y = 0f;
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (toAhead.LengthSquared() < 1f || forward.LengthSquared() < 1e-6f)
        {
            return;
        }

        var turn = Mathf.Clamp01(1f - Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(toAhead)));
        driver!.targetVelocity = MathF.Min(driver.targetVelocity, cruiseSpeed + ((cornerSpeed - cruiseSpeed) * turn));
    }

    /// <summary>Near, and the straight way there stays on the streets (no building corner in between).</summary>
    private bool InPlainReach(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, to) <= directRange && (!NavMesh.SamplePosition(to, 2f, areaMask, out _) || !NavMesh.Raycast(from, to, areaMask, out _));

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
