using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh, shared by every object that uses it (template copies share it too).</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Same as <see cref="Mesh"/>: meshes are shared.</summary>
    public Mesh? SharedMesh
    {
        get => Mesh;
        set => Mesh = value;
    }
}
