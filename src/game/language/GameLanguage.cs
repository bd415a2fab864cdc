using System.Globalization;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Language;

/// <summary>
/// The language the player sees: the stored "Language" ("en" or "zh"; missing or anything else: the system's UI
/// language, "zh…" giving 中文, everything else English). Labels hold their English text and show it through
/// <see cref="TextTables"/> in the current language, so a switch shows at once everywhere. The log stays English.
/// </summary>
public static class GameLanguage
{
    public const string Key = "Language";
    public const string English = "en";
    public const string Chinese = "zh";

    private static readonly Dictionary<string, string> ShownCache = new(StringComparer.Ordinal);

    /// <summary>The language in use, "en" or "zh".</summary>
    public static string Current { get; private set; } = English;

    /// <summary>
    /// The system's UI language when no language is stored: the locale of the environment (LC_ALL, LC_MESSAGES, LANG,
    /// as the desktop sets them; the runtime may run without culture data), else the runtime's UI culture.
    /// </summary>
    public static string SystemLanguage =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable).FirstOrDefault(v => !string.IsNullOrWhiteSpace(v))
        ?? CultureInfo.CurrentUICulture.Name;

    /// <summary>The language for a stored value and the system's UI language name ("zh_CN.UTF-8", "zh-TW", "de-DE", …).</summary>
    public static string Resolve(string? stored, string systemLanguage) => stored switch
    {
        English or Chinese => stored,
        _ => systemLanguage.StartsWith(Chinese, StringComparison.OrdinalIgnoreCase) ? Chinese : English,
    };

    /// <summary>Reads the stored key and switches to its language when it differs; called at start and on a settings change.</summary>
    public static void Refresh()
    {
        var stored = StoredSettings.HasKey(Key) ? StoredSettings.GetString(Key) : null;
        Use(Resolve(stored, SystemLanguage));
    }

    /// <summary>Shows <paramref name="language"/> from now on (not stored).</summary>
    public static void Use(string language)
    {
        if (language == Current && TextTranslation.Translator != null)
        {
            return;
        }

        if (language != Current)
        {
            Log.Info($"Language: {(language == Chinese ? "Chinese" : "English")}");
        }

        Current = language;
        ShownCache.Clear();
        TextTranslation.Translator = Current == Chinese ? ToChinese : null;
    }

    /// <summary>The text shown for the English <paramref name="english"/> in the current language.</summary>
    public static string Shown(string english) => TextTranslation.Shown(english);

    private static string ToChinese(string english)
    {
        if (!ShownCache.TryGetValue(english, out var shown))
        {
            shown = TextTables.ToChinese(english);
            if (ShownCache.Count < 4096)
            {
                ShownCache[english] = shown;
            }
        }

        return shown;
    }
}

/// <summary>Reads the stored language before each frame, so a change written by the settings shows from the next frame on.</summary>
public sealed class LanguageWatcher : EngineSystem
{
    public LanguageWatcher() => GameLanguage.Refresh();

    /// <summary>Starts watching in the running engine (once per engine).</summary>
    public static void Start() => Engine.Current.GetSystem<LanguageWatcher>();

    protected override void BeforeFrame() => GameLanguage.Refresh();
}
