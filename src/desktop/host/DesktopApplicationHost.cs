using System.Diagnostics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;

namespace Tukoburg.Desktop.Host;

/// <summary>
/// Opens links with the desktop's opener (no shell: the address is one argument) and ends the window loop on quit. When
/// the opener cannot be started, or it ends with a failure, the host's overlay says so in the game
/// (<see cref="DesktopHostOverlay.LinkFailed"/>, reached through the message channel from the opener's thread).
/// </summary>
public sealed class DesktopApplicationHost : IApplicationHost
{
    /// <summary>The program that opens links; tests point it elsewhere.</summary>
    public string Opener { get; init; } = "xdg-open";

    public bool QuitRequested { get; private set; }

    public void OpenBrowser(Uri address)
    {
        // The overlay that tells of a failure is made now, on the main thread.
        _ = (HostBridge.Activity as DesktopHostActivity)?.Overlay;
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            var process = Process.Start(start);
            if (process == null)
            {
                Failed(address, "the opener did not start");
                return;
            }

            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0)
                {
                    Failed(address, $"{Opener} ended with code {process.ExitCode}");
                }

                process.Dispose();
            };
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Failed(address, e.Message);
        }
    }

    public void Quit() => QuitRequested = true;

    private static void Failed(Uri address, string reason)
    {
        Log.Warning($"Could not open {address.AbsoluteUri}: {reason}");
        HostMessageChannel.Send(DesktopHostOverlay.ObjectName, nameof(DesktopHostOverlay.LinkFailed), address.AbsoluteUri);
    }
}
