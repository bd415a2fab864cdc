using System.Globalization;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.UI;

/// <summary>
/// F12 saves a screenshot of the next frame as a PNG in a "Tukoburg" folder of the player's pictures folder
/// (<see cref="UserFolders.Pictures"/>), named by the local date and time; the HUD then says so.
/// </summary>
public sealed class ScreenshotKey : Behaviour
{
    public const string FolderName = "Tukoburg";
    public const string SavedText = "Screenshot saved";

    /// <summary>The folder screenshots go to.</summary>
    public static string Folder => Path.Combine(UserFolders.Pictures, FolderName);

    /// <summary>The path of the last screenshot asked for, or null.</summary>
    public string? LastPath { get; private set; }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F12))
        {
            Take();
        }
    }

    /// <summary>Asks for a screenshot under a new name; the notice follows once the frame holding it is drawn.</summary>
    public void Take()
    {
        var stamp = Clock.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Folder, $"Tukoburg_{stamp}.png");
        for (var n = 2; File.Exists(path) || path == LastPath; n++)
        {
            path = Path.Combine(Folder, $"Tukoburg_{stamp}_{n}.png");
        }

        LastPath = path;
        ScreenCapture.CaptureScreenshot(path);
        Log.Info($"Screenshot asked for: {path}");
        StartRoutine(NoticeAfterCapture());
    }

    private System.Collections.IEnumerator NoticeAfterCapture()
    {
        yield return new WaitForSecondsRealtime(0.2f);
        UIManager.Instance?.ShowOtherMessage(SavedText);
    }
}
