using Tukoburg.Platform.Storage;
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
        Assert.Empty(Directory.GetFiles(world.DataFolder, "*.tmp"));
    }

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
}
