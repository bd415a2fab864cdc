/*
 * Checks the on-screen joystick end to end: pointer or key input enters through the UI scene, the
 * stick turns it into a value, and VirtualInput reports that value per axis name. Tests build a
 * scene, add a stick through the Stick helper, then advance frames so that input is polled before
 * axes are read. KeyHolder wraps the scene's pointer device to add one held key, and
 * Vector2Comparer compares knob positions within a pixel tolerance. One test uses a world with no
 * stick, to see the axis fall back to the engine's own.
 */
using System.Numerics;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Packages.Joystick;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.UI;

namespace Tukoburg.Tests.Packages;

[Collection(EngineCollection.Name)]
public sealed class JoystickTests
{
    /// <summary>A stick of 360 reference units (range 120) centred at (300, 300) on a 1920×1080 canvas: one unit is one pixel.</summary>
    private static OnScreenJoystick Stick(UiTestScene ui)
    {
        var stick = OnScreenJoystickBuilder.Create("Stick", ui.Root, Vector2.Zero, new Vector2(300f, 300f), 360f);
        // Runs one frame before returning, so the stick has been through an update when a test
        // starts pressing on it.
        ui.World.Frames(1);
        return stick;
    }

    /// <summary>
    /// The value is the offset from (300, 300) divided by the range of 120, then limited to length
    /// 1. Moving to x = 360 gives 60 / 120 = 0.5; x = 600 gives 2.5, cut to 1; (420, 420) gives (1,
    /// 1), scaled back to 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(360f, 300f, 0.5f, 0f)]
    [InlineData(300f, 240f, 0f, -0.5f)]
    [InlineData(600f, 300f, 1f, 0f)]
    [InlineData(420f, 420f, 0.7071f, 0.7071f)]
    public void Drag_FromTheCentre_GivesTheOffsetOverTheRangeInsideTheUnitCircle(float x, float y, float horizontal, float vertical)
    {
        using var ui = new UiTestScene();
        var stick = Stick(ui);

        ui.MoveTo(300f, 300f);
        ui.Down();
        ui.MoveTo(x, y, 2);

        Assert.True(VirtualInput.IsHeld("Horizontal"));
        Assert.Equal(horizontal, VirtualInput.GetAxis("Horizontal"), 3);
        Assert.Equal(vertical, VirtualInput.GetAxis("Vertical"), 3);
        // The knob shows the limited value, not the raw pointer offset, so at x = 600 it stops 120
        // pixels out.
        Assert.Equal(new Vector2(horizontal, vertical) * stick.movementRange, stick.knob!.AnchoredPosition, new Vector2Comparer(0.5f));

        ui.Up();
        Assert.False(VirtualInput.IsHeld("Vertical"));
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
        Assert.Equal(Vector2.Zero, stick.knob.AnchoredPosition);
    }

    [Fact]
    public void PressOutsideTheStick_DoesNotHoldIt()
    {
        using var ui = new UiTestScene();
        Stick(ui);

        // The press lands 900 pixels to the right of the stick's centre, and the drag that follows
        // must not capture it either.
        ui.MoveTo(1200f, 600f);
        ui.Down();
        ui.MoveTo(1300f, 600f, 2);

        Assert.False(VirtualInput.IsHeld("Horizontal"));
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
    }

    /// <summary>
    /// Keys ramp the stick instead of snapping it: after three frames the axis has left zero but is
    /// at most 0.5, and within the next half second it reaches full. Release is also given half a
    /// second to bring it back to exactly 0.
    /// </summary>
    [Theory]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.Left, "Horizontal", -1f)]
    public void Key_HeldWithoutAPointer_DrivesTheAxisAndHoldsTheStick(Key key, string axis, float full)
    {
        using var ui = new UiTestScene();
        var stick = Stick(ui);
        var keys = new KeyHolder(ui.Pointer, key);
        // Replaces the scene's device with one that still polls its pointer, so the UI keeps
        // receiving pointer state.
        Input.Device = keys;

        ui.World.Frames(3);
        var early = VirtualInput.GetAxis(axis);
        ui.World.Seconds(0.5f);

        Assert.True(VirtualInput.IsHeld(axis));
        Assert.InRange(MathF.Abs(early), 0.01f, 0.5f);
        Assert.Equal(full, VirtualInput.GetAxis(axis), 3);
        Assert.True(stick.knob!.AnchoredPosition.Length() > stick.movementRange * 0.99f);

        keys.Held = false;
        ui.World.Seconds(0.5f);
        Assert.False(VirtualInput.IsHeld(axis));
        Assert.Equal(0f, VirtualInput.GetAxis(axis));
    }

    [Fact]
    public void NoStick_AxisFallsBackToTheEngineAxis()
    {
        using var world = new TestWorld();
        Input.SetAxisOverride("Vertical", 0.4f);

        world.Frames(1);

        Assert.Null(VirtualInput.StickFor("Vertical"));
        Assert.Equal(0.4f, VirtualInput.GetAxis("Vertical"));
    }

    [Fact]
    public void DisabledStick_StopsDrivingItsAxes()
    {
        using var ui = new UiTestScene();
        var stick = Stick(ui);
        ui.MoveTo(300f, 300f);
        ui.Down();
        ui.MoveTo(400f, 300f, 2);

        // The pointer is still down and 100 pixels off centre here, so the zero value must come
        // from disabling the stick and not from a release.
        stick.Enabled = false;

        Assert.Null(VirtualInput.StickFor("Horizontal"));
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    /// <summary>The UI test pointer plus one key held while <see cref="Held"/>.</summary>
    private sealed class KeyHolder(UiTestInput pointer, Key key) : IInputDevice
    {
        public bool Held = true;

        public void Poll(InputFrame frame)
        {
            // The pointer polls first, so whatever it writes to the frame cannot wipe out the key
            // added below. Nothing here removes the key once Held is false; it is just no longer
            // added.
            pointer.Poll(frame);
            if (Held)
            {
                frame.KeysHeld.Add(key);
            }
        }
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance has no finer matching hash, as equal values must share one,
        /// so a constant keeps the contract.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
