namespace Tukoburg.Desktop.Rendering;

/// <summary>The parts of a drawn frame, in the order <see cref="SceneRenderer.PhaseEnded"/> reports their ends.</summary>
public enum RenderPhase
{
    /// <summary>The engine's frame up to drawing: input, physics, updates, visibility.</summary>
    Simulation,

    /// <summary>The cameras: those that render into textures, then the window's.</summary>
    Scene,

    /// <summary>The sun's shadow map for the frames to come.</summary>
    Shadows,

    /// <summary>The scaled scene's stretch, the UI canvases and the GUI pass.</summary>
    Overlay,

    /// <summary>Screenshots and the swap.</summary>
    Present,
}
