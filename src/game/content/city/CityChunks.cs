using System.Numerics;
using Tukoburg.Game.Scenes.City;

namespace Tukoburg.Game.Content.City;

/// <summary>
/// The city cut into a square grid of chunks, each with its own writers per surface, so that merged meshes stay small
/// enough to be culled by the camera while the number of draw calls stays low.
/// </summary>
public sealed class CityChunks
{
    public const int ChunksPerSide = 3;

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
        int Index(float v) => Math.Clamp((int)((v + CityPlan.IslandHalfSize) / (2f * CityPlan.IslandHalfSize) * ChunksPerSide), 0, ChunksPerSide - 1);
        return chunks[Index(point.X) + (Index(point.Z) * ChunksPerSide)];
    }

    public MeshWriter At(Vector3 point, Surface surface) => At(point)[surface];

    public IEnumerable<StaticPiece> Build()
    {
        for (var i = 0; i < chunks.Length; i++)
        {
            foreach (var (surface, mesh) in chunks[i].Build($"City chunk {i}"))
            {
                yield return new StaticPiece(surface, mesh, !FlatGround.Contains(surface));
            }
        }
    }
}
