using Raylib_cs;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// A mesh on the graphics card: one raylib mesh per sub-mesh, or several for sub-meshes with more vertices than 16-bit
/// indices reach. <see cref="Parts"/> pairs each with the sub-mesh (material slot) it draws.
/// </summary>
internal sealed class GpuMesh
{
    public readonly List<(int SubMesh, Mesh Mesh)> Parts = [];

    public int Version;

    public int LastUsedFrame;

    /// <summary>Vertex and index counts of the single-part upload, to update its buffers in place when they stay the same.</summary>
    public int VertexCount;

    public int IndexCount;
}
