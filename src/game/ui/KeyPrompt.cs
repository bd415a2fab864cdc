using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// A button's badge that names what to press for <see cref="action"/> on the device the player uses: the key bound to
/// it now with keyboard and mouse, its gamepad button with a gamepad, nothing on a touch screen (the badge hides), so
/// a prompt follows the player's remapping. The badge widens for longer names ("Shift", "Space"). It sits on the
/// button, which stays active, so it can show the badge again.
/// </summary>
public sealed class KeyPrompt : Behaviour
{
    public const float BadgeHeight = 34f;

    public InputAction? action;

    public Text? label;

    public RectTransform? badge;

    private string shown = "\0";

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    public static string KeyNameOf(InputAction action) => InputBindings.KeyName(InputBindings.KeyFor(action));

    /// <summary>What the badge says for <paramref name="action"/> on <paramref name="device"/> ("" when nothing is bound or on touch).</summary>
    public static string NameFor(InputAction action, InputDeviceKind device) => device switch
    {
        InputDeviceKind.Touch => "",
        InputDeviceKind.Gamepad => InputBindings.ButtonFor(action) is { } button ? InputBindings.ButtonName(button) : "",
        _ => KeyNameOf(action),
    };

    /// <summary>The badge's size for a key name of <paramref name="length"/> characters.</summary>
    public static Vector2 BadgeSize(int length) => new(MathF.Max(BadgeHeight, 16f + (length * 14f)), BadgeHeight);

    private void Refresh()
    {
        if (action == null || label == null)
        {
            return;
        }

        var name = NameFor(action, ActiveDevice.Kind);
        if (name == shown)
        {
            return;
        }

        shown = name;
        badge?.GameObject.SetActive(name.Length > 0);
        if (name.Length == 0)
        {
            return;
        }

        label.Value = name;
        var size = BadgeSize(name.Length);
        label.RectTransform.SizeDelta = size;
        if (badge != null)
        {
            badge.SizeDelta = size;
        }
    }
}
