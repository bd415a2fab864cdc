using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// One merged mesh of static city geometry in world coordinates, drawn with the material of its surface; flat ground
/// and the sky do not throw shadows. A <paramref name="CullDistance"/> above 0 leaves it out beyond that many metres.
/// </summary>
public readonly record struct StaticPiece(Surface Surface, Mesh Mesh, bool CastShadows, float CullDistance = 0f);
