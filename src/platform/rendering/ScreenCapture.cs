namespace Tukoburg.Platform.Rendering;

/// <summary>
/// Screenshots. A request is taken by the desktop renderer at the end of the next drawn frame and written as PNG or JPEG
/// (by the file's extension). Headless runs draw nothing, so requests there are logged and dropped.
/// </summary>
public static class ScreenCapture
{
    private static readonly Queue<string> Requests = new();

    /// <summary>Asks for a screenshot of the next frame, saved to <paramref name="path"/> (".png", ".jpg" or ".jpeg").</summary>
    public static void CaptureScreenshot(string path)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".png" or ".jpg" or ".jpeg"))
        {
            throw new ArgumentException($"Screenshots are PNG or JPEG files, not \"{extension}\".", nameof(path));
        }

        Requests.Enqueue(Path.GetFullPath(path));
    }

    /// <summary>Takes the waiting requests (the renderer writes them).</summary>
    public static bool TryTakeRequest(out string path) => Requests.TryDequeue(out path!);

    public static int PendingCount => Requests.Count;

    internal static void Reset() => Requests.Clear();
}
