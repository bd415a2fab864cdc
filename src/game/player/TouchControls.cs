using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Player;

/// <summary>
/// Reports whether its on-screen button is held (the fire button): pressed from pointer down to pointer up. On the
/// desktop the mouse button <see cref="mouseButton"/> while the cursor is captured, and the gamepad trigger
/// <see cref="gamepadTrigger"/>, hold it too.
/// </summary>
public sealed class TouchControls : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private const float TriggerThreshold = 0.5f;

    /// <summary>Mouse button (0 left, 1 right) that holds the control while the cursor is captured; -1 for none.</summary>
    public int mouseButton = -1;

    public TriggerSide gamepadTrigger = TriggerSide.None;

    private bool pressed;

    public void OnPointerDown(PointerEventData eventData) => pressed = true;

    public void OnPointerUp(PointerEventData eventData) => pressed = false;

    /// <summary>Whether the control is held this frame.</summary>
    public bool active() => pressed || MouseHeld() || TriggerHeld();

    private bool MouseHeld() =>
        mouseButton is >= 0 and <= 2 && Screen.CursorLockState == CursorLockMode.Locked && Input.GetMouseButton(mouseButton);

    private bool TriggerHeld() => gamepadTrigger switch
    {
        TriggerSide.Left => Input.LeftTrigger > TriggerThreshold,
        TriggerSide.Right => Input.RightTrigger > TriggerThreshold,
        _ => false,
    };
}
