/*
 * Checks when a TouchControls button counts as held, read through active(). One test presses it
 * with a pointer through the UI, the other feeds mouse and trigger state through a fake input
 * device.
 */
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.UI;

namespace Tukoburg.Tests.Game.Player;

[Collection(EngineCollection.Name)]
public sealed class TouchControlsTests
{
    [Fact]
    public void Pressed_FromPointerDownToUp_IsActive()
    {
        using var ui = new UiTestScene();
        var fire = UiTestScene.Add<Image>("Fire", ui.Root, 1500f, 200f, 200f, 200f).GameObject.AddComponent<TouchControls>();

        ui.MoveTo(1600f, 300f);
        ui.Down(5);
        Assert.True(fire.active());
        ui.Up();
        Assert.False(fire.active());
    }

    /// <summary>
    /// The mouse button counts only while the cursor is locked. The trigger works without the lock
    /// but must be pulled far enough: 0.8 fires, 0.3 does not.
    /// </summary>
    [Theory]
    [InlineData(CursorLockMode.Locked, true, 0f, true)]
    [InlineData(CursorLockMode.None, true, 0f, false)]
    [InlineData(CursorLockMode.None, false, 0.8f, true)]
    [InlineData(CursorLockMode.Locked, false, 0.3f, false)]
    public void DesktopFire_CapturedLeftButtonOrRightTrigger_HoldsIt(CursorLockMode cursor, bool leftButton, float trigger, bool active)
    {
        using var world = new TestWorld();
        Input.Device = new FireInput(leftButton, trigger);
        var fire = new GameObject("Fire").AddComponent<TouchControls>();
        fire.mouseButton = 0;
        fire.gamepadTrigger = TriggerSide.Right;
        Screen.CursorLockState = cursor;

        // One frame is needed for the device to be polled and the button to pick up its state.
        world.Frames(1);

        Assert.Equal(active, fire.active());
    }

    private sealed class FireInput(bool leftButton, float trigger) : IInputDevice
    {
        /// <summary>
        /// Writes the same state at every poll, so the inputs appear held, not tapped.
        /// </summary>
        public void Poll(InputFrame frame)
        {
            frame.MouseButtons[0] = leftButton;
            frame.RightTrigger = trigger;
        }
    }
}
