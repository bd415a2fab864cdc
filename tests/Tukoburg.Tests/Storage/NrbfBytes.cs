using System.Globalization;
using System.Text;

namespace Tukoburg.Tests.Storage;

/// <summary>Builds binary-format streams by hand: hex for the record structure, short ASCII strings with their length byte.</summary>
internal static class NrbfBytes
{
    /// <summary>Bytes from hex digits; spaces separate fields for reading and are ignored.</summary>
    public static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", string.Empty, StringComparison.Ordinal));

    /// <summary>A length-prefixed string shorter than 128 bytes: one length byte, then the ASCII bytes.</summary>
    public static byte[] Str(string text)
    {
        var bytes = Encoding.ASCII.GetBytes(text);
        Assert.True(bytes.Length < 128, "a one-byte length prefix holds at most 127");
        return [(byte)bytes.Length, .. bytes];
    }

    /// <summary>A little-endian 32-bit integer.</summary>
    public static byte[] I32(int value) => BitConverter.GetBytes(value);

    public static byte[] Join(params byte[][] parts) => [.. parts.SelectMany(p => p)];

    public static string ToHex(byte[] bytes) => string.Join(' ', bytes.Select(b => b.ToString("X2", CultureInfo.InvariantCulture)));
}
