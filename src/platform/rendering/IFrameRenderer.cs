namespace Tukoburg.Platform.Rendering;

/// <summary>Draws a frame from its draw data: the cameras' render lists, then the canvases and the GUI over them. Main thread.</summary>
public interface IFrameRenderer
{
    void Draw(FrameDrawData frame);
}
