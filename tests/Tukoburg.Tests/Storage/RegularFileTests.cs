/*
 * Exercises RegularFile.ReadCapped in its three outcomes: an exception for something that is not a
 * regular file or exceeds the cap, the bytes for a file within it, and null when nothing is there.
 * Each test works in its own temporary folder, and HostileFiles supplies the bad inputs together
 * with the time and allocation guards.
 */
using Tukoburg.Platform.Storage;

namespace Tukoburg.Tests.Storage;

/// <summary>Reading a stored file: only regular files, links followed, under a cap checked before anything is read.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tukoburg-regular-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(HostileFiles.All), MemberType = typeof(HostileFiles))]
    public void ReadCapped_NotARegularFileOrTooLarge_IsRefusedAtOnceWithoutReading(string kind)
    {
        var path = Path.Combine(folder, "stored");
        HostileFiles.Make(kind, path);
        RefusedFileException? error = null;

        var allocated = HostileFiles.Allocated(() =>
            HostileFiles.WithinSeconds(() => error = Assert.Throws<RefusedFileException>(() => RegularFile.ReadCapped(path, 1024))));

        // TooLarge tells the two reasons for refusal apart: true for the oversized kind, false for
        // the others.
        Assert.Equal(kind == HostileFiles.Huge, error!.TooLarge);
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.True(allocated < 64 * 1024, $"{allocated} bytes allocated");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1023)]
    [InlineData(1024)]
    public void ReadCapped_RegularFileUpToTheCap_GivesItsBytes_AlsoThroughALink(int length)
    {
        var path = Path.Combine(folder, "stored");
        var content = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, content);
        File.CreateSymbolicLink(path + ".link", path);

        Assert.Equal(content, RegularFile.ReadCapped(path, 1024));
        Assert.Equal(content, RegularFile.ReadCapped(path + ".link", 1024));
        // One byte below the length must be refused, which pins the cap as inclusive: 1024 bytes
        // pass at 1024 and fail at 1023. For length 0 the cap becomes -1, which even an empty file
        // exceeds.
        Assert.Throws<RefusedFileException>(() => RegularFile.ReadCapped(path + ".link", length - 1));
    }

    [Fact]
    public void ReadCapped_NothingThere_GivesNull_AlsoForADanglingLink()
    {
        File.CreateSymbolicLink(Path.Combine(folder, "dangling"), Path.Combine(folder, "gone"));

        Assert.Null(RegularFile.ReadCapped(Path.Combine(folder, "missing"), 1024));
        Assert.Null(RegularFile.ReadCapped(Path.Combine(folder, "dangling"), 1024));
    }
}
