using System.Globalization;

namespace Tukoburg.Platform.Host;

/// <summary>Reads values out of the strings the host sends, accepting only their plain form.</summary>
public static class HostArgument
{
    /// <summary>
    /// Reads a whole number written as ASCII decimal digits with an optional leading minus and nothing else (no
    /// spaces, plus sign, separators or trailing characters such as "\0"), within the range of <see cref="int"/>.
    /// </summary>
    public static bool TryParseInt(string? text, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var digits = text.AsSpan(text[0] == '-' ? 1 : 0);
        return !digits.IsEmpty && !digits.ContainsAnyExceptInRange('0', '9')
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
