using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Flow;

/// <summary>
/// Switching an object off is not leaving a zone. The physics ends the trigger contacts of a collider that is
/// disabled, switched off with its object or destroyed, and reports those exits to whoever is still active; the game's
/// zone handlers count an exit only when the other collider is still there and on, so that it moved out.
/// </summary>
public static class ZoneExit
{
    /// <summary>True when <paramref name="other"/> left the zone by moving, not by being switched off or destroyed.</summary>
    public static bool MovedOut(Collider other) => Scene.Exists(other) && other.Enabled && other.GameObject.ActiveInHierarchy;
}
