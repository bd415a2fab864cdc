namespace Tukoburg.Platform.Audio;

/// <summary>
/// Side-chain ducking: while the sound routed through <see cref="Key"/> is louder than <see cref="Threshold"/>, the
/// sound routed through <see cref="Ducked"/> is turned down, by up to <see cref="Depth"/> (0 none, 1 silent). The gain
/// falls within <see cref="AttackSeconds"/> and comes back over <see cref="ReleaseSeconds"/>.
/// </summary>
public sealed record AudioDucking(AudioMixerGroup Ducked, AudioMixerGroup Key)
{
    /// <summary>Peak level of the key (linear, after its gains) from which the ducked bus goes down.</summary>
    public float Threshold { get; init; } = 0.2f;

    /// <summary>The most the ducked bus loses: 0.6 leaves 40 % of it.</summary>
    public float Depth { get; init; } = 0.6f;

    public float AttackSeconds { get; init; } = 0.01f;

    public float ReleaseSeconds { get; init; } = 0.6f;

    /// <summary>The gain for a key level of <paramref name="level"/>: 1 up to the threshold, then threshold / level, never below 1 − depth.</summary>
    public static float GainFor(float level, float threshold, float depth) =>
        level <= threshold ? 1f : MathF.Max(1f - depth, threshold / level);
}
