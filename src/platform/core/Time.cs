namespace Tukoburg.Platform.Core;

/// <summary>
/// Engine time, in seconds. Global by design; a new <see cref="Engine"/> resets it. The clocks add up in double, so
/// hours of frames keep them on the frame count; the float values are read-outs of them for game code.
/// </summary>
public static class Time
{
    private static float fixedDeltaTime = 0.02f;
    private static float timeScale = 1f;
    private static double unscaledDelta;
    private static double frameDelta;

    /// <summary>Scaled seconds since the engine started (frozen while the time scale is 0).</summary>
    public static float Elapsed => (float)ElapsedDouble;

    /// <summary><see cref="Elapsed"/> at full precision: what timers and routines compare against.</summary>
    public static double ElapsedDouble { get; private set; }

    /// <summary>Real seconds since the engine started, as stepped by the frame loop.</summary>
    public static float UnscaledElapsed => (float)UnscaledElapsedDouble;

    /// <summary><see cref="UnscaledElapsed"/> at full precision.</summary>
    public static double UnscaledElapsedDouble { get; private set; }

    /// <summary>Scaled seconds of this frame; inside a physics step, the physics step.</summary>
    public static float DeltaTime => InFixedStep ? fixedDeltaTime : (float)frameDelta;

    /// <summary>Real seconds of this frame (clamped to <see cref="MaximumDeltaTime"/>).</summary>
    public static float UnscaledDeltaTime => (float)unscaledDelta;

    /// <summary>Scaled seconds of physics simulated so far.</summary>
    public static float FixedElapsed => (float)FixedElapsedDouble;

    /// <summary><see cref="FixedElapsed"/> at full precision.</summary>
    public static double FixedElapsedDouble { get; private set; }

    /// <summary>Seconds of one physics step (default 0.02). Slow motion shrinks it together with the time scale.</summary>
    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0.0001f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The physics step must be positive.");
    }

    /// <summary>How fast game time runs: 1 normal, 0 paused.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
    }

    /// <summary>The longest real frame the loop accepts; longer stalls are cut to this.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.25f;

    public static int FrameCount { get; private set; }

    /// <summary>True while physics steps run (FixedUpdate, contacts, triggers).</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>Real seconds of this frame at full precision, for the engine's own clocks (physics steps, mixer).</summary>
    public static double UnscaledDeltaDouble => unscaledDelta;

    internal static void Reset()
    {
        fixedDeltaTime = 0.02f;
        timeScale = 1f;
        ElapsedDouble = UnscaledElapsedDouble = FixedElapsedDouble = 0.0;
        frameDelta = unscaledDelta = 0.0;
        MaximumDeltaTime = 0.25f;
        FrameCount = 0;
        InFixedStep = false;
    }

    internal static void BeginFrame(double realDelta)
    {
        unscaledDelta = Math.Clamp(realDelta, 0.0, MaximumDeltaTime);
        frameDelta = unscaledDelta * timeScale;
        UnscaledElapsedDouble += unscaledDelta;
        ElapsedDouble += frameDelta;
    }

    internal static void AdvanceFixed() => FixedElapsedDouble += fixedDeltaTime;

    internal static void EndFrame() => FrameCount++;
}
