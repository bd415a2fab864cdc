using System.Diagnostics;
using System.Globalization;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Storage;

/// <summary>
/// Writes a file through a temporary file in the same folder that then replaces it, so readers never see half a file.
/// The data and then the folder's entry are flushed to disk, so after a crash or a power cut the file is either the old
/// or the new one. A failed write leaves the old file as it was and removes its temporary file.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <param name="durable">false skips the flushes to disk: still never half a file, but after a power cut it may be the
    /// old one or gone (for files that can be made again, such as caches)</param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool durable = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, TemporaryName(Path.GetFileName(path), Environment.ProcessId));
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        if (durable && OperatingSystem.IsLinux())
        {
            UnixFiles.SyncFolder(folder);
        }
    }

    /// <summary>
    /// Removes the temporary files that writes interrupted by a crash left in <paramref name="folder"/>: those of this
    /// process and of processes that no longer run. Returns how many were removed.
    /// </summary>
    public static int RemoveStaleTemporaryFiles(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        var removed = 0;
        foreach (var temp in Directory.EnumerateFiles(folder, ".*" + TemporarySuffix))
        {
            if (WriterOf(Path.GetFileName(temp)) is { } writer && !IsOtherLiveProcess(writer))
            {
                try
                {
                    File.Delete(temp);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Stale temporary file {temp} could not be removed: {e.Message}");
                }
            }
        }

        if (removed > 0)
        {
            Log.Info($"Removed {removed} temporary file(s) of interrupted saves from {folder}");
        }

        return removed;
    }

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary file {temp} could not be removed: {e.Message}");
        }
    }

    private static string TemporaryName(string fileName, int processId) =>
        $".{fileName}.{processId.ToString(CultureInfo.InvariantCulture)}{TemporarySuffix}";

    /// <summary>The process id in a temporary file's name (".NAME.PID.tmp"), or null for a name this class does not make.</summary>
    private static int? WriterOf(string tempName)
    {
        var stem = tempName[..^TemporarySuffix.Length];
        var dot = stem.LastIndexOf('.');
        return dot > 1 && int.TryParse(stem.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    private static bool IsOtherLiveProcess(int processId)
    {
        if (processId == Environment.ProcessId)
        {
            return false;
        }

        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
