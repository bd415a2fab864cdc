using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Particles;

/// <summary>A value that is either a constant (<see cref="Min"/> = <see cref="Max"/>) or drawn uniformly between two bounds from <see cref="GameRandom"/>.</summary>
public readonly record struct MinMaxFloat(float Min, float Max)
{
    public static MinMaxFloat Constant(float value) => new(value, value);

    public static MinMaxFloat Between(float min, float max) => new(min, max);

    public static implicit operator MinMaxFloat(float value) => Constant(value);

    public bool IsConstant => Min == Max;

    /// <summary>The constant, or a fresh random draw (one draw from <see cref="GameRandom"/>).</summary>
    public float Draw() => IsConstant ? Min : GameRandom.Range(Min, Max);
}
