using System.Numerics;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// A* over the polygon graph of one mesh. A polygon is entered at the point of its opening nearest to where its
/// predecessor was entered; a step costs its length times the area cost of the polygon it crosses. When the target
/// cannot be reached the search ends in the explored polygon nearest to it. Scratch arrays are reused between searches.
/// </summary>
internal sealed class NavPathFinder
{
    /// <summary>How far (metres) the start may lie from the mesh and still be snapped onto it.</summary>
    public const float StartSnapDistance = 2f;

    /// <summary>How far (metres) around the target an allowed polygon is looked for.</summary>
    public const float EndSnapDistance = 25f;

    private readonly NavMeshData mesh;
    private readonly float[] cost;
    private readonly Vector3[] entry;
    private readonly int[] parent;
    private readonly NavLink[] arrivedBy;
    private readonly int[] stamp;
    private readonly bool[] closed;
    private readonly NavOpenList open = new();
    private readonly List<NavLink> openings = [];
    private int search;

    public NavPathFinder(NavMeshData mesh)
    {
        this.mesh = mesh;
        var n = mesh.PolygonCount;
        cost = new float[n];
        entry = new Vector3[n];
        parent = new int[n];
        arrivedBy = new NavLink[n];
        stamp = new int[n];
        closed = new bool[n];
    }

    /// <summary>Polygons expanded by the last search (for diagnostics and benchmarks).</summary>
    public int LastExpanded { get; private set; }

    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        path.CornerBuffer.Clear();
        var startPolygon = mesh.FindNearest(from, StartSnapDistance, areaMask, out var start);
        if (startPolygon < 0)
        {
            path.Status = NavMeshPathStatus.PathInvalid;
            return false;
        }

        var endPolygon = mesh.FindNearest(to, EndSnapDistance, areaMask, out var end);
        var reached = Search(startPolygon, start, endPolygon, endPolygon >= 0 ? end : to, areaMask);
        if (reached != endPolygon)
        {
            end = mesh.ClosestPoint(reached, to);
        }

        CollectOpenings(reached);
        NavFunnel.Pull(start, end, openings, path.CornerBuffer);
        path.Status = reached == endPolygon ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    /// <summary>Returns the goal polygon when reached, otherwise the explored polygon nearest to <paramref name="target"/>.</summary>
    private int Search(int startPolygon, Vector3 start, int goal, Vector3 target, int areaMask)
    {
        search++;
        if (search == int.MaxValue)
        {
            Array.Clear(stamp);
            search = 1;
        }

        var heuristicScale = CheapestAllowedCost(areaMask);
        open.Clear();
        Visit(startPolygon, -1, default, start, 0f);
        open.Push(NavGeometry.DistanceXZ(start, target) * heuristicScale, startPolygon);
        var nearest = startPolygon;
        var nearestDistance = float.MaxValue;
        var expanded = 0;
        while (open.Count > 0)
        {
            var p = open.Pop();
            if (closed[p])
            {
                continue;
            }

            closed[p] = true;
            expanded++;
            if (p == goal)
            {
                nearest = p;
                break;
            }

            if (mesh.Bounds(p).DistanceXZ(target.X, target.Z) < nearestDistance)
            {
                var distance = NavGeometry.DistanceXZ(mesh.ClosestPoint(p, target), target);
                if (distance < nearestDistance)
                {
                    nearestDistance = distance;
                    nearest = p;
                }
            }

            var stepCost = mesh.GetAreaCost(mesh.GetArea(p));
            var from = entry[p];
            foreach (var link in mesh.Links(p))
            {
                var q = link.Target;
                if (!mesh.AllowsPolygon(areaMask, q) || (stamp[q] == search && closed[q]))
                {
                    continue;
                }

                var t = NavGeometry.ClosestParameter(link.Right, link.Left, from.X, from.Z);
                var at = Vector3.Lerp(link.Right, link.Left, t);
                var g = cost[p] + (NavGeometry.DistanceXZ(from, at) * stepCost);
                if (q == goal)
                {
                    g += NavGeometry.DistanceXZ(at, target) * mesh.GetAreaCost(mesh.GetArea(q));
                }

                if (stamp[q] == search && g >= cost[q])
                {
                    continue;
                }

                Visit(q, p, link, at, g);
                open.Push(g + (q == goal ? 0f : NavGeometry.DistanceXZ(at, target) * heuristicScale), q);
            }
        }

        LastExpanded = expanded;
        return nearest;
    }

    private void Visit(int polygon, int from, NavLink link, Vector3 at, float g)
    {
        stamp[polygon] = search;
        closed[polygon] = false;
        parent[polygon] = from;
        arrivedBy[polygon] = link;
        entry[polygon] = at;
        cost[polygon] = g;
    }

    private void CollectOpenings(int last)
    {
        openings.Clear();
        for (var p = last; parent[p] >= 0; p = parent[p])
        {
            openings.Add(arrivedBy[p]);
        }

        openings.Reverse();
    }

    private float CheapestAllowedCost(int areaMask)
    {
        var cheapest = float.MaxValue;
        for (var area = 0; area < NavMeshData.AreaCount; area++)
        {
            if (NavMeshData.Allows(areaMask, area))
            {
                cheapest = MathF.Min(cheapest, mesh.GetAreaCost(area));
            }
        }

        return cheapest == float.MaxValue ? 1f : cheapest;
    }
}
