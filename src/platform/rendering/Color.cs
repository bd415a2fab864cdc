/*
 * Carries a colour as four plain floats, which the constructor and operators leave unclamped.
 * FromHex splits its digits into bytes for FromBytes, which divides by 255 without a gamma curve.
 * ToBytes goes back by rounding to the nearest byte, losing anything above 1.
 */
using System.Numerics;

namespace Tukoburg.Platform.Rendering;

/// <summary>A linear RGBA colour with components in [0, 1] (values above 1 are allowed for light intensities).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 8-bit channels, as colours are usually written (0–255).</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        // Throws on an empty string, a non-hex digit or a value over 32 bits.
        var v = Convert.ToUInt32(h, 16);
        // The byte casts keep the low 8 bits of each shift: "#FF8000" gives 255, 128, 0, and alpha
        // defaults to 255.
        return h.Length == 8
            ? FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Stops extrapolation: t = 1.5 returns b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha scales too, so dimming by 0.5 also halves opacity; WithAlpha can restore it.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Channels as bytes, clamped.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() =>
        ((byte)Math.Clamp(R * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(G * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(B * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(A * 255f + 0.5f, 0f, 255f));
}
