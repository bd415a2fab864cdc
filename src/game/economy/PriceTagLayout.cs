using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Economy;

/// <summary>
/// Lays out the price labels of its layer each frame so that none covers another: each label is fitted to its text,
/// the nearest keeps its place over its object, and each farther one moves up just clear of those placed before it.
/// </summary>
public sealed class PriceTagLayout : Behaviour
{
    /// <summary>Room kept around each label's text, in reference units.</summary>
    public float padding = 10f;

    [NonSerialized] private readonly List<PriceTag> shown = [];
    [NonSerialized] private readonly List<UiRect> placed = [];

    protected override void LateUpdate()
    {
        shown.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<PriceTag>() is { } tag && tag.Track())
            {
                FitToText(tag.Label!);
                shown.Add(tag);
            }
        }

        shown.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        placed.Clear();
        foreach (var tag in shown)
        {
            var rect = tag.Label!.RectTransform;
            var box = rect.ScreenRect;
            var lift = LiftClear(box, placed);
            if (lift > 0f)
            {
                rect.Position += new Vector2(0f, lift);
                box = box with { Y = box.Y + lift };
            }

            placed.Add(box);
        }
    }

    /// <summary>How far <paramref name="box"/> must move up (screen pixels) to overlap none of <paramref name="others"/>.</summary>
    public static float LiftClear(UiRect box, IReadOnlyList<UiRect> others)
    {
        var lift = 0f;
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in others)
            {
                var y = box.Y + lift;
                if (box.X < other.XMax && box.XMax > other.X && y < other.YMax && y + box.Height > other.Y)
                {
                    lift = other.YMax - box.Y + 1f;
                    moved = true;
                }
            }
        }

        return lift;
    }

    private void FitToText(Text label)
    {
        var width = TextLayout.Measure(label.ShownValue, label.FontSize) + (2f * padding);
        var rect = label.RectTransform;
        if (MathF.Abs(rect.SizeDelta.X - width) > 0.5f)
        {
            rect.SizeDelta = rect.SizeDelta with { X = width };
        }
    }
}
