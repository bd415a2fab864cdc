using System.Numerics;
using Tukoburg.Game.City;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// The city cut into a square grid of chunks, each with its own writers per surface, so that merged meshes stay small
/// enough to be culled by the camera while the number of draw calls stays low.
/// </summary>
public sealed class CityChunks
{
    public const int ChunksPerSide = 5;

    /// <summary>Side of a chunk in metres.</summary>
    public const float ChunkSize = 2f * CityPlan.IslandHalfSize / ChunksPerSide;

    /// <summary>Surfaces that only lie flat on the ground: they receive shadows but throw none.</summary>
    private static readonly Surface[] FlatGround = [Surface.RoadLanes, Surface.Asphalt, Surface.Zebra, Surface.Paving, Surface.Grass, Surface.Water];
    private readonly SurfaceMeshes[] chunks = new SurfaceMeshes[ChunksPerSide * ChunksPerSide];

    public CityChunks()
    {
        for (var i = 0; i < chunks.Length; i++)
        {
            chunks[i] = new SurfaceMeshes();
        }
    }

    /// <summary>The writers of the chunk that holds the world point (points beyond the island go to the nearest edge chunk).</summary>
    public SurfaceMeshes At(Vector3 point)
    {
        int Index(float v) => Math.Clamp((int)((v + CityPlan.IslandHalfSize) / ChunkSize), 0, ChunksPerSide - 1);
        return chunks[Index(point.X) + (Index(point.Z) * ChunksPerSide)];
    }

    public MeshWriter At(Vector3 point, Surface surface) => At(point)[surface];

    /// <summary><paramref name="from"/>, the chunk lines strictly between, and <paramref name="to"/>, in order.</summary>
    public static List<float> LinesBetween(float from, float to)
    {
        var lines = new List<float> { from };
        for (var k = 1; k < ChunksPerSide; k++)
        {
            var line = -CityPlan.IslandHalfSize + (k * ChunkSize);
            if (line > from && line < to)
            {
                lines.Add(line);
            }
        }

        lines.Add(to);
        return lines;
    }

    public IEnumerable<StaticPiece> Build()
    {
        for (var i = 0; i < chunks.Length; i++)
        {
            foreach (var (surface, mesh) in chunks[i].Build($"City chunk {i}"))
            {
                if (surface != Surface.Painted)
                {
                    yield return new StaticPiece(surface, mesh, !FlatGround.Contains(surface));
                    continue;
                }

                // The painted surface holds nearly every small part (the other surfaces are walls, glass and ground).
                var (large, detail) = ChunkDetail.Split(mesh);
                foreach (var cell in large)
                {
                    yield return new StaticPiece(surface, cell, CastShadows: true);
                }

                foreach (var cell in detail)
                {
                    yield return new StaticPiece(surface, cell, CastShadows: true, ChunkDetail.CullDistance);
                }
            }
        }
    }
}
