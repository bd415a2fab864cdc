using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Platform.UI;

/// <summary>
/// Routes pointers to the UI each frame, after Update: the mouse (pointer -1, left button; not while the cursor is
/// captured) or, while fingers touch the screen, each finger as its own pointer. A pointer goes to the topmost
/// raycast-target graphic under it and then to the nearest object at or above it that handles the event. Also keeps
/// the selected object (the focused input field) and the canvases to draw. Created on first use, by the first
/// enabled <see cref="Canvas"/>.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    /// <summary>Pixels a pressed pointer moves before a drag begins.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Presses on the same object closer than this (seconds) count up <see cref="PointerEventData.ClickCount"/>.</summary>
    public const float MultiClickSeconds = 0.3f;

    private readonly List<Canvas> canvases = [];
    private readonly Dictionary<int, PointerEventData> pointers = [];
    private readonly Dictionary<int, GameObject?> lastPress = [];
    private readonly List<RaycastTarget> targets = [];
    private readonly List<int> lifted = [];

    /// <summary>The running engine's event system, or null when no canvas was ever enabled.</summary>
    public static EventSystem? Current => Engine.IsRunning ? Engine.Current.FindSystem<EventSystem>() : null;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The selected object (set by a press on an object with an <see cref="ISelectHandler"/>), or null.</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>The pointer's state, or null when that pointer is not on the screen.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>Whether the pointer is over a raycast-target graphic (a drag there should not turn the camera).</summary>
    public bool IsPointerOverUi(int pointerId = PointerEventData.MousePointerId) =>
        pointers.TryGetValue(pointerId, out var p) && p.PointerCurrentRaycast != null;

    /// <summary>The object of the topmost raycast-target graphic at a screen point (pixels from the bottom-left).</summary>
    public GameObject? RaycastAt(Vector2 screen)
    {
        RefreshTargets();
        return Raycast(screen);
    }

    /// <summary>The draw commands of every canvas, in drawing order (window pixels from the top-left).</summary>
    public List<UiDrawCommand> BuildDrawList()
    {
        var list = new List<UiDrawCommand>();
        BuildDrawList(list);
        return list;
    }

    /// <summary>Adds the draw commands of every canvas to <paramref name="list"/>, in drawing order.</summary>
    public void BuildDrawList(List<UiDrawCommand> list) => UiFrameBuilder.Build(canvases, list, null);

    /// <summary>Makes <paramref name="obj"/> the selected object, deselecting the previous one.</summary>
    public void SetSelected(GameObject? obj)
    {
        if (ReferenceEquals(obj, Selected))
        {
            return;
        }

        var previous = Selected;
        Selected = obj;
        EventRouting.Send<ISelectHandler>(previous, static h => h.OnDeselect());
        EventRouting.Send<ISelectHandler>(obj, static h => h.OnSelect());
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    protected internal override void AfterUpdate()
    {
        RefreshTargets();
        if (Input.Input.TouchCount > 0 || pointers.Keys.Any(id => id != PointerEventData.MousePointerId))
        {
            RouteTouches();
        }
        else
        {
            RouteMouse();
        }

        if (Selected != null && !Selected.ActiveInHierarchy)
        {
            SetSelected(null);
        }

        EventRouting.Send<IUpdateSelectedHandler>(Selected, static h => h.OnUpdateSelected());
    }

    protected internal override void SceneUnloaded()
    {
        pointers.Clear();
        lastPress.Clear();
        if (Selected != null && Selected.IsDestroyed)
        {
            Selected = null;
        }
    }

    private void RefreshTargets()
    {
        targets.Clear();
        UiFrameBuilder.Build(canvases, null, targets);
    }

    private void RouteMouse()
    {
        if (Rendering.Screen.CursorLockState == Rendering.CursorLockMode.Locked)
        {
            // A captured cursor turns the view; its buttons must not press whatever control lies under it.
            if (pointers.Remove(PointerEventData.MousePointerId, out var captured))
            {
                Lift(captured);
            }

            return;
        }

        var data = Pointer(PointerEventData.MousePointerId, Input.Input.MousePosition);
        Route(data, Input.Input.MousePosition, Input.Input.GetMouseButtonDown(0), Input.Input.GetMouseButtonUp(0) || (data.IsPressed && !Input.Input.GetMouseButton(0)));
    }

    private void RouteTouches()
    {
        lifted.Clear();
        lifted.AddRange(pointers.Keys.Where(id => id != PointerEventData.MousePointerId));
        foreach (var touch in Input.Input.Touches)
        {
            lifted.Remove(touch.FingerId);
            var data = Pointer(touch.FingerId, touch.Position);
            var released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            Route(data, touch.Position, touch.Phase == TouchPhase.Began || (!data.IsPressed && !released), released);
            if (released)
            {
                Lift(data);
            }
        }

        // Fingers that vanished without an ended phase are released where they were last seen.
        foreach (var id in lifted)
        {
            var data = pointers[id];
            Route(data, data.Position, false, true);
            Lift(data);
        }

        if (pointers.Remove(PointerEventData.MousePointerId, out var mouse))
        {
            Lift(mouse);
        }
    }

    private PointerEventData Pointer(int id, Vector2 position)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id) { Position = position };
            pointers[id] = data;
        }

        return data;
    }

    private void Lift(PointerEventData data)
    {
        if (data.IsPressed)
        {
            Release(data, null);
        }

        Hover(data, null);
        pointers.Remove(data.PointerId);
    }

    private void Route(PointerEventData data, Vector2 position, bool pressed, bool released)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        var hit = Raycast(position);
        data.PointerCurrentRaycast = hit;
        Hover(data, hit);
        if (pressed && !data.IsPressed)
        {
            Press(data, hit);
        }

        if (data.IsPressed)
        {
            Drag(data);
        }

        if (released && data.IsPressed)
        {
            Release(data, hit);
        }
    }

    private GameObject? Raycast(Vector2 screen)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var target = targets[i];
            if (Scene.Exists(target.Graphic) && target.Graphic.IsActiveAndEnabled && target.Hits(screen))
            {
                return target.Graphic.GameObject;
            }
        }

        return null;
    }

    private static void Hover(PointerEventData data, GameObject? hit)
    {
        var previous = data.PointerEnter;
        if (ReferenceEquals(previous, hit))
        {
            return;
        }

        data.PointerEnter = hit;
        var common = EventRouting.CommonAncestor(previous, hit);
        for (var t = previous != null && Scene.Exists(previous) ? previous.Transform : null; t != null && t != common; t = t.Parent)
        {
            EventRouting.Send<IPointerExitHandler>(t.GameObject, h => h.OnPointerExit(data));
        }

        for (var t = hit?.Transform; t != null && t != common; t = t.Parent)
        {
            EventRouting.Send<IPointerEnterHandler>(t.GameObject, h => h.OnPointerEnter(data));
        }
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.IsPressed = true;
        data.IsDragging = false;
        data.EligibleForClick = true;
        data.PressPosition = data.Position;
        var target = EventRouting.FindHandler<IPointerDownHandler>(hit) ?? EventRouting.FindHandler<IPointerClickHandler>(hit);
        var now = Time.UnscaledElapsedDouble;
        var repeated = target != null && ReferenceEquals(lastPress.GetValueOrDefault(data.PointerId), target) && now - data.ClickTime < MultiClickSeconds;
        data.ClickCount = repeated ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = target;
        lastPress[data.PointerId] = target;
        data.PointerDrag = EventRouting.FindHandler<IDragHandler>(hit);
        SetSelected(EventRouting.FindHandler<ISelectHandler>(hit));
        EventRouting.Send<IPointerDownHandler>(target, h => h.OnPointerDown(data));
    }

    private static void Drag(PointerEventData data)
    {
        if (data.PointerDrag == null || !Scene.Exists(data.PointerDrag))
        {
            return;
        }

        if (!data.IsDragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            data.EligibleForClick = false;
            EventRouting.Send<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
        }

        if (data.IsDragging && data.Delta != Vector2.Zero)
        {
            EventRouting.Send<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
        }
    }

    private static void Release(PointerEventData data, GameObject? hit)
    {
        var press = data.PointerPress;
        EventRouting.Send<IPointerUpHandler>(press, h => h.OnPointerUp(data));
        var clickTarget = EventRouting.FindHandler<IPointerClickHandler>(hit);
        if (press != null && ReferenceEquals(press, clickTarget) && data.EligibleForClick)
        {
            EventRouting.Send<IPointerClickHandler>(press, h => h.OnPointerClick(data));
        }

        if (data.IsDragging && data.PointerDrag != null)
        {
            EventRouting.Send<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        }

        data.IsPressed = false;
        data.IsDragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }
}
