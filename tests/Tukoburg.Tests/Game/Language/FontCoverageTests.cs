/*
 * Collects the characters used by the Chinese text table and checks them against the character map
 * read from the bundled font's own bytes. Codepoints does the reading by hand, following offsets
 * from the table directory to the cmap table and on to its segments.
 */
using System.Buffers.Binary;
using Tukoburg.Game.Language;

namespace Tukoburg.Tests.Game.Language;

/// <summary>The bundled subset font holds a glyph for every character of the 中文 table, so no text is drawn as '?'.</summary>
public sealed class FontCoverageTests
{
    [Fact]
    public void EveryCharacterOfTheChineseTable_IsInTheBundledFont()
    {
        var covered = Codepoints(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "TukoburgSans.ttf")));
        // Runes are compared, not chars, so a character stored as a surrogate pair counts as one
        // code point.
        var missing = TextTables.Pairs.SelectMany(p => p.Chinese.EnumerateRunes()).Select(r => r.Value).Where(c => !covered.Contains(c)).Distinct()
            .Select(c => char.ConvertFromUtf32(c)).ToList();
        Assert.True(missing.Count == 0, $"missing from the font (run tools/make-font.sh): {string.Concat(missing)}");
    }

    /// <summary>The characters of the font's Windows Unicode character map (format 4).</summary>
    private static HashSet<int> Codepoints(byte[] font)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        // Directory records start at byte 12 and take 16 bytes each, with the tag first. First
        // throws when the font has no cmap.
        var cmap = Enumerable.Range(0, tables).Select(i => 12 + (16 * i))
            .First(at => font.AsSpan(at, 4).SequenceEqual("cmap"u8));
        var cmapAt = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 8));
        var encodings = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmapAt + 2));
        var covered = new HashSet<int>();
        for (var e = 0; e < encodings; e++)
        {
            var record = cmapAt + 4 + (8 * e);
            var subtable = cmapAt + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record)) != 3 || BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(subtable)) != 4)
            {
                continue;
            }

            // The field holds twice the segment count.
            var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(subtable + 6)) / 2;
            for (var s = 0; s < segments; s++)
            {
                var end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(subtable + 14 + (2 * s)));
                // Two padding bytes follow the end codes, hence 16 and not 14. With 3 segments the
                // ends start at 14 and the starts at 22.
                var start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(subtable + 16 + (2 * segments) + (2 * s)));
                // The last segment holds 0xFFFF as an end mark, not a character. Stopping there
                // also keeps the 16-bit counter from wrapping to 0 and looping forever.
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    covered.Add(c);
                }
            }
        }

        return covered;
    }
}
