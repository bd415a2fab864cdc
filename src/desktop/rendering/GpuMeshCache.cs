/*
 * Keeps a GPU copy of each mesh drawn, keyed by the mesh object itself. Get looks a mesh up,
 * stamps it with the frame number and compares versions; Upload builds new copies, while Refresh
 * either rewrites the buffers or rebuilds them. Both check the indices with Valid before Fill
 * writes them as 16-bit values, and Split divides meshes with too many vertices for that.
 * ReleaseUnused relies on the frame stamps, so callers must pass both methods the same frame
 * counter.
 */
using System.Numerics;
using Raylib_cs;
using Tukoburg.Platform.Core;
using static Raylib_cs.Raylib;
using PColor = Tukoburg.Platform.Rendering.Color;
using PMesh = Tukoburg.Platform.Rendering.Mesh;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// Uploads meshes on first use and again when their <see cref="PMesh.Version"/> changes (dynamic meshes of unchanged
/// size update their buffers in place), and frees the GPU copies of meshes not drawn for a while. Triangles are sent
/// with the second and third corner swapped, turning the engine's clockwise front faces into OpenGL's counter-clockwise ones.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>
    /// With at most 65,535 vertices the highest index in a part is 65,534, which fits a ushort.
    /// </summary>
    private const int MaxVerticesPerPart = 65535;
    /// <summary>
    /// Keys are compared by reference, so two mesh objects with equal content get separate GPU
    /// copies.
    /// </summary>
    private readonly Dictionary<PMesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<PMesh> expired = [];

    public int Count => meshes.Count;

    /// <summary>The uploaded form of <paramref name="mesh"/>, or null when it has nothing to draw.</summary>
    public GpuMesh? Get(PMesh mesh, int frame)
    {
        if (meshes.TryGetValue(mesh, out var gpu))
        {
            gpu.LastUsedFrame = frame;
            if (gpu.Version != mesh.Version)
            {
                Refresh(mesh, gpu);
            }

            return gpu.Parts.Count > 0 ? gpu : null;
        }

        gpu = new GpuMesh { LastUsedFrame = frame };
        Upload(mesh, gpu);
        // An entry without parts is cached too, so an empty or rejected mesh is not checked, or
        // warned about, again until its version changes.
        meshes[mesh] = gpu;
        return gpu.Parts.Count > 0 ? gpu : null;
    }

    /// <summary>Frees meshes not drawn in the last <paramref name="unusedFrames"/> frames.</summary>
    public void ReleaseUnused(int frame, int unusedFrames)
    {
        expired.Clear();
        foreach (var (mesh, gpu) in meshes)
        {
            // With unusedFrames at 600, a mesh last drawn in frame 100 survives frame 700 and is
            // freed in frame 701.
            if (frame - gpu.LastUsedFrame > unusedFrames)
            {
                expired.Add(mesh);
            }
        }

        foreach (var mesh in expired)
        {
            Unload(meshes[mesh]);
            meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
        {
            Unload(gpu);
        }

        meshes.Clear();
    }

    private static void Refresh(PMesh mesh, GpuMesh gpu)
    {
        var indices = mesh.SubMeshCount == 1 ? mesh.GetTriangles(0) : null;
        // Buffers can be rewritten only if their sizes still match. Valid comes last because it
        // walks the whole index list, and it is needed here since Fill casts indices without
        // checking them.
        if (mesh.Dynamic && indices != null && gpu.Parts.Count == 1 && gpu.VertexCount == mesh.VertexCount && gpu.IndexCount == indices.Length && Valid(mesh))
        {
            // The struct is a copy, but its pointers lead to the part's own arrays, so Fill
            // changes the data that is sent below.
            var target = gpu.Parts[0].Mesh;
            Fill(mesh, indices, target, null);
            // The second argument is raylib's buffer slot: 0 positions, 1 texture coordinates, 2
            // normals, 3 colours, 6 indices. Sizes are in bytes, so 100 vertices take 1,200 for
            // positions (three floats each) and 800 for texture coordinates.
            UpdateMeshBuffer(target, 0, target.Vertices, mesh.VertexCount * 12, 0);
            UpdateMeshBuffer(target, 1, target.TexCoords, mesh.VertexCount * 8, 0);
            UpdateMeshBuffer(target, 2, target.Normals, mesh.VertexCount * 12, 0);
            if (target.Colors != null)
            {
                UpdateMeshBuffer(target, 3, target.Colors, mesh.VertexCount * 4, 0);
            }

            UpdateMeshBuffer(target, 6, target.Indices, indices.Length * 2, 0);
            gpu.Version = mesh.Version;
            return;
        }

        Unload(gpu);
        Upload(mesh, gpu);
    }

    private static void Upload(PMesh mesh, GpuMesh gpu)
    {
        // The version is stored before the check, so a rejected mesh counts as up to date and Get
        // does not retry it each frame.
        gpu.Version = mesh.Version;
        gpu.Parts.Clear();
        if (!Valid(mesh))
        {
            return;
        }

        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.GetTriangles(s);
            // Empty sub-meshes get no part; the stored s keeps the later ones tied to their own
            // material slot.
            if (triangles.Length == 0)
            {
                continue;
            }

            if (mesh.VertexCount <= MaxVerticesPerPart)
            {
                gpu.Parts.Add((s, Create(mesh, triangles, null, mesh.Dynamic)));
                continue;
            }

            foreach (var (vertexMap, chunk) in Split(mesh.VertexCount, triangles))
            {
                gpu.Parts.Add((s, Create(mesh, chunk, vertexMap, false)));
            }
        }

        gpu.VertexCount = mesh.VertexCount;
        // No array has length -1, so the count never matches for a mesh with several sub-meshes.
        gpu.IndexCount = mesh.SubMeshCount == 1 ? mesh.GetTriangles(0).Length : -1;
    }

    /// <summary>
    /// One bad index rejects the whole mesh, as it would otherwise read past the vertex arrays.
    /// </summary>
    private static bool Valid(PMesh mesh)
    {
        var count = mesh.VertexCount;
        if (count == 0)
        {
            return false;
        }

        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            foreach (var index in mesh.GetTriangles(s))
            {
                // The cast catches negative indices with the same comparison: -1 becomes
                // 4,294,967,295.
                if ((uint)index >= (uint)count)
                {
                    Log.Warning($"Mesh \"{mesh.Name}\" is not drawn: triangle index {index} is outside its {count} vertices");
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Cuts a large triangle list into pieces of at most 65,535 distinct vertices; each piece maps its vertices to the source's.</summary>
    private static IEnumerable<(int[] VertexMap, int[] Triangles)> Split(int vertexCount, int[] triangles)
    {
        // Maps a source vertex to its index in the current piece, or -1 if the piece does not have
        // it yet.
        var local = new int[vertexCount];
        var map = new List<int>();
        var chunk = new List<int>();
        Array.Fill(local, -1);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            // Room for three new vertices is required even if the triangle shares some: a piece
            // holding 65,532 takes another triangle, one holding 65,533 is closed.
            if (map.Count + 3 > MaxVerticesPerPart)
            {
                yield return ([.. map], [.. chunk]);
                // Only entries this piece used are reset, which avoids refilling the whole array
                // for each piece.
                foreach (var v in map)
                {
                    local[v] = -1;
                }

                map.Clear();
                chunk.Clear();
            }

            for (var k = 0; k < 3; k++)
            {
                // Triangles (70000, 5, 9) and (5, 9, 80) give the map 70000, 5, 9, 80 and the
                // local indices 0, 1, 2, 1, 2, 3.
                var v = triangles[i + k];
                if (local[v] < 0)
                {
                    local[v] = map.Count;
                    map.Add(v);
                }

                chunk.Add(local[v]);
            }
        }

        if (chunk.Count > 0)
        {
            yield return ([.. map], [.. chunk]);
        }
    }

    private static Mesh Create(PMesh source, int[] triangles, int[]? vertexMap, bool dynamic)
    {
        var vertexCount = vertexMap?.Length ?? source.VertexCount;
        var mesh = new Mesh(vertexCount, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        // Colours are allocated only when there is one per vertex; Fill and Refresh then take a
        // non-null pointer as the sign that they exist.
        if (source.Colors.Length == source.VertexCount)
        {
            mesh.AllocColors();
        }

        mesh.AllocIndices();
        Fill(source, triangles, mesh, vertexMap);
        UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    private static void Fill(PMesh source, int[] triangles, Mesh target, int[]? vertexMap)
    {
        var positions = target.VerticesAs<Vector3>();
        var normals = target.NormalsAs<Vector3>();
        var uvs = target.TexCoordsAs<Vector2>();
        // Normals or texture coordinates whose count differs from the vertex count are ignored,
        // and every vertex gets straight up or (0, 0) instead.
        var hasNormals = source.Normals.Length == source.VertexCount;
        var hasUv = source.UV.Length == source.VertexCount;
        var colors = target.Colors != null ? target.ColorsAs<Raylib_cs.Color>() : default;
        for (var i = 0; i < positions.Length; i++)
        {
            // Without a map, part vertices and source vertices share the same numbering.
            var v = vertexMap?[i] ?? i;
            positions[i] = source.Vertices[v];
            normals[i] = hasNormals ? source.Normals[v] : Vector3.UnitY;
            uvs[i] = hasUv ? source.UV[v] : Vector2.Zero;
            if (target.Colors != null)
            {
                colors[i] = ToBytes(source.Colors[v]);
            }
        }

        var indices = target.IndicesAs<ushort>();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            indices[i] = (ushort)triangles[i];
            indices[i + 1] = (ushort)triangles[i + 2];
            indices[i + 2] = (ushort)triangles[i + 1];
        }
    }

    private static Raylib_cs.Color ToBytes(PColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private static void Unload(GpuMesh gpu)
    {
        foreach (var (_, mesh) in gpu.Parts)
        {
            UnloadMesh(mesh);
        }

        // Clearing the list lets Upload refill the same entry and keeps freed meshes from being
        // drawn or unloaded again.
        gpu.Parts.Clear();
    }
}
