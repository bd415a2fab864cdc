using System.Numerics;

namespace Tukoburg.Game.Content.City;

/// <summary>The solid body of a drawn building as a world-space box (metres, axis-aligned), for its collider.</summary>
public readonly record struct BuildingSolid(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;
}
