using System.Diagnostics;
using Tukoburg.Desktop.Runner;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;

namespace Tukoburg.Lab.Bench;

/// <summary>
/// The game as a player meets it, in its window on the wall clock: from the process's launch to the first frame with
/// the menu on screen, then the menu's Play, the loading screen, and the first seconds in the city. Prints the time to
/// the menu (and what is left of it after the bootstrap's designed 1 s delay), the frame that builds the city, the
/// frame times of the first second after it (longest, how many over 50 ms, frame rate) and the process's peak memory
/// after five seconds in the city. One run per process, so the launch is cold; run it several times. With <c>--data</c>
/// the runs share a data folder, as a player's launches do.
/// </summary>
public static class LaunchBenchmark
{
    private const double BootstrapDelaySeconds = 1.0;
    private const double HitchMs = 50.0;
    private const double CitySeconds = 5.0;

    public static int Run(RunnerOptions options)
    {
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var phase = Phase.WaitingForMenu;
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var cityStart = 0.0;
        var buildFrameMs = 0.0;
        var firstSecond = new List<double>();
        double menuSeconds = 0;
        long peakBytes = 0, peakAtMenu = 0, peakAfterBuild = 0;
        var folder = options.DataFolder ?? Directory.CreateTempSubdirectory("tukoburg-bench-launch-").FullName;
        var kept = Directory.Exists(Path.Combine(folder, PictureStore.FolderName)) ? "pictures kept from an earlier launch" : "pictures painted";
        var run = RunnerOptions.Parse(["--data", folder]);
        WindowRunner.Run(run, RunnerExtensions.None, session =>
        {
            var now = clock.Elapsed.TotalMilliseconds;
            var frameMs = now - last;
            last = now;
            var active = session.Engine.Scenes.Active.BuildIndex;
            switch (phase)
            {
                case Phase.WaitingForMenu when active == MenuScene.BuildIndex:
                    menuSeconds = (DateTime.UtcNow - launched).TotalSeconds;
                    peakAtMenu = Process.GetCurrentProcess().PeakWorkingSet64;
                    Scene.FindFirst<MenuUI>()?.Play();
                    phase = Phase.Loading;
                    break;
                case Phase.Loading when active == CityScene.BuildIndex && Loader.Instance is { IsLoading: false }:
                    buildFrameMs = frameMs;
                    peakAfterBuild = Process.GetCurrentProcess().PeakWorkingSet64;
                    cityStart = now;
                    phase = Phase.FirstSecond;
                    break;
                case Phase.FirstSecond:
                    firstSecond.Add(frameMs);
                    if (now - cityStart >= 1000.0)
                    {
                        phase = Phase.InCity;
                    }

                    break;
                case Phase.InCity:
                    peakBytes = Math.Max(peakBytes, Process.GetCurrentProcess().PeakWorkingSet64);
                    return now - cityStart < CitySeconds * 1000.0;
            }

            return true;
        });

        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Trim()}");
        Console.WriteLine($"launch to menu on screen {menuSeconds:F2} s ({menuSeconds - BootstrapDelaySeconds:F2} s beyond the designed {BootstrapDelaySeconds:F0} s delay; {kept})");
        Console.WriteLine($"city build frame {buildFrameMs:F0} ms; first second after it: {firstSecond.Count} frames, longest {firstSecond.DefaultIfEmpty().Max():F0} ms, {firstSecond.Count(f => f > HitchMs)} over {HitchMs:F0} ms ({string.Join(" ", firstSecond.Select(f => f.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)))})");
        Console.WriteLine($"peak memory in the city {peakBytes / 1048576.0:F0} MB (peak {peakAtMenu / 1048576.0:F0} MB at the menu, {peakAfterBuild / 1048576.0:F0} MB after the city's build; managed heap {gc.HeapSizeBytes / 1048576.0:F0} MB, committed {gc.TotalCommittedBytes / 1048576.0:F0} MB at the end)");
        return 0;
    }

    private enum Phase
    {
        WaitingForMenu,
        Loading,
        FirstSecond,
        InCity,
    }
}
