using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// On the map picture: a press released without dragging sets the waypoint where the finger was (through
/// <see cref="UIManager.PlaceMarkerOnWorld"/>); a drag never does.
/// </summary>
public sealed class PlaceMarker : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A tap is in progress that has not turned into a drag.</summary>
    public bool placeMarker;

    public void OnPointerDown(PointerEventData eventData) => placeMarker = true;

    public void OnDrag(PointerEventData eventData) => placeMarker = false;

    /// <summary>
    /// Places the waypoint at the first current touch; with the mouse (no touch) at the mouse's release point; with
    /// neither at screen (0, 0).
    /// </summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!placeMarker)
        {
            return;
        }

        placeMarker = false;
        var point = Input.TouchCount > 0 ? Input.GetTouch(0).Position
            : eventData.PointerId == PointerEventData.MousePointerId ? eventData.Position
            : Vector2.Zero;
        UIManager.Instance?.PlaceMarkerOnWorld(point);
    }
}
