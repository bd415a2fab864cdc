using System.Diagnostics;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Platform.Audio;

namespace Tukoburg.Bench;

/// <summary>Builds the whole sound library (time taken) and writes each clip as a WAV file for listening and measuring.</summary>
public static class SoundsBench
{
    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tukoburg-sounds");
        Directory.CreateDirectory(folder);
        var sw = Stopwatch.StartNew();
        var clips = SoundLibrary.All.ToList();
        var buildMs = sw.Elapsed.TotalMilliseconds;
        var seconds = 0f;
        foreach (var clip in clips)
        {
            File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), WavFile.Write(clip));
            seconds += clip.Length;
        }

        Console.WriteLine($"sounds: {clips.Count} clips, {seconds:F1} s of sound built in {buildMs:F0} ms, written to {folder}");
    }
}
