/*
 * Checks the stored options from both ends: what is read back when a key is missing or holds a bad
 * value, and what a written value does to the mixer, the screen and listeners. Tests write either
 * raw values through StoredSettings, to bypass the range check on writing, or proper ones through
 * the options' Set. A TestWorld is created first in each test, because the settings and the
 * engine's systems are used within it.
 */
using Tukoburg.Game.Combat;
using Tukoburg.Game.Controls;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Options;

/// <summary>The stored options: defaults for missing keys, values brought into range, the language's fallback and their effect on the mixer and the screen.</summary>
[Collection(EngineCollection.Name)]
public sealed class GameSettingsTests
{
    /// <summary>
    /// Options are compared as floats whatever their stored type, so a switch reads as 0 or 1.
    /// </summary>
    public static TheoryData<string, float> Defaults => new()
    {
        { "MasterVolume", 1f }, { "EffectsVolume", 1f }, { "MusicVolume", 1f }, { "FieldOfView", 60f },
        { "FullScreen", 0f }, { "VSync", 1f }, { "FrameCap", 60f }, { "InvertY", 0f }, { "TextScale", 1f },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void MissingKeys_ReadTheirDefaults(string key, float expected)
    {
        using var world = new TestWorld();
        Assert.Equal(expected, Option(key).Value);
    }

    /// <summary>
    /// Finite values go to the nearer limit, so a TextScale of 9 becomes 1.5. NaN and infinity have
    /// no useful nearest limit and give the default, so an infinite TextScale becomes 1.
    /// </summary>
    [Theory]
    [InlineData("MasterVolume", 5f, 1f)]
    [InlineData("MusicVolume", -2f, 0f)]
    [InlineData("EffectsVolume", float.NaN, 1f)]
    [InlineData("FieldOfView", 10f, 50f)]
    [InlineData("FieldOfView", 170f, 100f)]
    [InlineData("TextScale", 9f, 1.5f)]
    [InlineData("TextScale", float.PositiveInfinity, 1f)]
    public void BadFloats_AreBroughtIntoRange(string key, float stored, float expected)
    {
        using var world = new TestWorld();
        StoredSettings.SetFloat(key, stored);
        Assert.Equal(expected, Option(key).Value);
    }

    /// <summary>
    /// A switch is clamped like a number: 7 reads as 1 and -4 as 0.
    /// </summary>
    [Theory]
    [InlineData("FullScreen", 7, 1f)]
    [InlineData("InvertY", -4, 0f)]
    [InlineData("FrameCap", 100000, 240f)]
    [InlineData("FrameCap", -30, 0f)]
    public void BadIntegers_AreBroughtIntoRange(string key, int stored, float expected)
    {
        using var world = new TestWorld();
        StoredSettings.SetInt(key, stored);
        Assert.Equal(expected, Option(key).Value);
    }

    /// <summary>
    /// The cap has a rule beyond its 0 to 240 range: 0 means no cap, and anything else is at least
    /// 30. So 7 becomes 30, while 999 is held at 240.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 30)]
    [InlineData(144, 144)]
    [InlineData(999, 240)]
    public void TheFrameCap_IsNoneOrAtLeastThirty(int stored, int expected)
    {
        using var world = new TestWorld();
        StoredSettings.SetInt("FrameCap", stored);
        Assert.Equal(expected, GameSettings.FrameCapValue);
    }

    [Fact]
    public void Setting_StoresTheValueInRange_AndTellsListeners()
    {
        using var world = new TestWorld();
        var heard = new List<string>();
        void Hear(string key) => heard.Add(key);
        GameSettings.Changed += Hear;
        try
        {
            GameSettings.MusicVolume.Set(3f);
            GameSettings.SetLanguage(GameSettings.Chinese);
        }
        finally
        {
            // The event is static, so the listener is removed even when a call throws; otherwise
            // it would go on hearing later tests.
            GameSettings.Changed -= Hear;
        }

        // Set brings 3 down to 1 before storing, so the stored value is already in range.
        Assert.Equal(1f, StoredSettings.GetFloat("MusicVolume"));
        Assert.Equal("zh", StoredSettings.GetString("Language"));
        // Listeners get the key of the changed option, once per change and in the order of the
        // calls.
        Assert.Equal(["MusicVolume", "Language"], heard);
    }

    [Theory]
    [InlineData("zh-CN", "zh")]
    [InlineData("zh_TW.UTF-8", "zh")]
    [InlineData("en-GB", "en")]
    [InlineData("fr_FR.UTF-8", "en")]
    [InlineData("", "en")]
    public void AMissingLanguage_FollowsTheSystemsCulture(string culture, string expected)
    {
        using var world = new TestWorld();
        Assert.Equal(expected, GameSettings.SystemLanguage(culture));
    }

    [Theory]
    [InlineData("en", "en")]
    [InlineData("zh", "zh")]
    [InlineData("klingon", null)]
    public void AStoredLanguage_IsUsed_AndAnUnknownOneFallsBack(string stored, string? expected)
    {
        using var world = new TestWorld();
        StoredSettings.SetString("Language", stored);
        // For an unknown language the answer depends on the machine running the test, so the
        // expectation is worked out from its culture, not fixed.
        Assert.Equal(expected ?? GameSettings.SystemLanguage(GameSettings.SystemCultureName()), GameSettings.Language);
    }

    [Fact]
    public void StoredVolumes_SetTheMixersGroups_InterfaceFollowingEffects()
    {
        using var world = new TestWorld();
        GameSettings.MasterVolume.Set(0.5f);
        GameSettings.EffectsVolume.Set(0.2f);
        GameSettings.MusicVolume.Set(0f);
        var mixer = GameMixer.Current;
        Assert.Equal(0.5f, mixer.Mixer.Master.Volume);
        // Effects at 0.2 under a master of 0.5 give 0.1. The interface group has no option of its
        // own here and must come out the same. Five decimals allow for float rounding.
        Assert.Equal(0.1f, mixer.Effects.EffectiveVolume, 5);
        Assert.Equal(0.1f, mixer.Interface.EffectiveVolume, 5);
        Assert.Equal(0f, mixer.Music.EffectiveVolume);
    }

    [Fact]
    public void DisplayOptions_PutTheStoredValuesOnTheScreen_AndF11SwitchesFullScreen()
    {
        // F11 falls within the first five frames run below, and Enter with Alt held within the
        // next four, so both shortcuts are tried in turn.
        using var world = new TestWorld(inputScript: "3 key press F11\n6 key down LeftAlt\n7 key press Enter");
        StoredSettings.SetInt("VSync", 0);
        StoredSettings.SetInt("FrameCap", 144);
        // Asking for the system is enough to apply the stored values: they are asserted before any
        // frame has run, so they must be stored first.
        Engine.Current.GetSystem<DisplayOptions>();
        Assert.False(Screen.VSync);
        Assert.Equal(144, Screen.TargetFrameRate);
        Assert.False(Screen.FullScreen);
        world.Frames(5);
        Assert.True(Screen.FullScreen);
        // The shortcut also writes the option, so the stored setting and the screen stay in
        // agreement.
        Assert.Equal(1, StoredSettings.GetInt("FullScreen"));
        world.Frames(4);
        Assert.False(Screen.FullScreen);
        Assert.Equal(0, StoredSettings.GetInt("FullScreen"));
    }

    /// <summary>
    /// Single throws when no option has the key, so a new option must be added to this array before
    /// a test can name it.
    /// </summary>
    private static StoredOption Option(string key) =>
        new[] { GameSettings.MasterVolume, GameSettings.EffectsVolume, GameSettings.MusicVolume, GameSettings.FieldOfView, GameSettings.FullScreen, GameSettings.VSync, GameSettings.FrameCap, GameSettings.InvertY, GameSettings.TextScale }
            .Single(o => o.Key == key);
}
