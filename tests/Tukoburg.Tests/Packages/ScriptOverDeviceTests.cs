/*
 * Checks that scripted input wins over a wrapped device that overwrites the same frame state on
 * each poll. ScriptedInputDevice takes the parsed script and a BlankDevice, and the tests advance
 * frames and read the result through Input. BlankDevice clears the keys and buttons and resets the
 * pointer, so scripted state survives only if it is applied again after the device has polled.
 */
using System.Numerics;
using Tukoburg.Platform.Input;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Packages;

[Collection(EngineCollection.Name)]
public sealed class ScriptOverDeviceTests
{
    [Fact]
    public void ScriptedKeyAndButton_OverADeviceThatRewritesThem_StayHeldUntilReleased()
    {
        using var world = new TestWorld();
        Input.Device = new ScriptedInputDevice(InputScript.Parse("2 key down W\n2 mouse down 0\n8 key up W\n8 mouse up 0\n"), new BlankDevice());

        // Six frames go past the press at step 2 but stop short of the release at step 8; the four
        // that follow pass it.
        world.Frames(6);
        Assert.True(Input.GetKey(Key.W));
        Assert.True(Input.GetMouseButton(0));

        world.Frames(4);
        Assert.False(Input.GetKey(Key.W));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void ScriptedPointer_OverADeviceThatReportsItsOwnPointer_StaysWhereTheScriptPutIt_WithoutMotionOnRepeatedMoves()
    {
        using var world = new TestWorld();
        Input.Device = new ScriptedInputDevice(InputScript.Parse("3 mouse move 812 467\n4 mouse move 812 467\n5 mouse move 812 467\n"), new BlankDevice());

        world.Frames(4);
        Assert.Equal(new Vector2(812f, 467f), Input.MousePosition);
        // The first scripted move is measured from the device's pointer: 812 - 640 = 172 and 467 -
        // 360 = 107. The delta is still present after four frames, so step 3 runs on the fourth
        // frame and steps count from zero.
        Assert.Equal(new Vector2(172f, 107f), Input.MouseDelta);

        world.Frames(1);
        Assert.Equal(new Vector2(812f, 467f), Input.MousePosition);
        Assert.Equal(Vector2.Zero, Input.MouseDelta);

        // Runs past the last scripted move: the pointer must hold its place and not jump back to
        // (640, 360), which would also show up as a delta.
        world.Frames(3);
        Assert.Equal(new Vector2(812f, 467f), Input.MousePosition);
        Assert.Equal(Vector2.Zero, Input.MouseDelta);
    }

    /// <summary>A device with nothing pressed and its pointer at (640, 360) that rewrites them each frame, like a real one.</summary>
    private sealed class BlankDevice : IInputDevice
    {
        public void Poll(InputFrame frame)
        {
            frame.KeysHeld.Clear();
            Array.Clear(frame.MouseButtons);
            frame.MousePosition = new Vector2(640f, 360f);
        }
    }
}
