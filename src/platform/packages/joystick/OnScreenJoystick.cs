using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Platform.Packages.Joystick;

/// <summary>
/// An on-screen stick on a UI rectangle: a press inside it and a drag move the knob up to <see cref="movementRange"/>
/// reference units from the centre, and the offset over the range is the value of two named virtual axes (x right,
/// y up, inside the unit circle). While no pointer holds it, the engine's axes of the same names (WASD, arrows,
/// the gamepad's left stick) drive it and move the knob. Read it through <see cref="VirtualInput"/>.
/// Pointer calls arrive on the main thread after Update.
/// </summary>
public sealed class OnScreenJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Virtual axis of the sideways offset.</summary>
    public string horizontalAxisName = "Horizontal";

    /// <summary>Virtual axis of the forward offset.</summary>
    public string verticalAxisName = "Vertical";

    /// <summary>Knob travel from the centre to full deflection, reference units of the canvas.</summary>
    public float movementRange = 120f;

    /// <summary>Whether the engine's axes drive the stick while no pointer holds it.</summary>
    public bool useKeyboard = true;

    /// <summary>The knob moved with the value (may be null).</summary>
    public RectTransform? knob;

    [NonSerialized] private int pointerId;
    [NonSerialized] private bool dragged;
    [NonSerialized] private bool keysHeld;
    [NonSerialized] private Vector2 value;

    /// <summary>The stick's value: x right, y up, length at most 1.</summary>
    public Vector2 Value => value;

    /// <summary>True while a pointer holds the stick or a driving key or stick is off centre.</summary>
    public bool IsHeld => dragged || keysHeld;

    /// <summary>Whether this stick drives the axis <paramref name="name"/>.</summary>
    public bool Drives(string name) => name == horizontalAxisName || name == verticalAxisName;

    /// <summary>The value of one of its axes; 0 for a name it does not drive.</summary>
    public float AxisValue(string name) => name == horizontalAxisName ? value.X : name == verticalAxisName ? value.Y : 0f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (dragged)
        {
            return;
        }

        dragged = true;
        pointerId = eventData.PointerId;
        Follow(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (dragged && eventData.PointerId == pointerId)
        {
            Follow(eventData.Position);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (dragged && eventData.PointerId == pointerId)
        {
            dragged = false;
            SetValue(Vector2.Zero);
        }
    }

    protected override void OnEnable() => VirtualInput.Add(this);

    protected override void OnDisable()
    {
        VirtualInput.Remove(this);
        dragged = false;
        keysHeld = false;
        SetValue(Vector2.Zero);
    }

    protected override void Update()
    {
        if (dragged || !useKeyboard)
        {
            keysHeld = false;
            return;
        }

        keysHeld = Input.Input.GetAxisRaw(horizontalAxisName) != 0f || Input.Input.GetAxisRaw(verticalAxisName) != 0f;
        SetValue(new Vector2(Input.Input.GetAxis(horizontalAxisName), Input.Input.GetAxis(verticalAxisName)));
    }

    private void Follow(Vector2 screen)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null || movementRange <= 0f)
        {
            Log.Warning($"On-screen joystick {Name} needs a rectangle and a positive movement range");
            return;
        }

        SetValue((rect.InverseTransformPoint(screen) - rect.Rect.Center) / movementRange);
    }

    private void SetValue(Vector2 raw)
    {
        value = raw.LengthSquared() > 1f ? Vector2.Normalize(raw) : raw;
        if (knob != null && Scene.Exists(knob))
        {
            knob.AnchoredPosition = value * movementRange;
        }
    }
}
