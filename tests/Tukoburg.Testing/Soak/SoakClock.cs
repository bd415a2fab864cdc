using Tukoburg.Platform.Core;

namespace Tukoburg.Testing.Soak;

/// <summary>
/// The soak's own count of game time, kept apart from the engine's clocks to measure them: real time is frames × the
/// fixed frame; scaled time adds each frame's share of it, the ratio of the steps game code reads (exactly 1 or 0
/// outside slow motion; in slow motion both steps are floats, so the sum gains about 1 µs in 10 minutes).
/// </summary>
public sealed class SoakClock(double frameSeconds)
{
    public double FrameSeconds { get; } = frameSeconds;

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Real seconds of the frames run so far.</summary>
    public double Real => Frames * FrameSeconds;

    /// <summary>Scaled seconds of the frames run so far.</summary>
    public double Scaled { get; private set; }

    /// <summary>Real seconds at the end of the frame being run (for calls made inside a frame).</summary>
    public double RealInFrame => (Frames + 1) * FrameSeconds;

    /// <summary>Scaled seconds at the end of the frame being run (for calls made inside a frame, after its clocks moved).</summary>
    public double ScaledInFrame => Scaled + ScaledStepOfFrame;

    /// <summary>Scaled seconds of the frame being run, or of the last one between frames.</summary>
    public double ScaledStepOfFrame => Time.UnscaledDeltaTime > 0f ? FrameSeconds * ((double)Time.DeltaTime / Time.UnscaledDeltaTime) : 0.0;

    /// <summary>Counts a finished frame.</summary>
    public void FrameDone()
    {
        Scaled += ScaledStepOfFrame;
        Frames++;
    }
}
