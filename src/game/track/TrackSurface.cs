using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Track;

/// <summary>Marks a ground collider with how well tyres grip it (1 on tarmac, less on grass).</summary>
public sealed class TrackSurface : Component
{
    public float grip = 1f;
}
