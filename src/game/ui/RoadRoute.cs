using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Platform.Navigation;

namespace Tukoburg.Game.UI;

/// <summary>
/// The GPS route to the waypoint: from the player to the nearest carriageway, along the roads and crossings of the
/// city's navigation mesh to the carriageway point nearest the waypoint, and on to the waypoint. Points are world
/// positions on the ground plane.
/// </summary>
public static class RoadRoute
{
    /// <summary>The areas a route runs along.</summary>
    public static int RoadAreas => (1 << (int)CityArea.Road) | (1 << (int)CityArea.Crossing);

    /// <summary>How far from the roads the player or the waypoint may be for a route to be found.</summary>
    public const float MaxDistanceToRoad = 120f;

    /// <summary>
    /// Fills <paramref name="route"/> with the route from <paramref name="from"/> to <paramref name="to"/>; false (and an
    /// empty route) when the mesh has no road near either end or no way between them.
    /// </summary>
    public static bool Find(Vector3 from, Vector3 to, NavMeshPath path, List<Vector3> route)
    {
        route.Clear();
        if (!NavMesh.SamplePosition(from, MaxDistanceToRoad, RoadAreas, out var start)
            || !NavMesh.SamplePosition(to, MaxDistanceToRoad, RoadAreas, out var end)
            || !NavMesh.CalculatePath(start.Position, end.Position, RoadAreas, path)
            || path.Status == NavMeshPathStatus.PathInvalid)
        {
            return false;
        }

        route.Add(from);
        foreach (var corner in path.Corners)
        {
            if (Vector3.DistanceSquared(route[^1], corner) > 0.01f)
            {
                route.Add(corner);
            }
        }

        route.Add(to);
        return true;
    }
}
