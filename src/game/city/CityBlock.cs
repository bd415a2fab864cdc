using System.Numerics;

namespace Tukoburg.Game.City;

/// <summary>The land between four roads, inside its sidewalks: a district and its building lots.</summary>
public sealed record CityBlock(int Column, int Row, float MinX, float MinZ, float MaxX, float MaxZ, CityDistrict District)
{
    public List<BuildingLot> Lots { get; } = [];

    public Vector3 Centre => new((MinX + MaxX) * 0.5f, 0f, (MinZ + MaxZ) * 0.5f);

    public float Size => MaxX - MinX;
}
