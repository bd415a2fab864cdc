using System.Globalization;
using System.Text;

namespace Tukoburg.Platform.Core;

/// <summary>
/// Makes text from outside the game (the host's messages and arguments) safe to put in a log line: control, line and
/// paragraph separator and invisible format characters are written as escapes (<c>\n</c>, <c>\u202E</c>), so such a
/// text can never start a forged line or reorder one, and the result is cut to a length, saying how much was left
/// off. Backslashes are kept as they are, so a cleaned text cleaned again (within the same length) stays the same.
/// </summary>
public static class LogText
{
    /// <summary>Longest cleaned text, in characters, before the note of what was left off.</summary>
    public const int DefaultMaxLength = 120;

    public static string Clean(string? text, int maxLength = DefaultMaxLength)
    {
        if (text == null)
        {
            return "(null)";
        }

        var builder = new StringBuilder(Math.Min(text.Length, maxLength) + 24);
        var used = 0;
        while (used < text.Length)
        {
            var c = text[used];
            var width = char.IsSurrogatePair(text, used) ? 2 : 1;
            var escape = width == 1 ? Escape(c) : null;
            var length = escape?.Length ?? width;
            if (builder.Length + length > maxLength)
            {
                break;
            }

            if (escape != null)
            {
                builder.Append(escape);
            }
            else
            {
                builder.Append(text, used, width);
            }

            used += width;
        }

        if (used < text.Length)
        {
            builder.Append(CultureInfo.InvariantCulture, $"… ({text.Length - used} more characters)");
        }

        return builder.ToString();
    }

    private static string? Escape(char c) => c switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        '\0' => "\\0",
        _ when char.IsSurrogate(c) || NeedsEscape(char.GetUnicodeCategory(c)) => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
        _ => null,
    };

    private static bool NeedsEscape(UnicodeCategory category) => category is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
