/*
 * Checks a mixer's exposed pitch parameter, its refusal of unknown names, and what the output
 * stage does to loud, quiet and scaled sound. Each test routes or plays sources on its own rig,
 * steps it and reads either the samples or the sources' positions.
 */
using Tukoburg.Platform.Audio;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class MixerTests
{
    /// <summary>
    /// At pitch 0.7, 4800 output frames (0.1 s) advance both clips by 0.07 s and the 440 Hz sine is
    /// heard at 308 Hz. One source has no group and goes through DefaultOutput; the other goes
    /// through Effects.
    /// </summary>
    [Fact]
    public void MyPitch_SlowsEverySourceRoutedThroughTheMixer()
    {
        using var rig = new AudioRig();
        var mixer = new AudioMixer("Game");
        var effects = mixer.AddGroup("Effects");
        mixer.ExposeParameter("MyPitch", 1f, mixer.Master, AudioMixerProperty.Pitch);
        rig.System.DefaultOutput = mixer.Master;
        var byDefault = AudioRig.Source(AudioRig.Sine(440f, 1f));
        var byGroup = AudioRig.Source(AudioRig.Constant(0.1f, 48000));
        byGroup.OutputAudioMixerGroup = effects;
        byDefault.Play();
        byGroup.Play();

        Assert.True(mixer.SetFloat("MyPitch", 0.7f));
        var output = rig.Step(4800);
        // The position reaches source.Time a frame late, so one more frame is run before reading
        // it.
        rig.World.Frames(1);

        Assert.True(mixer.GetFloat("MyPitch", out var pitch));
        Assert.Equal(0.7f, pitch);
        Assert.Equal(0.07f, byDefault.Time, 4);
        Assert.Equal(0.07f, byGroup.Time, 4);
        // The constant clip lifts the sine by 0.1; taking that off puts its zero crossings back
        // where Frequency looks for them.
        Assert.Equal(308f, AudioRig.Frequency([.. AudioRig.Channel(output, 0).Select(s => s - 0.1f)]), 0);
    }

    [Fact]
    public void SetFloat_UnknownParameter_IsRefusedWithAWarning()
    {
        using var rig = new AudioRig();
        var mixer = new AudioMixer("Game");

        Assert.False(mixer.SetFloat("NoSuch", 1f));
        Assert.False(mixer.GetFloat("NoSuch", out _));
        Assert.True(rig.World.LogSink.Contains("no exposed parameter \"NoSuch\""));
    }

    [Fact]
    public void Limiter_KeepsSixtyFourLoudVoicesWithinFullScale()
    {
        using var rig = new AudioRig();
        // The pitches run from 100 to 541 Hz, so the voices drift in and out of step and their sum
        // varies widely.
        for (var i = 0; i < 64; i++)
        {
            var source = AudioRig.Source(AudioRig.Sine(100f + (i * 7f), 1f, amplitude: 1f));
            source.Loop = true;
            source.Play();
        }

        var output = rig.Step(48000);

        Assert.All(output, s => Assert.InRange(s, -1f, 1f));
        // Without this check, a limiter that simply muted the mix would pass.
        Assert.True(output.Max(MathF.Abs) > 0.8f, "the limiter keeps the sum loud");
    }

    [Fact]
    public void Limiter_LeavesQuietSoundUntouched()
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Sine(300f, 0.5f, amplitude: 0.6f);
        AudioRig.Source(clip).Play();

        var left = AudioRig.Channel(rig.Step(4800), 0);

        // The clip has the output's own rate and pitch 1, so output frame i must be clip sample i.
        for (var i = 0; i < left.Length; i++)
        {
            Assert.Equal(clip.Data[i], left[i], 5);
        }
    }

    [Fact]
    public void ListenerVolume_ScalesEverything()
    {
        using var rig = new AudioRig();
        // Set on the type, not on the rig's listener: 0.8 * 0.25 gives 0.2.
        AudioListener.Volume = 0.25f;
        AudioRig.Source(AudioRig.Constant(0.8f, 4800)).Play();

        Assert.Equal(0.2f, rig.Step(10)[0], 4);
    }
}
