using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// A label that names what to press on the device the player uses: its text for touch, for keyboard and mouse, or for
/// the gamepad (<see cref="ActiveDevice"/>), written into <see cref="label"/> again when the device changes. An empty
/// text hides <see cref="hideWhenEmpty"/> (a key badge has nothing to say on a touch screen); so that it can show the
/// badge again, the component sits on an object that stays active (the button under the badge).
/// </summary>
public sealed class DeviceText : Behaviour
{
    public Text? label;
    public string touch = "";
    public string keyboard = "";
    public string gamepad = "";
    public GameObject? hideWhenEmpty;

    /// <summary>When set, <see cref="hideWhenEmpty"/> shows only while this object is active too (the vehicle's prompts while driving).</summary>
    public GameObject? onlyWhileActive;

    /// <summary>When set, <see cref="hideWhenEmpty"/> goes while this touch overlay is up (its controls say it already).</summary>
    public TouchOverlay? overlay;

    [NonSerialized] private bool followedActive;
    [NonSerialized] private bool overlayWasUp;

    /// <summary>Adds a device text to <paramref name="host"/> writing <paramref name="label"/>, and shows the current device's text.</summary>
    public static DeviceText Add(GameObject host, Text label, string touch, string keyboard, string gamepad, GameObject? hideWhenEmpty = null)
    {
        var device = host.AddComponent<DeviceText>();
        device.label = label;
        device.touch = touch;
        device.keyboard = keyboard;
        device.gamepad = gamepad;
        device.hideWhenEmpty = hideWhenEmpty;
        device.Apply();
        return device;
    }

    [NonSerialized] private int shownVersion = -1;

    /// <summary>The text for <paramref name="kind"/>.</summary>
    public string For(InputDeviceKind kind) => kind switch
    {
        InputDeviceKind.Touch => touch,
        InputDeviceKind.Gamepad => gamepad,
        _ => keyboard,
    };

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (shownVersion != ActiveDevice.Version || (onlyWhileActive != null && onlyWhileActive.ActiveSelf != followedActive) || OverlayUp != overlayWasUp)
        {
            Apply();
        }
    }

    private bool OverlayUp => overlay != null && overlay.Shown;

    private void Apply()
    {
        shownVersion = ActiveDevice.Version;
        followedActive = onlyWhileActive == null || onlyWhileActive.ActiveSelf;
        overlayWasUp = OverlayUp;
        var value = For(ActiveDevice.Kind);
        if (label != null)
        {
            label.Value = value;
        }

        var show = value.Length > 0 && followedActive && !overlayWasUp;
        if (hideWhenEmpty != null && hideWhenEmpty.ActiveSelf != show)
        {
            hideWhenEmpty.SetActive(show);
        }
    }
}
