using System.Numerics;
using Tukoburg.Platform.Audio;

namespace Tukoburg.EndToEnd.Support;

/// <summary>A stereo recording of the game's mix (the runner's --audio-out), measured by frame of the game at 1/60 s.</summary>
public sealed class Recording
{
    public const int SampleRate = 48000;

    /// <summary>Sample frames of mix per game frame at the runner's fixed 1/60 s.</summary>
    public const int SamplesPerFrame = SampleRate / 60;

    private readonly float[] left;
    private readonly float[] right;

    private Recording(float[] left, float[] right)
    {
        this.left = left;
        this.right = right;
    }

    public int Length => left.Length;

    public float Peak => Math.Max(left.Max(MathF.Abs), right.Max(MathF.Abs));

    public static Recording Load(string path)
    {
        var clip = WavFile.Read(Path.GetFileName(path), File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a WAV file");
        if (clip.Channels != 2 || clip.Frequency != SampleRate)
        {
            throw new InvalidDataException($"{path}: {clip.Channels} channels at {clip.Frequency} Hz, expected stereo at {SampleRate} Hz");
        }

        var data = clip.Data;
        var l = new float[clip.Samples];
        var r = new float[clip.Samples];
        for (var i = 0; i < l.Length; i++)
        {
            l[i] = data[2 * i];
            r[i] = data[(2 * i) + 1];
        }

        return new Recording(l, r);
    }

    /// <summary>The first sample of what the mixer made in game frame <paramref name="frame"/> (the frame number a log line carries).</summary>
    public static int At(int frame) => frame * SamplesPerFrame;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Root mean square of the middle (L + R) / 2 over <paramref name="count"/> samples from <paramref name="start"/>.</summary>
    public double MidRms(int start, int count) => Rms(start, count, (l, r) => (l + r) * 0.5f);

    /// <summary>Root mean square of the side (L − R) / 2: only sounds placed off the middle (positional ones) reach it.</summary>
    public double SideRms(int start, int count) => Rms(start, count, (l, r) => (l - r) * 0.5f);

    /// <summary>The loudest of the 50 ms stretches in the <paramref name="seconds"/> from <paramref name="start"/>.</summary>
    public double LoudestMid(int start, double seconds)
    {
        var step = Samples(0.05);
        var loudest = 0.0;
        for (var at = start; at + step <= start + Samples(seconds); at += step)
        {
            loudest = Math.Max(loudest, MidRms(at, step));
        }

        return loudest;
    }

    /// <summary>Power-weighted mean frequency (Hz) of the middle over <paramref name="seconds"/> from <paramref name="start"/>.</summary>
    public double SpectralCentroid(int start, double seconds)
    {
        const int size = 4096;
        var power = new double[(size / 2) + 1];
        var window = new Complex[size];
        for (var at = start; at + size <= start + Samples(seconds); at += size / 4)
        {
            for (var i = 0; i < size; i++)
            {
                var hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / size));
                window[i] = new Complex((left[at + i] + right[at + i]) * 0.5 * hann, 0);
            }

            Fourier(window);
            for (var k = 0; k < power.Length; k++)
            {
                power[k] += window[k].Magnitude * window[k].Magnitude;
            }
        }

        var total = power.Sum();
        return total == 0 ? 0 : power.Select((p, k) => p * k * SampleRate / size).Sum() / total;
    }

    private double Rms(int start, int count, Func<float, float, float> channel)
    {
        var from = Math.Max(0, start);
        var to = Math.Min(Length, start + count);
        if (to <= from)
        {
            return 0;
        }

        var sum = 0.0;
        for (var i = from; i < to; i++)
        {
            var v = channel(left[i], right[i]);
            sum += v * v;
        }

        return Math.Sqrt(sum / (to - from));
    }

    /// <summary>In-place radix-2 FFT.</summary>
    private static void Fourier(Complex[] x)
    {
        var n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (x[i], x[j]) = (x[j], x[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = x[i + k];
                    var odd = x[i + k + (length / 2)] * w;
                    x[i + k] = even + odd;
                    x[i + k + (length / 2)] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
