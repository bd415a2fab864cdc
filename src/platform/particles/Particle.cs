using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Particles;

/// <summary>
/// One live particle as drawn: world position (metres), world velocity (m/s), size (metres, edge of the quad),
/// colour (start colour × colour over lifetime), rotation about the view axis (degrees), age and lifetime (seconds).
/// </summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Size, Color Color, float Rotation, float Age, float Lifetime);
