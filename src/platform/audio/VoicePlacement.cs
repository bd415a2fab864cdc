using System.Numerics;

namespace Tukoburg.Platform.Audio;

/// <summary>Turns a source's place and motion relative to the listener into stereo gains and a Doppler factor.</summary>
internal static class VoicePlacement
{
    /// <summary>Speed of sound in air, metres per second.</summary>
    public const float SpeedOfSound = 343f;

    /// <summary>How far a fully positional source pans towards one ear (1 would silence the other ear).</summary>
    public const float PanDepth = 0.7f;

    /// <summary>Logarithmic rolloff: 1 within the minimum distance, min / distance up to the maximum, held beyond.</summary>
    public static float Rolloff(float distance, float minDistance, float maxDistance)
    {
        var held = Math.Min(distance, Math.Max(minDistance, maxDistance));
        return held <= minDistance ? 1f : minDistance / held;
    }

    /// <summary>Highest cutoff of the distance low-pass, and the lowest it falls to far away (Hz).</summary>
    public const float OpenTreble = 22000f;
    public const float FarTreble = 2500f;

    /// <summary>
    /// The cutoff of the air between source and listener: open within the minimum distance, then falling with the
    /// square root of the rolloff (a source 100 times the minimum distance away keeps up to about 2.2 kHz), so far
    /// sounds lose their crack and sizzle before their body.
    /// </summary>
    public static float TrebleCutoff(float distance, float minDistance, float maxDistance, float spatialBlend)
    {
        var cutoff = Math.Max(FarTreble, OpenTreble * MathF.Sqrt(Rolloff(distance, minDistance, maxDistance)));
        return OpenTreble + ((cutoff - OpenTreble) * spatialBlend);
    }

    /// <summary>The one-pole low-pass coefficient for <paramref name="cutoff"/> Hz at <paramref name="sampleRate"/>.</summary>
    public static float TrebleCoefficient(float cutoff, int sampleRate) =>
        cutoff >= OpenTreble ? 1f : 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);

    /// <summary>Left and right gains for a source at <paramref name="relative"/> (listener frame, +X right).</summary>
    public static (float Left, float Right) Gains(Vector3 relative, float gain, float spatialBlend, float minDistance, float maxDistance)
    {
        var distance = relative.Length();
        var attenuation = 1f + ((Rolloff(distance, minDistance, maxDistance) - 1f) * spatialBlend);
        var pan = distance > 1e-4f ? relative.X / distance * PanDepth * spatialBlend : 0f;
        var total = gain * attenuation;
        return (total * (pan > 0f ? 1f - pan : 1f), total * (pan < 0f ? 1f + pan : 1f));
    }

    /// <summary>
    /// Pitch factor from the motion of source and listener along the line between them, scaled by
    /// <paramref name="level"/>: above 1 while they close in, below 1 while they part.
    /// </summary>
    public static float Doppler(Vector3 sourcePosition, Vector3 sourceVelocity, in ListenerPose listener, float level)
    {
        var offset = sourcePosition - listener.Position;
        var distance = offset.Length();
        if (level <= 0f || distance < 1e-3f)
        {
            return 1f;
        }

        var away = offset / distance;
        var listenerTowards = Vector3.Dot(listener.Velocity, away) * level;
        var sourceAway = Vector3.Dot(sourceVelocity, away) * level;
        var floor = SpeedOfSound * 0.1f;
        var factor = Math.Max(floor, SpeedOfSound + listenerTowards) / Math.Max(floor, SpeedOfSound + sourceAway);
        return Math.Clamp(factor, 0.25f, 4f);
    }
}
