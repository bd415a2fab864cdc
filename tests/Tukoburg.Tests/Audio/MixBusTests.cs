/*
 * Builds a fresh rig per test, plays constant, square or sine clips through it and compares the
 * mixed samples with values worked out by hand. The music and effects tests first call Groups,
 * which creates the buses and installs the ducking on the rig's system, then start sources and
 * step the rig. Output is interleaved stereo, so even indexes are left and odd ones right, and
 * [^2] is the last left sample. Constant clips make a sample's value equal to the gain times the
 * clip's level.
 */
using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Platform.Audio;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Audio;

/// <summary>The mix's buses: music ducked under effects, the limiter's ceiling, one-shots placed at a point.</summary>
[Collection(EngineCollection.Name)]
public sealed class MixBusTests
{
    /// <summary>
    /// With these two values the gain is 0.3 / level, held between 0.35 (1 - Depth) and 1. A level
    /// of 0.6 gives 0.5; a level of 5 would give 0.06 and is held at 0.35.
    /// </summary>
    private const float Threshold = 0.3f;
    private const float Depth = 0.65f;

    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 1f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(5f, 0.35f)]
    public void DuckGain_IsThresholdOverLevel_NeverBelowOneMinusDepth(float level, float expected) =>
        Assert.Equal(expected, AudioDucking.GainFor(level, Threshold, Depth), 4);

    /// <summary>
    /// The 0.9 row would give 0.333 by division, so it lands on the 0.35 floor. Its sum, 0.9 +
    /// 0.035, is past 0.8, so only the gain is checked there; the 0.6 row sums to 0.65 and is
    /// checked in the output as well.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.5f)]
    [InlineData(0.9f, 0.35f)]
    [InlineData(0.2f, 1f)]
    public void Music_GoesDownUnderALoudEffect(float effectLevel, float expectedMusicGain)
    {
        using var rig = new AudioRig();
        var (music, effects, _) = Groups(rig);
        var song = Looping(AudioRig.Constant(0.1f, 4800), music);
        song.Play();
        var before = rig.Step(4800);
        var blast = Looping(AudioRig.Constant(effectLevel, 48000), effects);
        blast.Play();

        // Runs 0.2 seconds and reads only the end, so the gain has time to settle.
        var during = rig.Step(9600);

        Assert.Equal(0.1f, before[^2], 3);
        Assert.Equal(expectedMusicGain, rig.System.DuckGain, 2);
        var expectedSum = effectLevel + (0.1f * expectedMusicGain);
        if (expectedSum < 0.8f)
        {
            // Below the limiter's knee the sum is exactly the effect plus the ducked music.
            Assert.Equal(expectedSum, during[^2], 3);
        }
    }

    /// <summary>
    /// The interface loop is as loud as the later blast, so a gain of 1 shows that ducking listens
    /// to the effects group and not to the whole mix.
    /// </summary>
    [Fact]
    public void Music_ComesBackAfterTheEffectEnds_AndInterfaceSoundsNeverDuckIt()
    {
        using var rig = new AudioRig();
        var (music, effects, ui) = Groups(rig);
        Looping(AudioRig.Constant(0.1f, 4800), music).Play();
        Looping(AudioRig.Constant(0.8f, 4800), ui).Play();
        rig.Step(9600);
        Assert.Equal(1f, rig.System.DuckGain, 3);

        // Not looped: the clip's 4800 frames fill the next step exactly, and the two seconds after
        // it hold no effect sound.
        var blast = AudioRig.Source(AudioRig.Constant(0.8f, 4800));
        blast.OutputAudioMixerGroup = effects;
        blast.Play();
        rig.Step(4800);
        Assert.True(rig.System.DuckGain < 0.5f, $"ducked to {rig.System.DuckGain} during the blast");

        rig.Step(48000 * 2);
        Assert.True(rig.System.DuckGain > 0.95f, $"back to {rig.System.DuckGain} two seconds after the blast");
    }

    /// <summary>
    /// Identical clips started together add in phase, so the raw peaks are 64, 32 and 100 times
    /// full scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 64)]
    [InlineData(8f, 4)]
    [InlineData(100f, 1)]
    public void Limiter_NeverReachesFullScale_EvenFromTheFirstSample(float amplitude, int voices)
    {
        using var rig = new AudioRig();
        // The wave flips every 24 samples and starts at full amplitude, so a limiter that needed
        // time to react would overshoot at once.
        var square = Enumerable.Range(0, 4800).Select(i => (i / 24) % 2 == 0 ? amplitude : -amplitude).ToArray();
        for (var i = 0; i < voices; i++)
        {
            var source = AudioRig.Source(AudioClip.Create("square", square, 1, AudioRig.Rate));
            source.Loop = true;
            source.Play();
        }

        var output = rig.Step(48000);

        Assert.All(output, s => Assert.True(MathF.Abs(s) <= SoftLimiter.Ceiling, $"sample {s} reaches past the ceiling"));
        Assert.True(SoftLimiter.Ceiling < 1f);
        Assert.True(MathF.Round(SoftLimiter.Ceiling * 32767f) < 32767f, "a 16-bit copy stays under its top code too");
    }

    /// <summary>
    /// The gain is minDistance / distance, at most 1: 10 / 100 gives 0.1, and 5 lies inside 10. At
    /// 20 to the right the gain is 0.5, which the right ear gets whole while the left gets 0.3 of
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 10f, 0.1f, 0.1f)]
    [InlineData(0f, 5f, 10f, 1f, 1f)]
    [InlineData(20f, 0f, 10f, 0.15f, 0.5f)]
    public void OneShotAtAPoint_IsPlacedThereNotAtItsSource(float x, float z, float minDistance, float left, float right)
    {
        using var rig = new AudioRig();
        // The source stays at the origin, on top of the listener, so a shot wrongly played from
        // there would come out at full level in both ears.
        var bank = AudioRig.Source(null);
        bank.MinDistance = minDistance;
        bank.PlayOneShotAt(AudioRig.Constant(0.5f, 4800), new Vector3(x, 0f, z));

        var output = rig.Step(200);

        Assert.Equal(0.5f * left, output[300], 3);
        Assert.Equal(0.5f * right, output[301], 3);
    }

    [Theory]
    [InlineData(0.05f, 0f, 0f)]
    [InlineData(1f, -22f, -16f)]
    [InlineData(2f, -30f, -20f)]
    [InlineData(3f, -34f, -24f)]
    public void Blast_BlocksAway_IsQuieterButStaysAudible(float blocks, float lowestDb, float highestDb)
    {
        using var rig = new AudioRig();
        var bank = AudioRig.Source(null);
        bank.MinDistance = CityManagers.WorldSoundMinDistance;
        bank.MaxDistance = CityManagers.WorldSoundMaxDistance;
        bank.PlayOneShotAt(AudioRig.Constant(0.5f, 4800), new Vector3(0f, 0f, blocks * CityPlan.RoadSpacing));

        // Dividing by the clip's own 0.5 leaves just the loss over distance in decibels: a tenth
        // of the level reads as -20.
        var level = 20f * MathF.Log10(rig.Step(200)[300] / 0.5f);

        Assert.InRange(level, lowestDb - 0.01f, highestDb + 0.01f);
    }

    [Theory]
    [InlineData(200f, 0.97f, 1.01f)]
    [InlineData(9000f, 0.2f, 0.6f)]
    public void FarSource_LosesItsTrebleBeforeItsBody(float hertz, float lowest, float highest)
    {
        using var rig = new AudioRig();
        var far = AudioRig.Source(AudioRig.Sine(hertz, 1f), new Vector3(0f, 0f, 180f), 1f);
        far.MinDistance = 10f;
        far.DopplerLevel = 0f;
        far.Play();

        // Drops the first 4800 frames so that the start of the sound does not count towards the
        // peak.
        var output = AudioRig.Channel(rig.Step(9600), 0)[4800..];

        // Against the level the rolloff alone gives (10 / 180 of the sine's 0.5).
        var kept = output.Max(MathF.Abs) / (0.5f * 10f / 180f);
        Assert.InRange(kept, lowest, highest);
    }

    /// <summary>
    /// The interface group is given to neither side of the ducking, so it is not turned down and
    /// does not turn the music down.
    /// </summary>
    private static (AudioMixerGroup Music, AudioMixerGroup Effects, AudioMixerGroup Interface) Groups(AudioRig rig)
    {
        var mixer = new AudioMixer("Game");
        var music = mixer.AddGroup("Music");
        var effects = mixer.AddGroup("Effects");
        var ui = mixer.AddGroup("Interface");
        rig.System.Ducking = new AudioDucking(music, effects) { Threshold = Threshold, Depth = Depth };
        return (music, effects, ui);
    }

    /// <summary>
    /// Looping holds the level steady for steps longer than the clip. The caller still has to call
    /// Play.
    /// </summary>
    private static AudioSource Looping(AudioClip clip, AudioMixerGroup group)
    {
        var source = AudioRig.Source(clip);
        source.OutputAudioMixerGroup = group;
        source.Loop = true;
        return source;
    }
}
