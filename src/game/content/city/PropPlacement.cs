using System.Numerics;

namespace Tukoburg.Game.Content.City;

/// <summary>Where one street prop stands: world position (metres, its base) and heading about +Y in degrees (0 faces +Z).</summary>
public readonly record struct PropPlacement(StreetProp Kind, Vector3 Position, float Yaw);
