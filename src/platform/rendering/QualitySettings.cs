using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// The quality levels 0–8 and the one in use. Levels 6, 7 and 8 are the menu's low, medium and high choices.
/// <see cref="ShadowsEnabled"/> turns shadows off whatever the level says. A new engine starts at level 7.
/// </summary>
public static class QualitySettings
{
    public const int DefaultLevel = 7;

    private static int level = DefaultLevel;

    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Fastest", 0, false, 0f, 150f, 0, false),
        new("Fast", 0, false, 0f, 200f, 0, false),
        new("Simple", 512, false, 40f, 250f, 1, false),
        new("Good", 1024, false, 60f, 300f, 2, true),
        new("Beautiful", 1024, true, 80f, 400f, 4, true),
        new("Fantastic", 2048, true, 100f, 500f, 4, true),
        new("Low", 512, false, 40f, 180f, 0, false, 0.7f),
        new("Medium", 1024, false, 60f, 350f, 2, true),
        new("High", 2048, true, 90f, 600f, 4, true, 1.5f),
    ];

    /// <summary>The level in use.</summary>
    public static QualityLevel Current => Levels[level];

    /// <summary>False turns every shadow off (the player's shadow setting).</summary>
    public static bool ShadowsEnabled { get; set; } = true;

    /// <summary>The shadow map side in texels that is drawn now: 0 when shadows are off.</summary>
    public static int EffectiveShadowResolution => ShadowsEnabled ? Current.ShadowResolution : 0;

    public static int GetQualityLevel() => level;

    /// <summary>Switches to level <paramref name="index"/> (0–8); other values are refused and logged.</summary>
    public static void SetQualityLevel(int index)
    {
        if (index < 0 || index >= Levels.Count)
        {
            Log.Warning($"Quality level {index} does not exist (0-{Levels.Count - 1}); staying at {level}");
            return;
        }

        level = index;
    }

    internal static void Reset()
    {
        level = DefaultLevel;
        ShadowsEnabled = true;
    }
}
