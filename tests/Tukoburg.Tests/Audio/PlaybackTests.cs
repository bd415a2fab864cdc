/*
 * Covers a source's life from start to end: one-shots, pitch, looping, stopping, pausing, seeking,
 * waking and destruction. Tests change the source between rig steps and read the result from the
 * mixed samples, or from IsPlaying and Time. Those two follow the mixer only as engine frames run,
 * so several tests step once more before looking at them.
 */
using Tukoburg.Platform.Audio;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class PlaybackTests
{
    /// <summary>
    /// The output frame is impulseFrame * 48000 / clipFrequency: frame 100 at 24000 Hz lands on
    /// 200, and frame 300 at 96000 Hz on 150.
    /// </summary>
    [Theory]
    [InlineData(48000, 100, 100)]
    [InlineData(24000, 100, 200)]
    [InlineData(96000, 300, 150)]
    public void PlayOneShot_ImpulseClip_LandsOnTheMatchingOutputSample(int clipFrequency, int impulseFrame, int expectedOutputFrame)
    {
        using var rig = new AudioRig();
        var samples = new float[1000];
        samples[impulseFrame] = 0.5f;
        var source = AudioRig.Source(null);
        source.PlayOneShot(AudioClip.Create("impulse", samples, 1, clipFrequency));

        var left = AudioRig.Channel(rig.Step(800), 0);

        var peak = Array.IndexOf(left, left.Max());
        Assert.Equal(expectedOutputFrame, peak);
        Assert.Equal(0.5f, left[peak], 3);
    }

    [Fact]
    public void PlayOneShot_StartsAtFullLevelOnTheFirstSampleOfTheNextMix()
    {
        using var rig = new AudioRig();
        // Gets the mixer running first, so the shot starts in the middle of a stream and not on
        // its very first buffer.
        rig.Step(400);
        AudioRig.Source(null).PlayOneShot(AudioRig.Constant(0.5f, 4800), 0.8f);

        var output = rig.Step(400);

        // 0.5 * 0.8 is there from the first frame on both channels, so a one-shot has no fade-in.
        Assert.Equal(0.4f, output[0], 3);
        Assert.Equal(0.4f, output[1], 3);
    }

    /// <summary>
    /// The clip's 4800 frames last 4800 / pitch output frames. The step of 12000 is longer than the
    /// slowest case, 9600, and one frame either way is allowed for the interpolated end.
    /// </summary>
    [Theory]
    [InlineData(1f, 4800)]
    [InlineData(2f, 2400)]
    [InlineData(0.5f, 9600)]
    public void Pitch_ScalesHowLongTheClipSounds(float pitch, int expectedFrames)
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Constant(0.5f, 4800));
        source.Pitch = pitch;
        source.Play();

        var output = rig.Step(12000);

        Assert.InRange(AudioRig.LoudFrames(output), expectedFrames - 1, expectedFrames + 1);
    }

    [Fact]
    public void Pitch_Two_DoublesTheHeardFrequency()
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Sine(440f, 1f));
        source.Pitch = 2f;
        source.Play();

        Assert.Equal(880f, AudioRig.Frequency(AudioRig.Channel(rig.Step(9600), 0)), 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loop_KeepsTheClipGoingOnlyWhenSet(bool loop)
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Constant(0.5f, 1000));
        source.Loop = loop;
        source.Play();

        var output = rig.Step(5000);
        // Lets the source learn that its voice has ended before IsPlaying is read.
        rig.Step(100);

        // Looping must fill all 5000 frames, five passes of the clip; a gap or dip below 0.45 at a
        // seam would lower the count.
        Assert.Equal(loop ? 5000 : 1000, AudioRig.LoudFrames(output, 0.45f));
        Assert.Equal(loop, source.IsPlaying);
    }

    /// <summary>
    /// The clip and the one-shot sum to 0.8 before the stop. IsPlaying turns false at once, while
    /// the sound itself takes up to 1200 frames (25 ms) to fade.
    /// </summary>
    [Fact]
    public void Stop_EndsTheClipAndItsOneShotsWithinAShortFade()
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Constant(0.5f, 1000));
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioRig.Constant(0.3f, 48000));
        rig.Step(2000);

        source.Stop();
        Assert.False(source.IsPlaying);
        var fade = AudioRig.Channel(rig.Step(4800), 0);

        Assert.True(fade[0] > 0.5f, "the stop fades instead of cutting");
        Assert.All(fade[1200..], s => Assert.True(MathF.Abs(s) < 1e-3f));
        Assert.All(rig.Step(800), s => Assert.Equal(0f, s));
        // No voice slot is left in use once the fade is over.
        Assert.Equal(0, rig.System.Voices.HighWater);
    }

    [Fact]
    public void Pause_HoldsThePositionAndUnPauseGoesOn()
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Constant(0.5f, 48000));
        source.Play();
        rig.Step(4800);
        source.Pause();
        // Two steps while paused: a position that kept running would stand near 0.3 s instead of
        // 0.1 s.
        rig.Step(4800);
        rig.Step(4800);
        var held = source.Time;

        Assert.False(source.IsPlaying);
        Assert.InRange(held, 0.1f, 0.11f);
        source.UnPause();
        rig.Step(4800);
        // The extra frame brings Time up to date with the 4800 frames just mixed, which add 0.1 s.
        rig.World.Frames(1);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, held + 0.099f, held + 0.101f);
    }

    [Fact]
    public void Time_Set_JumpsThePlaybackPosition()
    {
        using var rig = new AudioRig();
        // Each sample's value is its own time in seconds, so the first sample after the jump tells
        // the position directly. Without the jump it would be about 0.002.
        var samples = Enumerable.Range(0, 48000).Select(i => i / 48000f).ToArray();
        var source = AudioRig.Source(AudioClip.Create("ramp", samples, 1, 48000));
        source.Play();
        rig.Step(100);

        source.Time = 0.5f;
        var output = rig.Step(100);

        Assert.Equal(0.5f, output[0], 3);
    }

    [Fact]
    public void PlayOnAwake_StartsTheClipWhenTheSourceIsEnabled()
    {
        using var rig = new AudioRig();
        var go = new Platform.Core.GameObject("Radio");
        // The object is inactive while the clip is assigned, so waking happens with the clip in
        // place. AudioRig.Source is not used because it turns PlayOnAwake off.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioRig.Constant(0.5f, 4800);

        go.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, rig.Step(10)[0], 3);
    }

    [Fact]
    public void Play_WithoutClip_LogsOnceAndPlaysNothing()
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(null);

        source.Play();
        // The second call must add no log line; Assert.Single below fails on two.
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Single(rig.World.LogSink.Lines, l => l.Message.Contains("without a clip", StringComparison.Ordinal));
    }

    [Fact]
    public void DestroyingTheSource_SilencesItsVoices()
    {
        using var rig = new AudioRig();
        var source = AudioRig.Source(AudioRig.Constant(0.5f, 48000));
        source.Play();
        rig.Step(100);

        Platform.Core.Scene.Destroy(source.GameObject);
        // Leaves room for a fade-out, so that the next step can be held to exact zeros.
        rig.Step(4800);

        Assert.All(rig.Step(800), s => Assert.Equal(0f, s));
    }
}
