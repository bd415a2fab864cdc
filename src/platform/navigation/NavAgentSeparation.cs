using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// Keeps agents apart. Before moving, a walking agent that has another agent ahead on its line steps aside (away from
/// the other, to its right when exactly head-on, so two agents meeting both keep right) and is pushed off agents it
/// nearly touches. After moving, overlapping footprints are pushed apart over the surface. Neighbours come from a
/// hash grid rebuilt each pass; everything runs in agent order, so runs repeat exactly. Only agents taking their turn this
/// frame steer aside, and only pairs with one of them are pushed apart.
/// </summary>
internal sealed class NavAgentSeparation
{
    private const float LookAhead = 3f;
    private const float Margin = 0.3f;
    private const int OverlapPasses = 2;

    private readonly Dictionary<long, int> cellHeads = [];
    private readonly List<int> found = [];
    private int[] nextInCell = new int[64];
    private float cellSize = LookAhead;

    /// <summary>Sets the avoidance of each agent of <paramref name="movers"/>, keeping clear of every one of <paramref name="agents"/>.</summary>
    public void Avoid(IReadOnlyList<NavMeshAgent> movers, IReadOnlyList<NavMeshAgent> agents)
    {
        Rebuild(agents);
        foreach (var agent in movers)
        {
            var desired = agent.DesiredVelocity;
            var agentSpeed = desired.Length();
            if (!agent.IsOnNavMesh || agentSpeed < 0.01f)
            {
                continue;
            }

            var heading = desired / agentSpeed;
            var position = agent.SimulatedPosition;
            var push = Vector3.Zero;
            foreach (var j in Neighbours(position))
            {
                var other = agents[j];
                if (other == agent)
                {
                    continue;
                }

                var offset = (other.SimulatedPosition - position).XZ();
                var distance = offset.Length();
                var clearance = agent.Radius + other.Radius + Margin;
                if (distance > LookAhead || distance < 1e-5f)
                {
                    continue;
                }

                if (distance < clearance)
                {
                    push -= offset / distance * ((clearance - distance) / clearance);
                }

                var ahead = Vector3.Dot(offset, heading);
                var sideways = NavGeometry.Cross(heading.X, heading.Z, offset.X, offset.Z);
                if (ahead > 0f && MathF.Abs(sideways) < clearance)
                {
                    // Step to the side away from the other agent; head-on, step right.
                    var right = new Vector3(heading.Z, 0f, -heading.X);
                    var side = sideways < 0f ? -right : right;
                    push += side * (1f - (distance / LookAhead));
                }
            }

            agent.avoidance = push * agentSpeed;
        }
    }

    public void ResolveOverlaps(IReadOnlyList<NavMeshAgent> agents, NavMeshData mesh)
    {
        for (var pass = 0; pass < OverlapPasses; pass++)
        {
            Rebuild(agents);
            for (var i = 0; i < agents.Count; i++)
            {
                // Two agents that both waited this frame stand where the last passes left them: each pair is pushed
                // from the side of an agent that took its turn, from the first of them when both did.
                var a = agents[i];
                if (!a.IsOnNavMesh || !a.tookTurn)
                {
                    continue;
                }

                foreach (var j in Neighbours(a.SimulatedPosition))
                {
                    var b = agents[j];
                    if (j == i || (b.tookTurn && j < i) || !b.IsOnNavMesh)
                    {
                        continue;
                    }

                    var offset = (b.SimulatedPosition - a.SimulatedPosition).XZ();
                    var distance = offset.Length();
                    var overlap = a.Radius + b.Radius - distance;
                    if (overlap <= 0f)
                    {
                        continue;
                    }

                    var direction = distance > 1e-5f ? offset / distance : Vector3.UnitX;
                    a.Nudge(mesh, -direction * (overlap * 0.5f));
                    b.Nudge(mesh, direction * (overlap * 0.5f));
                }
            }
        }
    }

    private void Rebuild(IReadOnlyList<NavMeshAgent> agents)
    {
        var largest = 0f;
        foreach (var agent in agents)
        {
            largest = MathF.Max(largest, agent.Radius);
        }

        cellSize = MathF.Max(LookAhead, (2f * largest) + Margin);
        cellHeads.Clear();
        if (nextInCell.Length < agents.Count)
        {
            nextInCell = new int[Math.Max(agents.Count, nextInCell.Length * 2)];
        }

        for (var i = agents.Count - 1; i >= 0; i--)
        {
            var key = Key(agents[i].SimulatedPosition);
            nextInCell[i] = cellHeads.TryGetValue(key, out var head) ? head : -1;
            cellHeads[key] = i;
        }
    }

    /// <summary>Indices of the agents in the nine grid cells around <paramref name="position"/> (a shared list, valid until the next call).</summary>
    private List<int> Neighbours(Vector3 position)
    {
        found.Clear();
        var cx = (int)MathF.Floor(position.X / cellSize);
        var cz = (int)MathF.Floor(position.Z / cellSize);
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (!cellHeads.TryGetValue(Pack(cx + dx, cz + dz), out var i))
                {
                    continue;
                }

                for (; i >= 0; i = nextInCell[i])
                {
                    found.Add(i);
                }
            }
        }

        return found;
    }

    private long Key(Vector3 position) => Pack((int)MathF.Floor(position.X / cellSize), (int)MathF.Floor(position.Z / cellSize));

    private static long Pack(int x, int z) => ((long)x << 32) | (uint)z;
}
