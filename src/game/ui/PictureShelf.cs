using System.Globalization;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.UI;

/// <summary>
/// The desktop's share stand-in: keeps a copy of a shared photo under a name of its own in the "Tukoburg" folder of
/// the player's pictures folder, never replacing a picture already there.
/// </summary>
public static class PictureShelf
{
    public const string FolderName = "Tukoburg";

    /// <summary>The largest photo copied, bytes.</summary>
    public const int MaxPictureBytes = 64 * 1024 * 1024;

    public static string Folder => Path.Combine(PicturesFolder.Path, FolderName);

    /// <summary>
    /// Copies the photo at <paramref name="source"/> to "NAME-yyyyMMdd-HHmmss.EXT" (then "-2", "-3" … when taken) in
    /// <see cref="Folder"/> and returns the new path; null, with the reason logged, when the photo is missing or
    /// cannot be copied.
    /// </summary>
    public static string? Keep(string source, DateTime taken)
    {
        try
        {
            if (RegularFile.ReadCapped(source, MaxPictureBytes) is not { Length: > 0 } bytes)
            {
                Log.Warning($"No photo at {source} to share");
                return null;
            }

            Directory.CreateDirectory(Folder);
            var stem = Path.GetFileNameWithoutExtension(source) + taken.ToString("-yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var extension = Path.GetExtension(source);
            for (var n = 1; ; n++)
            {
                var target = Path.Combine(Folder, n == 1 ? stem + extension : string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}{extension}"));
                if (TryCreate(target, bytes))
                {
                    return target;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedFileException)
        {
            Log.Warning($"Could not keep the photo {source} in {Folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes a new file; false when one of that name exists already.</summary>
    private static bool TryCreate(string path, byte[] bytes)
    {
        if (File.Exists(path) || Directory.Exists(path))
        {
            return false;
        }

        try
        {
            using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            file.Write(bytes);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
    }
}
