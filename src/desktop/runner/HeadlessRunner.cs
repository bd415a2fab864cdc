using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;

namespace Tukoburg.Desktop.Runner;

/// <summary>Runs the game without a window or any Raylib call: fixed 1/60 s frames until the frame count or a quit.</summary>
public static class HeadlessRunner
{
    public static int Run(RunnerOptions options, RunnerExtensions extensions)
    {
        using var session = new GameSession(options, device: null, extensions);
        Application.Host = new Host.DesktopApplicationHost();
        HostBridge.Activity = new Host.DesktopHostActivity(closeAdvertsAutomatically: true);
        var limit = options.Frames ?? 600;
        while (!session.Finished && Time.FrameCount < limit)
        {
            session.Step(GameSession.FixedFrameSeconds);
        }

        Log.Info($"Headless run ended after {Time.FrameCount} frames");
        return 0;
    }
}
