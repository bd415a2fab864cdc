namespace Tukoburg.Platform.Rendering;

/// <summary>
/// A picture in memory: RGBA bytes, row 0 at the top. The desktop renderer uploads it on first use and again after
/// <see cref="Apply"/>. Generated in code, decoded from image bytes by the desktop, or a camera's render target.
/// </summary>
public class Texture
{
    private byte[] pixels;

    public Texture(int width, int height, string name = "Texture") : this(width, height, name, allocatePixels: true)
    {
    }

    /// <summary>A texture whose pixels live elsewhere (on the graphics card) when <paramref name="allocatePixels"/> is false.</summary>
    protected Texture(int width, int height, string name, bool allocatePixels)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        Width = width;
        Height = height;
        Name = name;
        pixels = allocatePixels ? new byte[width * height * 4] : [];
    }

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Grows with every <see cref="Apply"/>, so the renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling when true, blocky (nearest) when false.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeats outside [0, 1] texture coordinates when true, clamps when false.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public Span<byte> Pixels => pixels;

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = ((y * Width) + x) * 4;
        var (r, g, b, a) = color.ToBytes();
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
    }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                SetPixel(x, y, color);
            }
        }
    }

    /// <summary>Replaces size and pixels (a decoded picture).</summary>
    public void Replace(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("The pixel buffer does not match the size.", nameof(rgba));
        }

        Width = width;
        Height = height;
        pixels = rgba;
        Apply();
    }

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Version++;
}
