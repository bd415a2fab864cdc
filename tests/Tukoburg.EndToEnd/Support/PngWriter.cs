/*
 * Encodes a crop in memory and then writes it as a minimal PNG: signature, IHDR, one IDAT and
 * IEND. WriteCrop compresses the rows, and WriteChunk frames each block with its length and a
 * checksum from the shared CRC table. The result is of a kind that Picture.Load accepts.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tukoburg.EndToEnd.Support;

/// <summary>Writes a rectangle of a <see cref="Picture"/> as an 8-bit RGB PNG (no filtering, zlib-compressed rows).</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Writes the rectangle (x, y from the top-left, in pixels) of <paramref name="picture"/> to <paramref name="path"/>.</summary>
    public static void WriteCrop(Picture picture, int x, int y, int width, int height, string path)
    {
        // Checked before anything is created, so a bad crop leaves no file behind.
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > picture.Width || y + height > picture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"The crop {x},{y} {width}×{height} does not fit a {picture.Width}×{picture.Height} picture.");
        }

        using var rows = new MemoryStream();
        // Disposing the compressor writes out the end of the zlib stream, so this block must close
        // before the rows are collected; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Byte 0 is the row's filter type and stays 0 (none), so pixels start at index 1. The
            // buffer is reused for each row.
            var row = new byte[1 + (width * 3)];
            for (var j = y; j < y + height; j++)
            {
                for (var i = 0; i < width; i++)
                {
                    var (r, g, b, _) = picture[x + i, j];
                    row[1 + (i * 3)] = r;
                    row[2 + (i * 3)] = g;
                    row[3 + (i * 3)] = b;
                }

                z.Write(row);
            }
        }

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Bit depth 8 and colour type 2 (RGB); the last three bytes stay 0: standard compression
        // and filtering, no interlacing.
        header[8] = 8;
        header[9] = 2;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", rows.ToArray());
        WriteChunk(file, "IEND", []);
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        file.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length. Chaining the calls treats both
        // arrays as one run, with the inversion applied once at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One step per bit, lowest first, using the reflected CRC-32 polynomial.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
