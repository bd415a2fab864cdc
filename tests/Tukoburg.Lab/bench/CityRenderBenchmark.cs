/*
 * Loads the city scene once and times it at two scene resolutions and three quality levels, in an
 * uncapped window. Run sets up the data folder, engine, renderer and UI painter, then applies a
 * pair of settings and calls MedianFrameMs for it, six times in all. The engine carries over
 * between calls, so the city goes on from where the previous measurement left it. The static
 * RenderProfile is hooked to the renderer throughout but switched on only for a short pass before
 * the timed one.
 */
using System.Diagnostics;
using Raylib_cs;
using Tukoburg.Desktop.Rendering;
using Tukoburg.Desktop.Runner;
using Tukoburg.Desktop.UI;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;
using static Raylib_cs.Raylib;

namespace Tukoburg.Lab.Bench;

/// <summary>
/// Frames per second of the city in a 1280×720 window at quality levels 6, 7 and 8 (the menu's low, medium and high):
/// the player at the start on the central avenue, where the population gathers around him, looking down the street,
/// with the HUD. The simulation steps 1/60 s per frame, so every level sees the same crowd. Prints the median frame
/// rate and frame time per level.
/// </summary>
public static class CityRenderBenchmark
{
    private const int WarmUpFrames = 240;
    private const int FullResolutionStep = 3;
    private const int ProfiledFrames = 120;
    private const double MeasureSeconds = 6.0;

    public static int Run(RunnerOptions options)
    {
        // Without a data folder in the options the run gets a new temporary one; the path is set
        // before the settings are reloaded.
        var folder = options.DataFolder ?? Directory.CreateTempSubdirectory("tukoburg-bench-city-").FullName;
        Application.PersistentDataPath = Path.GetFullPath(folder);
        Directory.CreateDirectory(Application.PersistentDataPath);
        StoredSettings.Reload();
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, "Tukoburg city benchmark");
        // Zero lifts raylib's frame cap, which would otherwise be what gets measured.
        SetTargetFPS(0);
        try
        {
            var engine = new Engine(options.Seed);
            MyPlayerPrefs.SessionCountKey.Write(1);
            GameScenes.Register(engine.Scenes);
            engine.Scenes.LoadImmediately(CityScene.BuildIndex);
            Screen.ReportSize(GetScreenWidth(), GetScreenHeight());
            using var renderer = new SceneRenderer();
            using var ui = new UiPainter();
            ui.ExternalTextures = t => t is RenderTexture ? renderer.TextureFor(t) : null;
            renderer.DrawOverlay = ui.Paint;
            // The hook can stay in place for the whole run, as End returns at once while profiling
            // is disabled.
            renderer.PhaseEnded = RenderProfile.End;
            engine.Renderer = renderer;
            var windowSize = new System.Numerics.Vector2(GetScreenWidth(), GetScreenHeight());
            foreach (var step in new[] { MyPlayerPrefs.ResolutionKey.DefaultValue, FullResolutionStep })
            {
                var (width, height) = MenuUI.ResolutionFor(windowSize, step);
                Screen.SetResolution(width, height, false);
                foreach (var level in new[] { 6, 7, 8 })
                {
                    QualitySettings.SetQualityLevel(level);
                    var ms = MedianFrameMs(engine, renderer);
                    var active = AIManager.Instance?.alivePeople.Count(t => t.GameObject.ActiveInHierarchy) ?? 0;
                    Console.WriteLine($"city window {windowSize.X}x{windowSize.Y}, scene drawn at {width}x{height} (resolution step {step}), quality {level} ({QualitySettings.Current.Name}): {1000 / ms:F1} fps median ({ms:F2} ms), {active} pedestrians active");
                }
            }
        }
        finally
        {
            CloseWindow();
        }

        return 0;
    }

    /// <summary>
    /// Warms up for 240 frames (4 simulated seconds), profiles 120, then times frames for 6 s of
    /// wall clock.
    /// </summary>
    private static double MedianFrameMs(Engine engine, SceneRenderer renderer)
    {
        for (var f = 0; f < WarmUpFrames; f++)
        {
            engine.RunFrame(1f / 60f);
        }

        RenderProfile.Enabled = true;
        RenderProfile.Reset();
        long draws = 0, vertices = 0, shadowVertices = 0;
        for (var f = 0; f < ProfiledFrames; f++)
        {
            // Sets the mark the first phase is measured from; End moves it on for the phases after
            // that.
            RenderProfile.Begin();
            engine.RunFrame(1f / 60f);
            draws += renderer.DrawCalls;
            vertices += renderer.VerticesDrawn;
            shadowVertices += renderer.ShadowVertices;
        }

        // Must be off before the timed pass: End waits for the GPU after each phase, which would
        // lengthen the frames.
        RenderProfile.Enabled = false;
        Console.WriteLine($"  where the time goes: {RenderProfile.Summary()}");
        Console.WriteLine($"  mean per frame: {draws / ProfiledFrames} draw calls, {vertices / ProfiledFrames} vertices ({shadowVertices / ProfiledFrames} into the shadow map)");
        var times = new List<double>();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < MeasureSeconds)
        {
            var start = Stopwatch.GetTimestamp();
            engine.RunFrame(1f / 60f);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // Processor time adds up all threads, so it can exceed the frame's wall time.
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / times.Count;
        Console.WriteLine($"  processor time {cpu:F1} ms per frame (all threads)");
        times.Sort();
        // With an even count this is the upper of the two middle values: index 3 of 6 frames.
        return times[times.Count / 2];
    }
}
