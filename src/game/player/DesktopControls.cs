using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Player;

/// <summary>
/// Desktop extras for the player on foot: the right mouse button (with the cursor captured) or the gamepad's left
/// trigger aims while held; Tab frees or captures the cursor so the mouse can reach the on-screen buttons; the cursor
/// is freed while the game is paused and captured again when it resumes.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    private const float TriggerThreshold = 0.5f;

    private PlayerController? player;
    private bool aimHeld;
    private bool freedByPause;

    protected override void Awake() => player = GetComponent<PlayerController>();

    protected override void Update()
    {
        ToggleCursor();
        if (player == null)
        {
            return;
        }

        var wantAim = (Screen.CursorLockState == CursorLockMode.Locked && Input.GetMouseButton(1)) || Input.LeftTrigger > TriggerThreshold;
        if (wantAim != aimHeld)
        {
            aimHeld = wantAim;
            if (player.IsAiming != wantAim)
            {
                player.Aim();
            }
        }
    }

    protected override void OnDisable()
    {
        aimHeld = false;
        if (Screen.CursorLockState == CursorLockMode.Locked)
        {
            Screen.CursorLockState = CursorLockMode.None;
        }
    }

    private void ToggleCursor()
    {
        var paused = Time.TimeScale == 0f;
        if (paused && Screen.CursorLockState == CursorLockMode.Locked)
        {
            Screen.CursorLockState = CursorLockMode.None;
            freedByPause = true;
        }
        else if (!paused && freedByPause)
        {
            Screen.CursorLockState = CursorLockMode.Locked;
            freedByPause = false;
        }

        if (Input.GetKeyDown(Key.Tab))
        {
            Screen.CursorLockState = Screen.CursorLockState == CursorLockMode.Locked ? CursorLockMode.None : CursorLockMode.Locked;
        }
    }
}
