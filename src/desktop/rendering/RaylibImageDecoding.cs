/*
 * Supplies ImageDecoder with a raylib backend that recognises the format by its leading bytes,
 * decodes to RGBA and replaces the texture's pixels, returning false with the texture untouched
 * when the bytes are not recognised or do not decode.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Tukoburg.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tukoburg.Desktop.Rendering;

/// <summary>Decodes PNG and JPEG bytes with raylib for <see cref="ImageDecoder"/>.</summary>
internal static unsafe class RaylibImageDecoding
{
    public static void Install() => ImageDecoder.Backend = Decode;

    private static bool Decode(byte[] bytes, Platform.Rendering.Texture texture)
    {
        // raylib picks its decoder by extension, so one is derived from the signature.
        var extension = bytes.Length >= 8 && bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G' ? ".png"
            : bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF ? ".jpg"
            : null;
        if (extension == null)
        {
            return false;
        }

        var image = LoadImageFromMemory(extension, bytes);
        if (!IsImageValid(image))
        {
            return false;
        }

        try
        {
            // Must precede the copy, which counts four bytes per pixel: a 2 x 3 image copies 24
            // bytes, more than an RGB image holds.
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, rgba, 0, rgba.Length);
            texture.Replace(image.Width, image.Height, rgba);
            return true;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
