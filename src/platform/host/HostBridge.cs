using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Host;

/// <summary>The game's handle on the host activity. Without a host (a bare headless run) calls are logged and dropped.</summary>
public static class HostBridge
{
    private static IHostActivity? activity;

    /// <summary>The current host activity; the desktop installs its stand-in, tests a recording host.</summary>
    public static IHostActivity? Activity
    {
        get => activity;
        set => activity = value;
    }

    /// <summary>Calls a host method by name on the main thread. Errors from the host propagate to the caller.</summary>
    public static void Call(string method, params string[] arguments)
    {
        if (activity == null)
        {
            Log.Warning($"Host call {method} dropped: no host activity");
            return;
        }

        activity.Call(method, arguments);
    }
}
