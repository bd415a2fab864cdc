using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Vehicles;

/// <summary>Ray casts from a vehicle that never stop at the vehicle's own colliders.</summary>
public static class VehicleCasts
{
    /// <summary>The nearest hit within <paramref name="length"/> on <paramref name="mask"/> outside <paramref name="own"/>'s tree.</summary>
    public static bool Nearest(Transform own, Vector3 origin, Vector3 direction, float length, int mask, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        if (direction.LengthSquared() < 1e-12f || length <= 0f)
        {
            return false;
        }

        foreach (var h in Physics.RaycastAll(origin, direction, length, mask))
        {
            if (!h.Collider.Transform.IsChildOf(own) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }

        return found;
    }
}
