using System.Numerics;

namespace Tukoburg.Platform.UI;

/// <summary>
/// An axis-aligned rectangle: <see cref="X"/>, <see cref="Y"/> is its minimum corner. In canvas space the y axis points up
/// (pixels from the bottom-left); in the immediate-mode GUI and in draw commands it points down (pixels from the top-left).
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>True when <paramref name="point"/> lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }

    /// <summary>The smallest rectangle holding every point.</summary>
    public static UiRect Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return FromMinMax(min, max);
    }
}
