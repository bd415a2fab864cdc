using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Desktop.Audio;

/// <summary>
/// Records the game's mix to a WAV file (32-bit float stereo, the samples the sound device would get). It pulls the
/// mixer itself after each frame, by the frame's real time, so a scripted run at fixed frames records the same samples
/// every time. A file that cannot be written is reported once in the log; the game goes on without the recording.
/// </summary>
public sealed class AudioRecorder : IDisposable
{
    /// <summary>Header sizes are brought up to date about once a second, so a killed run leaves a readable file.</summary>
    private const int FlushEveryFrames = AudioSystem.SampleRate;

    private readonly AudioSystem system;
    private readonly string path;
    private readonly float[] block = new float[(int)(Time.MaximumDeltaTime * AudioSystem.SampleRate * 2) + 16];
    private WavStreamWriter? writer;
    private double framesOwed;
    private long framesAtLastFlush;

    private AudioRecorder(AudioSystem system, string path, WavStreamWriter writer)
    {
        this.system = system;
        this.path = path;
        this.writer = writer;
    }

    /// <summary>
    /// Starts recording the running engine's mix to <paramref name="path"/> (its folder is made when missing). Returns
    /// null, with a log line saying why, when the file cannot be created.
    /// </summary>
    public static AudioRecorder? Start(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var writer = new WavStreamWriter(full, 2, AudioSystem.SampleRate);
            var system = Engine.Current.GetSystem<AudioSystem>();
            system.AttachOutput();
            system.LogStarts = true;
            Log.Info($"Audio: recording the mix to {full} ({AudioSystem.SampleRate} Hz stereo, 32-bit float)");
            return new AudioRecorder(system, full, writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Audio: cannot write the recording {full}: {e.Message}");
            return null;
        }
    }

    /// <summary>Mixes and writes <paramref name="seconds"/> of output (the frame just run); the fraction of a sample frame carries over.</summary>
    public void Record(double seconds)
    {
        if (writer == null)
        {
            return;
        }

        framesOwed += seconds * AudioSystem.SampleRate;
        var frames = Math.Min((int)framesOwed, block.Length / 2);
        framesOwed -= frames;
        var samples = block.AsSpan(0, frames * 2);
        system.Mix(samples);
        try
        {
            writer.Write(samples);
            if (writer.Frames - framesAtLastFlush >= FlushEveryFrames)
            {
                writer.Flush();
                framesAtLastFlush = writer.Frames;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Audio: cannot write the recording {path}, recording stopped: {e.Message}");
            Stop();
        }
    }

    public void Dispose()
    {
        if (writer == null)
        {
            return;
        }

        var seconds = writer.Frames / (double)AudioSystem.SampleRate;
        if (Stop())
        {
            Log.Info($"Audio: recorded {seconds:0.000} s to {path}");
        }
    }

    /// <summary>Closes the file and hands the mixer back to the frame loop; false (logged) when the file could not be finished.</summary>
    private bool Stop()
    {
        var open = writer;
        writer = null;
        system.DetachOutput();
        system.LogStarts = false;
        try
        {
            open?.Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Audio: cannot finish the recording {path}: {e.Message}");
            return false;
        }
    }
}
