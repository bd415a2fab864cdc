namespace Tukoburg.Platform.Storage;

/// <summary>
/// Reads stored files that anything may have put in the data folder. Links are followed; only a regular file is opened
/// (a device, a pipe or a folder is refused without opening it, so nothing blocks or reads without end), and its size
/// is checked against a cap before a byte is read, so a huge file costs nothing.
/// </summary>
public static class RegularFile
{
    /// <summary>The bytes of the file at <paramref name="path"/>, or null when there is none.</summary>
    /// <exception cref="RefusedFileException">It is not a regular file, or it holds more than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">It could not be read.</exception>
    public static byte[]? ReadCapped(string path, int maxBytes)
    {
        if (!TryDescribe(path, out var kind, out var length))
        {
            return null;
        }

        if (kind != FileKind.Regular)
        {
            throw new RefusedFileException($"{path} is not a regular file", tooLarge: false);
        }

        if (length > maxBytes)
        {
            throw new RefusedFileException($"{path} holds {length} bytes, more than the {maxBytes} it may have", tooLarge: true);
        }

        // One byte more than examined tells a file that grew past the cap since.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var buffer = new byte[Math.Min(length, maxBytes) + 1];
        var read = file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return read <= maxBytes
            ? buffer[..read]
            : throw new RefusedFileException($"{path} grew past the {maxBytes} bytes it may have while it was read", tooLarge: true);
    }

    /// <summary>Whether <paramref name="path"/> names a regular file (links followed), without opening it.</summary>
    public static bool IsRegular(string path) => TryDescribe(path, out var kind, out _) && kind == FileKind.Regular;

    private static bool TryDescribe(string path, out FileKind kind, out long length)
    {
        if (OperatingSystem.IsLinux())
        {
            return UnixFiles.TryDescribe(path, out kind, out length);
        }

        var info = new FileInfo(path);
        if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target)
        {
            info = target;
        }

        if (!info.Exists)
        {
            kind = Directory.Exists(info.FullName) ? FileKind.Folder : FileKind.Other;
            length = 0;
            return kind == FileKind.Folder;
        }

        kind = (info.Attributes & FileAttributes.Device) != 0 ? FileKind.Other : FileKind.Regular;
        length = info.Length;
        return true;
    }
}
