namespace Tukoburg.Platform.Core;

/// <summary>The user's own folders, as the desktop names them.</summary>
public static class UserFolders
{
    /// <summary>The environment variable that redirects the pictures folder (tests, portable runs).</summary>
    public const string PicturesVariable = "TUKOBURG_PICTURES_DIR";

    /// <summary>
    /// The pictures folder: $TUKOBURG_PICTURES_DIR, else $XDG_PICTURES_DIR, else the XDG_PICTURES_DIR line of
    /// user-dirs.dirs in the config folder ($XDG_CONFIG_HOME or ~/.config), else ~/Pictures.
    /// </summary>
    public static string Pictures
    {
        get
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            foreach (var variable in new[] { PicturesVariable, "XDG_PICTURES_DIR" })
            {
                if (Environment.GetEnvironmentVariable(variable) is { } set && Path.IsPathRooted(set))
                {
                    return set;
                }
            }

            var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
            return PicturesFromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) ?? Path.Combine(home, "Pictures");
        }
    }

    /// <summary>The XDG_PICTURES_DIR entry of a user-dirs.dirs file ("$HOME/…" or an absolute path), or null.</summary>
    public static string? PicturesFromUserDirs(string file, string home)
    {
        string[] lines;
        try
        {
            lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        foreach (var line in lines)
        {
            var text = line.Trim();
            if (!text.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
            {
                continue;
            }

            var value = text["XDG_PICTURES_DIR=".Length..].Trim('"');
            value = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value["$HOME".Length..] : value;
            return Path.IsPathRooted(value) && value.TrimEnd('/') != home.TrimEnd('/') ? value : null;
        }

        return null;
    }
}
