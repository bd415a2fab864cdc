/*
 * Works the pause menu by keyboard, gamepad and direct calls, covering its settings window, the
 * confirm dialog, rebinding and text size. The screens form layers: a key waiting to be rebound
 * takes input first, then the dialog or settings window, then the pause menu, and a cancelling
 * press closes just the top one. The tests therefore check after each press both what closed and
 * that time still stands at 0 beneath it.
 */
using Tukoburg.Game.Controls;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Hud;

/// <summary>The pause menu driven by keys: its settings window, the questions before leaving, rebinding from it, and the notices over it.</summary>
[Collection(EngineCollection.Name)]
public sealed class HudPauseTests
{
    [Fact]
    public void ArrowsAndEnter_OpenSettings_EscapeClosesThemBeforeResuming()
    {
        using var rig = new HudRig();
        // The leading numbers are frames within the script. The first Down only brings the focus
        // to the first button, so it takes a second one to reach Settings.
        rig.Play("0 key press Escape", "30 key press Down", "32 key press Down", "34 key press Enter");
        Assert.True(Time.TimeScale == 0f, $"paused; focus {Scene.FindFirst<MenuNavigator>()?.Focused?.GameObject.Name}");
        Assert.True(rig.Ui.pauseSettings!.ActiveSelf, "Down, Down, Enter presses the second button, Settings");

        rig.Play("0 key press Escape");
        Assert.False(rig.Ui.pauseSettings.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        rig.Play("0 key press Escape");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheGamepad_PausesMovesPressesAndGoesBack()
    {
        using var rig = new HudRig();
        rig.Play("0 pad down Start", "1 pad up Start");
        Assert.Equal(0f, Time.TimeScale);
        rig.Play("30 pad down DpadDown", "31 pad up DpadDown", "33 pad down DpadDown", "34 pad up DpadDown", "36 pad down A", "37 pad up A");
        Assert.True(rig.Ui.pauseSettings!.ActiveSelf, $"d-pad down twice and A press Settings; focus {MenuNavigator.Top?.Focused?.GameObject.Name} on {MenuNavigator.Top?.GameObject.Name}");
        // An action has one cell for the keyboard and one for the gamepad, so the filter needs
        // both conditions; Single throws if the cell is missing or doubled.
        var cell = rig.Ui.pauseSettings.GetComponentsInChildren<KeyRebindButton>().Single(c => c.action == GameActions.Map && c.gamepad);
        cell.StartListening();
        rig.Play("1 pad down Y", "2 pad up Y");
        Assert.Equal(GamepadButton.Y, InputBindings.ButtonFor(GameActions.Map));
        // Giving Y to the map must not leave it on Interact too, which ends up on Back, so no
        // button serves both actions.
        Assert.Equal(GamepadButton.Back, InputBindings.ButtonFor(GameActions.Interact));
        rig.Play("0 pad down B", "1 pad up B");
        Assert.False(rig.Ui.pauseSettings.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void MainMenuAndQuit_AskFirst_AndEscapeCancels()
    {
        using var rig = new HudRig();
        rig.Ui.PauseGame();
        rig.Ui.AskGoToMenu();
        rig.World.Frames(1);
        Assert.True(rig.Ui.confirmDialog!.IsOpen);
        // GoToMenu writes this line when it runs, so its absence shows that the question held the
        // change back.
        Assert.DoesNotContain(rig.World.LogSink.Lines, l => l.Message == "转到菜单");

        rig.Play("0 key press Escape");
        Assert.False(rig.Ui.confirmDialog.IsOpen);
        Assert.Equal(0f, Time.TimeScale);

        // AskQuit only opens the dialog; the quit request is set by Confirm and not before.
        rig.Ui.AskQuit();
        Assert.False(Application.QuitRequested);
        rig.Ui.confirmDialog.Confirm();
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void TheSavedNotice_DrawsOverThePauseMenu()
    {
        using var rig = new HudRig();
        var order = rig.Root.Transform;
        // Siblings in the interface are drawn in order, later ones over earlier ones, so the
        // higher index is the one on top.
        Assert.True(order.Find("Overlays")!.GetSiblingIndex() > order.Find("Pause")!.GetSiblingIndex());
        Assert.True(order.Find("Overlays")!.GetSiblingIndex() > order.Find("PauseSettings")!.GetSiblingIndex());
    }

    [Fact]
    public void RebindingFromPause_MovesTheKeyBadge_AndTheNewKeyOpensTheMap()
    {
        using var rig = new HudRig();
        rig.Ui.PauseGame();
        rig.Ui.ShowPauseSettings(true);
        rig.World.Frames(1);
        var cell = rig.Ui.pauseSettings!.GetComponentsInChildren<KeyRebindButton>().Single(c => c.action == GameActions.Map && !c.gamepad);
        cell.StartListening();
        rig.Play("1 key press K");
        Assert.Equal(Key.K, InputBindings.KeyFor(GameActions.Map));
        Assert.True(rig.Ui.pauseSettings.ActiveSelf, "the key taken does not reach the pause menu's own keys");
        Assert.Equal(0f, Time.TimeScale);
        var badge = rig.Root.Transform.Find("Hud/TopButtons/MapButton/Key/KeyText")!.GameObject.GetComponent<Text>()!;
        // The badge on the HUD's map button must follow the new binding although the change was
        // made in another window.
        Assert.Equal("K", badge.Value);

        rig.Ui.ResumeGame();
        // M was the map's key before the rebinding and must now do nothing. This check has to
        // precede the press of K, because the log keeps its lines and K adds the one looked for.
        rig.Play("0 key press M");
        Assert.DoesNotContain(rig.World.LogSink.Lines, l => l.Message == "打开地图");
        rig.Play("0 key press K");
        Assert.Contains(rig.World.LogSink.Lines, l => l.Message == "打开地图");
    }

    [Fact]
    public void EscapeWhileWaitingForAKey_CancelsTheWaitOnly()
    {
        using var rig = new HudRig();
        rig.Ui.PauseGame();
        rig.Ui.ShowPauseSettings(true);
        rig.World.Frames(1);
        var cell = rig.Ui.pauseSettings!.GetComponentsInChildren<KeyRebindButton>().Single(c => c.action == GameActions.Phone && !c.gamepad);
        cell.StartListening();
        // The waiting cell, the settings window and the pause menu could all react to Escape. Only
        // the cell may: the phone keeps T, its label shows T again, and the window stays open.
        rig.Play("1 key press Escape");
        Assert.Equal(Key.T, InputBindings.KeyFor(GameActions.Phone));
        Assert.False(KeyRebindButton.IsListening);
        Assert.True(rig.Ui.pauseSettings.ActiveSelf);
        Assert.Equal("T", cell.label!.Value);
    }

    [Fact]
    public void TheTextScale_SizesTheHudsTexts()
    {
        using var rig = new HudRig();
        // Read before the setting changes, so the test depends on no fixed font size, only on the
        // scale starting at 1.
        var size = rig.Ui.moneyText.FontSize;
        GameSettings.TextScale.Set(1.5f);
        rig.World.Frames(1);
        Assert.Equal(size * 1.5f, rig.Ui.moneyText.FontSize, 3);
    }
}
