using System.Collections;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>What a share hands on: the photo, the text that goes with it, its subject and its kind.</summary>
public sealed record PhotoShare(string FilePath, string Text, string Subject, string MimeType);

/// <summary>
/// The phone's photo: takes the screenshot into the data folder, shows it on the photo view and shares it. On the
/// desktop a share keeps a copy in the player's pictures folder (<see cref="PictureShelf"/>), shows where, and puts
/// that path with the share text on the clipboard; the card's button opens the folder.
/// </summary>
public sealed class ShareImage : Behaviour
{
    public const string PhotoMissingText = "The photo was not saved";
    public const string ShareFailedText = "The photo could not be shared";
    public const float ShowDelay = 0.5f;

    /// <summary>The largest photo read back for the photo view, bytes.</summary>
    public const int MaxPhotoBytes = PictureShelf.MaxPictureBytes;

    public bool capturing;
    public string shareText = "I Love #Tukoburg by #MarnuStudios";
    public string downloadText = "\nDownload now on Play Store at \nhttps://www.tukoburg-game.com/download";
    public string shareSubject = "Best Game Ever";
    public string fileName = "TukoSelfie.jpg";

    /// <summary>Shows the photo on the photo view.</summary>
    public RawImage? image;

    /// <summary>The share card of the photo view, its text and the folder button's object.</summary>
    public GameObject? shareCard;
    public Text? shareCardText;

    public string? filePath;

    /// <summary>The share the last capture prepared; null before any capture.</summary>
    public PhotoShare? prepared;

    /// <summary>Where the last share's copy was kept.</summary>
    public string? lastSharedPath;

    [NonSerialized] private Texture? photo;

    public void CaptureScreenShot()
    {
        if (!capturing)
        {
            StartRoutine(CaptureRoutine());
        }
    }

    /// <summary>Switched off mid-capture, the routine stops: the next capture must not be refused.</summary>
    protected override void OnDisable() => capturing = false;

    private IEnumerator CaptureRoutine()
    {
        capturing = true;
        yield return WaitFor.EndOfFrame;
        filePath = Application.PersistentDataPath + "/" + fileName;

        // The last photo goes first, so a photo view that finds no file knows this one was not written.
        try
        {
            File.Delete(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the last photo {filePath}: {e.Message}");
        }

        ScreenCapture.CaptureScreenshot(filePath);
        Invoke(ShowScreenShot, ShowDelay);
        prepared = new PhotoShare(filePath, shareText + downloadText, shareSubject, "image/jpeg");
        capturing = false;
    }

    /// <summary>Shows the photo just taken and opens the photo view; a photo that was not written is reported in the game instead.</summary>
    public void ShowScreenShot()
    {
        if (filePath == null)
        {
            return;
        }

        byte[]? bytes;
        try
        {
            bytes = RegularFile.ReadCapped(filePath, MaxPhotoBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedFileException)
        {
            Log.Warning($"Could not read the photo {filePath}: {e.Message}");
            bytes = null;
        }

        if (bytes is not { Length: > 0 })
        {
            Log.Warning($"No photo was written to {filePath}");
            UIManager.Instance?.ShowOtherMessage(PhotoMissingText);
            return;
        }

        // Without a window there is no decoder: the view opens without the picture.
        if (image != null && ImageDecoder.Backend != null)
        {
            photo ??= new Texture(50, 50, "Selfie");
            if (ImageDecoder.TryDecode(bytes, photo))
            {
                image.Texture = photo;
            }
        }

        shareCard?.SetActive(false);
        GetComponent<ITuko>()?.ShowShareScreen(true);
    }

    /// <summary>Shares the last photo; before any capture it does nothing.</summary>
    public void ShareScreenShot()
    {
        if (prepared is not { } share)
        {
            return;
        }

        lastSharedPath = PictureShelf.Keep(share.FilePath, Clock.Now);
        if (lastSharedPath == null)
        {
            UIManager.Instance?.ShowOtherMessage(ShareFailedText);
            return;
        }

        Application.SetClipboardText(share.Text + "\n" + lastSharedPath);
        Log.Info($"Photo shared as {lastSharedPath}");
        if (shareCardText != null)
        {
            shareCardText.Value = "Saved to\n" + lastSharedPath + "\n\nThe path and the share text are on the clipboard.";
        }

        shareCard?.SetActive(true);
    }

    /// <summary>Opens the folder the shared photos are kept in.</summary>
    public void OpenSharedFolder() => Application.OpenFolder(PictureShelf.Folder);
}
