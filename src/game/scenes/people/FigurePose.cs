using System.Numerics;

namespace Tukoburg.Game.Scenes.People;

/// <summary>
/// One key pose of a person: Euler angles in degrees per part path, and optionally the hips' local position.
/// Poses are values: every change returns a new pose, so one pose can start several variations.
/// </summary>
public sealed class FigurePose
{
    private readonly Dictionary<string, Vector3> angles = [];

    public IReadOnlyDictionary<string, Vector3> Angles => angles;

    /// <summary>Local position of the hips in metres, when the pose moves them (crouching, sitting).</summary>
    public Vector3? HipsPosition { get; private set; }

    public FigurePose Turn(string path, float x, float y = 0f, float z = 0f)
    {
        var copy = Copy();
        copy.angles[path] = new Vector3(x, y, z);
        return copy;
    }

    public FigurePose Hips(float height)
    {
        var copy = Copy();
        copy.HipsPosition = new Vector3(0f, height, 0f);
        return copy;
    }

    private FigurePose Copy()
    {
        var copy = new FigurePose { HipsPosition = HipsPosition };
        foreach (var (path, a) in angles)
        {
            copy.angles[path] = a;
        }

        return copy;
    }

    /// <summary>A copy with left and right parts swapped and sideways angles mirrored.</summary>
    public FigurePose Mirrored()
    {
        var mirror = new FigurePose { HipsPosition = HipsPosition };
        foreach (var (path, a) in angles)
        {
            var swapped = path.Contains("Left", StringComparison.Ordinal) ? path.Replace("Left", "Right", StringComparison.Ordinal)
                : path.Replace("Right", "Left", StringComparison.Ordinal);
            mirror.angles[swapped] = new Vector3(a.X, -a.Y, -a.Z);
        }

        return mirror;
    }
}
