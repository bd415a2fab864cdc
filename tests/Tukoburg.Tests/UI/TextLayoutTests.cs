/*
 * Checks line breaking and block alignment by calling TextLayout directly, with no scene. Widths
 * follow from the em sizes noted below, so each expected break can be worked out by hand.
 */
using System.Numerics;
using Tukoburg.Platform.UI;

namespace Tukoburg.Tests.UI;

public sealed class TextLayoutTests
{
    // The headless measurer: wide characters 1 em, narrow ones 0.5 em, spaces 0.25 em; font size 10 here.
    [Theory]
    [InlineData("aaaa bbbb", 40f, new[] { "aaaa", "bbbb" })]
    [InlineData("aaaa bbbb", 100f, new[] { "aaaa bbbb" })]
    [InlineData("无限制爆头", 25f, new[] { "无限", "制爆", "头" })]
    [InlineData("Score: 爆头", 42f, new[] { "Score:", "爆头" })]
    [InlineData("aaaaaaaaaa", 20f, new[] { "aaaa", "aaaa", "aa" })]
    [InlineData("one\ntwo", 1000f, new[] { "one", "two" })]
    [InlineData("a  b", 6f, new[] { "a", "b" })]
    [InlineData("ab 无限", 25f, new[] { "ab 无", "限" })]
    public void BreakLines_WithWrap_BreaksAtSpacesAndAroundWideCharacters(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.BreakLines(text, 10f, width, wrap: true));
    }

    [Fact]
    public void BreakLines_WithoutWrap_OnlyBreaksAtNewlines()
    {
        Assert.Equal(["aaaa bbbb", "c"], TextLayout.BreakLines("aaaa bbbb\nc", 10f, 5f, wrap: false));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 16f)]
    [InlineData(TextAnchor.LowerRight, 80f, 32f)]
    public void Place_TwoLines_AlignsTheBlockInTheBox(TextAnchor anchor, float x, float y)
    {
        // Two lines of 20 wide: block height 10 + 12 = 22 in a 100 × 54 box.
        var lines = TextLayout.Place("aaaa\nbbbb", 10f, new Vector2(100f, 54f), anchor, wrap: false);

        // Offsets count down from the top left: centring gives (100 - 20) / 2 = 40 and (54 - 22) /
        // 2 = 16.
        Assert.Equal(new Vector2(x, y), lines[0].Offset);
        Assert.Equal(new Vector2(x, y + 12f), lines[1].Offset);
    }
}
