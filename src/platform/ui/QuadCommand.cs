using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>
/// A filled quadrilateral: four corners in order around its edge (a triangle repeats its last corner), each with a
/// texture coordinate (0..1, v down from the texture's top row). Without a texture the quad is a plain colour.
/// </summary>
public sealed record QuadCommand(
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3,
    Color Color, Texture? Texture) : UiDrawCommand;
