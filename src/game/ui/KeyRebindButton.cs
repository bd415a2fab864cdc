using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// One cell of the options' controls table: shows the key (or gamepad button) bound to <see cref="action"/>; a click
/// or Enter waits for the next key (or button) and binds it, and <see cref="Finished"/> reports how that went.
/// Escape, through the options' back action, cancels the wait.
/// </summary>
public sealed class KeyRebindButton : Behaviour
{
    public const string WaitingForKey = "PRESS A KEY";
    public const string WaitingForButton = "PRESS A BUTTON";

    private static KeyRebindButton? listening;
    private static int lastCaptureFrame = -1;

    public InputAction? action;

    /// <summary>True for the gamepad column.</summary>
    public bool gamepad;

    public Text? label;

    private int startFrame;

    /// <summary>The action, and how the binding went, after a key or button was taken.</summary>
    public event Action<InputAction, BindResult, string>? Finished;

    /// <summary>True while some cell waits for a key, and in the frame that key was taken, so no other control reads it.</summary>
    public static bool IsListening => (listening != null && listening.IsActiveAndEnabled) || lastCaptureFrame == Time.FrameCount;

    /// <summary>Stops the cell that is waiting, if any; true when one was.</summary>
    public static bool CancelListening()
    {
        if (listening == null)
        {
            return false;
        }

        var cell = listening;
        listening = null;
        lastCaptureFrame = Time.FrameCount;
        cell.Refresh();
        return true;
    }

    public void StartListening()
    {
        CancelListening();
        listening = this;
        startFrame = Time.FrameCount;
        if (label != null)
        {
            label.Value = gamepad ? WaitingForButton : WaitingForKey;
        }
    }

    public void Refresh()
    {
        if (label != null && action != null && listening != this)
        {
            label.Value = gamepad ? InputBindings.ButtonName(InputBindings.ButtonFor(action)) : InputBindings.KeyName(InputBindings.KeyFor(action));
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        if (listening == this)
        {
            CancelListening();
        }
    }

    protected override void Update()
    {
        if (listening != this || action == null || Time.FrameCount == startFrame)
        {
            return;
        }

        if (gamepad)
        {
            foreach (var button in Enum.GetValues<GamepadButton>())
            {
                if (Input.GetButtonDown(button))
                {
                    Take(InputBindings.BindButton(action, button), InputBindings.ButtonName(button));
                    return;
                }
            }

            return;
        }

        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.Escape && Input.GetKeyDown(key))
            {
                Take(InputBindings.BindKey(action, key), InputBindings.KeyName(key));
                return;
            }
        }
    }

    private void Take(BindResult result, string name)
    {
        listening = null;
        lastCaptureFrame = Time.FrameCount;
        Log.Info($"Binding {action!.Name} to {name}: {result.Outcome}{(result.Other is { } other ? $" ({other.Name})" : "")}");
        Refresh();
        Finished?.Invoke(action, result, name);
    }
}
