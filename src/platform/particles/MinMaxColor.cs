using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Particles;

/// <summary>A colour that is either constant or a random blend between <see cref="A"/> and <see cref="B"/>.</summary>
public readonly record struct MinMaxColor(Color A, Color B)
{
    public static MinMaxColor Constant(Color color) => new(color, color);

    public static MinMaxColor Between(Color a, Color b) => new(a, b);

    public static implicit operator MinMaxColor(Color color) => Constant(color);

    public Color Draw() => A == B ? A : Color.Lerp(A, B, GameRandom.Value);
}
