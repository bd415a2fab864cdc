using Raylib_cs;

namespace Tukoburg.Desktop.Rendering;

/// <summary>
/// Hands the draws sent so far to the GPU after every slice of vertices of a pass. A software
/// rasteriser (llvmpipe) shades nothing until its commands are flushed, so without this a whole pass is shaded after
/// its last draw while the main thread waits; flushed in slices, the near geometry (sent first) is shaded on the
/// worker threads while the main thread is still transforming the rest. On a hardware GPU a flush is nearly free.
/// </summary>
internal sealed class DrawPacer(int verticesPerFlush)
{
    private int sinceFlush;

    /// <summary>Starts a pass: nothing sent yet.</summary>
    public void Begin() => sinceFlush = 0;

    /// <summary>Notes a draw of <paramref name="vertices"/> vertices (instances counted each), flushing once a slice is full.</summary>
    public void Sent(int vertices)
    {
        sinceFlush += vertices;
        if (sinceFlush >= verticesPerFlush)
        {
            sinceFlush = 0;
            Rlgl.DrawRenderBatchActive();
            Gl.Flush();
        }
    }
}
