using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>A point of a route for AI drivers: the <see cref="nextPoint"/> to head for, the <see cref="radius"/> (m) within which this one counts as reached, and a <see cref="speed"/> factor.</summary>
public sealed class VehicleWaypoint : Component
{
    public VehicleWaypoint? nextPoint;
    public float radius = 10f;
    public float speed = 1f;
}
