namespace Tukoburg.Platform.Physics;

/// <summary>Whether a fast rigid body is swept between steps so it cannot pass through thin colliders.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
