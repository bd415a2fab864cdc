namespace Tukoburg.Platform.Core;

/// <summary>What the desktop (or a test) provides to the game: the browser, the file manager, the clipboard, quitting.</summary>
public interface IApplicationHost
{
    /// <summary>Opens an http or https address in the user's browser, without a shell.</summary>
    void OpenBrowser(Uri address);

    /// <summary>Shows an existing folder in the user's file manager, without a shell (the path is one argument).</summary>
    void OpenFolder(string path)
    {
    }

    /// <summary>Puts <paramref name="text"/> on the clipboard, where the host has one.</summary>
    void SetClipboardText(string text)
    {
    }

    void Quit();
}

/// <summary>Application services: the private data folder, links, memory size, quitting.</summary>
public static class Application
{
    /// <summary>The environment variable that redirects the data folder (tests, portable runs).</summary>
    public const string DataFolderVariable = "TUKOBURG_DATA_DIR";

    private static string? dataPath;

    public static IApplicationHost? Host { get; set; }

    /// <summary>The app's private persistent data folder: $TUKOBURG_DATA_DIR, else $XDG_DATA_HOME/tukoburg, else ~/.local/share/tukoburg. Created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            if (dataPath == null)
            {
                dataPath = ResolveDataPath();
                Directory.CreateDirectory(dataPath);
            }

            return dataPath;
        }
        set => dataPath = value;
    }

    private static string ResolveDataPath()
    {
        var redirected = Environment.GetEnvironmentVariable(DataFolderVariable);
        if (!string.IsNullOrWhiteSpace(redirected))
        {
            return Path.GetFullPath(redirected);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "tukoburg");
    }

    /// <summary>Shows <paramref name="path"/> in the file manager; false (logged) unless it is an existing folder.</summary>
    public static bool OpenFolder(string path)
    {
        if (!Directory.Exists(path))
        {
            Log.Warning($"Refused to open \"{LogText.Clean(path)}\": it is not a folder");
            return false;
        }

        var full = Path.GetFullPath(path);
        Log.Info($"Open folder {LogText.Clean(full)}");
        Host?.OpenFolder(full);
        return true;
    }

    /// <summary>Puts <paramref name="text"/> on the host's clipboard.</summary>
    public static void SetClipboardText(string text) => Host?.SetClipboardText(text);

    /// <summary>The device's memory in megabytes; tests may set it.</summary>
    public static int SystemMemorySize
    {
        get => memoryOverride ?? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        set => memoryOverride = value;
    }

    private static int? memoryOverride;

    public static bool QuitRequested { get; private set; }

    /// <summary>Opens a web address in the browser. Anything but an absolute http or https address is refused and logged.</summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open \"{LogText.Clean(address)}\": only http and https addresses are opened");
            return false;
        }

        Log.Info($"Open URL {uri.AbsoluteUri}");
        Host?.OpenBrowser(uri);
        return true;
    }

    public static void Quit()
    {
        QuitRequested = true;
        Host?.Quit();
    }

    internal static void Reset()
    {
        QuitRequested = false;
        memoryOverride = null;
    }
}
