/*
 * Checks where screenshots go: first the parsing of the desktop's user-dirs file, then the F12 key
 * in a running HUD. The second test redirects the pictures folder through an environment variable,
 * which has to be set before the key is pressed.
 */
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>F12 saves into the player's pictures folder, found the way the desktop names it.</summary>
[Collection(EngineCollection.Name)]
public sealed class ScreenshotKeyTests
{
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ann/Bilder")]
    [InlineData("# comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/data/pics\"", "/data/pics")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", null)]
    public void UserDirs_GiveThePicturesFolder(string content, string? expected)
    {
        var file = Path.Combine(Path.GetTempPath(), $"user-dirs-{Guid.NewGuid():N}.dirs");
        File.WriteAllText(file, content);
        try
        {
            Assert.Equal(expected, UserFolders.PicturesFromUserDirs(file, "/home/ann"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void F12_AsksForAPngInTheTukoburgFolderOfThePictures_AndSaysSo()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pictures-{Guid.NewGuid():N}");
        // Environment variables belong to the whole process, so the old value is kept and put back
        // in the finally block, even when an assertion fails.
        var before = Environment.GetEnvironmentVariable(UserFolders.PicturesVariable);
        Environment.SetEnvironmentVariable(UserFolders.PicturesVariable, folder);
        try
        {
            using var rig = new HudRig();
            var key = rig.Root.GetComponent<ScreenshotKey>()!;
            rig.Play("0 key press F12");
            Assert.NotNull(key.LastPath);
            Assert.Equal(Path.Combine(folder, ScreenshotKey.FolderName), Path.GetDirectoryName(key.LastPath));
            Assert.EndsWith(".png", key.LastPath, StringComparison.Ordinal);
            var first = key.LastPath;
            rig.Play("0 key press F12");
            // Two presses a few frames apart must give different paths, or the second picture
            // would overwrite the first.
            Assert.NotEqual(first, key.LastPath);
            // The message is read after half a second, not straight after the key press.
            rig.World.Seconds(0.5f);
            Assert.Equal(ScreenshotKey.SavedText, rig.Ui.actionText.Value);
        }
        finally
        {
            Environment.SetEnvironmentVariable(UserFolders.PicturesVariable, before);
        }
    }
}
