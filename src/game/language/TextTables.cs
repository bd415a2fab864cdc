using System.Text;

namespace Tukoburg.Game.Language;

/// <summary>
/// The game's two text tables side by side: each entry is an English text and its 中文 text. Labels hold the English
/// text; <see cref="ToChinese"/> looks a text up whole, and a text with numbers in it by its shape, the numbers written
/// as {0}, {1}, … ("Reward in {0}" → "{0} 秒后获得奖励"). A text not in the table is shown as it is (names, numbers).
/// </summary>
public static partial class TextTables
{
    private static Dictionary<string, string>? chinese;

    private static Dictionary<string, string> Chinese => chinese ??= BuildChinese();

    /// <summary>Every pair of the tables.</summary>
    public static IReadOnlyList<(string English, string Chinese)> Pairs => Entries;

    /// <summary>Whether <paramref name="english"/> (whole, or by its shape with numbers) is in the tables.</summary>
    public static bool Holds(string english) => Chinese.ContainsKey(english) || Chinese.ContainsKey(Shape(english, out _));

    /// <summary>The 中文 text for <paramref name="english"/>, or the text itself when the tables do not hold it.</summary>
    public static string ToChinese(string english)
    {
        if (Chinese.TryGetValue(english, out var whole))
        {
            return whole;
        }

        var shape = Shape(english, out var numbers);
        if (numbers.Count == 0 || !Chinese.TryGetValue(shape, out var pattern))
        {
            return english;
        }

        var shown = pattern;
        for (var i = numbers.Count - 1; i >= 0; i--)
        {
            shown = shown.Replace("{" + i + "}", numbers[i], StringComparison.Ordinal);
        }

        return shown;
    }

    /// <summary>The text with each run of digits replaced by {0}, {1}, … in order, and the runs it replaced.</summary>
    public static string Shape(string text, out List<string> numbers)
    {
        numbers = [];
        var shape = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            if (!char.IsAsciiDigit(text[i]))
            {
                shape.Append(text[i++]);
                continue;
            }

            var start = i;
            while (i < text.Length && char.IsAsciiDigit(text[i]))
            {
                i++;
            }

            shape.Append('{').Append(numbers.Count).Append('}');
            numbers.Add(text[start..i]);
        }

        return shape.ToString();
    }

    private static Dictionary<string, string> BuildChinese()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (english, chinese) in Entries)
        {
            table[english] = chinese;
        }

        return table;
    }
}
