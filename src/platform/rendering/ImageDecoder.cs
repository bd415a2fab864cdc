using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>Decodes PNG or JPEG bytes into a <see cref="Texture"/> through the backend the desktop installs.</summary>
public static class ImageDecoder
{
    /// <summary>Fills the texture from the bytes and returns true, or returns false when they are no picture. Set by the desktop.</summary>
    public static Func<byte[], Texture, bool>? Backend { get; set; }

    /// <summary>Replaces <paramref name="texture"/>'s size and pixels with the decoded picture; false (and a log line) when it cannot.</summary>
    public static bool TryDecode(byte[] bytes, Texture texture)
    {
        if (Backend == null)
        {
            Log.Warning($"Cannot decode an image into \"{texture.Name}\": no image decoder in this run (headless)");
            return false;
        }

        if (bytes.Length == 0 || !Backend(bytes, texture))
        {
            Log.Warning($"Could not decode {bytes.Length} bytes as a PNG or JPEG picture for \"{texture.Name}\"");
            return false;
        }

        return true;
    }
}
