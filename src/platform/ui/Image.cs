using System.Numerics;

namespace Tukoburg.Platform.UI;

/// <summary>
/// A picture (a <see cref="UI.Sprite"/>, or a plain colour without one) stretched over the rectangle. A filled image shows
/// only <see cref="FillAmount"/> of itself (a health bar, a round timer).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite;

    public ImageType Type = ImageType.Simple;

    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>The edge the fill starts at; horizontal fills use Left or Right, vertical ones Bottom or Top.</summary>
    public FillOrigin FillOrigin = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise = true;

    /// <summary>Keeps the sprite's width-to-height ratio, centred in the rectangle.</summary>
    public bool PreserveAspect;

    /// <summary>The shown part of a filled image, in [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    internal override void Populate(UiMeshWriter writer, UiRect rect)
    {
        var area = PreserveAspect && Sprite != null ? FitAspect(rect, Sprite.Aspect) : rect;
        var uv = Sprite?.UvRect ?? new UiRect(0f, 0f, 1f, 1f);
        var texture = Sprite?.Texture;
        var color = DrawColor;
        if (Type == ImageType.Simple || fillAmount >= 1f)
        {
            writer.AddRect(area, uv, color, texture);
            return;
        }

        if (fillAmount <= 0f)
        {
            return;
        }

        if (FillMethod == FillMethod.Radial360)
        {
            RadialFill.Write(writer, area, uv, fillAmount, FillOrigin, FillClockwise, color, texture);
            return;
        }

        var (shown, shownUv) = FillMethod == FillMethod.Horizontal ? CutHorizontal(area, uv) : CutVertical(area, uv);
        writer.AddRect(shown, shownUv, color, texture);
    }

    private (UiRect Rect, UiRect Uv) CutHorizontal(UiRect area, UiRect uv)
    {
        var width = area.Width * fillAmount;
        var uvWidth = uv.Width * fillAmount;
        return FillOrigin == FillOrigin.Right
            ? (area with { X = area.XMax - width, Width = width }, uv with { X = uv.XMax - uvWidth, Width = uvWidth })
            : (area with { Width = width }, uv with { Width = uvWidth });
    }

    /// <summary>Local y goes up while texture v goes down, so the bottom of the rectangle is the bottom of the picture (v max).</summary>
    private (UiRect Rect, UiRect Uv) CutVertical(UiRect area, UiRect uv)
    {
        var height = area.Height * fillAmount;
        var uvHeight = uv.Height * fillAmount;
        return FillOrigin == FillOrigin.Top
            ? (area with { Y = area.YMax - height, Height = height }, uv with { Height = uvHeight })
            : (area with { Height = height }, uv with { Y = uv.YMax - uvHeight, Height = uvHeight });
    }

    private static UiRect FitAspect(UiRect rect, float aspect)
    {
        if (rect.Height <= 0f || aspect <= 0f)
        {
            return rect;
        }

        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        var center = rect.Center;
        return new UiRect(center.X - (size.X * 0.5f), center.Y - (size.Y * 0.5f), size.X, size.Y);
    }
}
