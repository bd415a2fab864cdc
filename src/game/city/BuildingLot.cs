using System.Numerics;

namespace Tukoburg.Game.City;

/// <summary>A building's footprint (world metres, XZ), its height and a style seed for its colours and details.</summary>
public readonly record struct BuildingLot(Vector3 Centre, Vector2 Size, float Height, CityDistrict District, int Style);
