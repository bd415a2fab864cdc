using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;

namespace Tukoburg.Desktop.Audio;

/// <summary>
/// Streams the engine's <see cref="AudioSystem"/> to the sound device through a raylib audio stream callback, which
/// miniaudio calls on its own thread whenever the device wants samples. Without a sound device the game runs silent
/// and says so once in the log. Open and close on the main thread.
/// </summary>
public static unsafe class AudioDevice
{
    /// <summary>Frames per device buffer: about 21 ms at 48 kHz, low latency without starving the device.</summary>
    private const int BufferFrames = 1024;

    private static AudioSystem? system;
    private static AudioStream stream;
    private static bool open;
    private static bool silent;

    /// <summary>True while the device plays the mixer's output.</summary>
    public static bool IsOpen => open;

    /// <summary>Opens the sound device and starts streaming the running engine's mixer. Call after the window opens.</summary>
    public static void Open()
    {
        AudioClipLoader.OggDecoder = OggDecoder.Decode;
        if (open || silent)
        {
            return;
        }

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            silent = true;
            Log.Info("Audio: no sound device, running silent");
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            silent = true;
            Log.Warning("Audio: the sound device refused a stream, running silent");
            Raylib.CloseAudioDevice();
            return;
        }

        system = Engine.Current.GetSystem<AudioSystem>();
        system.AttachOutput();
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        open = true;
        Log.Info($"Audio: streaming {AudioSystem.SampleRate} Hz stereo in buffers of {BufferFrames} frames");
    }

    /// <summary>Stops streaming and closes the device; the mixer goes back to advancing silently.</summary>
    public static void Close()
    {
        if (!open)
        {
            return;
        }

        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        system?.DetachOutput();
        system = null;
    }

    /// <summary>miniaudio's thread, under raylib's mixer lock: mix straight into the device buffer, never throw.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            var mixer = Volatile.Read(ref system);
            if (mixer == null)
            {
                output.Clear();
                return;
            }

            mixer.Mix(output);
        }
        catch (Exception)
        {
            // An exception must not cross into native code; a failed block is played as silence.
            output.Clear();
        }
    }
}
