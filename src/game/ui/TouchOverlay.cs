using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// The on-screen touch controls (joystick, fire, aim, run, weapon arrows, the vehicle's pedals and buttons) as one
/// overlay. The stored "TouchOverlay" decides: "on" always shows it, "off" never, "auto" (or nothing stored) shows it
/// while the player last used touch, or while the free mouse is over one of its controls. Hidden, it stays active
/// (the joystick still follows the keys and sticks) but is transparent and takes no pointer; the HUD's key and button
/// prompts (<see cref="DeviceText"/>) stand in for it.
/// </summary>
public sealed class TouchOverlay : Behaviour
{
    public const string Key = "TouchOverlay";
    public const string Auto = "auto";
    public const string On = "on";
    public const string Off = "off";

    /// <summary>The group that shows or hides the controls.</summary>
    public CanvasGroup group = null!;

    /// <summary>The controls the free mouse may point at to bring the overlay up.</summary>
    public List<RectTransform> controls = [];

    /// <summary>Whether the overlay is up this frame.</summary>
    public bool Shown { get; private set; }

    /// <summary>The stored mode, "auto" unless "on" or "off" is stored.</summary>
    public static string Mode => StoredSettings.GetString(Key, Auto) switch
    {
        On => On,
        Off => Off,
        _ => Auto,
    };

    /// <summary>The overlay's rule: forced by the mode, else up for touch or for the free mouse on one of its controls.</summary>
    public static bool ShouldShow(string mode, InputDeviceKind lastUsed, bool freeMouseOnIt) => mode switch
    {
        On => true,
        Off => false,
        _ => lastUsed == InputDeviceKind.Touch || freeMouseOnIt,
    };

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        Shown = ShouldShow(Mode, ActiveDevice.Kind, FreeMouseOnControls());
        group.Alpha = Shown ? 1f : 0f;
        group.BlocksRaycasts = Shown || Screen.CursorLockState != CursorLockMode.Locked;
        group.Interactable = Shown;
    }

    private bool FreeMouseOnControls()
    {
        if (Screen.CursorLockState == CursorLockMode.Locked || ActiveDevice.Kind != InputDeviceKind.KeyboardMouse)
        {
            return false;
        }

        var mouse = Input.MousePosition;
        foreach (var control in controls)
        {
            if (control.GameObject.ActiveInHierarchy && control.ContainsScreenPoint(mouse))
            {
                return true;
            }
        }

        return false;
    }
}
