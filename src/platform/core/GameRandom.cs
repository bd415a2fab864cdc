using System.Numerics;

namespace Tukoburg.Platform.Core;

/// <summary>
/// The game's one random source, seeded by the engine so that a seed and an input script replay exactly.
/// Code that must not disturb the game's sequence (level generation) uses its own <see cref="RandomStream"/>.
/// </summary>
public static class GameRandom
{
    private static RandomStream stream = new(1);

    public static void Seed(int seed) => stream = new RandomStream(seed);

    public static uint NextUInt() => stream.NextUInt();

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => stream.Value;

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => stream.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => stream.Range(min, maxExclusive);

    public static Vector3 InsideUnitSphere => stream.InsideUnitSphere;

    public static Vector3 OnUnitSphere => stream.OnUnitSphere;

    public static Vector2 InsideUnitCircle => stream.InsideUnitCircle;

    public static Quaternion Rotation => stream.Rotation;

    public static T Pick<T>(IReadOnlyList<T> items) => stream.Pick(items);
}
