/*
 * Feeds the static Input class from a scripted device and reads it back after single frames. The
 * device reports presses separately from the held state, which is how a tap that is over before
 * the poll can still be seen. Tests install the device after creating the world and before the
 * first frame, because its tap belongs to the first poll.
 */
using Tukoburg.Platform.Input;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

/// <summary>A key or button pressed and let go between two frames still reads as one press.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShortPressTests
{
    /// <summary>Reports, on its first poll only, one key and the left button as pressed and already let go.</summary>
    private sealed class TapDevice(Key key, bool holdAfterwards = false) : IInputDevice
    {
        private int polls;

        public void Poll(InputFrame frame)
        {
            polls++;
            // The held state is rebuilt on each poll. Clearing it first means that, without
            // holdAfterwards, the key is already up in the same poll that reports its press.
            frame.KeysHeld.Clear();
            frame.MouseButtons[0] = false;
            if (polls == 1)
            {
                frame.KeysPressed.Add(key);
                frame.MouseButtonsPressed[0] = true;
            }

            if (holdAfterwards)
            {
                frame.KeysHeld.Add(key);
            }
        }
    }

    /// <summary>
    /// The tap is spread over three frames: down in the first, up in the second, nothing in the
    /// third. GetKey is true in the first frame although KeysHeld is empty.
    /// </summary>
    [Fact]
    public void PressAndReleaseInOneFrameIsDownThenUp()
    {
        using var world = new TestWorld();
        Input.Device = new TapDevice(Key.M);

        world.Frames(1);
        Assert.True(Input.GetKeyDown(Key.M));
        Assert.True(Input.GetKey(Key.M));
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.False(Input.GetKeyUp(Key.M));

        world.Frames(1);
        Assert.False(Input.GetKeyDown(Key.M));
        Assert.True(Input.GetKeyUp(Key.M));
        Assert.True(Input.GetMouseButtonUp(0));

        world.Frames(1);
        Assert.False(Input.GetKeyUp(Key.M));
        Assert.False(Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void HeldKeyIsDownOnlyInTheFrameOfItsPress()
    {
        using var world = new TestWorld();
        Input.Device = new TapDevice(Key.Q, holdAfterwards: true);

        world.Frames(1);
        Assert.True(Input.GetKeyDown(Key.Q));
        world.Frames(1);
        Assert.False(Input.GetKeyDown(Key.Q));
        Assert.True(Input.GetKey(Key.Q));
    }

    /// <summary>
    /// The overlay hides the key from the game, but the mouse button pressed in the same poll still
    /// reads as down.
    /// </summary>
    [Fact]
    public void PressWhileAnOverlayHoldsInputIsNotReadByTheGame()
    {
        using var world = new TestWorld();
        Input.Device = new TapDevice(Key.M);
        Input.HeldByOverlay = true;

        world.Frames(1);
        Assert.False(Input.GetKeyDown(Key.M));
        Assert.False(Input.GetKey(Key.M));
        Assert.True(Input.GetMouseButtonDown(0));
    }
}
