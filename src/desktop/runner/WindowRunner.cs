/*
 * Sets up Raylib, connects one game session to the scene renderer and UI painter, then steps it
 * until something ends the loop. The loop itself only calls Step; drawing goes through the
 * renderer handed to the engine, whose overlay delegate is the painter's Paint. The window opens
 * before both and closes after them, because their GPU resources need its GL context.
 */
using Raylib_cs;
using Tukoburg.Desktop.Audio;
using Tukoburg.Desktop.Devices;
using Tukoburg.Desktop.Host;
using Tukoburg.Desktop.Rendering;
using Tukoburg.Desktop.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Runner;

/// <summary>Opens the window and runs the frame loop until the window closes, the game quits or the frame count is reached.</summary>
public static class WindowRunner
{
    /// <param name="frameDrawn">called after each frame with the session; returning false closes the window (benchmarks)</param>
    public static int Run(RunnerOptions options, RunnerExtensions extensions, Func<GameSession, bool>? frameDrawn = null)
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, "Tukoburg");
        // Raylib closes on Escape by default; with no exit key, Escape stays free for the game.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.FixedFrames ? 0 : 60);
        var host = new DesktopApplicationHost(hasWindow: true);
        try
        {
            // The using locals are disposed in reverse order when the try block ends, painter
            // first and session last, all before the finally block closes the window.
            using var session = new GameSession(options, new RaylibInputDevice(), extensions);
            Application.Host = host;
            HostBridge.Activity = new DesktopHostActivity();
            Screen.ReportSize(GetScreenWidth(), GetScreenHeight());
            using var renderer = new SceneRenderer { CapsFrameRate = !options.FixedFrames };
            using var ui = new UiPainter();
            // Null for an ordinary texture makes the painter upload its pixels itself.
            ui.ExternalTextures = t => t is RenderTexture ? renderer.TextureFor(t) : null;
            renderer.DrawOverlay = ui.Paint;
            session.Engine.Renderer = renderer;
            if (!session.RecordsAudio)
            {
                AudioDevice.Open();
            }

            while (!WindowShouldClose() && !host.QuitRequested && !session.Finished)
            {
                session.Step(GetFrameTime());
                if (frameDrawn != null && !frameDrawn(session))
                {
                    break;
                }
            }

            Log.Info($"Window closed after {Time.FrameCount} frames");
        }
        finally
        {
            AudioDevice.Close();
            CloseWindow();
        }

        return 0;
    }
}
