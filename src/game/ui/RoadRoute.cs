using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Platform.Navigation;

namespace Tukoburg.Game.UI;

/// <summary>
/// The GPS route to the waypoint: from the player to the nearest carriageway, along the roads and crossings of the
/// city's navigation mesh to the carriageway point nearest the waypoint, and on to the waypoint. The path's turns are
/// moved onto the middle of their roads (the plan's road centre lines), with an elbow where two turns share no road,
/// so the line runs down the streets as a GPS line does. Points are world positions on the ground plane.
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
            var centred = OntoRoadCentre(corner);
            var last = route[^1];
            if (route.Count > 1 && last.X != centred.X && last.Z != centred.Z)
            {
                var elbow = new Vector3(centred.X, centred.Y, last.Z);
                Add(route, OnRoadCentre(elbow) ? elbow : new Vector3(last.X, centred.Y, centred.Z));
            }

            Add(route, centred);
        }

        Add(route, to);
        return true;
    }

    /// <summary><paramref name="point"/> moved onto the centre line of each road whose carriageway holds it.</summary>
    public static Vector3 OntoRoadCentre(Vector3 point)
    {
        var x = NearestCentre(point.X) is { } cx ? cx : point.X;
        var z = NearestCentre(point.Z) is { } cz ? cz : point.Z;
        return new Vector3(x, point.Y, z);
    }

    private static bool OnRoadCentre(Vector3 point) => CityPlan.RoadCentres.Contains(point.X) || CityPlan.RoadCentres.Contains(point.Z);

    private static float? NearestCentre(float value)
    {
        foreach (var centre in CityPlan.RoadCentres)
        {
            if (MathF.Abs(value - centre) <= CityPlan.RoadHalfWidth + 0.5f)
            {
                return centre;
            }
        }

        return null;
    }

    private static void Add(List<Vector3> route, Vector3 point)
    {
        if (Vector3.DistanceSquared(route[^1], point) > 0.01f)
        {
            route.Add(point);
        }
    }
}
