using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Storage;

/// <summary>Where the player keeps his own pictures on this computer.</summary>
public static class PicturesFolder
{
    /// <summary>The environment variable that redirects the player's pictures folder (tests).</summary>
    public const string Variable = "TUKOBURG_PICTURES_DIR";

    private static string? picturesPath;

    /// <summary>
    /// The player's own pictures folder (not created here): $TUKOBURG_PICTURES_DIR, else the desktop's pictures folder
    /// ($XDG_PICTURES_DIR, else XDG_PICTURES_DIR in the user's user-dirs.dirs), else ~/Pictures.
    /// </summary>
    public static string Path
    {
        get => picturesPath ??= Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        set => picturesPath = value;
    }

    /// <summary>The pictures folder for these environment variables and home folder (see <see cref="Path"/>).</summary>
    public static string Resolve(Func<string, string?> environment, string home)
    {
        foreach (var candidate in new[] { environment(Variable), environment("XDG_PICTURES_DIR"), UserDirsPictures(environment, home) })
        {
            if (!string.IsNullOrWhiteSpace(candidate) && System.IO.Path.IsPathRooted(candidate))
            {
                return System.IO.Path.GetFullPath(candidate);
            }
        }

        return System.IO.Path.Combine(home, "Pictures");
    }

    /// <summary>XDG_PICTURES_DIR from user-dirs.dirs ("$HOME/…" or an absolute path), or null.</summary>
    private static string? UserDirsPictures(Func<string, string?> environment, string home)
    {
        var config = environment("XDG_CONFIG_HOME");
        var file = System.IO.Path.Combine(!string.IsNullOrWhiteSpace(config) && System.IO.Path.IsPathRooted(config) ? config : System.IO.Path.Combine(home, ".config"), "user-dirs.dirs");
        try
        {
            if (RegularFile.ReadCapped(file, 64 * 1024) is not { } bytes)
            {
                return null;
            }

            foreach (var line in System.Text.Encoding.UTF8.GetString(bytes).Split('\n'))
            {
                var trimmed = line.Trim();
                if (trimmed.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                {
                    var value = trimmed["XDG_PICTURES_DIR=".Length..].Trim('"');
                    return value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value["$HOME".Length..] : value;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedFileException)
        {
            Log.Warning($"Could not read {file}: {e.Message}");
        }

        return null;
    }
}
