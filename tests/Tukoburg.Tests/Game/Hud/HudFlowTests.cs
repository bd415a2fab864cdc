/*
 * Follows the HUD through its larger states: first start, tutorial, pause, map, phone, free cursor
 * and the way back to the menu. Each test builds its own HudRig, acts through a method of rig.Ui
 * or a scripted key press, and then reads the outcome. Several compare Time.TimeScale with
 * IsPaused, because the map stops time too without counting as a pause.
 */
using Tukoburg.Game.Economy;
using Tukoburg.Game.Scenes.Hud;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which these tests need because the time
/// scale, the cursor and the host bridge are static.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HudFlowTests
{
    [Fact]
    public void FirstStart_OpensTutorialAndCountsTheStart()
    {
        using var rig = new HudRig(firstStart: true);
        Assert.True(rig.Ui.Tutorial.ActiveSelf);
        Assert.Equal(1, MyPlayerPrefs.SessionCountKey.Read());
        Assert.Contains(rig.World.LogSink.Lines, l => l.Message == "sd");
    }

    [Fact]
    public void LaterStart_KeepsTutorialClosedAndCountsOn()
    {
        using var rig = new HudRig();
        Assert.False(rig.Ui.Tutorial.ActiveSelf);
        // A count of 2 shows that a later start adds to the stored number instead of beginning
        // again at 1.
        Assert.Equal(2, MyPlayerPrefs.SessionCountKey.Read());
    }

    /// <summary>
    /// NavTutorial takes a step, not a page number, so the first call moves from page 0 to
    /// startPage. In the last case 0 + 1 gives page 1, and 1 + 10 is held at the last page, 4.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(4, 1, 4)]
    [InlineData(1, 10, 4)]
    public void NavTutorial_StaysWithinFirstAndLastPage(int startPage, int step, int expected)
    {
        using var rig = new HudRig();
        Assert.Equal(HudTexts.TutorialPages.Length, rig.Ui.tutPages.Count);
        rig.Ui.NavTutorial(startPage);
        rig.Ui.NavTutorial(step);
        Assert.Equal(expected, rig.Ui.tutorialPage);
        // Collects the indices of all active pages, so a previous page left open would fail as
        // surely as a wrong one.
        Assert.Equal([expected], Enumerable.Range(0, rig.Ui.tutPages.Count).Where(i => rig.Ui.tutPages[i].ActiveSelf));
    }

    [Fact]
    public void PauseAndResume_StopAndRestartTimeWhileThePauseMenuAnimatesOnRealTime()
    {
        using var rig = new HudRig();
        var host = new RecordingHost();
        HostBridge.Activity = host;
        try
        {
            rig.Ui.PauseGame();
            // The time scale is 0 during these 0.4 s, so the menu reaches full alpha only if its
            // animation ignores scaled time.
            rig.World.Seconds(0.4f);
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(rig.Ui.IsPaused);
            Assert.Equal(1f, rig.GroupAlpha(HudAnimations.PausePath), 3);
            Assert.Equal(["ChaPing"], host.Calls);
            Assert.Contains(rig.World.LogSink.Lines, l => l.Message == "暂停");

            rig.Ui.ResumeGame();
            rig.World.Seconds(0.4f);
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal(0f, rig.GroupAlpha(HudAnimations.PausePath), 3);
        }
        finally
        {
            HostBridge.Activity = null;
        }
    }

    [Fact]
    public void Escape_PausesThenResumes()
    {
        using var rig = new HudRig();
        rig.Play("0 key press Escape");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(rig.Ui.IsPaused);
        rig.Play("0 key press Escape");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.Ui.IsPaused);
    }

    [Fact]
    public void EscapeWithMapOpen_ClosesMapAndRestoresTimeWithoutPausing()
    {
        using var rig = new HudRig();
        rig.Play("0 key press M");
        Assert.True(rig.Ui.Map.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // The open map must use up this key press; if it reached the pause menu too, time would
        // stay at 0 and IsPaused would turn true.
        rig.Play("0 key press Escape");
        Assert.False(rig.Ui.Map.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.Ui.IsPaused);
    }

    [Fact]
    public void PhoneKey_PutsThePhoneUpAndDown()
    {
        using var rig = new HudRig();
        rig.Play("0 key press T");
        rig.World.Seconds(0.4f);
        Assert.True(rig.Ui.IsPhoneUp);
        Assert.Equal(HudAnimations.PhoneUpY, rig.Root.Transform.Find(HudAnimations.PhonePath)!.GameObject.GetComponent<Tukoburg.Platform.UI.RectTransform>()!.AnchoredPosition.Y, 1);
        rig.Play("0 key press T");
        rig.World.Seconds(0.4f);
        Assert.False(rig.Ui.IsPhoneUp);
        Assert.Equal(0f, rig.GroupAlpha(HudAnimations.PhonePath), 3);
    }

    [Theory]
    [InlineData("", CursorLockMode.Locked)]
    [InlineData("0 key down LeftAlt", CursorLockMode.None)]
    [InlineData("0 key press M", CursorLockMode.None)]
    [InlineData("0 key press Escape", CursorLockMode.None)]
    [InlineData("0 key press T", CursorLockMode.None)]
    public void Cursor_FreeWhileAltHeldOrAWindowIsOpen(string input, CursorLockMode expected)
    {
        using var rig = new HudRig();
        // The empty case stands for plain play: it presses Z, which switches weapons and opens no
        // window, so the cursor should stay locked.
        rig.Play(input.Length == 0 ? "0 key press Z" : input);
        Assert.Equal(expected, Screen.CursorLockState);
        Assert.True(expected == CursorLockMode.Locked || Screen.CursorVisible);
    }

    [Fact]
    public void GoToMenu_RestoresTimeAndLoadsTheBootstrapScene()
    {
        using var rig = new HudRig();
        var loaded = false;
        // A stub under build index 0 only sets a flag, so the load is seen without building a real
        // scene.
        rig.World.Engine.Scenes.Register(0, "Boot", () => loaded = true);
        // Stops time as an open pause menu would; the scale is static and outlives a scene change,
        // so GoToMenu has to set it back to 1 itself.
        Time.TimeScale = 0f;
        rig.Ui.GoToMenu();
        rig.World.Frames(2);
        Assert.True(loaded);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(rig.World.LogSink.Lines, l => l.Message == "转到菜单");
    }
}
