namespace Tukoburg.Platform.Core;

/// <summary>
/// An engine facility stepped by the frame loop (physics, animation, audio, visibility...). Each hook runs on the
/// main thread at its place in the loop; systems of one phase run in the order they were added.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Between frames: before any component runs (host messages, scene loads).</summary>
    protected internal virtual void BeforeFrame() { }

    /// <summary>After scene loads and the clocks' advance, before any component runs this frame (input is read).</summary>
    protected internal virtual void FrameBegins() { }

    /// <summary>One physics step of <paramref name="step"/> seconds, after every FixedUpdate.</summary>
    protected internal virtual void FixedStep(float step) { }

    /// <summary>After Update, timers and routines (animation, particles, navigation agents, audio).</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>After LateUpdate: cameras are where they will draw from (visibility).</summary>
    protected internal virtual void AfterLateUpdate() { }

    /// <summary>At the end of the frame, after drawing.</summary>
    protected internal virtual void EndOfFrame() { }

    /// <summary>A scene was unloaded; its objects are destroyed.</summary>
    protected internal virtual void SceneUnloaded() { }
}
