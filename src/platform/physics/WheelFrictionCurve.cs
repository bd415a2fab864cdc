namespace Tukoburg.Platform.Physics;

/// <summary>
/// A tyre's grip against slip: from no slip the grip coefficient rises to <see cref="ExtremumValue"/> at
/// <see cref="ExtremumSlip"/>, then falls to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and stays there.
/// Slips are ratios (the sliding speed over the rolling speed, with a floor of 1 m/s under the rolling speed); values
/// multiply the tyre's load, and <see cref="Stiffness"/> scales the whole curve (ground grip, worn tyres).
/// </summary>
public record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    /// <summary>Grip along the rolling direction: peak at a slip ratio of 0.4.</summary>
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f, 1f);

    /// <summary>Grip across the rolling direction: peak at a slip of 0.2 (about 11°).</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>The grip coefficient (force over load) at a slip of <paramref name="slip"/> (either sign), stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        float value;
        if (s <= ExtremumSlip)
        {
            value = ExtremumSlip > 0f ? ExtremumValue * s / ExtremumSlip : ExtremumValue;
        }
        else if (s < AsymptoteSlip)
        {
            var u = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            var smooth = u * u * (3f - (2f * u));
            value = ExtremumValue + ((AsymptoteValue - ExtremumValue) * smooth);
        }
        else
        {
            value = AsymptoteValue;
        }

        return value * Stiffness;
    }

    /// <summary>Grip per unit of slip below the peak (the curve's first slope), stiffness included.</summary>
    internal readonly float InitialSlope => ExtremumSlip > 0f ? ExtremumValue / ExtremumSlip * Stiffness : 1000f * ExtremumValue * Stiffness;

    /// <summary>The highest grip coefficient the curve reaches, stiffness included.</summary>
    internal readonly float Peak => MathF.Max(ExtremumValue, AsymptoteValue) * Stiffness;
}
