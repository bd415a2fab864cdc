using System.Numerics;
using PMaterial = Tukoburg.Platform.Rendering.Material;

namespace Tukoburg.Desktop.Rendering;

/// <summary>Every placement of one mesh part with one material in a pass: drawn with one instanced call (or a plain one for a single placement).</summary>
internal sealed class DrawBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[8];

    public GpuMesh Gpu = null!;
    public int Part;
    public PMaterial? Material;
    public bool ReceiveShadows;

    public int Count { get; private set; }

    /// <summary>Squared distance from the viewer to the nearest placement's bounds, for front-to-back ordering.</summary>
    public float NearestSqrDistance { get; private set; }

    /// <summary>Model matrices in raylib's convention (transposed from System.Numerics).</summary>
    public Matrix4x4[] Transforms => transforms;

    public void Reset(GpuMesh gpu, int part, PMaterial? material, bool receiveShadows)
    {
        Gpu = gpu;
        Part = part;
        Material = material;
        ReceiveShadows = receiveShadows;
        Count = 0;
        NearestSqrDistance = float.MaxValue;
    }

    public void Add(in Matrix4x4 raylibModel, float sqrDistance)
    {
        NearestSqrDistance = MathF.Min(NearestSqrDistance, sqrDistance);
        if (Count == transforms.Length)
        {
            Array.Resize(ref transforms, transforms.Length * 2);
        }

        transforms[Count++] = raylibModel;
    }
}
