using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.UI;

/// <summary>
/// Desktop keys for the HUD's buttons, beside the shortcuts the HUD reads itself: M opens or closes the map, T puts
/// the phone up or down, P pauses and resumes like Escape, F1 shows or hides the tutorial, U presses the unlock button
/// while a locked weapon is in hand, B the add-ammunition button; the mouse wheel zooms the open map.
/// </summary>
public sealed class HudKeyboard : Behaviour
{
    /// <summary>Map zoom per notch of the mouse wheel.</summary>
    public float wheelZoomStep = 1f;

    protected override void Update()
    {
        if (UIManager.Instance is not { } ui)
        {
            return;
        }

        if (ui.Map.ActiveSelf)
        {
            if (Input.MouseScrollDelta != 0f)
            {
                ui.mapZSlider.Value += Input.MouseScrollDelta * wheelZoomStep;
            }

            if (Input.GetKeyDown(Key.M))
            {
                ui.OpenMap(false);
            }

            return;
        }

        if (Input.GetKeyDown(Key.P))
        {
            ui.EscapePressed();
        }
        else if (Time.TimeScale == 0f)
        {
            return;
        }
        else if (Input.GetKeyDown(Key.M))
        {
            ui.OpenMap(true);
        }
        else if (Input.GetKeyDown(Key.T))
        {
            ui.ShowMobile(!ui.IsPhoneUp);
        }
        else if (Input.GetKeyDown(Key.F1))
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
        if (Input.GetKeyDown(Key.U) && shooter.UnLockWeaponBtnObj is { ActiveSelf: true })
        {
            shooter.UnLockClick();
        }
        else if (Input.GetKeyDown(Key.B))
        {
            shooter.AddBulletClick();
        }
    }
}
