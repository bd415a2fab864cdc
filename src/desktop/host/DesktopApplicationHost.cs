using System.Diagnostics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Desktop.Host;

/// <summary>Opens links with the desktop's opener (no shell: the address is one argument) and ends the window loop on quit.</summary>
public sealed class DesktopApplicationHost : IApplicationHost
{
    public bool QuitRequested { get; private set; }

    public void OpenBrowser(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warning($"Could not open {address.AbsoluteUri}: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;
}
