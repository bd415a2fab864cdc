using System.Diagnostics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;

namespace Tukoburg.Desktop.Host;

/// <summary>
/// Opens links and folders with the desktop's opener (no shell: the address or path is one argument), holds the
/// window's clipboard (a run without a window has none and logs what it was given) and ends the window loop on quit.
/// When the opener cannot be started, or it ends with a failure, the host's overlay says so in the game
/// (<see cref="DesktopHostOverlay.LinkFailed"/>, reached through the message channel from the opener's thread).
/// </summary>
public sealed class DesktopApplicationHost(bool hasWindow = false) : IApplicationHost
{
    /// <summary>The program that opens links and folders; tests point it elsewhere.</summary>
    public string Opener { get; init; } = "xdg-open";

    public bool QuitRequested { get; private set; }

    public void OpenBrowser(Uri address) => Open(address.AbsoluteUri);

    public void OpenFolder(string path) => Open(path);

    public void SetClipboardText(string text)
    {
        if (hasWindow)
        {
            Raylib_cs.Raylib.SetClipboardText(text);
        }
        else
        {
            Log.Info($"No clipboard without a window; it would hold: {LogText.Clean(text)}");
        }
    }

    public void Quit() => QuitRequested = true;

    private void Open(string target)
    {
        // The overlay that tells of a failure is made now, on the main thread.
        _ = (HostBridge.Activity as DesktopHostActivity)?.Overlay;
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(target);
        try
        {
            var process = Process.Start(start);
            if (process == null)
            {
                Failed(target, "the opener did not start");
                return;
            }

            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0)
                {
                    Failed(target, $"{Opener} ended with code {process.ExitCode}");
                }

                process.Dispose();
            };
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Failed(target, e.Message);
        }
    }

    private static void Failed(string target, string reason)
    {
        Log.Warning($"Could not open {LogText.Clean(target)}: {reason}");
        HostMessageChannel.Send(DesktopHostOverlay.ObjectName, nameof(DesktopHostOverlay.LinkFailed), target);
    }
}
