/*
 * Ask stores a callback and shows the object; Confirm and Cancel both hide it and drop the
 * callback, so one question runs its callback at most once.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>A question over the pause menu with a confirming and a cancelling button; Escape or B cancels.</summary>
public sealed class ConfirmDialog : Behaviour
{
    public Text? question;

    public Text? confirmCaption;

    private Action? confirmed;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Ask(string text, string confirm, Action onConfirm)
    {
        if (question != null)
        {
            question.Value = text;
        }

        if (confirmCaption != null)
        {
            confirmCaption.Value = confirm;
        }

        confirmed = onConfirm;
        GameObject.SetActive(true);
    }

    public void Confirm()
    {
        // Taken before Cancel clears the field, and run after closing so that a callback may call
        // Ask again and its new question stays open.
        var then = confirmed;
        Cancel();
        then?.Invoke();
    }

    public void Cancel()
    {
        confirmed = null;
        GameObject.SetActive(false);
    }
}
