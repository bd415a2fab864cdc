using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// Queries on the navigation mesh of the running scene (world metres). A scene builder makes the mesh with
/// <see cref="NavMeshBuilder"/> and hands it to <see cref="Load"/>; unloading the scene drops it. Area masks have one
/// bit per area id; <see cref="AllAreas"/> allows every area. Main thread only.
/// </summary>
public static class NavMesh
{
    /// <summary>The area mask that allows every area.</summary>
    public const int AllAreas = -1;

    /// <summary>The mesh of the running scene, or null when none is loaded.</summary>
    public static NavMeshData? Active => Engine.IsRunning ? Engine.Current.FindSystem<NavigationSystem>()?.Mesh : null;

    /// <summary>Makes <paramref name="mesh"/> the scene's mesh (null removes it); agents are placed on it again.</summary>
    public static void Load(NavMeshData? mesh) => Engine.Current.GetSystem<NavigationSystem>().Load(mesh);

    /// <summary>The mesh point nearest to <paramref name="point"/> within <paramref name="maxDistance"/> metres on an allowed area.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        hit = default;
        var mesh = Active;
        if (mesh == null)
        {
            return false;
        }

        var polygon = mesh.FindNearest(point, maxDistance, areaMask, out var nearest);
        if (polygon < 0)
        {
            return false;
        }

        hit = new NavMeshHit
        {
            Position = nearest,
            Distance = Vector3.Distance(point, nearest),
            Mask = 1 << mesh.GetArea(polygon),
            Hit = true,
        };
        return true;
    }

    /// <summary>
    /// Finds the shortest path (weighted by area costs) from <paramref name="from"/> to <paramref name="to"/> over
    /// allowed areas into <paramref name="path"/>. The start must lie within 2 m of the mesh; an unreachable target
    /// gives a partial path to the reachable point nearest to it. False when no path could be made.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        var mesh = Active;
        if (mesh == null)
        {
            path.ClearCorners();
            return false;
        }

        return mesh.PathFinder.CalculatePath(from, to, areaMask, path);
    }

    /// <summary>
    /// Traces the ground-plane line from <paramref name="from"/> to <paramref name="to"/> over allowed areas.
    /// True when the edge of the walkable surface stops it first; <paramref name="hit"/> then holds the stopping point.
    /// </summary>
    public static bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavMeshHit hit)
    {
        var mesh = Active;
        var polygon = -1;
        var start = from;
        if (mesh != null)
        {
            polygon = mesh.FindNearest(from, NavPathFinder.StartSnapDistance, areaMask, out start);
        }

        if (mesh == null || polygon < 0)
        {
            hit = new NavMeshHit { Position = from, Hit = true };
            return true;
        }

        return mesh.Walker.Raycast(polygon, start, to, areaMask, out hit);
    }

    /// <summary>Cost per metre of an area on the active mesh (1 when no mesh is loaded).</summary>
    public static float GetAreaCost(int area) => Active?.GetAreaCost(area) ?? 1f;

    /// <summary>Sets the cost per metre of an area on the active mesh.</summary>
    public static void SetAreaCost(int area, float cost)
    {
        if (Active is { } mesh)
        {
            mesh.SetAreaCost(area, cost);
        }
        else
        {
            Log.Warning("NavMesh.SetAreaCost: no navigation mesh is loaded.");
        }
    }
}
