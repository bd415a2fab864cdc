namespace Tukoburg.Platform.Physics;

/// <summary>A hinge motor: <see cref="targetVelocity"/> in degrees per second, reached with at most <see cref="force"/> newton-metres.</summary>
public record struct JointMotor(float targetVelocity, float force);
