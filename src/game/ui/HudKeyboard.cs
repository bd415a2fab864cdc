using Tukoburg.Game.Controls;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.UI;

/// <summary>
/// Desktop keys for the HUD's buttons, beside the shortcuts the HUD reads itself (the bound keys of
/// <see cref="GameActions"/>; defaults in brackets): the map [M] opens or closes the map, the phone [T] puts it up or
/// down, pause [P] pauses and resumes like Escape, how to play [F1] shows or hides the tutorial, unlock [U] presses the
/// unlock button while a locked weapon is in hand, add ammunition [B] its button; the mouse wheel zooms the open map.
/// </summary>
public sealed class HudKeyboard : Behaviour
{
    /// <summary>Map zoom per notch of the mouse wheel.</summary>
    public float wheelZoomStep = 1f;

    protected override void Update()
    {
        if (UIManager.Instance is not { } ui || KeyRebindButton.IsListening)
        {
            return;
        }

        if (ui.Map.ActiveSelf)
        {
            if (Input.MouseScrollDelta != 0f)
            {
                ui.mapZSlider.Value += Input.MouseScrollDelta * wheelZoomStep;
            }

            if (Input.GetActionDown(GameActions.Map))
            {
                ui.OpenMap(false);
            }

            return;
        }

        if (Input.GetActionDown(GameActions.Pause))
        {
            ui.EscapePressed();
        }
        else if (Time.TimeScale == 0f)
        {
            return;
        }
        else if (Input.GetActionDown(GameActions.Map))
        {
            ui.OpenMap(true);
        }
        else if (Input.GetActionDown(GameActions.Phone))
        {
            ui.ShowMobile(!ui.IsPhoneUp);
        }
        else if (Input.GetActionDown(GameActions.Tutorial))
        {
            ui.ShowTutorial(!ui.Tutorial.ActiveSelf);
        }
        else if (GameManager.Instance?.shooter is { } shooter)
        {
            WeaponLockKeys(shooter);
        }

    }

    private static void WeaponLockKeys(Shooter shooter)
    {
        if (Input.GetActionDown(GameActions.Unlock) && shooter.UnLockWeaponBtnObj is { ActiveSelf: true })
        {
            shooter.UnLockClick();
        }
        else if (Input.GetActionDown(GameActions.AddAmmo))
        {
            shooter.AddBulletClick();
        }
    }
}
