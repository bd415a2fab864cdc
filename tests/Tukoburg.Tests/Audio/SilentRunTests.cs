using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Audio;

/// <summary>Without a sound device nothing pulls the mixer; sounds must still end and free their voices.</summary>
[Collection(EngineCollection.Name)]
public sealed class SilentRunTests
{
    [Fact]
    public void OneShot_WithNoOutput_EndsAfterItsLength()
    {
        using var world = new TestWorld();
        var source = new GameObject("Gun").AddComponent<AudioSource>();
        source.PlayOneShot(AudioClip.Create("bang", new float[4800 * 3], 1, 48000));

        world.Seconds(0.2f);
        Assert.True(source.IsPlaying);
        world.Seconds(0.15f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Engine.Current.GetSystem<AudioSystem>().Voices.HighWater);
    }

    /// <summary>At 144 frames a second a frame is 333⅓ mixer frames; the playback position must not lose the third.</summary>
    [Fact]
    public void Playback_WithNoOutput_KeepsToGameTimeAtAnyFrameRate()
    {
        using var world = new TestWorld();
        var source = new GameObject("Radio").AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("song", new float[8000 * 100], 1, 8000);
        source.Play();

        const float frame = 1f / 144f;
        world.Seconds(60f, frame);

        // The position is reported back one frame late.
        Assert.InRange(source.Time, 60f - frame - 0.001f, 60f + 0.001f);
    }

    [Fact]
    public void VoiceLimit_DropsExtraSoundsWithOneWarning()
    {
        using var world = new TestWorld();
        var source = new GameObject("Crowd").AddComponent<AudioSource>();
        var clip = AudioClip.Create("shout", new float[48000], 1, 48000);

        for (var i = 0; i < AudioSystem.MaxVoices + 5; i++)
        {
            source.PlayOneShot(clip);
        }

        Assert.Equal(AudioSystem.MaxVoices, Engine.Current.GetSystem<AudioSystem>().Voices.HighWater);
        Assert.Single(world.LogSink.Lines, l => l.Message.Contains("voices are busy", StringComparison.Ordinal));
    }
}
