using System.Diagnostics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Desktop.Host;

/// <summary>
/// Opens links and folders with the desktop's opener (no shell: the address or path is one argument), holds the
/// window's clipboard (a run without a window has none and logs what it was given) and ends the window loop on quit.
/// </summary>
public sealed class DesktopApplicationHost(bool hasWindow = false) : IApplicationHost
{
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

    private static void Open(string target)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(target);
        try
        {
            using var process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warning($"Could not open {target}: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;
}
