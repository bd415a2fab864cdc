using Tukoburg.Platform.Navigation;

namespace Tukoburg.Tests.Navigation;

/// <summary>Small meshes that show one thing each. Areas: 1 sidewalk, 2 road, 3 crossing.</summary>
internal static class NavTestMeshes
{
    public const int Sidewalk = 1;
    public const int Road = 2;
    public const int Crossing = 3;
    public const int BlockHalf = 5;

    /// <summary>A 30 m square of sidewalk around a 10 m building block at the origin (no mesh inside the block).</summary>
    public static NavMeshData AroundBlock()
    {
        var b = new NavMeshBuilder();
        b.AddRectangle(Sidewalk, -15, -15, 15, -5, 0);
        b.AddRectangle(Sidewalk, -15, 5, 15, 15, 0);
        b.AddRectangle(Sidewalk, -15, -5, -5, 5, 0);
        b.AddRectangle(Sidewalk, 5, -5, 15, 5, 0);
        return b.Build();
    }

    /// <summary>
    /// A 40 m street along X: sidewalks at z -10..-6 and 6..10, road between them, and a crossing over the road at x 30..34.
    /// </summary>
    public static NavMeshData Street()
    {
        var b = new NavMeshBuilder();
        b.AddRectangle(Sidewalk, 0, -10, 40, -6, 0);
        b.AddRectangle(Sidewalk, 0, 6, 40, 10, 0);
        b.AddRectangle(Road, 0, -6, 30, 6, 0);
        b.AddRectangle(Crossing, 30, -6, 34, 6, 0);
        b.AddRectangle(Road, 34, -6, 40, 6, 0);
        return b.Build();
    }

    public static int Mask(params int[] areas) => areas.Aggregate(0, (mask, area) => mask | (1 << area));
}
