using System.Numerics;

namespace Tukoburg.Game.City;

/// <summary>
/// One rectangle of the city's ground grid, in world metres on the XZ plane. Neighbouring cells share whole edges,
/// so the walkable ones form a navigation mesh as they are.
/// </summary>
public readonly record struct CityCell(float MinX, float MinZ, float MaxX, float MaxZ, CityArea Area)
{
    public Vector3 Centre => new((MinX + MaxX) * 0.5f, 0f, (MinZ + MaxZ) * 0.5f);

    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
