using System.Numerics;

namespace Tukoburg.Platform.Navigation;

/// <summary>The answer of a navigation-mesh query (world metres).</summary>
public struct NavMeshHit
{
    /// <summary>The point found on the mesh: the nearest point, or where a ray stopped.</summary>
    public Vector3 Position;

    /// <summary>For a ray that stopped at the mesh edge: the edge's ground-plane normal, pointing back onto the mesh. Zero otherwise.</summary>
    public Vector3 Normal;

    /// <summary>Distance from the query point to <see cref="Position"/>, metres.</summary>
    public float Distance;

    /// <summary>The area bit (1 &lt;&lt; area id) of the polygon at <see cref="Position"/>; 0 when nothing was found.</summary>
    public int Mask;

    /// <summary>True when a sample found a point, or when a ray was stopped by the edge of the mesh.</summary>
    public bool Hit;
}
