/*
 * Converts between WAV bytes held in memory and audio clips. Reading goes from Read to TryRead,
 * which walks the chunks, remembers the format fields and passes the first data chunk to Decode
 * for conversion to floats. Failures come back up as text or null, and Read turns them into one
 * log line. Write goes the other way with a fixed header layout and 16-bit samples, whatever the
 * clip was read from.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tukoburg.Platform.Audio;

/// <summary>Reads and writes RIFF WAVE sound files: PCM 8, 16, 24 or 32 bit and 32-bit float, mono or stereo.</summary>
public static class WavFile
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>Decodes <paramref name="bytes"/> into a clip, or logs why not and returns null.</summary>
    public static AudioClip? Read(string name, ReadOnlySpan<byte> bytes)
    {
        var error = TryRead(name, bytes, out var clip);
        if (error != null)
        {
            Core.Log.Error($"Audio: cannot read {name} as WAV: {error}");
        }

        return clip;
    }

    /// <summary>
    /// Returns null on success, otherwise the reason as text with the clip left null.
    /// </summary>
    private static string? TryRead(string name, ReadOnlySpan<byte> bytes, out AudioClip? clip)
    {
        clip = null;
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            return "no RIFF WAVE header";
        }

        int format = 0, channels = 0, rate = 0, bits = 0;
        var offset = 12;
        // Each chunk starts with a 4-byte id and a 4-byte size, so fewer than 8 remaining bytes
        // end the walk.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // A size that is negative as a signed number or runs past the end is cut to the bytes
            // present, so a truncated recording still yields its samples.
            if (size < 0 || body + size > bytes.Length)
            {
                size = bytes.Length - body;
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]);
                // The extensible layout keeps the actual format code in the first two bytes of its
                // sub-format field, at byte 24 of the chunk.
                if (format == ExtensibleFormat && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 24)..]);
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Format is still 0 if no usable format chunk came first, and without one the
                // sample width is unknown.
                if (format == 0)
                {
                    return "the data comes before the format";
                }

                if (channels is not (1 or 2) || rate is < 1000 or > 384000)
                {
                    return $"{channels} channels at {rate} Hz are not supported";
                }

                var samples = Decode(bytes.Slice(body, size), format, bits);
                if (samples == null)
                {
                    return $"format {format} with {bits} bits is not supported";
                }

                // Integer division drops an incomplete last frame: 7 stereo samples give 3 frames,
                // so 6 samples are kept.
                var frames = samples.Length / channels;
                clip = AudioClip.Create(name, samples.AsSpan(0, frames * channels), channels, rate);
                return null;
            }

            // Chunks are padded to even length and the size excludes the pad byte: a 5-byte body
            // at 20 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }

        return "no data chunk";
    }

    private static float[]? Decode(ReadOnlySpan<byte> data, int format, int bits)
    {
        var width = bits / 8;
        // Rejecting width 0 here also protects the division below.
        if (width == 0 || bits % 8 != 0 || (format == FloatFormat && bits != 32) || (format != FloatFormat && format != PcmFormat) || width > 4)
        {
            return null;
        }

        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = data[(i * width)..];
            // 8-bit samples are unsigned around 128, so 0 becomes -1. The 24-bit case fills the
            // top three bytes of an int, which puts the sign bit in place: bytes 00 00 80 become
            // -1.
            samples[i] = format == FloatFormat ? BinaryPrimitives.ReadSingleLittleEndian(at) : width switch
            {
                1 => (at[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                3 => ((at[0] << 8) | (at[1] << 16) | (at[2] << 24)) / 2147483648f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
        }

        return samples;
    }

    /// <summary>Encodes <paramref name="clip"/> as 16-bit PCM (samples clamped to [-1, 1]).</summary>
    public static byte[] Write(AudioClip clip)
    {
        var data = clip.Data;
        // The header is 12 bytes of RIFF head, 24 of format chunk and 8 of data chunk head.
        var bytes = new byte[44 + (data.Length * 2)];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // The RIFF size leaves out its own id and size field, hence the 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data.Length * 2);
        for (var i = 0; i < data.Length; i++)
        {
            // Scaling by 32767 keeps +1 within a short; Read divides by 32768, so full scale
            // returns as about 0.99997.
            var value = (short)MathF.Round(Math.Clamp(data[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], value);
        }

        return bytes;
    }
}
