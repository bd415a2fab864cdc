using System.Numerics;

namespace Tukoburg.Platform.Rendering;

/// <summary>A half-line in world space: an origin in metres and a unit direction.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> metres along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);
}
