using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Player;

/// <summary>
/// Desktop aiming for the player on foot: the right mouse button (while the cursor is captured for looking) or the
/// gamepad's left trigger aims while held, through the same toggle as the HUD's aim button.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    private const float TriggerThreshold = 0.5f;

    private PlayerController? player;
    private bool aimHeld;

    protected override void Awake() => player = GetComponent<PlayerController>();

    protected override void Update()
    {
        if (player == null)
        {
            return;
        }

        var wantAim = (Screen.CursorLockState == CursorLockMode.Locked && Input.GetMouseButton(1)) || Input.LeftTrigger > TriggerThreshold;
        if (wantAim == aimHeld)
        {
            return;
        }

        aimHeld = wantAim;
        if (player.IsAiming != wantAim)
        {
            player.Aim();
        }
    }

    protected override void OnDisable() => aimHeld = false;
}
