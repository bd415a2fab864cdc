/*
 * Selects the filter response that Filters passes to Biquad.Tune every 16 samples.
 */
namespace Tukoburg.Platform.Audio.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
