namespace Tukoburg.Platform.Physics;

/// <summary>
/// A suspension spring: <see cref="spring"/> in newtons per metre, <see cref="damper"/> in newton-seconds per metre,
/// <see cref="targetPosition"/> the rest point along the travel: the wheel rests (1 − targetPosition) × travel below its top
/// (0 fully extended, 1 fully compressed).
/// </summary>
public record struct JointSpring(float spring, float damper, float targetPosition);
