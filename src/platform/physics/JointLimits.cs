namespace Tukoburg.Platform.Physics;

/// <summary>The turning range of a hinge, degrees from its rest pose.</summary>
public record struct JointLimits(float Min, float Max);
