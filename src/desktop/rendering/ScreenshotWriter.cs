using Raylib_cs;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// Writes the waiting screenshot requests from the frame being drawn (call before EndDrawing). Reads the back buffer
/// and exports it to the absolute path itself, because raylib's TakeScreenshot drops the directory.
/// </summary>
internal static class ScreenshotWriter
{
    public static void WritePending()
    {
        if (ScreenCapture.PendingCount == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            while (ScreenCapture.TryTakeRequest(out var path))
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                var file = Path.GetExtension(path).Equals(".jpeg", StringComparison.OrdinalIgnoreCase) ? Path.ChangeExtension(path, ".jpg") : path;
                if (ExportImage(image, file))
                {
                    if (file != path)
                    {
                        File.Move(file, path, overwrite: true);
                    }

                    Log.Info($"Screenshot written to {path}");
                }
                else
                {
                    Log.Warning($"Screenshot could not be written to {path}");
                }
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
