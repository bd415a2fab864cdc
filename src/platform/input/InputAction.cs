namespace Tukoburg.Platform.Input;

/// <summary>When an action is read: always, only on foot, or only while driving. Actions of different contexts may share a key.</summary>
public enum BindingContext
{
    Always,
    OnFoot,
    Driving,
}

/// <summary>
/// Something the player does with a key or a gamepad button, named for the options sheet and the stored bindings
/// ("Key.NAME", "Pad.NAME"). Every action made is listed in <see cref="All"/>, in the order made.
/// </summary>
public sealed class InputAction
{
    private static readonly List<InputAction> Made = [];

    public InputAction(string name, string caption, BindingContext context, Key defaultKey, GamepadButton? defaultButton = null)
    {
        Name = name;
        Caption = caption;
        Context = context;
        DefaultKey = defaultKey;
        DefaultButton = defaultButton;
        lock (Made)
        {
            Made.Add(this);
        }
    }

    /// <summary>Every action made so far, in the order made.</summary>
    public static IReadOnlyList<InputAction> All
    {
        get
        {
            lock (Made)
            {
                return [.. Made];
            }
        }
    }

    public string Name { get; }

    /// <summary>What the options sheet calls it.</summary>
    public string Caption { get; }

    public BindingContext Context { get; }

    public Key DefaultKey { get; }

    public GamepadButton? DefaultButton { get; }

    /// <summary>True when this action and <paramref name="other"/> can be read in the same moment, so they may not share a key.</summary>
    public bool Overlaps(InputAction other) =>
        Context == BindingContext.Always || other.Context == BindingContext.Always || Context == other.Context;

    public override string ToString() => Name;
}
