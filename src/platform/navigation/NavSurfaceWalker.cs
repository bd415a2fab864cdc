/*
 * Answers two movement queries by going from polygon to polygon through the mesh's links. Raycast
 * follows a straight line, using ExitEdge to find where it leaves a polygon and NeighbourThrough
 * to find what lies beyond. Step instead spreads breadth-first around the starting polygon and
 * settles for the nearest reachable point. Both expect the caller to know the polygon under the
 * start point. Step reuses the stamp and frontier buffers, so calls to it on one instance must not
 * overlap.
 */
using System.Numerics;

namespace Tukoburg.Platform.Navigation;

/// <summary>Moves over the surface of one mesh: rays along the ground and short steps that stay on allowed polygons.</summary>
internal sealed class NavSurfaceWalker
{
    /// <summary>
    /// Caps how many polygons one step expands, not how many it may queue or test.
    /// </summary>
    private const int StepSearchLimit = 24;

    private readonly NavMeshData mesh;
    /// <summary>
    /// A polygon is already queued in the current search when its stamp equals visit, which spares
    /// clearing the array on each step.
    /// </summary>
    private readonly int[] stamp;
    private readonly List<int> frontier = [];
    private int visit;

    public NavSurfaceWalker(NavMeshData mesh)
    {
        this.mesh = mesh;
        stamp = new int[mesh.PolygonCount];
    }

    /// <summary>
    /// Walks from <paramref name="from"/> (on <paramref name="polygon"/>) straight towards <paramref name="to"/> in the
    /// ground plane; true when an edge without an allowed neighbour stops it first.
    /// </summary>
    public bool Raycast(int polygon, Vector3 from, Vector3 to, int areaMask, out NavMeshHit hit)
    {
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var length = MathF.Sqrt((dx * dx) + (dz * dz));
        var p = polygon;
        // The bound ends a walk that rounding sends back and forth between polygons, for instance
        // along a shared corner.
        for (var steps = 0; steps <= mesh.PolygonCount + 8; steps++)
        {
            if (mesh.Contains(p, to.X, to.Z))
            {
                hit = Result(new Vector3(to.X, mesh.HeightAt(p, to.X, to.Z), to.Z), Vector3.Zero, length, p, false);
                return false;
            }

            var (edge, t) = ExitEdge(p, from, dx, dz);
            // Height stays 0 here because the neighbour test reads only X and Z; it is filled in
            // once the ray stops.
            var exit = new Vector3(from.X + (dx * t), 0f, from.Z + (dz * t));
            var next = edge >= 0 ? NeighbourThrough(p, edge, exit, areaMask) : -1;
            if (next < 0)
            {
                exit.Y = mesh.HeightAt(p, exit.X, exit.Z);
                // No edge is found when the ray has no ground-plane length, and the normal is then
                // zero. Otherwise t scales the distance: a 10 m ray stopped at t = 0.4 reports 4.
                hit = Result(exit, edge >= 0 ? InwardNormal(p, edge) : Vector3.Zero, length * t, p, true);
                return true;
            }

            p = next;
        }

        // Reached only when the step bound runs out; the ray then counts as blocked at its start,
        // with distance 0.
        hit = Result(from, Vector3.Zero, 0f, polygon, true);
        return true;
    }

    /// <summary>
    /// A short step over the surface: the allowed polygon near <paramref name="from"/> that holds <paramref name="to"/>,
    /// or, when <paramref name="to"/> is off the reachable surface, the reachable point nearest to it (so movement slides along edges).
    /// </summary>
    public int Step(int polygon, Vector3 from, Vector3 to, int areaMask, out Vector3 position)
    {
        if (mesh.Contains(polygon, to.X, to.Z))
        {
            position = new Vector3(to.X, mesh.HeightAt(polygon, to.X, to.Z), to.Z);
            return polygon;
        }

        // Incremented before use, so a fresh array of zeros matches no search; on reaching the
        // maximum, old stamps are wiped before numbers repeat.
        if (++visit == int.MaxValue)
        {
            Array.Clear(stamp);
            visit = 1;
        }

        // Openings farther from the start than the step is long are not crossed, which keeps a
        // short step from leading round a wall to its other side. The extra centimetre absorbs
        // rounding.
        var reach = NavGeometry.DistanceXZ(from, to) + 0.01f;
        frontier.Clear();
        frontier.Add(polygon);
        stamp[polygon] = visit;
        // Starting with the current polygon guarantees a valid result even when no neighbour
        // qualifies.
        var best = polygon;
        position = mesh.ClosestPoint(polygon, to);
        var bestDistance = NavGeometry.DistanceXZ(position, to);
        for (var i = 0; i < frontier.Count && i < StepSearchLimit; i++)
        {
            foreach (var link in mesh.Links(frontier[i]))
            {
                var q = link.Target;
                // A polygon refused for distance is left unstamped, so another opening that lies
                // within reach can still admit it.
                if (stamp[q] == visit || !mesh.AllowsPolygon(areaMask, q) || DistanceToOpening(link, from) > reach)
                {
                    continue;
                }

                stamp[q] = visit;
                frontier.Add(q);
                if (mesh.Contains(q, to.X, to.Z))
                {
                    position = new Vector3(to.X, mesh.HeightAt(q, to.X, to.Z), to.Z);
                    return q;
                }

                var candidate = mesh.ClosestPoint(q, to);
                var d = NavGeometry.DistanceXZ(candidate, to);
                // The strict comparison keeps the polygon found earlier on a tie, which favours
                // the starting one.
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = q;
                    position = candidate;
                }
            }
        }

        return best;
    }

    private static float DistanceToOpening(NavLink link, Vector3 point)
    {
        var t = NavGeometry.ClosestParameter(link.Right, link.Left, point.X, point.Z);
        return NavGeometry.DistanceXZ(Vector3.Lerp(link.Right, link.Left, t), point);
    }

    /// <summary>The edge through which the ray leaves the convex polygon, and the ray parameter (0..1) there.</summary>
    private (int Edge, float T) ExitEdge(int polygon, Vector3 from, float dx, float dz)
    {
        var v = mesh.GetVertices(polygon);
        var exitEdge = -1;
        var exitT = 1f;
        for (var j = 0; j < v.Length; j++)
        {
            var a = v[j];
            var b = v[(j + 1) % v.Length];
            var ex = b.X - a.X;
            var ez = b.Z - a.Z;
            // Negative means the ray heads outward across this edge; parallel and inward-facing
            // edges cannot be the exit. For edge (2,0) to (2,2), start (1,1) and direction (4,0),
            // den is -8 and t is 0.25, so the ray leaves at x = 2.
            var den = NavGeometry.Cross(ex, ez, dx, dz);
            if (den >= 0f)
            {
                continue;
            }

            var t = -NavGeometry.Cross(ex, ez, from.X - a.X, from.Z - a.Z) / den;
            // The nearest outward crossing is the exit of a convex polygon. The first candidate is
            // taken even at t of 1 or more, so rounding near the target still yields an edge.
            if (t < exitT || exitEdge < 0)
            {
                exitT = t;
                exitEdge = j;
            }
        }

        return (exitEdge, Math.Clamp(exitT, 0f, 1f));
    }

    /// <summary>
    /// One edge can carry several links, each covering a stretch of it, so the crossing point must
    /// also fall within the link's opening. Returns -1 where the edge is closed at that point or
    /// the area mask forbids the neighbour.
    /// </summary>
    private int NeighbourThrough(int polygon, int edge, Vector3 point, int areaMask)
    {
        foreach (var link in mesh.Links(polygon))
        {
            if (link.Edge != edge || !mesh.AllowsPolygon(areaMask, link.Target))
            {
                continue;
            }

            var ox = link.Left.X - link.Right.X;
            var oz = link.Left.Z - link.Right.Z;
            var lengthSquared = (ox * ox) + (oz * oz);
            var s = (((point.X - link.Right.X) * ox) + ((point.Z - link.Right.Z) * oz)) / lengthSquared;
            // Turns a tolerance of 0.001 units into a fraction of the opening: 0.0005 for one 2
            // units long. Without it, a ray through the seam between two openings could be stopped
            // by rounding.
            var slack = 1e-3f / MathF.Sqrt(lengthSquared);
            if (s >= -slack && s <= 1f + slack)
            {
                return link.Target;
            }
        }

        return -1;
    }

    /// <summary>
    /// Rotates the edge a quarter turn in the ground plane, relying on the same vertex order as
    /// ExitEdge: edge (2,0) to (2,2) gives (-1, 0, 0).
    /// </summary>
    private Vector3 InwardNormal(int polygon, int edge)
    {
        var v = mesh.GetVertices(polygon);
        var a = v[edge];
        var b = v[(edge + 1) % v.Length];
        return Vector3.Normalize(new Vector3(-(b.Z - a.Z), 0f, b.X - a.X));
    }

    /// <summary>
    /// Mask carries the single area bit of the polygon where the ray ended, not the mask passed by
    /// the caller.
    /// </summary>
    private NavMeshHit Result(Vector3 position, Vector3 normal, float distance, int polygon, bool stopped) => new()
    {
        Position = position,
        Normal = normal,
        Distance = distance,
        Mask = 1 << mesh.GetArea(polygon),
        Hit = stopped,
    };
}
