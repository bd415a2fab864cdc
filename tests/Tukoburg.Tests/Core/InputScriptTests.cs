/*
 * Checks the text format that feeds scripted input: bad lines must fail with their line number,
 * and good ones must reach Input on the right frame. The second test steps through one script and
 * reads Input after each advance, so its assertions depend on their order.
 */
using System.Numerics;
using Tukoburg.Platform.Input;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class InputScriptTests
{
    [Theory]
    [InlineData("10 key down Nope", "line 1")]
    [InlineData("# fine\n5 jump", "line 2")]
    [InlineData("x key down W", "line 1")]
    [InlineData("3 mouse move 1", "line 1")]
    public void BadLines_AreRejectedWithTheirLineNumber(string script, string expected)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(script));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ScriptedKeysTouchesAndAxes_ReachInput()
    {
        using var world = new TestWorld(inputScript: """
            1 key press Space
            2 key down D
            3 touch down 0 100 200
            4 touch move 0 130 180
            5 touch up 0
            5 mouse delta 20 -10
            """);
        // Frames count from 0, so two of them end on frame 1, where Space goes down.
        world.Frames(2);
        Assert.True(Input.GetKeyDown(Key.Space));
        world.Frames(1);
        Assert.False(Input.GetKey(Key.Space));
        Assert.True(Input.GetKey(Key.D));
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        // GetAxis eases towards the raw value and has only begun to rise after one frame.
        Assert.InRange(Input.GetAxis("Horizontal"), 0.01f, 0.2f);
        world.Frames(1);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        world.Frames(1);
        // The third value is the movement since the last frame: (130 - 100, 180 - 200).
        Assert.Equal(new Touch(0, new Vector2(130, 180), new Vector2(30, -20), TouchPhase.Moved), Input.GetTouch(0));
        world.Frames(1);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        // A mouse delta of 20 reads as 2 on the axis.
        Assert.Equal(2f, Input.GetAxisRaw("Mouse X"), 4);
        world.Frames(1);
        Assert.Equal(0, Input.TouchCount);
        // Mouse movement lasts one frame only.
        Assert.Equal(0f, Input.GetAxisRaw("Mouse X"));
    }
}
