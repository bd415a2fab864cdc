/*
 * Decodes a PNG into one flat RGBA byte array so that tests can measure what was drawn. Load
 * checks the signature, walks the chunks, inflates the joined image data and passes it to
 * Unfilter, which undoes the row filters and widens RGB to RGBA. The private constructor leaves
 * Load as the way in, and nothing here writes to the pixels afterwards, so the measures can be
 * taken in any order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tukoburg.EndToEnd.Support;

/// <summary>A decoded PNG screenshot (8-bit RGB or RGBA, not interlaced), for asserting what a player would see.</summary>
public sealed class Picture
{
    private readonly byte[] rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at (x, y), y counted from the top.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Rows run top to bottom, four bytes per pixel without padding: at width 1280, pixel
            // (2, 1) starts at (1280 + 2) * 4 = 5128. Keep x below Width, since x = Width lands on
            // the first pixel of the next row.
            var i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    /// <summary>Mean brightness (0–255) of a rectangle.</summary>
    public double MeanBrightness(int x, int y, int width, int height)
    {
        double sum = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var (r, g, b, _) = this[i, j];
                sum += (r + g + b) / 3.0;
            }
        }

        return sum / (width * height);
    }

    /// <summary>How many different colours a rectangle holds (a blank or flat area has very few).</summary>
    public int DistinctColours(int x, int y, int width, int height)
    {
        var seen = new HashSet<int>();
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var (r, g, b, _) = this[i, j];
                // Packing the channels into one int lets the set compare colours by value; alpha
                // is left out, so pixels that differ only in alpha count once.
                seen.Add((r << 16) | (g << 8) | b);
            }
        }

        return seen.Count;
    }

    public static Picture Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(bytes) != 0x89504E470D0A1A0AUL)
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var offset = 8;
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence the step of
        // 12 + length below. The CRC is skipped, not checked.
        while (offset + 8 <= bytes.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read.");
                }

                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"PNG colour type {data[9]} is not read.") };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so they are joined in
                // file order before inflating.
                idat.Write(data);
            }

            offset += 12 + length;
        }

        // Writing left the position at the end; without the rewind the decompressor would find no
        // data.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new Picture(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        var stride = width * channels;
        var image = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Every row is preceded by its filter byte: with two RGB pixels the stride is 6, so
            // row 1 has its filter at 7 and its pixels from 8.
            var filter = data[y * (stride + 1)];
            var src = (y * (stride + 1)) + 1;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours (left, above, above left) are taken from already decoded bytes of
                // the same channel, and count as 0 outside the image. Rows and bytes must
                // therefore be decoded in order.
                int a = x >= channels ? image[(y * stride) + x - channels] : 0;
                int b = y > 0 ? image[((y - 1) * stride) + x] : 0;
                int c = x >= channels && y > 0 ? image[((y - 1) * stride) + x - channels] : 0;
                int value = data[src + x];
                value += filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                };
                // The cast keeps the low eight bits, as PNG filters add modulo 256: 200 + 100 is
                // stored as 44.
                image[(y * stride) + x] = (byte)value;
            }
        }

        if (channels == 4)
        {
            return image;
        }

        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < image.Length; i += 3, j += 4)
        {
            rgba[j] = image[i];
            rgba[j + 1] = image[i + 1];
            rgba[j + 2] = image[i + 2];
            rgba[j + 3] = 255;
        }

        return rgba;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, ties going to a, then b. For 50, 60, 40 the
    /// estimate is 70, the distances are 20, 10 and 30, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
