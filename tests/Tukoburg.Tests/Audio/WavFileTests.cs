/*
 * Checks reading and writing of WAV data in memory, including sample formats decoded from
 * hand-built files and the errors logged for damaged ones. Build lays out a minimal header that
 * the tests vary or cut short. Each test opens a TestWorld before it touches audio code, and the
 * failure tests look for their message in its Errors.
 */
using System.Buffers.Binary;
using Tukoburg.Platform.Audio;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Audio;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because a test sets
/// the static OggDecoder.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WavFileTests
{
    [Fact]
    public void WriteThenRead_KeepsStereoSamplesAndRate()
    {
        using var world = new TestWorld();
        // Odd samples, the second channel, are inverted and halved, so swapped or merged channels
        // would not match.
        var samples = Enumerable.Range(0, 2000).Select(i => MathF.Sin(i * 0.01f) * (i % 2 == 0 ? 1f : -0.5f)).ToArray();
        var clip = AudioClip.Create("wave", samples, 2, 22050);

        var read = WavFile.Read("wave", WavFile.Write(clip))!;

        // Samples counts frames: 2000 interleaved values in 2 channels make 1000.
        Assert.Equal((2, 22050, 1000), (read.Channels, read.Frequency, read.Samples));
        for (var i = 0; i < samples.Length; i++)
        {
            // The margin is a little over three steps of a 16-bit sample (1/32768, about 0.00003).
            Assert.Equal(samples[i], read.Data[i], 1e-4f);
        }
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 255 gives 127/128 = 0.9921875. 24-bit ones are
    /// signed and little-endian, so 00 00 40 is 0x400000 / 0x800000 = 0.5. Format 3 holds IEEE
    /// floats.
    /// </summary>
    [Theory]
    [InlineData(1, 8, new byte[] { 0, 128, 255 }, new[] { -1f, 0f, 0.9921875f })]
    [InlineData(1, 24, new byte[] { 0, 0, 0x80, 0, 0, 0x40 }, new[] { -1f, 0.5f })]
    [InlineData(3, 32, new byte[] { 0, 0, 0x80, 0x3F, 0, 0, 0, 0xBF }, new[] { 1f, -0.5f })]
    public void Read_DecodesOtherSampleFormats(int format, int bits, byte[] data, float[] expected)
    {
        using var world = new TestWorld();

        var clip = WavFile.Read("x", Build(format, 1, 8000, bits, data))!;

        Assert.Equal(expected, clip.Data.ToArray());
    }

    [Theory]
    [InlineData("short", "no RIFF WAVE header")]
    [InlineData("nodata", "no data chunk")]
    [InlineData("channels", "3 channels")]
    [InlineData("bits", "with 12 bits")]
    public void Read_DamagedFile_LogsWhyAndGivesNull(string damage, string reason)
    {
        using var world = new TestWorld();
        var bytes = damage switch
        {
            "short" => [(byte)'R', (byte)'I', (byte)'F'],
            "nodata" => Build(1, 1, 8000, 16, [])[..36],
            "channels" => Build(1, 3, 8000, 16, new byte[12]),
            _ => Build(1, 1, 8000, 12, new byte[12]),
        };

        Assert.Null(WavFile.Read("broken", bytes));
        // One and the same message has to name the clip and give the reason.
        Assert.Contains(world.Errors, e => e.Contains("broken", StringComparison.Ordinal) && e.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Loader_OggWithoutDecoder_LogsAndGivesNull()
    {
        using var world = new TestWorld();
        AudioClipLoader.OggDecoder = null;

        // The name has no extension, so the loader can tell the format only by the leading OggS
        // bytes.
        Assert.Null(AudioClipLoader.Load("theme", [.. "OggS"u8, 0, 0]));
        Assert.Contains(world.Errors, e => e.Contains("no OGG decoder", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes a 44-byte header followed by data. Byte rate (offset 28) and block align (offset 32)
    /// stay zero, so WavFile.Read has to manage without them.
    /// </summary>
    private static byte[] Build(int format, int channels, int rate, int bits, byte[] data)
    {
        var bytes = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out its own id and size field, 8 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), (short)bits);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), data.Length);
        data.CopyTo(bytes.AsSpan(44));
        return bytes;
    }
}
