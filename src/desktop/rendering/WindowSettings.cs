using Tukoburg.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// Applies <see cref="Screen"/> requests (resolution, full screen, v-sync, frame cap, cursor lock and visibility) to the window and reports
/// its real size back. A resolution request keeps the window as the player sized it and becomes the share of it at
/// which the 3D cameras draw.
/// </summary>
internal sealed class WindowSettings
{
    private const float SmallestRenderScale = 0.25f;

    private CursorLockMode appliedLock = CursorLockMode.None;
    private bool? appliedVSync;
    private int? appliedFrameRate;
    private bool appliedVisible = true;

    /// <summary>False while automation runs fixed frames as fast as it can: the frame cap is left off.</summary>
    public bool CapsFrameRate { get; set; } = true;

    /// <summary>Share of the window's width and height at which the 3D cameras draw (1: full resolution).</summary>
    public float RenderScale { get; private set; } = 1f;

    public void Apply()
    {
        if (Screen.ResolutionChangeRequested)
        {
            if (Screen.FullScreen != IsWindowFullscreen())
            {
                ToggleFullscreen();
            }

            if (Screen.RequestedSize is { } size)
            {
                var share = MathF.Min((float)size.Width / Math.Max(1, GetScreenWidth()), (float)size.Height / Math.Max(1, GetScreenHeight()));
                RenderScale = Math.Clamp(share, SmallestRenderScale, 1f);
            }

            Screen.ClearResolutionRequest();
        }

        ApplyPacing();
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

    /// <summary>V-sync and the frame cap, applied when they change.</summary>
    private void ApplyPacing()
    {
        if (Screen.VSync != appliedVSync)
        {
            if (Screen.VSync)
            {
                SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                ClearWindowState(ConfigFlags.VSyncHint);
            }

            appliedVSync = Screen.VSync;
        }

        var rate = CapsFrameRate ? Math.Max(0, Screen.TargetFrameRate) : 0;
        if (rate != appliedFrameRate)
        {
            SetTargetFPS(rate);
            appliedFrameRate = rate;
        }
    }
}
