using System.Numerics;
using Tukoburg.Platform.Input;

namespace Tukoburg.Tests.Packages;

/// <summary>
/// Input set by hand for the next frame: screen size, held keys, fingers that move this frame, the mouse and the
/// right stick. Fingers and mouse movement last one frame; keys, buttons and sticks stay until changed.
/// </summary>
public sealed class HandInput : IInputDevice
{
    private readonly List<Touch> nextTouches = [];

    public int Width = 1080;
    public int Height = 1920;
    public readonly HashSet<Key> Keys = [];
    public Vector2 Mouse;
    public Vector2 MouseMove;
    public bool LeftButton;
    public Vector2 RightStick;

    /// <summary>A finger that moves by <paramref name="delta"/> pixels and ends this frame at <paramref name="at"/>.</summary>
    public void Drag(int finger, Vector2 at, Vector2 delta) => nextTouches.Add(new Touch(finger, at, delta, TouchPhase.Moved));

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = Width;
        frame.ScreenHeight = Height;
        frame.KeysHeld.Clear();
        frame.KeysHeld.UnionWith(Keys);
        frame.Touches.Clear();
        frame.Touches.AddRange(nextTouches);
        nextTouches.Clear();
        Mouse += MouseMove;
        frame.MousePosition = Mouse;
        frame.MouseDelta = MouseMove;
        MouseMove = Vector2.Zero;
        frame.MouseButtons[0] = LeftButton;
        frame.RightStick = RightStick;
    }
}
