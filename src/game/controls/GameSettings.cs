using System.Globalization;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Controls;

/// <summary>
/// The player's options kept in stored settings beside the menu's own keys: volumes (linear, 0 to 1), field of view,
/// full screen, v-sync, frame cap, inverted look, the HUD's text scale and the language. <see cref="Changed"/> tells
/// listeners the key of every change the options make.
/// </summary>
public static class GameSettings
{
    public const string LanguageKey = "Language";
    public const string English = "en";
    public const string Chinese = "zh";

    /// <summary>Frame caps the options step through; 0 means no cap.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 144, 0];

    public static readonly StoredOption MasterVolume = new("MasterVolume", 1f, 0f, 1f);
    public static readonly StoredOption EffectsVolume = new("EffectsVolume", 1f, 0f, 1f);
    public static readonly StoredOption MusicVolume = new("MusicVolume", 1f, 0f, 1f);

    /// <summary>Vertical field of view on foot in degrees; aiming narrows it in proportion.</summary>
    public static readonly StoredOption FieldOfView = new("FieldOfView", 60f, 50f, 100f);

    public static readonly StoredOption FullScreen = new("FullScreen", 0f, 0f, 1f, Whole: true);
    public static readonly StoredOption VSync = new("VSync", 1f, 0f, 1f, Whole: true);

    /// <summary>Most frames a second; 0 for none.</summary>
    public static readonly StoredOption FrameCap = new("FrameCap", 60f, 0f, 240f, Whole: true);

    public static readonly StoredOption InvertY = new("InvertY", 0f, 0f, 1f, Whole: true);

    /// <summary>Size of the HUD's texts against their designed size.</summary>
    public static readonly StoredOption TextScale = new("TextScale", 1f, 0.8f, 1.5f);

    /// <summary>The key of each change the options make, after it is stored (the language's texts and the display follow it).</summary>
    public static event Action<string>? Changed;

    /// <summary>The frame cap in force: a stored value between 1 and 29 reads as 30, others as stored; 0 for none.</summary>
    public static int FrameCapValue => FrameCap.Value is var cap && cap < 0.5f ? 0 : (int)Math.Max(30f, cap);

    /// <summary>"en" or "zh": the stored choice, or when none (or an unknown one) is stored, the system's: Chinese for a UI culture starting with "zh".</summary>
    public static string Language
    {
        get
        {
            var stored = StoredSettings.GetString(LanguageKey, "");
            return stored is English or Chinese ? stored : SystemLanguage(SystemCultureName());
        }
    }

    /// <summary>"zh" for a culture name starting with "zh" ("zh-CN", "zh_TW.UTF-8"), else "en".</summary>
    public static string SystemLanguage(string cultureName) =>
        cultureName.StartsWith(Chinese, StringComparison.OrdinalIgnoreCase) ? Chinese : English;

    /// <summary>
    /// The UI culture's name; where the runtime knows no cultures (invariant globalization) the locale the
    /// environment names (LC_ALL, LC_MESSAGES, LANG).
    /// </summary>
    public static string SystemCultureName()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        if (name.Length > 0)
        {
            return name;
        }

        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } locale)
            {
                return locale;
            }
        }

        return "";
    }

    public static void SetLanguage(string language)
    {
        StoredSettings.SetString(LanguageKey, language == Chinese ? Chinese : English);
        RaiseChanged(LanguageKey);
    }

    /// <summary>Grows with every change the options make, so a reader can notice one without listening.</summary>
    public static int Version { get; private set; }

    internal static void RaiseChanged(string key)
    {
        Version++;
        Changed?.Invoke(key);
    }
}
