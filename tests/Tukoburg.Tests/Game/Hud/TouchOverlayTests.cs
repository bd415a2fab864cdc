/*
 * Drives the HUD with scripted touch, mouse, keyboard and gamepad input and checks which controls
 * and prompts it shows. ShouldShow is first tested alone as a plain decision; the remaining tests
 * go through HudRig.Play, which feeds the input and runs enough frames for the HUD to react. The
 * device used last carries over from one Play call to the next within a test, so the order of the
 * calls matters.
 */
using Tukoburg.Game.UI;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>The touch overlay and the prompts that stand in for it follow the device the player uses.</summary>
[Collection(EngineCollection.Name)]
public sealed class TouchOverlayTests
{
    /// <summary>
    /// In "auto" the overlay shows for touch, or when a free mouse is over it. "on" and "off"
    /// override both: "off" hides it even with touch and the mouse on it.
    /// </summary>
    [Theory]
    [InlineData("auto", InputDeviceKind.Touch, false, true)]
    [InlineData("auto", InputDeviceKind.KeyboardMouse, false, false)]
    [InlineData("auto", InputDeviceKind.KeyboardMouse, true, true)]
    [InlineData("auto", InputDeviceKind.Gamepad, false, false)]
    [InlineData("on", InputDeviceKind.Gamepad, false, true)]
    [InlineData("off", InputDeviceKind.Touch, true, false)]
    public void ShouldShow_FollowsTheModeAndTheDevice(string mode, InputDeviceKind device, bool freeMouseOnIt, bool shown) =>
        Assert.Equal(shown, TouchOverlay.ShouldShow(mode, device, freeMouseOnIt));

    [Fact]
    public void Overlay_ComesUpWithTouch_AndGivesWayToKeyPromptsAndThenButtonPrompts()
    {
        using var rig = new HudRig();
        var overlay = OnFootOverlay(rig);
        var prompt = rig.Root.Transform.Find("Controls/FPSControls/Prompts")!.GameObject;
        var promptText = prompt.Transform.Find("PromptText")!.GameObject.GetComponent<Text>()!;
        var driveBadge = rig.Ui.driveButton.Transform.Find("Key")!.GameObject;
        // The drive button is shown first, so that its key badge can be followed through the
        // device changes below.
        rig.Ui.ShowDriveButton(true);
        Assert.False(overlay.Shown);
        Assert.Equal(0f, overlay.group.Alpha);
        Assert.True(prompt.ActiveSelf);

        // The finger goes down on the next frame and lifts two frames later. Play then runs 2 + 3
        // = 5 frames in total, so the checks come after the release: the overlay must stay up
        // without a finger on the screen.
        rig.Play("0 touch down 0 300 300", "2 touch up 0 300 300");
        Assert.Equal(InputDeviceKind.Touch, ActiveDevice.Kind);
        Assert.True(overlay.Shown);
        Assert.Equal(1f, overlay.group.Alpha);
        // Visible controls must also catch input, so alpha alone does not prove that the overlay
        // is usable.
        Assert.True(overlay.group.BlocksRaycasts);
        Assert.False(prompt.ActiveSelf, "no key prompts on a touch screen");
        Assert.False(driveBadge.ActiveSelf);

        rig.Play("0 key press W");
        Assert.False(overlay.Shown);
        Assert.True(prompt.ActiveSelf);
        Assert.Contains("WASD", promptText.Value, StringComparison.Ordinal);
        Assert.True(driveBadge.ActiveSelf);
        Assert.Equal("F", driveBadge.Transform.Find("KeyText")!.GameObject.GetComponent<Text>()!.Value);

        rig.Play("0 pad down A", "1 pad up A");
        Assert.Equal(InputDeviceKind.Gamepad, ActiveDevice.Kind);
        Assert.False(overlay.Shown);
        Assert.Contains("Left stick", promptText.Value, StringComparison.Ordinal);
        // The expected label comes from InputBindings, so the test follows a change in how buttons
        // are named.
        Assert.Equal(InputBindings.ButtonName(GamepadButton.Y), driveBadge.Transform.Find("KeyText")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void TheFreeMouseOnAControl_BringsTheOverlayUp_AndTheStoredSettingForcesIt()
    {
        using var rig = new HudRig();
        var overlay = OnFootOverlay(rig);
        // A locked cursor has no position to point with, so it is freed before the mouse is moved
        // onto a control.
        Screen.CursorLockState = CursorLockMode.None;
        var joystick = overlay.controls.First(c => c.GameObject.Name == "Joystick");
        // The joystick's own origin turned into screen coordinates, so the test does not depend on
        // the layout's numbers.
        var centre = joystick.TransformPoint(default);
        rig.Play($"0 mouse move {centre.X:0} {centre.Y:0}");
        Assert.True(overlay.Shown);
        // The middle of the 1920 × 1080 screen, away from the controls.
        rig.Play("0 mouse move 960 540");
        Assert.False(overlay.Shown);

        // The setting changes while the HUD is running and must take effect within two frames,
        // with no rebuild.
        StoredSettings.SetString(TouchOverlay.Key, TouchOverlay.On);
        rig.World.Frames(2);
        Assert.True(overlay.Shown);
        Assert.False(rig.Root.Transform.Find("Controls/FPSControls/Prompts")!.GameObject.ActiveSelf, "the key prompts give way to the overlay");
        StoredSettings.SetString(TouchOverlay.Key, TouchOverlay.Off);
        // Touch would bring the overlay up in "auto", so this shows that the stored "off" wins
        // over the device.
        rig.Play("0 touch down 0 300 300", "2 touch up 0 300 300");
        Assert.False(overlay.Shown);
    }

    [Fact]
    public void TheHiddenJoystick_StillWalksWithTheKeys()
    {
        using var rig = new HudRig();
        Assert.False(OnFootOverlay(rig).Shown);
        var start = rig.Player.Transform.Position;
        // W is held for 40 frames. Hiding the overlay must not switch off the walking input, and
        // more than 1 m of movement rules out mere settling of the body.
        rig.Play("0 key down W", "40 key up W");
        Assert.True((rig.Player.Transform.Position - start).Length() > 1f);
    }

    [Fact]
    public void DrivingPrompts_ShowOnlyWhileTheInCarSetDoes()
    {
        using var rig = new HudRig();
        var prompts = rig.Root.Transform.Find("Controls/DrivingPrompts")!.GameObject;
        rig.World.Frames(1);
        Assert.False(prompts.ActiveSelf);
        // Switching the in-car set on directly replaces entering a car; the prompts follow on the
        // next frame.
        rig.Ui.CarControls.SetActive(true);
        rig.World.Frames(1);
        Assert.True(prompts.ActiveSelf);
        rig.Play("0 touch down 0 300 300", "2 touch up 0 300 300");
        Assert.False(prompts.ActiveSelf, "a touch screen has the pedals instead");
    }

    [Fact]
    public void TutorialPages_DescribeTheDeviceInUse()
    {
        using var rig = new HudRig();
        rig.Ui.ShowTutorial(true);
        rig.Ui.NavTutorial(1);
        var body = rig.Ui.tutPages[1].Transform.Find("Body/Text")!.GameObject.GetComponent<Text>()!;
        Assert.Contains("W A S D", body.Value, StringComparison.Ordinal);
        // The page stays open while the device changes, so its text has to be rewritten in place
        // and not just when the page is opened.
        rig.Play("0 touch down 0 300 300", "2 touch up 0 300 300");
        Assert.Contains("stick on the left of the screen", body.Value, StringComparison.Ordinal);
        // The stick is pushed and then centred again, and the gamepad text must remain after the
        // release.
        rig.Play("0 stick left 0 1", "2 stick left 0 0");
        Assert.Contains("left stick walks", body.Value, StringComparison.Ordinal);
    }

    private static TouchOverlay OnFootOverlay(HudRig rig) =>
        rig.Root.Transform.Find("Controls/FPSControls/TouchControls")!.GameObject.GetComponent<TouchOverlay>()!;
}
