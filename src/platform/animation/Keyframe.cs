namespace Tukoburg.Platform.Animation;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time; <paramref name="Interpolation"/> shapes the segment that starts here.</summary>
public readonly record struct Keyframe(float Time, float Value, CurveInterpolation Interpolation = CurveInterpolation.Linear);
