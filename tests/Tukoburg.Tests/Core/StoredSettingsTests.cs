/*
 * Tests the static StoredSettings store against a real file in the test world's data folder.
 * Values set in memory reach the disk at the end of a frame or through Save, and Reload drops the
 * memory copy so that later reads show what the file holds. The tests cover missing keys, damaged
 * or unusual files and writes that fail. They prepare the file before the first read, because that
 * read is what loads it.
 */
using Tukoburg.Platform.Storage;
using Tukoburg.Tests.Storage;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class StoredSettingsTests
{
    private static string SettingsFile(TestWorld world) => Path.Combine(world.DataFolder, StoredSettings.FileName);

    [Fact]
    public void MissingKeys_ReadTheirDefaults()
    {
        using var world = new TestWorld();
        Assert.Equal(7, StoredSettings.GetInt("QT", 7));
        Assert.Equal(0.5f, StoredSettings.GetFloat("SNS", 0.5f));
        Assert.False(StoredSettings.HasKey("QT"));
    }

    [Fact]
    public void Values_SurviveAReloadFromDisk_WrittenAtEndOfFrame()
    {
        using var world = new TestWorld();
        StoredSettings.SetInt("QT", 2);
        StoredSettings.SetFloat("SNS", 0.75f);
        StoredSettings.SetInt("Skin", -3);
        Assert.False(File.Exists(SettingsFile(world)));
        world.Frames(1);
        Assert.True(File.Exists(SettingsFile(world)));
        StoredSettings.Reload();
        Assert.Equal(2, StoredSettings.GetInt("QT"));
        Assert.Equal(0.75f, StoredSettings.GetFloat("SNS"));
        Assert.Equal(-3, StoredSettings.GetInt("Skin"));
        // A leftover .tmp file would mean that the write did not finish replacing the settings
        // file.
        Assert.Empty(Directory.GetFiles(world.DataFolder, "*.tmp"));
    }

    /// <summary>
    /// The cases differ in kind: broken syntax, valid JSON with the wrong root, a value of the
    /// wrong type, and an empty file. The second read must not log again, since the first has
    /// already moved the file aside.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"QT\": \"high\"}}")]
    [InlineData("")]
    public void DamagedFile_IsMovedAsideOnceAndReadsFallBack(string content)
    {
        using var world = new TestWorld();
        File.WriteAllText(SettingsFile(world), content);
        Assert.Equal(6, StoredSettings.GetInt("QT", 6));
        Assert.Equal(6, StoredSettings.GetInt("QT", 6));
        Assert.Single(world.Errors);
        Assert.Equal(content, File.ReadAllText(SettingsFile(world) + ".damaged"));
        StoredSettings.SetInt("QT", 1);
        StoredSettings.Save();
        StoredSettings.Reload();
        Assert.Equal(1, StoredSettings.GetInt("QT"));
    }

    /// <summary>
    /// The third content equals the first, so it adds no copy: two files remain after three damaged
    /// loads, and the settings file itself is gone. Each load still logs its own error.
    /// </summary>
    [Fact]
    public void DamagedAgain_KeepsNumberedCopies_OneOfEachContent()
    {
        using var world = new TestWorld();
        var path = SettingsFile(world);
        foreach (var content in new[] { "{ first", "{ second", "{ first" })
        {
            File.WriteAllText(path, content);
            StoredSettings.Reload();
            Assert.Equal(4, StoredSettings.GetInt("QT", 4));
        }

        Assert.Equal("{ first", File.ReadAllText(path + ".damaged"));
        Assert.Equal("{ second", File.ReadAllText(path + ".damaged.1"));
        Assert.Equal(2, Directory.GetFiles(world.DataFolder).Length);
        Assert.Equal(3, world.Errors.Count());
    }

    [Fact]
    public void ByteOrderMark_IsAccepted()
    {
        using var world = new TestWorld();
        File.WriteAllBytes(SettingsFile(world), [0xEF, 0xBB, 0xBF, .. "{\"ints\": {\"QT\": 3}, \"floats\": {\"SNS\": 0.5}}"u8]);

        Assert.Equal(3, StoredSettings.GetInt("QT"));
        Assert.Equal(0.5f, StoredSettings.GetFloat("SNS"));
        Assert.Empty(world.Errors);
    }

    [Theory]
    [MemberData(nameof(HostileFiles.All), MemberType = typeof(HostileFiles))]
    public void NotARegularFileOrTooLarge_ReadsDefaultsAtOnce_AndTheNextWriteReplacesIt(string kind)
    {
        using var world = new TestWorld();
        var path = SettingsFile(world);
        HostileFiles.Make(kind, path);

        var allocated = HostileFiles.Allocated(() => HostileFiles.WithinSeconds(() => Assert.Equal(5, StoredSettings.GetInt("QT", 5))));

        // Staying under 1 MiB shows that an oversized file is refused without being read into
        // memory.
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
        Assert.Single(world.Errors, e => e.Contains(path, StringComparison.Ordinal));
        // Only the huge file is set aside as a .damaged copy. A folder in the file's place cannot
        // be replaced either, so Save returns false and the reload falls back to 5, while the
        // other kinds are overwritten and read back 2.
        Assert.Equal(kind == HostileFiles.Huge, File.Exists(path + ".damaged"));
        StoredSettings.SetInt("QT", 2);
        Assert.Equal(kind != HostileFiles.Folder, StoredSettings.Save());
        StoredSettings.Reload();
        Assert.Equal(kind == HostileFiles.Folder ? 5 : 2, StoredSettings.GetInt("QT", 5));
    }

    [Fact]
    public void FailedWrite_IsKeptAndRetried_LoggedOnce_AndWrittenAtTheNextChange()
    {
        using var world = new TestWorld();
        // A directory with the name of the writer's temporary file makes the write fail until it
        // is deleted. The name includes the process id, so it has to match the one the store
        // builds.
        var blocker = Path.Combine(world.DataFolder, $".{StoredSettings.FileName}.{Environment.ProcessId}.tmp");
        Directory.CreateDirectory(blocker);
        StoredSettings.SetInt("QT", 2);

        world.Frames(StoredSettings.MaxRetryFrames * 3);

        Assert.Single(world.Errors);
        Assert.True(StoredSettings.HasPendingChanges);
        Assert.False(File.Exists(SettingsFile(world)));
        Directory.Delete(blocker);
        // A new change triggers a write in the next frame without waiting for the retry. Both
        // values must then be on disk, which shows that the failed one was kept.
        StoredSettings.SetInt("SC", 1);
        world.Frames(1);
        Assert.False(StoredSettings.HasPendingChanges);
        StoredSettings.Reload();
        Assert.Equal((2, 1), (StoredSettings.GetInt("QT"), StoredSettings.GetInt("SC")));
    }

    [Fact]
    public void FailedWrite_WithoutFurtherChanges_IsWrittenOnceTheWriteCanSucceed()
    {
        using var world = new TestWorld();
        var blocker = Path.Combine(world.DataFolder, $".{StoredSettings.FileName}.{Environment.ProcessId}.tmp");
        Directory.CreateDirectory(blocker);
        StoredSettings.SetInt("QT", 2);
        world.Frames(100);
        Directory.Delete(blocker);

        // With no new change, the store depends on its own retries. These come at most
        // MaxRetryFrames apart, so one frame more than that is enough wherever in the wait the
        // blocker was removed.
        world.Frames(StoredSettings.MaxRetryFrames + 1);

        Assert.False(StoredSettings.HasPendingChanges);
        Assert.Contains(world.LogSink.Lines, l => l.Message.Contains("written", StringComparison.Ordinal) && l.Message.Contains("again", StringComparison.Ordinal));
        StoredSettings.Reload();
        Assert.Equal(2, StoredSettings.GetInt("QT"));
    }
}
