namespace Tukoburg.Platform.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/> and shows or hides <see cref="Checkmark"/>. In a
/// <see cref="ToggleGroup"/> at most one toggle is on. <see cref="OnValueChanged"/> runs only when the state changes.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Checkmark;

    [NonSerialized] private UiEvent<bool>? onValueChanged;

    /// <summary>Called with the new state when it changes. Listeners are not carried into template copies.</summary>
    public UiEvent<bool> OnValueChanged => onValueChanged ??= new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group this toggle belongs to; setting it registers the toggle there.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    /// <summary>Sets the state and the checkmark without calling the listeners (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        if (isOn && group != null && !group.AllowSwitchOff)
        {
            return;
        }

        IsOn = !isOn;
    }

    protected override void OnEnable() => ShowCheckmark();

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ShowCheckmark();
            return;
        }

        isOn = value;
        ShowCheckmark();
        if (value)
        {
            group?.TurnOthersOff(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (Checkmark != null)
        {
            Checkmark.Enabled = isOn;
        }
    }
}
