using Raylib_cs;
using Tukoburg.Desktop.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Runner;

/// <summary>Creates the renderer the window draws with.</summary>
public static class FrameRenderers
{
    public static IFrameRenderer Create() => new ClearRenderer();

    /// <summary>Clears the window to the sky colour and draws the UI (canvases, then the GUI pass).</summary>
    private sealed class ClearRenderer : IFrameRenderer
    {
        private UiPainter? painter;

        public void Draw(Engine engine)
        {
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(120, 170, 220, 255));
            painter ??= new UiPainter();
            painter.Paint(engine);
            WriteScreenshots();
            EndDrawing();
        }

        private static void WriteScreenshots()
        {
            while (ScreenCapture.TryTakeRequest(out var path))
            {
                Rlgl.DrawRenderBatchActive();
                var image = LoadImageFromScreen();
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (!ExportImage(image, path))
                {
                    Log.Error($"Screenshot {path} could not be written");
                }

                UnloadImage(image);
            }
        }
    }
}
