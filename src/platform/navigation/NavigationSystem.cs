using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// Holds the scene's navigation mesh and steps every enabled <see cref="NavMeshAgent"/> after Update (scaled time):
/// queued path requests first (oldest first, at most <see cref="PathRequestsPerFrame"/> a frame), then steering,
/// moving over the surface and keeping agents apart. An agent with an <see cref="NavMeshAgent.UpdateInterval"/> above 1
/// moves one frame in that many. Main thread only.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly List<NavMeshAgent> agents = [];
    private readonly Queue<NavMeshAgent> requests = new();
    private readonly NavAgentSeparation separation = new();
    private readonly List<NavMeshAgent> moving = [];
    private int registered;

    /// <summary>The scene's mesh, or null.</summary>
    public NavMeshData? Mesh { get; private set; }

    /// <summary>Grows each time a mesh is loaded or removed.</summary>
    public int MeshVersion { get; private set; }

    /// <summary>How many path requests are answered per frame; the rest wait (their agents report pathPending).</summary>
    public int PathRequestsPerFrame { get; set; } = 256;

    /// <summary>Enabled agents, in the order they were enabled.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => agents;

    internal void Load(NavMeshData? mesh)
    {
        Mesh = mesh;
        MeshVersion++;
        foreach (var agent in agents)
        {
            agent.PlaceAt(agent.Transform.Position);
        }
    }

    internal void Register(NavMeshAgent agent)
    {
        if (!agents.Contains(agent))
        {
            agents.Add(agent);
            agent.turns.Place(registered++);
        }
    }

    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    internal void RequestPath(NavMeshAgent agent) => requests.Enqueue(agent);

    protected internal override void AfterUpdate()
    {
        AnswerRequests();
        var dt = Time.DeltaTime;
        if (dt <= 0f || Mesh == null || agents.Count == 0)
        {
            return;
        }

        // Agents with an update interval move on their turns only, by the time since their last turn.
        moving.Clear();
        var frame = Time.FrameCount;
        foreach (var agent in agents)
        {
            agent.tookTurn = agent.turns.Take(frame, dt, agent.UpdateInterval);
            if (agent.tookTurn)
            {
                moving.Add(agent);
                agent.Steer(Mesh);
            }
        }

        separation.Avoid(moving, agents);
        foreach (var agent in moving)
        {
            agent.Move(Mesh, agent.turns.Seconds);
        }

        separation.ResolveOverlaps(agents, Mesh);
        foreach (var agent in moving)
        {
            agent.Publish(agent.turns.Seconds);
        }
    }

    protected internal override void SceneUnloaded()
    {
        requests.Clear();
        Load(null);
    }

    private void AnswerRequests()
    {
        var budget = PathRequestsPerFrame;
        while (requests.Count > 0 && budget > 0)
        {
            var agent = requests.Dequeue();
            if (agent.AnswerPathRequest(Mesh))
            {
                budget--;
            }
        }
    }
}
