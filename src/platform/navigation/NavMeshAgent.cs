using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// Walks its object over the navigation mesh: <see cref="SetDestination"/> asks for a path (answered by the
/// <see cref="NavigationSystem"/> after Update, see <see cref="PathPending"/>), then the agent accelerates along the
/// path's corners, turns towards its motion, brakes to stop at the end, keeps to the surface height and is kept apart
/// from other agents. World metres, seconds, degrees. An agent more than <see cref="PlacementDistance"/> from the
/// mesh reports <see cref="IsOnNavMesh"/> false and does not move until it is warped or moved near the mesh.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>How far (metres) from the mesh an agent may be put and still be snapped onto it.</summary>
    public const float PlacementDistance = 2f;

    private const float CornerReach = 0.1f;
    private const float ArrivalReach = 0.01f;

    /// <summary>Top speed, m/s.</summary>
    public float Speed = 3.5f;

    /// <summary>How quickly the velocity changes, m/s².</summary>
    public float Acceleration = 8f;

    /// <summary>Turning rate, degrees per second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>The agent stops this far (metres, along the path) short of its destination.</summary>
    public float StoppingDistance;

    /// <summary>Radius of the agent's footprint (metres), used to keep agents apart.</summary>
    public float Radius = 0.5f;

    /// <summary>Areas the agent may walk on: bit n allows area n (<see cref="NavMesh.AllAreas"/> for every area).</summary>
    public int AreaMask = NavMesh.AllAreas;

    /// <summary>When false the agent simulates <see cref="NextPosition"/> but leaves the transform's position alone.</summary>
    public bool UpdatePosition = true;

    /// <summary>When false the agent never turns its transform.</summary>
    public bool UpdateRotation = true;

    [NonSerialized] private NavigationSystem? system;
    [NonSerialized] private NavMeshPath? currentPath;
    [NonSerialized] private int cornerIndex;
    [NonSerialized] private Vector3 simulatedPosition;
    [NonSerialized] private Vector3 destinationPoint;
    [NonSerialized] private Vector3 currentVelocity;
    [NonSerialized] private Vector3 steerVelocity;
    [NonSerialized] private Vector3 steerTarget;
    [NonSerialized] private int polygon = -1;
    [NonSerialized] private bool onMesh;
    [NonSerialized] private bool stopped;
    [NonSerialized] private bool pending;
    [NonSerialized] private bool queued;
    [NonSerialized] private bool warnedOffMesh;
    [NonSerialized] private int syncedVersion = -1;
    [NonSerialized] internal Vector3 avoidance;
    [NonSerialized] internal SpacedTurns turns;
    [NonSerialized] internal bool tookTurn;

    /// <summary>Frames between the agent's moves (1: every frame); a far agent can move less often, by the time of the frames between.</summary>
    public int UpdateInterval = 1;

    /// <summary>Where the agent is heading. Setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => destinationPoint;
        set => SetDestination(value);
    }

    /// <summary>While true the agent brakes to a halt and stays put, keeping its path; false resumes it.</summary>
    public bool IsStopped
    {
        get => stopped;
        set => stopped = value;
    }

    /// <summary>
    /// Metres left along the path. While a path is pending: the straight-line distance to the new destination.
    /// Without a path: 0.
    /// </summary>
    public float RemainingDistance => pending ? Vector3.Distance(simulatedPosition, destinationPoint) : HasPath ? PathDistanceLeft() : 0f;

    /// <summary>The agent's velocity over the ground, m/s (world frame).</summary>
    public Vector3 Velocity
    {
        get => currentVelocity;
        set => currentVelocity = new Vector3(value.X, 0f, value.Z);
    }

    /// <summary>The velocity the agent wants along its path before keeping clear of others, m/s.</summary>
    public Vector3 DesiredVelocity => steerVelocity;

    /// <summary>True while the agent has a path with corners still ahead.</summary>
    public bool HasPath => currentPath != null && cornerIndex > 0 && cornerIndex < currentPath.Corners.Count;

    /// <summary>True from <see cref="SetDestination"/> until the path is calculated.</summary>
    public bool PathPending => pending;

    /// <summary>Enabled, active and standing on the mesh.</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled && onMesh;

    /// <summary>The simulated position (world metres). Setting it moves the agent over the surface towards the given point.</summary>
    public Vector3 NextPosition
    {
        get => simulatedPosition;
        set
        {
            if (onMesh && system?.Mesh is { } mesh)
            {
                polygon = mesh.Walker.Step(polygon, simulatedPosition, value, AreaMask, out simulatedPosition);
            }
        }
    }

    /// <summary>The path corner the agent is heading for (its own position when it has no path).</summary>
    public Vector3 SteeringTarget => steerTarget;

    /// <summary>The current path: corners from where it was calculated, and its status.</summary>
    public NavMeshPath Path => currentPath ??= new NavMeshPath();

    public NavMeshPathStatus PathStatus => currentPath?.Status ?? NavMeshPathStatus.PathInvalid;

    /// <summary>Asks for a path to <paramref name="target"/>. False (and a warning, once) when the agent is disabled or off the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh || system == null)
        {
            if (!warnedOffMesh)
            {
                warnedOffMesh = true;
                Log.Warning($"NavMeshAgent on \"{GameObject.Name}\": SetDestination needs an enabled agent on the navigation mesh.");
            }

            return false;
        }

        destinationPoint = target;
        pending = true;
        if (!queued)
        {
            queued = true;
            system.RequestPath(this);
        }

        return true;
    }

    /// <summary>Puts the agent on the mesh point nearest to <paramref name="position"/> and drops its path. False when the mesh is too far.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        currentVelocity = Vector3.Zero;
        PlaceAt(position);
        return onMesh;
    }

    /// <summary>Drops the path (and any pending request); the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        pending = false;
        currentPath?.ClearCorners();
        cornerIndex = 0;
    }

    /// <summary>Calculates a path from the agent to <paramref name="target"/> over its areas without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath result) => NavMesh.CalculatePath(simulatedPosition, target, AreaMask, result);

    protected override void OnEnable()
    {
        system = Engine.Current.GetSystem<NavigationSystem>();
        system.Register(this);
        warnedOffMesh = false;
        PlaceAt(Transform.Position);
    }

    protected override void OnDisable()
    {
        system?.Unregister(this);
        ResetPath();
        currentVelocity = steerVelocity = Vector3.Zero;
        onMesh = false;
    }

    internal Vector3 SimulatedPosition => simulatedPosition;

    /// <summary>Snaps to the mesh near <paramref name="position"/>, or marks the agent off the mesh.</summary>
    internal void PlaceAt(Vector3 position)
    {
        var mesh = system?.Mesh;
        polygon = mesh?.FindNearest(position, PlacementDistance, AreaMask, out position) ?? -1;
        onMesh = polygon >= 0;
        simulatedPosition = position;
        steerTarget = position;
        if (onMesh)
        {
            WriteTransform();
        }
    }

    /// <summary>Computes the queued path; false when there was nothing to compute.</summary>
    internal bool AnswerPathRequest(NavMeshData? mesh)
    {
        queued = false;
        if (!pending)
        {
            return false;
        }

        pending = false;
        if (mesh == null || !IsOnNavMesh)
        {
            return false;
        }

        mesh.PathFinder.CalculatePath(simulatedPosition, destinationPoint, AreaMask, Path);
        cornerIndex = 1;
        return true;
    }

    /// <summary>Works out the velocity the path asks for.</summary>
    internal void Steer(NavMeshData mesh)
    {
        avoidance = Vector3.Zero;
        if (UpdatePosition && onMesh && Transform.Version != syncedVersion)
        {
            PlaceAt(Transform.Position);
        }

        steerVelocity = Vector3.Zero;
        if (!onMesh || !HasPath)
        {
            steerTarget = simulatedPosition;
            return;
        }

        AdvanceCorners();
        steerTarget = currentPath!.Corners[cornerIndex];
        if (stopped)
        {
            return;
        }

        var left = PathDistanceLeft() - StoppingDistance;
        var toTarget = (steerTarget - simulatedPosition).XZ();
        var distance = toTarget.Length();
        if (left <= 0f || distance < 1e-5f)
        {
            return;
        }

        var brakingSpeed = MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * left);
        steerVelocity = toTarget / distance * MathF.Min(Speed, brakingSpeed);
    }

    /// <summary>Accelerates towards the wanted velocity and moves over the surface.</summary>
    internal void Move(NavMeshData mesh, float dt)
    {
        if (!onMesh)
        {
            currentVelocity = Vector3.Zero;
            return;
        }

        var wanted = steerVelocity + avoidance;
        var cap = MathF.Max(Speed, steerVelocity.Length());
        if (wanted.LengthSquared() > cap * cap)
        {
            wanted = Vector3.Normalize(wanted) * cap;
        }

        currentVelocity = VectorMath.MoveTowards(currentVelocity, wanted, MathF.Max(Acceleration, 0f) * dt);
        var step = currentVelocity * dt;
        if (step.LengthSquared() < 1e-12f)
        {
            return;
        }

        var arrived = false;
        if (HasPath && !stopped)
        {
            var toTarget = (steerTarget - simulatedPosition).XZ();
            if (step.Length() >= toTarget.Length())
            {
                step = toTarget;
                arrived = cornerIndex == currentPath!.Corners.Count - 1;
                if (!arrived)
                {
                    cornerIndex++;
                }
            }
        }

        var from = simulatedPosition;
        var target = from + step;
        polygon = mesh.Walker.Step(polygon, from, target, AreaMask, out simulatedPosition);
        if (NavGeometry.DistanceXZ(simulatedPosition, target) > 1e-4f)
        {
            currentVelocity = (simulatedPosition - from).XZ() / dt;
        }

        if (arrived && StoppingDistance <= ArrivalReach)
        {
            ResetPath();
            currentVelocity = Vector3.Zero;
        }
    }

    /// <summary>Pushes the agent over the surface (keeping agents apart).</summary>
    internal void Nudge(NavMeshData mesh, Vector3 offset)
    {
        if (onMesh)
        {
            polygon = mesh.Walker.Step(polygon, simulatedPosition, simulatedPosition + offset.XZ(), AreaMask, out simulatedPosition);
        }
    }

    /// <summary>Writes the simulated pose to the transform.</summary>
    internal void Publish(float dt)
    {
        if (!onMesh)
        {
            return;
        }

        if (UpdateRotation)
        {
            var flat = currentVelocity.XZ();
            if (flat.LengthSquared() > 0.01f)
            {
                var facing = QuaternionMath.LookRotation(Vector3.Normalize(flat));
                Transform.Rotation = QuaternionMath.RotateTowards(Transform.Rotation, facing, AngularSpeed * dt);
            }
        }

        WriteTransform();
    }

    private void WriteTransform()
    {
        if (UpdatePosition)
        {
            Transform.Position = simulatedPosition;
        }

        syncedVersion = Transform.Version;
    }

    private void AdvanceCorners()
    {
        var corners = currentPath!.Corners;
        while (cornerIndex < corners.Count - 1)
        {
            var corner = corners[cornerIndex];
            var incoming = (corner - corners[cornerIndex - 1]).XZ();
            var offset = (simulatedPosition - corner).XZ();
            var distance = offset.Length();
            var passed = Vector3.Dot(offset, incoming) >= 0f && distance <= 2f;
            if (distance > CornerReach && !passed)
            {
                break;
            }

            cornerIndex++;
        }
    }

    private float PathDistanceLeft()
    {
        var corners = currentPath!.Corners;
        var total = Vector3.Distance(simulatedPosition, corners[cornerIndex]);
        for (var i = cornerIndex + 1; i < corners.Count; i++)
        {
            total += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return total;
    }
}
