using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>Restores the global rendering settings (screen, quality, sky, pending screenshots) when a new engine starts.</summary>
[StartsWithEngine]
public sealed class RenderingReset : EngineSystem
{
    public RenderingReset()
    {
        ScreenCapture.Reset();
        RenderSettings.Reset();
        QualitySettings.Reset();
        Screen.Reset();
    }
}
