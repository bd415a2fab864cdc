namespace Tukoburg.Platform.Input;

/// <summary>Keyboard keys, named as input scripts write them.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, Grave,
}

/// <summary>Gamepad buttons in the common layout (A bottom, B right, X left, Y top).</summary>
public enum GamepadButton
{
    A, B, X, Y, LeftBumper, RightBumper, Back, Start, LeftStick, RightStick, DpadUp, DpadDown, DpadLeft, DpadRight,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen. Positions in pixels from the bottom-left corner of the screen.</summary>
public readonly record struct Touch(int FingerId, System.Numerics.Vector2 Position, System.Numerics.Vector2 DeltaPosition, TouchPhase Phase);
