/*
 * Measures how fast the audio mixer runs compared with real time, and how much it allocates. Run
 * places looping sources around a listener, then pulls blocks straight from the audio system on
 * the calling thread. The local function MixSeconds interleaves engine frames, which move the
 * sources, with calls to Mix. It runs once as an untimed warm-up and once for the first figure; a
 * bare loop over Mix then gives the second, without engine frames.
 */
using System.Diagnostics;
using System.Numerics;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Audio.Synthesis;
using Tukoburg.Platform.Core;

namespace Tukoburg.Bench;

/// <summary>
/// The mixer with 64 positional, pitched, looping voices: seconds of audio mixed per second of CPU (the real-time
/// factor), with the main thread's per-frame gathering counted in, and the bytes allocated while mixing.
/// </summary>
public static class AudioBench
{
    private const int Voices = 64;
    private const int BlockFrames = 1024;

    public static void Run()
    {
        var engine = new Engine(seed: 3);
        var system = engine.GetSystem<AudioSystem>();
        system.AttachOutput();
        new GameObject("Ears").AddComponent<AudioListener>();
        var clips = new[]
        {
            Oscillator.Tone(Waveform.Saw, 220f, 1.3f).ToClip("saw"),
            Noise.Make(NoiseColor.Pink, 2f, 5).ToClip("noise"),
            Oscillator.Tone(Waveform.Sine, 330f, 0.7f, 22050).ToClip("low-rate"),
        };
        var sources = new List<AudioSource>();
        for (var i = 0; i < Voices; i++)
        {
            var go = new GameObject($"Voice{i}");
            // Spreads the voices on a spiral: voice i sits at angle i radians and distance 2 + i,
            // so voice 0 is 2 units from the origin and voice 63 is 65 units away.
            go.Transform.Position = new Vector3(MathF.Cos(i) * (2f + i), 0f, MathF.Sin(i) * (2f + i));
            var source = go.AddComponent<AudioSource>();
            source.Clip = clips[i % clips.Length];
            source.Loop = true;
            source.SpatialBlend = 1f;
            // Cycles through five pitches from 0.8 to 1.2.
            source.Pitch = 0.8f + (i % 5 * 0.1f);
            source.Play();
            sources.Add(source);
        }

        // Two floats per frame, one for each stereo channel.
        var block = new float[BlockFrames * 2];
        var framesPerEngineFrame = AudioSystem.SampleRate / 60;
        void MixSeconds(float seconds)
        {
            var mixed = 0;
            var total = (int)(seconds * AudioSystem.SampleRate);
            var sinceFrame = 0;
            var step = 0;
            // Works in whole blocks, so the last one may run past the requested length.
            while (mixed < total)
            {
                if (sinceFrame >= framesPerEngineFrame)
                {
                    sinceFrame -= framesPerEngineFrame;
                    step++;
                    foreach (var s in sources)
                    {
                        // Adds a small sine step along X, so a source drifts by up to about 4
                        // units and returns in roughly 126 steps.
                        s.Transform.Position += new Vector3(0.1f * MathF.Sin(step * 0.05f), 0f, 0f);
                    }

                    engine.RunFrame(1f / 60f);
                }

                system.Mix(block);
                mixed += BlockFrames;
                sinceFrame += BlockFrames;
            }
        }

        MixSeconds(2f);
        const float audioSeconds = 60f;
        // Counts allocations of the current thread, which is the one that runs both the engine
        // frames and Mix here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        MixSeconds(audioSeconds);
        var cpu = sw.Elapsed.TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var mixOnly = Stopwatch.StartNew();
        var mixBefore = GC.GetAllocatedBytesForCurrentThread();
        // Integer division rounds ten seconds down to whole blocks, while the report below divides
        // by a flat 10.
        for (var i = 0; i < AudioSystem.SampleRate * 10 / BlockFrames; i++)
        {
            system.Mix(block);
        }

        var mixCpu = mixOnly.Elapsed.TotalSeconds;
        var mixAllocated = GC.GetAllocatedBytesForCurrentThread() - mixBefore;
        Console.WriteLine($"audio: {Voices} voices at {AudioSystem.SampleRate} Hz, blocks of {BlockFrames} frames");
        Console.WriteLine($"audio: with frame gathering {audioSeconds / cpu:F0}x real time ({cpu * 1000 / audioSeconds:F2} ms CPU per second of sound), {allocated / audioSeconds / 1024:F1} KiB allocated per second (main-thread gathering and engine frames)");
        Console.WriteLine($"audio: Mix alone {10 / mixCpu:F0}x real time, {mixAllocated} bytes allocated in Mix");
    }
}
