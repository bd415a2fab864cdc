using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Audio;

/// <summary>A test world with a listener at the origin facing +Z, the mixer pulled by the test, and signal helpers.</summary>
internal sealed class AudioRig : IDisposable
{
    public const int Rate = AudioSystem.SampleRate;

    public AudioRig()
    {
        World = new TestWorld();
        System = Engine.Current.GetSystem<AudioSystem>();
        System.AttachOutput();
        Listener = new GameObject("Ears").AddComponent<AudioListener>();
    }

    public TestWorld World { get; }

    public AudioSystem System { get; }

    public AudioListener Listener { get; }

    /// <summary>A source on a new object at <paramref name="position"/>, not playing yet.</summary>
    public static AudioSource Source(AudioClip? clip, Vector3 position = default, float spatialBlend = 0f)
    {
        var go = new GameObject("Speaker");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.SpatialBlend = spatialBlend;
        return source;
    }

    /// <summary>Runs one engine frame (the voices are gathered) and mixes <paramref name="frames"/> output frames.</summary>
    public float[] Step(int frames = Rate / 60)
    {
        World.Frames(1);
        return Mix(frames);
    }

    public float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        System.Mix(buffer);
        return buffer;
    }

    public void Dispose() => World.Dispose();

    public static AudioClip Constant(float value, int frames, int frequency = Rate) =>
        AudioClip.Create("constant", Enumerable.Repeat(value, frames).ToArray(), 1, frequency);

    public static AudioClip Sine(float hertz, float seconds, float amplitude = 0.5f, int frequency = Rate)
    {
        var samples = new float[(int)(seconds * frequency)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hertz * i / frequency);
        }

        return AudioClip.Create("sine", samples, 1, frequency);
    }

    public static float[] Channel(float[] stereo, int channel) => [.. stereo.Where((_, i) => i % 2 == channel)];

    /// <summary>Frequency in Hz from the rising zero crossings of mono samples.</summary>
    public static float Frequency(float[] samples)
    {
        int first = -1, last = -1, crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                if (first < 0)
                {
                    first = i;
                }
                else
                {
                    crossings++;
                }

                last = i;
            }
        }

        return crossings == 0 ? 0f : crossings * Rate / (float)(last - first);
    }

    /// <summary>How many frames of one channel are louder than <paramref name="threshold"/>.</summary>
    public static int LoudFrames(float[] stereo, float threshold = 0.05f, int channel = 0) =>
        Channel(stereo, channel).Count(s => MathF.Abs(s) > threshold);
}
