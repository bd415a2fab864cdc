using System.Numerics;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>An axis-aligned box in a vehicle's own space (metres): a collider, or a trigger zone.</summary>
public readonly record struct VehicleBox(Vector3 Centre, Vector3 Size)
{
    public Vector3 Min => Centre - (Size * 0.5f);

    public Vector3 Max => Centre + (Size * 0.5f);

    public static VehicleBox FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);
}
