using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Platform.Animation;

namespace Tukoburg.Game.Scenes.People;

/// <summary>Turns timed key poses into animation clips that pose a person's parts.</summary>
public static class PoseClips
{
    /// <summary>
    /// A clip through <paramref name="keys"/> (normalised times); a part missing from a key pose is at rest there.
    /// Looping clips should end on their first pose.
    /// </summary>
    public static AnimationClipBuilder Build(string name, float seconds, bool loop, params (float Time, FigurePose Pose)[] keys)
    {
        var clip = new AnimationClipBuilder(name, seconds).Looping(loop);
        foreach (var path in keys.SelectMany(k => k.Pose.Angles.Keys).Distinct())
        {
            clip.Euler(path, CurveInterpolation.Smooth, [.. keys.Select(k => (k.Time, k.Pose.Angles.GetValueOrDefault(path)))]);
        }

        if (keys.Any(k => k.Pose.HipsPosition != null))
        {
            var rest = new Vector3(0f, FigureBuilder.HipHeight, 0f);
            clip.Position(FigurePaths.HipsPath, CurveInterpolation.Smooth, [.. keys.Select(k => (k.Time, k.Pose.HipsPosition ?? rest))]);
        }

        return clip;
    }

    /// <summary>A two-beat cycle: <paramref name="pose"/>, its mirror half-way, and back.</summary>
    public static AnimationClipBuilder Cycle(string name, float seconds, FigurePose pose) =>
        Build(name, seconds, true, (0f, pose), (0.5f, pose.Mirrored()), (1f, pose));
}
