using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.UI;

/// <summary>
/// The gamepad's HUD buttons beside the keyboard's: Y uses what is in view (as F), Start pauses and resumes or closes
/// the map (as Escape), Back opens and closes the map (as M). The prompts name these buttons while a gamepad is in use.
/// </summary>
public sealed class HudGamepad : Behaviour
{
    public const string UseButton = "Y";
    public const string PauseButton = "Start";
    public const string MapButton = "Back";

    protected override void Update()
    {
        if (UIManager.Instance is not { } ui)
        {
            return;
        }

        if (Input.GetButtonDown(GamepadButton.Start))
        {
            ui.EscapePressed();
        }
        else if (Input.GetButtonDown(GamepadButton.Back))
        {
            ui.OpenMap(!ui.Map.ActiveSelf);
        }
        else if (Input.GetButtonDown(GamepadButton.Y) && Time.TimeScale != 0f)
        {
            ui.PressFirstContextButton();
        }
    }
}
