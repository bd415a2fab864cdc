using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>
/// World-wide physics settings and queries of the running engine. World space, metres; layer masks have one bit per
/// layer. Ordinary casts skip layer 2 ("ignore raycast"). Main thread only.
/// </summary>
public static class Physics
{
    /// <summary>The layer ordinary casts skip.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>: the mask casts use unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public const int AllLayers = ~0;

    /// <summary>Acceleration of bodies that use gravity, metres per second squared.</summary>
    public static Vector3 Gravity
    {
        get => World.World.Gravity.ToNumerics();
        set
        {
            World.World.Gravity = value.ToJ();
            foreach (var l in World.MovingBodies)
            {
                if (!l.IsKinematic)
                {
                    l.Body.SetActivationState(true);
                }
            }
        }
    }

    /// <summary>Whether casts and overlaps report trigger colliders (they do unless switched off).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.Queries.HitTriggers;
        set => World.Queries.HitTriggers = value;
    }

    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Makes colliders on layers <paramref name="layerA"/> and <paramref name="layerB"/> pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (layerA is < 0 or > 31 || layerB is < 0 or > 31)
        {
            Log.Error($"IgnoreLayerCollision: layers {layerA} and {layerB} must lie between 0 and 31.");
            return;
        }

        World.Matrix.Ignore(layerA, layerB, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.Matrix.Collide(layerA, layerB);

    /// <summary>The nearest collider along the ray from <paramref name="origin"/>; colliders the ray starts inside are passed through.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(origin, direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(origin, direction, maxDistance, layerMask, out _);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.RaycastAll(origin, direction, maxDistance, layerMask);

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers)
    {
        var d = end - start;
        return World.Queries.Raycast(start, d, d.Length(), layerMask, out hit);
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers) => Linecast(start, end, out _, layerMask);

    /// <summary>Sweeps a sphere of <paramref name="radius"/> metres along the ray; the hit distance is how far its centre travelled.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.SphereCast(origin, radius, direction, maxDistance, layerMask, out hit);

    /// <summary>Every collider whose volume touches the sphere, on the layers of <paramref name="layerMask"/>.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers) =>
        World.Queries.OverlapSphere(position, radius, layerMask);
}
