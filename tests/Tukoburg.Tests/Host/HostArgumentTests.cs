/*
 * Pins down which host-supplied texts HostArgument.TryParseInt reads as an int: an optional ASCII
 * minus and ASCII digits within the int range, with nothing around them.
 */
using Tukoburg.Platform.Host;

namespace Tukoburg.Tests.Host;

public sealed class HostArgumentTests
{
    [Theory]
    [InlineData("4", 4)]
    [InlineData("0", 0)]
    [InlineData("007", 7)]
    [InlineData("-3", -3)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void PlainDecimalDigits_AreRead(string text, int expected)
    {
        Assert.True(HostArgument.TryParseInt(text, out var value));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("4\0")]
    [InlineData("4\0\0")]
    [InlineData(" 4")]
    [InlineData("4 ")]
    [InlineData("+4")]
    [InlineData("--4")]
    [InlineData("\u22124")]
    [InlineData("١")]
    [InlineData("4,000")]
    [InlineData("0x4")]
    [InlineData("2147483648")]
    [InlineData("-2147483649")]
    [InlineData("99999999999999999999")]
    public void AnythingElse_IsRefused(string? text)
    {
        Assert.False(HostArgument.TryParseInt(text, out var value));
        // A refusal must also leave zero in the out value.
        Assert.Equal(0, value);
    }
}
