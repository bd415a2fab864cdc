namespace Tukoburg.Platform.Core;

/// <summary>Engine time, in seconds. Global by design; a new <see cref="Engine"/> resets it.</summary>
public static class Time
{
    private static float fixedDeltaTime = 0.02f;
    private static float timeScale = 1f;

    /// <summary>Scaled seconds since the engine started (frozen while the time scale is 0).</summary>
    public static float Elapsed { get; private set; }

    /// <summary>Real seconds since the engine started, as stepped by the frame loop.</summary>
    public static float UnscaledElapsed { get; private set; }

    /// <summary>Scaled seconds of this frame; inside a physics step, the physics step.</summary>
    public static float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;

    /// <summary>Real seconds of this frame (clamped to <see cref="MaximumDeltaTime"/>).</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds of physics simulated so far.</summary>
    public static float FixedElapsed { get; private set; }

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

    private static float FrameDeltaTime { get; set; }

    internal static void Reset()
    {
        fixedDeltaTime = 0.02f;
        timeScale = 1f;
        Elapsed = UnscaledElapsed = FixedElapsed = 0f;
        FrameDeltaTime = UnscaledDeltaTime = 0f;
        MaximumDeltaTime = 0.25f;
        FrameCount = 0;
        InFixedStep = false;
    }

    internal static void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledElapsed += UnscaledDeltaTime;
        Elapsed += FrameDeltaTime;
    }

    internal static void AdvanceFixed() => FixedElapsed += fixedDeltaTime;

    internal static void EndFrame() => FrameCount++;
}
