/*
 * Fills an InputFrame from Raylib's polled state, translating key and button codes through fixed
 * tables. Poll reads keys, mouse and typed characters, then calls PollGamepad and last Tilt, which
 * works only from what those steps stored in the frame. Held state is rebuilt on each call, while
 * key presses, typed characters, mouse movement and scrolling are added to what the frame already
 * holds; Poll does not empty those.
 */
using System.Numerics;
using Raylib_cs;
using Tukoburg.Platform.Input;
using static Raylib_cs.Raylib;
using GamepadButton = Tukoburg.Platform.Input.GamepadButton;

namespace Tukoburg.Desktop.Devices;

/// <summary>
/// Reads the keyboard, mouse and first gamepad through Raylib. Screen positions are turned to a bottom-left origin.
/// The tilt stand-in for the accelerometer: I/K pitch the device, J/L roll it, or the gamepad's right stick while its
/// left bumper is held.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    /// <summary>
    /// Must stand above KeyByRaylibKey: static initialisers run in the order they are written, and
    /// that one reads this table.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    /// <summary>
    /// The reverse of KeyMap, for the press queue, which yields Raylib codes. ToDictionary throws
    /// on a repeated key, so a Raylib key may appear only once in KeyMap.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> KeyByRaylibKey = KeyMap.ToDictionary(m => m.Raylib, m => m.Key);

    /// <summary>
    /// The position here is the index in the frame's button arrays: 0 left, 1 right, 2 middle.
    /// </summary>
    private static readonly MouseButton[] MouseButtonOrder = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>
    /// Face buttons are matched by place, so the lowest one is A. The bumpers are Raylib's
    /// LeftTrigger1 and RightTrigger1; the analogue triggers are read as axes in PollGamepad.
    /// </summary>
    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] PadMap =
    [
        (GamepadButton.A, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.X, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = GetScreenWidth();
        frame.ScreenHeight = GetScreenHeight();
        frame.KeysHeld.Clear();
        foreach (var (key, raylibKey) in KeyMap)
        {
            if (IsKeyDown(raylibKey))
            {
                frame.KeysHeld.Add(key);
            }
        }

        // Raylib's key state holds only where each key ended the frame; its queue keeps every press, however short.
        for (var k = (KeyboardKey)GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)GetKeyPressed())
        {
            // Keys missing from the table are taken off the queue and dropped.
            if (KeyByRaylibKey.TryGetValue(k, out var key))
            {
                frame.KeysPressed.Add(key);
            }
        }

        var mouse = GetMousePosition();
        // Raylib counts Y down from the top: in a window 720 high, 700 becomes 20. ScreenHeight
        // must already be set.
        frame.MousePosition = new Vector2(mouse.X, frame.ScreenHeight - mouse.Y);
        var delta = GetMouseDelta();
        // Added rather than assigned, so polling into one frame twice keeps both movements; Y is
        // flipped to match the position.
        frame.MouseDelta += new Vector2(delta.X, -delta.Y);
        frame.ScrollWheel += GetMouseWheelMove();
        for (var b = 0; b < MouseButtonOrder.Length; b++)
        {
            frame.MouseButtons[b] = IsMouseButtonDown(MouseButtonOrder[b]);
            frame.MouseButtonsPressed[b] = IsMouseButtonPressed(MouseButtonOrder[b]);
        }
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            frame.TypedCharacters.Add((char)c);
        }

        PollGamepad(frame);
        // Last, because it needs this poll's held keys, bumper and right stick.
        frame.Acceleration = Tilt(frame);
    }

    private static void PollGamepad(InputFrame frame)
    {
        frame.GamepadButtons.Clear();
        frame.GamepadConnected = IsGamepadAvailable(0);
        if (!frame.GamepadConnected)
        {
            // Without this, a pad unplugged mid-push would leave its last stick and trigger values
            // in the frame.
            frame.LeftStick = frame.RightStick = Vector2.Zero;
            frame.LeftTrigger = frame.RightTrigger = 0f;
            return;
        }

        // Raylib's stick Y grows downwards; negated, up is positive.
        frame.LeftStick = new Vector2(GetGamepadAxisMovement(0, GamepadAxis.LeftX), -GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        frame.RightStick = new Vector2(GetGamepadAxisMovement(0, GamepadAxis.RightX), -GetGamepadAxisMovement(0, GamepadAxis.RightY));
        // Maps the axis range -1 to 1 onto 0 to 1: released at -1 gives 0, halfway at 0 gives 0.5.
        frame.LeftTrigger = (GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        frame.RightTrigger = (GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        foreach (var (button, raylibButton) in PadMap)
        {
            if (IsGamepadButtonDown(0, raylibButton))
            {
                frame.GamepadButtons.Add(button);
            }
        }
    }

    /// <summary>The accelerometer of a phone held upright before the player, tipped forward or back (I/K) and sideways (L/J).</summary>
    private static Vector3 Tilt(InputFrame frame)
    {
        var roll = (frame.KeysHeld.Contains(Key.L) ? 1f : 0f) - (frame.KeysHeld.Contains(Key.J) ? 1f : 0f);
        var pitch = (frame.KeysHeld.Contains(Key.I) ? 1f : 0f) - (frame.KeysHeld.Contains(Key.K) ? 1f : 0f);
        if (frame.GamepadButtons.Contains(GamepadButton.LeftBumper))
        {
            roll += frame.RightStick.X;
            pitch += frame.RightStick.Y;
        }

        // Clamped after the stick is added, so key and stick together tilt no further than either
        // alone. With L alone, roll is 0.6 and the normalised result is about (0.51, -0.86, 0).
        // The fixed -1 keeps the vector from having zero length.
        roll = Math.Clamp(roll, -1f, 1f) * 0.6f;
        pitch = Math.Clamp(pitch, -1f, 1f) * 0.6f;
        return Vector3.Normalize(new Vector3(roll, -1f, -pitch));
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        // The three loops step through both enums by the same offset, so Key.C is A + 2 on each
        // side; they rely on letters, digits and function keys being consecutive in both.
        var map = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++)
        {
            map.Add((k, KeyboardKey.A + (k - Key.A)));
        }

        for (var k = Key.Alpha0; k <= Key.Alpha9; k++)
        {
            map.Add((k, KeyboardKey.Zero + (k - Key.Alpha0)));
        }

        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        }

        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
        ]);
        return [.. map];
    }
}
