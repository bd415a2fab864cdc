using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Tests.Support;

/// <summary>
/// A headless stand-in for the window's renderer: takes each frame's draw data as the window's renderer does and keeps,
/// per camera in drawing order, the names of the objects it would draw, and the UI commands it would paint.
/// </summary>
public sealed class ListingRenderer : IFrameRenderer
{
    public List<(Camera Camera, List<string> Objects)> Drawn { get; } = [];

    public List<UiDrawCommand> Overlay { get; } = [];

    public List<string> DrawnBy(Camera camera) => Drawn.Single(d => d.Camera == camera).Objects;

    public void Draw(FrameDrawData frame)
    {
        Drawn.Clear();
        foreach (var list in frame.Cameras)
        {
            Drawn.Add((list.Camera, list.Items.Select(i => i.Renderer.GameObject.Name).ToList()));
        }

        Overlay.Clear();
        Overlay.AddRange(frame.Canvases);
        Overlay.AddRange(frame.Gui);
    }
}
