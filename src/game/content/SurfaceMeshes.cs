using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>One <see cref="MeshWriter"/> per surface: a builder writes each part into the writer of its material, and the result is one mesh per surface.</summary>
public sealed class SurfaceMeshes
{
    private readonly Dictionary<Surface, MeshWriter> writers = [];

    public MeshWriter this[Surface surface]
    {
        get
        {
            if (!writers.TryGetValue(surface, out var writer))
            {
                writer = new MeshWriter();
                writers[surface] = writer;
            }

            return writer;
        }
    }

    /// <summary>The non-empty meshes with their surfaces, in surface order (so results do not depend on writing order).</summary>
    public IEnumerable<(Surface Surface, Mesh Mesh)> Build(string name)
    {
        foreach (var (surface, writer) in writers.OrderBy(p => p.Key))
        {
            if (!writer.IsEmpty)
            {
                yield return (surface, writer.ToMesh($"{name} {surface}"));
            }
        }
    }
}
