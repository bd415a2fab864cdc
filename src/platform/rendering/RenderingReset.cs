namespace Tukoburg.Platform.Rendering;

/// <summary>Restores the global rendering settings when a new engine starts.</summary>
internal static class RenderingReset
{
    public static void Run()
    {
        ScreenCapture.Reset();
        RenderSettings.Reset();
        QualitySettings.Reset();
        Screen.Reset();
    }
}
