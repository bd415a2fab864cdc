using Tukoburg.Platform.Audio;

namespace Tukoburg.Game.Rova;

/// <summary>The vehicle's clips and the highest engine pitch.</summary>
public sealed class VehicleSoundsClass
{
    /// <summary>Highest engine pitch.</summary>
    public float speedOfEngineSound = 3.5f;

    public AudioClip? engineSound;

    public AudioClip? skiddingSound;

    public AudioClip? wheelImpactSound;

    public AudioClip?[] collisionSounds = [];
}

/// <summary>Skid-mark width and how easily marks and the skid sound appear.</summary>
public sealed class VehicleSkidMarksClass
{
    /// <summary>Mark width, metres.</summary>
    public float brandWidth = 0.3f;

    /// <summary>Larger means marks and the skid sound appear more easily.</summary>
    public float sensibility = 2f;

    /// <summary>Segments kept per wheel: beyond it the oldest are reused, so a strip's mesh never grows without end.</summary>
    public int maxSegmentsPerWheel = 512;
}
