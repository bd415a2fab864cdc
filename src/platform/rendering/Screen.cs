using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// The window: size in pixels, full screen, v-sync, frame cap, cursor lock and visibility. Requests take effect at once here and the
/// desktop applies them to the real window before the next frame; headless runs keep the values only.
/// </summary>
public static class Screen
{
    /// <summary>Width of the window's drawing area in pixels.</summary>
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>
    /// The window's own size in pixels as the desktop last reported it. A resolution request leaves it alone (the window
    /// keeps its size), so it is the base a resolution step is a share of.
    /// </summary>
    public static (int Width, int Height) WindowSize { get; private set; } = (1280, 720);

    public static bool FullScreen
    {
        get => fullScreen;
        set
        {
            if (fullScreen != value)
            {
                fullScreen = value;
                ResolutionChangeRequested = true;
            }
        }
    }

    /// <summary>Waits for the display's refresh before showing a frame.</summary>
    public static bool VSync { get; set; } = true;

    /// <summary>Most frames a second the window shows; 0 for no cap.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static CursorLockMode CursorLockState { get; set; }

    public static bool CursorVisible { get; set; } = true;

    /// <summary>True from a <see cref="SetResolution"/> or full-screen change until the desktop has applied it.</summary>
    public static bool ResolutionChangeRequested { get; private set; }

    /// <summary>The size of the last <see cref="SetResolution"/> not yet applied by the desktop, else null.</summary>
    public static (int Width, int Height)? RequestedSize { get; private set; }

    private static bool fullScreen;

    /// <summary>
    /// Asks for a drawing resolution of <paramref name="width"/> × <paramref name="height"/> pixels; sizes below 1 are
    /// refused and logged. Like a phone's screen, the desktop window keeps its size: the 3D picture is drawn at this
    /// resolution's share of the window and scaled up to fill it, while the HUD stays sharp.
    /// </summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width < 1 || height < 1)
        {
            Log.Warning($"Screen resolution {width}x{height} refused: sizes start at 1 pixel");
            return;
        }

        Width = width;
        Height = height;
        Screen.fullScreen = fullScreen;
        RequestedSize = (width, height);
        ResolutionChangeRequested = true;
    }

    /// <summary>The desktop reports the window's real drawing size each frame.</summary>
    public static void ReportSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        WindowSize = (Width, Height);
    }

    /// <summary>The desktop took the pending change.</summary>
    public static void ClearResolutionRequest()
    {
        ResolutionChangeRequested = false;
        RequestedSize = null;
    }

    internal static void Reset()
    {
        Width = 1280;
        Height = 720;
        WindowSize = (Width, Height);
        fullScreen = false;
        CursorLockState = CursorLockMode.None;
        CursorVisible = true;
        VSync = true;
        TargetFrameRate = 60;
        ResolutionChangeRequested = false;
        RequestedSize = null;
    }
}
