using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// What one frame draws, made by the engine after LateUpdate and handed to the <see cref="IFrameRenderer"/>: the
/// cameras' render lists (lowest depth first), then, over the 3D picture, the canvases' commands and the immediate-mode
/// GUI's (window pixels from the top-left). Valid until the next frame; reused, so a frame allocates nothing for it.
/// </summary>
public sealed class FrameDrawData
{
    private readonly List<UiDrawCommand> canvases = [];

    public IReadOnlyList<CameraRenderList> Cameras { get; private set; } = [];

    /// <summary>Every enabled renderer, for views of the frame's own (the sun's shadow map) to cull by <see cref="CullingView"/>.</summary>
    public IReadOnlyList<Renderer> Renderers { get; private set; } = [];

    public IReadOnlyList<UiDrawCommand> Canvases => canvases;

    public IReadOnlyList<UiDrawCommand> Gui { get; private set; } = [];

    internal void BeginFrame(Engine engine)
    {
        var visibility = VisibilitySystem.Of(engine);
        Cameras = visibility.ListsByDepth;
        Renderers = visibility.Renderers;
        canvases.Clear();
        engine.FindSystem<EventSystem>()?.BuildDrawList(canvases);
        Gui = [];
    }

    internal void GuiRecorded() => Gui = UI.Gui.Commands;
}
