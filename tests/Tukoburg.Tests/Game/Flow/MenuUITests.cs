/*
 * Boots the game to its menu through GameFlowWorld and exercises the settings, panels, links and
 * buttons found there. Settings travel along three paths that the tests compare: the control on
 * the sheet, the key in StoredSettings, and the live value in the holder, Screen or
 * QualitySettings. Values stored before BootToMenu are read when the menu starts, so a test must
 * write them first. Resolution and sensitivity are applied when the sheet closes, while toggles
 * act at once. Calls to the host and the browser are recorded, which lets a test assert that
 * nothing was sent.
 */
using Tukoburg.Platform.Input;
using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Flow;

/// <summary>
/// The tests read and write static state such as Time, Screen, Input and StoredSettings. xUnit does
/// not run tests of one collection in parallel, so they cannot disturb each other through it.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MenuUITests
{
    /// <summary>
    /// The rows pick one memory size from each tier. The engine level is the menu's quality plus 5,
    /// so quality 1 becomes level 6, and the draw distance multiplier grows with the quality.
    /// </summary>
    [Theory]
    [InlineData(1500, 1, 6, 0.5f)]
    [InlineData(3000, 2, 7, 1f)]
    [InlineData(4200, 3, 8, 3f)]
    public void FirstStart_SetsDefaultsByDeviceMemory_AndStoresTheFourKeys(int memory, int quality, int engineLevel, float multiplier)
    {
        using var flow = new GameFlowWorld(memory);
        var menu = flow.BootToMenu();
        var holder = GameFlowWorld.Holder;
        Assert.Equal((quality, engineLevel, multiplier), (holder.qualityLevel, QualitySettings.GetQualityLevel(), holder.drawDistanceMultiplyer));
        Assert.False(QualitySettings.ShadowsEnabled);
        Assert.False(holder.shadowStatus);
        Assert.Equal(12.5f, holder.sensitivity);
        // The default step is 2, three quarters of the window: 1280 x 720 becomes 960 x 540.
        Assert.Equal((960, 540), (Screen.Width, Screen.Height));
        // Shadows are stored as 0, which is also what a plain read could give for a missing key.
        // The fallback of -1 tells the two apart.
        Assert.Equal((quality, 0, 2, 12.5f), (StoredSettings.GetInt("QT"), StoredSettings.GetInt("SHD", -1), StoredSettings.GetInt("RES"), StoredSettings.GetFloat("SNS")));
        Assert.False(StoredSettings.HasKey("FPS") || StoredSettings.HasKey("SMK"));
        Assert.Equal((2f, 12.5f, false), (menu.ResSlider!.Value, menu.senSlider!.Value, menu.shadowTGL!.IsOn));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void MenuStart_AfterACityLeftInSlowMotion_RunsAtTheNormalStep()
    {
        using var flow = new GameFlowWorld();
        // 0.006 is the normal step of 0.02 scaled by the slow-motion factor 0.3, the value a city
        // left in slow motion would hand over.
        Time.FixedDeltaTime = 0.006f;
        flow.BootToMenu();
        Assert.Equal((1f, GameSpeed.NormalFixedStep), (Time.TimeScale, Time.FixedDeltaTime));
    }

    [Fact]
    public void MenuStart_WithTheCursorCapturedByTheCity_FreesAndShowsIt()
    {
        using var flow = new GameFlowWorld();
        Screen.CursorLockState = CursorLockMode.Locked;
        Screen.CursorVisible = false;
        flow.BootToMenu();
        Assert.Equal((CursorLockMode.None, true), (Screen.CursorLockState, Screen.CursorVisible));
    }

    [Fact]
    public void StoredSettings_AreRestoredIntoTheControls()
    {
        using var flow = new GameFlowWorld();
        // RES is left out on purpose of the stored keys checked here; the others must be written
        // before the boot, since the menu reads them as it starts.
        StoredSettings.SetInt("QT", 1);
        StoredSettings.SetInt("SHD", 1);
        StoredSettings.SetInt("FPS", 1);
        StoredSettings.SetInt("SMK", 1);
        StoredSettings.SetFloat("SNS", 20f);
        var menu = flow.BootToMenu();
        Assert.Equal((true, true, true, 20f), (menu.shadowTGL!.IsOn, menu.fpsToggle!.IsOn, menu.SMKToggle!.IsOn, menu.senSlider!.Value));
        Assert.True(QualitySettings.ShadowsEnabled);
        Assert.Equal(new Vector2(-187f, -68f), menu.qualitySelecter!.AnchoredPosition);
        Assert.False(GameFlowWorld.Holder.ShowFps, "the frame-rate choice reaches the holder only when its toggle is used");
    }

    /// <summary>
    /// The height is first limited to 1080 with the aspect ratio kept, then the step takes a half,
    /// three quarters or all of it. 2560 x 1440 is limited to 1920 x 1080, and step 1 halves that
    /// to 960 x 540. 2340 x 1080 is not limited, although it is wider than 1920, so step 2 gives
    /// 1755 x 810.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 1, 960, 540)]
    [InlineData(2340, 1080, 2, 1755, 810)]
    [InlineData(2340, 1080, 3, 2340, 1080)]
    [InlineData(3840, 2160, 2, 1440, 810)]
    [InlineData(1280, 720, 1, 640, 360)]
    public void ApplyResolution_SetsTheStepOfTheWindowsResolution_AndStoresIt(int width, int height, int step, int expectedWidth, int expectedHeight)
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        // The window size has to be reported before the step is applied, because the step is a
        // share of that size.
        Screen.ReportSize(width, height);
        menu.ApplyResolution(step);
        Assert.Equal((expectedWidth, expectedHeight), (Screen.Width, Screen.Height));
        Assert.Equal(step, StoredSettings.GetInt("RES"));
    }

    [Theory]
    [InlineData(3, 1600, 900)]
    [InlineData(2, 1200, 675)]
    public void ResolutionStep_AfterThePlayerEnlargesTheWindow_IsAShareOfItsNewSize(int step, int expectedWidth, int expectedHeight)
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        Screen.ReportSize(1600, 900);
        menu.ResSlider!.Value = step;
        // Moving the slider alone requests nothing that this test relies on; closing the sheet is
        // what applies the step. With a 1600 x 900 window, step 2 requests 1200 x 675.
        menu.ShowSettings(false);
        Assert.Equal((expectedWidth, expectedHeight), Screen.RequestedSize);
    }

    [Fact]
    public void ClosingTheSheet_AppliesTheTruncatedResolutionStepAndTheSensitivity()
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        menu.ShowSettings(true);
        // 1.7 tells truncation from rounding: truncated it is step 1, half of 1280 x 720, while
        // rounding would choose step 2 and give 960 x 540.
        menu.ResSlider!.Value = 1.7f;
        menu.senSlider!.Value = 7.5f;
        // While the sheet is open the holder keeps the old sensitivity, even though the slider has
        // already moved.
        Assert.Equal(12.5f, GameFlowWorld.Holder.sensitivity);
        menu.ShowSettings(false);
        Assert.Equal((1, 7.5f), (StoredSettings.GetInt("RES"), StoredSettings.GetFloat("SNS")));
        Assert.Equal((640, 360), (Screen.Width, Screen.Height));
        Assert.Equal(7.5f, GameFlowWorld.Holder.sensitivity);
    }

    /// <summary>
    /// The stored number follows the toggle, but the holder's SMKs is its inverse: on stores 1 and
    /// gives false. Code that reads either one must keep this reversal in mind.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void SlowMotionKillsToggle_StoresItsStateAndGivesTheHolderTheOpposite(bool on, int stored, bool holderValue)
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        // The toggle is first put silently into the opposite state, so the next assignment is a
        // real change and raises its event. Without this, a row matching the starting state could
        // pass through with no handler called.
        menu.SMKToggle!.SetIsOnWithoutNotify(!on);
        menu.SMKToggle.IsOn = on;
        Assert.Equal(stored, StoredSettings.GetInt("SMK", -1));
        Assert.Equal(holderValue, GameFlowWorld.Holder.SMKs);
    }

    [Fact]
    public void ShadowAndFpsToggles_StoreAndReachTheHolder()
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        menu.shadowTGL!.IsOn = true;
        menu.fpsToggle!.IsOn = true;
        Assert.Equal((1, 1), (StoredSettings.GetInt("SHD"), StoredSettings.GetInt("FPS")));
        Assert.True(QualitySettings.ShadowsEnabled && GameFlowWorld.Holder.shadowStatus && GameFlowWorld.Holder.ShowFps);
        // Switching off again checks the way back, since shadows begin disabled and the first half
        // alone would not show that they can be cleared.
        menu.shadowTGL.IsOn = false;
        Assert.False(QualitySettings.ShadowsEnabled || GameFlowWorld.Holder.shadowStatus);
    }

    [Fact]
    public void SettingsSheet_SlidesInAndOutThroughTheAnimator_AndOpeningAsksForAnInterstitial()
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        var sheet = menu.Transform.Find(MenuSceneSettings.SheetName)!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(MenuSceneSettings.HiddenX, sheet.AnchoredPosition.X);
        menu.ShowSettings(true);
        // The sheet is sampled in the middle of its slide. A position strictly between the shown
        // and hidden ones proves that it is animated and does not jump.
        flow.World.Seconds(0.15f);
        Assert.InRange(sheet.AnchoredPosition.X, 1f, MenuSceneSettings.HiddenX - 1f);
        flow.World.Seconds(0.3f);
        Assert.Equal(MenuSceneSettings.ShownX, sheet.AnchoredPosition.X);
        Assert.Contains("ChaPing", flow.Host.Calls);
        Assert.True(flow.World.LogSink.Contains("打开设置"));
        menu.ShowSettings(false);
        flow.World.Seconds(0.45f);
        Assert.Equal(MenuSceneSettings.HiddenX, sheet.AnchoredPosition.X);
    }

    [Fact]
    public void SettingsAndExit_WhileLoading_AreIgnored()
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        // The flag is raised by hand, so the menu sees a load in progress without any scene being
        // replaced during the test.
        GameFlowWorld.Loader.IsLoading = true;
        menu.ShowSettings(true);
        menu.Exit();
        flow.World.Seconds(0.5f);
        Assert.False(menu.menuAnimator!.GetBool(MenuUI.ShowSettingsParameter));
        Assert.Empty(flow.Host.Calls);
        // The same Exit call works once the flag is cleared, which shows that the flag was what
        // blocked it before.
        GameFlowWorld.Loader.IsLoading = false;
        menu.Exit();
        Assert.Equal(["ZedToAndroidExit"], flow.Host.Calls);
    }

    [Fact]
    public void Escape_ClosesTheCharacterScreen()
    {
        // Script frames count from the start of the world. The boot must therefore finish and the
        // screen be opened before frame 80, and the 20 frames run afterwards must reach the key
        // press.
        using var flow = new GameFlowWorld(inputScript: "80 key down Escape\n81 key up Escape\n");
        var menu = flow.BootToMenu();
        menu.OpenCharSelectionMenu();
        Assert.True(menu.CharacterScreen!.ActiveSelf);
        flow.World.Frames(20);
        Assert.False(menu.CharacterScreen.ActiveSelf);
        Assert.True(flow.World.LogSink.Contains("打开菜单"));
    }

    [Fact]
    public void Panels_OpenAndCloseInTheirOrder()
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        menu.OpenNdPanle();
        Assert.True(menu.ndPanle!.ActiveSelf);
        menu.OpenLevelPanle();
        Assert.Equal((false, true), (menu.ndPanle.ActiveSelf, menu.levelPanle!.ActiveSelf));
        menu.LevelPanleBackToNdPanle();
        Assert.Equal((true, false), (menu.ndPanle.ActiveSelf, menu.levelPanle.ActiveSelf));
        menu.CloseNdPanle();
        Assert.False(menu.ndPanle.ActiveSelf);
        // Four panel moves lead to just two host calls, so a call added to or removed from any of
        // these moves fails here.
        Assert.Equal(["ChaPing", "ChaPing"], flow.Host.Calls);
    }

    [Fact]
    public void SocialLinksAndCustomerService_OpenTheConfiguredPages()
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        menu.OpenTwitter();
        menu.OpenYT();
        menu.OpenInstagram();
        menu.KeFu();
        // The three social pages go to the browser in the order pressed, while customer service
        // goes through the host and leaves the browser list alone.
        Assert.Equal([MenuScene.TwitterUrl, MenuScene.YouTubeUrl, MenuScene.InstagramUrl], flow.Browser.Opened);
        Assert.Equal(["KeFu"], flow.Host.Calls);
    }

    [Fact]
    public void MainButtons_AreWiredToTheMenu()
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        Click("Settings");
        Assert.True(menu.menuAnimator!.GetBool(MenuUI.ShowSettingsParameter));
        Click("Quality HIGH");
        Assert.Equal(3, StoredSettings.GetInt("QT"));
        Click("Close Settings");
        Assert.False(menu.menuAnimator.GetBool(MenuUI.ShowSettingsParameter));
        // The buttons are pressed in the order a player meets them: Play, then a difficulty, then
        // a level. Only the outcome of the last one is checked, by the loader becoming busy.
        Click("Play");
        Click("Difficulty NORMAL");
        Click("Level FREE ROAM Play");
        Assert.True(GameFlowWorld.Loader.IsLoading);
    }

    /// <summary>
    /// Both shadow states are tried, because a quality level could change the engine's shadow
    /// setting and leave the switch showing something else.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChoosingLowQuality_LeavesTheShadowSwitchShowingTheRealState(bool shadowsOn)
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        menu.shadowTGL!.IsOn = shadowsOn;
        Click("Quality LOW");
        Assert.Equal(shadowsOn, QualitySettings.ShadowsEnabled);
        Assert.Equal(shadowsOn, menu.shadowTGL.IsOn);
        // The resolution is checked only in the row with shadows on; with them off, the left side
        // is true and the condition holds at once.
        Assert.True(!shadowsOn || QualitySettings.EffectiveShadowResolution > 0, "the low level draws a shadow map while the switch is on");
    }

    [Fact]
    public void TheSettingsSheet_MovesByArrowsAndScrolls_AndEscapeClosesIt()
    {
        using var flow = new GameFlowWorld();
        var menu = flow.BootToMenu();
        Click("Settings");
        // The sheet gets time to slide in before its scrolling is examined and keys are sent.
        flow.World.Frames(30);
        var sheet = Scene.FindAll<OptionsPanel>().Single();
        var scroll = sheet.GameObject.GetComponent<ScrollView>()!;
        Assert.True(scroll.Scrolls, "the options are taller than the sheet");
        // The 40 presses fall on every second frame from the next one on, leaving a frame between
        // them so each counts as a new press. The last comes at offset 1 + 2 * 39 = 79, inside the
        // 90 frames run below.
        Input.Device = new ScriptedInputDevice(InputScript.Parse(string.Join('\n', Enumerable.Range(0, 40).Select(i => $"{Time.FrameCount + 1 + (2 * i)} key press Down"))));
        flow.World.Frames(90);
        var navigator = sheet.GameObject.GetComponent<MenuNavigator>()!;
        Assert.NotNull(navigator.Focused);
        Assert.True(scroll.Offset > 0f, "the focus moved below the first screen and the rows scrolled after it");

        Input.Device = new ScriptedInputDevice(InputScript.Parse($"{Time.FrameCount + 1} key press Escape"));
        flow.World.Frames(3);
        Assert.False(menu.menuAnimator!.GetBool(MenuUI.ShowSettingsParameter));
    }

    /// <summary>
    /// Finds a button by its object's name, inactive ones included, and raises its click event
    /// directly, so neither the pointer nor visibility plays a part. Single throws when the name is
    /// missing or used twice, which makes button names part of what these tests depend on.
    /// </summary>
    private static void Click(string name)
    {
        var button = Scene.FindAll<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);
        button.OnClick.Invoke();
    }
}
