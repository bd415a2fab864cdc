/*
 * Records the pointer events its object receives as short strings, so a test can compare a whole
 * sequence at once. The handlers pass their kind to Write, which adds a suffix for pointers other
 * than the mouse and merges repeated drags; a click also stores its count and press position.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Tests.UI;

/// <summary>Writes every pointer event it receives into a journal, with the pointer id when it is not the mouse.</summary>
public sealed class PointerJournal : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> journal = [];
    public List<(int Count, System.Numerics.Vector2 PressPosition)> clicks = [];

    public void OnPointerDown(PointerEventData eventData) => Write("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Write("up", eventData);

    public void OnPointerEnter(PointerEventData eventData) => Write("enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Write("exit", eventData);

    public void OnPointerClick(PointerEventData eventData)
    {
        Write("click", eventData);
        clicks.Add((eventData.ClickCount, eventData.PressPosition));
    }

    public void OnBeginDrag(PointerEventData eventData) => Write("begin-drag", eventData);

    public void OnDrag(PointerEventData eventData) => Write("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Write("end-drag", eventData);

    private void Write(string kind, PointerEventData e)
    {
        var entry = e.PointerId == PointerEventData.MousePointerId ? kind : $"{kind}#{e.PointerId}";
        // A drag is dropped when the last entry is the same drag, so the number of dragged frames
        // doesn't matter: drag, drag, exit, drag becomes drag, exit, drag. Other kinds are kept
        // even when repeated.
        if (journal.Count == 0 || journal[^1] != entry || kind != "drag")
        {
            journal.Add(entry);
        }
    }
}
