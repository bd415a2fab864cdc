using Tukoburg.Platform.Core;

namespace Tukoburg.Game.UI;

/// <summary>
/// The pause menu's own windows: the settings window with the player's options, and the confirmations before going
/// back to the main menu or quitting to the desktop.
/// </summary>
public sealed partial class UIManager
{
    public const string MenuQuestion = "Leave for the main menu? Progress since your last save is lost.";
    public const string QuitQuestion = "Quit to the desktop? Progress since your last save is lost.";

    /// <summary>The pause menu's settings window (hidden until asked for).</summary>
    public GameObject? pauseSettings;

    public ConfirmDialog? confirmDialog;

    public void ShowPauseSettings(bool show)
    {
        pauseSettings?.SetActive(show);
        Log.Info(show ? "Pause settings shown" : "Pause settings closed");
    }

    /// <summary>Asks before <see cref="GoToMenu"/>.</summary>
    public void AskGoToMenu() => Ask(MenuQuestion, "MAIN MENU", GoToMenu);

    /// <summary>Asks before quitting the game.</summary>
    public void AskQuit() => Ask(QuitQuestion, "QUIT", QuitToDesktop);

    public void QuitToDesktop()
    {
        Log.Info("Quit to the desktop");
        Application.Quit();
    }

    /// <summary>Closes the pause menu's windows (settings, a question), for resuming.</summary>
    private void ClosePauseWindows()
    {
        ShowPauseSettings(false);
        confirmDialog?.Cancel();
    }

    private void Ask(string question, string confirm, Action onConfirm)
    {
        if (confirmDialog == null)
        {
            onConfirm();
            return;
        }

        confirmDialog.Ask(question, confirm, onConfirm);
    }
}
