using System.Numerics;

namespace Tukoburg.Platform.Rendering;

/// <summary>One mesh placed for merging: its local-to-target matrix (row vectors) and a colour multiplied into its vertex colours.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Tint)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform) : this(mesh, transform, Color.White) { }
}
