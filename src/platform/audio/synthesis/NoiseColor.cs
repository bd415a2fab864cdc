namespace Tukoburg.Platform.Audio.Synthesis;

public enum NoiseColor
{
    /// <summary>Equal energy at every frequency: hiss.</summary>
    White,

    /// <summary>Energy falling 3 dB per octave: rain, rumble, breath.</summary>
    Pink,

    /// <summary>Energy falling 6 dB per octave: deep rumble.</summary>
    Brown,
}
