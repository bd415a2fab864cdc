namespace Tukoburg.Platform.Animation;

/// <summary>How a curve runs from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line between the two keys.</summary>
    Linear,

    /// <summary>A cubic through the keys with tangents taken from the neighbouring keys (flat at the ends).</summary>
    Smooth,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}
