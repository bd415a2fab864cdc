using System.Numerics;

namespace Tukoburg.Platform.Input;

/// <summary>
/// The raw state of the input devices for one frame, filled by a device backend or an input script.
/// Screen positions are pixels from the bottom-left corner.
/// </summary>
public sealed class InputFrame
{
    public readonly HashSet<Key> KeysHeld = [];
    public readonly bool[] MouseButtons = new bool[3];

    /// <summary>Keys that went down during this frame, even when they were let go again before it ended.</summary>
    public readonly HashSet<Key> KeysPressed = [];

    /// <summary>Mouse buttons that went down during this frame, even when they were let go again before it ended.</summary>
    public readonly bool[] MouseButtonsPressed = new bool[3];
    public readonly List<Touch> Touches = [];
    public readonly HashSet<GamepadButton> GamepadButtons = [];
    public readonly List<char> TypedCharacters = [];

    public Vector2 MousePosition;

    /// <summary>Pointer movement this frame in pixels (also while the cursor is locked).</summary>
    public Vector2 MouseDelta;

    public float ScrollWheel;

    /// <summary>Left stick (X right, Y up), each axis in [-1, 1].</summary>
    public Vector2 LeftStick;

    public Vector2 RightStick;

    public float LeftTrigger;

    public float RightTrigger;

    public bool GamepadConnected;

    /// <summary>
    /// Device acceleration in g (X right, Y up, Z out of the screen); held upright facing the player, as while playing,
    /// it reads (0, -1, 0), which tilts nothing; lying flat face-up it would read (0, 0, -1).
    /// </summary>
    public Vector3 Acceleration = new(0f, -1f, 0f);

    public int ScreenWidth = 1280;

    public int ScreenHeight = 720;

    public void CopyFrom(InputFrame other)
    {
        KeysHeld.Clear();
        KeysHeld.UnionWith(other.KeysHeld);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        KeysPressed.Clear();
        KeysPressed.UnionWith(other.KeysPressed);
        Array.Copy(other.MouseButtonsPressed, MouseButtonsPressed, MouseButtonsPressed.Length);
        Touches.Clear();
        Touches.AddRange(other.Touches);
        GamepadButtons.Clear();
        GamepadButtons.UnionWith(other.GamepadButtons);
        TypedCharacters.Clear();
        TypedCharacters.AddRange(other.TypedCharacters);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        ScrollWheel = other.ScrollWheel;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
        GamepadConnected = other.GamepadConnected;
        Acceleration = other.Acceleration;
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
    }
}

/// <summary>Fills the next frame's input: the desktop's devices, or a script.</summary>
public interface IInputDevice
{
    /// <summary>Writes this frame's device state into <paramref name="frame"/>, which holds the previous frame's state.</summary>
    void Poll(InputFrame frame);
}
