using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tukoburg.Platform.Audio;

/// <summary>
/// Writes interleaved 32-bit float samples to a RIFF WAVE file as they come. The header's sizes are brought up to
/// date at every <see cref="Flush"/> and at the end, so a run that is cut short still leaves a readable file.
/// </summary>
public sealed class WavStreamWriter : IDisposable
{
    /// <summary>RIFF, an 18-byte format chunk (float needs its extension size, 0), a fact chunk and the data chunk's head.</summary>
    private const int HeaderBytes = 58;
    private const int FloatFormat = 3;
    private readonly FileStream stream;
    private readonly int channels;
    private readonly byte[] header = new byte[HeaderBytes];
    private long dataBytes;

    /// <summary>Creates (or replaces) <paramref name="path"/>; IO errors are the caller's to report.</summary>
    public WavStreamWriter(string path, int channels, int sampleRate)
    {
        this.channels = channels;
        SampleRate = sampleRate;
        stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader();
    }

    public int SampleRate { get; }

    /// <summary>Sample frames written so far.</summary>
    public long Frames => dataBytes / (4 * channels);

    public void Write(ReadOnlySpan<float> interleaved)
    {
        if (BitConverter.IsLittleEndian)
        {
            stream.Write(MemoryMarshal.AsBytes(interleaved));
        }
        else
        {
            Span<byte> one = stackalloc byte[4];
            foreach (var sample in interleaved)
            {
                BinaryPrimitives.WriteSingleLittleEndian(one, sample);
                stream.Write(one);
            }
        }

        dataBytes += interleaved.Length * 4L;
    }

    /// <summary>Updates the header's sizes and pushes everything written to the file.</summary>
    public void Flush()
    {
        var end = stream.Position;
        stream.Position = 0;
        WriteHeader();
        stream.Position = end;
        stream.Flush();
    }

    public void Dispose()
    {
        try
        {
            Flush();
        }
        finally
        {
            stream.Dispose();
        }
    }

    private void WriteHeader()
    {
        var span = header.AsSpan();
        var data = (int)Math.Min(dataBytes, int.MaxValue - HeaderBytes);
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 18);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], FloatFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * channels * 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 4));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 32);
        BinaryPrimitives.WriteInt16LittleEndian(span[36..], 0);
        "fact"u8.CopyTo(span[38..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[42..], 4);
        BinaryPrimitives.WriteInt32LittleEndian(span[46..], (int)Math.Min(Frames, int.MaxValue));
        "data"u8.CopyTo(span[50..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[54..], data);
        stream.Write(header);
    }
}
