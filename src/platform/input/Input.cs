using System.Numerics;

namespace Tukoburg.Platform.Input;

/// <summary>
/// What the player pressed, read by game code. Global by design; a new engine resets it.
/// Axes: "Horizontal" and "Vertical" (the bound movement keys, WASD unless changed, arrows, left stick; smoothed like a keyboard axis), "Mouse X" and
/// "Mouse Y" (pointer pixels × 0.1, plus the right stick), "Mouse ScrollWheel".
/// </summary>
public static class Input
{
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;
    private const float MousePixelScale = 0.1f;
    private const float RightStickLookScale = 1.2f;

    private static readonly InputFrame Previous = new();

    /// <summary>What the device reports, kept apart from what game code reads so withholding never loses a held key.</summary>
    private static InputFrame deviceFrame = new();
    private static InputFrame current = new();
    private static readonly Dictionary<string, float> Smoothed = [];
    private static readonly Dictionary<string, float> Overrides = [];
    private static readonly List<Touch> ActiveTouches = [];

    /// <summary>The backend that fills each frame; null reads nothing (no keys, no pointer).</summary>
    public static IInputDevice? Device { get; set; }

    /// <summary>
    /// True while a screen over the game (the host's advert or dialog) owns the input: from the next frame on, game code
    /// reads no keys, gamepad, wheel or typed text. The pointer and touches still reach the UI, so that screen's own
    /// buttons work.
    /// </summary>
    public static bool HeldByOverlay { get; set; }

    /// <summary>
    /// True while a text field has the keyboard (set by the focused field): from the next frame on, game code reads no
    /// keys or typed text, which reach the field alone through <see cref="TextEntryKeyDown"/> and
    /// <see cref="TextEntryCharacters"/>. A key still held when the field lets go stays unread by the game until it is
    /// released, so the Enter or Escape that ends an edit never reaches the game.
    /// </summary>
    public static bool HeldByTextEntry { get; internal set; }

    /// <summary>The keys and text of this frame as a focused text field reads them.</summary>
    private static readonly InputFrame EntryFrame = new();
    private static readonly InputFrame EntryPrevious = new();

    /// <summary>Keys held when the text field let go of the keyboard, kept from the game until released.</summary>
    private static readonly HashSet<Key> KeptFromGame = [];

    public static InputFrame Current => current;

    public static Vector2 MousePosition => current.MousePosition;

    public static Vector2 MouseDelta => current.MouseDelta;

    public static float MouseScrollDelta => current.ScrollWheel;

    public static Vector3 Acceleration => current.Acceleration;

    public static int TouchCount => ActiveTouches.Count;

    public static Touch GetTouch(int index) => ActiveTouches[index];

    public static IReadOnlyList<Touch> Touches => ActiveTouches;

    public static IReadOnlyList<char> TypedCharacters => current.TypedCharacters;

    public static bool GamepadConnected => current.GamepadConnected;

    public static int ScreenWidth => current.ScreenWidth;

    public static int ScreenHeight => current.ScreenHeight;

    /// <summary>A key that went down this frame, as the focused text field reads it.</summary>
    public static bool TextEntryKeyDown(Key key) =>
        EntryFrame.KeysHeld.Contains(key) && (!EntryPrevious.KeysHeld.Contains(key) || EntryFrame.KeysPressed.Contains(key));

    /// <summary>The characters typed this frame, as the focused text field reads them.</summary>
    public static IReadOnlyList<char> TextEntryCharacters => EntryFrame.TypedCharacters;

    public static bool GetKey(Key key) => current.KeysHeld.Contains(key);

    public static bool GetKeyDown(Key key) =>
        current.KeysHeld.Contains(key) && (!Previous.KeysHeld.Contains(key) || current.KeysPressed.Contains(key));

    public static bool GetKeyUp(Key key) => !current.KeysHeld.Contains(key) && Previous.KeysHeld.Contains(key);

    /// <summary>Mouse buttons: 0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => current.MouseButtons[button];

    public static bool GetMouseButtonDown(int button) =>
        current.MouseButtons[button] && (!Previous.MouseButtons[button] || current.MouseButtonsPressed[button]);

    public static bool GetMouseButtonUp(int button) => !current.MouseButtons[button] && Previous.MouseButtons[button];

    public static bool GetButton(GamepadButton button) => current.GamepadButtons.Contains(button);

    public static bool GetButtonDown(GamepadButton button) => current.GamepadButtons.Contains(button) && !Previous.GamepadButtons.Contains(button);

    public static bool GetButtonUp(GamepadButton button) => !current.GamepadButtons.Contains(button) && Previous.GamepadButtons.Contains(button);

    /// <summary>True while the key or gamepad button bound to <paramref name="action"/> is held.</summary>
    public static bool GetAction(InputAction action) =>
        GetKey(InputBindings.KeyFor(action)) || (InputBindings.ButtonFor(action) is { } button && GetButton(button));

    /// <summary>True in the frame the key or gamepad button bound to <paramref name="action"/> went down.</summary>
    public static bool GetActionDown(InputAction action) =>
        GetKeyDown(InputBindings.KeyFor(action)) || (InputBindings.ButtonFor(action) is { } button && GetButtonDown(button));

    public static float LeftTrigger => current.LeftTrigger;

    public static float RightTrigger => current.RightTrigger;

    public static Vector2 RightStick => current.RightStick;

    /// <summary>A named axis, smoothed for keys.</summary>
    public static float GetAxis(string name) => Overrides.TryGetValue(name, out var v) ? v : Smoothed.GetValueOrDefault(name, RawAxis(name));

    /// <summary>A named axis without smoothing.</summary>
    public static float GetAxisRaw(string name) => Overrides.TryGetValue(name, out var v) ? v : RawAxis(name);

    /// <summary>Holds a named axis at a value until cleared with null (virtual sticks, scripts).</summary>
    public static void SetAxisOverride(string name, float? value)
    {
        if (value is { } v)
        {
            Overrides[name] = v;
        }
        else
        {
            Overrides.Remove(name);
        }
    }

    private static float RawAxis(string name) => name switch
    {
        "Horizontal" => Math.Clamp(KeyAxis(InputBindings.KeyFor(InputBindings.Right), Key.Right, InputBindings.KeyFor(InputBindings.Left), Key.Left) + DeadZone(current.LeftStick.X), -1f, 1f),
        "Vertical" => Math.Clamp(KeyAxis(InputBindings.KeyFor(InputBindings.Forward), Key.Up, InputBindings.KeyFor(InputBindings.Back), Key.Down) + DeadZone(current.LeftStick.Y), -1f, 1f),
        "Mouse X" => (current.MouseDelta.X * MousePixelScale) + (DeadZone(current.RightStick.X) * RightStickLookScale),
        "Mouse Y" => (current.MouseDelta.Y * MousePixelScale) + (DeadZone(current.RightStick.Y) * RightStickLookScale),
        "Mouse ScrollWheel" => current.ScrollWheel,
        _ => 0f,
    };

    private static float KeyAxis(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        var value = 0f;
        if (GetKey(positive) || GetKey(positiveAlt))
        {
            value += 1f;
        }

        if (GetKey(negative) || GetKey(negativeAlt))
        {
            value -= 1f;
        }

        return value;
    }

    private static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;

    internal static void Reset()
    {
        Previous.CopyFrom(new InputFrame());
        deviceFrame = new InputFrame();
        current = new InputFrame();
        HeldByOverlay = false;
        HeldByTextEntry = false;
        EntryFrame.CopyFrom(new InputFrame());
        EntryPrevious.CopyFrom(new InputFrame());
        KeptFromGame.Clear();
        Smoothed.Clear();
        Overrides.Clear();
        ActiveTouches.Clear();
        Device = null;
        InputBindings.Reset();
    }

    internal static void BeginFrame()
    {
        Previous.CopyFrom(current);
        deviceFrame.MouseDelta = Vector2.Zero;
        deviceFrame.ScrollWheel = 0f;
        deviceFrame.TypedCharacters.Clear();
        deviceFrame.KeysPressed.Clear();
        Array.Clear(deviceFrame.MouseButtonsPressed);
        Device?.Poll(deviceFrame);
        current.CopyFrom(deviceFrame);
        HoldPressesForThisFrame(current);
        if (HeldByOverlay)
        {
            WithholdFromGame(current);
        }

        EntryPrevious.CopyFrom(EntryFrame);
        EntryFrame.CopyFrom(current);
        KeepKeyboardForTextEntry(current);
        ActiveTouches.Clear();
        ActiveTouches.AddRange(current.Touches);
        SmoothAxis("Horizontal");
        SmoothAxis("Vertical");
    }

    /// <summary>
    /// A key or button pressed and let go within one frame counts as held for this frame, so it reads as pressed now
    /// and as released in the next frame.
    /// </summary>
    private static void HoldPressesForThisFrame(InputFrame frame)
    {
        frame.KeysHeld.UnionWith(frame.KeysPressed);
        for (var b = 0; b < frame.MouseButtons.Length; b++)
        {
            frame.MouseButtons[b] |= frame.MouseButtonsPressed[b];
        }
    }

    private static void WithholdFromGame(InputFrame frame)
    {
        frame.KeysHeld.Clear();
        frame.KeysPressed.Clear();
        frame.GamepadButtons.Clear();
        frame.TypedCharacters.Clear();
        frame.ScrollWheel = 0f;
        frame.LeftStick = frame.RightStick = Vector2.Zero;
        frame.LeftTrigger = frame.RightTrigger = 0f;
    }

    private static void KeepKeyboardForTextEntry(InputFrame frame)
    {
        if (HeldByTextEntry)
        {
            KeptFromGame.UnionWith(frame.KeysHeld);
            frame.KeysHeld.Clear();
            frame.KeysPressed.Clear();
            frame.TypedCharacters.Clear();
            return;
        }

        KeptFromGame.IntersectWith(deviceFrame.KeysHeld);
        frame.KeysHeld.ExceptWith(KeptFromGame);
    }

    private static void SmoothAxis(string name)
    {
        var target = RawAxis(name);
        var value = Smoothed.GetValueOrDefault(name);
        var dt = Core.Time.UnscaledDeltaTime;
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value) && value != 0f)
        {
            value = 0f;
        }

        value = target == 0f
            ? Core.Mathf.MoveTowards(value, 0f, AxisGravity * dt)
            : Core.Mathf.MoveTowards(value, target, AxisSensitivity * dt);
        Smoothed[name] = value;
    }
}
