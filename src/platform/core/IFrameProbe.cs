namespace Tukoburg.Platform.Core;

/// <summary>
/// Told by <see cref="Engine.RunFrame"/> where each part of a frame ends, so a benchmark can time the phases and
/// systems. Called on the main thread; null (the default) costs one check per part.
/// </summary>
public interface IFrameProbe
{
    /// <summary>A frame begins.</summary>
    void FrameBegins();

    /// <summary>
    /// The part of the frame since the previous call ended: <paramref name="phase"/> names it ("Update", "FixedStep"…),
    /// <paramref name="system"/> is the engine system that ran it, or null for a pass over components.
    /// </summary>
    void PartDone(string phase, EngineSystem? system);
}
