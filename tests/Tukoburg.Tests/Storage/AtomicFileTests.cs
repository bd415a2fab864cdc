/*
 * Checks AtomicFile against real files in a temporary folder that is created for each test and
 * deleted after it. One test covers the clean-up of leftover temporary files, the other a write
 * that fails before the target is replaced.
 */
using Tukoburg.Platform.Storage;

namespace Tukoburg.Tests.Storage;

/// <summary>Replacing a file through a temporary file, and the temporary files that interrupted writes leave behind.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tukoburg-atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void RemoveStaleTemporaryFiles_RemovesThoseOfThisAndOfEndedProcesses_KeepsLiveWritersAndOtherFiles()
    {
        string In(string name) => Path.Combine(folder, name);
        // Each name misses the stale pattern in one way: no leading dot, no process id, an id that
        // is not a number, or id 1, which is a running process on Unix-like systems.
        var kept = new[] { "GunSave.marnu", ".GunSave.marnu.1.tmp", "notes.tmp", ".settings.json.tmp", ".x.12ab.tmp" };
        var stale = new[] { $".GunSave.marnu.{Environment.ProcessId}.tmp", ".settings.json.4194305.tmp" }; // beyond the largest process id
        foreach (var name in kept.Concat(stale))
        {
            File.WriteAllText(In(name), "x");
        }

        Assert.Equal(2, AtomicFile.RemoveStaleTemporaryFiles(folder));

        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void WriteAllBytes_TemporaryFileCannotBeMade_KeepsTheOldFileAndThrows()
    {
        var path = Path.Combine(folder, "BankSave.marnu");
        File.WriteAllBytes(path, [1, 2, 3]);
        // A folder under the temporary file's own name makes creating that file fail; the
        // exception type can differ by platform, so two are accepted.
        Directory.CreateDirectory(Path.Combine(folder, $".BankSave.marnu.{Environment.ProcessId}.tmp"));

        var error = Record.Exception(() => AtomicFile.WriteAllBytes(path, [4, 5]));

        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }
}
