using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// The scene's ground surfaces. A collider with a <see cref="GroundSurfaceInstance"/> is of the surface it names;
/// every other collider is of surface 0. Without a master in the scene every ground is dry road.
/// </summary>
public sealed class GroundSurfaceMaster : Component
{
    public GroundSurface[] surfaceTypes = [new GroundSurface()];

    private static readonly GroundSurface Road = new();
    private static InstanceSlot<GroundSurfaceMaster> instance;

    /// <summary>The surface of <paramref name="ground"/> (null: surface 0) and the collider's own grip factor.</summary>
    public static (GroundSurface surface, float friction) SurfaceOf(Collider? ground)
    {
        var types = instance.Value?.surfaceTypes;
        var marker = ground?.GetComponent<GroundSurfaceInstance>();
        var index = marker?.surfaceType ?? 0;
        var surface = types != null && index >= 0 && index < types.Length ? types[index] : Road;
        return (surface, surface.friction * (marker?.friction ?? 1f));
    }

    protected override void Awake() => instance.Value = this;
}
