namespace Tukoburg.Platform.Navigation;

/// <summary>The box around one polygon: ground-plane extent and height range, metres.</summary>
internal readonly record struct NavPolygonBounds(float MinX, float MinZ, float MaxX, float MaxZ, float MinY, float MaxY)
{
    /// <summary>Distance in the ground plane from a point to the box; 0 inside.</summary>
    public float DistanceXZ(float x, float z)
    {
        var dx = MathF.Max(0f, MathF.Max(MinX - x, x - MaxX));
        var dz = MathF.Max(0f, MathF.Max(MinZ - z, z - MaxZ));
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
