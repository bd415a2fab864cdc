using Tukoburg.Platform.Storage;

namespace Tukoburg.Platform.Input;

/// <summary>
/// The key and gamepad button bound to each <see cref="InputAction"/>. An action's binding is read from stored settings
/// the first time it is asked for ("Key.NAME" and "Pad.NAME" hold the key's and button's names, "None" for no button);
/// a stored value that names no key, a reserved key, or a key an overlapping action already holds reads as the default
/// (or unbound, when the default is taken too). Rebinding a key another overlapping action holds swaps the two. Global
/// by design, like <see cref="Input"/>; a new engine reads the stored bindings again.
/// </summary>
public static class InputBindings
{
    public const string KeyPrefix = "Key.";
    public const string PadPrefix = "Pad.";

    /// <summary>Movement and the walker's actions, read by the axes and the walker.</summary>
    public static readonly InputAction Forward = new("Forward", "MOVE FORWARD", BindingContext.Always, Key.W);
    public static readonly InputAction Back = new("Back", "MOVE BACK", BindingContext.Always, Key.S);
    public static readonly InputAction Left = new("Left", "MOVE LEFT", BindingContext.Always, Key.A);
    public static readonly InputAction Right = new("Right", "MOVE RIGHT", BindingContext.Always, Key.D);
    public static readonly InputAction Jump = new("Jump", "JUMP", BindingContext.OnFoot, Key.Space, GamepadButton.A);
    public static readonly InputAction Run = new("Run", "RUN", BindingContext.OnFoot, Key.LeftShift, GamepadButton.LeftStick);

    /// <summary>
    /// Keys no action may take: Escape, Enter and the arrows drive the menus (the arrows also move), F11 and Alt+Enter
    /// switch full screen, F12 keeps a picture, Alt frees the cursor, 1 to 7 take a weapon.
    /// </summary>
    public static readonly IReadOnlySet<Key> ReservedKeys = new HashSet<Key>
    {
        Key.None, Key.Escape, Key.Enter, Key.Up, Key.Down, Key.Left, Key.Right, Key.F11, Key.F12, Key.LeftAlt, Key.RightAlt,
        Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7,
    };

    /// <summary>Start pauses and leaves menus; no action may take it.</summary>
    public static readonly IReadOnlySet<GamepadButton> ReservedButtons = new HashSet<GamepadButton> { GamepadButton.Start };

    private static readonly Slots<Key> Keys = new(KeyPrefix, a => a.DefaultKey, ReservedKeys.Contains, Key.None);
    private static readonly Slots<GamepadButton?> Buttons = new(PadPrefix, a => a.DefaultButton, b => b is { } v && ReservedButtons.Contains(v), null);

    public static Key KeyFor(InputAction action) => Keys.Get(action);

    public static GamepadButton? ButtonFor(InputAction action) => Buttons.Get(action);

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> and stores it; see <see cref="InputBindings"/> for swaps and refusals.</summary>
    public static BindResult BindKey(InputAction action, Key key) => Keys.Bind(action, key);

    public static BindResult BindButton(InputAction action, GamepadButton button) => Buttons.Bind(action, button);

    /// <summary>The action overlapping <paramref name="action"/> that holds <paramref name="key"/>, or null.</summary>
    public static InputAction? KeyConflict(InputAction action, Key key) => Keys.HolderOf(action, key);

    public static InputAction? ButtonConflict(InputAction action, GamepadButton button) => Buttons.HolderOf(action, button);

    /// <summary>Every action back to its default key and button, stored.</summary>
    public static void ResetToDefaults()
    {
        Keys.Reset(store: true);
        Buttons.Reset(store: true);
    }

    /// <summary>The name a prompt shows for a key: "Shift" for the left shift key, "Space", "F", "1".</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.None => "—",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };

    /// <summary>The name a prompt shows for a gamepad button, "—" for none.</summary>
    public static string ButtonName(GamepadButton? button) => button switch
    {
        null => "—",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        GamepadButton.DpadUp => "D-pad ↑",
        GamepadButton.DpadDown => "D-pad ↓",
        GamepadButton.DpadLeft => "D-pad ←",
        GamepadButton.DpadRight => "D-pad →",
        { } b => b.ToString(),
    };

    internal static void Reset()
    {
        Keys.Reset(store: false);
        Buttons.Reset(store: false);
    }

    /// <summary>One kind of binding (keys or buttons): the values read so far, their stored names and the rules.</summary>
    private sealed class Slots<T>(string prefix, Func<InputAction, T> fallback, Func<T, bool> reserved, T none)
    {
        private readonly Dictionary<InputAction, T> bound = [];

        public T Get(InputAction action)
        {
            lock (bound)
            {
                return Loaded(action);
            }
        }

        public InputAction? HolderOf(InputAction action, T value)
        {
            lock (bound)
            {
                LoadAll();
                return Holder(action, value);
            }
        }

        public BindResult Bind(InputAction action, T value)
        {
            lock (bound)
            {
                if (reserved(value) || EqualityComparer<T>.Default.Equals(value, none))
                {
                    return new BindResult(BindOutcome.Refused, Reason: "reserved");
                }

                LoadAll();
                var old = bound[action];
                var holder = Holder(action, value);
                if (holder != null && Holder(holder, old, ignoring: action) is { } third)
                {
                    return new BindResult(BindOutcome.Refused, third, "the swap would clash");
                }

                Store(action, value);
                if (holder == null)
                {
                    return BindResult.Bound;
                }

                Store(holder, old);
                return new BindResult(BindOutcome.Swapped, holder);
            }
        }

        public void Reset(bool store)
        {
            lock (bound)
            {
                bound.Clear();
                if (!store)
                {
                    return;
                }

                foreach (var action in InputAction.All)
                {
                    Store(action, fallback(action));
                }
            }
        }

        private void LoadAll()
        {
            foreach (var action in InputAction.All)
            {
                Loaded(action);
            }
        }

        private T Loaded(InputAction action)
        {
            if (bound.TryGetValue(action, out var value))
            {
                return value;
            }

            var wanted = Parse(StoredSettings.GetString(prefix + action.Name, "")) is { } stored && !reserved(stored.Value) ? stored.Value : fallback(action);
            if (Holder(action, wanted) != null)
            {
                wanted = Holder(action, fallback(action)) == null ? fallback(action) : none;
            }

            bound[action] = wanted;
            return wanted;
        }

        private InputAction? Holder(InputAction action, T value, InputAction? ignoring = null)
        {
            if (EqualityComparer<T>.Default.Equals(value, none))
            {
                return null;
            }

            foreach (var (other, held) in bound)
            {
                if (other != action && other != ignoring && other.Overlaps(action) && EqualityComparer<T>.Default.Equals(held, value))
                {
                    return other;
                }
            }

            return null;
        }

        private void Store(InputAction action, T value)
        {
            bound[action] = value;
            StoredSettings.SetString(prefix + action.Name, value?.ToString() ?? "None");
        }

        private static Box? Parse(string text)
        {
            var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            if (text == "None" && default(T) == null)
            {
                return new Box(default!);
            }

            // Names only: a number would parse to whatever key has that value.
            var named = text.Length > 0 && char.IsLetter(text[0]);
            return named && Enum.TryParse(type, text, ignoreCase: false, out var parsed) && Enum.IsDefined(type, parsed!) ? new Box((T)parsed!) : null;
        }

        private sealed record Box(T Value);
    }
}
