/*
 * Checks generated sound by measuring the finished samples. Pitch is counted from zero crossings
 * by Frequency, loudness is read from Rms or Peak, and envelopes are read off a signal of ones,
 * where each sample is the gain itself. Sample positions are times multiplied by Rate, so an index
 * such as Rate / 10 means 0.1 s.
 */
using Tukoburg.Platform.Audio.Synthesis;

namespace Tukoburg.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// The literal positions below fit 44,100 samples a second, where 441 samples last 0.01 s and
    /// 2205 last a twentieth of a second.
    /// </summary>
    private const int Rate = Signal.DefaultRate;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Tone_HasItsPitchAndFullScale(Waveform wave)
    {
        var tone = Oscillator.Tone(wave, 441f, 1f);

        // One period of 441 Hz is 100 samples, so the slice drops the first cycle. Precision 0
        // compares after rounding to whole hertz.
        Assert.Equal(441f, Frequency(tone.Samples[100..]), 0);
        Assert.InRange(tone.Peak, 0.99f, 1.001f);
    }

    [Fact]
    public void Sweep_EndsAtItsFinalPitch()
    {
        var sweep = Oscillator.Sweep(Waveform.Sine, 200f, 800f, 1f);

        // Mean pitch of the last twentieth of an exponential glide from 200 Hz to 800 Hz.
        var expected = 200f * (4f - MathF.Pow(4f, 0.95f)) / (0.05f * MathF.Log(4f));
        // The formula gives about 773 Hz with a margin of about 15 Hz, so a tail that already
        // stood at 800 Hz would fail.
        Assert.Equal(expected, Frequency(sweep.Samples[^2205..]), expected * 0.02f);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 100f, 1f)]
    [InlineData(FilterKind.LowPass, 8000f, 0.02f)]
    [InlineData(FilterKind.HighPass, 100f, 0.02f)]
    [InlineData(FilterKind.HighPass, 8000f, 1f)]
    [InlineData(FilterKind.BandPass, 1000f, 1f)]
    [InlineData(FilterKind.BandPass, 8000f, 0.2f)]
    public void Filter_PassesOrCutsATone(FilterKind kind, float toneHertz, float expectedRatio)
    {
        var tone = Oscillator.Tone(Waveform.Sine, toneHertz, 0.5f);
        var before = tone.Rms;

        // Dividing by the level read before filtering makes the result a gain, independent of the
        // tone's own loudness.
        var after = tone.Filter(kind, 1000f, 1000f, 0.707f).Rms / before;

        // A ratio of 1 stands for a tone that passes nearly unchanged; a smaller one is only an
        // upper limit, so stronger damping also passes.
        if (expectedRatio >= 1f)
        {
            Assert.InRange(after, 0.9f, 1.05f);
        }
        else
        {
            Assert.InRange(after, 0f, expectedRatio);
        }
    }

    [Fact]
    public void Noise_IsFixedBySeed()
    {
        var a = Noise.Make(NoiseColor.Pink, 0.1f, seed: 3);
        var b = Noise.Make(NoiseColor.Pink, 0.1f, seed: 3);
        var c = Noise.Make(NoiseColor.Pink, 0.1f, seed: 4);

        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples, c.Samples);
        Assert.InRange(a.Rms, 0.05f, 0.6f);
    }

    [Fact]
    public void PinkNoise_HasLessTopThanWhite()
    {
        var white = Noise.Make(NoiseColor.White, 1f, 1);
        var pink = Noise.Make(NoiseColor.Pink, 1f, 1);
        // Filtering a copy leaves the whole noise for the divisor. Each colour is divided by its
        // own level, so a difference in overall loudness cannot decide the comparison.
        var whiteTop = white.Copy().HighPass(5000f).Rms / white.Rms;
        var pinkTop = pink.Copy().HighPass(5000f).Rms / pink.Rms;

        Assert.True(pinkTop < whiteTop * 0.6f, $"pink {pinkTop}, white {whiteTop}");
    }

    [Fact]
    public void Adsr_RisesDecaysHoldsAndReleases()
    {
        var level = new Signal(Enumerable.Repeat(1f, Rate).ToArray()).Adsr(0.1f, 0.1f, 0.5f, 0.2f).Samples;

        // Attack ends at 0.1 s and decay at 0.2 s, and release runs from 0.8 s to 1 s. So 0.05 s
        // is halfway up (0.5), and 0.9 s is halfway from the held 0.5 to silence (0.25).
        Assert.Equal(0.5f, level[Rate / 20], 2);
        Assert.Equal(1f, level[Rate / 10], 2);
        Assert.Equal(0.5f, level[Rate / 2], 2);
        Assert.Equal(0.25f, level[Rate * 9 / 10], 2);
        Assert.Equal(0f, level[^1], 2);
    }

    [Fact]
    public void ExpDecay_FallsToOneOverEPerTimeConstant()
    {
        var level = new Signal(Enumerable.Repeat(1f, Rate).ToArray()).ExpDecay(0.1f, attack: 0f).Samples;

        // With no attack, the level after one time constant of 0.1 s is e^(-1), about 0.368.
        Assert.Equal(1f / MathF.E, level[Rate / 10], 3);
    }

    [Fact]
    public void Echo_RepeatsAnImpulseAtTheDelayWithFallingLevel()
    {
        var impulse = new Signal(new float[100]);
        impulse.Samples[0] = 1f;

        var echoed = impulse.Echo(0.01f, 0.5f, 0.8f).Samples;

        Assert.Equal(1f, echoed[0]);
        Assert.Equal(0.8f, echoed[441], 4);
        Assert.Equal(0.4f, echoed[882], 4);
        // The tail must outgrow the 100 input samples and include the ninth repeat at sample 3969,
        // whose level is 0.8 × 0.5^8, about 0.003.
        Assert.True(echoed.Length > 441 * 9);
    }

    [Fact]
    public void Mix_AtAnOffsetGrowsTheSignal()
    {
        var a = new Signal(Enumerable.Repeat(0.25f, 100).ToArray());

        // The result is discarded, so Mix has to change a itself. The offset is 50 samples and the
        // added level 0.5 × 0.5 = 0.25, which makes 0.5 where the two overlap.
        a.Mix(new Signal(Enumerable.Repeat(0.5f, 100).ToArray()), 0.5f, 50f / Rate);

        Assert.Equal(150, a.Length);
        Assert.Equal(0.25f, a.Samples[49]);
        Assert.Equal(0.5f, a.Samples[50]);
        Assert.Equal(0.25f, a.Samples[149]);
    }

    /// <summary>
    /// Divides the number of whole cycles by the time between the first and last rising zero
    /// crossing. Crossings at 100, 200 and 300 give 2 × 44100 / 200 = 441 Hz. With fewer than two
    /// crossings it is 0 / 0, NaN, which no pitch check accepts.
    /// </summary>
    private static float Frequency(float[] samples)
    {
        int first = -1, last = -1, crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // A sample of exactly 0 counts as already risen, so a rise through -1, 0, 1 is counted
            // once.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                // Must run before first is set: the first crossing only opens the span and
                // completes no cycle.
                crossings += first < 0 ? 0 : 1;
                first = first < 0 ? i : first;
                last = i;
            }
        }

        return crossings * Rate / (float)(last - first);
    }
}
