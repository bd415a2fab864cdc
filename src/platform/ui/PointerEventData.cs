using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>
/// The state of one pointer, handed to the pointer handlers. Positions are screen pixels from the bottom-left.
/// The mouse is pointer <see cref="MousePointerId"/>; each finger is the pointer of its finger id.
/// </summary>
public sealed class PointerEventData
{
    public const int MousePointerId = -1;

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Number of presses in a row on the same object within <see cref="EventSystem.MultiClickSeconds"/>.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last press, in seconds since start.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>The topmost graphic's object under the pointer, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that received the press (its down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object the pointer is inside of, for enter and exit.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool IsDragging { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>False once the pointer moved too far for the press to count as a click.</summary>
    public bool EligibleForClick { get; internal set; }
}
