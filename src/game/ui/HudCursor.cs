using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.UI;

/// <summary>
/// Frees the locked mouse cursor to click the HUD while Left Alt is held, while the game is paused (pause menu, map),
/// while a host screen holds the input and while the phone, the selfie camera's controls, the tutorial or the game-over screen is shown; locks it
/// again afterwards only if it was the one that freed it, so other cursor switches keep working.
/// </summary>
public sealed class HudCursor : Behaviour
{
    [NonSerialized] private bool freedByHud;

    protected override void LateUpdate()
    {
        if (UIManager.Instance is not { } ui)
        {
            return;
        }

        var wantFree = Input.GetKey(Key.LeftAlt) || Time.TimeScale == 0f || Input.HeldByOverlay || ui.IsPhoneUp || ui.selfieUi is { ActiveSelf: true } || ui.Tutorial.ActiveSelf || ui.IsGameOver;
        if (wantFree && Screen.CursorLockState == CursorLockMode.Locked)
        {
            SetLocked(false);
            freedByHud = true;
        }
        else if (!wantFree && freedByHud)
        {
            SetLocked(true);
            freedByHud = false;
        }
    }

    private static void SetLocked(bool locked)
    {
        Screen.CursorLockState = locked ? CursorLockMode.Locked : CursorLockMode.None;
        Screen.CursorVisible = !locked;
    }
}
