using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>A collision volume on an object. Triggers report overlaps without pushing.</summary>
public abstract class Collider : Component
{
    /// <summary>When set, the collider reports trigger enter and exit instead of colliding.</summary>
    public bool isTrigger;
}
