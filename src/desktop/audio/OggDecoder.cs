using Raylib_cs;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Desktop.Audio;

/// <summary>Decodes OGG Vorbis bytes with raylib's decoder into a clip (works without a sound device).</summary>
internal static unsafe class OggDecoder
{
    public static AudioClip? Decode(string name, byte[] bytes)
    {
        var wave = Raylib.LoadWaveFromMemory(".ogg", bytes);
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Error($"Audio: cannot decode {name} as OGG");
            return null;
        }

        try
        {
            if (wave.Channels is not (1 or 2))
            {
                Log.Error($"Audio: {name} has {wave.Channels} channels; only mono and stereo are played");
                return null;
            }

            // raylib counts whole frames (one sample per channel each); the float copy holds frames × channels values.
            var count = (int)(wave.SampleCount * wave.Channels);
            var samples = Raylib.LoadWaveSamples(wave);
            try
            {
                return AudioClip.Create(name, new ReadOnlySpan<float>(samples, count), (int)wave.Channels, (int)wave.SampleRate);
            }
            finally
            {
                Raylib.UnloadWaveSamples(samples);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
