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

        world.Frames(6);
        Assert.True(Input.GetKey(Key.W));
        Assert.True(Input.GetMouseButton(0));

        world.Frames(4);
        Assert.False(Input.GetKey(Key.W));
        Assert.False(Input.GetMouseButton(0));
    }

    /// <summary>A device with nothing pressed that rewrites keys and buttons each frame, like a real one.</summary>
    private sealed class BlankDevice : IInputDevice
    {
        public void Poll(InputFrame frame)
        {
            frame.KeysHeld.Clear();
            Array.Clear(frame.MouseButtons);
        }
    }
}
