namespace Tukoburg.Platform.Audio;

/// <summary>
/// Turns sound-file bytes into clips by their header: WAV here, OGG Vorbis through <see cref="OggDecoder"/>, which
/// the desktop backend installs. Failures are logged and give null.
/// </summary>
public static class AudioClipLoader
{
    /// <summary>Decodes OGG Vorbis bytes into a clip (name, bytes); null until a backend provides one.</summary>
    public static Func<string, byte[], AudioClip?>? OggDecoder { get; set; }

    public static AudioClip? Load(string name, byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith("RIFF"u8))
        {
            return WavFile.Read(name, bytes);
        }

        if (bytes.AsSpan().StartsWith("OggS"u8))
        {
            if (OggDecoder == null)
            {
                Core.Log.Error($"Audio: no OGG decoder is installed, {name} is not loaded");
                return null;
            }

            return OggDecoder(name, bytes);
        }

        Core.Log.Error($"Audio: {name} is neither WAV nor OGG");
        return null;
    }

    /// <summary>Loads a sound file from disk; a missing or unreadable file is logged and gives null.</summary>
    public static AudioClip? LoadFile(string path)
    {
        try
        {
            return Load(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
        catch (IOException e)
        {
            Core.Log.Error($"Audio: cannot read {path}: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            Core.Log.Error($"Audio: cannot read {path}: {e.Message}");
            return null;
        }
    }
}
