using System.Numerics;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// What a prefab builder needs to know about a vehicle's art, in the vehicle's own space: metres, +X right, +Y up,
/// +Z forward, the origin on the ground under the middle of the body.
/// </summary>
/// <param name="Name">The template's name.</param>
/// <param name="Size">Overall length-wise bounds of the body: width, height and length.</param>
/// <param name="Wheels">Every wheel, front first, left before right.</param>
/// <param name="Colliders">A few boxes that together approximate the body's shell (wheels left out).</param>
/// <param name="DoorZone">The trigger box beside the driver's door (or beside the saddle) where the player can get in.</param>
/// <param name="Seat">The driver's hip point; the seated driver's hips sit here.</param>
/// <param name="FirstPersonAnchor">Where the first-person camera goes: the seated driver's eyes.</param>
/// <param name="SteeringPivot">The hub of the steering wheel or the head of the bike's fork; that part turns about its own axis there.</param>
/// <param name="Exhaust">The exhaust pipe's open end, for smoke.</param>
/// <param name="Headlights">The front lamps' centres.</param>
/// <param name="TailLights">The rear lamps' centres.</param>
/// <param name="Mass">A suggested mass in kilograms.</param>
public sealed record VehicleArtModel(
    string Name,
    Vector3 Size,
    IReadOnlyList<WheelPlacement> Wheels,
    IReadOnlyList<VehicleBox> Colliders,
    VehicleBox DoorZone,
    Vector3 Seat,
    Vector3 FirstPersonAnchor,
    Vector3 SteeringPivot,
    Vector3 Exhaust,
    IReadOnlyList<Vector3> Headlights,
    IReadOnlyList<Vector3> TailLights,
    float Mass);
