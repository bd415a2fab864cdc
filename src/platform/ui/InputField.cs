using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Platform.UI;

/// <summary>
/// A one-line text entry. A press on it gives it the focus; while focused it takes the typed characters (up to
/// <see cref="CharacterLimit"/>), Backspace and Delete remove characters around the caret, Left, Right, Home and End
/// move the caret, Enter or Escape or a press elsewhere end the edit (<see cref="OnEndEdit"/>).
/// <see cref="OnValueChanged"/> runs after every change of the text.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IUpdateSelectedHandler
{
    /// <summary>Seconds of one caret blink (on, then off).</summary>
    public const float CaretBlinkSeconds = 1.06f;

    private string text = "";
    private double focusTime;

    /// <summary>The label that shows the text and the caret.</summary>
    public Text? TextComponent;

    /// <summary>Shown instead of the text while it is empty.</summary>
    public Graphic? Placeholder;

    private int characterLimit;

    /// <summary>The most characters the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Text = text;
        }
    }

    [NonSerialized] private UiEvent<string>? onValueChanged;
    [NonSerialized] private UiEvent<string>? onEndEdit;
    /// <summary>Enter runs <see cref="OnSubmit"/> and the edit goes on (a field for one code after another); else Enter ends the edit.</summary>
    public bool StaysFocusedOnSubmit;

    [NonSerialized] private UiEvent<string>? onSubmit;
    [NonSerialized] private UiEvent<string>? onCancel;

    /// <summary>Called with the text when Enter ends the edit (before <see cref="OnEndEdit"/>).</summary>
    public UiEvent<string> OnSubmit => onSubmit ??= new();

    /// <summary>Called with the text when Escape ends the edit (before <see cref="OnEndEdit"/>).</summary>
    public UiEvent<string> OnCancel => onCancel ??= new();

    /// <summary>Called with the text after each change. Listeners are not carried into template copies.</summary>
    public UiEvent<string> OnValueChanged => onValueChanged ??= new();

    /// <summary>Called with the text when an edit ends. Listeners are not carried into template copies.</summary>
    public UiEvent<string> OnEndEdit => onEndEdit ??= new();

    [field: NonSerialized]
    public bool IsFocused { get; private set; }

    /// <summary>Where typing inserts, as an index into <see cref="Text"/>.</summary>
    public int CaretPosition { get; private set; }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the focus, as a press on it does.</summary>
    public void ActivateInputField() => Engine.Current.GetSystem<EventSystem>().SetSelected(GameObject);

    /// <summary>Ends the edit, as a press elsewhere does.</summary>
    public void DeactivateInputField()
    {
        var events = Engine.Current.GetSystem<EventSystem>();
        if (events.Selected == GameObject)
        {
            events.SetSelected(null);
        }
    }

    void ISelectHandler.OnSelect()
    {
        if (!IsInteractable)
        {
            return;
        }

        IsFocused = true;
        Input.Input.HeldByTextEntry = true;
        CaretPosition = text.Length;
        focusTime = Time.UnscaledElapsedDouble;
        Refresh();
    }

    void ISelectHandler.OnDeselect() => EndFocus();

    private void EndFocus()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        Input.Input.HeldByTextEntry = false;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    void IUpdateSelectedHandler.OnUpdateSelected()
    {
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable)
        {
            DeactivateInputField();
            return;
        }

        if (Input.Input.TextEntryKeyDown(Key.Escape))
        {
            EndWith(OnCancel);
            return;
        }

        if (Input.Input.TextEntryKeyDown(Key.Enter))
        {
            Submit();
            return;
        }

        foreach (var c in Input.Input.TextEntryCharacters)
        {
            if (c is '\r' or '\n')
            {
                Submit();
                return;
            }

            if (c == '\b')
            {
                DeleteBeforeCaret();
            }
            else if (!char.IsControl(c))
            {
                Insert(c);
            }
        }

        EditKeys();
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
        {
            // A switched-off field hears no deselect, so the edit ends here and the keyboard goes back to the game.
            DeactivateInputField();
            EndFocus();
        }
    }

    private void Submit()
    {
        if (StaysFocusedOnSubmit)
        {
            OnSubmit.Invoke(text);
            Refresh();
        }
        else
        {
            EndWith(OnSubmit);
        }
    }

    /// <summary>Ends the edit, telling <paramref name="reason"/>'s listeners first.</summary>
    private void EndWith(UiEvent<string> reason)
    {
        reason.Invoke(text);
        DeactivateInputField();
    }

    private void EditKeys()
    {
        if (Input.Input.TextEntryKeyDown(Key.Backspace))
        {
            DeleteBeforeCaret();
        }

        if (Input.Input.TextEntryKeyDown(Key.Delete) && CaretPosition < text.Length)
        {
            SetText(text.Remove(CaretPosition, 1), notify: true);
        }

        if (Input.Input.TextEntryKeyDown(Key.Left))
        {
            MoveCaret(CaretPosition - 1);
        }

        if (Input.Input.TextEntryKeyDown(Key.Right))
        {
            MoveCaret(CaretPosition + 1);
        }

        if (Input.Input.TextEntryKeyDown(Key.Home))
        {
            MoveCaret(0);
        }

        if (Input.Input.TextEntryKeyDown(Key.End))
        {
            MoveCaret(text.Length);
        }
    }

    private void Insert(char c)
    {
        if (characterLimit > 0 && text.Length >= characterLimit)
        {
            return;
        }

        var at = CaretPosition;
        SetText(text.Insert(at, c.ToString()), notify: true);
        MoveCaret(at + 1);
    }

    private void DeleteBeforeCaret()
    {
        if (CaretPosition == 0)
        {
            return;
        }

        var at = CaretPosition - 1;
        SetText(text.Remove(at, 1), notify: true);
        MoveCaret(at);
    }

    private void MoveCaret(int position)
    {
        CaretPosition = Math.Clamp(position, 0, text.Length);
        focusTime = Time.UnscaledElapsedDouble;
    }

    private void SetText(string? value, bool notify)
    {
        var next = value ?? "";
        if (characterLimit > 0 && next.Length > characterLimit)
        {
            next = next[..characterLimit];
        }

        var changed = next != text;
        text = next;
        CaretPosition = Math.Min(CaretPosition, text.Length);
        Refresh();
        if (changed && notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.Value = text;
            TextComponent.Translated = false;
            var blinkOn = (Time.UnscaledElapsedDouble - focusTime) % CaretBlinkSeconds < CaretBlinkSeconds * 0.5f;
            TextComponent.CaretIndex = IsFocused && blinkOn ? CaretPosition : -1;
        }

        if (Placeholder != null)
        {
            Placeholder.Enabled = text.Length == 0 && !IsFocused;
        }
    }
}
