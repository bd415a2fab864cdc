using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// A key badge that shows the key bound to <see cref="action"/> now, so a prompt follows the player's remapping; the
/// badge widens for longer names ("Shift", "Space").
/// </summary>
public sealed class KeyPrompt : Behaviour
{
    public const float BadgeHeight = 34f;

    public InputAction? action;

    public Text? label;

    public RectTransform? badge;

    private Key shown = Key.None;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    public static string KeyNameOf(InputAction action) => InputBindings.KeyName(InputBindings.KeyFor(action));

    /// <summary>The badge's size for a key name of <paramref name="length"/> characters.</summary>
    public static Vector2 BadgeSize(int length) => new(MathF.Max(BadgeHeight, 16f + (length * 14f)), BadgeHeight);

    private void Refresh()
    {
        if (action == null || label == null)
        {
            return;
        }

        var key = InputBindings.KeyFor(action);
        if (key == shown && label.Value.Length > 0)
        {
            return;
        }

        shown = key;
        label.Value = InputBindings.KeyName(key);
        var size = BadgeSize(label.Value.Length);
        label.RectTransform.SizeDelta = size;
        if (badge != null)
        {
            badge.SizeDelta = size;
        }
    }
}
