/*
 * Build walks each active root canvas depth first; Visit emits a node's graphic, then its clip,
 * then its children. Either output list may be null, so one walk serves drawing, pointer targets
 * or both. Opacity, blocking and clip pass down as arguments, but the draw list's clip is
 * sequential state that Visit must restore before returning.
 */
using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.UI;

/// <summary>
/// Walks the canvases in drawing order (ascending sort order, then hierarchy order) and lays out every rectangle once:
/// writes the draw commands and lists the graphics that catch pointers, in the same order (last = topmost).
/// </summary>
internal sealed class UiFrameBuilder
{
    private readonly List<UiDrawCommand>? draw;
    private readonly List<RaycastTarget>? targets;
    private readonly UiMeshWriter? writer;
    private readonly float screenHeight;

    private UiFrameBuilder(List<UiDrawCommand>? draw, List<RaycastTarget>? targets)
    {
        this.draw = draw;
        this.targets = targets;
        screenHeight = Canvas.ScreenSize.Y;
        writer = draw == null ? null : new UiMeshWriter(draw, screenHeight);
    }

    public static void Build(IEnumerable<Canvas> canvases, List<UiDrawCommand>? draw, List<RaycastTarget>? targets)
    {
        var builder = new UiFrameBuilder(draw, targets);
        // OrderBy is stable, so canvases with equal SortOrder keep their incoming order.
        foreach (var canvas in canvases.Where(c => c.IsActiveAndEnabled && c.IsRoot).OrderBy(c => c.SortOrder))
        {
            builder.Visit(canvas.Transform, RectTransform.ResolveCanvas(canvas), 1f, true, null);
        }
    }

    private void Visit(Transform node, ResolvedRect space, float alpha, bool blocks, UiRect? clip)
    {
        var go = node.GameObject;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            // Nested groups multiply: 0.5 inside 0.5 draws at 0.25. Once a group stops blocking,
            // no descendant can turn it back on.
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }

        var graphic = FirstEnabled<Graphic>(go);
        if (graphic != null)
        {
            if (writer != null && alpha > 0f)
            {
                writer.Space = space;
                writer.Alpha = alpha;
                graphic.Populate(writer, space.Rect);
            }

            // Opacity is not checked here, so a fully transparent graphic still catches pointers.
            if (targets != null && graphic.RaycastTarget && blocks)
            {
                targets.Add(new RaycastTarget(graphic, space, clip));
            }
        }

        // The mask comes after the node's own graphic, so it clips only descendants; nested masks
        // can only narrow the clip.
        var outerClip = clip;
        var mask = go.GetComponent<RectMask>();
        if (mask != null && mask.IsActiveAndEnabled)
        {
            var bounds = ScreenBounds(space);
            clip = clip is { } c ? c.Intersect(bounds) : bounds;
            draw?.Add(new ClipCommand(ToWindow(clip.Value)));
        }

        foreach (var child in node.Children)
        {
            var childRect = child.GameObject.GetComponent<RectTransform>();
            if (childRect != null && child.GameObject.ActiveInHierarchy)
            {
                Visit(child, childRect.ResolveIn(space), alpha, blocks, clip);
            }
        }

        // Record equality compares values, so a mask that left the clip unchanged needs no
        // restore; null lifts clipping.
        if (!Equals(outerClip, clip))
        {
            draw?.Add(new ClipCommand(outerClip is { } outer ? ToWindow(outer) : null));
        }
    }

    private static T? FirstEnabled<T>(GameObject go) where T : Behaviour
    {
        foreach (var c in go.Components)
        {
            if (c is T t && t.IsActiveAndEnabled)
            {
                return t;
            }
        }

        return null;
    }

    private static UiRect ScreenBounds(in ResolvedRect space)
    {
        var r = space.Rect;
        // All four corners are mapped because a rotated rectangle's extremes may lie at any of
        // them.
        Span<Vector2> corners = [space.ToScreen(r.Min), space.ToScreen(new Vector2(r.XMin, r.YMax)), space.ToScreen(r.Max), space.ToScreen(new Vector2(r.XMax, r.YMin))];
        return UiRect.Bounds(corners);
    }

    /// <summary>
    /// The top edge becomes the minimum y: at screen height 1080, Y 100 and Height 50 give 930.
    /// </summary>
    private UiRect ToWindow(UiRect screen) => new(screen.X, screenHeight - screen.YMax, screen.Width, screen.Height);
}
