using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.UI;

/// <summary>
/// The base of the controls: tracks hover and press from the pointer events and tints <see cref="TargetGraphic"/> by
/// state. A control reacts only while <see cref="IsInteractable"/>: its own flag and every canvas group above it.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? targetGraphic;

    public bool Interactable = true;

    public ColorBlock Colors = ColorBlock.Default;

    /// <summary>The graphic tinted by the control's state: the background of a button, the handle of a slider.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic != null && targetGraphic.TintSource == this)
            {
                targetGraphic.TintSource = null;
            }

            targetGraphic = value;
            if (value != null)
            {
                value.TintSource = this;
            }
        }
    }

    [field: NonSerialized]
    public bool IsHovered { get; private set; }

    [field: NonSerialized]
    public bool IsPressed { get; private set; }

    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The tint of the current state.</summary>
    public Color CurrentTint => !IsInteractable ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered ? Colors.Highlighted : Colors.Normal;

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;
}
