using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;

namespace Tukoburg.Game.UI;

/// <summary>
/// Keeps the GPS line to the waypoint on the map and the minimap: while the waypoint is shown the route is found again
/// from the player's place every <see cref="refreshSeconds"/> of real time (and at once when the waypoint moves), and
/// the lines go when the waypoint is reached or cleared.
/// </summary>
public sealed class WaypointRoute : Behaviour
{
    public float refreshSeconds = 0.5f;
    public List<RouteLine> lines = [];

    [NonSerialized] private readonly NavMeshPath path = new();
    [NonSerialized] private readonly List<Vector3> route = [];
    [NonSerialized] private float untilRefresh;
    [NonSerialized] private Vector3 routedTo = new(float.NaN);

    /// <summary>The route drawn, in world points; empty when none is shown.</summary>
    public IReadOnlyList<Vector3> Route => route;

    protected override void LateUpdate()
    {
        if (GameManager.Instance is not { ShowMarker: true } hub || hub.worldMarker == null || hub.player == null || !Scene.Exists(hub.player))
        {
            if (route.Count > 0)
            {
                route.Clear();
                lines.ForEach(l => l.Hide());
            }

            routedTo = new Vector3(float.NaN);
            return;
        }

        var target = hub.worldMarker.Position;
        untilRefresh -= Time.UnscaledDeltaTime;
        if (untilRefresh > 0f && target == routedTo)
        {
            return;
        }

        untilRefresh = refreshSeconds;
        routedTo = target;
        RoadRoute.Find(hub.player.Transform.Position, target, path, route);
        foreach (var line in lines)
        {
            line.Show(route);
        }
    }
}
