/*
 * Checks how the game picks its language, how English texts are turned into Chinese and whether
 * any screen still shows English words afterwards. Labels keep their English value and derive the
 * shown one from the current language, so a switch needs no rebuilding of the HUD. The language
 * outlives a single assert, so the tests that change it set it back to English.
 */
using System.Text.RegularExpressions;
using Tukoburg.Desktop.Host;
using Tukoburg.Game.Language;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Storage;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Game.Flow;
using Tukoburg.Tests.Game.Hud;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Language;

[Collection(EngineCollection.Name)]
public sealed partial class LanguageTests
{
    /// <summary>Key and button names, which stay as the keyboard and the gamepad print them.</summary>
    private static readonly HashSet<string> KeyNames = ["F", "M", "P", "T", "Y", "X", "Shift", "Start", "WASD", "RT", "LT", "LB", "RB", "A", "W", "S", "D", "Z", "G", "Q", "U", "B", "C", "Esc", "Tab", "Alt", "F1", "F12", "v", "V", "Enter", "Bksp", "LS", "RS", "pad", "English", "×", "−", "+"];

    /// <summary>
    /// A stored value counts when it is a known language: fr is not, so the system's zh-CN decides.
    /// A system name that is not Chinese, or is empty, gives English.
    /// </summary>
    [Theory]
    [InlineData("en", "zh_CN.UTF-8", "en")]
    [InlineData("zh", "en_US.UTF-8", "zh")]
    [InlineData(null, "zh-TW", "zh")]
    [InlineData(null, "zh_CN.UTF-8", "zh")]
    [InlineData(null, "de_DE.UTF-8", "en")]
    [InlineData("fr", "zh-CN", "zh")]
    [InlineData(null, "", "en")]
    [InlineData(null, "C", "en")]
    public void Resolve_UsesTheStoredLanguage_ElseTheSystemLanguage(string? stored, string system, string expected) =>
        Assert.Equal(expected, GameLanguage.Resolve(stored, system));

    /// <summary>
    /// A number is matched by the shape around it and may move: Reward in 3 puts the 3 first in
    /// Chinese. Trailing spaces are kept, and a text without an entry comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Headshot!", "爆头")]
    [InlineData("Unlimited  ", "无限制  ")]
    [InlineData("Reward in 3", "3 秒后获得奖励")]
    [InlineData("3 / 5", "3 / 5")]
    [InlineData("Score: 120", "得分：120")]
    [InlineData("1234$", "1234$")]
    [InlineData("Somebody's name", "Somebody's name")]
    public void Chinese_LooksUpWholeTextsAndTextsWithNumbersByTheirShape(string english, string chinese) =>
        Assert.Equal(chinese, TextTables.ToChinese(english));

    [Fact]
    public void WritingTheKey_SwitchesEveryLabelAtTheNextFrame_AndBack()
    {
        using var rig = new HudRig();
        var caption = rig.Root.Transform.Find("Hud/Status/WantedCaption")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("WANTED", caption.ShownValue);

        // The key is written straight to storage, so the running game has to notice the change by
        // itself at the next frame.
        StoredSettings.SetString(GameLanguage.Key, GameLanguage.Chinese);
        rig.World.Frames(1);
        Assert.Equal("通缉", caption.ShownValue);
        Assert.Equal("WANTED", caption.Value);
        // The laid-out lines must follow too, not just the string they are made from.
        Assert.Equal("通缉", caption.Lines.Single().Text);

        StoredSettings.SetString(GameLanguage.Key, GameLanguage.English);
        rig.World.Frames(1);
        Assert.Equal("WANTED", caption.ShownValue);
        Assert.DoesNotContain(rig.World.LogSink.Lines, l => ContainsHan(l.Message));
    }

    [Fact]
    public void InChinese_NoScreenShowsEnglishWords()
    {
        var shown = new List<string>();
        // The HUD's world is disposed at the end of this block, before the menu's world is
        // created.
        using (var rig = new HudRig())
        {
            GameLanguage.Use(GameLanguage.Chinese);
            HostBridge.Activity = new DesktopHostActivity();
            try
            {
                // The value is discarded; the property is read for its effect, before the texts
                // are gathered.
                _ = ((DesktopHostActivity)HostBridge.Activity).Overlay;
                shown.AddRange(AllTexts());
                // These messages may not be on any label at the moment, so they are translated
                // here directly.
                shown.AddRange(rig.Ui.actionMsgs.Concat(rig.Ui.gameOverMsgs).Append(UIManager.HeadshotText).Append(UIManager.SaveFailedText).Select(GameLanguage.Shown));
                // A device text holds three variants, so all three are checked whatever device is
                // in use.
                shown.AddRange(Scene.FindAll<DeviceText>(includeInactive: true).SelectMany(d => new[] { d.touch, d.keyboard, d.gamepad }).Select(GameLanguage.Shown));
            }
            finally
            {
                // The bridge is static, so it is cleared even after an exception, or later tests
                // would find this activity.
                HostBridge.Activity = null;
            }
        }

        using (var flow = new GameFlowWorld())
        {
            flow.BootToMenu();
            GameLanguage.Use(GameLanguage.Chinese);
            shown.AddRange(AllTexts());
        }

        // Comes before the assert, so that a failure there does not leave later tests in Chinese.
        GameLanguage.Use(GameLanguage.English);
        // A text is reported when one of its runs of Latin letters is not a key name. The match is
        // case-sensitive: Tab passes, tab does not.
        var english = shown.Where(s => Words().Matches(s).Any(w => !KeyNames.Contains(w.Value))).Distinct().ToList();
        Assert.Empty(english);
    }

    /// <summary>
    /// Inactive labels are included, since hidden screens need translating too; labels marked as
    /// not translated are left out.
    /// </summary>
    private static IEnumerable<string> AllTexts() => Scene.FindAll<Text>(includeInactive: true).Where(t => t.Translated).Select(t => t.ShownValue);

    private static bool ContainsHan(string s) => s.Any(c => c is >= '\u4e00' and <= '\u9fff');

    [GeneratedRegex("[A-Za-z]+")]
    private static partial Regex Words();
}
