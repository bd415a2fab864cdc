using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Content.Pictures;

/// <summary>
/// Keeps painted pictures in the data folder's "pictures" folder, so that every launch after the first reads them
/// instead of painting them again. A file holds one picture's size, its pixels and a checksum of them, under a name made
/// of the picture's key and <see cref="ContentVersion"/>. A file that is missing, of another version, damaged or
/// unreadable is painted again (a damaged one with a warning) and written anew; a folder that cannot be written only
/// costs the painting.
/// </summary>
public static class PictureStore
{
    /// <summary>Raise when the painting of any picture changes, so that kept pictures of the old look are painted again.</summary>
    public const int ContentVersion = 1;

    public const string FolderName = "pictures";
    public const string Extension = ".pic";

    private const uint Magic = 0x49504B54;
    private const int HeaderBytes = 24;
    private const int MaxSide = 4096;
    private const int MaxBytes = HeaderBytes + (MaxSide * MaxSide * 4);

    private static string? preparedFolder;

    /// <summary>The picture kept under <paramref name="key"/> (letters, digits, '-' and '.'), or <paramref name="paint"/>'s, kept for next time.</summary>
    public static Texture Get(string key, Func<Texture> paint)
    {
        var folder = Path.Combine(Application.PersistentDataPath, FolderName);
        var path = PathFor(key);
        if (Read(path, key) is { } kept)
        {
            return kept;
        }

        var texture = paint();
        Write(folder, path, texture);
        return texture;
    }

    /// <summary>Where the picture of <paramref name="key"/> is kept.</summary>
    public static string PathFor(string key) =>
        Path.Combine(Application.PersistentDataPath, FolderName, $"{key}.v{ContentVersion}{Extension}");

    private static Texture? Read(string path, string key)
    {
        byte[]? bytes;
        try
        {
            bytes = RegularFile.ReadCapped(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture {key} could not be read from the data folder ({e.Message}); painting it again");
            return null;
        }

        if (bytes == null)
        {
            return null;
        }

        if (Decode(bytes, key) is { } texture)
        {
            return texture;
        }

        Log.Warning($"Picture {key} in the data folder is damaged; painting it again");
        return null;
    }

    private static Texture? Decode(byte[] bytes, string key)
    {
        if (bytes.Length < HeaderBytes)
        {
            return null;
        }

        var header = bytes.AsSpan(0, HeaderBytes);
        var width = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != ContentVersion
            || width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || bytes.Length != HeaderBytes + (width * height * 4))
        {
            return null;
        }

        var pixels = bytes[HeaderBytes..];
        if (Checksum(pixels) != BinaryPrimitives.ReadUInt64LittleEndian(header[16..]))
        {
            return null;
        }

        var texture = new Texture(1, 1, key) { Repeat = false };
        texture.Replace(width, height, pixels);
        return texture;
    }

    private static void Write(string folder, string path, Texture texture)
    {
        var pixels = texture.Pixels;
        var bytes = new byte[HeaderBytes + pixels.Length];
        var header = bytes.AsSpan(0, HeaderBytes);
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], ContentVersion);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], texture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], texture.Height);
        BinaryPrimitives.WriteUInt64LittleEndian(header[16..], Checksum(pixels));
        pixels.CopyTo(bytes.AsSpan(HeaderBytes));
        try
        {
            Prepare(folder);
            // A picture lost to a power cut is only painted again: no flushes to disk, which would slow the first launch.
            AtomicFile.WriteAllBytes(path, bytes, durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture {texture.Name} could not be kept in the data folder ({e.Message})");
        }
    }

    /// <summary>Once per folder: makes it, and removes temporary files of interrupted writes and pictures of other versions.</summary>
    private static void Prepare(string folder)
    {
        if (preparedFolder == folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        AtomicFile.RemoveStaleTemporaryFiles(folder);
        var current = $".v{ContentVersion}{Extension}";
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension))
        {
            if (!file.EndsWith(current, StringComparison.Ordinal))
            {
                File.Delete(file);
            }
        }

        preparedFolder = folder;
    }

    /// <summary>FNV-1a over the pixels, eight bytes at a time, then the bytes left over.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> pixels)
    {
        var hash = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(pixels);
        foreach (var word in words)
        {
            hash = (hash ^ word) * 1099511628211UL;
        }

        for (var i = words.Length * 8; i < pixels.Length; i++)
        {
            hash = (hash ^ pixels[i]) * 1099511628211UL;
        }

        return hash;
    }
}
