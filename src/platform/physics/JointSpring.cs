namespace Tukoburg.Platform.Physics;

/// <summary>
/// A suspension spring: <see cref="Spring"/> in newtons per metre, <see cref="Damper"/> in newton-seconds per metre,
/// <see cref="TargetPosition"/> the rest point along the travel: the wheel rests (1 − targetPosition) × travel below its top
/// (0 fully extended, 1 fully compressed).
/// </summary>
public record struct JointSpring(float Spring, float Damper, float TargetPosition);
