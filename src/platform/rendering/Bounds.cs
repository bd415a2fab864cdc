using System.Numerics;

namespace Tukoburg.Platform.Rendering;

/// <summary>An axis-aligned box: centre and half-size (extents) in metres, in whatever frame its user states.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The axis-aligned box that holds this box after <paramref name="matrix"/> (row-vector convention).</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        var extents = new Vector3(
            (MathF.Abs(matrix.M11) * e.X) + (MathF.Abs(matrix.M21) * e.Y) + (MathF.Abs(matrix.M31) * e.Z),
            (MathF.Abs(matrix.M12) * e.X) + (MathF.Abs(matrix.M22) * e.Y) + (MathF.Abs(matrix.M32) * e.Z),
            (MathF.Abs(matrix.M13) * e.X) + (MathF.Abs(matrix.M23) * e.Y) + (MathF.Abs(matrix.M33) * e.Z));
        return new Bounds(center, extents);
    }

    /// <summary>Squared distance from <paramref name="point"/> to the nearest point of the box (0 inside).</summary>
    public float SqrDistance(Vector3 point)
    {
        var nearest = Vector3.Clamp(point, Min, Max);
        return Vector3.DistanceSquared(point, nearest);
    }
}
