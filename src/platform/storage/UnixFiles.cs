using System.Runtime.InteropServices;

namespace Tukoburg.Platform.Storage;

/// <summary>The few Linux file calls .NET does not offer: the kind of a file without opening it, and flushing a folder.</summary>
internal static partial class UnixFiles
{
    private const int AtCurrentFolder = -100;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int ReadOnlyCloseOnExec = 0x80000;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int StatxBytes = 256;

    /// <summary>What <paramref name="path"/> names after following its links: false when nothing is there.</summary>
    public static unsafe bool TryDescribe(string path, out FileKind kind, out long length)
    {
        var buffer = stackalloc byte[StatxBytes];
        if (Statx(AtCurrentFolder, path, 0, WantTypeAndSize, buffer) != 0)
        {
            kind = FileKind.Other;
            length = 0;
            var error = Marshal.GetLastPInvokeError();
            return error is not (2 or 20) ? throw new IOException($"{path} could not be examined (error {error}).") : false;
        }

        var type = *(ushort*)(buffer + ModeOffset) & TypeMask;
        kind = type == RegularType ? FileKind.Regular : type == FolderType ? FileKind.Folder : FileKind.Other;
        length = *(long*)(buffer + SizeOffset);
        return true;
    }

    /// <summary>Writes the folder's entries to disk, so a file just renamed into it survives a power cut.</summary>
    public static void SyncFolder(string folder)
    {
        var handle = Open(folder, ReadOnlyCloseOnExec);
        if (handle < 0)
        {
            throw new IOException($"{folder} could not be opened to flush it (error {Marshal.GetLastPInvokeError()}).");
        }

        try
        {
            if (Fsync(handle) != 0)
            {
                throw new IOException($"{folder} could not be flushed (error {Marshal.GetLastPInvokeError()}).");
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}

/// <summary>What a path names once its links are followed.</summary>
internal enum FileKind
{
    Regular,
    Folder,
    Other,
}
