namespace Tukoburg.Platform.UI;

/// <summary>A control that calls <see cref="OnClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [NonSerialized] private UiEvent? onClick;

    /// <summary>Called on click. Listeners are not carried into template copies: add them to each copy.</summary>
    public UiEvent OnClick => onClick ??= new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }
}
