/*
 * Reports what the loaded city keeps in memory. Run loads the scene through BenchCity, steps it
 * for 120 frames, forces a collection and reads the heap size. It then walks the scene's objects,
 * gathers the distinct meshes and textures their renderers refer to, and prints totals and the
 * largest entries. The city's data folder is temporary and is deleted even if a step throws.
 */
using System.Diagnostics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Bench;

/// <summary>
/// Where the city's memory goes, headless: the managed heap after a full collection once the city has run two seconds,
/// the bytes of mesh and texture data its objects hold (largest first) and the process's peak working set.
/// </summary>
public static class MemoryBench
{
    private const int Largest = 8;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("tukoburg-bench-memory-").FullName;
        try
        {
            var engine = BenchCity.Load(folder, seed: 3);
            for (var i = 0; i < 120; i++)
            {
                engine.RunFrame(1f / 60f);
            }

            // Collects garbage left from loading first, so the heap figure reflects objects still
            // reachable.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            // Compared by reference, so a mesh or texture shared by many renderers is counted
            // once.
            var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
            var textures = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
            foreach (var o in Scene.AllObjects)
            {
                foreach (var r in o.GetComponents<MeshRenderer>())
                {
                    if (r.Mesh is { } mesh)
                    {
                        meshes.Add(mesh);
                    }

                    foreach (var m in r.SharedMaterials)
                    {
                        // Skips empty material slots and materials without a main texture;
                        // textures held in other ways are not counted.
                        if (m?.MainTexture is { } t)
                        {
                            textures.Add(t);
                        }
                    }
                }
            }

            // An estimate from counts: 48 bytes per vertex plus 4 per triangle index. For example,
            // 1,000 vertices and 1,500 indices give 48,000 + 6,000 = 54,000 bytes. The long
            // literal keeps the product from overflowing an int.
            static long MeshBytes(Mesh m) => (m.VertexCount * (12L + 12 + 8 + 16)) + (Enumerable.Range(0, m.SubMeshCount).Sum(i => (long)m.GetTriangles(i).Length) * 4);
            static long TextureBytes(Texture t) => t.Pixels.Length;
            Console.WriteLine($"memory: load average {LoadAverage.Read()}");
            // The peak covers the process since it started, loading included, so it can be far
            // above the heap left after collection.
            Console.WriteLine($"memory: managed heap after a full collection {heap / 1048576.0:F0} MB; process peak {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MB");
            Console.WriteLine($"memory: {meshes.Count} meshes hold {meshes.Sum(MeshBytes) / 1048576.0:F1} MB ({meshes.Sum(m => (long)m.VertexCount)} vertices); largest:");
            foreach (var m in meshes.OrderByDescending(MeshBytes).Take(Largest))
            {
                Console.WriteLine($"    {m.Name,-40} {MeshBytes(m) / 1048576.0,6:F2} MB, {m.VertexCount} vertices");
            }

            Console.WriteLine($"memory: {textures.Count} textures hold {textures.Sum(TextureBytes) / 1048576.0:F1} MB; largest:");
            foreach (var t in textures.OrderByDescending(TextureBytes).Take(Largest))
            {
                Console.WriteLine($"    {t.Name,-40} {TextureBytes(t) / 1048576.0,6:F2} MB, {t.Width}x{t.Height}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
