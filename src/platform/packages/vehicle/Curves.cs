using Tukoburg.Platform.Animation;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>Curve shapes the package's defaults use.</summary>
internal static class Curves
{
    /// <summary>From (t0, v0) to (t1, v1), flat at both ends, held beyond them.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0, CurveInterpolation.Smooth), new Keyframe(t1, v1, CurveInterpolation.Smooth));
}
