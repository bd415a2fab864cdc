using Tukoburg.Game.City;

namespace Tukoburg.Game.Scenes.City;

/// <summary>
/// The island cut into square chunks for drawing and static collision: each chunk's scenery is one merged mesh
/// (culled as a whole) and its colliders share one static body.
/// </summary>
public static class CityChunks
{
    public const int PerSide = 4;
    public const float Size = CityPlan.IslandHalfSize * 2f / PerSide;

    public static int Count => PerSide * PerSide;

    /// <summary>The chunk that holds a point (world metres, XZ); points off the island go to the nearest edge chunk.</summary>
    public static int IndexOf(float x, float z) => (Axis(z) * PerSide) + Axis(x);

    private static int Axis(float v) => Math.Clamp((int)MathF.Floor((v + CityPlan.IslandHalfSize) / Size), 0, PerSide - 1);
}
