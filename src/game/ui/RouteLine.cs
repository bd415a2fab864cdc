using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// A polyline drawn on a map picture: one thin rotated bar per segment, from a pool that grows as needed. Points are
/// in the picture's own units (world metres × <see cref="UIManager.MapUnitsPerMetre"/>, origin at the centre); the bars
/// keep <see cref="width"/> reference units on screen whatever the picture's scale.
/// </summary>
public sealed class RouteLine : Behaviour
{
    public static readonly Color DefaultColor = new(0.25f, 0.75f, 1f, 0.95f);

    public Color color = DefaultColor;
    public float width = 8f;

    [NonSerialized] private readonly List<RectTransform> bars = [];
    [NonSerialized] private readonly List<Vector2> points = [];

    /// <summary>The points drawn, in map units.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Draws the line through <paramref name="worldPoints"/> (ground positions in metres).</summary>
    public void Show(IReadOnlyList<Vector3> worldPoints)
    {
        points.Clear();
        foreach (var p in worldPoints)
        {
            points.Add(new Vector2(p.X, p.Z) * UIManager.MapUnitsPerMetre);
        }

        Layout();
    }

    public void Hide()
    {
        points.Clear();
        Layout();
    }

    protected override void LateUpdate()
    {
        if (points.Count > 1)
        {
            Layout();
        }
    }

    private void Layout()
    {
        var scale = Transform.Parent?.LocalScale.X is > 0f and var s ? s : 1f;
        var thickness = width / scale;
        var segments = Math.Max(0, points.Count - 1);
        while (bars.Count < segments)
        {
            var bar = RectTransform.Create($"Segment{bars.Count}", GameObject.GetComponent<RectTransform>());
            bar.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
            var image = bar.GameObject.AddComponent<Image>();
            image.Color = color;
            image.RaycastTarget = false;
            bars.Add(bar);
        }

        for (var i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            var shown = i < segments;
            if (bar.GameObject.ActiveSelf != shown)
            {
                bar.GameObject.SetActive(shown);
            }

            if (!shown)
            {
                continue;
            }

            var a = points[i];
            var b = points[i + 1];
            var along = b - a;
            bar.AnchoredPosition = (a + b) * 0.5f;
            bar.SizeDelta = new Vector2(along.Length() + thickness, thickness);
            bar.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, MathF.Atan2(along.Y, along.X) * (180f / MathF.PI));
        }
    }
}
