using System.Diagnostics;

namespace Tukoburg.Tests.Storage;

/// <summary>Things that may stand where a stored file is expected: a pipe, a link to an endless device, a huge file, a folder.</summary>
internal static class HostileFiles
{
    public const string Fifo = "a FIFO";
    public const string EndlessDevice = "a link to /dev/zero";
    public const string Huge = "100 MB";
    public const string Folder = "a folder";

    public static readonly string[] Kinds = [Fifo, EndlessDevice, Huge, Folder];

    public static TheoryData<string> All => [.. Kinds];

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case Fifo:
                using (var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!)
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Huge:
                using (var file = File.Create(path))
                {
                    file.SetLength(100L * 1024 * 1024);
                }

                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>Runs <paramref name="action"/> on a worker thread and fails, rather than hangs, when it takes more than 10 s.</summary>
    public static void WithinSeconds(Action action, int seconds = 10)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), $"the call returned within {seconds} s");
    }

    /// <summary>Bytes allocated by <paramref name="action"/> on this thread.</summary>
    public static long Allocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
