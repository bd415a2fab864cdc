using Tukoburg.Platform.Core;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Runner;

/// <summary>Creates the renderer the window draws with.</summary>
public static class FrameRenderers
{
    public static IFrameRenderer Create() => new Rendering.SceneRenderer();

    /// <summary>Clears the window to the sky colour and runs the GUI pass.</summary>
    private sealed class ClearRenderer : IFrameRenderer
    {
        public void Draw(Engine engine)
        {
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(120, 170, 220, 255));
            engine.RunGui();
            EndDrawing();
        }
    }
}
