/*
 * Checks the game's sound clips as plain sample data, without an engine or a mixer: level and
 * length for each clip, differences within the variant sets, and the music's loop point.
 */
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Platform.Audio;

namespace Tukoburg.Tests.Audio;

public sealed class SoundLibraryTests
{
    [Fact]
    public void EverySound_IsAudibleFiniteAndWithinFullScale()
    {
        foreach (var clip in SoundLibrary.All)
        {
            var data = clip.Data.ToArray();
            Assert.All(data, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, clip.Name));
            // The root mean square catches a clip that has one loud click but is otherwise almost
            // silent, which a peak check would miss.
            var rms = MathF.Sqrt(data.Average(s => s * s));
            Assert.True(rms > 0.02f, $"{clip.Name} is nearly silent (RMS {rms})");
            Assert.InRange(clip.Length, 0.015f, 9f);
        }
    }

    [Fact]
    public void Variants_DifferFromEachOther()
    {
        foreach (var set in new[] { SoundLibrary.ManScreams, SoundLibrary.FearSounds, SoundLibrary.CarManHits, SoundLibrary.CollisionHits })
        {
            Assert.Equal(set.Length, set.Select(c => Checksum(c)).Distinct().Count());
        }
    }

    [Fact]
    public void RunMusic_LoopsWithoutAJumpAtTheSeam()
    {
        var data = SoundLibrary.RunMusic.Data.ToArray();
        var seamStep = MathF.Abs(data[0] - data[^1]);
        // Despite the name this is the largest step between neighbouring samples, so the seam from
        // last to first sample may be as steep as the steepest place inside.
        var typicalStep = Enumerable.Range(1, data.Length - 1).Select(i => MathF.Abs(data[i] - data[i - 1])).Max();

        Assert.True(seamStep <= typicalStep, $"seam {seamStep}, largest step inside {typicalStep}");
        Assert.Equal(6f, SoundLibrary.RunMusic.Length, 3);
    }

    /// <summary>
    /// Weights of 1 to 97 make the sum depend on order as well as content: samples 1, 2 give 5,
    /// while 2, 1 give 4.
    /// </summary>
    private static double Checksum(AudioClip clip)
    {
        double sum = 0;
        var data = clip.Data;
        for (var i = 0; i < data.Length; i++)
        {
            sum += data[i] * (1 + (i % 97));
        }

        return sum;
    }
}
