namespace Tukoburg.Platform.UI;

// Pointer handler interfaces. The event system calls them on the main thread, after Update, on a component of the
// object under the pointer or of its nearest ancestor that has one.

/// <summary>A pointer went down on this object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>A pointer that went down on this object was released (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>A pointer moved onto this object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>A pointer moved off this object (or a finger lifted over it).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>A pointer went down and was released over this same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>A pointer pressed on this object started moving (past the drag threshold).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>A pointer pressed on this object moved; called every frame it moves until it is released.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>The pointer dragging this object was released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>This object became or stopped being the event system's selected object (focus on click).</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}
