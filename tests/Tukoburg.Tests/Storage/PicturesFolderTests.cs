/*
 * Checks the order in which PicturesFolder.Resolve looks for the pictures folder: two variables
 * first, then the user-dirs.dirs file, then Pictures under the home folder. Each test runs against
 * its own temporary home, which Dispose removes. Variables reach Resolve through a lookup
 * delegate, so the tests change no environment variable of the process.
 */
using Tukoburg.Platform.Storage;

namespace Tukoburg.Tests.Storage;

public sealed class PicturesFolderTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("tukoburg-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    private string Config => Path.Combine(home, ".config");

    /// <summary>
    /// An unlisted name makes FirstOrDefault return the default tuple, whose Value is null, so the
    /// lookup reports that variable as unset.
    /// </summary>
    private string Resolve(params (string Name, string Value)[] variables) =>
        PicturesFolder.Resolve(name => variables.FirstOrDefault(v => v.Name == name).Value, home);

    private void UserDirs(string text)
    {
        Directory.CreateDirectory(Config);
        File.WriteAllText(Path.Combine(Config, "user-dirs.dirs"), text);
    }

    [Fact]
    public void TheTestVariable_ThenTheDesktopsVariable_ThenUserDirs_ThenPictures()
    {
        UserDirs("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        Assert.Equal("/tmp/a", Resolve((PicturesFolder.Variable, "/tmp/a"), ("XDG_PICTURES_DIR", "/tmp/b")));
        Assert.Equal("/tmp/b", Resolve(("XDG_PICTURES_DIR", "/tmp/b")));
        Assert.Equal(Path.Combine(home, "Bilder"), Resolve());
        File.Delete(Path.Combine(Config, "user-dirs.dirs"));
        Assert.Equal(Path.Combine(home, "Pictures"), Resolve());
    }

    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"relative/pics\"\n")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"\n")]
    [InlineData("")]
    public void ARelativeOrMissingEntry_FallsBackToPictures(string userDirs)
    {
        UserDirs(userDirs);
        // The variable is set but not rooted, so it has to be passed over just like the unusable
        // file entry.
        Assert.Equal(Path.Combine(home, "Pictures"), Resolve(("XDG_PICTURES_DIR", "not/rooted")));
    }

    [Fact]
    public void AConfigFolderOfItsOwn_IsWhereUserDirsIsRead()
    {
        var config = Path.Combine(home, "elsewhere");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "XDG_PICTURES_DIR=\"/srv/photos\"\n");
        Assert.Equal("/srv/photos", Resolve(("XDG_CONFIG_HOME", config)));
    }
}
