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
