using System.Numerics;

namespace Tukoburg.Platform.UI;

/// <summary>A graphic that catches pointers, with where it was laid out and the clip it is drawn in (screen pixels from the bottom-left).</summary>
internal readonly record struct RaycastTarget(Graphic Graphic, ResolvedRect Space, UiRect? Clip)
{
    public bool Hits(Vector2 screen)
    {
        if (Clip is { } clip && !clip.Contains(screen))
        {
            return false;
        }

        return Matrix3x2.Invert(Space.LocalToScreen, out var inverse) && Space.Rect.Contains(Vector2.Transform(screen, inverse));
    }
}
