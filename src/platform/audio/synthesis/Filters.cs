namespace Tukoburg.Platform.Audio.Synthesis;

/// <summary>Low-, high- and band-pass filtering in place, fixed or with the corner sweeping over the signal.</summary>
public static class Filters
{
    /// <summary>Steps between retuning a swept filter.</summary>
    private const int RetuneEvery = 16;

    public static Signal LowPass(this Signal signal, float hertz, float q = 0.707f) => signal.Filter(FilterKind.LowPass, hertz, hertz, q);

    public static Signal HighPass(this Signal signal, float hertz, float q = 0.707f) => signal.Filter(FilterKind.HighPass, hertz, hertz, q);

    /// <summary>Keeps a band around <paramref name="hertz"/>; higher <paramref name="q"/> narrows it.</summary>
    public static Signal BandPass(this Signal signal, float hertz, float q = 1f) => signal.Filter(FilterKind.BandPass, hertz, hertz, q);

    /// <summary>A filter whose corner glides exponentially from <paramref name="startHertz"/> to <paramref name="endHertz"/>.</summary>
    public static Signal Filter(this Signal signal, FilterKind kind, float startHertz, float endHertz, float q = 0.707f)
    {
        var ratio = endHertz / startHertz;
        return signal.Filter(kind, t => startHertz * MathF.Pow(ratio, t), q);
    }

    /// <summary>A filter whose corner is <paramref name="hertzAt"/>(fraction 0..1 of the signal's length).</summary>
    public static Signal Filter(this Signal signal, FilterKind kind, Func<float, float> hertzAt, float q = 0.707f)
    {
        var samples = signal.Samples;
        var filter = default(Biquad);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % RetuneEvery == 0)
            {
                filter.Tune(kind, hertzAt(i / (float)Math.Max(1, samples.Length)), q, signal.SampleRate);
            }

            samples[i] = filter.Process(samples[i]);
        }

        return signal;
    }
}
