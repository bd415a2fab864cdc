using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>Marks the colliders on its object as ground of surface <see cref="surfaceType"/> (an index into the scene's <see cref="GroundSurfaceMaster"/>), with its grip scaled by <see cref="friction"/>.</summary>
public sealed class GroundSurfaceInstance : Component
{
    public int surfaceType;
    public float friction = 1f;
}
