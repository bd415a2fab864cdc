using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// A clipped viewport over a taller <see cref="content"/> (anchored at the viewport's top): the mouse wheel over it,
/// Page Up and Page Down, and <see cref="BringIntoView"/> (the menu navigator's focus) move the content, within its
/// height; Home and End go to the top and the bottom. A thumb on the right shows where the view is and how much is left.
/// </summary>
public sealed class ScrollView : Behaviour
{
    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public const float WheelStep = 90f;

    /// <summary>Space kept above and below a control scrolled into view.</summary>
    public const float Margin = 24f;

    public RectTransform? viewport;

    public RectTransform? content;

    /// <summary>The content's full height in canvas units.</summary>
    public float contentHeight;

    /// <summary>A bar the thumb moves along, and the thumb; both optional.</summary>
    public RectTransform? track;

    public RectTransform? thumb;

    /// <summary>How far the content is scrolled down, in canvas units.</summary>
    public float Offset { get; private set; }

    public float MaxOffset => viewport == null ? 0f : MathF.Max(0f, contentHeight - viewport.Rect.Height);

    public bool Scrolls => MaxOffset > 0.5f;

    public void ScrollTo(float offset)
    {
        Offset = Math.Clamp(offset, 0f, MaxOffset);
        if (content != null)
        {
            content.AnchoredPosition = content.AnchoredPosition with { Y = Offset };
        }

        PlaceThumb();
    }

    /// <summary>Scrolls just enough that <paramref name="item"/> is inside the viewport.</summary>
    public void BringIntoView(RectTransform item)
    {
        if (viewport == null || !Scrolls)
        {
            return;
        }

        var view = viewport.ScreenRect;
        var rect = item.ScreenRect;
        var unitsPerPixel = viewport.Rect.Height / MathF.Max(1f, view.Height);
        var margin = Margin / unitsPerPixel;
        if (rect.YMax + margin > view.YMax)
        {
            ScrollTo(Offset - ((rect.YMax + margin - view.YMax) * unitsPerPixel));
        }
        else if (rect.YMin - margin < view.YMin)
        {
            ScrollTo(Offset + ((view.YMin - (rect.YMin - margin)) * unitsPerPixel));
        }
    }

    protected override void OnEnable() => ScrollTo(0f);

    protected override void Update()
    {
        if (viewport == null || !CanvasGroup.AllowsInteraction(GameObject))
        {
            return;
        }

        var step = 0f;
        if (Input.MouseScrollDelta != 0f && viewport.ContainsScreenPoint(Input.MousePosition))
        {
            step -= Input.MouseScrollDelta * WheelStep;
        }

        if (Input.GetKeyDown(Key.End))
        {
            step = MaxOffset - Offset;
        }
        else if (Input.GetKeyDown(Key.Home))
        {
            step = -Offset;
        }
        else if (Input.GetKeyDown(Key.PageDown))
        {
            step += viewport.Rect.Height * 0.8f;
        }
        else if (Input.GetKeyDown(Key.PageUp))
        {
            step -= viewport.Rect.Height * 0.8f;
        }

        if (step != 0f)
        {
            ScrollTo(Offset + step);
        }
        else
        {
            PlaceThumb();
        }
    }

    private void PlaceThumb()
    {
        if (track == null || thumb == null || viewport == null)
        {
            return;
        }

        track.GameObject.SetActive(Scrolls);
        if (!Scrolls)
        {
            return;
        }

        var shown = viewport.Rect.Height / MathF.Max(1f, contentHeight);
        var height = track.Rect.Height * shown;
        thumb.SizeDelta = new Vector2(thumb.SizeDelta.X, height);
        thumb.AnchoredPosition = new Vector2(0f, -(track.Rect.Height - height) * (Offset / MaxOffset));
    }
}
