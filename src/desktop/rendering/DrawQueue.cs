using System.Numerics;
using PMaterial = Tukoburg.Platform.Rendering.Material;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// The draws of one pass grouped into batches of the same mesh part, material and shadow flag, plus the transparent
/// draws that must go one by one from far to near. Batches are pooled across frames, so a steady scene allocates nothing.
/// </summary>
internal sealed class DrawQueue
{
    private readonly Dictionary<(GpuMesh, int, PMaterial?, bool), DrawBatch> lookup = [];
    private readonly List<DrawBatch> batches = [];
    private readonly Stack<DrawBatch> pool = new();

    public List<TransparentDraw> Transparent { get; } = [];

    public IReadOnlyList<DrawBatch> Batches => batches;

    public void Clear()
    {
        foreach (var batch in batches)
        {
            pool.Push(batch);
        }

        batches.Clear();
        lookup.Clear();
        Transparent.Clear();
    }

    /// <param name="sqrDistance">squared distance from the viewer to the placement's bounds</param>
    public void Add(GpuMesh gpu, int part, PMaterial? material, bool receiveShadows, in Matrix4x4 raylibModel, float sqrDistance = 0f)
    {
        var key = (gpu, part, material, receiveShadows);
        if (!lookup.TryGetValue(key, out var batch))
        {
            batch = pool.Count > 0 ? pool.Pop() : new DrawBatch();
            batch.Reset(gpu, part, material, receiveShadows);
            lookup[key] = batch;
            batches.Add(batch);
        }

        batch.Add(raylibModel, sqrDistance);
    }

    /// <summary>
    /// Opaque batches near to far, so that near surfaces fill the depth buffer first and hidden pixels behind them are
    /// not shaded (software rasterisers spend most of a frame shading).
    /// </summary>
    public void SortFrontToBack() => batches.Sort(static (a, b) => a.NearestSqrDistance.CompareTo(b.NearestSqrDistance));

    /// <summary>Far to near from <paramref name="viewPosition"/>.</summary>
    public void SortTransparent(Vector3 viewPosition) =>
        Transparent.Sort((a, b) => Vector3.DistanceSquared(b.Center, viewPosition).CompareTo(Vector3.DistanceSquared(a.Center, viewPosition)));
}
