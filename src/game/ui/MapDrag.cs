using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>Pans the map picture with the pointer that drags it.</summary>
public sealed class MapDrag : Behaviour, IDragHandler
{
    public void OnDrag(PointerEventData eventData)
    {
        var rect = GetComponent<RectTransform>()!;
        rect.Position += eventData.Delta;
    }
}
