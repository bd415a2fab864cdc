using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles.Fleet;

/// <summary>The part that turns with the steering: a steering wheel (about its local Z) or a handlebar fork (about its local Y).</summary>
/// <param name="Part">The child's name (<see cref="VehicleParts.SteeringWheel"/> or <see cref="VehicleParts.Handlebar"/>).</param>
/// <param name="Rotation">Its rest rotation at the model's steering pivot.</param>
/// <param name="Axis">The local axis it turns about.</param>
/// <param name="Ratio">Turns of the part per turn of the front wheels (negative for a steering wheel facing the driver).</param>
/// <param name="Write">Its mesh in its own space, the pivot at the origin.</param>
public sealed record FleetSteering(string Part, Quaternion Rotation, Vector3 Axis, float Ratio, Action<MeshWriter> Write);

/// <summary>
/// One vehicle kind's art: its model (wheels, colliders, seat, anchors, mass), how its driver sits, and the writers of
/// its shared meshes — the painted body (white where the paint goes), trim in vertex colours, unlit lamps, optional
/// glass and the steering part.
/// </summary>
public sealed record FleetDesign(
    VehicleArtModel Model,
    SeatedPose Pose,
    Color Rim,
    Action<MeshWriter> Body,
    Action<MeshWriter> Trim,
    Action<MeshWriter> Lamps,
    Action<MeshWriter>? Glass,
    FleetSteering? Steering)
{
    /// <summary>The driver's clothes; a helmet for open vehicles is part of the look.</summary>
    public FigureLook? DriverLook { get; init; }

    /// <summary>A two-wheeler's side stand: its foot (a small box stands there) and how far the parked bike leans onto it, degrees.</summary>
    public (Vector3 Foot, float Lean)? Stand { get; init; }

    /// <summary>Both tyre faces show a rim (two-wheelers, skateboards, chairs).</summary>
    public bool RimsBothSides { get; init; }
}
