namespace Tukoburg.Platform.Physics;

/// <summary>
/// A tyre's grip against slip: from no slip the grip coefficient rises to <see cref="extremumValue"/> at
/// <see cref="extremumSlip"/>, then falls to <see cref="asymptoteValue"/> at <see cref="asymptoteSlip"/> and stays there.
/// Slips are ratios (the sliding speed over the rolling speed, with a floor of 1 m/s under the rolling speed); values
/// multiply the tyre's load, and <see cref="stiffness"/> scales the whole curve (ground grip, worn tyres).
/// </summary>
public record struct WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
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
        if (s <= extremumSlip)
        {
            value = extremumSlip > 0f ? extremumValue * s / extremumSlip : extremumValue;
        }
        else if (s < asymptoteSlip)
        {
            var u = (s - extremumSlip) / (asymptoteSlip - extremumSlip);
            var smooth = u * u * (3f - (2f * u));
            value = extremumValue + ((asymptoteValue - extremumValue) * smooth);
        }
        else
        {
            value = asymptoteValue;
        }

        return value * stiffness;
    }

    /// <summary>Grip per unit of slip below the peak (the curve's first slope), stiffness included.</summary>
    internal readonly float InitialSlope => extremumSlip > 0f ? extremumValue / extremumSlip * stiffness : 1000f * extremumValue * stiffness;

    /// <summary>The highest grip coefficient the curve reaches, stiffness included.</summary>
    internal readonly float Peak => MathF.Max(extremumValue, asymptoteValue) * stiffness;
}
