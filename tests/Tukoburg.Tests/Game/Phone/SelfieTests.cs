/*
 * Follows the phone's selfie camera from opening it, through capture and the photo view, to
 * sharing the picture. No renderer runs here, so the tests write the requested screenshot files
 * themselves, or leave them unwritten to provoke the failure path. A capture hides the controls,
 * queues one screenshot request and later looks for the file; the photo view opens only if it was
 * written. Sharing then copies that file to the rig's pictures folder and fills the clipboard.
 * Several tests depend on this order and on the waits between the steps.
 */
using Tukoburg.Game.Content.People;
using System.Numerics;
using Tukoburg.Game.Player;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Phone;

[Collection(EngineCollection.Name)]
public sealed class SelfieTests : IDisposable
{
    /// <summary>
    /// Serves as the content of a photo, so that a shared copy can be compared byte for byte.
    /// </summary>
    private static readonly byte[] PhotoBytes = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4];

    private readonly PhoneRig rig = new();

    public void Dispose() => rig.Dispose();

    private Camera SelfieCam => rig.Player.selfieCam!;

    private float CamYaw => SelfieCam.Transform.LocalEulerAngles.Y;

    private string PhotoPath => Application.PersistentDataPath + "/TukoSelfie.jpg";

    /// <summary>Plays the renderer's part: writes the waiting screenshot requests; false when there were none.</summary>
    private static int WriteScreenshots()
    {
        // Empties the queue and returns how many files were written, so 0 means that no request
        // was waiting.
        var written = 0;
        while (ScreenCapture.TryTakeRequest(out var path))
        {
            File.WriteAllBytes(path, PhotoBytes);
            written++;
        }

        return written;
    }

    /// <summary>Opens the camera, takes a photo (the screenshot written as a renderer would) and waits for the photo view.</summary>
    private void TakePhoto()
    {
        rig.Phone.OpenSelfieCamera(true);
        rig.Phone.CapturePhoto();
        // The request is queued some time after CapturePhoto returns, so the queue is checked
        // after each frame and the file is there before the game gives up on it.
        for (var i = 0; i < 10; i++)
        {
            rig.World.Frames(1);
            WriteScreenshots();
        }

        // Leaves time for the capture to find the file and open the view.
        rig.World.Seconds(0.6f);
    }

    [Fact]
    public void OpeningTheCamera_TurnsItToFaceThePlayer_AndSwitchesSelfieModeAndItsControls()
    {
        Assert.Equal(0f, CamYaw, 0.01f);
        rig.Phone.OpenSelfieCamera(true);
        Assert.Equal(180f, CamYaw, 0.01f);
        Assert.True(rig.Player.selfieTuko!.ActiveSelf);
        Assert.True(SelfieCam.GameObject.ActiveSelf);
        // Selfie mode slows walking from 9 to 5. The sign of -1 reverses the walking direction
        // while the camera looks back at the player.
        Assert.Equal(5f, rig.Player.controller!.GetWalkSpeed());
        Assert.Equal(-1f, rig.Player.controller.moveDirectionSign);
        Assert.True(rig.Ui.selfieUi!.ActiveSelf);
        Assert.False(rig.Ui.Hud.ActiveSelf);

        // Closing restores the HUD and the walking speed but leaves the camera turned at 180
        // degrees.
        rig.Phone.OpenSelfieCamera(false);
        Assert.Equal(180f, CamYaw, 0.01f);
        Assert.False(rig.Ui.selfieUi.ActiveSelf);
        Assert.True(rig.Ui.Hud.ActiveSelf);
        Assert.Equal(9f, rig.Player.controller.GetWalkSpeed());
    }

    [Fact]
    public void InAVehicle_WithThePlayersBodySwitchedOff_TheCameraDoesNotOpen()
    {
        rig.Player.GameObject.SetActive(false);
        rig.Phone.OpenSelfieCamera(true);
        Assert.False(rig.Ui.selfieUi!.ActiveSelf);
        Assert.True(rig.Ui.Hud.ActiveSelf);
    }

    [Fact]
    public void SwitchingCameras_TurnsTheViewAndTheWalking_AndStartsWideAgain()
    {
        rig.Phone.OpenSelfieCamera(true);
        // The slider narrows the view from 60 degrees at 0 to 30 at 1, so 0.5 gives 60 - 0.5 × 30
        // = 45.
        rig.Ui.camSLider!.Value = 0.5f;
        Assert.Equal(45f, SelfieCam.FieldOfView, 0.001f);
        rig.Phone.SwitchCameraMode();
        Assert.Equal(0f, CamYaw, 0.01f);
        Assert.Equal(1f, rig.Player.controller!.moveDirectionSign);
        // Slider and field of view must be reset together, or the slider would show a zoom that
        // the camera no longer has.
        Assert.Equal(60f, SelfieCam.FieldOfView);
        Assert.Equal(0f, rig.Ui.camSLider.Value);
        rig.Ui.camSLider.Value = 1f;
        Assert.Equal(30f, SelfieCam.FieldOfView, 0.001f);
    }

    [Fact]
    public void ACapture_HidesTheControlsAndShowsTheLogo_ThenOneScreenshotOfTheDataFolder()
    {
        rig.Phone.OpenSelfieCamera(true);
        rig.Phone.CapturePhoto();
        // Repeats the call while the first capture is still running; it must not queue a second
        // screenshot.
        rig.Phone.CapturePhoto();
        Assert.False(rig.Ui.selfieUi!.ActiveSelf);
        Assert.True(rig.Ui.logo!.ActiveSelf);
        // After 0.1 seconds the request is queued with the controls out of the picture. At 0.1 +
        // 0.15 = 0.25 seconds the controls are back and the logo is gone.
        rig.World.Seconds(0.1f);
        Assert.True(ScreenCapture.TryTakeRequest(out var path));
        Assert.Equal(Path.GetFullPath(PhotoPath), path);
        Assert.False(ScreenCapture.TryTakeRequest(out _));
        rig.World.Seconds(0.15f);
        Assert.True(rig.Ui.selfieUi.ActiveSelf);
        Assert.False(rig.Ui.logo.ActiveSelf);
    }

    [Fact]
    public void TwoShutterCallsInOneFrame_TakeOneScreenshot()
    {
        // Calls the share component directly, so its own guard is tested and not one in the phone.
        rig.Share.CaptureScreenShot();
        rig.Share.CaptureScreenShot();
        rig.World.Frames(2);
        Assert.Equal(1, ScreenCapture.PendingCount);
    }

    [Fact]
    public void SwitchedOffMidCapture_TheNextCaptureStillRuns()
    {
        rig.Share.CaptureScreenShot();
        Assert.True(rig.Share.capturing);
        // Switching the object off stops the capture before its request is queued. The capturing
        // flag has to be cleared as well, or it would block later captures.
        rig.Share.GameObject.SetActive(false);
        rig.World.Frames(1);
        rig.Share.GameObject.SetActive(true);
        Assert.False(rig.Share.capturing);
        rig.Share.CaptureScreenShot();
        rig.World.Frames(1);
        // One request in total: the interrupted capture left none behind and the second one queued
        // its own.
        Assert.Equal(1, ScreenCapture.PendingCount);
    }

    [Fact]
    public void APhotoThatWasNotWritten_IsReportedInTheGame_AndTheViewStaysShut()
    {
        // Leaves an older photo in place. The capture must not take it for the new one, which
        // nobody writes in this test.
        File.WriteAllBytes(PhotoPath, PhotoBytes);
        rig.Phone.OpenSelfieCamera(true);
        rig.Phone.CapturePhoto();
        rig.World.Seconds(0.8f);
        Assert.Equal(ShareImage.PhotoMissingText, rig.Message);
        Assert.False(rig.Phone.viewPic!.ActiveSelf);
        // The time scale is still 1 because the game is paused only when the view opens.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AWrittenPhoto_OpensTheView_WithoutDecodingHeadless_AndClosingGivesBackTheTimeScale()
    {
        // A value other than 1 tells restoring the earlier time scale apart from simply setting it
        // to normal.
        Time.TimeScale = 0.3f;
        TakePhoto();
        rig.World.Seconds(1.5f);
        Assert.True(rig.Phone.viewPic!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(rig.World.LogSink.Contains("decode"));
        rig.Phone.ShowShareScreen(false);
        Assert.False(rig.Phone.viewPic.ActiveSelf);
        Assert.Equal(0.3f, Time.TimeScale);
    }

    [Fact]
    public void Sharing_KeepsACopyInThePicturesFolderAlone_AndPutsItsPathWithTheTextOnTheClipboard()
    {
        TakePhoto();
        // Lists the data folder before sharing; the same list afterwards proves that the copy went
        // only to the pictures folder.
        var dataBefore = Directory.GetFileSystemEntries(rig.World.DataFolder, "*", SearchOption.AllDirectories).Order().ToList();
        rig.Phone.SharePhoto();

        var shared = rig.Share.lastSharedPath!;
        // The search also returns the Tukoburg subfolder, and File.Exists drops it so that only
        // the copied photo is left.
        Assert.Equal([shared], Directory.GetFileSystemEntries(rig.Pictures, "*", SearchOption.AllDirectories).Where(File.Exists));
        Assert.Equal(Path.Combine(rig.Pictures, "Tukoburg"), Path.GetDirectoryName(shared));
        Assert.Matches(@"^TukoSelfie-\d{8}-\d{6}\.jpg$", Path.GetFileName(shared));
        Assert.Equal(PhotoBytes, File.ReadAllBytes(shared));
        Assert.Equal(dataBefore, Directory.GetFileSystemEntries(rig.World.DataFolder, "*", SearchOption.AllDirectories).Order());
        Assert.Equal("I Love #Tukoburg by #MarnuStudios\nDownload now on Play Store at \nhttps://www.tukoburg-game.com/download\n" + shared, rig.Desktop.Clipboard);
        Assert.True(rig.Share.shareCard!.ActiveSelf);
        Assert.Contains(shared, rig.Share.shareCardText!.Value, StringComparison.Ordinal);

        rig.Share.OpenSharedFolder();
        Assert.Equal([Path.Combine(rig.Pictures, "Tukoburg")], rig.Desktop.Folders);
    }

    [Fact]
    public void SharingTwice_KeepsTwoCopiesUnderTwoNames_AndSharingBeforeAnyPhotoDoesNothing()
    {
        // With no photo taken, sharing must stop before it creates the folder or touches the
        // clipboard.
        rig.Phone.SharePhoto();
        Assert.False(Directory.Exists(Path.Combine(rig.Pictures, "Tukoburg")));
        Assert.Null(rig.Desktop.Clipboard);

        TakePhoto();
        rig.Phone.SharePhoto();
        var first = rig.Share.lastSharedPath;
        // Shares again with no frame in between, so the second copy needs a name of its own even
        // when both are made at almost the same moment.
        rig.Phone.SharePhoto();
        Assert.NotEqual(first, rig.Share.lastSharedPath);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(rig.Pictures, "Tukoburg")).Length);
    }

    [Fact]
    public void TheSelfieModel_LooksIntoTheCamera_HoldsThePhone_AndWearsOneHat()
    {
        rig.Phone.OpenSelfieCamera(true);
        // Gives the model frames in which to take up its pose before its directions are measured.
        rig.World.Frames(2);
        var selfie = rig.Player.selfieTuko!.GetComponent<Selfie>()!;
        Assert.Single(selfie.headware, h => h.ActiveSelf);

        var head = selfie.head!;
        var toCamera = Vector3.Normalize(SelfieCam.Transform.Position - head.Position);
        // A dot product of unit vectors above 0.99 means the head points within about 8 degrees of
        // the camera.
        Assert.True(Vector3.Dot(head.Forward, toCamera) > 0.99f);

        var shoulder = selfie.rightArm!;
        var elbow = FigureBuilder.Find(rig.Player.selfieTuko!, FigureParts.RightLowerArm)!;
        var along = Vector3.Normalize(elbow.Position - shoulder.Position);
        // If the elbow and the hand target lie in the same direction from the shoulder, the upper
        // arm points at the phone.
        var toHand = Vector3.Normalize(selfie.handTarget!.Position - shoulder.Position);
        Assert.True(Vector3.Dot(along, toHand) > 0.99f, $"arm {along}, hand {toHand}");
    }
}
