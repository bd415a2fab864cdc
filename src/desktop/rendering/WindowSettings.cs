using Tukoburg.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Rendering;

/// <summary>Applies <see cref="Screen"/> requests (size, full screen, cursor lock and visibility) to the window and reports its real size back.</summary>
internal sealed class WindowSettings
{
    private CursorLockMode appliedLock = CursorLockMode.None;
    private bool appliedVisible = true;

    public void Apply()
    {
        if (Screen.ResolutionChangeRequested)
        {
            if (Screen.FullScreen != IsWindowFullscreen())
            {
                ToggleFullscreen();
            }

            if (!Screen.FullScreen)
            {
                SetWindowSize(Screen.Width, Screen.Height);
            }

            Screen.ClearResolutionRequest();
        }

        if (Screen.CursorLockState != appliedLock)
        {
            if (Screen.CursorLockState == CursorLockMode.Locked)
            {
                DisableCursor();
            }
            else
            {
                EnableCursor();
                appliedVisible = true;
            }

            appliedLock = Screen.CursorLockState;
        }

        if (appliedLock == CursorLockMode.None && Screen.CursorVisible != appliedVisible)
        {
            if (Screen.CursorVisible)
            {
                ShowCursor();
            }
            else
            {
                HideCursor();
            }

            appliedVisible = Screen.CursorVisible;
        }

        Screen.ReportSize(GetScreenWidth(), GetScreenHeight());
    }
}
