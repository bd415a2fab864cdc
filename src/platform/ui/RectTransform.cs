using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>
/// The layout rectangle of a UI object, beside its <see cref="Core.Transform"/> (whose local scale and rotation about Z
/// apply to the rectangle). Anchors are fractions of the parent rectangle; the pivot is a fraction of this rectangle;
/// <see cref="AnchoredPosition"/> moves the pivot from the anchor point and <see cref="SizeDelta"/> is the size added to
/// the anchors' span, in the parent's units (reference units under a canvas). Local space has y up and the pivot at
/// the origin; screen space is pixels from the bottom-left. Without a parent rectangle the parent is the whole screen.
/// </summary>
public sealed class RectTransform : Behaviour
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>A new object with a rectangle, under <paramref name="parent"/> (or at the top of the scene).</summary>
    public static RectTransform Create(string name, RectTransform? parent = null)
    {
        var go = new GameObject(name, parent?.Transform);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>This rectangle in its local space: the pivot is at the origin.</summary>
    public UiRect Rect => Resolve().Rect;

    /// <summary>Maps local points to screen pixels (bottom-left origin), for use as <c>Vector2.Transform(p, m)</c>.</summary>
    public Matrix3x2 LocalToScreenMatrix => Resolve().LocalToScreen;

    /// <summary>The axis-aligned screen bounds of the rectangle, in pixels from the bottom-left.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetScreenCorners(corners);
            return UiRect.Bounds(corners);
        }
    }

    /// <summary>The pivot's screen position in pixels from the bottom-left; setting it moves <see cref="AnchoredPosition"/>.</summary>
    public Vector2 Position
    {
        get => TransformPoint(Vector2.Zero);
        set
        {
            var parentSpace = ResolveParent();
            var local = ParentPointFromScreen(parentSpace, value);
            AnchoredPosition += local - PivotInParent(parentSpace.Rect);
        }
    }

    /// <summary>A local point (pivot at the origin, reference units) in screen pixels from the bottom-left.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToScreenMatrix);

    /// <summary>A screen point (pixels from the bottom-left) in this rectangle's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 screen) =>
        Matrix3x2.Invert(LocalToScreenMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;

    /// <summary>True when the screen point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(InverseTransformPoint(screen));

    /// <summary>The four corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var resolved = Resolve();
        var r = resolved.Rect;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), resolved.LocalToScreen);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), resolved.LocalToScreen);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), resolved.LocalToScreen);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), resolved.LocalToScreen);
    }

    /// <summary>Anchors to the parent's corners with no margin: the rectangle fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets anchors, pivot, position and size in one call (fixed-size layouts).</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
    }

    internal ResolvedRect Resolve()
    {
        var canvas = GetComponent<Canvas>();
        return canvas != null && canvas.IsRoot ? ResolveCanvas(canvas) : ResolveIn(ResolveParent());
    }

    internal static ResolvedRect ResolveCanvas(Canvas canvas) => new(canvas.Rect, Matrix3x2.CreateScale(canvas.ScaleFactor));

    /// <summary>This rectangle laid out inside an already resolved parent.</summary>
    internal ResolvedRect ResolveIn(in ResolvedRect parent)
    {
        var p = parent.Rect;
        var anchorMinPoint = p.Min + (p.Size * AnchorMin);
        var anchorMaxPoint = p.Min + (p.Size * AnchorMax);
        var size = anchorMaxPoint - anchorMinPoint + SizeDelta;
        var rect = new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var scale = Transform.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(RotationAboutZ(Transform.LocalRotation))
            * Matrix3x2.CreateTranslation(PivotInParent(p));
        return new ResolvedRect(rect, local * parent.LocalToScreen);
    }

    private ResolvedRect ResolveParent()
    {
        var parentRect = Transform.Parent?.GetComponent<RectTransform>();
        if (parentRect != null)
        {
            return parentRect.Resolve();
        }

        var screen = Canvas.ScreenSize;
        return new ResolvedRect(new UiRect(0f, 0f, screen.X, screen.Y), Matrix3x2.Identity);
    }

    private Vector2 PivotInParent(UiRect parent)
    {
        var anchorMinPoint = parent.Min + (parent.Size * AnchorMin);
        var anchorMaxPoint = parent.Min + (parent.Size * AnchorMax);
        return Vector2.Lerp(anchorMinPoint, anchorMaxPoint, Pivot) + AnchoredPosition;
    }

    private static Vector2 ParentPointFromScreen(in ResolvedRect parent, Vector2 screen) =>
        Matrix3x2.Invert(parent.LocalToScreen, out var inverse) ? Vector2.Transform(screen, inverse) : screen;

    /// <summary>The screen-plane angle of a rotation in radians, counter-clockwise (where it turns the X axis).</summary>
    private static float RotationAboutZ(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(x.Y, x.X);
    }
}
