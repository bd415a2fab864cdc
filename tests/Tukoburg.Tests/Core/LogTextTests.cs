/*
 * Checks how LogText.Clean turns arbitrary text into something that fits on one log line. Control
 * characters, line separators, direction overrides and lone surrogates must come out as visible
 * escapes, while other Unicode text passes unchanged. Text over the limit is cut and ends with a
 * note of how much was left out.
 */
using Tukoburg.Platform.Core;

namespace Tukoburg.Tests.Core;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("GameVideo1", "GameVideo1")]
    [InlineData("视频广告AddMoney", "视频广告AddMoney")]
    [InlineData("4\n[12] ERROR forged", "4\\n[12] ERROR forged")]
    [InlineData("a\r\tb\0", "a\\r\\tb\\0")]
    [InlineData("\u001b[31mred", "\\u001B[31mred")]
    [InlineData("line\u2028next\u2029", "line\\u2028next\\u2029")]
    [InlineData("abc\u202Edef", "abc\\u202Edef")]
    [InlineData("back\\slash", "back\\slash")]
    [InlineData(null, "(null)")]
    public void ControlAndInvisibleCharacters_AreEscaped(string? text, string expected) =>
        Assert.Equal(expected, LogText.Clean(text));

    /// <summary>
    /// The limit counts escaped output, but the note counts source characters. With limit 3,
    /// "ab\ncd" stops after "ab" because the two-character escape would reach 4, which leaves 3 of
    /// the 5 source characters. An emoji counts as 2.
    /// </summary>
    public static TheoryData<string, int, string> Cuts => new()
    {
        { "abcdefghij", 4, "abcd… (6 more characters)" },
        { "ab\ncd", 3, "ab… (3 more characters)" },
        { "a😀b", 2, "a… (3 more characters)" },
        { "a😀b", 3, "a😀… (1 more characters)" },
        { "abcd", 4, "abcd" },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void LongTexts_AreCut_WithoutSplittingAnEscapeOrACharacter(string text, int maxLength, string expected) =>
        Assert.Equal(expected, LogText.Clean(text, maxLength));

    [Fact]
    public void ALoneSurrogate_IsEscaped() => Assert.Equal("\\uD800x", LogText.Clean("\ud800x"));

    [Fact]
    public void AHugeText_CostsOnlyItsCut()
    {
        var cleaned = LogText.Clean(new string('x', 20_000_000));
        Assert.Equal(LogText.DefaultMaxLength + "… (19999880 more characters)".Length, cleaned.Length);
        Assert.EndsWith("… (19999880 more characters)", cleaned, StringComparison.Ordinal);
    }

    /// <summary>
    /// Cleaning is repeatable because a backslash is itself left alone, so an escape made by the
    /// first pass is plain text to the second.
    /// </summary>
    [Theory]
    [InlineData("4\n5\u202E")]
    [InlineData("plain")]
    public void CleaningTwice_ChangesNothing(string text) =>
        Assert.Equal(LogText.Clean(text), LogText.Clean(LogText.Clean(text)));
}
