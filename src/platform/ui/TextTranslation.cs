namespace Tukoburg.Platform.UI;

/// <summary>
/// Turns the texts that labels hold into the texts they show, for the player's language: every <see cref="Text"/> whose
/// <see cref="Text.Translated"/> is on is laid out and drawn through <see cref="Translator"/>, so a change of language
/// shows at once on every screen without rewriting a label. Main thread only.
/// </summary>
public static class TextTranslation
{
    private static Func<string, string>? translator;

    /// <summary>Maps a label's text to the text shown; null shows texts as they are.</summary>
    public static Func<string, string>? Translator
    {
        get => translator;
        set
        {
            translator = value;
            Version++;
        }
    }

    /// <summary>Grows whenever the translator is replaced, so cached layouts are made again.</summary>
    public static int Version { get; private set; }

    /// <summary>The text shown for <paramref name="text"/>.</summary>
    public static string Shown(string text) => translator == null || text.Length == 0 ? text : translator(text);
}
