/*
 * Collects input from a test and hands it over when Poll fills the next frame. Typed characters
 * and pressed keys last for one poll, whereas the window size and mouse state stay until the test
 * changes them. A touch is kept between polls until its end has been delivered.
 */
using System.Numerics;
using Tukoburg.Platform.Input;

namespace Tukoburg.Tests.UI;

/// <summary>A hand-driven input device for UI tests: window size, mouse, fingers, typed characters and keys.</summary>
public sealed class UiTestInput : IInputDevice
{
    private readonly Dictionary<int, Touch> touches = [];
    private readonly List<char> typed = [];
    private readonly HashSet<Key> pressedOnce = [];

    public int Width = 1920;
    public int Height = 1080;
    public Vector2 Mouse;
    public bool MouseHeld;

    public void Type(string text) => typed.AddRange(text);

    /// <summary>Holds the key for the next frame only.</summary>
    public void Press(Key key) => pressedOnce.Add(key);

    public void TouchDown(int finger, Vector2 at) => touches[finger] = new Touch(finger, at, Vector2.Zero, TouchPhase.Began);

    /// <summary>
    /// The finger must be down already; an unknown id throws.
    /// </summary>
    public void TouchUp(int finger) => touches[finger] = touches[finger] with { Phase = TouchPhase.Ended, DeltaPosition = Vector2.Zero };

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = Width;
        frame.ScreenHeight = Height;
        // Must come before the position is overwritten, or the delta would be zero.
        frame.MouseDelta = Mouse - frame.MousePosition;
        frame.MousePosition = Mouse;
        frame.MouseButtons[0] = MouseHeld;
        frame.TypedCharacters.AddRange(typed);
        typed.Clear();
        frame.KeysHeld.Clear();
        frame.KeysHeld.UnionWith(pressedOnce);
        pressedOnce.Clear();
        frame.Touches.Clear();
        foreach (var (finger, touch) in touches.ToArray())
        {
            // The phase is delivered first and advanced afterwards: Began is seen for one frame,
            // then Stationary, and an ended touch is removed once it has been reported.
            frame.Touches.Add(touch);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                touches.Remove(finger);
            }
            else
            {
                touches[finger] = touch with { Phase = TouchPhase.Stationary };
            }
        }
    }
}
