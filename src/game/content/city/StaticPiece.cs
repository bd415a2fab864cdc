using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>One merged mesh of static city geometry in world coordinates, drawn with the material of its surface.</summary>
public readonly record struct StaticPiece(Surface Surface, Mesh Mesh);
