namespace Tukoburg.Platform.Audio;

/// <summary>When the listener measures its velocity (for Doppler).</summary>
public enum AudioVelocityUpdateMode
{
    /// <summary>From the position change over each frame.</summary>
    Dynamic,

    /// <summary>From the position change over each physics step (for listeners carried by rigid bodies).</summary>
    Fixed,
}
