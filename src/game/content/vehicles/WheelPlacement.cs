using System.Numerics;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// Where one wheel sits in its vehicle: the hub centre (vehicle space, metres), the tyre's radius and width, and whether
/// it steers and is driven. The wheel's child object of the same name stands there unrotated; it spins about its local X.
/// </summary>
public sealed record WheelPlacement(string Name, Vector3 Position, float Radius, float Width, bool Steers, bool Driven);
