namespace Tukoburg.Platform.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] private MeshFilter? filter;

    /// <summary>The mesh drawn, or null when the object has no mesh filter or the filter no mesh.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (filter == null || filter.IsDestroyed || filter.owner != owner)
            {
                filter = GetComponent<MeshFilter>();
            }

            return filter?.Mesh;
        }
    }

    public override Bounds? LocalBounds => Mesh?.Bounds;

    protected override int ShapeVersion
    {
        get
        {
            var mesh = Mesh;
            return mesh == null ? -1 : HashCode.Combine(mesh, mesh.Version);
        }
    }
}
