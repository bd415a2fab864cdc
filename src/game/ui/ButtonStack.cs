using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// Lines up the shown children of its rectangle from the top down, <see cref="spacing"/> reference units apart, so the
/// context buttons that are visible sit together however many of them are shown.
/// </summary>
public sealed class ButtonStack : Behaviour
{
    public float spacing = 130f;

    protected override void LateUpdate()
    {
        var y = 0f;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            rect.AnchoredPosition = new Vector2(0f, -y);
            y += spacing;
        }
    }
}
