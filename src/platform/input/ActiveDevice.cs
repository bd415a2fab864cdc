namespace Tukoburg.Platform.Input;

/// <summary>The kinds of device a player plays with.</summary>
public enum InputDeviceKind
{
    KeyboardMouse,
    Gamepad,
    Touch,
}

/// <summary>
/// Which device the player used last: a frame with a finger on the screen counts as touch, one with a gamepad button,
/// a tilted stick or a pressed trigger as the gamepad, one with a key, a mouse button, mouse motion or the wheel as
/// keyboard and mouse; a frame with none keeps the kind before. Read after the device each frame; starts as keyboard and mouse.
/// </summary>
public static class ActiveDevice
{
    /// <summary>How far a stick or trigger must move to count as use of the gamepad.</summary>
    public const float GamepadThreshold = 0.35f;

    public static InputDeviceKind Kind { get; private set; }

    /// <summary>Grows each time <see cref="Kind"/> changes, so readers can notice a switch cheaply.</summary>
    public static int Version { get; private set; }

    internal static void Reset()
    {
        Kind = InputDeviceKind.KeyboardMouse;
        Version = 0;
    }

    internal static void Observe(InputFrame frame)
    {
        if (UsedIn(frame) is { } kind && kind != Kind)
        {
            Kind = kind;
            Version++;
        }
    }

    /// <summary>The device used in <paramref name="frame"/>, or null when it shows no use.</summary>
    public static InputDeviceKind? UsedIn(InputFrame frame)
    {
        if (frame.Touches.Count > 0)
        {
            return InputDeviceKind.Touch;
        }

        if (frame.GamepadButtons.Count > 0 || frame.LeftStick.Length() > GamepadThreshold || frame.RightStick.Length() > GamepadThreshold
            || frame.LeftTrigger > GamepadThreshold || frame.RightTrigger > GamepadThreshold)
        {
            return InputDeviceKind.Gamepad;
        }

        if (frame.KeysHeld.Count > 0 || frame.MouseButtons.Any(b => b) || frame.MouseDelta != System.Numerics.Vector2.Zero || frame.ScrollWheel != 0f)
        {
            return InputDeviceKind.KeyboardMouse;
        }

        return null;
    }
}
